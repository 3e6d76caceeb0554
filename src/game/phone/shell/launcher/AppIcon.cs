/*
 * Builds one launcher tile from an AppDef and keeps the parts that change later. The constructor
 * uses the kit's art for the tile if there is some, and otherwise composes a plate with a picture,
 * a glyph or lettering. Launcher then calls Badge and ShowBroken whenever it recomputes the
 * phone's state.
 */
namespace Zelvo;

/// <summary>An app's tile on the launcher, with its glow, caption and badge.</summary>
internal sealed class AppIcon
{
    private const float Side = 62;

    private readonly CountBadge _badge;
    private readonly Widget _dot;
    private readonly Widget _tile;
    private Widget? _broken;

    public AppIcon(Widget parent, AppDef app, float centreX, float top, Action tap)
    {
        // The tile is centred on centreX: at 100 its left edge is 100 - 31 = 69. The offsets below
        // count from this 62-unit square, and many reach outside it; the glow's 96 is 62 plus 17
        // on either side.
        var root = Ui.Rect(parent, $"App_{app.Id}").AtTopLeft(centreX - Side / 2, top, Side, Side);
        Ui.Img(root, "Glow", app.Accent.WithAlpha(0.42f), Shapes.Glow).AtTopLeft(-17, -17, 96, 96);
        Ui.Img(root, "Shadow", Color.Black.WithAlpha(Kit.Light ? 0.2f : 0.65f), Shapes.Glow)
            .AtTopLeft(-10, 44, 82, 40);

        // The kit must both describe the art and yield its sprite; if either is null, the plain
        // tile is built.
        var hasArt = Kit.Info(app.TileArt) is not null && Kit.S(app.TileArt) is not null;
        var tile = (hasArt ? Ui.K(root, "Tile", app.TileArt) : PlainTile(root, app)).Fill().OnTap(tap);
        _tile = tile;
        Ui.RoundStroke(tile, "AccentRim", app.Accent.WithAlpha(0.7f), 15, 1.4f);

        Caption = Ui.Label(root, "Label", Loc.T(app.Label), "tab_label", Kit.Ink, TextAlign.Top)
            .OneLine()
            .AtTopLeft(-12, 66, 86, Ui.SafeH("tab_label"));

        _badge = new(root);
        _badge.Root.AtTopLeft(44, -6, CountBadge.W, CountBadge.H);
        _dot = Ui.K(root, "Dot", "badge_dot").AtTopLeft(50, -4, 15, 15).Shown(false);
    }

    public Label Caption { get; }

    /// <summary>A count hides the dot.</summary>
    public void Badge(int count, bool dot = false)
    {
        _badge.Show(count);
        // A count below zero, as when fewer items exist than were seen, leaves the dot free to
        // show just as zero does.
        _dot.Active = dot && count <= 0;
    }

    /// <summary>Covers the tile's art with a plain plate and a damaged glyph, while <paramref name="on"/>.</summary>
    public void ShowBroken(string glyph, bool on)
    {
        // The plate is built at the first call that turns it on, so an app that is never broken
        // has none; later calls only toggle it, and their glyph is ignored.
        if (_broken is null && !on)
            return;
        if (_broken is null)
        {
            _broken = Ui.K(_tile, "Broken", "button_primary", Kit.Raised).Fill();
            Ui.K(_broken, "Glyph", glyph).Center(0, 0, 34, 34);
        }
        _broken.Active = on;
    }

    /// <summary>
    /// The two ids are tested before the icon, so about and cast get their pictures whatever their
    /// AppDef holds; Text is used only when Icon is null.
    /// </summary>
    private static Image PlainTile(Widget root, AppDef app)
    {
        var tile = Ui.K(root, "Tile", "button_primary", Kit.Raised);
        Ui.K(tile, "Edge", "button_secondary", Color.White.WithAlpha(0.5f)).Fill();
        if (app.Id == "about")
        {
            var mask = Ui.Mask(tile, "Mask", AppsShapes.RoundFill(14)).Inset(2);
            Picture(mask, "Art", Media.Image("missing_icon") ?? Media.Image("app_icon"));
        }
        else if (app.Id == "cast")
        {
            Picture(Ui.Mask(tile, "Mask").Inset(3), "Group", Media.Image("av_group"));
            Ui.K(tile, "Corners", "viewfinder_corners", Kit.Cctv.WithAlpha(0.9f)).Inset(5);
        }
        else if (app.Icon is { } icon)
        {
            Ui.K(tile, "Glyph", icon, Kit.OnArt).Center(0, 0, 30, 30);
        }
        else
        {
            Lettering(tile, app);
        }
        return tile;
    }

    /// <summary>
    /// With no sprite nothing is added, and the bare plate shows.
    /// </summary>
    private static void Picture(Widget mask, string name, Sprite? sprite)
    {
        if (sprite is not null)
            Ui.Img(mask, name, Color.White, sprite).Fill().KeepAspect = true;
    }

    private static void Lettering(Widget tile, AppDef app)
    {
        // The viewer starts at 22 like the rest, then ends at 18 in its own face, with a dot in
        // the corner.
        var (style, size) = app.Id == "profile" ? ("status_carrier", 15) : ("bar_title", 22);
        var glyph = Ui.Centered(tile, "Glyph", app.Text, style, Kit.OnArt).Sized(size);
        if (app.Id != "viewer")
            return;
        glyph.Face("JetBrainsMono-Bold").Sized(18);
        Ui.K(tile, "Rec", "rec_dot_small").AtTopRight(8, 8, 12, 12);
    }
}
