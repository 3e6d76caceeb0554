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
        if (clip.Samples is not { Frames: > 0 } samples)
            return;
        var frame = Frame + offset;
        foreach (ref var pair in output)
        {
            if (frame >= samples.Frames)
            {
                if (!Loop)
                    return;
                frame = 0;
            }
            if (frame >= 0)
                pair += samples[frame] * volume;
            frame++;
        }
    }

    public void Advance(long frames)
    {
        if (clip.Samples is { Frames: > 0 and var length })
            Frame = (int)(Loop ? (Frame + frames) % length : Math.Min(Frame + frames, length));
    }
}
