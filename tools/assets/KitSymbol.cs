/*
 * Reads symbols from an SVG sheet and gives each one's PNG and token record at a fixed pixel size.
 * ReadSheet makes one instance per requested width, or a single one at the default scale. The
 * scale set in the constructor drives the image size, the slice borders and the padding alike, so
 * they stay in step.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zelvo.Assets;

/// <summary>One symbol of a kit sheet at one size; art/kit/README.md describes its attributes.</summary>
internal sealed class KitSymbol
{
    public const string KitFolder = "zv/kit";
    private const int PxPerPt = 3;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly XElement _symbol;
    private readonly float[] _box;
    private readonly float _scale;

    /// <summary>
    /// Name is set before the viewBox is checked because the fault message uses it. A width is
    /// added to the name, as in "icon_48", which keeps the sizes of one symbol apart.
    /// </summary>
    private KitSymbol(XElement symbol, float? widthPx)
    {
        _symbol = symbol;
        Name = Attribute("id") + (widthPx is null ? "" : $"_{widthPx}");
        _box = Numbers(Attribute("viewBox")) is [0, 0, > 0, > 0] box
            ? box
            : throw new InvalidDataException($"art/kit: {Name} needs a viewBox that starts at 0 0");
        // A null width makes the division null, so the default applies. A viewBox 24 wide gives
        // scale 2 for a width of 48, and scale 3, or 72 pixels, without one.
        _scale = widthPx / _box[2] ?? PxPerPt;
    }

    public string Name { get; }

    public string Folder => Attribute("data-folder") ?? KitFolder;

    private int Width => (int)MathF.Round(_box[2] * _scale);

    private int Height => (int)MathF.Round(_box[3] * _scale);

    public static IEnumerable<KitSymbol> ReadSheet(string file) =>
        XElement
            .Load(file)
            .Elements(Svg + "symbol")
            .SelectMany(symbol =>
                Numbers((string?)symbol.Attribute("data-sizes")) is { Length: > 0 } sizes
                    ? sizes.Select(size => new KitSymbol(symbol, size))
                    : [new KitSymbol(symbol, widthPx: null)]
            );

    /// <summary>The sprite's entry in the design tokens, in pixels.</summary>
    public JsonObject Record()
    {
        var record = new JsonObject { ["size"] = new JsonArray(Width, Height) };
        // The attribute runs left, top, right, bottom, but the record wants left, bottom, right,
        // top. At scale 3, "4 2 4 6" becomes [12, 18, 12, 6]. The padding below keeps the
        // attribute's order.
        if (Sides("data-slice") is [var left, var top, var right, var bottom])
            record["border"] = new JsonArray(left, bottom, right, top);
        if (Sides("data-pad") is { Length: 4 } pad)
            record["pad"] = new JsonArray(pad[0], pad[1], pad[2], pad[3]);
        if (Attribute("data-type") is { } type)
            record["type"] = type;
        return record;
    }

    /// <summary>
    /// The canvas needs no scaling, since StandAlone already states the pixel size and the viewBox
    /// maps the drawing onto it.
    /// </summary>
    public byte[] RenderPng()
    {
        using var svg = new SKSvg();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888));
        surface.Canvas.DrawPicture(svg.FromSvg(StandAlone().ToString()));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // The symbol as a document of its own, which keeps its sheet's definitions and default strokes.
    private XElement StandAlone()
    {
        // The sheet must not set width, height or viewBox itself, as XElement throws on a repeated
        // attribute. Nodes that already have a parent are copied, so the sheet stays unchanged for
        // its other symbols.
        var sheet = _symbol.Parent!;
        return new XElement(
            Svg + "svg",
            sheet.Attributes(),
            new XAttribute("width", Width),
            new XAttribute("height", Height),
            _symbol.Attribute("viewBox"),
            sheet.Elements(Svg + "defs"),
            _symbol.Elements()
        );
    }

    /// <summary>
    /// A missing attribute gives an empty array, which makes Record leave the entry out. One number
    /// serves all four sides: "8" at scale 3 gives 24 each.
    /// </summary>
    private int[] Sides(string attribute)
    {
        int[] sides = [.. Numbers(Attribute(attribute)).Select(side => (int)MathF.Round(side * _scale))];
        return sides switch
        {
            [var all] => [all, all, all, all],
            { Length: 0 or 4 } => sides,
            _ => throw new InvalidDataException($"art/kit: {attribute} of {Name} takes one number or four"),
        };
    }

    private string? Attribute(string name) => (string?)_symbol.Attribute(name);

    private static float[] Numbers(string? text) =>
        [.. (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];
}
