using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Draws textures. Resampling is the dearest thing in a frame, so what is asked for twice at one size and tint is
/// kept that way, and from then on only copied.
/// </summary>
internal static class StampPainter
{
    private const int MaxCopyPixels = 4 << 20;
    private const int MaxRemembered = 1024;

    private static readonly ImageCache<Copy> Copies = new(budgetBytes: 48 << 20);
    private static readonly HashSet<int> AskedOnce = [];
    private static readonly SKPaint Brush = new();

    public static void Draw(in PaintContext context, SKRect box, Stamp stamp, Color color)
    {
        var canvas = context.Canvas;
        if (!context.IsUpright)
        {
            using var paint = Tinted(color.ToSkia());
            paint.IsAntialias = stamp.BorderScale == 0;
            stamp.Draw(canvas, box, paint, wholeUnits: false);
            return;
        }

        var pixels = ShapePainter.DevicePixelsOfSteadySize(context, box);
        stamp = stamp with { BorderScale = stamp.BorderScale * context.ToDevice.ScaleX };
        canvas.ResetMatrix();
        if (FindCopy(new(stamp, pixels.Size, color.WithAlpha(1).ToSkia())) is { } copy)
        {
            Brush.Color = Color.White.WithAlpha(color.A).ToSkia();
            canvas.DrawImage(copy, pixels.Left, pixels.Top, Sampling.Exact, Brush);
        }
        else
        {
            using var paint = Tinted(color.ToSkia());
            stamp.Draw(canvas, pixels, paint, wholeUnits: true);
        }
    }

    /// <summary>Fills the box with a window that may reach beyond the texture.</summary>
    public static void DrawPattern(in PaintContext context, Texture texture, SKRect window, Color color)
    {
        var scale = context.Size / new Vector2(window.Width, window.Height);
        if (texture.Repeats && context.IsUpright && DrawRepeatedCopy(context, texture, window, scale, color))
            return;

        var edge = texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var placement = SKMatrix.CreateScaleTranslation(
            scale.X,
            scale.Y,
            -window.Left * scale.X,
            -window.Top * scale.Y
        );
        using var shader = texture.Image.ToShader(edge, edge, Sampling.Smooth, placement);
        using var paint = Tinted(color.ToSkia());
        paint.Shader = shader;
        context.Canvas.DrawRect(context.Box, paint);
    }

    private static bool DrawRepeatedCopy(
        in PaintContext context,
        Texture texture,
        SKRect window,
        Vector2 scale,
        Color color
    )
    {
        var tile = ShapePainter
            .DevicePixelsOfSteadySize(
                context,
                SKRect.Create(texture.Width * scale.X, texture.Height * scale.Y)
            )
            .Size;
        var whole = new Stamp(texture, SKRect.Create(texture.Width, texture.Height));
        if (FindCopy(new(whole, tile, color.WithAlpha(1).ToSkia()), atOnce: true) is not { } copy)
            return false;

        var pixels = ShapePainter.DevicePixels(context, context.Box);
        var origin = SKMatrix.CreateTranslation(
            pixels.Left - MathF.Round(Maths.Wrap(window.Left / texture.Width, 1) * tile.Width),
            pixels.Top - MathF.Round(Maths.Wrap(window.Top / texture.Height, 1) * tile.Height)
        );
        using var shader = copy.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            Sampling.Exact,
            origin
        );
        using var paint = Tinted(Color.White.WithAlpha(color.A).ToSkia());
        paint.Shader = shader;
        context.Canvas.ResetMatrix();
        context.Canvas.DrawRect(pixels, paint);
        return true;
    }

    private static SKImage? FindCopy(Copy wanted, bool atOnce = false)
    {
        if (wanted.Stamp.Texture.IsLive || (long)wanted.Size.Width * wanted.Size.Height > MaxCopyPixels)
            return null;
        if (Copies.Find(wanted) is { } copy)
            return copy;
        if (AskedOnce.Count > MaxRemembered)
            AskedOnce.Clear();
        return AskedOnce.Add(wanted.GetHashCode()) && !atOnce ? null : Copies.Add(wanted, Make(wanted));
    }

    private static SKImage Make(Copy copy)
    {
        using var paint = Tinted(copy.Tint);
        return Texture.Compose(
            copy.Size.Width,
            copy.Size.Height,
            canvas => copy.Stamp.Draw(canvas, SKRect.Create(copy.Size), paint, wholeUnits: true),
            opaque: copy.Stamp.Texture.Image.AlphaType == SKAlphaType.Opaque
        );
    }

    private static SKPaint Tinted(SKColor color)
    {
        var paint = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
        if (color.WithAlpha(255) != SKColors.White)
        {
            using var tint = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate);
            paint.ColorFilter = tint;
        }
        return paint;
    }

    private readonly record struct Copy(Stamp Stamp, SKSizeI Size, SKColor Tint);
}
