namespace Zelvo.Platform;

/// <summary>One playing of a clip, and how far it has come. Guarded by <see cref="Mixer.Gate"/>.</summary>
internal sealed class Voice(SoundClip clip, float volume)
{
    public bool Loop { get; set; }

    public int Frame { get; set; }

    public bool Finished => clip.Samples is { } samples && Frame >= samples.Frames;

    /// <summary>Adds the sound from <paramref name="offset"/> frames after the present position.</summary>
    public void AddTo(Span<Vector2> output, int offset = 0)
    {
        if (clip.Samples is not { Frames: > 0 and var length } samples)
            return;
        var frame = Frame + offset;
        if (frame < 0)
        {
            var before = Math.Min(-frame, output.Length);
            output = output[before..];
            frame += before;
        }
        while (output.Length > 0)
        {
            if (frame >= length)
            {
                if (!Loop)
                    return;
                frame = 0;
            }
            var run = Math.Min(output.Length, length - frame);
            samples.AddTo(frame, output[..run], volume);
            output = output[run..];
            frame += run;
        }
    }

    public void Advance(long frames)
    {
        if (clip.Samples is { Frames: > 0 and var length })
            Frame = (int)(Loop ? (Frame + frames) % length : Math.Min(Frame + frames, length));
    }
}
