using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Copies of a large picture whose drawn size changes a little from frame to frame, as in a slow zoom. Each is made on
/// another thread at the size last asked for; until it comes, the one before it is shown, a pixel or so off, which a
/// copy makes far cheaper than filtering the picture in every frame.
/// </summary>
internal static class ZoomCopies
{
    // Not asked for in so many frames, the zoom is over, and its pixels go.
    private const int FramesKept = 30;

    private static Zoom? _zoom;

    /// <summary>Whether it is making copies of this picture.</summary>
    public static bool Serves(Texture texture) => _zoom?.Texture == texture;

    /// <summary>The latest copy of the picture, of about this size; null until the first is made.</summary>
    public static SKImage? Find(Texture texture, SKSizeI size)
    {
        if (_zoom?.Texture != texture)
        {
            _zoom?.Dispose();
            _zoom = new(texture);
        }
        return _zoom.Ask(size);
    }

    /// <summary>Lets a zoom go that is no longer drawn.</summary>
    public static void Forget()
    {
        if (_zoom is not { } zoom || FrameClock.FrameCount - zoom.AskedAt <= FramesKept)
            return;
        zoom.Dispose();
        _zoom = null;
    }

    private sealed class Zoom(Texture texture) : IDisposable
    {
        private SKImage? _shown;
        private SKSizeI _shownSize;
        private SKSizeI? _making;
        private bool _gone;

        // Decoded once, on the making thread, which alone uses it while a copy is made; one is made at a time.
        private SKImage? _whole;

        public Texture Texture => texture;

        public long AskedAt { get; private set; }

        public SKImage? Ask(SKSizeI size)
        {
            AskedAt = FrameClock.FrameCount;
            if (_making is null && size != _shownSize)
                Make(size);
            return _shown;
        }

        public void Dispose()
        {
            _gone = true;
            _shown?.Dispose();
            _shown = null;
            // Otherwise the copy under way still reads it, and lets it go when it is made.
            if (_making is null)
                _whole?.Dispose();
        }

        private void Make(SKSizeI size)
        {
            _making = size;
            MainThread.Continue(
                Task.Run(() =>
                    (_whole ??= texture.ReadWhole()) is { } whole ? PictureFile.Scale(whole, size) : null
                ),
                made =>
                {
                    _making = null;
                    if (_gone)
                    {
                        made.Value?.Dispose();
                        _whole?.Dispose();
                        return;
                    }
                    if (made.Value is not { } copy)
                        return;
                    _shown?.Dispose();
                    (_shown, _shownSize) = (copy, size);
                    texture.Refresh();
                }
            );
        }
    }
}
