/*
 * SplashRun tries a clip first and goes on to the wordmark when none is found or the clip fails.
 * OpenClip loads the cues, and SplashUpdate, called repeatedly during playback, compares them with
 * the clip's time and gives the haptics. The clip's stage and the art share one content widget and
 * take turns being active. A tap only sets _splashSkip, which the running clip or wordmark reads
 * to end itself.
 */
namespace Zelvo;

/// <summary>What a cold start opens on: a clip where one ships and plays, else the glitching wordmark.</summary>
internal sealed class SplashPage
{
    public const string SeenKey = "zv.splash_seen";
    private const float UnskippableSeconds = 1.5f;
    private const float OverrunSeconds = 3;

    private readonly Widget _content;
    private readonly SplashArt _art;
    private readonly Widget _stage;
    private readonly ClipPlayer _spClip;
    private readonly Queue<float> _spBeats = [];
    /// <summary>
    /// Below zero when no hit is waiting, which is how the hit is felt only once.
    /// </summary>
    private float _spHitAt = -1;
    private bool _splashSkip;

    public SplashPage(PhoneUI phone)
    {
        (var page, _content) = phone.Page(ScreenId.Splash, Kit.CanvasDeep);
        _content.Fill();
        _art = new(_content, phone.InsetBottom);

        _stage = Ui.Rect(_content, "Clip").Fill().Shown(false);
        _spClip = _stage.Add(new ClipPlayer { Cover = true });
        page.Add<TapCatcher>().OnTap = () => _splashSkip = true;
    }

    public IEnumerable<Wait> SplashRun()
    {
        var path = SplashClip(out var teaser);
        if (path is not null)
            yield return Wait.For(SplashVideo(path, teaser));
        if (path is not null && !_spClip.Failed)
            yield break;

        // A tap made during a clip that failed must not skip the wordmark too.
        _splashSkip = false;
        yield return Wait.For(_art.Glitch(skipped: () => _splashSkip));
        yield return Wait.For(FadeOut(220));
    }

    /// <summary>Lets the clip's hit and heartbeats be felt.</summary>
    public void SplashUpdate()
    {
        if (!_spClip.Playing)
            return;
        if (_spHitAt >= 0 && _spClip.Time >= _spHitAt)
        {
            _spHitAt = -1;
            Native.Haptic(Native.HapticKind.Rigid2);
            Native.Haptic(Native.HapticKind.BuzzHeavy2);
        }
        // One slow frame can pass several beats, hence the loop. Only the front of the queue is
        // looked at, so the beats must come in rising order.
        while (_spBeats.TryPeek(out var beat) && beat <= _spClip.Time)
        {
            _spBeats.Dequeue();
            Native.Haptic(Native.HapticKind.Light);
        }
    }

    /// <summary>
    /// The teaser is looked for only while SeenKey is 0. Without one the short clip is taken, and
    /// null means that neither was found.
    /// </summary>
    private static string? SplashClip(out bool teaser)
    {
        var path = Store.GetInt(SeenKey) == 0 ? Media.ClipPath("splash_teaser") : null;
        teaser = path is not null;
        return path ?? Media.ClipPath("splash_short");
    }

    private IEnumerable<Wait> SplashVideo(string path, bool teaser)
    {
        // Taken before the clip opens, so loading time counts towards both the unskippable stretch
        // and the overrun.
        var started = FrameClock.Now;
        OpenClip(path, teaser);
        yield return Wait.Until(() => _spClip.Prepared || _spClip.Failed);

        if (_spClip.Prepared)
        {
            Svc.Analytics.Log("splash_video", ("kind", teaser ? "teaser" : "short"));
            yield return Wait.Until(() => ClipIsOver(FrameClock.Since(started)));
            // Reached by a skipped or broken-off clip too: once prepared and over, either kind
            // marks the splash as seen.
            Prefs.SetInt(SeenKey, 1);
            Prefs.Save();
            yield return Wait.For(FadeOut(240));
        }

        _spClip.Close();
        (_stage.Active, _art.Root.Active) = (false, true);
    }

    private void OpenClip(string path, bool teaser)
    {
        var cues = SplashCues.Read(
            Media.ReadJson(Path.Combine(Media.MediaDir, "splash", "splash_manifest.json")) as JsonObject,
            teaser
        );
        _spHitAt = cues.HitAt;
        foreach (var beat in cues.Beats)
            _spBeats.Enqueue(beat);

        (_stage.Active, _art.Root.Active) = (true, false);
        if (Media.Image("splash_poster") is { } poster)
            _spClip.Poster = AppsUI.Cover(_stage, poster);
        _spClip.Target = Ui.Rect(_stage, "Video").Fill().Add(new TextureView { Alpha = 0 });
        (_spClip.GainDb, _spClip.Volume) = (cues.GainDb, Sfx.Volume > 0 ? 1 : 0);
        _spClip.Open(path);
    }

    /// <summary>
    /// Taps in the first 1.5 seconds are thrown away, not saved up for later. The overrun ends a
    /// clip that stalls without reporting it: one of 6 seconds is over after 9. A length of 0
    /// switches that limit off.
    /// </summary>
    private bool ClipIsOver(float elapsed)
    {
        if (elapsed < UnskippableSeconds)
            _splashSkip = false;
        var overran = _spClip.Length > 0 && elapsed > _spClip.Length + OverrunSeconds;
        return _spClip.Ended || _spClip.Failed || _splashSkip || overran;
    }

    private IEnumerable<Wait> FadeOut(float ms)
    {
        var fade = Ui.Group(_content);
        yield return Wait.For(Ui.Tween(ms, Kit.OutQuint, e => fade.Alpha = 1 - e));
        // A clip that broke off is followed by the wordmark.
        fade.Alpha = 1;
    }
}
