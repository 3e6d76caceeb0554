namespace Zelvo.Platform;

/// <summary>
/// One playing of a clip, and how far it has come. Where its sound is not decoded yet, it holds its place until it is,
/// so that a late decoder makes it start late rather than leave a stretch out. Guarded by <see cref="Mixer.Gate"/>.
/// </summary>
internal sealed class Voice(SoundClip clip, float volume)
{
    // A decoder that never catches up must not stop the sound for good: after this long, it goes on in silence.
    private const int MostHeld = Mixer.SampleRate * 2;

    // Of the frames last added, how many were there to play; null when none have been added since it last moved on.
    private int? _played;
    private int _held;

    public bool Loop { get; set; }

    public int Frame
    {
        get;
        set
        {
            field = value;
            (_played, _held) = (null, 0);
        }
    }

    public bool Finished => clip.Samples is { } samples && Frame >= samples.Frames;

    /// <summary>Whether it holds its place for its sound to be decoded there.</summary>
    public bool Waiting => clip.Samples is null || _held is > 0 and < MostHeld;

    /// <summary>Adds the sound from the present position on, and notes how much of it was there to play.</summary>
    public void AddTo(Span<Vector2> output)
    {
        if (clip.Samples is not { Frames: > 0 and var length } samples)
            return;
        var (frame, played) = (Frame, 0);
        while (played < output.Length)
        {
            if (frame >= length)
            {
                if (!Loop)
                {
                    // Past the end there is nothing to wait for.
                    played = output.Length;
                    break;
                }
                frame = 0;
            }
            var run = Math.Min(output.Length - played, length - frame);
            var had = samples.AddTo(frame, output.Slice(played, run), volume);
            played += had;
            frame += had;
            if (had < run)
                break;
        }
        _played = played;
    }

    /// <summary>Adds as much as is decoded of the frames that end at the present position: what was just heard.</summary>
    public void AddHeard(Span<Vector2> output)
    {
        if (clip.Samples is not { Frames: > 0 } samples)
            return;
        var frame = Frame - output.Length;
        if (frame < 0)
        {
            output = output[-frame..];
            frame = 0;
        }
        samples.AddDecoded(frame, output, volume);
    }

    /// <summary>Gets its sound decoded from the present position, ahead of the mixer asking for it.</summary>
    public void Prepare() => clip.Samples?.Prepare(Frame);

    /// <summary>Moves on, by no more than was there to play when its sound was last added.</summary>
    public void Advance(long frames)
    {
        if (clip.Samples is not { Frames: > 0 and var length })
            return;
        var held = _held;
        if (_played is not { } played || played >= frames)
            held = 0;
        else if (held < MostHeld)
            (held, frames) = (held + (int)(frames - played), played);
        Frame = (int)(Loop ? (Frame + frames) % length : Math.Min(Frame + frames, length));
        _held = held;
    }
}
