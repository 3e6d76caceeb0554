using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Zelvo.Platform;

/// <summary>The frames of a video as BGRA rows from the top, decoded a few ahead of the one on show.</summary>
internal sealed class FrameStream : IDisposable
{
    private const int FramesAhead = 3;

    private readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(FramesAhead);
    private readonly ConcurrentQueue<byte[]> _spare = [];
    private readonly CancellationTokenSource _stop;
    private readonly VideoInfo _video;
    private byte[]? _shown;
    private long _taken;

    public FrameStream(string path, VideoInfo video, bool loop, CancellationToken cancel)
    {
        _stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        _video = video;
        _ = Task.Run(() => Decode(path, loop));
    }

    /// <summary>Why decoding stopped early, once every frame before that has been taken.</summary>
    public Exception? Fault => _frames.Reader.Completion.Exception?.InnerException;

    public bool HasFrame => _frames.Reader.Count > 0;

    /// <summary>Completes when there is a frame to take (true) or none will come (false).</summary>
    public Task<bool> WaitForFrame() => _frames.Reader.WaitToReadAsync().AsTask();

    /// <summary>The newest frame due at this time, skipping late ones; null when it is the one last given.</summary>
    public byte[]? Take(double seconds)
    {
        byte[]? newest = null;
        while (_taken <= seconds * _video.FrameRate && _frames.Reader.TryRead(out var frame))
        {
            if (_shown is not null)
                _spare.Enqueue(_shown);
            newest = _shown = frame;
            _taken++;
        }
        return newest;
    }

    /// <summary>Stops decoding and lets go of the frames decoded ahead, which a player that is kept around would hold.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        DropFrames();
    }

    private async Task Decode(string path, bool loop)
    {
        try
        {
            var filter = FormattableString.Invariant(
                $"fps={_video.FrameRate},scale={_video.Width}:{_video.Height}"
            );
            using var ffmpeg = Ffmpeg.Decode(
                loop ? "-noautorotate -stream_loop -1" : "-noautorotate",
                path,
                $"-map 0:v:0 -filter_threads 1 -vf {filter} -pix_fmt bgra -f rawvideo",
                _stop.Token
            );
            while (await ReadFrame(ffmpeg.Output) is { } frame)
                await _frames.Writer.WriteAsync(frame, _stop.Token);
            await ffmpeg.Finish();
            _frames.Writer.Complete();
        }
        catch (Exception fault)
        {
            _frames.Writer.Complete(_stop.IsCancellationRequested ? null : fault);
            // A frame may have been read after the stream was disposed.
            if (_stop.IsCancellationRequested)
                DropFrames();
        }
    }

    private void DropFrames()
    {
        while (_frames.Reader.TryRead(out _)) { }
        _spare.Clear();
        _shown = null;
    }

    private async ValueTask<byte[]?> ReadFrame(Stream stream)
    {
        var frame = _spare.TryDequeue(out var spare) ? spare : new byte[_video.Width * _video.Height * 4];
        var read = await stream.ReadAtLeastAsync(frame, frame.Length, throwOnEndOfStream: false);
        return read == frame.Length ? frame : null;
    }
}
