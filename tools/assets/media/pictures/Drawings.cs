/*
 * Turns a symbol of the book into a picture by filling its placeholders from the caller's values,
 * wrapping the result as an SVG document and parsing it. The filled text is the cache key, so
 * equal values share a parsed picture and a changed value makes a new one. Optional layers are
 * tested with Has first, because Draw throws on an unknown id.
 */
using System.Collections.Concurrent;
using System.Security;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zelvo.Assets;

/// <summary>Draws the book's SVG symbols, with {name}, {name|default}, {name.dark} and {name.light} filled in.</summary>
internal sealed partial class Drawings(SceneBook book)
{
    private readonly ConcurrentDictionary<string, SKSvg> _parsed = [];

    public bool Has(string id) => book.Symbol(id) is not null;

    /// <summary>Draws in the symbol's own coordinates.</summary>
    public void Draw(SKCanvas canvas, string id, Direction values, SKPaint? paint = null) =>
        Draw(canvas, id, values, Bounds(id, values), paint);

    public void Draw(SKCanvas canvas, string id, Direction values, SKRect into, SKPaint? paint = null)
    {
        var box = Bounds(id, values);
        var body = Placeholder()
            .Replace(string.Concat(Symbol(id, values).Elements()), match => Value(match, values));
        var source = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{box.Width}" height="{box.Height}"
              viewBox="{box.Left} {box.Top} {box.Width} {box.Height}" font-family="Inter">{body}</svg>
            """;
        // The document already moves the viewBox's corner to 0,0, so only the target's corner is
        // added; width and height stretch separately.
        var matrix = SKMatrix.CreateScaleTranslation(
            into.Width / box.Width,
            into.Height / box.Height,
            into.Left,
            into.Top
        );
        canvas.DrawPicture(_parsed.GetOrAdd(source, Parse).Picture, in matrix, paint);
    }

    private SKSvg Parse(string source)
    {
        // The parser keeps state of its own between documents.
        lock (_parsed)
            return SKSvg.CreateFromSvg(source);
    }

    private XElement Symbol(string id, Direction asker) =>
        book.Symbol(id) ?? throw asker.Fault($"names the unknown drawing '{id}'");

    private static string Value(Match placeholder, Direction values)
    {
        // A missing value falls back to the default, then to empty text. As clock hands, 15:30
        // gives 465 degrees, the same as 105, and 180. Plain text is escaped because it lands
        // inside XML.
        var text = values[placeholder.Groups["name"].Value] ?? placeholder.Groups["default"].Value;
        return placeholder.Groups["form"].Value switch
        {
            "dark" => values.Colour(text).Shaded(0.35f).Hex(),
            "light" => values.Colour(text).Lit(0.2f).Hex(),
            "hourhand" => $"{TimeSpan.Parse(text).TotalHours * 30}",
            "minutehand" => $"{TimeSpan.Parse(text).Minutes * 6}",
            _ => SecurityElement.Escape(text),
        };
    }

    /// <summary>
    /// In {top.dark|#333} the name is top, the form dark and the default #333.
    /// </summary>
    [GeneratedRegex(@"\{(?<name>\w+)(\.(?<form>\w+))?(\|(?<default>[^}]*))?\}")]
    private static partial Regex Placeholder();

    /// <summary>The symbol's viewBox.</summary>
    private SKRect Bounds(string id, Direction asker)
    {
        var box = asker.Numbers(((string)Symbol(id, asker).Attribute("viewBox")!).Replace(' ', ','));
        return SKRect.Create(box[0], box[1], box[2], box[3]);
    }
}
