/*
 * Lays out one row of a file list and answers its tap, both by the state given at construction;
 * nothing here changes that state, so a file whose state changes needs a new row. Build places the
 * background, the tile, two lines of text and, for a new or seen file, a mark at the right. Tap
 * opens a file in those two states and refuses the others with a shake, a message and a warning
 * haptic.
 */
namespace Zelvo;

/// <summary>One file in the files app. A tap opens it, or says why it will not open.</summary>
internal sealed class FileRow(PhoneUI phone, Artefact file, FileState state)
{
    /// <summary>
    /// The tile's centre, not its left edge: 36 wide, it spans 8 to 44, which leaves 14 before the
    /// text at 58.
    /// </summary>
    private const float TileX = 26;
    private const float TextX = 58;

    private static float Middle => Kit.RowFile / 2;

    private bool IsNew => state == FileState.New;

    public void Build(Widget list, float y)
    {
        var row = Ui.Rect(list, $"File_{file.Id}").Top(y, Kit.RowFile, 8, 8);
        var bg = IsNew ? Ui.K(row, "Bg", "files_row_selected").Fill() : Ui.Hit(row, "Bg");
        bg.OnTap(() => Tap(row), haptic: null, dip: false);

        BuildTile(row);
        BuildTexts(row);
        // A damaged or locked file gets neither mark.
        if (IsNew)
            Ui.LineAt(
                row,
                "NewWord",
                phone.Ep.T("ui.new"),
                "pill_label",
                0,
                Middle,
                363,
                TextAlign.Right,
                Kit.AsText(Kit.Rec)
            );
        else if (state == FileState.Seen)
            Ui.K(row, "Chevron", "icon_chevron_right_42", Kit.Mute).AtTopRight(14, Middle - 7, 14, 14);
    }

    private void BuildTile(Widget row)
    {
        // Shares the tile's centre and reaches 8 beyond it on each side, (52 - 36) / 2.
        if (IsNew)
            Ui.K(row, "New", "files_tile_new").CentredFromTopLeft(TileX, Middle, 52, 52);
        var plate = state is FileState.Damaged or FileState.Locked ? "files_tile_damaged" : "files_tile";
        var (icon, tint) = state switch
        {
            FileState.Damaged => ("icon_video_damaged_60", Color.White),
            FileState.Locked => ("icon_lock_60", Kit.Mute),
            _ => (IconOf(file), Kit.Ink),
        };
        var tile = Ui.K(row, "Tile", plate).CentredFromTopLeft(TileX, Middle, 36, 36);
        Ui.K(tile, "Icon", icon, tint).Center(0, 0, 20, 20);
    }

    /// <summary>What kind of file it is: a video, a call, a tape that is listened to, a paper, or a picture.</summary>
    public static string IconOf(Artefact file) =>
        file.Kind switch
        {
            "clip" => "icon_video_60",
            // Stills with their sound are footage: the player plays and scrubs them as a tape.
            "stills" when PhoneUI.AudioPath(file.Id) is not null => "icon_video_60",
            "audio" => "icon_audio_60",
            "doc" or "card" or "ui" => "icon_doc_60",
            _ when PhoneUI.AudioPath(file.Id) is not null => "icon_sound_60",
            _ => "icon_image_60",
        };

    private void BuildTexts(Widget row)
    {
        var ink = state == FileState.Damaged ? Kit.Faint : Kit.Ink;
        Ui.LineAt(row, "Title", phone.PlainTitle(file), "row_title", TextX, 18, 263, color: ink);

        // The state is checked first, so a damaged or locked file never shows its Sub. Otherwise
        // an empty Sub gives way to the Meta text, and an empty Meta text to the card's head. Meta
        // and LockedKey are looked up as keys, while Sub is shown as it stands.
        var (text, style, color) = state switch
        {
            FileState.Damaged => (phone.Ep.T(file.Meta), "row_meta", Kit.Faint),
            FileState.Locked => (phone.Ep.T(file.LockedKey), "row_meta", Kit.AsText(Kit.StanceSuspect)),
            _ when string.IsNullOrEmpty(file.Sub) => (
                phone.Ep.T(file.Meta).UnlessEmpty() ?? PhoneUI.CardHead(file),
                "row_meta",
                Kit.Steel
            ),
            _ => (file.Sub, "row_preview", Kit.Mute),
        };
        // A new file's line ends at 321 rather than 348, which leaves more room for the word at
        // the right.
        Ui.LineAt(row, "Code", text, style, TextX, 38, IsNew ? 263 : 290, color: color);
    }

    private void Tap(Widget row)
    {
        if (state is FileState.New or FileState.Seen)
        {
            phone.OpenArtefact(file.Id);
            return;
        }
        phone.Shake(row);
        // For a locked file this repeats the row's second line.
        phone.Toast(phone.Ep.T(state == FileState.Damaged ? "ui.broken_file" : file.LockedKey));
        Native.Haptic(Native.HapticKind.Warning);
    }
}
