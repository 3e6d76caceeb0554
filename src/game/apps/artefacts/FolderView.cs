/*
 * Lays out an opened folder from top to bottom inside the constructor, after which nothing is
 * rebuilt. Each Add method draws at the running offset _y and then moves it down, so the order of
 * the calls is the order on screen. The file the folder opens decides between one large card that
 * plays it and a list of rows for the folder's items. ArtefactPage makes a new view at each
 * opening and destroys the old one through Root.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>
/// A folder on the artefact page: the one file that plays, and the damaged ones that do not; or, for a folder that
/// plays none, each of its files as the files app lists them.
/// </summary>
internal sealed partial class FolderView
{
    private const float RowGap = 6;

    private readonly PhoneUI _phone;
    /// <summary>
    /// Top edge of the next block within Root; whatever adds a block must also advance this, or the
    /// next one lands on top of it.
    /// </summary>
    private float _y = 4;

    /// <summary>
    /// Root has to exist before the Add calls, which parent their widgets to it. Damaged rows come
    /// last, in both kinds of folder.
    /// </summary>
    public FolderView(PhoneUI phone, Widget content, Artefact folder, Artefact? opened)
    {
        _phone = phone;
        Root = Ui.Rect(content, "Folder").Fill(0, Kit.AppBarH + 10);
        AddAbout(folder.About);
        if (opened is null)
            AddFiles(folder);
        else
            AddCard(opened);
        AddDamagedRows(DamagedCount(folder.Name));
    }

    public Widget Root { get; }

    private static float Width => ArtefactPage.Width;

    /// <summary>A folder announces its damaged files in its name, as in "3 BROKEN".</summary>
    private static int DamagedCount(string? name) =>
        int.TryParse(Broken().Match(name ?? "").Groups[1].Value, CultureInfo.InvariantCulture, out var count)
            ? count
            : 0;

    /// <summary>
    /// Upper case only, and the first match counts: "3 BROKEN" and "3BROKEN" both give 3. Without a
    /// match the group is empty, parsing fails and the count is 0, as it is for a number too large
    /// for an int.
    /// </summary>
    [GeneratedRegex(@"(\d+)\s*BROKEN")]
    private static partial Regex Broken();

    private void AddAbout(string? about)
    {
        if (string.IsNullOrEmpty(about))
            return;

        var height = _phone.MeasureH("row_preview", about, Width);
        Ui.Label(Root, "About", about, "row_preview", Kit.Body).AtTopLeft(Kit.Margin, _y, Width, height);
        _y += height + 18;
    }

    /// <summary>
    /// Ids that the season does not define are skipped by Defined and leave no gap. A row's state
    /// is worked out once, as the row is built.
    /// </summary>
    private void AddFiles(Artefact folder)
    {
        foreach (var file in _phone.Ep.Defined(folder.Items))
        {
            new FileRow(_phone, file, FileStates.Of(file, _phone.E)).Build(Root, _y);
            _y += Kit.RowFile + RowGap;
        }
    }

    private void AddHeading(string name, string text, Color color)
    {
        Ui.LineAt(Root, name, text, "group_header", Kit.Margin, _y + 8, Width, color: color);
        _y += 22;
    }

    /// <summary>
    /// The tap goes through OpenArtefact, with its check for reachability and its game gate; the
    /// way back from there is the files, not this folder.
    /// </summary>
    private void AddCard(Artefact opened)
    {
        AddHeading("PlaysH", Loc.T("ui.folder.plays"), Kit.AsText(Kit.Cctv));
        // Sixteen to nine, in whole units: a width of 320 gives 180.
        float height = Maths.Round(Width * 9 / 16);
        var card = Ui.Rect(Root, "Card").AtTopLeft(Kit.Margin, _y, Width, height);
        _y += height + 22;

        AppsUI
            .Backing(card, "Black", Color.Black)
            .OnTap(() => _phone.OpenArtefact(opened.Id), Native.HapticKind.Medium);
        if (PhoneUI.PosterOf(opened) is { } poster)
        {
            // Set before the image is made, for the same reason as in MediaBox; until the poster
            // shows, or if there is none, the black backing is seen.
            poster.Texture.ShownWhenReady = true;
            Ui.Img(card, "Poster", Color.White, poster).Fill().KeepAspect = true;
        }
        Ui.Img(card, "Shade", Color.Black.WithAlpha(0.85f), Shapes.VGrad).Bottom(0, 0.55f * height);
        AppsUI.Round(card);
        Ui.Circle(card, "PlayDisc", Color.Black.WithAlpha(0.55f), 64).Center(0, 10, 64, 64);
        Ui.K(card, "Play", "icon_play_84").Center(3, 10, 30, 30);

        var length = string.IsNullOrEmpty(opened.Dur) ? "" : $"{opened.Dur}  ·  ";
        var meta = length + Loc.T("ui.folder.tap_watch");
        Ui.LineAt(
            card,
            "Name",
            _phone.PlainTitle(opened),
            "row_title",
            14,
            height - 40,
            Width - 28,
            color: Color.White
        );
        Ui.LineAt(card, "Meta", meta, "row_preview", 14, height - 18, Width - 28, color: Kit.CctvOnArt);
    }

    private void AddDamagedRows(int count)
    {
        if (count > 0)
            AddHeading("BrokenH", Loc.F("ui.folder.broken", count), Kit.AsText(Kit.Rec));
        // Varies the bars without chance, so a folder looks the same at each opening: 90, 127, 94,
        // 131 and so on, within 90 to 159.
        for (var i = 0; i < count; i++)
            AddDamagedRow($"B{i}", nameWidth: i * 37 % 70 + 90);
    }

    private void AddDamagedRow(string name, float nameWidth)
    {
        var row = Ui.Rect(Root, name).AtTopLeft(Kit.Margin, _y, Width, 30);
        // The row's height of 30 and a gap of 4.
        _y += 34;

        Ui.RoundFill(row, "Bg", Kit.Raised.WithAlpha(0.6f), 8)
            .OnTap(() => Refuse(row), Native.HapticKind.Warning, dip: false);
        Ui.Img(row, "Redact", Color.Black.WithAlpha(0.85f)).AtTopLeft(12, 9, nameWidth, 12);
        Ui.LineAt(row, "Ext", ".mov", "row_meta", nameWidth + 18, 15, 60, color: Kit.Faint);
        Ui.LineAt(
            row,
            "St",
            Loc.T("ui.folder.damaged"),
            "row_meta",
            0,
            15,
            Width - 12,
            TextAlign.Right,
            Kit.AsText(Kit.Rec)
        );
    }

    private void Refuse(Widget row)
    {
        _phone.Shake(row);
        _phone.Toast(_phone.Ep.T("ui.broken_file"));
    }
}
