namespace Zelvo;

/// <summary>A puzzle's sound, played in short stretches.</summary>
internal sealed class Recording(SoundSource source)
{
    private const float ShortestTail = 0.05f;

    private string? _id;
    private double _stopAt;

    /// <summary>Takes up the sound of a media id. Without one, or when it cannot be read, nothing plays.</summary>
    public void Load(string? id)
    {
        Stop();
        if (id == _id && source.Clip is not null)
            return;
        (_id, source.Clip) = (id, null);
        if (Media.Resolve(id, ".wav", ".ogg") is not { } path)
            return;
        MainThread.Continue(
            SoundClip.Load(path),
            load =>
            {
                if (_id == id)
                    source.Clip = load.Value;
            }
        );
    }

    public void Play(float from, float seconds)
    {
        if (source.Clip is not { } clip)
            return;
        source.Stop();
        source.Volume = Sfx.Volume;
        source.Time = Math.Min(from, clip.Length - ShortestTail);
        source.Play();
        _stopAt = FrameClock.Now + seconds;
    }

    public void Stop() => source.Stop();

    public void StopWhenDue(bool showing)
    {
        if (source.IsPlaying && (!showing || FrameClock.Now > _stopAt))
            Stop();
    }
}
