namespace Zelvo.Platform;

/// <summary>A sound that any number of sources can play.</summary>
public sealed class SoundClip
{
    private static readonly ISamples Silence = new MonoSamples([]);

    private string? _undecodedFile;
    private bool _streamed;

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
    /// <param name="streamed">
    /// Decoded as it plays, a little ahead, rather than all at once: for a track of minutes, which would otherwise
    /// hold megabytes for as long as it is kept.
    /// </param>
    public static SoundClip? FromResource(string name, bool streamed = false) =>
        Folders.Resource(name) is { } file
            ? new(Path.GetFileName(name), null) { _undecodedFile = file, _streamed = streamed }
            : null;

    /// <summary>Decodes a local WAV, Ogg, MP3 or M4A file in the background.</summary>
    public static Task<SoundClip> Load(string path, CancellationToken cancel = default) =>
        Load(path, streamed: false, cancel);

    /// <summary>Opens a local file to be decoded as it plays, once a first pass has measured it.</summary>
    internal static Task<SoundClip> Stream(string path, CancellationToken cancel = default) =>
        Load(path, streamed: true, cancel);

    private static Task<SoundClip> Load(string path, bool streamed, CancellationToken cancel) =>
        Task.Run(
            async () =>
                new SoundClip(
                    Path.GetFileNameWithoutExtension(path),
                    streamed
                        ? await StreamedSamples.Open(path, cancel)
                        : await DecodedSamples.Decode(path, cancel)
                ),
            cancel
        );

    internal void EnsureDecoded()
    {
        if (_undecodedFile is not { } file)
            return;
        _undecodedFile = null;
        MainThread.Continue(
            Load(file, _streamed, CancellationToken.None),
            load =>
            {
                Samples = load.Value?.Samples ?? Silence;
                if (load.Fault is { } fault)
                    Log.Warn($"[ZV] sound {Name}: {fault.Message}");
            }
        );
    }
}
