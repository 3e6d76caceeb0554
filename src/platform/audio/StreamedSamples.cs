using System.Globalization;

namespace Zelvo.Platform;

/// <summary>
/// A sound file longer than a couple of seconds, of which only a window of that length lies decoded. A reader on another
/// thread keeps the window filled ahead of where the mixer reads, goes round to the start at the end, starts again from
/// wherever a voice is sent, and stops when the mixer has not read for a while. The window follows one place at a time.
/// </summary>
internal sealed class StreamedSamples : ISamples, IThreadPoolWorkItem
{
    public const int Ahead = Mixer.SampleRate * 3 / 2;

    // Kept after the reading position, for a level meter that looks back at what was just heard.
    private const int Behind = Mixer.SampleRate / 2;
    private const int Capacity = Ahead + Behind;
    private const int ChunkFrames = 4096;

    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(3);

    private readonly string _path;
    private readonly short[] _ring = new short[Capacity * Mixer.Channels];

    // Guards everything below; the reader waits on it for the mixer to read.
    private readonly object _sync = new();

    // The window holds the frames from _first on, wrapping round at the end, from the ring's slot _firstSlot.
    private int _first;
    private int _firstSlot;
    private int _count;
    private int _readTo;
    private int? _jumpTo;
    private bool _reading;
    private bool _broken;

    private StreamedSamples(string path) => _path = path;

    public int Frames { get; private set; }

    private int End => (_first + _count) % Frames;

    /// <summary>
    /// Decodes the file once, to learn its length: a sound that fits the window is kept whole, and a longer one keeps
    /// its first seconds, to start at once.
    /// </summary>
    public static async Task<ISamples> Open(string path, CancellationToken cancel)
    {
        using var ffmpeg = Ffmpeg.Decode("", path, Pcm.Format, cancel);
        var start = DecodedSamples.Read(ffmpeg.Output, Capacity + 1);
        if (start.Frames <= Capacity)
        {
            await ffmpeg.Finish();
            return start;
        }
        var samples = new StreamedSamples(path);
        start.CopyTo(samples._ring, Capacity);
        long frames = start.Frames;
        var chunk = new short[ChunkFrames * Mixer.Channels];
        for (int read; (read = Pcm.Read(ffmpeg.Output, chunk)) > 0; )
            frames += read;
        await ffmpeg.Finish();
        (samples.Frames, samples._count) = ((int)Math.Min(frames, int.MaxValue), Capacity);
        return samples;
    }

    /// <summary>For the mixing thread: what the window holds of these frames, which the reader then keeps ahead of.</summary>
    public int AddTo(int first, Span<Vector2> output, float volume)
    {
        lock (_sync)
        {
            var had = Add(first, output, volume);
            Want(first, output.Length);
            // A decoder that failed sends no more: the rest is silence, and the sound goes on through it.
            return _broken ? output.Length : had;
        }
    }

    public void AddDecoded(int first, Span<Vector2> output, float volume)
    {
        lock (_sync)
            Add(first, output, volume);
    }

    public void Prepare(int first)
    {
        lock (_sync)
            Want(first, 0);
    }

    void IThreadPoolWorkItem.Execute() => Read();

    /// <summary>Whether the window holds so many frames from the first on, which a test can wait for.</summary>
    internal bool Holds(int first, int count)
    {
        lock (_sync)
            return _jumpTo is null && OffsetOf(first) + count <= _count;
    }

    private int Add(int first, Span<Vector2> output, float volume)
    {
        var offset = OffsetOf(first);
        if (offset >= _count)
            return 0;
        var run = Math.Min(output.Length, _count - offset);
        for (var i = 0; i < run; i++)
            output[i] += Pcm.At(_ring, (_firstSlot + offset + i) % Capacity) * volume;
        return run;
    }

    /// <summary>Sends the reader to these frames, or on past them.</summary>
    private void Want(int first, int count)
    {
        // A running reader gets to frames a little after the window sooner than a fresh decoder can start; anything
        // else outside it, before it as much as far after it, takes a jump.
        var past = OffsetOf(first) - _count;
        if (past >= (_reading ? Ahead : 0))
            _jumpTo = first;
        _readTo = (first + count) % Frames;
        if (_broken)
            return;
        if (_reading)
            Monitor.Pulse(_sync);
        else if (_jumpTo is not null || AheadOfReading() < Ahead)
        {
            _reading = true;
            // Queued without allocating, as the mixing thread may be the one to ask.
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private int OffsetOf(int frame) => ((frame - _first) % Frames + Frames) % Frames;

    private int AheadOfReading() => _count - OffsetOf(_readTo);

    private void Read()
    {
        Ffmpeg? decoder = null;
        var decoderAt = -1;
        var chunk = new short[ChunkFrames * Mixer.Channels];
        try
        {
            while (true)
            {
                int from;
                lock (_sync)
                {
                    while (_jumpTo is null && AheadOfReading() >= Ahead)
                    {
                        if (!Monitor.Wait(_sync, Idle))
                        {
                            _reading = false;
                            return;
                        }
                    }
                    if (_jumpTo is { } jump)
                        (_first, _count, _jumpTo) = (jump, 0, null);
                    from = End;
                }

                if (decoder is null || decoderAt != from)
                {
                    decoder?.Dispose();
                    (decoder, decoderAt) = (Decode(from), from);
                }
                var wanted = Math.Min(ChunkFrames, Frames - from);
                var read = Pcm.Read(decoder.Output, chunk.AsSpan(0, wanted * Mixer.Channels));
                if (read < wanted)
                {
                    // Shorter than it first decoded: the rest is silence, and reading goes round.
                    chunk.AsSpan(read * Mixer.Channels, (wanted - read) * Mixer.Channels).Clear();
                    read = wanted;
                }
                lock (_sync)
                {
                    if (_jumpTo is null && End == from)
                        Append(chunk.AsSpan(0, read * Mixer.Channels));
                }
                decoderAt = (from + read) % Frames;
                if (decoderAt == 0)
                {
                    // Round to the start, which needs no seeking.
                    decoder.Dispose();
                    decoder = null;
                }
            }
        }
        catch (Exception fault)
        {
            lock (_sync)
                (_broken, _reading) = (true, false);
            Log.Warn($"[ZV] sound {Path.GetFileName(_path)}: {fault.Message}");
        }
        finally
        {
            decoder?.Dispose();
        }
    }

    private Ffmpeg Decode(int from)
    {
        // Seeking before the input is exact to the frame for what our files hold.
        var seek =
            from == 0
                ? ""
                : $"-ss {((double)from / Mixer.SampleRate).ToString("0.#########", CultureInfo.InvariantCulture)}";
        return Ffmpeg.Decode(seek, _path, Pcm.Format, CancellationToken.None);
    }

    private void Append(ReadOnlySpan<short> pairs)
    {
        var frames = pairs.Length / Mixer.Channels;
        for (var i = 0; i < frames; i++)
        {
            if (_count == Capacity)
                (_first, _firstSlot, _count) = (
                    (_first + 1) % Frames,
                    (_firstSlot + 1) % Capacity,
                    _count - 1
                );
            var slot = (_firstSlot + _count) % Capacity * Mixer.Channels;
            (_ring[slot], _ring[slot + 1]) = (pairs[i * Mixer.Channels], pairs[i * Mixer.Channels + 1]);
            _count++;
        }
    }
}
