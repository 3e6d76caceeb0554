/*
 * Converts a finished layout into Skia drawing data once, so that it can be drawn repeatedly and
 * in different colours. The constructor walks the glyphs; Append gathers those of one face and
 * style into a Run, and Finish hands each run to Builder, closing a blob when the colour changes.
 * Draw paints blobs, then strike lines, then emoji. Paint, Builder and Pen are static and set anew
 * for each use, so pictures must be built and drawn one at a time.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>A layout made ready to draw: one blob for each colour, its emoji and its strike lines.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>
    /// Negative because y runs down: the tops of the letters then lean right.
    /// </summary>
    private const float Slant = -0.2f;
    private const float StrikeHeight = 0.3f;
    private const float StrikeWeight = 0.065f;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly SKTextBlobBuilder Builder = new();

    // Hinted vertically only: stems keep the places they were measured at.
    private static readonly SKFont Pen = new()
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>
    /// A null colour marks untagged text, which takes the colour given to Draw.
    /// </summary>
    private readonly List<(SKTextBlob Blob, SKColor? Color)> _blobs = [];
    private readonly List<(int CodePoint, SKRect Cell)> _emoji = [];
    private readonly List<SKRect> _strikes = [];

    public TextPicture(TextLayout layout)
    {
        var run = new Run();
        foreach (var line in layout.Lines)
        {
            var pen = line.Origin;
            foreach (var glyph in line.Glyphs)
            {
                if (glyph.IsEmoji)
                    _emoji.Add(((int)glyph.Id, EmojiSet.CellAt(pen, layout.Size * glyph.Style.Scale)));
                else if (glyph.IsInk)
                    run = Append(run, glyph, pen, layout.Size);
                pen.X += layout.StepOf(glyph);
            }
            // The first glyph decides for the whole line.
            if (line.Glyphs is [var first, ..] && first.Style.Flags.HasFlag(FontStyles.Strikethrough))
                _strikes.Add(StrikeThrough(line, layout.Size));
        }
        // The last run must close its blob, or it would stay in the shared Builder and end up in
        // the next picture.
        Finish(run, layout.Size, endsBlob: true);
    }

    /// <summary>
    /// Draws in a colour, or through a shader at that colour's opacity. A silhouette ignores colour tags and emoji.
    /// Answers false when an emoji was left out, as it is still being decoded.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKColor color, SKShader? shader = null, bool silhouette = false)
    {
        Paint.Shader = shader;
        foreach (var (blob, tagged) in _blobs)
        {
            // Opacities multiply: a tag with alpha 128 drawn at alpha 128 gives 128 * 128 / 255 =
            // 64.
            Paint.Color =
                tagged is { } own && !silhouette
                    ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255))
                    : color;
            canvas.DrawText(blob, 0, 0, Paint);
        }
        Paint.Color = color;
        foreach (var strike in _strikes)
            canvas.DrawRect(strike, Paint);
        // The emoji below use the same Paint and must not get the shader.
        Paint.Shader = null;
        var whole = true;
        if (silhouette)
            return whole;
        // The &= still calls Draw for the emoji after one that was left out. Without an emoji set
        // the result is null, which counts as drawn.
        foreach (var (codePoint, cell) in _emoji)
            whole &= EmojiSet.Current?.Draw(canvas, codePoint, cell, Paint) != false;
        return whole;
    }

    public void Dispose() => _blobs.ForEach(entry => entry.Blob.Dispose());

    /// <summary>
    /// At size 20 the bar starts 6 points above the baseline and is 1.3 thick.
    /// </summary>
    private static SKRect StrikeThrough(PlacedLine line, float size) =>
        SKRect.Create(line.Origin.X, line.Origin.Y - StrikeHeight * size, line.Width, StrikeWeight * size);

    private Run Append(Run run, Glyph glyph, Vector2 pen, float size)
    {
        if (glyph.Face != run.Face || glyph.Style != run.Style)
        {
            // A new face or scale in the same colour only adds a run to the open blob. Before the
            // first glyph the run has no face, and Finish does nothing.
            Finish(run, size, endsBlob: glyph.Style.Color != run.Style.Color);
            run = new(glyph.Face, glyph.Style);
        }
        // The offset already contains the style's scale, so only the size is applied here.
        var place = pen + glyph.Offset * size;
        run.Ids.Add((ushort)glyph.Id);
        run.Places.Add(new(place.X, place.Y));
        return run;
    }

    private void Finish(Run run, float size, bool endsBlob)
    {
        if (run.Face is null)
            return;
        Pen.Typeface = run.Face.Typeface;
        Pen.Size = size * run.Style.Scale;
        Pen.SkewX = run.Style.Flags.HasFlag(FontStyles.Italic) ? Slant : 0;
        Builder.AddPositionedRun(
            CollectionsMarshal.AsSpan(run.Ids),
            Pen,
            CollectionsMarshal.AsSpan(run.Places)
        );
        if (endsBlob && Builder.Build() is { } blob)
            _blobs.Add((blob, run.Style.Color));
    }

    private sealed record Run(FontFile? Face = null, SpanStyle Style = default)
    {
        public List<ushort> Ids { get; } = [];
        public List<SKPoint> Places { get; } = [];
    }
}
