namespace Zelvo;

/// <summary>What several boards draw. Points are from a parent's top-left corner, y down.</summary>
internal static class GameUi
{
    /// <summary>A rounded face over a whole box, with the rim that sets it off from a pale page.</summary>
    public static Image Tile(Widget box, Color color, float radius)
    {
        var face = Ui.RoundFill(box, "Bg", color, radius);
        Ui.RoundStroke(face, "Rim", Kit.Ink.WithAlpha(0.1f), radius, 1);
        return face;
    }

    /// <summary>A button that shows one sign.</summary>
    public static Widget Key(Widget parent, string name, string sign, Action tap, bool primary = false)
    {
        var key = Ui.Rect(parent, name);
        var face = primary ? Ui.K(key, "Bg", "pill_soft", Kit.Cctv) : Ui.K(key, "Bg", "button_secondary");
        face.Fill().OnTap(tap);
        Ui.Centered(key, "T", sign, "button", primary ? Kit.OnPrimary : Kit.Ink);
        return key;
    }

    public static Image Dot(Widget parent, string name, Color color, Vector2 centre, float size) =>
        Ui.Img(parent, name, color, Shapes.Circle).PlaceAt(centre, size);

    public static Image PlaceAt(this Image dot, Vector2 centre, float size) =>
        dot.CentredFromTopLeft(centre.X, centre.Y, size, size);

    public static void PtLine(Widget parent, Vector2 a, Vector2 b, Color color, float thickness) =>
        ModeUi.Line(parent, "L", a, b, color, thickness);

    /// <summary>Places the box of that index in a grid that is filled row by row.</summary>
    public static Widget InGrid(this Widget box, int index, int columns, Vector2 size, float gap) =>
        box.AtTopLeft((size.X + gap) * (index % columns), (size.Y + gap) * (index / columns), size.X, size.Y);

    /// <summary>A box in the middle of the play area's width.</summary>
    public static Widget Panel(Widget area, string name, float y, float w, float h) =>
        Ui.Rect(area, name).AtTopLeft((MiniGamePage.MgW - w) / 2, y, w, h);

    /// <summary>The length of a row of equal boxes.</summary>
    public static float Span(int count, float size, float gap) => count * (size + gap) - gap;

    /// <summary>The size at which a row of equal boxes fills a length.</summary>
    public static float Share(float length, int count, float gap) => (length + gap) / count - gap;
}
