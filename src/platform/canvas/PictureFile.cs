using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Decodes picture files, which may be damaged, enormous or not pictures at all.</summary>
internal static class PictureFile
{
    private const long MaxPixels = 120_000_000;

    public static SKImageInfo? Measure(byte[] file)
    {
        using var codec = Open(file);
        return codec?.Info;
    }

    public static SKImage? Read(byte[] file, float scale)
    {
        using var codec = Open(file);
        return codec is null ? null : Read(codec, codec.GetScaledDimensions(scale));
    }

    /// <summary>
    /// The pixels at full size, for a thread other than the main one. They lie on pages of their own, which go back to
    /// the system when the image is disposed: what such a thread takes from the native heap would stay with that
    /// thread's part of it, and a copy on the main thread would cost a frame.
    /// </summary>
    public static SKImage? ReadOnPages(byte[] file)
    {
        using var codec = Open(file);
        return codec is null ? null : DecodeOnPages(codec, PixelsOf(codec, codec.Info.Size));
    }

    /// <summary>A picture at another size, multiplied by a colour, on pages of its own; for a thread other than the main one.</summary>
    public static SKImage? Scale(SKImage whole, SKSizeI size, SKColor? tint = null)
    {
        var faded = tint is { Alpha: < byte.MaxValue };
        var info = whole.Info;
        var scaled = new SKImageInfo(
            size.Width,
            size.Height,
            info.ColorType,
            faded && info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Premul : info.AlphaType
        );
        using var source = whole.PeekPixels();
        return OnPages(
            scaled,
            target =>
            {
                if (source is null || !source.ScalePixels(target, Sampling.Shrinking))
                    return false;
                if (tint is { } color && color != SKColors.White)
                {
                    using var surface = SKSurface.Create(target);
                    surface.Canvas.DrawColor(color, SKBlendMode.Modulate);
                }
                return true;
            }
        );
    }

    public static SKImage? ReadUpright(byte[] file, int maxSide)
    {
        using var codec = Open(file);
        if (codec is null)
            return null;

        var scale = Math.Min(1, (float)maxSide / Math.Max(codec.Info.Width, codec.Info.Height));
        using var stored = Read(codec, codec.GetScaledDimensions(Math.Min(1, scale * 2)));
        if (stored is null)
            return null;

        var width = Math.Max(1, Maths.Round(codec.Info.Width * scale));
        var height = Math.Max(1, Maths.Round(codec.Info.Height * scale));
        var turn = Turn(codec.EncodedOrigin, width, height);
        var upright = turn.MapRect(SKRect.Create(width, height));
        return Texture.Compose(
            (int)upright.Width,
            (int)upright.Height,
            canvas =>
            {
                canvas.SetMatrix(turn);
                Sampling.DrawOnce(canvas, stored, stored.Info.Rect, SKRect.Create(width, height));
            }
        );
    }

    private static SKCodec? Open(byte[] file)
    {
        if (file.Length == 0)
            return null;
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height <= MaxPixels)
            return codec;
        codec.Dispose();
        return null;
    }

    private static SKImage? Read(SKCodec codec, SKSizeI size)
    {
        var info = PixelsOf(codec, size);
        if (info.BytesSize64 >= Texture.OwnPagesBytes)
            return DecodeOnPages(codec, info);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage? DecodeOnPages(SKCodec codec, SKImageInfo info) =>
        OnPages(info, pixels => codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success);

    /// <summary>An image on pages of its own, which start cleared, filled by a function that answers whether it could.</summary>
    public static unsafe SKImage? OnPages(SKImageInfo info, Func<SKPixmap, bool> fill)
    {
        var bytes = (nuint)info.BytesSize64;
        var pages = WholePages.Take(bytes);
        using var pixels = new SKPixmap(info, (nint)pages, info.RowBytes);
        if (fill(pixels) && SKImage.FromPixels(pixels, GiveBack, bytes) is { } image)
            return image;
        WholePages.Give(pages, bytes);
        return null;
    }

    private static unsafe void GiveBack(nint pages, object? bytes) =>
        WholePages.Give((void*)pages, (nuint)bytes!);

    private static SKImageInfo PixelsOf(SKCodec codec, SKSizeI size) =>
        new(
            size.Width,
            size.Height,
            SKImageInfo.PlatformColorType,
            codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul
        );

    /// <summary>From the stored picture, of this size, to the upright one.</summary>
    private static SKMatrix Turn(SKEncodedOrigin origin, int width, int height) =>
        origin switch
        {
            SKEncodedOrigin.TopRight => new(-1, 0, width, 0, 1, 0, 0, 0, 1),
            SKEncodedOrigin.BottomRight => new(-1, 0, width, 0, -1, height, 0, 0, 1),
            SKEncodedOrigin.BottomLeft => new(1, 0, 0, 0, -1, height, 0, 0, 1),
            SKEncodedOrigin.LeftTop => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightTop => new(0, -1, height, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightBottom => new(0, -1, height, -1, 0, width, 0, 0, 1),
            SKEncodedOrigin.LeftBottom => new(0, 1, 0, -1, 0, width, 0, 0, 1),
            _ => SKMatrix.Identity,
        };
}
