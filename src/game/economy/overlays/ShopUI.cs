/*
 * Draws one row of wallpaper tiles from ThemeStore.Walls, with a note beneath, and returns the
 * note's bottom edge as the height of the content. A tap either chooses the wallpaper in
 * ThemeStore or opens the photo picker, and both ways lead to Refresh, so the frame and the status
 * line follow from WallInUse rather than from state kept here.
 */
namespace Zelvo;

/// <summary>The shop: a shelf of wallpapers, the last of them the player's own photo.</summary>
internal sealed class ShopUI : EconScreen
{
    public const float WallY = 8;

    private const float ShelfY = WallY + 40;
    private const float TileW = 84;
    private const float TileH = 149;
    private const float Radius = 12;
    private const float NoteY = WallY + 221;
    private const float NoteH = 36;
    /// <summary>
    /// Works out at 202, and with its height of 22 the line ends at 224, just above the note at
    /// 229. It shares this band with the status under a tile, which is shown only when the
    /// wallpaper in use is on the shelf.
    /// </summary>
    private const float ElsewhereY = ShelfY + TileH + 5;
    private const float ElsewhereH = 22;

    protected override string Name => "Shop";

    protected override string Title => Loc.T("ui.app.shop");

    protected override float Build(Widget items)
    {
        EconUi.SectionTitle(items, "WallH", Loc.T("econ.shop.wallpaper"), WallY + 16);
        foreach (var (i, id) in ThemeStore.Walls.Index())
            BuildTile(items, id, M + i * (TileW + Gap));
        BuildElsewhere(items);
        Ui.Label(items, "WallSub", Loc.T("econ.shop.wallpaper_sub"), "screen_sub", Kit.Mute)
            .AtTopLeft(M, NoteY, CW, NoteH);
        return NoteY + NoteH;
    }

    protected override void OnOpened(Widget root) =>
        Svc.Analytics.Log("shop_open", ("charges", Wallet.Charges));

    private static void BuildPhotoInvitation(Widget tile)
    {
        Ui.RoundStroke(tile, "Outline", Kit.SteelDark, Radius, 1);
        Ui.K(tile, "I", "icon_photo_add_60", Kit.Ink).CentredFromTopLeft(TileW / 2, 56, 24, 24);
        var label = Ui.Label(tile, "L", Loc.T("apps.cust.my_photo"), "row_title", Kit.Ink, TextAlign.Top);
        label.Sized(12.5f).OneLine(TextOverflow.Visible).Fit().AtTopLeft(4, 82, TileW - 8, 20);
    }

    private void BuildTile(Widget items, string id, float x)
    {
        var art = ThemeStore.WallThumb(id);
        var inUse = ThemeStore.WallInUse == id;

        // A tile without a picture gets no shadow. The shadow is 24 wider than the tile and starts
        // 12 to its left, so it shows equally at both sides.
        if (art is not null)
            LookTiles.Shadow(items, $"WallShadow_{id}").AtTopLeft(x - 12, ShelfY - 2, TileW + 24, TileH + 24);
        var tile = Ui.Rect(items, $"Wall_{id}").AtTopLeft(x, ShelfY, TileW, TileH);
        // The photo tile opens the picker when there is no photo yet or when the photo is already
        // in use. With a photo that is not in use, the first tap chooses it and a second one lets
        // the player replace it.
        var picks = id == ThemeStore.OwnPhoto && (art is null || inUse);
        Ui.Hit(tile, "Hit").OnTap(picks ? PickPhoto : () => Choose(id), dip: false);
        if (art is not null)
            LookTiles.Picture(tile, art, Radius);
        else if (id == ThemeStore.OwnPhoto)
            BuildPhotoInvitation(tile);
        LookTiles.Border(tile, Radius);

        if (inUse)
            LookTiles.Frame(tile, Radius, stroke: 1.5f);
        LookTiles.Status(items, $"WallS_{id}", x, ShelfY + TileH + 14, TileW).Shown(inUse);
    }

    // A theme or Customize may have set a wallpaper that this shelf does not carry; the shelf still says what is in use.
    private static void BuildElsewhere(Widget items)
    {
        // When the shelf has the wallpaper in use, its tile already carries the frame and the
        // status.
        if (ThemeStore.Walls.Contains(ThemeStore.WallInUse))
            return;
        var text = Loc.F("econ.shop.wall_elsewhere", Loc.T("ui.app.customize"));
        Ui.Label(items, "WallElsewhere", text, "screen_sub", Kit.Ink)
            .Fit()
            .AtTopLeft(M, ElsewhereY, CW, ElsewhereH);
    }

    private void Choose(string id)
    {
        // The choice must be stored before the refresh, because BuildTile reads WallInUse to
        // decide which tile is framed.
        ThemeStore.Choose(LookKind.Wall, id);
        Sfx.Play("tick", 0.5f);
        Refresh();
    }

    /// <summary>
    /// Refresh is handed over as the callback, so the redraw is left to the picker instead of
    /// happening here at once.
    /// </summary>
    private void PickPhoto() => OwnPhotoPicker.Pick(LookKind.Wall, Refresh);
}
