/*
 * Shows the player's name beside a disc that holds their photo, or a fixed number when there is
 * none. The constructor lays out the parts and calls Refresh, which fills in what depends on the
 * player and fits the chip to it. Paint sets only the colours that depend on the look, so after a
 * change of look Refresh is not needed.
 */
namespace Zelvo;

/// <summary>The player's photo and name in the launcher's top corner.</summary>
internal sealed class ProfileChip
{
    private const float H = 36;
    private const float PhotoD = 26;

    private readonly Widget _chipRt;
    private readonly Image _chipBg;
    private readonly Label _chipAvFallback;
    private readonly Image _chipAv;
    private readonly Label _chipName;

    public ProfileChip(Widget content, Action tap)
    {
        _chipRt = Ui.Rect(content, "ProfileChip");
        _chipBg = Ui.RoundFill(_chipRt, "Bg", Kit.Ink, H / 2).OnTap(tap);

        Ui.Img(_chipRt, "AvRing", Color.White.WithAlpha(0.18f), Shapes.Circle).AtTopLeft(4, 4, 28, 28);
        Widget disc = Ui.Img(_chipRt, "AvMask", Color.White, Shapes.Circle).AtTopLeft(5, 5, PhotoD, PhotoD);
        disc.Add<ShapeClip>().ShowShape = true;
        _chipAvFallback = Ui.Centered(
                disc,
                "Fallback",
                StoryFacts.DesignationNumber,
                "status_carrier",
                Kit.Hex("#141A26")
            )
            .Sized(9);
        _chipAv = Ui.Img(disc, "Photo", Color.White);

        // The width of 0 lasts only until Refresh, which needs the label to exist and so comes
        // last.
        _chipName = Ui.LineAt(_chipRt, "N", "", "row_title", 40, H / 2, 0).Sized(13);
        Refresh();
    }

    public void Paint(ThemeLook look)
    {
        _chipName.Color = look.OnWall;
        _chipBg.Color = look.LightWall ? Color.White.WithAlpha(0.6f) : Kit.OnArt.WithAlpha(0.14f);
    }

    public void Refresh()
    {
        _chipName.Text = Player.Display;
        // A name 80 wide gives a chip of 136 and a label of 82. One of 30 is raised to the least
        // width, 104; one of 200 is held at 190, which leaves the label 136.
        var width = Math.Clamp(_chipName.PreferredWidth + 56, 104, 190);
        _chipRt.AtTopRight(12, 6, width, H);
        _chipName.Widget.Width = width - 54;

        _chipAv.Sprite = Player.Photo;
        _chipAv.Widget.Active = Player.HasPhoto;
        _chipAvFallback.Widget.Active = !Player.HasPhoto;
        AppsUI.FitCover(_chipAv, new(PhotoD), 0.5f);
    }
}
