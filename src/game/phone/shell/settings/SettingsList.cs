namespace Zelvo;

/// <summary>Lays titled cards of rows down a scrolling page, and makes the parts that a row can have.</summary>
internal sealed class SettingsList(Widget content)
{
    public const float RowH = 60;
    public const float RowMiddle = RowH / 2;

    public static float CardW => Kit.ContentW;

    /// <summary>Where the next group would start.</summary>
    public float Y { get; private set; } = 10;

    /// <summary>A heading and an empty card that many rows high.</summary>
    public Widget Group(string headKey, float rows)
    {
        Ui.LineAt(content, $"H_{headKey}", Loc.T(headKey), "choice_hint", Kit.Margin + 4, Y + 9, 300);
        var card = Ui.Rect(content, $"G_{headKey}").AtTopLeft(Kit.Margin, Y + 22, CardW, rows * RowH);
        Ui.K(card, "Bg", "group_card").Fill();
        Y += 22 + card.Height + 18;
        return card;
    }

    /// <summary>A row with an icon and a label; the image returned is the whole row, ready to take a tap.</summary>
    public static Image GroupRow(Widget card, int index, string icon, string label, Color? tint = null)
    {
        var row = Ui.Hit(card, $"Row{index}").Top(index * RowH, RowH);
        Ui.K(row, "I", icon, tint ?? Kit.Ink).AtTopLeft(14, 20, 20, 20);
        Ui.LineAt(row, "L", label, "row_title", 44, RowMiddle, tint is null ? 200 : 280, color: tint);
        if (index > 0)
            Ui.K(row, "Div", "divider_fade").Top(0, 0.67f, 44);
        return row;
    }

    /// <summary>A row with a chevron that leads somewhere.</summary>
    public static Widget LinkRow(Widget card, int index, string icon, string labelKey, Action tap)
    {
        var row = GroupRow(card, index, icon, Loc.T(labelKey)).OnTap(tap, dip: false);
        Ui.K(row, "Chev", "icon_chevron_right_42", Kit.Mute).AtTopRight(12, 23, 14, 14);
        return row;
    }

    /// <summary>The current value, before a row's chevron.</summary>
    public static Label Value(Widget row) =>
        Ui.LineAt(row, "V", "", "row_preview", 0, RowMiddle, CardW - 40, TextAlign.Right, Kit.Mute);
}
