namespace Zelvo;

/// <summary>The big round buttons at the foot of the call screen.</summary>
internal static class CallButtons
{
    private const float Height = 110;

    public static Widget Band(Widget content, string name) => Ui.Rect(content, name).Bottom(40, Height);

    /// <summary>A disc "Disc" with its icon "I" over a label.</summary>
    /// <param name="offset">From the band's middle, as a fraction of its width.</param>
    public static Widget RoundCallButton(
        Widget band,
        string name,
        Color color,
        string icon,
        string labelKey,
        float offset,
        Action onTap
    )
    {
        var button = Ui.Rect(band, name).Center(offset * Kit.W, 0, 120, Height);
        var disc = Ui.Img(button, "Disc", color, Shapes.Circle)
            .AtTopLeft(24, 0, 72, 72)
            .OnTap(onTap, Native.HapticKind.Medium);
        Ui.K(disc, "I", icon).Center(0, 0, 30, 30);
        Ui.Label(button, "L", Loc.T(labelKey), "tab_label", CallLook.Ink, TextAlign.Top).Bottom(0, 22);
        return button;
    }
}
