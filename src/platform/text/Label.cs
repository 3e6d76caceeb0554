using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Text in a widget's box. It is laid out when asked or drawn, and again only after something changed.</summary>
public sealed class Label : Graphic
{
    private const int GradientStops = 33;

    private ShapedText? _shaped;
    private TextLayout? _layout;
    private TextPicture? _picture;
    private (float Min, float Max)? _autoSize;

    /// <summary>Null is taken as empty.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    /// <summary>Null draws in <see cref="Font.Default"/>.</summary>
    public Font? Font
    {
        get;
        set => Reshape(ref field, value);
    }

    public FontStyles Style
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether colour, size, italic and bold tags are read.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public float FontSize
    {
        get;
        set => Set(ref field, value);
    } = 16;

    /// <summary>In hundredths of an em.</summary>
    public float CharacterSpacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>In hundredths of an em, added to the font's own line height.</summary>
    public float LineSpacing
    {
        get;
        set => Set(ref field, value);
    }

    public TextAlign Align
    {
        get;
        set => Set(ref field, value);
    }

    public bool Wrap
    {
        get;
        set => Set(ref field, value);
    } = true;

    public TextOverflow Overflow
    {
        get;
        set => Set(ref field, value);
    }

    public Insets Margin
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Replaces the colour by one that varies across the text, from 0 at its left end to 1 at its right.</summary>
    public Func<float, Color>? Gradient
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The text without its tags, in capitals where the style says so.</summary>
    public string PlainText => Shaped.Plain;

    /// <summary>The size it is drawn at, which auto-sizing may have chosen.</summary>
    public float FittedSize => Layout.Size;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => Measure(Text).X;

    internal TextLayout Layout
    {
        get
        {
            var (format, box) = (Format, Vector2.Max(Widget.Size - Margins, Vector2.Zero));
            if (_layout is null || _layout.Format != format || _layout.Box != box)
            {
                _layout = new(Shaped, format, box);
                _picture?.Dispose();
                _picture = null;
            }
            return _layout;
        }
    }

    private ShapedText Shaped => _shaped ??= Shape(Text);
    private Vector2 Margins => new(Margin.Left + Margin.Right, Margin.Top + Margin.Bottom);
    private TextFormat Format =>
        new(FontSize, CharacterSpacing / 100, LineSpacing / 100, Wrap, Align, Overflow, _autoSize);

    /// <summary>Draws at the largest size in this range that fits the box.</summary>
    public Label AutoSize(float min, float max)
    {
        Set(ref _autoSize, (Math.Min(min, max), max));
        return this;
    }

    /// <summary>Goes back to drawing at <see cref="FontSize"/>.</summary>
    public void FixedSize() => Set(ref _autoSize, null);

    /// <summary>The box a text would need in this label, margins included, given at most this width.</summary>
    public Vector2 Measure(string? text, float maxWidth = float.PositiveInfinity)
    {
        if (string.IsNullOrEmpty(text))
            return Vector2.Zero;
        var size = _autoSize?.Max ?? FontSize;
        return new TextBlock(Shape(text), Format, size, maxWidth - Margins.X).Extent + Margins;
    }

    internal override Rect Reach(Rect box)
    {
        if (Text.Length == 0)
            return box;
        // Accents, slant and descenders all stay within an em of the line.
        var (layout, ink) = (Layout, Area.Of(box));
        foreach (var line in layout.Lines)
        {
            var start = new Vector2(
                box.X + Margin.Left + line.Origin.X,
                box.Max.Y - Margin.Top - line.Origin.Y
            );
            ink |= new Area(start, start + new Vector2(line.Width, layout.Size)).Grown(layout.Size);
        }
        return Rect.Between(ink.Min, ink.Max);
    }

    internal override void Paint(in PaintContext context, Color color)
    {
        if (Text.Length == 0)
            return;
        var layout = Layout;
        _picture ??= new(layout);
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(Margin.Left, Margin.Top);
        bool whole;
        if (Gradient is null || context.IsShadow)
            whole = _picture.Draw(canvas, color.ToSkia(), silhouette: context.IsShadow);
        else
        {
            using var shader = Shade(layout, Gradient);
            whole = _picture.Draw(canvas, SKColors.White.WithAlpha((byte)(context.Opacity * 255)), shader);
        }
        canvas.Restore();
        if (!whole)
            EmojiSet.Current?.RedrawWhenDecoded(Widget);
    }

    private static SKShader Shade(TextLayout layout, Func<float, Color> gradient)
    {
        var widest = layout.Lines.MaxBy(line => line.Width);
        var stops = new SKColor[GradientStops];
        for (var i = 0; i < stops.Length; i++)
            stops[i] = gradient(i / (GradientStops - 1f)).ToSkia();
        var (left, right) = (widest.Origin.X, widest.Origin.X + widest.Width);
        return SKShader.CreateLinearGradient(new(left, 0), new(right, 0), stops, SKShaderTileMode.Clamp);
    }

    private ShapedText Shape(string text) => ShapedText.Of(text, Font ?? Font.Default, Style, RichText);

    private void Reshape<T>(ref T property, T value)
    {
        if (Set(ref property, value))
            (_shaped, _layout) = (null, null);
    }
}
