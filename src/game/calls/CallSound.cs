namespace Zelvo;

/// <summary>Loads the voices and recordings of calls. A call goes on without a sound that it cannot have.</summary>
internal static class CallSound
{
    /// <param name="path">Null for no file, which costs no frame.</param>
    /// <param name="warning">Logged with the reason when the file does not decode.</param>
    public static Wait Load(string? path, string warning, Action<SoundClip> take) =>
        path is null
            ? Wait.For([])
            : Wait.For(
                SoundClip.Load(path),
                load =>
                {
                    if (load.Value is { } clip)
                        take(clip);
                    else
                        Log.Warn($"{warning} {load.Fault?.Message}");
                }
            );
}
