namespace Zelvo.Platform;

/// <summary>Text at one size, broken for one width. Lengths are in points.</summary>
internal readonly struct TextBlock
{
    /// <summary>Callers draw a text in a box one point wider than they measured it.</summary>
    private const float Slack = 1;
    private const float SizeStep = 0.25f;
    private const float Tolerance = 0.01f;

    public TextBlock(ShapedText text, in TextFormat format, float size, float width)
    {
        Size = Math.Max(size, SizeStep);
        var limit = format.Wrap ? width / Size : float.PositiveInfinity;
        Breaks = LineBreaks.Of(text.Glyphs, format.Tracking, limit, Slack / Size);
        LineHeight = text.Font.LineHeight * Size;
        Pitch = LineHeight + format.Leading * Size;
    }

    public float Size { get; }
    public LineBreaks Breaks { get; }
    public float LineHeight { get; }

    /// <summary>From one baseline to the next.</summary>
    public float Pitch { get; }
    public Vector2 Extent => new(Breaks.Width * Size, HeightOf(Breaks.Lines.Count));

    /// <summary>The text at its own size or, when auto-sized, at the largest one that fits the box.</summary>
    public static TextBlock Fit(ShapedText text, in TextFormat format, Vector2 box)
    {
        if (format.AutoSize is not var (min, max))
            return new(text, format, format.Size, box.X);
        var largest = new TextBlock(text, format, max, box.X);
        if (largest.Fits(box))
            return largest;
        var (fitting, tooLarge) = (0, (int)MathF.Ceiling((max - min) / SizeStep));
        while (tooLarge - fitting > 1)
        {
            var middle = (fitting + tooLarge) / 2;
            if (new TextBlock(text, format, min + middle * SizeStep, box.X).Fits(box))
                fitting = middle;
            else
                tooLarge = middle;
        }
        return new(text, format, min + fitting * SizeStep, box.X);
    }

    public float HeightOf(int lines) => (lines - 1) * Pitch + LineHeight;

    public int LinesWithin(float height)
    {
        var lines = Breaks.Lines.Count;
        while (lines > 1 && HeightOf(lines) > height + Tolerance)
            lines--;
        return lines;
    }

    private bool Fits(Vector2 box) =>
        !Breaks.SplitsWord && Extent.X <= box.X + Tolerance && Extent.Y <= box.Y + Tolerance;
}
