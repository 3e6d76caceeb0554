using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// How pictures are resampled. Skia's own mipmaps take it off its fast path, and cost twenty times as much; halving
/// a picture beforehand and filtering linearly from there looks the same.
/// </summary>
internal static class Sampling
{
    /// <summary>Good down to half size.</summary>
    public static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    /// <summary>For shrinking a picture once, away from the main thread, where building its mipmaps costs nothing seen.</summary>
    public static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>For a copy that already has the size it is drawn at.</summary>
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>How often to halve a picture that is to be drawn at this scale.</summary>
    public static int Halvings(float scale) => Math.Clamp((int)MathF.Floor(-MathF.Log2(scale) + 0.1f), 0, 8);

    public static SKImage Halve(SKImage image)
    {
        var (width, height) = ((image.Width + 1) / 2, (image.Height + 1) / 2);
        return Texture.Compose(
            width,
            height,
            canvas => canvas.DrawImage(image, SKRect.Create(width, height), Linear),
            opaque: image.AlphaType == SKAlphaType.Opaque
        );
    }

    /// <summary>Draws an area of a picture at any scale, for one-off work where nothing is worth keeping.</summary>
    public static void DrawOnce(SKCanvas canvas, SKImage image, SKRect area, SKRect box)
    {
        if (Halvings(Math.Max(box.Width / area.Width, box.Height / area.Height)) == 0)
        {
            canvas.DrawImage(image, area, box, Linear);
            return;
        }
        using var half = Halve(image);
        DrawOnce(canvas, half, Rescale(area, image.Info.Size, half), box);
    }

    /// <summary>An area of a picture, as it lies in a smaller copy.</summary>
    public static SKRect Rescale(SKRect area, SKSizeI original, SKImage copy)
    {
        var (x, y) = ((float)copy.Width / original.Width, (float)copy.Height / original.Height);
        return new(area.Left * x, area.Top * y, area.Right * x, area.Bottom * y);
    }
}
