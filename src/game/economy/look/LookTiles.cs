namespace Zelvo;

/// <summary>The parts of a cosmetic's tile, in the shop and in the customisation app.</summary>
internal static class LookTiles
{
    private const float FrameGap = 2;

    public static Image Shadow(Widget list, string name) =>
        Ui.Img(list, name, Color.Black.WithA(Kit.Light ? 0.18f : 0.55f), Shapes.Glow);

    /// <summary>A picture that covers a rounded tile.</summary>
    public static Image Picture(Widget tile, Sprite? sprite, float radius)
    {
        var picture = Ui.Img(Ui.Mask(tile, "Mask", AppsShapes.RoundFill(radius)), "Art", Color.White);
        Show(picture, sprite, Color.Clear);
        return picture;
    }

    /// <summary>Changes what a <see cref="Picture"/> shows; without a sprite, that is a plain colour.</summary>
    public static void Show(Image picture, Sprite? sprite, Color empty, float biasY = 0)
    {
        (picture.Sprite, picture.Color) = (sprite, sprite is null ? empty : Color.White);
        AppsUI.FitCover(picture, picture.Widget.Parent!.Size, biasY);
    }

    public static Image Border(Widget tile, float radius) =>
        Ui.RoundStroke(
            tile,
            "Border",
            Kit.Light ? Color.Black.WithA(0.12f) : Color.White.WithA(0.14f),
            radius,
            1
        );

    /// <summary>The mark around the tile that is in use.</summary>
    public static Image Frame(Widget tile, float radius, float stroke) =>
        Ui.RoundStroke(tile, "Frame", Kit.YouHi, radius + FrameGap, stroke).Inset(-FrameGap);

    /// <summary>The words under the tile that is in use.</summary>
    public static Label Status(Widget list, string name, float x, float cy, float width) =>
        Ui.LineAt(
            list,
            name,
            Loc.T("apps.cust.in_use"),
            "pill_label",
            x,
            cy,
            width,
            color: Kit.AsText(Kit.Cctv)
        );
}
