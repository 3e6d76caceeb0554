/*
 * Builds the pill hidden; each call of Show then sets its visibility, text and width together.
 */
namespace Zelvo;

/// <summary>A number in a pill that shows while it is above 0.</summary>
internal sealed class CountBadge
{
    public const float W = 24.7f;
    public const float H = 22.7f;

    private readonly Label _count;

    public CountBadge(Widget parent)
    {
        Root = Ui.K(parent, "Badge", "badge_count", Kit.You).Shown(false);
        _count = Ui.Centered(Root, "N", "", "badge", Color.White).OneLine(TextOverflow.Visible);
    }

    public Widget Root { get; }

    public void Show(int count)
    {
        Root.Active = count > 0;
        _count.Text = $"{count}";
        // Up to 99 the width is fixed. From 100 it follows the text, which therefore has to be set
        // first.
        Root.Width = count < 100 ? W : _count.PreferredWidth + 12;
    }
}
