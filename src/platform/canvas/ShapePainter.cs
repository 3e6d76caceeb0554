using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>A box with round corners, filled, or stroked inside its edge.</summary>
internal readonly record struct Outline(SKRect Box, Vector2 Radius, float Stroke = 0);

/// <summary>Draws flat shapes with their straight edges on whole device pixels: crisp, and with no seams between them.</summary>
internal static class ShapePainter
{
    private static readonly SKPaint Brush = new();
    private static readonly SKRoundRect ClipShape = new();

    public static void Fill(in PaintContext context, SKRect box, Color color)
    {
        var snapped = SnapEdges(context, box);
        // A hairline widened to a whole pixel is paler by as much.
        var coverage = IsHairline(context, box)
            ? box.Width * box.Height / (snapped.Width * snapped.Height)
            : 1;
        Prepare(color.WithAlpha(color.A * Math.Min(1, coverage)), antialias: !context.IsUpright, stroke: 0);
        context.Canvas.DrawRect(snapped, Brush);
    }

    public static void Draw(in PaintContext context, Outline outline, Color color)
    {
        var (box, radius, stroke) = Snap(context, outline);
        box.Inflate(-stroke / 2, -stroke / 2);
        Prepare(color, antialias: true, stroke);
        context.Canvas.DrawRoundRect(box, radius.X - stroke / 2, radius.Y - stroke / 2, Brush);
    }

    public static void Clip(in PaintContext context, Outline outline)
    {
        if (outline.Radius == default)
        {
            context.Canvas.ClipRect(SnapEdges(context, outline.Box), antialias: !context.IsUpright);
            return;
        }
        var (box, radius, _) = Snap(context, outline);
        ClipShape.SetRect(box, radius.X, radius.Y);
        context.Canvas.ClipRoundRect(ClipShape, antialias: true);
    }

    /// <summary>The whole device pixels nearest to a box of an upright context, and at least one.</summary>
    public static SKRectI DevicePixels(in PaintContext context, SKRect box)
    {
        var device = Map(context.ToDevice, box);
        var (left, top) = (Nearest(device.Left), Nearest(device.Top));
        return new(
            left,
            top,
            Math.Max(left + 1, Nearest(device.Right)),
            Math.Max(top + 1, Nearest(device.Bottom))
        );
    }

    /// <summary>The same, but of one size wherever the box lies, so that a moving picture is not resampled.</summary>
    public static SKRectI DevicePixelsOfSteadySize(in PaintContext context, SKRect box)
    {
        var device = Map(context.ToDevice, box);
        return SKRectI.Create(
            Nearest(device.Left),
            Nearest(device.Top),
            Math.Max(1, Nearest(box.Width * context.ToDevice.ScaleX)),
            Math.Max(1, Nearest(box.Height * context.ToDevice.ScaleY))
        );
    }

    private static int Nearest(float value) => (int)MathF.Floor(value + 0.499f);

    private static bool IsHairline(in PaintContext context, SKRect box) =>
        Math.Min(box.Width * context.ToDevice.ScaleX, box.Height * context.ToDevice.ScaleY) < 1;

    // Discs have no straight edge to align, and would only be pulled out of round.
    private static Outline Snap(in PaintContext context, Outline outline) =>
        outline.Radius * 2 == new Vector2(outline.Box.Width, outline.Box.Height)
            ? outline
            : outline with
            {
                Box = SnapEdges(context, outline.Box),
            };

    private static SKRect SnapEdges(in PaintContext context, SKRect box)
    {
        if (!context.IsUpright)
            return box;
        var (pixels, m) = (DevicePixels(context, box), context.ToDevice);
        return new(
            (pixels.Left - m.TransX) / m.ScaleX,
            (pixels.Top - m.TransY) / m.ScaleY,
            (pixels.Right - m.TransX) / m.ScaleX,
            (pixels.Bottom - m.TransY) / m.ScaleY
        );
    }

    private static SKRect Map(in SKMatrix m, SKRect box) =>
        new(
            box.Left * m.ScaleX + m.TransX,
            box.Top * m.ScaleY + m.TransY,
            box.Right * m.ScaleX + m.TransX,
            box.Bottom * m.ScaleY + m.TransY
        );

    private static void Prepare(Color color, bool antialias, float stroke)
    {
        Brush.Color = color.ToSkia();
        Brush.IsAntialias = antialias;
        Brush.IsStroke = stroke > 0;
        Brush.StrokeWidth = stroke;
    }
}
