namespace Zelvo;

/// <summary>The pieces that several modes are built from. Places count from a parent's top-left corner.</summary>
internal static class ModeUi
{
    public const float ChipRadius = 9;

    /// <summary>The width of a mode's panel.</summary>
    public static float W => Kit.ContentW;

    /// <summary>The width of each of several things that share the panel's width.</summary>
    public static float Share(int count, float gap) => (W - gap * (count - 1)) / Math.Max(count, 1);

    public static Label Heading(
        Widget panel,
        string name,
        string key,
        float cy,
        float x = 0,
        float? width = null
    ) =>
        Ui.LineAt(panel, name, Loc.T(key), "group_header", x, cy, width ?? W, color: Kit.Mute)
            .Shrinking(0.7f);

    /// <summary>A card's rounded background, which the pointer lands on.</summary>
    public static Image ChipBg(Widget card, Color color)
    {
        var background = Ui.RoundFill(card, "Bg", color, ChipRadius, hittable: true);
        // The light skin's cards are all but the colour of its canvas.
        if (Kit.Light)
            Ui.RoundStroke(background, "Edge", Kit.Line, ChipRadius, 1);
        return background;
    }

    /// <summary>Four lines along the inside of a box's border.</summary>
    public static void Edges(Widget box, Color color, float thickness)
    {
        Ui.Img(box, "Et", color).Top(0, thickness);
        Ui.Img(box, "Eb", color).Bottom(0, thickness);
        Ui.Img(box, "El", color).AtTopLeft(0, thickness, thickness, box.Height - 2 * thickness);
        Ui.Img(box, "Er", color).AtTopRight(0, thickness, thickness, box.Height - 2 * thickness);
    }

    /// <summary>A box over the full height of a track, between two fractions of its width.</summary>
    public static Widget Span(Widget track, string name, float from, float to) =>
        Ui.Rect(track, name).AtTopLeft(track.Width * from, 0, track.Width * (to - from), track.Height);

    public static Widget Line(
        Widget parent,
        string name,
        Vector2 a,
        Vector2 b,
        Color color,
        float thickness
    ) => SetLine(Ui.Img(parent, name, color), a, b, thickness);

    public static Widget SetLine(Widget line, Vector2 a, Vector2 b, float thickness)
    {
        line.AtTopLeft(a.X, a.Y, Vector2.Distance(a, b), thickness).Pivot = new(0, 0.5f);
        line.Rotation = -float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X));
        return line;
    }
}
