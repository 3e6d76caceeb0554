using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zelvo.Platform;

/// <summary>A text turned into glyphs. It is measured in em, so one shaping serves every size, width and window scale.</summary>
internal sealed class ShapedText
{
    private const int CacheSize = 512;
    private const int FirstPictograph = 0x1F000;

    // Codes and timecodes must show every character as typed.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-calt")];
    private static readonly Buffer Buffer = new();
    private static Dictionary<(string, Font, FontStyles, bool), ShapedText> _recent = [];
    private static Dictionary<(string, Font, FontStyles, bool), ShapedText> _older = [];

    private ShapedText(string text, Font font, FontStyles flags, bool rich)
    {
        Font = font;
        (Plain, var spans) = Markup.Parse(text, flags, rich);
        var glyphs = new List<Glyph>(Plain.Length);
        foreach (var span in spans)
            ShapeSpan(span, glyphs);
        Glyphs = [.. glyphs];
    }

    public Font Font { get; }

    /// <summary>The text without its tags.</summary>
    public string Plain { get; }
    public Glyph[] Glyphs { get; }

    public static ShapedText Of(string text, Font font, FontStyles flags = default, bool rich = true)
    {
        var key = (text, font, flags, rich);
        if (_recent.TryGetValue(key, out var shaped))
            return shaped;
        shaped = _older.GetValueOrDefault(key) ?? new(text, font, flags, rich);
        // Two generations: what was not asked for during a whole one is dropped.
        if (_recent.Count == CacheSize)
            (_older, _recent) = (_recent, []);
        return _recent[key] = shaped;
    }

    public static void ForgetAll() => (_older, _recent) = ([], []);

    private void ShapeSpan(StyledSpan span, List<Glyph> glyphs)
    {
        var (run, runStart) = (default(FontFile), span.Start);
        for (int at = span.Start, length; at < span.End; at += length)
        {
            Rune.DecodeFromUtf16(Plain.AsSpan(at, span.End - at), out var rune, out length);
            var silent = IsSilent(rune);
            var face = silent ? null : FaceFor(rune.Value, span.Style);
            if (face != run)
            {
                ShapeRun(run, runStart, at, span.Style, glyphs);
                (run, runStart) = (face, at);
            }
            if (face is not null)
                continue;
            var (id, advance) = silent ? (0, 0) : (rune.Value, EmojiSet.Advance * span.Style.Scale);
            glyphs.Add(new(null, (uint)id, at, Plain[at], advance, default, span.Style));
        }
        ShapeRun(run, runStart, span.End, span.Style, glyphs);
    }

    /// <summary>Controls, joiners, variation selectors and skin tones have no picture of their own.</summary>
    private static bool IsSilent(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF);

    /// <summary>The face that draws a character, or null when the emoji set does.</summary>
    private FontFile? FaceFor(int codePoint, SpanStyle style)
    {
        var own = (style.Flags.HasFlag(FontStyles.Bold) ? Font.Bold : Font).File;
        var isEmoji = EmojiSet.Current?.Has(codePoint) == true;
        // Faces come first so that arrows and ticks take the text's colour; a pictograph need not open them all.
        if (isEmoji && codePoint >= FirstPictograph)
            return null;
        if (own.Has(codePoint))
            return own;
        if (Font.Fallbacks.FirstOrDefault(font => font.File.Has(codePoint)) is { } fallback)
            return fallback.File;
        if (isEmoji)
            return null;
        return Font.Rare?.File is { } rare && rare.Has(codePoint) ? rare : own;
    }

    private void ShapeRun(FontFile? face, int start, int end, SpanStyle style, List<Glyph> glyphs)
    {
        if (face is null)
            return;
        Buffer.ClearContents();
        Buffer.AddUtf16(Plain, start, end - start);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        face.Shaper.Shape(Buffer, NoLigatures);
        var infos = Buffer.GetGlyphInfoSpan();
        var places = Buffer.GetGlyphPositionSpan();
        var toEm = style.Scale / face.Em;
        for (var i = 0; i < infos.Length; i++)
        {
            var index = (int)infos[i].Cluster;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * toEm;
            var advance = places[i].XAdvance * toEm;
            glyphs.Add(new(face, infos[i].Codepoint, index, Plain[index], advance, offset, style));
        }
    }
}
