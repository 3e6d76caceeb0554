using System.Runtime.InteropServices;

namespace Zelvo.Platform;

/// <summary>Sound at the mixer's rate, one left and right pair a frame.</summary>
internal interface ISamples
{
    int Frames { get; }

    Vector2 this[int frame] { get; }
}

internal sealed class MonoSamples(float[] samples) : ISamples
{
    public int Frames => samples.Length;

    public Vector2 this[int frame] => new(samples[frame]);
}

/// <summary>A whole sound file as 16-bit stereo, in blocks so that nothing is copied as it grows.</summary>
internal sealed class DecodedSamples : ISamples
{
    private const int BlockFrames = 1 << 15;

    private readonly List<short[]> _blocks = [];

    public int Frames { get; private set; }

    public Vector2 this[int frame]
    {
        get
        {
            var block = _blocks[frame / BlockFrames];
            var at = frame % BlockFrames * Mixer.Channels;
            return new Vector2(block[at], block[at + 1]) / -(float)short.MinValue;
        }
    }

    public static async Task<ISamples> Decode(string path, CancellationToken cancel)
    {
        var format = $"-vn -f s16le -ac {Mixer.Channels} -ar {Mixer.SampleRate}";
        using var ffmpeg = Ffmpeg.Decode("", path, format, cancel);
        var samples = new DecodedSamples();
        while (samples.ReadBlock(ffmpeg.Output)) { }
        await ffmpeg.Finish();
        return samples;
    }

    private bool ReadBlock(Stream stream)
    {
        var block = new short[BlockFrames * Mixer.Channels];
        var bytes = MemoryMarshal.AsBytes(block.AsSpan());
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        _blocks.Add(block);
        Frames += read / (sizeof(short) * Mixer.Channels);
        return read == bytes.Length;
    }
}
