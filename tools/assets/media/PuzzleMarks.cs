/*
 * Builds a JSON object that maps each marked thing in the still shots to its place on the page.
 * Solids are projected through the shot's camera, flat drawings are read from their own centre and
 * size, and both end as a rounded box. Sorting keeps the text the same from run to run.
 */
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Where the things tagged "mark=name" land in their stills, for the puzzles that ask the player to find them.</summary>
internal static class PuzzleMarks
{
    public static string Json(SceneBook book)
    {
        var marks = book
            .Shots.Where(shot => shot.Verb == "still")
            .SelectMany(shot => Of(book, shot))
            .Distinct()
            .Order(StringComparer.Ordinal);
        return $"{{\n{string.Join(",\n", marks)}\n}}\n";
    }

    private static IEnumerable<string> Of(SceneBook book, Direction shot)
    {
        var lines = new Staging(book, 0).Of(shot);
        foreach (var line in lines.Where(line => line["mark"] is not null))
        {
            // Coordinates are in page units, not output pixels, so a still's resolution does not
            // move its marks.
            var box = SKRectI.Round(
                Solid.Is(line)
                    ? Seen(line, lines.Last(l => l.Verb == "camera"), Studio.PageOf(shot).ToSizeI())
                    : Laid(line)
            );
            // The tags choose the shape, "radius" before "half": a circle object, a centre with a
            // half size, or the box's four edges.
            var place =
                line["radius"] is { } radius ? $"{{ \"x\": {box.MidX}, \"y\": {box.MidY}, \"r\": {radius} }}"
                : line["half"] is { } half ? $"[{box.MidX}, {box.MidY}, {half}]"
                : $"[{box.Left}, {box.Top}, {box.Right}, {box.Bottom}]";
            yield return $"  \"{line["mark"]}\": {place}";
        }
    }

    private static SKRect Seen(Direction solid, Direction camera, SKSizeI page)
    {
        var corners = Solid.Corners(solid).Select(new Lens(camera, page.Width, page.Height).Project).ToList();
        return new SKRect(
            corners.Min(p => p.X),
            corners.Min(p => p.Y),
            corners.Max(p => p.X),
            corners.Max(p => p.Y)
        );
    }

    private static SKRect Laid(Direction drawing)
    {
        // A centre of 100,50 and a size of 40,20 give the box 80,40 to 120,60.
        var (centre, size) = (drawing.Pair(drawing[0]), drawing.Pair(drawing[1]));
        return SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
