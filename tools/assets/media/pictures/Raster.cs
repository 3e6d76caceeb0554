/*
 * Holds a bitmap and a canvas that draws straight into it, so canvas calls and writes through the
 * byte or colour spans change the same pixels. Copying, resizing and softening all go through one
 * smooth-sampled image draw. The canvas and bitmap belong to this object and end with it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>A picture that can be drawn on with a canvas and worked on pixel by pixel (premultiplied).</summary>
internal sealed class Raster : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly SKBitmap _bitmap;

    public Raster(int width, int height)
    {
        _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear();
        (Width, Height) = (width, height);
    }

    public SKCanvas Canvas { get; }
    public int Width { get; }
    public int Height { get; }
    public SKRect Bounds => new(0, 0, Width, Height);
    public Span<byte> Bytes => _bitmap.GetPixelSpan();
    /// <summary>
    /// Reads each four-byte pixel as one SKColor without converting; the channels are already
    /// multiplied by alpha, so half-opaque white reads as about 128, not 255.
    /// </summary>
    public Span<SKColor> Pixels => MemoryMarshal.Cast<byte, SKColor>(Bytes);

    public void DrawOn(SKCanvas canvas, SKRect into, SKPaint? paint = null)
    {
        using var image = SKImage.FromBitmap(_bitmap);
        canvas.DrawImage(image, into, Smooth, paint);
    }

    /// <summary>
    /// The caller owns the returned copy and must dispose of it.
    /// </summary>
    public Raster Resized(int width, int height)
    {
        var copy = new Raster(width, height);
        DrawOn(copy.Canvas, copy.Bounds);
        return copy;
    }

    /// <summary>Lays a blurred copy over the picture: defocus as it is, a glow in screen mode.</summary>
    public void Soften(float radius, SKBlendMode mode = SKBlendMode.SrcOver, SKColorFilter? filter = null)
    {
        using var blur = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, Bounds);
        using var paint = new SKPaint
        {
            ImageFilter = blur,
            BlendMode = mode,
            ColorFilter = filter,
        };
        // The picture is both source and target, so each call builds on the result of earlier
        // ones.
        DrawOn(Canvas, Bounds, paint);
    }

    public byte[] Encode(string extension, int quality)
    {
        // The match is exact: anything but ".png" becomes JPEG, which keeps no transparency.
        using var data = _bitmap.Encode(
            extension == ".png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg,
            quality
        );
        return data.ToArray();
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
