namespace Zelvo;

/// <summary>
/// A puzzle's sound, played in short stretches from anywhere in it, and what is said or heard in it. It is held whole,
/// so that each stretch starts the moment it is asked for. The words keep time by the frame clock, so that they show
/// even where there is no sound to play.
/// </summary>
internal sealed class Recording(SoundSource source)
{
    private const float ShortestTail = 0.05f;

    private string? _id;
    private IReadOnlyList<Caption> _captions = [];
    private double _startedAt;
    private float _from;
    private double _stopAt = double.NegativeInfinity;

    private float? _held;

    /// <summary>
    /// What is said or heard at the place the player holds the recording at, or else at this moment of the stretch
    /// being played; none between stretches.
    /// </summary>
    public Caption? Heard =>
        _held is { } at ? _captions.CaptionAt(at)
        : FrameClock.Now < _stopAt ? _captions.CaptionAt(_from + FrameClock.Now - _startedAt)
        : null;

    /// <summary>Where the player holds the recording while scrubbing it; none once they let go.</summary>
    public void Hold(float? at) => _held = at;

    /// <summary>Takes up the sound of a media id. Without one, or when it cannot be read, nothing plays.</summary>
    public void Load(string? id, IReadOnlyList<Caption> captions)
    {
        Stop();
        _captions = captions;
        if (id == _id && source.Clip is not null)
            return;
        (_id, source.Clip) = (id, null);
        if (Media.Resolve(id, ".wav", ".ogg") is not { } path)
            return;
        MainThread.Continue(
            SoundClip.LoadWhole(path),
            load =>
            {
                if (_id == id)
                    source.Clip = load.Value;
            }
        );
    }

    public void Play(float from, float seconds)
    {
        if (source.Clip is { } clip)
        {
            from = Math.Min(from, clip.Length - ShortestTail);
            source.Stop();
            source.Volume = Sfx.Volume;
            source.Time = from;
            source.Play();
        }
        (_from, _startedAt, _stopAt) = (from, FrameClock.Now, FrameClock.Now + seconds);
    }

    public void Stop()
    {
        source.Stop();
        _stopAt = double.NegativeInfinity;
        _held = null;
    }

    public void StopWhenDue(bool showing)
    {
        if (source.IsPlaying && (!showing || FrameClock.Now > _stopAt))
            source.Stop();
        if (!showing)
            (_stopAt, _held) = (double.NegativeInfinity, null);
    }
}
