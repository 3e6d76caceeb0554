namespace Zelvo.Platform;

/// <summary>A line as it is shown. Its origin is the left end of its baseline.</summary>
internal readonly record struct PlacedLine(ArraySegment<Glyph> Glyphs, Vector2 Origin, float Width);

/// <summary>Text fitted, cut and aligned in a box. Points, from the box's top-left corner, y down.</summary>
internal sealed class TextLayout
{
    private readonly ShapedText _text;
    private readonly TextBlock _block;

    public TextLayout(ShapedText text, TextFormat format, Vector2 box)
    {
        (_text, Format, Box) = (text, format, box);
        _block = TextBlock.Fit(text, format, box);
        var cuts = format.Overflow != TextOverflow.Visible;
        Lines = new PlacedLine[cuts ? _block.LinesWithin(box.Y) : _block.Breaks.Lines.Count];
        for (var i = 0; i < Lines.Length; i++)
            Lines[i] = Cut(i);
        var (first, share) = (FirstBaseline(), (int)format.Align % 3 / 2f);
        for (var i = 0; i < Lines.Length; i++)
            Lines[i] = Lines[i] with
            {
                Origin = new((box.X - Lines[i].Width) * share, first + i * _block.Pitch),
            };
    }

    public TextFormat Format { get; }
    public Vector2 Box { get; }
    public PlacedLine[] Lines { get; }
    public float Size => _block.Size;
    public float LineHeight => _block.LineHeight;
    private float Ascent => _text.Font.File.Ascent * Size;
    public float Pitch => _block.Pitch;

    /// <summary>The top of a caret that stands before the character at this index.</summary>
    public Vector2 CaretAt(int index)
    {
        var row = Lines.Length - 1;
        while (row > 0 && StartOf(row) > index)
            row--;
        var before = Lines[row].Glyphs.TakeWhile(glyph => glyph.Index < index);
        return Lines[row].Origin + new Vector2(before.Sum(StepOf), -Ascent);
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var down = (point.Y - Lines[0].Origin.Y + Ascent) / _block.Pitch;
        var row = Math.Clamp((int)MathF.Floor(down), 0, Lines.Length - 1);
        var (glyphs, x) = (Lines[row].Glyphs, Lines[row].Origin.X);
        foreach (var glyph in glyphs)
        {
            if (glyph.Advance > 0 && point.X < x + StepOf(glyph) / 2)
                return glyph.Index;
            x += StepOf(glyph);
        }
        // The index after a line's last character already belongs to the next line.
        return row < Lines.Length - 1 ? glyphs[^1].Index : _text.Plain.Length;
    }

    /// <summary>The boxes, one a line, around the characters from start up to end.</summary>
    public IEnumerable<Rect> Bands(int start, int end) =>
        from line in Lines
        let left = line.Glyphs.TakeWhile(glyph => glyph.Index < start).Sum(StepOf)
        let right = line.Glyphs.TakeWhile(glyph => glyph.Index < end).Sum(StepOf)
        where right > left
        select new Rect(line.Origin.X + left, line.Origin.Y - Ascent, right - left, LineHeight);

    public float StepOf(Glyph glyph) => glyph.Step(Format.Tracking) * Size;

    private int StartOf(int row) => Lines[row].Glyphs is [var first, ..] ? first.Index : _text.Plain.Length;

    private PlacedLine Cut(int row)
    {
        var lines = _block.Breaks.Lines;
        var line = lines[row];
        var glyphs = new ArraySegment<Glyph>(_text.Glyphs, line.Start, line.End - line.Start);
        var room = Box.X / Size + LineBreaks.Tolerance;
        var moreFollows = row == Lines.Length - 1 && line.End < _text.Glyphs.Length;
        if (Format.Overflow == TextOverflow.Visible || (line.Width <= room && !moreFollows))
            return new(glyphs, default, line.Width * Size);

        Glyph[] mark = Format.Overflow == TextOverflow.Ellipsis ? ShapedText.Of("…", _text.Font).Glyphs : [];
        var markWidth = mark.Sum(glyph => glyph.Step(Format.Tracking));
        var (kept, width, pen) = (0, 0f, 0f);
        for (var i = 0; i < glyphs.Count && pen + glyphs[i].Advance + markWidth <= room; i++)
        {
            pen += glyphs[i].Step(Format.Tracking);
            if (glyphs[i].IsInk)
                (kept, width) = (i + 1, pen);
        }
        var style = glyphs[Math.Max(kept - 1, 0)].Style with { Scale = 1 };
        Glyph[] shown = [.. glyphs[..kept], .. mark.Select(glyph => glyph with { Style = style })];
        return new(shown, default, (width + markWidth - Format.Tracking) * Size);
    }

    private float FirstBaseline()
    {
        var spare = Box.Y - _block.HeightOf(Lines.Length);
        return Format.Align switch
        {
            <= TextAlign.TopRight => Ascent,
            <= TextAlign.Right => Ascent + spare / 2,
            <= TextAlign.MidlineRight => (Box.Y - (Lines.Length - 1) * _block.Pitch) / 2 + InkMiddle() * Size,
            _ => Ascent + spare,
        };
    }

    /// <summary>The middle of the glyphs above the baseline, in em.</summary>
    private float InkMiddle()
    {
        // Words are centred on their capitals, so that neighbours share a baseline whatever their descenders.
        var ink = _text.Glyphs.Where(glyph => glyph.IsInk);
        if (!ink.Any() || ink.Any(glyph => glyph.IsEmoji || char.IsLetterOrDigit(glyph.Char)))
            return _text.Font.File.CapHeight / 2;
        var reaches = ink.Select(glyph => glyph.Face!.Ink(glyph.Id)).ToArray();
        return (reaches.Max(reach => reach.Top) + reaches.Min(reach => reach.Bottom)) / 2;
    }
}
