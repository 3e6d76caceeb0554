namespace Zelvo;

/// <summary>Plays a video file into a view, with a poster until its first frame is safely there.</summary>
internal sealed class ClipPlayer : Component
{
    private const float PrepareTimeout = 15;

    private VideoPlayer? _player;
    private double _openedAt;
    private int? _framesToReveal;
    private int? _framesToRelease;

    public TextureView? Target { get; set; }

    /// <summary>Shown, when it has a sprite, while no frame is.</summary>
    public Image? Poster { get; set; }

    public Action? OnFirstFrame { get; set; }

    /// <summary>At the end, and with <see cref="Loop"/> at every end.</summary>
    public Action? OnEnded { get; set; }

    public Action<string>? OnError { get; set; }

    public float GainDb { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Keeps the last clip's frame on show until the next one's first, so nothing flashes between them.</summary>
    public bool HoldFrame { get; set; }

    /// <summary>Crops the picture to fill the target.</summary>
    public bool Cover { get; set; }

    /// <summary>
    /// The player whose picture lies wholly under this one's, opaque and cropped to fill the same box: it rests
    /// while this one shows a frame.
    /// </summary>
    public ClipPlayer? Covers { get; set; }

    /// <summary>Whether a player above hides all of this one's picture.</summary>
    public bool Covered
    {
        get;
        private set
        {
            field = value;
            _player?.Covered = value;
        }
    }

    /// <summary>False where there is no play button to go on with after the window was minimised.</summary>
    public bool PausesWithApp { get; set; } = true;

    public bool Prepared { get; private set; }

    public bool FirstFrameShown { get; private set; }

    public bool Ended { get; private set; }

    public bool Failed { get; private set; }

    public double Length { get; private set; }

    public double Time => _player?.Time ?? 0;

    public bool Playing => _player is { Alive: true, IsPlaying: true };

    public float RevealDelayMs { get; private set; }

    /// <summary>In pixels, at least 16 each way.</summary>
    public Vector2 Size { get; private set; }

    public void Open(string? path)
    {
        var held = HoldFrame && Target is { Alpha: > 0.5f } ? Target.Texture : null;
        if (held is null)
            Show(null);
        StopPlayer(keeping: held);
        (Prepared, FirstFrameShown, Ended, Failed, _openedAt) = (false, false, false, false, FrameClock.Now);
        Show(held);
        ShowPoster();

        if (string.IsNullOrEmpty(path))
            Fail("missing file");
        else
            StartPlayer(path);
    }

    public void Close()
    {
        Show(null);
        StopPlayer(keeping: null);
    }

    public void SetMuted(bool muted) => _player?.Sound.Mute = muted;

    public void TogglePause()
    {
        if (Playing)
            _player?.Pause();
        else if (Ended)
            Restart();
        else
            _player?.Play();
    }

    public void Restart()
    {
        if (!Prepared || _player is null)
            return;
        Ended = false;
        _player.Restart();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && PausesWithApp)
            _player?.Pause();
    }

    protected override void OnDestroyed() => Close();

    // The video asks for frames of its own while it plays; this counts frames only around a reveal, and otherwise
    // waits only for a clip that is slow to be prepared.
    protected override double DueAt =>
        _framesToReveal >= 0 || _framesToRelease >= 0 ? FrameClock.Now
        : _player is not null && !Prepared && !Failed ? _openedAt + PrepareTimeout
        : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (_player is not null && !Prepared && FrameClock.Since(_openedAt) > PrepareTimeout)
            Fail("prepare timeout");
        if (_framesToReveal-- == 0)
            Reveal();
        // The one it covers rests in the frame after the reveal, and lets go of its frames ahead there.
        if (_framesToRelease-- == 0)
            _player?.Held = false;
    }

    /// <summary>Ends the clip, and lets go of its last frame unless that is kept on show.</summary>
    private void StopPlayer(Texture? keeping)
    {
        (_framesToReveal, _framesToRelease) = (null, null);
        if (_player is null)
            return;
        var picture = _player.Picture;
        _player.Widget.Destroy();
        _player = null;
        if (picture != keeping)
            picture?.Clear();
        Native.PlaybackAudio(false);
    }

    private void StartPlayer(string path)
    {
        var player = _player = new Widget("VideoPlayer", Widget).Add(new VideoPlayer(path, Loop));
        player.Covered = Covered;
        // Until it covers the one beneath, which holds frames of its own made ahead.
        player.Held = Covers is not null;
        player.Sound.Volume = Volume;
        if (GainDb > 0.01f)
            player.Sound.Filter = new GainFilter { Linear = MathF.Pow(10, GainDb / 20) };
        player.Prepared += () => OnPrepared(player);
        player.FrameReady += OnFrame;
        player.Failed += Fail;
        player.LoopPointReached += () =>
        {
            Ended = true;
            OnEnded?.Invoke();
        };
        Native.PlaybackAudio(true);
    }

    private void OnPrepared(VideoPlayer player)
    {
        (Size, Length, Prepared) = (player.Picture?.Size ?? default, player.Length, true);
        player.Play();
    }

    private void OnFrame()
    {
        if (!FirstFrameShown)
            _framesToReveal ??= 1;
    }

    private void Reveal()
    {
        (_framesToReveal, FirstFrameShown, RevealDelayMs) = (null, true, FrameClock.Since(_openedAt) * 1000);
        Show(_player?.Picture);
        if (Covers is not null)
            _framesToRelease = 1;
        if (Cover)
            Target?.Uv = CoverCrop(Size, Target.Widget.Size);
        Poster?.Enabled = false;
        OnFirstFrame?.Invoke();
    }

    private void Fail(string text)
    {
        if (Failed)
            return;
        Failed = true;
        Log.Warn($"[ZV] clip failed: {text}");
        ShowPoster();
        OnError?.Invoke(text);
    }

    /// <summary>Puts a picture on show, and lets go of the last clip's frame that was held in its place.</summary>
    private void Show(Texture? picture)
    {
        if (Target is null)
            return;
        if (Target.Texture is { } shown && shown != picture && shown != _player?.Picture)
            shown.Clear();
        Target.Texture = picture;
        Target.Alpha = picture is null ? 0 : 1;
        Covers?.Covered = picture is not null && Cover;
    }

    private void ShowPoster() => Poster?.Enabled = Poster.Sprite is not null;

    private static Rect CoverCrop(Vector2 video, Vector2 box)
    {
        if (box.X <= 0 || box.Y <= 0)
            return Rect.Unit;
        var fill = box / video;
        var window = fill / Math.Max(fill.X, fill.Y);
        return new((Vector2.One - window) / 2, window);
    }
}
