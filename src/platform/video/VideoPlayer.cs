namespace Zelvo.Platform;

/// <summary>Plays one local video file into a texture, on the frame clock. Its events come on the main thread.</summary>
public sealed class VideoPlayer(string path, bool loop = false) : Component
{
    /// <summary>Seconds that the picture may stray from a real sound device, which has a clock of its own.</summary>
    private const double LipSync = 0.06;

    private readonly CancellationTokenSource _closed = new();
    private Footage? _footage;
    private double _earlierLoops;

    /// <summary>The size and length are known, and the first frame is decoded.</summary>
    public event Action? Prepared;

    public event Action? FrameReady;

    /// <summary>The end was reached, whether or not the clip goes round again.</summary>
    public event Action? LoopPointReached;

    public event Action<string>? Failed;

    /// <summary>Carries the sound track: set its volume, mute and filter.</summary>
    public SoundSource Sound => field ??= Widget.Add<SoundSource>();

    /// <summary>At least 16 pixels a side; null until prepared. It keeps its last frame when the player is gone.</summary>
    public Texture? Picture => _footage?.Picture;

    /// <summary>In seconds; 0 until prepared.</summary>
    public double Length => (loop ? _footage?.Video.PictureLength : _footage?.Video.Length) ?? 0;

    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Whether something opaque hides all of its picture. It then keeps its place, as if paused, and holds only the
    /// frame on show; uncovered, it goes on from there.
    /// </summary>
    public bool Covered
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Sound.Stop();
            else
            {
                PaceFrames();
                if (IsPlaying)
                    PlaySound();
            }
        }
    }

    /// <summary>
    /// Whether it makes no frame beyond the one on show, while its clock runs on: for a clip that is to cover another,
    /// until that one has let go of the frames it made ahead, so that the two never hold theirs at once.
    /// </summary>
    public bool Held
    {
        get;
        set
        {
            field = value;
            PaceFrames();
        }
    }

    public void Play()
    {
        if (_footage is null || IsPlaying || Time >= Length)
            return;
        IsPlaying = true;
        PlaySound();
    }

    public void Pause()
    {
        IsPlaying = false;
        Sound.Stop();
    }

    /// <summary>Plays from the start.</summary>
    public void Restart()
    {
        if (_footage is null)
            return;
        Pause();
        _footage.Frames.Dispose();
        _footage = _footage with
        {
            Frames = new(path, _footage.Video, _footage.Picture, loop, _closed.Token),
        };
        PaceFrames();
        (Time, _earlierLoops) = (0, 0);
        Work.Track(_footage.Frames.WaitForFrame());
        Play();
    }

    protected override void OnCreated() => MainThread.Continue(Task.Run(Prepare), OnPrepared);

    // A hidden player gets no updates, so its sound waits with its picture.
    protected override void OnDisabled() => Sound.Stop();

    protected override void OnEnabled()
    {
        if (IsPlaying && !Covered)
            PlaySound();
    }

    protected override void OnDestroyed()
    {
        _closed.Cancel();
        _footage?.Frames.Dispose();
    }

    protected internal override void Update()
    {
        if (Covered && _footage?.Frames.Rest() is { } shownAt)
            // Goes on from the frame on show once uncovered, rather than hold it until its place comes round.
            Time = Math.Max(Time, shownAt - _earlierLoops);
        if (!IsPlaying || Covered || _footage is not { Frames: var frames })
            return;
        AdvanceTime();
        if (frames.ShowFrameAt(_earlierLoops + Time))
            FrameReady?.Invoke();
        // A held clip makes no frame to wait for.
        if (FrameClock.IsStepped && !frames.HasFrame && !Held)
            Work.Track(frames.WaitForFrame());

        if (frames.Fault is { } fault)
        {
            Pause();
            Failed?.Invoke(fault.Message);
        }
        else if (Alive && Time >= Length)
            ReachEnd();
    }

    private async Task<Footage> Prepare()
    {
        var video = await VideoInfo.Read(path, _closed.Token);
        var picture = Texture.Live(video.Width, video.Height);
        var frames = new FrameStream(path, video, picture, loop, _closed.Token);
        var track = video.HasSound ? await SoundClip.Load(path, _closed.Token) : null;
        return await frames.WaitForFrame()
            ? new(video, frames, track, picture)
            : throw new InvalidDataException($"no picture in {Path.GetFileName(path)}");
    }

    private void OnPrepared(Outcome<Footage> outcome)
    {
        if (!Alive)
            return;
        if (outcome.Fault is { } fault)
        {
            _closed.Cancel();
            Failed?.Invoke(fault.Message);
            return;
        }
        _footage = outcome.Value;
        // Before the first frame is shown, which is when the decoder would start on the next.
        PaceFrames();
        Sound.Clip = _footage?.Track;
        Prepared?.Invoke();
    }

    private void PaceFrames()
    {
        if (_footage?.Frames is not { } frames)
            return;
        if (Held || Covered)
            frames.Hold();
        else
            frames.Wake();
    }

    private void PlaySound()
    {
        if (!IsActive || Covered)
            return;
        Sound.Stop();
        Sound.Time = (float)Time;
        Sound.Play();
    }

    private void AdvanceTime()
    {
        // While the sound holds its place for its decoder, the picture holds with it, so that the two go on in step.
        if (!(Mixer.HasDevice && Sound.IsWaiting))
            Time += FrameClock.Delta;
        if (Mixer.HasDevice && Sound.IsPlaying && Math.Abs(Sound.Time - Time) > LipSync)
            Time = Sound.Time;
    }

    private void ReachEnd()
    {
        if (loop)
        {
            _earlierLoops += Time - Time % Length;
            Time %= Length;
            PlaySound();
        }
        else
            (Time, IsPlaying) = (Length, false);
        LoopPointReached?.Invoke();
    }

    private sealed record Footage(VideoInfo Video, FrameStream Frames, SoundClip? Track, Texture Picture);
}
