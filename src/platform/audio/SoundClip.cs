namespace Zelvo.Platform;

/// <summary>A sound that any number of sources can play.</summary>
public sealed class SoundClip
{
    private static readonly ISamples Silence = new MonoSamples([]);

    private string? _undecodedFile;

    private SoundClip(string name, ISamples? samples) => (Name, Samples) = (name, samples);

    public string Name { get; }

    public int SampleCount => Samples?.Frames ?? 0;

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / Mixer.SampleRate;

    /// <summary>Null until a built-in sound has been decoded.</summary>
    internal ISamples? Samples { get; private set; }

    /// <summary>A clip of one channel at <see cref="Mixer.SampleRate"/>.</summary>
    public static SoundClip FromSamples(string name, float[] samples) => new(name, new MonoSamples(samples));

    /// <summary>
    /// A built-in sound ("Music/hush"), or null. It costs nothing and has no length until it is first
    /// played, and starts as soon as it is decoded.
    /// </summary>
    public static SoundClip? FromResource(string name) =>
        Folders.Resource(name) is { } file
            ? new(Path.GetFileName(name), null) { _undecodedFile = file }
            : null;

    /// <summary>
    /// Measures a local WAV, Ogg, MP3 or M4A file in the background. A sound of more than a couple of seconds is then
    /// decoded as it plays, a little ahead, rather than held whole: a track of minutes would hold megabytes.
    /// </summary>
    public static Task<SoundClip> Load(string path, CancellationToken cancel = default) =>
        Open(path, () => StreamedSamples.Open(path, cancel), cancel);

    /// <summary>
    /// Decodes a local file whole in the background, for a sound played in short stretches from anywhere: each starts
    /// the moment it is asked for, where a streamed one would first wait for its decoder. A minute holds 10 MB.
    /// </summary>
    public static Task<SoundClip> LoadWhole(string path, CancellationToken cancel = default) =>
        Open(path, () => DecodedSamples.Open(path, cancel), cancel);

    internal void EnsureDecoded()
    {
        if (_undecodedFile is not { } file)
            return;
        _undecodedFile = null;
        MainThread.Continue(
            Load(file),
            load =>
            {
                Samples = load.Value?.Samples ?? Silence;
                if (load.Fault is { } fault)
                    Log.Warn($"[ZV] sound {Name}: {fault.Message}");
            }
        );
    }

    private static Task<SoundClip> Open(string path, Func<Task<ISamples>> decode, CancellationToken cancel) =>
        Task.Run(async () => new SoundClip(Path.GetFileNameWithoutExtension(path), await decode()), cancel);
}
