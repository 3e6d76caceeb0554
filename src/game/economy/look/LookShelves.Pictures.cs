/*
 * Lays out the three-column picture grids and dresses their tiles. Grid starts at _y, makes a tile
 * with its name and status line for each id, and moves _y past the rows. It also registers the
 * tiles in _picks, and the photo tiles in _photos, through which Refresh later changes them.
 */
namespace Zelvo;

// The grids of themes, wallpapers and chat backgrounds.
internal sealed partial class LookShelves
{
    private static readonly Color PlainChat = Color.Rgb(0x0E1526);

    private static void SkinTag(Widget tile, bool light)
    {
        if (light)
            Tag(tile, "Skin", "apps.cust.skin_light", 46, Color.White.WithA(0.85f), Color.Rgb(0x141A26));
        else
            Tag(tile, "Skin", "apps.cust.skin_dark", 46, Color.Black.WithA(0.6f), Kit.OnArt);
    }

    /// <summary>
    /// The text may shrink to size 6 to fit, since the tag's width is fixed by the caller while
    /// translations differ in length.
    /// </summary>
    private static void Tag(Widget tile, string name, string textKey, float width, Color fill, Color ink)
    {
        var tag = Ui.RoundFill(tile, name, fill, 7).AtTopLeft(8, 8, width, 18);
        var label = Ui.Centered(tag, "T", Loc.T(textKey), "pill_label", ink, inset: 3).Sized(8.5f);
        label.Fit(min: 6).Style = FontStyles.Upper;
    }

    private void Grid(string kind, IReadOnlyList<string> ids, Func<string, Sprite?> thumb)
    {
        foreach (var (i, id) in ids.Index())
        {
            // Index 4 falls in column 1 of row 1: x is 16 + 124 = 140, and y is _y + 198.
            var (x, y) = (M + i % Columns * (TileW + Gap), _y + i / Columns * Pitch);
            var own = id == ThemeStore.OwnPhoto;
            // The shadow reaches 14 past both sides, 10 above and 18 below the tile.
            if (!own)
                LookTiles
                    .Shadow(_list, $"{kind}_{id}_Shadow")
                    .AtTopLeft(x - 14, y - 10, TileW + 28, TileH + 28);

            var tile = Ui.Rect(_list, $"{kind}_{id}").AtTopLeft(x, y, TileW, TileH);
            Ui.Hit(tile, "Hit").OnTap(() => _onTap(kind, id), dip: false);
            if (own)
                DressPhotoTile(tile, kind);
            else
                DressPictureTile(tile, kind, id, thumb(id));

            // Kind and id form the text key, such as "apps.wall.pool", so a new item needs a text
            // under that name.
            var name = Loc.T(own ? "apps.cust.my_photo" : $"apps.{kind}.{id}");
            Ui.LineAt(_list, $"N_{kind}{id}", name, "row_title", x + 2, y + TileH + 14, TileW).Sized(14);
            MakePickable(
                tile,
                kind,
                id,
                LookTiles.Status(_list, $"S_{kind}{id}", x + 2, y + TileH + 31, TileW)
            );
        }
        // Adds whole rows, so a part-filled last row takes its full height; 18 parts it from the
        // next heading.
        _y += Rows(ids.Count) * Pitch + 18;
    }

    private static void DressPictureTile(Widget tile, string kind, string id, Sprite? thumb)
    {
        // A missing thumbnail gets a plain fill for chat; for other kinds the tile has no picture.
        if (thumb is not null)
            LookTiles.Picture(tile, thumb, Radius);
        else if (kind == LookKind.Chat)
            Ui.RoundFill(tile, "Fill", PlainChat, Radius);

        if (kind == LookKind.Theme)
            SkinTag(tile, Kit.IsLightTheme(id));
        else if (kind == LookKind.Wall && WallFx.HasFx(id))
            Tag(tile, "Fx", "apps.cust.animated", 66, Color.Black.WithA(0.55f), Kit.CctvOnArt);
    }

    private void DressPhotoTile(Widget tile, string kind)
    {
        // Starts without a picture: Refresh puts the photo in and hides the add icon once there is
        // one.
        var picture = LookTiles.Picture(tile, sprite: null, Radius);
        Ui.RoundStroke(tile, "Outline", Kit.SteelDark, Radius, 1);
        _photos.Add(new(kind, picture, Ui.K(tile, "I", "icon_photo_add_60", Kit.Ink).Center(0, 0, 30, 30)));
    }
}
