/*
 * Draws one chip of a row that splits the panel's width evenly, and recolours it when Name gives
 * it its clue.
 */
namespace Zelvo;

/// <summary>One of a row of chips that read "?" until their clue is found.</summary>
internal sealed class ClueChip
{
    private const float Gap = 8;

    private readonly Image _chip;
    private readonly Label _chipT;

    public ClueChip(Widget panel, int index, int count)
    {
        // The gaps are taken off before the width is shared, so the last of count chips ends at
        // the panel's right edge.
        var width = ModeUi.Share(count, Gap);
        var root = Ui.Rect(panel, $"Chip{index}").AtTopLeft(index * (width + Gap), 0, width, 28);
        _chip = Ui.K(root, "Bg", "pill_soft", Kit.Ink.WithA(0.08f)).Fill();
        _chipT = Ui.Centered(root, "T", "?", "pill_label", Kit.Mute, inset: 6).Shrinking(0.7f);
    }

    public void Name(string clue) =>
        (_chip.Color, _chipT.Text, _chipT.Color) = (Kit.Cctv.WithA(0.2f), clue, Kit.AsText(Kit.Cctv));
}
