/*
 * Builds a sprite sheet of emoji and a JSON map that tells where each one lies. Run asks EmojiFont
 * for the single code points in Blocks, then tries the joined spellings that Spellings proposes
 * and gives those with a glyph a private code point. Both kinds end in one dictionary from code
 * point to glyph, whose distinct glyphs become the cells. The order of that cell list ties the two
 * outputs together: Draw paints by it and the map looks positions up in it.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Draws the installed emoji font into one sheet, with the map of its cells and joined spellings.</summary>
internal sealed class EmojiAtlas : IAssetStep
{
    private const int Cell = 64;
    private const int Columns = 32;
    /// <summary>
    /// Start of a Unicode private use plane, above the last code point in Blocks, so a number given
    /// to a sequence cannot collide with a single emoji.
    /// </summary>
    private const int FirstPrivateCodePoint = 0xF0000;
    private const string Joiner = "\u200D";
    private const string InColour = "\uFE0F";

    // The most used come first: the game decodes the sheet from the top, only as far as it must.
    private static readonly (int First, int Last)[] Blocks =
    [
        (0x1F600, 0x1F64F),
        (0x1F900, 0x1F97F),
        (0x2000, 0x3299),
        (0x1F400, 0x1F5FF),
        (0x1F980, 0x1FAFF),
        (0x1F000, 0x1F3FF),
        (0x1F650, 0x1F8FF),
    ];

    public string Name => "emoji";

    public void Run(Workshop workshop)
    {
        using var font = EmojiFont.Open();
        var singles = Blocks.SelectMany(block => font.Singles(block.First, block.Last)).ToList();
        // A code point that the font maps but that does not shape to one glyph is kept with glyph
        // 0.
        var glyphs = singles.ToDictionary(
            single => single,
            single => font.GlyphOf(char.ConvertFromUtf32(single)) ?? 0
        );
        var sequences = new Dictionary<string, int>();
        foreach (var spelling in Spellings(singles))
        {
            if (font.GlyphOf(spelling) is not { } glyph)
                continue;
            // Numbers follow the order of discovery: the first sequence found gets 0xF0000, the
            // next 0xF0001. A change to Blocks or Spellings can renumber them, so the sheet and
            // map belong together.
            var codePoint = FirstPrivateCodePoint + sequences.Count;
            sequences.Add(spelling, codePoint);
            glyphs.Add(codePoint, glyph);
        }

        // Code points that share a glyph share a cell. Distinct keeps the order of first
        // appearance, which carries the order of Blocks into the sheet.
        var cells = glyphs.Values.Distinct().ToList();
        // Rounds up to whole rows: 33 cells give (33 + 31) / 32 = 2 rows, 128 pixels.
        var height = (cells.Count + Columns - 1) / Columns * Cell;
        var placed = glyphs.Select(pair =>
        {
            var corner = CornerOf(cells.IndexOf(pair.Value));
            // The map counts y from the bottom of the sheet, while drawing counts from the top. In
            // a sheet 128 high, cell 33 has its corner at (64, 64) and is listed with y = 128 - 64
            // - 64 = 0.
            return new
            {
                u = pair.Key,
                x = corner.X,
                y = height - corner.Y - Cell,
            };
        });
        workshop.Write("zv/kit/emoji_atlas.png", Draw(font.Path, cells, height));
        workshop.Write(
            "zv/kit/emoji_map.json",
            JsonSerializer.Serialize(
                new
                {
                    cell = Cell,
                    glyphs = placed,
                    seq = sequences,
                }
            )
        );
    }

    /// <summary>Candidates for a code point of their own; the font says which exist.</summary>
    private static IEnumerable<string> Spellings(List<int> singles)
    {
        // A length of one UTF-16 unit, tested below, picks the code points under 0x10000, which
        // here come from the 0x2000 block.
        var texts = singles.Select(char.ConvertFromUtf32).ToList();
        // A text face would draw these in one colour, though the selector asks for the emoji.
        var symbols = texts.Where(text => text.Length == 1).Select(text => text + InColour);
        // Keycaps are spelled out because neither their base characters nor the enclosing U+20E3
        // come through Singles.
        var keycaps = "#*0123456789".Select(key => $"{key}{InColour}\u20E3");
        string[] leaders =
        [
            "🧑",
            "👩",
            "👨",
            "😶",
            "😮",
            "😵",
            "🙂",
            "❤️",
            "🐈",
            "🐕",
            "🐦",
            "🐻",
            "🏳️",
            "🏴",
            "⛓️",
        ];
        string[] signs = ["♀", "♂"];
        // Pairs every leader with every single; most pairs are no emoji, and Run drops them when
        // GlyphOf returns null.
        var led = leaders.SelectMany(leader => texts.Select(text => (First: leader, Second: text)));
        // These four take the colour selector before the joiner; the other texts are joined as
        // they stand.
        var gendered = texts
            .SelectMany(text => text is "🕵" or "🏋" or "🏌" or "⛹" ? [text + InColour] : new[] { text })
            .SelectMany(text => signs.Select(sign => (First: text, Second: sign)));
        var joined = led.Concat(gendered).Select(pair => pair.First + Joiner + pair.Second);
        // Run adds each spelling as a dictionary key, which would throw on a repeat.
        return symbols.Concat(keycaps).Concat(joined).Distinct();
    }

    private static SKPointI CornerOf(int cell) => new(cell % Columns * Cell, cell / Columns * Cell);

    private static byte[] Draw(string fontPath, List<ushort> cells, int height)
    {
        using var typeface = SKTypeface.FromFile(fontPath);
        using var font = new SKFont(typeface, Cell);
        // Scales the font so that the first glyph is exactly one cell wide: if it measures 80 at
        // size 64, the size becomes 51.2. This needs at least one cell, and fits the others only
        // as far as they share that width.
        font.Size *= Cell / font.GetGlyphWidths([cells[0]])[0];
        // Centres the line in its cell; Skia's ascent is negative. With ascent -48 and descent 12
        // the baseline is (64 + 48 - 12) / 2 = 50, leaving 2 pixels above and below.
        var baseline = (Cell - font.Metrics.Ascent - font.Metrics.Descent) / 2;
        using var builder = new SKTextBlobBuilder();
        SKPoint[] places = [.. cells.Select((_, cell) => (SKPoint)CornerOf(cell))];
        builder.AddPositionedRun(cells.ToArray(), font, places);
        using var blob = builder.Build();
        using var paint = new SKPaint();
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, height));
        surface.Canvas.DrawText(blob, 0, baseline, paint);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        return png.ToArray();
    }
}
