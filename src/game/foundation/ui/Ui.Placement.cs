namespace Zelvo;

// Placement, in points. Each form takes a widget or any component, and returns what it was given.
internal static partial class Ui
{
    private static readonly Vector2 TopLeft = Vector2.UnitY;
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Its top-left corner x right of and y below the parent's.</summary>
    public static Widget AtTopLeft(this Widget widget, float x, float y, float w, float h) =>
        Pin(widget, TopLeft, TopLeft, new(x, -y), new(w, h));

    /// <summary>Its top-right corner x left of and y below the parent's.</summary>
    public static Widget AtTopRight(this Widget widget, float x, float y, float w, float h) =>
        Pin(widget, Vector2.One, Vector2.One, new(-x, -y), new(w, h));

    /// <summary>Its centre cx right of and cy below the parent's top-left corner.</summary>
    public static Widget CentredFromTopLeft(this Widget widget, float cx, float cy, float w, float h) =>
        Pin(widget, TopLeft, Middle, new(cx, -cy), new(w, h));

    /// <summary>Its centre x right of and y <em>above</em> the parent's.</summary>
    public static Widget Center(this Widget widget, float x, float y, float w, float h) =>
        Pin(widget, Middle, Middle, new(x, y), new(w, h));

    /// <summary>A band across the parent, y below its top, inset left and right.</summary>
    public static Widget Top(this Widget widget, float y, float h, float l = 0, float r = 0) =>
        Stretch(widget, TopLeft, Vector2.One, new(0.5f, 1), new(l, -y - h), new(-r, -y));

    /// <summary>A band across the parent, y above its bottom, inset left and right.</summary>
    public static Widget Bottom(this Widget widget, float y, float h, float l = 0, float r = 0) =>
        Stretch(widget, Vector2.Zero, Vector2.UnitX, new(0.5f, 0), new(l, y), new(-r, y + h));

    /// <summary>Over the whole parent, less these insets; negative ones reach beyond it.</summary>
    public static Widget Fill(this Widget widget, float l = 0, float t = 0, float r = 0, float b = 0) =>
        Stretch(widget, Vector2.Zero, Vector2.One, Middle, new(l, b), new(-r, -t));

    /// <summary>Over the whole parent, less the same inset on every side.</summary>
    public static Widget Inset(this Widget widget, float all) => widget.Fill(all, all, all, all);

    /// <summary>Shows or hides it, with its children.</summary>
    public static Widget Shown(this Widget widget, bool shown)
    {
        widget.Active = shown;
        return widget;
    }

    public static T AtTopLeft<T>(this T part, float x, float y, float w, float h)
        where T : Component => Keep(part, part.Widget.AtTopLeft(x, y, w, h));

    public static T AtTopRight<T>(this T part, float x, float y, float w, float h)
        where T : Component => Keep(part, part.Widget.AtTopRight(x, y, w, h));

    public static T CentredFromTopLeft<T>(this T part, float cx, float cy, float w, float h)
        where T : Component => Keep(part, part.Widget.CentredFromTopLeft(cx, cy, w, h));

    public static T Center<T>(this T part, float x, float y, float w, float h)
        where T : Component => Keep(part, part.Widget.Center(x, y, w, h));

    public static T Top<T>(this T part, float y, float h, float l = 0, float r = 0)
        where T : Component => Keep(part, part.Widget.Top(y, h, l, r));

    public static T Bottom<T>(this T part, float y, float h, float l = 0, float r = 0)
        where T : Component => Keep(part, part.Widget.Bottom(y, h, l, r));

    public static T Fill<T>(this T part, float l = 0, float t = 0, float r = 0, float b = 0)
        where T : Component => Keep(part, part.Widget.Fill(l, t, r, b));

    public static T Inset<T>(this T part, float all)
        where T : Component => Keep(part, part.Widget.Inset(all));

    public static T Shown<T>(this T part, bool shown)
        where T : Component => Keep(part, part.Widget.Shown(shown));

    private static T Keep<T>(T part, Widget _) => part;

    private static Widget Pin(Widget widget, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        widget.Anchor(anchor, pivot);
        (widget.Position, widget.Size) = (position, size);
        return widget;
    }

    private static Widget Stretch(
        Widget widget,
        Vector2 from,
        Vector2 to,
        Vector2 pivot,
        Vector2 min,
        Vector2 max
    )
    {
        widget.Anchor(from, to, pivot);
        widget.SetOffsets(min, max);
        return widget;
    }
}
