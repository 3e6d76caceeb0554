/*
 * Lays out a cast member's photos as tiles and sells the locked ones. BindGrid clears and redraws
 * the tiles for one member; a tap then either opens the photo in the shared NpcPhotoViewer or
 * first pays for it through TryUnlock. Photos are numbered from 1 throughout.
 */
namespace Zelvo;

/// <summary>The photos on a cast member's profile. One that is locked is dimmed, and a tap buys it.</summary>
internal sealed class NpcPhotoGrid
{
    private const int Columns = 4;
    private const float Tile = 87.25f;
    /// <summary>
    /// Four tiles and three gaps of 4 fill the grid's width exactly: 4 * 87.25 + 12 = 361.
    /// </summary>
    private const float Pitch = Tile + 4;

    private readonly NpcPhotoViewer _viewer;
    private readonly Label _photosN;
    private readonly Widget _grid;

    public NpcPhotoGrid(Widget content, NpcPhotoViewer viewer)
    {
        _viewer = viewer;
        AppsUI.Section(content, "PhotosH", Loc.T("apps.npc.photos"), 416);
        _photosN = Ui.LineAt(
            content,
            "PhotosN",
            "",
            "bar_subtitle",
            200,
            415,
            177,
            TextAlign.Right,
            Kit.Steel
        );
        _grid = Ui.Rect(content, "Grid").AtTopLeft(16, 436.3f, 361, Pitch + Tile);
    }

    public void BindGrid(string id)
    {
        var count = Cast.Store.Count(id);
        _photosN.Text = Loc.P("apps.npc.photos_n", count);
        _grid.DestroyChildren();
        for (var n = 1; n <= count; n++)
            AddTile(id, n);
    }

    private static void AddPrice(Widget tile)
    {
        AppsUI.LockBadge(tile, 30);
        Ui.LineAt(
                tile,
                "Cost",
                $"{PhotoLocks.Cost}",
                "pill_label",
                0,
                Tile - 12,
                Tile - 6,
                TextAlign.Right,
                Kit.OnArt
            )
            .Shadowed(0.7f);
        Ui.K(tile, "Charge", "icon_charge_42", Kit.Pin).AtTopLeft(6, Tile - 18, 12, 12);
    }

    private void AddTile(string id, int n)
    {
        // Photo 6 gives 5 / 4, so row 1 and column 1, the second tile of the second row.
        var (row, column) = Math.DivRem(n - 1, Columns);
        var tile = Ui.Rect(_grid, $"P{n}").AtTopLeft(column * Pitch, row * Pitch, Tile, Tile);
        var picture = PhotoTile.Fill(tile, Cast.Store.Thumb(id, n), () => Tap(id, n));
        if (PhotoLocks.Open(id, n))
            return;

        picture?.Color = new(0.45f, 0.45f, 0.45f);
        AddPrice(tile);
    }

    private void Tap(string id, int n)
    {
        // The lock is asked about at the tap, not when the tile was drawn, so an open photo is
        // never charged for.
        if (PhotoLocks.Open(id, n) || TryUnlock(id, n))
            _viewer.ShowPhoto(id, n, show: true);
    }

    private bool TryUnlock(string id, int n)
    {
        // Payment comes first; with no phone or a refused payment the photo stays locked and the
        // viewer stays shut.
        if (PhoneUI.I is not { } phone || !phone.Pay(PhotoLocks.Cost, "gallery_photo"))
            return false;

        PhotoLocks.Unlock(id, n);
        Svc.Analytics.Log("gallery_photo_unlock", ("npc", id), ("n", n));
        phone.Toast(Loc.T("apps.npc.unlocked"));
        // Redraws the tiles so that the bought one loses its dimming and price.
        BindGrid(id);
        return true;
    }
}
