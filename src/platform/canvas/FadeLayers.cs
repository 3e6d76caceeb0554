using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// The canvases that faded groups are drawn on before they are laid over what is beneath, kept from frame to frame: a
/// layer made for each frame of a fade would take a screen's worth of fresh memory every time, which the C library
/// keeps long after.
/// </summary>
internal static class FadeLayers
{
    private static readonly List<Layer> Kept = [];

    // Groups within groups each have one of their own, from the first of the list on.
    private static int _inUse;

    static FadeLayers() =>
        MainLoop.OnReset(() =>
        {
            _inUse = 0;
            FreeUnusedSince(double.MaxValue);
        });

    /// <summary>
    /// A clear canvas of the size of <paramref name="canvas"/>, clipped as it is to the bounds, for a group to be drawn
    /// on and then laid over it by <see cref="End"/>. Null where it is clipped to anything but a rectangle, whose edges
    /// a layer of the library's own draws as it would have drawn them.
    /// </summary>
    public static SKCanvas? Begin(SKCanvas canvas, SKRectI bounds)
    {
        if (!canvas.IsClipRect)
            return null;
        var clip = SKRectI.Intersect(bounds, canvas.DeviceClipBounds);
        if (clip.IsEmpty)
            return null;
        if (_inUse == Kept.Count)
            Kept.Add(new());
        var layer = Kept[_inUse++];
        var drawn = layer.Prepare(Renderer.CanvasSize);
        drawn.ClipRect(new SKRect(clip.Left, clip.Top, clip.Right, clip.Bottom));
        drawn.Clear(SKColors.Transparent);
        return drawn;
    }

    /// <summary>Lays the group drawn since <see cref="Begin"/> over the canvas, through a paint that fades it.</summary>
    public static void End(SKCanvas canvas, SKRectI bounds, SKPaint paint)
    {
        var layer = Kept[--_inUse];
        var area = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
        // Let go of at once, so that drawing on the layer again copies nothing.
        using var image = layer.Surface!.Snapshot();
        // Laid whole at its place, as the library lays its own layers, which rounds the fade as they do.
        canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawImage(image, 0, 0, Sampling.Exact, paint);
        canvas.Restore();
    }

    /// <summary>Frees the layers that no fade has used since a time.</summary>
    public static void FreeUnusedSince(double time)
    {
        for (var i = Kept.Count - 1; i >= _inUse && Kept[i].Used < time; i--)
        {
            Kept[i].Dispose();
            Kept.RemoveAt(i);
        }
    }

    private sealed class Layer : IDisposable
    {
        private SKSizeI _size;

        public SKSurface? Surface { get; private set; }

        public double Used { get; private set; }

        /// <summary>The canvas at this size, with no clip, ready for one.</summary>
        public SKCanvas Prepare(SKSizeI size)
        {
            if (Surface is null || _size != size)
            {
                Surface?.Dispose();
                Surface = SKSurface.Create(
                    new SKImageInfo(
                        size.Width,
                        size.Height,
                        SKImageInfo.PlatformColorType,
                        SKAlphaType.Premul
                    )
                );
                _size = size;
            }
            Used = FrameClock.Now;
            var canvas = Surface.Canvas;
            canvas.RestoreToCount(1);
            canvas.ResetMatrix();
            canvas.Save();
            return canvas;
        }

        public void Dispose() => Surface?.Dispose();
    }
}
