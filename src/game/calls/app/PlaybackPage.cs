/*
 * Plays a logged recording with a timer, captions and level bars, or stages a call that rings and
 * is not answered. Start resets the page and launches one routine, which steps through Play or
 * RingOut and then calls End. The end button calls End too, and hiding the page stops the routine
 * and the sound. Both kinds of call share one sound source, so Start stops whatever was running
 * before it sets up the next.
 */
namespace Zelvo;

/// <summary>Plays a recording from the call log as if it were a call, or rings out to the guest who never answers.</summary>
internal sealed class PlaybackPage
{
    /// <summary>
    /// How long a call without a clip stays up, as there is no sound whose end could close it.
    /// </summary>
    private const float SilentLength = 12;
    private const float Linger = 0.9f;
    private const float RingsFor = 5;
    private const float UnavailableFrom = 5.5f;
    private const float RingOutLength = 9.5f;
    private const float RingVolume = 0.35f;

    private readonly ICallHost _phone;
    private readonly PhoneCalls _calls;
    private readonly AppPage _call = AppsUI.Page("call", Color.Black);
    private readonly SoundSource _src;
    private readonly Label _cHead;
    private readonly Widget _cAvatarHost;
    private readonly Label _cName;
    private readonly Label _cTimer;
    private readonly LevelBars _bars;
    private readonly CaptionsCard _captions;
    private readonly PlaybackButton _mute;
    private readonly PlaybackButton _speaker;
    /// <summary>
    /// The last clip loaded and the media id it came from, so that playing the same recording again
    /// skips the load.
    /// </summary>
    private (string? Id, SoundClip? Clip) _recording;
    private CallLog.Entry? _active;
    private Routine? _run;

    public PlaybackPage(ICallHost phone, PhoneCalls calls)
    {
        (_phone, _calls) = (phone, calls);
        _src = phone.NewMediaSource();
        _call.OnHidden = StopAudio;
        Ui.Img(_call.Root, "Glow", Kit.ShowB.WithAlpha(0.06f), Shapes.VGrad)
            .Bottom(0, AppsUI.CanvasH / 2)
            .Widget.SendToBack();

        var content = _call.Content;
        _cHead = Line("Head", "notif_app", CallLook.Steel, 47.7f);
        _cAvatarHost = Ui.Rect(content, "AvatarHost").CentredFromTopLeft(Kit.W / 2, 144.3f, 140, 140);
        _cName = Line("Name", "hero_title", Color.White, 249.3f).Sized(32);
        _cTimer = Line("Timer", "timecode_chip", CallLook.Steel, 280);
        _bars = new(content);
        _captions = new(content);
        _mute = new(
            content,
            "Mute",
            97.7f,
            "icon_mute_72",
            "apps.call.mute",
            mute => _src.Mute = mute.Toggle()
        );
        _speaker = new(
            content,
            "Speaker",
            196.3f,
            "icon_sound_72",
            "apps.call.speaker",
            speaker => speaker.Toggle()
        );
        _ = new PlaybackButton(content, "End", 295, "icon_call_end_72", "apps.call.end", _ => End())
        {
            On = true,
        };

        Label Line(string name, string style, Color color, float cy) =>
            Ui.LineAt(content, name, "", style, 16, cy, 361, TextAlign.Center, color);
    }

    public void Start(CallLog.Entry entry)
    {
        // The former routine writes to the same labels and source, so it has to stop before they
        // are reset.
        StopAudio();
        _active = entry;
        ShowCaller(entry);
        ShowTime(0);
        _bars.Reset();
        _captions.Reset(CastInfo.Tint(entry.Who));
        (_mute.On, _speaker.On, _src.Mute) = (false, false, false);
        AppsUI.Show(_call);
        Svc.Analytics.Log("call_start", ("who", entry.Who), ("media", entry.Play ?? ""));
        _run = _src.Run(Run(entry));
    }

    private void ShowCaller(CallLog.Entry entry)
    {
        var (name, tint) = (CallsApp.NameOf(entry.Who), CastInfo.Tint(entry.Who));
        var kind = Loc.T(CallsApp.Unreachable(entry.Who) ? "apps.call.out" : "apps.call.audio");
        // Only this heading hides the caller of a hidden entry; the large name below is set in
        // either case.
        _cHead.Text = $"{kind} · {(entry.Hidden ? Loc.T("apps.call.hidden") : name.ToUpperInvariant())}";
        _cName.Text = name;
        _cAvatarHost.DestroyChildren();
        Ui.K(_cAvatarHost, "Ring", "avatar_ring_420", tint).Fill();
        var unknown = entry.Who == CallLog.Unknown;
        var disc = AppsUI.AvatarDisc(_cAvatarHost, "Disc", 120, tint, CastInfo.Initial(entry.Who), unknown);
        if (unknown)
            Ui.Centered(disc, "I", "?", "cover_title", CallLook.Steel).Sized(44);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 75.9 seconds shows as 01:15.
    /// </summary>
    private void ShowTime(float seconds) => _cTimer.Text = $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";

    private IEnumerable<Wait> Run(CallLog.Entry entry)
    {
        // A real call that comes in takes the line.
        foreach (
            var step in (CallsApp.Unreachable(entry.Who) ? RingOut() : Play(entry)).TakeWhile(_ =>
                !_calls.CallUp
            )
        )
            yield return step;
        // Reached when the steps run out and also when a real call cuts them short. The check is
        // made as each step is asked for, so a longer wait, such as the load or the linger,
        // finishes first.
        End();
    }

    private IEnumerable<Wait> Play(CallLog.Entry entry)
    {
        var caps = CaptionSets.CaptionsFor(entry.Captions);
        if (_recording.Id != entry.Play)
        {
            // Cleared before the load, so that if no clip arrives the former recording is not
            // played under this caller.
            _recording = default;
            yield return CallSound.Load(
                Media.Resolve(entry.Play, ".wav", ".ogg"),
                "[Apps] call audio:",
                clip => _recording = (entry.Play, clip)
            );
        }
        Native.PlaybackAudio(true);
        Sound(_recording.Clip, loop: false, volume: 1);

        var start = FrameClock.Now;
        // With a clip, the sound's own end closes the loop. Without one, the captions still run
        // against the frame clock for SilentLength.
        while (_recording.Clip is null ? FrameClock.Since(start) <= SilentLength : _src.IsPlaying)
        {
            // Taking the time from the source keeps the captions in step with what is heard.
            var time = _src.IsPlaying ? _src.Time : FrameClock.Since(start);
            ShowTime(time);
            _captions.ShowAt(caps, time);
            _bars.Follow(_src);
            yield return Wait.Frame;
        }
        if (_recording.Clip is not null)
            yield return Wait.Seconds(Linger);
    }

    private IEnumerable<Wait> RingOut()
    {
        var calling = Loc.T("ui.callx.calling");
        // The ringing stops at 5 seconds and the second caption starts at 5.5, with the first one
        // moving up as the previous line. It then stays until the page closes after 9.5.
        Cap[] caps = [new(0, "", calling), new(UnavailableFrom, "", Loc.T("apps.call.unavailable"))];
        Sound(Sfx.Clip("ringtone"), loop: true, RingVolume * Sfx.Volume);

        var start = FrameClock.Now;
        // The pattern tests and names a single reading of the clock, so the whole frame works with
        // the same time.
        while (FrameClock.Since(start) is <= RingOutLength and var time)
        {
            if (time >= RingsFor)
                _src.Stop();
            _cTimer.Text = time < RingsFor ? calling : "--:--";
            _captions.ShowAt(caps, time);
            yield return Wait.Frame;
        }
    }

    private void Sound(SoundClip? clip, bool loop, float volume)
    {
        (_src.Clip, _src.Loop, _src.Volume) = (clip, loop, volume);
        _src.Play();
    }

    /// <summary>
    /// Runs from Start, End and the hiding of the page, so it must bear being called twice in a row
    /// and before any routine exists.
    /// </summary>
    private void StopAudio()
    {
        _run?.Stop();
        _src.Stop();
        Native.PlaybackAudio(false);
    }

    private void End()
    {
        StopAudio();
        Svc.Analytics.Log("call_end", ("who", _active?.Who ?? ""));
        // The page may already have been left, and going back then would act on some other page.
        if (AppsUI.IsOpen(_call.Id))
            AppsUI.Back();
    }
}
