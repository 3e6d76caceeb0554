/*
 * Builds one row of the call list from a log entry: avatar, name, direction with detail, time and
 * info button. The row keeps no state and hands its taps to the two actions it is given, so a
 * changed entry needs a new row.
 */
namespace Zelvo;

/// <summary>One past call in the calls app's list.</summary>
internal static class CallRow
{
    private const float AvatarSize = 40;

    /// <summary>The caller places the row.</summary>
    public static Widget Build(Widget list, CallLog.Entry call, Action onTap, Action onInfo)
    {
        var row = Ui.Rect(list, $"Row_{call.Who}{call.Time}");
        Ui.Hit(row, "Bg").Fill(8, 0, 8, 0).OnTap(onTap, dip: false);
        AddAvatar(row, call);
        Ui.LineAt(
            row,
            "Name",
            CallsApp.NameOf(call.Who),
            "bar_title",
            69,
            20.3f,
            230,
            color: call.Missed ? Kit.AsText(Kit.Rec) : Kit.Ink
        );
        AddDetails(row, call);
        Ui.LineAt(row, "Time", call.Time, "row_meta", 240, 28, 92, TextAlign.Right, Kit.Mute);
        var info = Ui.K(row, "Info", "icon_info_72", Kit.Steel)
            .CentredFromTopLeft(353, 28, 20, 20)
            .OnTap(onInfo);
        // The icon is 20 points wide; a negative inset of 12 on each side makes its tap area 44.
        Ui.Hit(info, "Hit").Inset(-12);
        Ui.K(row, "Div", "divider_fade").Bottom(0, 0.67f, 69, 16);
        return row;
    }

    private static void AddAvatar(Widget row, CallLog.Entry call)
    {
        var disc = Ui.Img(row, "Av", Color.White).AtTopLeft(16, 8, AvatarSize, AvatarSize);
        var initial = Ui.Centered(disc, "I", "", "badge");
        // For a hidden or unknown caller, CastInfo is not asked for a tint or an initial; a grey
        // disc with a question mark stands in.
        if (call.Hidden || call.Who == CallLog.Unknown)
            Ui.Avatar(disc, initial, "unknown", AvatarSize, Kit.Steel, "?");
        else
            Ui.Avatar(
                disc,
                initial,
                "cast",
                AvatarSize,
                CastInfo.Tint(call.Who),
                CastInfo.Initial(call.Who),
                call.Who
            );
    }

    private static void AddDetails(Widget row, CallLog.Entry call)
    {
        // Any kind other than "missed" or "out" counts as incoming. The result picks both the text
        // and the icon, so each of the three words needs an "apps.call." text and an "icon_call_"
        // picture.
        var direction = call.Kind is "missed" or "out" ? call.Kind : "in";
        var color = call.Missed ? Kit.AsText(Kit.Rec) : Kit.Mute;
        // A hidden call shows that word in place of its duration. With no duration either, the
        // direction stands alone, without the dot.
        var detail = call.Hidden ? Loc.T("apps.call.hidden") : call.Dur;
        var text = Loc.T($"apps.call.{direction}") + (detail is null ? "" : $" · {detail}");
        Ui.K(row, "Dir", $"icon_call_{direction}_42", color).CentredFromTopLeft(76, 40, 14, 14);
        var sub = Ui.LineAt(row, "Sub", text, "row_meta", 86, 40, 240, color: color);
        (sub.Style, sub.CharacterSpacing) = (FontStyles.Upper, 8);
    }
}
