using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Paints SVG path data on a canvas, so that a shape which moves reads like one that does not.</summary>
internal static class Brush
{
    public static void Fill(this SKCanvas canvas, string outline, SKColor colour, float blur = 0)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var soft = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            MaskFilter = soft,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, string line, SKColor colour, float width)
    {
        using var path = SKPath.ParseSvgPathData(line);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape and draws round it in a darker tone of the same colour.</summary>
    public static void Inked(this SKCanvas canvas, string outline, SKColor colour, float width)
    {
        canvas.Stroke(outline, colour.Shaded(0.55f), width * 2);
        canvas.Fill(outline, colour);
    }

    /// <summary>Clips to a shape until the result is disposed.</summary>
    public static SKAutoCanvasRestore Within(this SKCanvas canvas, string outline)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    /// <summary>Moves, turns and scales until the result is disposed.</summary>
    public static SKAutoCanvasRestore Moved(
        this SKCanvas canvas,
        float x,
        float y,
        float degrees = 0,
        float scaleX = 1,
        float scaleY = 1
    )
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scaleX, scaleY);
        return restore;
    }

    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX},{y} a{radiusX},{radiusY} 0 1 0 {2 * radiusX},0 a{radiusX},{radiusY} 0 1 0 {-2 * radiusX},0Z";
}
