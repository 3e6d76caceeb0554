using System.Runtime.InteropServices;

namespace Zelvo.Platform;

/// <summary>Sound at the mixer's rate, one left and right pair a frame.</summary>
internal interface ISamples
{
    int Frames { get; }

    /// <summary>
    /// Adds the frames from <paramref name="first"/> on, times a volume, and answers how many it had: fewer only when
    /// the rest is still being decoded. None lie past the end.
    /// </summary>
    int AddTo(int first, Span<Vector2> output, float volume);

    /// <summary>Adds what is decoded of these frames, without asking for more: for a look back at what was heard.</summary>
    void AddDecoded(int first, Span<Vector2> output, float volume) => AddTo(first, output, volume);

    /// <summary>Gets the frames from <paramref name="first"/> on decoded, ahead of their playing.</summary>
    void Prepare(int first) { }
}

internal sealed class MonoSamples(float[] samples) : ISamples
{
    public int Frames => samples.Length;

    public int AddTo(int first, Span<Vector2> output, float volume)
    {
        for (var i = 0; i < output.Length; i++)
            output[i] += new Vector2(samples[first + i]) * volume;
        return output.Length;
    }
}

/// <summary>16-bit stereo as a decoder writes it, one frame in two shorts.</summary>
internal static class Pcm
{
    public static readonly string Format = $"-vn -f s16le -ac {Mixer.Channels} -ar {Mixer.SampleRate}";

    public static Vector2 At(ReadOnlySpan<short> pairs, int frame) =>
        new Vector2(pairs[frame * Mixer.Channels], pairs[frame * Mixer.Channels + 1])
        / -(float)short.MinValue;

    /// <summary>Fills the buffer unless the stream ends first, and answers how many whole frames it holds.</summary>
    public static int Read(Stream stream, Span<short> pairs)
    {
        var bytes = MemoryMarshal.AsBytes(pairs);
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)
            / (sizeof(short) * Mixer.Channels);
    }
}

/// <summary>
/// Sound decoded whole as 16-bit stereo, in blocks so that nothing is copied as it grows, and small enough for the
/// collector to free young.
/// </summary>
internal sealed class DecodedSamples : ISamples
{
    private const int BlockFrames = 1 << 14;

    private readonly List<short[]> _blocks = [];

    public int Frames { get; private set; }

    public int AddTo(int first, Span<Vector2> output, float volume)
    {
        for (var i = 0; i < output.Length; i++)
        {
            var frame = first + i;
            output[i] += Pcm.At(_blocks[frame / BlockFrames], frame % BlockFrames) * volume;
        }
        return output.Length;
    }

    /// <summary>Decodes a file to its end.</summary>
    public static async Task<ISamples> Open(string path, CancellationToken cancel)
    {
        using var ffmpeg = Ffmpeg.Decode("", path, Pcm.Format, cancel);
        var whole = Read(ffmpeg.Output, int.MaxValue);
        await ffmpeg.Finish();
        return whole;
    }

    /// <summary>Reads a stream to its end, or until it holds at least so many frames.</summary>
    public static DecodedSamples Read(Stream stream, int most)
    {
        var samples = new DecodedSamples();
        while (samples.Frames < most && samples.ReadBlock(stream)) { }
        return samples;
    }

    /// <summary>Copies the first frames, as many as the buffer holds.</summary>
    public void CopyTo(short[] pairs, int frames)
    {
        for (var (block, at) = (0, 0); at < frames; block++, at += BlockFrames)
        {
            var count = Math.Min(Math.Min(BlockFrames, frames - at), Frames - at) * Mixer.Channels;
            _blocks[block].AsSpan(0, count).CopyTo(pairs.AsSpan(at * Mixer.Channels));
        }
    }

    private bool ReadBlock(Stream stream)
    {
        var block = new short[BlockFrames * Mixer.Channels];
        var read = Pcm.Read(stream, block);
        _blocks.Add(block);
        Frames += read;
        return read == BlockFrames;
    }
}
