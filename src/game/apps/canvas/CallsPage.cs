/*
 * Fills the list with a single row for the recording, or with a text saying it is empty when the
 * call is not available or has no artefact.
 */
namespace Zelvo;

/// <summary>The plain calls list, which holds the recorded call once the player has it.</summary>
internal sealed class CallsPage(PhoneUI phone) : ListPage(phone, ScreenId.Calls)
{
    /// <summary>
    /// Made on the first tap of the row and kept for later ones.
    /// </summary>
    private RecordedCallPage Call => field ??= new(Phone);

    protected override void Fill()
    {
        // Written on every fill, even when the list turns out empty.
        Prefs.SetInt(CallsApp.SeenKey, 1);
        if (Phone is { CallAvailable: true, CallArt: { } recording })
            AddRow(recording);
        else
            AddEmpty("ui.call.empty");
    }

    private void AddRow(Artefact recording)
    {
        // Centre line of the row; the icon, 22 high, starts 11 above it.
        var middle = Kit.RowChat / 2;
        var row = Ui.Rect(Box, "Conf").Top(0, Kit.RowChat, 8, 8);
        Ui.Hit(row, "Bg").OnTap(() => Call.StartCall(), Native.HapticKind.Medium, dip: false);

        var disc = Ui.Img(row, "Av", Color.White).CentredFromTopLeft(32, middle, 48, 48);
        Phone.SetAvatar(disc, Ui.Centered(disc, "I", "", "badge").Sized(16), StoryFacts.Missing, 48);
        Ui.LineAt(row, "T", Phone.NameOf(StoryFacts.Missing), "row_title", 70, 26, 200);
        Ui.LineAt(
            row,
            "S",
            $"{Loc.T("ui.call.recording")} · {recording.Dur}",
            "row_meta",
            70,
            47,
            260,
            color: Kit.Steel
        );
        Ui.K(row, "I", "icon_audio_60", Kit.StanceProtect).AtTopRight(18, middle - 11, 22, 22);
    }
}
