/*
 * Builds one half-width button out of a tappable background, an icon, a label and a pill. The
 * private constructor only fills a box that the two static factories have already placed: Hint at
 * the left margin, Skip one gap beyond it, so that equal y values put them in one row. The owner
 * shows or hides the button through Root.
 */
namespace Zelvo;

/// <summary>The hint or skip button of a puzzle or a game, with the pill that says it is free.</summary>
internal sealed class PuzzleButton
{
    private const float Gap = 10;

    private readonly Image _pill;
    private readonly Label _pillText;

    private PuzzleButton(Widget root, string icon, string labelKey, Action onTap)
    {
        Root = root;
        Ui.K(root, "Bg", "button_secondary").Fill().OnTap(onTap);
        Ui.K(root, "I", icon, Kit.Ink).AtTopLeft(16, 15, 18, 18);
        // The label starts at 42 and ends 73 short of the right edge. The pill takes the last 68,
        // which leaves 5 between them.
        Ui.LineAt(root, "T", Loc.T(labelKey), "button", 42, 24, HalfWidth - 115, color: Kit.Ink)
            .Shrinking(0.6f);
        var pill = Ui.Rect(root, "Pill").AtTopRight(10, 12, 58, 24);
        _pill = Ui.K(pill, "Bg", "pill_soft", Kit.Cctv.WithA(0.18f)).Fill();
        _pillText = Ui.Centered(
                pill,
                "T",
                Loc.T(StoryFacts.FreeKey),
                "pill_label",
                Kit.AsText(Kit.Cctv),
                inset: 3
            )
            .Shrinking(0.6f);
    }

    /// <summary>The width of each when the two stand side by side.</summary>
    private static float HalfWidth => (Kit.ContentW - Gap) / 2;

    public Widget Root { get; }

    public static PuzzleButton Hint(Widget parent, string name, float y, Action onTap) =>
        new(Place(parent, name, Kit.Margin, y), "icon_hint_60", "ui.pz.hint", onTap);

    public static PuzzleButton Skip(Widget parent, string name, float y, Action onTap) =>
        new(Place(parent, name, Kit.Margin + HalfWidth + Gap, y), "icon_skip_60", "ui.pz.skip", onTap);

    /// <summary>
    /// Only the pill changes. The button can still be tapped, and UseHint then answers with a
    /// toast.
    /// </summary>
    public void ShowNoMore() =>
        (_pill.Color, _pillText.Text, _pillText.Color) = (
            Kit.Ink.WithA(0.12f),
            Loc.T("ui.pz.no_more"),
            Kit.Ink
        );

    private static Widget Place(Widget parent, string name, float x, float y) =>
        Ui.Rect(parent, name).AtTopLeft(x, y, HalfWidth, 48);
}
