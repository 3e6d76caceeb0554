using System.Runtime.InteropServices;

namespace Zelvo.Platform;

/// <summary>Sums every playing source for the sound device. With no device, sounds run on the frame clock.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Held by the mixing thread while it renders, and by whoever changes what is playing.</summary>
    internal static readonly Lock Gate = new();

    private static readonly List<SoundSource> Sources = [];
    private static readonly Vector2[] Scratch = new Vector2[512];
    private static double _framesOwed;

    static Mixer()
    {
        MainLoop.Stepped += FollowClock;
        MainLoop.OnReset(Reset);
    }

    public static float MasterVolume { get; set; } = 1;

    /// <summary>Silences every sound and holds it where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by the host while a device is calling <see cref="Render"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>The host looked for a sound device and found none, which the player is to be told.</summary>
    public static bool DeviceMissing { get; set; }

    /// <summary>Fills a buffer of interleaved stereo samples and moves every sound on by as much.</summary>
    public static void Render(Span<float> samples)
    {
        samples.Clear();
        if (Paused)
            return;
        var output = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (Gate)
        {
            for (var at = 0; at < output.Length; at += Scratch.Length)
            {
                var count = Math.Min(Scratch.Length, output.Length - at);
                foreach (var source in Sources)
                    source.AddTo(output.Slice(at, count), Scratch.AsSpan(0, count));
                Advance(count);
            }
        }
        foreach (ref var sample in samples)
            sample = Math.Clamp(sample * MasterVolume, -1, 1);
    }

    internal static void Add(SoundSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    private static void FollowClock()
    {
        if (HasDevice || Paused)
            return;
        _framesOwed += (double)FrameClock.Delta * SampleRate;
        var frames = (long)_framesOwed;
        _framesOwed -= frames;
        lock (Gate)
            Advance(frames);
    }

    private static void Advance(long frames)
    {
        foreach (var source in Sources)
            source.Advance(frames);
        Sources.RemoveAll(static source => !source.IsPlaying);
    }

    private static void Reset()
    {
        lock (Gate)
            Sources.Clear();
        (MasterVolume, HasDevice, DeviceMissing, Paused, _framesOwed) = (1, false, false, false, 0);
    }
}
