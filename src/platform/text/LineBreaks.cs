namespace Zelvo.Platform;

/// <summary>A line's glyphs, from Start up to End, and its width in em without the spaces that end it.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Shaped text broken into lines: at spaces, around Chinese and Japanese characters, and inside a word that is too long.</summary>
internal sealed class LineBreaks
{
    /// <summary>Rounding error, in em, that must not push a measured text onto another line.</summary>
    public const float Tolerance = 1e-3f;

    private const int MostNarrowings = 12;
    private const string NeverStartsLine =
        "、。，．・：；？！ー〜…‥）」』】〕〉》”’々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)]%";
    private const string NeverEndsLine = "（「『【〔〈《“‘([";

    /// <summary>The smallest limit at which some line would take more.</summary>
    private float _nextFit = float.PositiveInfinity;

    private LineBreaks(Glyph[] glyphs, float tracking, float limit)
    {
        for (var start = 0; start < glyphs.Length; start = Lines[^1].End)
            Lines.Add(NextLine(glyphs, start, tracking, limit + Tolerance));
        if (glyphs is [] or [.., { Char: '\n' }])
            Lines.Add(new(glyphs.Length, glyphs.Length, 0));
        foreach (var line in Lines)
            Width = Math.Max(Width, line.Width);
    }

    public List<TextLine> Lines { get; } = [];

    /// <summary>Of the widest line.</summary>
    public float Width { get; }
    public bool SplitsWord { get; private set; }

    /// <summary>Breaks at the limit, such that a box up to <paramref name="slack"/> wider than the result breaks alike.</summary>
    public static LineBreaks Of(Glyph[] glyphs, float tracking, float limit, float slack)
    {
        var breaks = new LineBreaks(glyphs, tracking, limit);
        for (var i = 0; i < MostNarrowings && breaks.IsCloseCall(slack); i++)
        {
            var narrower = new LineBreaks(glyphs, tracking, breaks.Width - 2 * Tolerance);
            if (narrower.SplitsWord && !breaks.SplitsWord)
                break;
            breaks = narrower;
        }
        return breaks;
    }

    private bool IsCloseCall(float slack) => _nextFit <= Width + slack + 2 * Tolerance;

    private TextLine NextLine(Glyph[] glyphs, int start, float tracking, float limit)
    {
        var (pen, width) = (0f, 0f);
        TextLine? atLastBreak = null;
        for (var i = start; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Char == '\n')
                return new(start, i + 1, width);
            if (glyph.IsInk && glyph.Advance > 0)
            {
                if (width > 0 && CanBreak(glyphs[i - 1], glyph))
                    atLastBreak = new(start, i, width);
                if (width > 0 && pen + glyph.Advance > limit)
                {
                    var reach = atLastBreak is null ? glyph.Advance : RestOfWord(glyphs, i, tracking);
                    _nextFit = Math.Min(_nextFit, pen + reach);
                    SplitsWord |= atLastBreak is null;
                    return atLastBreak ?? new(start, i, width);
                }
                width = pen + glyph.Advance;
            }
            pen += glyph.Step(tracking);
        }
        return new(start, glyphs.Length, width);
    }

    private static float RestOfWord(Glyph[] glyphs, int from, float tracking)
    {
        var width = glyphs[from].Advance;
        for (var i = from + 1; i < glyphs.Length && glyphs[i].IsInk; i++)
        {
            if (CanBreak(glyphs[i - 1], glyphs[i]))
                break;
            width += glyphs[i].Step(tracking);
        }
        return width;
    }

    private static bool CanBreak(Glyph before, Glyph after) =>
        before.IsSpace
        || (StandsAlone(before) || StandsAlone(after))
            && !NeverStartsLine.Contains(after.Char)
            && !NeverEndsLine.Contains(before.Char);

    // Korean is written with spaces and breaks at them.
    private static bool StandsAlone(Glyph glyph) =>
        glyph.IsEmoji
        || glyph.Char
            is (>= '\u2E80' and <= '\u30FF')
                or (>= '\u3400' and <= '\u9FFF')
                or (>= '\uF900' and <= '\uFAFF')
                or (>= '\uFF00' and <= '\uFF9F');
}
