/*
 * Draws a string at the position, angle and alignment its line gives, with the edge, if asked for,
 * stroked beneath the letters. Typefaces are looked up once per family and weight and then shared
 * by all calls.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Sets one line of a scene's text.</summary>
internal static class Lettering
{
    private static readonly ConcurrentDictionary<(string Family, int Weight), SKTypeface> Faces = [];

    public static void Draw(SKCanvas canvas, Direction line, string text)
    {
        var family = line["font"] switch
        {
            "mono" => "JetBrains Mono",
            "hand" => "DkgHandwriting",
            "display" => "Inter Display",
            _ => "Inter",
        };
        using var font = new SKFont(
            Faces.GetOrAdd((family, (int)line.Number("weight", 600)), Load),
            line.Number("points", 32)
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = line.Colour("colour", "#fff").Faded(line.Number("opacity", 1)),
        };
        // The alignment decides which point of the text sits on the origin; an unknown name
        // throws.
        var align = Enum.Parse<SKTextAlign>(line["align"] ?? "left", ignoreCase: true);
        var origin = line.Pair(line[0]);
        using var placed = canvas.Moved(origin.X, origin.Y, line.Number("angle"));
        if (line["edge"] is { } edge)
        {
            // Half of the stroke shows outside the letters, about 2.3 units at 32 points, as the
            // fill covers the rest.
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Color = line.Colour(edge),
                IsStroke = true,
                StrokeWidth = font.Size / 7,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(text, 0, 0, align, font, outline);
        }
        canvas.DrawText(text, 0, 0, align, font, paint);
    }

    /// <summary>
    /// A missing family stops the run instead of letting another font change the pictures.
    /// </summary>
    private static SKTypeface Load((string Family, int Weight) face) =>
        SKFontManager.Default.MatchFamily(
            face.Family,
            new SKFontStyle(face.Weight, 5, SKFontStyleSlant.Upright)
        )
        ?? throw new InvalidDataException(
            $"The font {face.Family} is not installed; see art/media/README.md"
        );
}
