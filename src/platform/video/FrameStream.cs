using System.Threading.Channels;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// The frames of a video, decoded ahead of the one on show. Each is scaled, on the decoding thread, to the size that
/// its texture was last drawn at, so that showing it costs a copy and not a resampling of the whole picture.
/// </summary>
internal sealed class FrameStream : IDisposable
{
    // One frame stands ready at the drawn size, and the next one decoded, at the video's own, waits for its place:
    // enough for a clip of 30 or 60 a second.
    private const int FramesAhead = 1;

    // The one on show and the one ready; a stream at rest keeps only the one on show.
    private const int FramesMade = FramesAhead + 1;

    // Below half size, linear filtering would drop detail, and the picture is small enough to draw as it is.
    private const float SmallestScale = 0.5f;
    private const float LargestScale = 4;

    private static readonly SKSamplingOptions Scaling = new(SKFilterMode.Linear);

    private readonly Channel<FramePixels> _frames = Channel.CreateBounded<FramePixels>(FramesAhead);
    private readonly FramePool _pool = new(FramesMade);
    private readonly CancellationTokenSource _stop;
    private readonly VideoInfo _video;
    private readonly Texture _picture;
    private long _taken;

    public FrameStream(string path, VideoInfo video, Texture picture, bool loop, CancellationToken cancel)
    {
        _stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        (_video, _picture) = (video, picture);
        _ = Task.Run(() => Decode(path, loop));
    }

    /// <summary>Why decoding stopped early, once every frame before that has been taken.</summary>
    public Exception? Fault => _frames.Reader.Completion.Exception?.InnerException;

    public bool HasFrame => _frames.Reader.Count > 0;

    /// <summary>Completes when there is a frame to take (true) or none will come (false).</summary>
    public Task<bool> WaitForFrame() => _frames.Reader.WaitToReadAsync().AsTask();

    /// <summary>
    /// Shows the newest frame due at this time, skipping late ones, and answers whether there was one that was not
    /// shown yet.
    /// </summary>
    public bool ShowFrameAt(double seconds)
    {
        FramePixels? newest = null;
        while (_taken <= seconds * _video.FrameRate && _frames.Reader.TryRead(out var frame))
        {
            newest?.Release();
            newest = frame;
            _taken++;
        }
        if (newest is null)
            return false;
        _picture.Show(newest);
        return true;
    }

    /// <summary>
    /// While nothing shows its picture: shows the frame that was ready, early, and makes no other until
    /// <see cref="Wake"/>, so that it holds only the frame on show. Called again, it shows the one that was being made.
    /// </summary>
    /// <returns>The time that the frame it showed is due at; null when it showed none.</returns>
    public double? Rest()
    {
        _pool.Most = 1;
        if (!_frames.Reader.TryRead(out var frame))
            return null;
        _picture.Show(frame);
        return _taken++ / _video.FrameRate;
    }

    /// <summary>Makes the next frame again, from where it rested or was held.</summary>
    public void Wake() => _pool.Most = FramesMade;

    /// <summary>Makes no frame beyond the one on show until <see cref="Wake"/>, while its clock may run on.</summary>
    public void Hold() => _pool.Most = 1;

    /// <summary>Stops decoding and lets go of the frames decoded ahead, which a player that is kept around would hold.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _pool.Close();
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
            // Outside the managed heap, where each clip's buffer would wait as garbage for a full collection.
            using var decoded = new FramePixels(new(_video.Width, _video.Height));
            while (ReadFrame(ffmpeg.Output, decoded) && await _frames.Writer.WaitToWriteAsync(_stop.Token))
            {
                // Scaled only once there is room for it, at the size that the one before was drawn at.
                var frame = await AtDrawnSize(decoded);
                if (!_frames.Writer.TryWrite(frame))
                    frame.Release();
            }
            await ffmpeg.Finish();
            _frames.Writer.Complete();
        }
        catch (Exception fault)
        {
            _frames.Writer.Complete(_stop.IsCancellationRequested ? null : fault);
        }
        // A frame may have been queued after the stream was disposed.
        if (_stop.IsCancellationRequested)
            DropFrames();
    }

    private static bool ReadFrame(Stream output, FramePixels into) =>
        output.ReadAtLeast(into.Bytes, into.Bytes.Length, throwOnEndOfStream: false) == into.Bytes.Length;

    /// <summary>
    /// The frame at the size that it was last drawn at, and of it only the part that showed: a picture cropped to
    /// fill its box leaves a sixth or so of it unseen.
    /// </summary>
    private async Task<FramePixels> AtDrawnSize(FramePixels decoded)
    {
        var size = new SKSizeI(_video.Width, _video.Height);
        var (wanted, shown) = _picture.DrawnWindow;
        var (x, y) = ((float)wanted.Width / size.Width, (float)wanted.Height / size.Height);
        // In whole pixels of the frame at the drawn size, so that the part lies in it as in the whole frame.
        var part = SKRectI.Intersect(
            SKRectI.Create(wanted),
            SKRectI.Ceiling(new(shown.Left * x, shown.Top * y, shown.Right * x, shown.Bottom * y), true)
        );
        if (wanted == size || Math.Min(x, y) is < SmallestScale or > LargestScale || part.IsEmpty)
        {
            var copy = await _pool.Rent(size, _stop.Token);
            decoded.Bytes.CopyTo(copy.Bytes);
            copy.Area = SKRect.Create(size);
            return copy;
        }

        var frame = await _pool.Rent(part.Size, _stop.Token);
        frame.Area = new(part.Left / x, part.Top / y, part.Right / x, part.Bottom / y);
        using var from = SKImage.FromPixels(decoded.Info, decoded.Address);
        using var to = SKSurface.Create(frame.Info, frame.Address, frame.Info.RowBytes);
        to.Canvas.DrawImage(from, SKRect.Create(-part.Left, -part.Top, wanted.Width, wanted.Height), Scaling);
        return frame;
    }

    private void DropFrames()
    {
        while (_frames.Reader.TryRead(out var frame))
            frame.Release();
    }
}
