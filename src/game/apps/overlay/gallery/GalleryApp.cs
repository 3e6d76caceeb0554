/*
 * Shows the items that GalleryRoll collects as a grid, grouped by day under a row of filter chips.
 * Refresh does the work: it collects, settles the filter, cuts _all down to _shown and rebuilds
 * chips and tiles. Open and each tap on a chip go through it. Tiles know their item only by its
 * index in _shown, so the list and the tiles must be replaced together. A tap sends a still to the
 * viewer and a clip to PhoneUI.
 */
namespace Zelvo;

/// <summary>The gallery: a grid of pictures and clips by story day, the latest day first.</summary>
internal sealed class GalleryApp
{
    public const string SeenKey = "zv.seen.gallery";

    private const string All = "all";
    private const string Photos = "photos";
    private const string Videos = "videos";
    private const int Columns = 3;
    private const float Tile = 119;
    /// <summary>
    /// The columns start at 16, 137 and 258, so the last tile ends at 377, level with the right
    /// edge of the chip row.
    /// </summary>
    private const float Pitch = Tile + 2;

    private static GalleryApp? _app;
    /// <summary>
    /// Static, so the choice outlasts a page that is rebuilt in a new scene; a reset puts it back
    /// to all.
    /// </summary>
    private static string _filter = All;

    private readonly AppFrame _page = new("gallery", Loc.T("apps.gal.title"));
    private readonly GalleryViewer _viewer = new();
    private readonly Widget _chips;
    private readonly Widget _scroll;
    private List<GalleryItem> _all = [];
    private List<GalleryItem> _shown = [];

    static GalleryApp() => MainLoop.OnReset(() => _filter = All);

    private GalleryApp()
    {
        _chips = Ui.Rect(_page.Content, "Chips").AtTopLeft(16, 65, 361, 22);
        _scroll = AppsUI.Scroll(_page.Content, 95, 0, out _);
    }

    private static GalleryApp App => _app is { _page.Alive: true } ? _app : _app = new();

    public static void Open()
    {
        // Refresh comes before the count is stored, because it fills _all. The stored count covers
        // every item, whatever the filter hides.
        App.Refresh();
        App._page.Show();
        Prefs.SetInt(SeenKey, App._all.Count);
    }

    /// <summary>Opens the viewer on a still, counting from 0 and passing over clips.</summary>
    public static void OpenAt(int i)
    {
        // A page that is still alive is not refreshed here, so the stills are those of its last
        // refresh and its current filter.
        if (_app is not { _page.Alive: true })
            Open();

        // Each still keeps its index in _shown, which Tap needs. For still, clip, still, an i of 1
        // finds index 2. An i out of range is clamped, and without stills nothing opens.
        var stills = App._shown.Index().Where(entry => !entry.Item.Video).ToList();
        if (stills.Count > 0)
            App.Tap(stills[Math.Clamp(i, 0, stills.Count - 1)].Index);
    }

    private void Refresh()
    {
        _all = GalleryRoll.Collect();
        _page.SetSub(Loc.P("apps.gal.sub", _all.Count));

        // The video chip is offered only if there is a clip. A video filter left from before would
        // then have no chip, so it falls back to all.
        string[] filters = _all.Exists(item => item.Video) ? [All, Photos, Videos] : [All, Photos];
        if (!filters.Contains(_filter))
            _filter = All;
        _chips.DestroyChildren();
        foreach (var (i, filter) in filters.Index())
            AddChip(filter, 70 * i);

        // Under the photo filter the right side is false, so only items that are no video pass;
        // under the video filter it is true.
        _shown = _all.FindAll(item => _filter == All || item.Video == (_filter == Videos));
        _scroll.DestroyChildren();
        AppsUI.SetScrollHeight(_scroll, _shown.Count == 0 ? AddEmpty() : AddDays());
    }

    private void AddChip(string filter, float x)
    {
        var current = filter == _filter;
        var chip = Ui.Rect(_chips, $"Chip_{filter}").AtTopLeft(x, 0, 62, 22);
        var fill = Kit.Light ? Kit.Line : Color.Rgb(0x2C2E32);
        Ui.K(chip, "Bg", current ? "pill_soft" : "pill_outline", current ? fill : Kit.SteelDark)
            .Fill()
            .OnTap(() => Filter(filter), dip: false);
        Ui.Centered(chip, "T", Loc.T($"apps.gal.{filter}"), "row_meta", current ? Kit.Ink : Kit.Steel)
            .Face("JetBrainsMono-Medium")
            .CharacterSpacing = 2;
    }

    private void Filter(string filter)
    {
        _filter = filter;
        Refresh();
    }

    private float AddEmpty()
    {
        Ui.Label(_scroll, "Empty", Loc.T("apps.gal.empty"), "row_preview", Kit.Mute, TextAlign.Center)
            .AtTopLeft(30, 60, 333, 44);
        return 200;
    }

    private float AddDays()
    {
        var y = 0f;
        // Indexes are given before grouping, so each tile still points to its place in _shown
        // after the days are sorted.
        foreach (var day in _shown.Index().GroupBy(entry => entry.Item.Day).OrderByDescending(day => day.Key))
        {
            var heading = Ui.LineAt(
                    _scroll,
                    $"Day{day.Key}",
                    Loc.F("apps.gal.day", day.Key),
                    "row_meta",
                    16,
                    y + 10.7f,
                    200,
                    color: Kit.Steel
                )
                .Face("JetBrainsMono-SemiBold");
            (heading.CharacterSpacing, heading.Style) = (12, FontStyles.Upper);
            y += 22;

            // A short last row still takes a full pitch. A day of 7 items has 3 rows and takes 22
            // + 3 * 121 + 18 = 403.
            foreach (var row in day.Chunk(Columns))
            {
                foreach (var (column, entry) in row.Index())
                    AddTile(entry.Index, 16 + Pitch * column, y);
                y += Pitch;
            }
            y += 18;
        }
        return y + 16;
    }

    private void AddTile(int index, float x, float y)
    {
        var tile = Ui.Rect(_scroll, $"T{index}").AtTopLeft(x, y, Tile, Tile);
        PhotoTile.Fill(tile, _shown[index].Thumb(), () => Tap(index));
        if (_shown[index].Clip is not { } clip)
            return;

        Ui.K(tile, "Play", "icon_play_60").AtTopLeft(12, 96, 10, 10).Shadowed(0.7f);
        Ui.LineAt(tile, "Dur", clip.Dur, "row_meta", 26, 102, 89, color: Color.White)
            .Face("JetBrainsMono-SemiBold")
            .Shadowed(0.7f);
    }

    private void Tap(int index)
    {
        if (_shown[index].Clip is { } clip)
        {
            // The clip is opened by PhoneUI and not by this app, so the app pages are closed
            // first. Without a running phone nothing is opened.
            AppsUI.CloseAll();
            PhoneUI.I?.OpenArtefact(clip.Id);
        }
        else
        {
            // The viewer gets the whole filtered list, clips included, so that the index fits.
            // Refresh makes a new list and does not change this one.
            _viewer.Open(_shown, index);
        }
    }
}
