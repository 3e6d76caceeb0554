namespace Zelvo;

// Placement, in points. Each form takes a widget or any component, and returns what it was given.
internal static partial class Ui
{
    private static readonly Vector2 TopLeft = Vector2.UnitY;
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Its top-left corner x right of and y below the parent's.</summary>
    public static Widget TL(this Widget rt, float x, float y, float w, float h) =>
        Pin(rt, TopLeft, TopLeft, new(x, -y), new(w, h));

    /// <summary>Its top-right corner x left of and y below the parent's.</summary>
    public static Widget TR(this Widget rt, float x, float y, float w, float h) =>
        Pin(rt, Vector2.One, Vector2.One, new(-x, -y), new(w, h));

    /// <summary>Its centre cx right of and cy below the parent's top-left corner.</summary>
    public static Widget CTL(this Widget rt, float cx, float cy, float w, float h) =>
        Pin(rt, TopLeft, Middle, new(cx, -cy), new(w, h));

    /// <summary>Its centre x right of and y <em>above</em> the parent's.</summary>
    public static Widget Center(this Widget rt, float x, float y, float w, float h) =>
        Pin(rt, Middle, Middle, new(x, y), new(w, h));

    /// <summary>A band across the parent, y below its top, inset left and right.</summary>
    public static Widget Top(this Widget rt, float y, float h, float l = 0, float r = 0) =>
        Stretch(rt, TopLeft, Vector2.One, new(0.5f, 1), new(l, -y - h), new(-r, -y));

    /// <summary>A band across the parent, y above its bottom, inset left and right.</summary>
    public static Widget Bottom(this Widget rt, float y, float h, float l = 0, float r = 0) =>
        Stretch(rt, Vector2.Zero, Vector2.UnitX, new(0.5f, 0), new(l, y), new(-r, y + h));

    /// <summary>Over the whole parent, less these insets; negative ones reach beyond it.</summary>
    public static Widget Fill(this Widget rt, float l = 0, float t = 0, float r = 0, float b = 0) =>
        Stretch(rt, Vector2.Zero, Vector2.One, Middle, new(l, b), new(-r, -t));

    /// <summary>Over the whole parent, less the same inset on every side.</summary>
    public static Widget Inset(this Widget rt, float all) => rt.Fill(all, all, all, all);

    /// <summary>Shows or hides it, with its children.</summary>
    public static Widget Shown(this Widget rt, bool shown)
    {
        rt.Active = shown;
        return rt;
    }

    public static T TL<T>(this T part, float x, float y, float w, float h)
        where T : Component => Keep(part, part.Widget.TL(x, y, w, h));

    public static T TR<T>(this T part, float x, float y, float w, float h)
        where T : Component => Keep(part, part.Widget.TR(x, y, w, h));

    public static T CTL<T>(this T part, float cx, float cy, float w, float h)
        where T : Component => Keep(part, part.Widget.CTL(cx, cy, w, h));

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

    private static Widget Pin(Widget rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.Anchor(anchor, pivot);
        (rt.Position, rt.Size) = (position, size);
        return rt;
    }

    private static Widget Stretch(
        Widget rt,
        Vector2 from,
        Vector2 to,
        Vector2 pivot,
        Vector2 min,
        Vector2 max
    )
    {
        rt.Anchor(from, to, pivot);
        rt.SetOffsets(min, max);
        return rt;
    }
}
