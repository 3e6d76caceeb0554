using static Zelvo.Native;

namespace Zelvo;

// Taps, and the round buttons of a bar.
internal static partial class Ui
{
    /// <summary>Makes a graphic a button. A second call adds its action to the first.</summary>
    /// <param name="haptic">Given before the action; null for none.</param>
    /// <param name="dip">Whether it shrinks and dims while pressed.</param>
    public static Button Click(
        Graphic graphic,
        Action? onClick,
        HapticKind? haptic = HapticKind.Selection,
        bool dip = true
    )
    {
        graphic.Hittable = true;
        if (dip)
            graphic.Widget.GetOrAdd<PressDip>();
        var button = graphic.Widget.GetOrAdd<Button>();
        button.Clicked += () =>
        {
            if (haptic is { } kind)
                Haptic(kind, 0);
            onClick?.Invoke();
        };
        return button;
    }

    /// <summary>The same as <see cref="Click"/>, for the end of a chain.</summary>
    public static T OnTap<T>(
        this T graphic,
        Action? onClick,
        HapticKind? haptic = HapticKind.Selection,
        bool dip = true
    )
        where T : Graphic
    {
        Click(graphic, onClick, haptic, dip);
        return graphic;
    }

    public static Image RoundButton(
        Widget parent,
        string name,
        string icon,
        Action? onClick,
        float x,
        float y,
        float iconDx = 0
    )
    {
        var disc = Img(parent, name, Kit.Ink.WithAlpha(0.1f), Shapes.Circle)
            .AtTopLeft(x, y, 40, 40)
            .OnTap(onClick);
        K(disc, "I", icon, Kit.Ink).Center(iconDx, 0, 22, 22);
        return disc;
    }

    public static Image BackButton(Widget parent, Action? onClick, float x = 8, float y = 8) =>
        RoundButton(parent, "Back", "icon_back_72", onClick, x, y, iconDx: -1);

    /// <summary>Whitens a round button for a page that is black in both skins.</summary>
    public static Image OnBlack(this Image roundButton)
    {
        roundButton.Color = Color.White.WithAlpha(0.16f);
        roundButton.Widget.Find("I")?.Get<Image>()?.Color = Color.White;
        return roundButton;
    }
}
