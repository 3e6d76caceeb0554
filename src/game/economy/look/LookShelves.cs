/*
 * Builds the whole list in the constructor, from top to bottom: every section draws at _y and then
 * moves it down, so the order of the calls is the order on screen. Tiles report taps through
 * _onTap and do not mark themselves. The owner must call Refresh, which compares the registered
 * tiles with the ids in use and updates the photo tiles.
 */
namespace Zelvo;

/// <summary>The scrolled list of the customisation app: a section of tiles for each kind of cosmetic.</summary>
internal sealed partial class LookShelves
{
    /// <summary>
    /// 150 for the tile, 40 for its name and status and 8 of space make 198 from row to row.
    /// </summary>
    public const float Pitch = TileH + CapH + RowGap;

    private const float M = 16;
    private const float Width = Kit.W - 2 * M;
    private const int Columns = 3;
    private const float Gap = 11;
    /// <summary>
    /// Three tiles and two gaps take 3 * 113 + 2 * 11 = 361; change the width, gap or column count
    /// together.
    /// </summary>
    private const float TileW = 113;
    private const float TileH = 150;
    private const float CapH = 40;
    private const float RowGap = 8;
    private const float Radius = 14;

    private readonly Widget _list;
    private readonly Action<string, string> _onTap;
    /// <summary>
    /// Whatever can show as chosen must be added here, or Refresh will pass it by.
    /// </summary>
    private readonly List<Pick> _picks = [];
    private readonly List<PhotoTile> _photos = [];

    /// <summary>Where the next thing goes, while the list is being built.</summary>
    private float _y = 12;

    /// <param name="onTap">Told the kind and id of a tapped tile.</param>
    public LookShelves(Widget list, Action<string, string> onTap)
    {
        (_list, _onTap) = (list, onTap);

        Head("ThemeH", "apps.cust.themes", "apps.cust.themes_sub");
        Grid(LookKind.Theme, ThemeStore.Themes, ThemeStore.PresetThumb);
        Head("WallH", "apps.cust.wallpaper", "apps.cust.wall_sub");
        Grid(LookKind.Wall, ThemeStore.WallsAll, ThemeStore.WallThumb);
        // Taken before the heading moves _y, so that scrolling here brings the heading into view
        // too.
        ChatSectionY = _y;
        Head("ChatH", "apps.cust.chatbg", "apps.cust.chat_sub");
        Grid(LookKind.Chat, ThemeStore.ChatBgsForSkin, ThemeStore.ChatThumb);
        Head("ClockH", "apps.cust.clock", "apps.cust.clock_sub");
        Swatches();
        Head("FontH", "apps.cust.clock_font", "apps.cust.clock_font_sub");
        Fonts();
        Head("MusicH", "apps.cust.music", "apps.cust.music_sub");
        Tracks();
        // Runs last, when _y is the full height of the sections; 156 more leaves room to scroll
        // past the end.
        AppsUI.SetScrollHeight(list, _y + 156);
    }

    public float ChatSectionY { get; }

    /// <summary>Marks what is in use, and shows the player's photos, which the shop can change too.</summary>
    /// <param name="inUse">The id in use for a kind.</param>
    public void Refresh(Func<string, string> inUse)
    {
        foreach (var pick in _picks)
        {
            // Ids are compared as exact text, so inUse must return a colour or name spelled just
            // as in the catalogue.
            pick.Frame.Active = pick.Id == inUse(pick.Kind);
            pick.Status?.Shown(pick.Frame.Active);
        }
        foreach (var tile in _photos)
        {
            // The photo is read afresh at each refresh, so one that was added or removed meanwhile
            // changes both the picture and the icon.
            var photo = ThemeStore.Photo(ThemeStore.PhotoKind(tile.Kind));
            LookTiles.Show(tile.Picture, photo, Color.Clear);
            tile.AddIcon.Active = photo is null;
        }
    }

    /// <summary>
    /// Rounds up: 7 tiles need (7 + 2) / 3 = 3 rows, 6 need 2, and none need 0.
    /// </summary>
    private static int Rows(int tiles) => (tiles + Columns - 1) / Columns;

    private void Head(string name, string titleKey, string subKey)
    {
        AppsUI.Section(_list, name, Loc.T(titleKey), _y + 11);
        Ui.LineAt(_list, $"{name}Sub", Loc.T(subKey), "row_meta", M, _y + 34, Width, color: Kit.Mute).Fit();
        // Title and subtitle share these 54 units, and the section's content begins below them.
        _y += 54;
    }

    private void Swatches()
    {
        // Shares the width evenly and centres a swatch in each share, so more colours move closer
        // together while keeping their size.
        var step = Width / ThemeStore.Clocks.Count;
        foreach (var (i, hex) in ThemeStore.Clocks.Index())
        {
            var swatch = Ui.Rect(_list, $"Sw_{i}").CentredFromTopLeft(M + step * (i + 0.5f), _y + 24, 46, 46);
            var ring = Ui.K(swatch, "Ring", "swatch_ring", Kit.Ink).Fill();
            // The rim shows a colour that is close to the page's own.
            Ui.Circle(swatch, "Rim", Kit.Ink.WithA(0.22f), 36);
            Ui.K(swatch, "Disc", "swatch_disc", Kit.Hex(hex))
                .Center(0, 0, 34, 34)
                .OnTap(() => _onTap(LookKind.Clock, hex));
            // The ring serves as the frame that Refresh shows, and a swatch has no status line.
            _picks.Add(new(LookKind.Clock, hex, ring));
        }
        _y += 78;
    }

    private void Fonts()
    {
        const float gap = 8;
        // Solves n tiles and n - 1 gaps for the tile width: with 100 units and 4 fonts, (100 + 8)
        // / 4 - 8 = 19, and 4 * 19 + 3 * 8 = 100.
        var width = (Width + gap) / ThemeStore.ClockFonts.Count - gap;
        foreach (var (i, id) in ThemeStore.ClockFonts.Index())
        {
            var tile = Ui.Rect(_list, $"Font_{id}").AtTopLeft(M + i * (width + gap), _y, width, 64);
            PlainTile(tile, LookKind.ClockFont, id);
            var sample = Ui.Centered(tile, "Sample", LookPreview.SampleTime, "lock_clock", Kit.Ink)
                .Fill(4, 4, 4, 22);
            // Shows the sample in the font it stands for; the size adapts between 10 and 24
            // because the tile's width depends on the number of fonts.
            sample.Face(ThemeStore.ClockFontFile(id)).AutoSize(10, 24);
            Ui.LineAt(
                    tile,
                    "Name",
                    Loc.T($"apps.clockfont.{id}"),
                    "row_meta",
                    2,
                    50,
                    width - 4,
                    TextAlign.Center,
                    Kit.Mute
                )
                .Fit();
        }
        // The tile's 64 and 22 of space before the next heading.
        _y += 86;
    }

    private void Tracks()
    {
        // Three of these with gaps of 8 take 361, the same as a row of pictures.
        const float width = 115;
        const float pitch = 88;
        foreach (var (i, id) in Music.Tracks.Index())
        {
            var (x, y) = (M + i % Columns * (width + 8), _y + i / Columns * pitch);
            var tile = Ui.Rect(_list, $"Music_{id}").AtTopLeft(x, y, width, 58);
            PlainTile(
                tile,
                LookKind.Music,
                id,
                LookTiles.Status(_list, $"S_music{id}", x + 2, y + 72, width)
            );
            Ui.K(tile, "I", "icon_sound_60", Kit.Ink).CentredFromTopLeft(22, 29, 18, 18);
            Ui.LineAt(tile, "T", Loc.T($"apps.music.{id}"), "row_title", 38, 29, width - 44, color: Kit.Ink)
                .Fit();
        }
        // Adds no space after the last row, as the constructor adds its own below this section.
        _y += Rows(Music.Tracks.Length) * pitch;
    }

    /// <summary>
    /// The fill takes the tap, and the frame is added after it by MakePickable.
    /// </summary>
    private void PlainTile(Widget tile, string kind, string id, Label? status = null)
    {
        Ui.RoundFill(tile, "Fill", Kit.Raised, Radius).OnTap(() => _onTap(kind, id));
        MakePickable(tile, kind, id, status);
    }

    /// <summary>
    /// Joins a tile to _picks with a frame of its own; a null status, as for fonts, means that the
    /// frame alone marks the choice.
    /// </summary>
    private void MakePickable(Widget tile, string kind, string id, Label? status)
    {
        LookTiles.Border(tile, Radius);
        _picks.Add(new(kind, id, LookTiles.Frame(tile, Radius, stroke: 2), status));
    }

    /// <summary>A tile, by the marks that show while its item is in use.</summary>
    private sealed record Pick(string Kind, string Id, Widget Frame, Label? Status = null);

    /// <summary>
    /// Picture and add icon belong to one tile and are switched together by Refresh; Kind tells
    /// which photo to look up.
    /// </summary>
    private sealed record PhotoTile(string Kind, Image Picture, Widget AddIcon);
}
