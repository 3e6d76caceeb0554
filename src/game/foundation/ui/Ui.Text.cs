namespace Zelvo;

// Labels, their styles and their fit.
internal static partial class Ui
{
    /// <summary>Wrapping text in a named style, and in the style's colour unless one is given.</summary>
    public static Label Label(
        Widget parent,
        string name,
        string? text,
        string style,
        Color? color = null,
        TextAlign align = TextAlign.TopLeft
    ) => Style(Rect(parent, name).Add(new Label { Text = text, Align = align }), style, color);

    public static Label Style(Label label, string style, Color? color = null)
    {
        var type = Kit.St(style);
        label.Font = type.Font ?? label.Font;
        label.FontSize = type.Size;
        label.Color = color ?? type.Color;
        label.CharacterSpacing = type.TrackingEm * 100;
        label.Style = type.Upper ? FontStyles.Upper : FontStyles.Normal;
        label.LineSpacing = type.HalfLeading * 2 / Math.Max(type.Size, 1) * 100;
        return label;
    }

    /// <summary>One line of text whose glyphs are centred on <paramref name="cy"/>, below the parent's top.</summary>
    public static Label LineAt(
        Widget parent,
        string name,
        string? text,
        string style,
        float x,
        float cy,
        float w,
        TextAlign align = TextAlign.Left,
        Color? color = null
    )
    {
        var midline = align switch
        {
            TextAlign.Left => TextAlign.MidlineLeft,
            TextAlign.Center => TextAlign.Midline,
            TextAlign.Right => TextAlign.MidlineRight,
            _ => align,
        };
        var h = SafeH(style);
        return Label(parent, name, text, style, color, midline).AtTopLeft(x, cy - h / 2, w, h).OneLine();
    }

    /// <summary>One line of text in the middle of its parent, as on a button or a pill.</summary>
    public static Label Centered(
        Widget parent,
        string name,
        string? text,
        string style,
        Color? color = null,
        float inset = 0
    ) => Label(parent, name, text, style, color, TextAlign.Midline).Fill(inset, 0, inset, 0).OneLine();

    /// <summary>Never wraps; what does not fit ends in an ellipsis unless told otherwise.</summary>
    public static Label OneLine(this Label label, TextOverflow overflow = TextOverflow.Ellipsis)
    {
        (label.Wrap, label.Overflow) = (false, overflow);
        return label;
    }

    /// <summary>Shrinks to fit its box, down to this share of its size.</summary>
    public static Label Shrinking(this Label label, float least) =>
        label.Fit(min: Maths.Round(label.FontSize * least));

    /// <summary>Shrinks to fit its box, down to this size in points.</summary>
    public static Label Fit(this Label label, float min = 8) => label.AutoSize(min, label.FontSize);

    /// <summary>Overrides the style's size.</summary>
    public static Label Sized(this Label label, float size)
    {
        label.FontSize = size;
        return label;
    }

    /// <summary>Overrides the style's font with one such as "Inter-Bold", where that is installed.</summary>
    public static Label Face(this Label label, string file)
    {
        label.Font = Kit.Font(file) ?? label.Font;
        return label;
    }

    /// <summary>The height that holds one line of a style without clipping it.</summary>
    public static float SafeH(string style) => Math.Max(Kit.St(style).Line, 1.6f * Kit.St(style).Size);

    public static Vector2 Measure(Label measurer, string? text, float maxW) => measurer.Measure(text, maxW);
}
