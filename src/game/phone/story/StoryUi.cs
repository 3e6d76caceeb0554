namespace Zelvo;

/// <summary>Small pieces that several of the story's screens are built from.</summary>
internal static class StoryUi
{
    public static (Image Plate, Label Text) PrimaryButton(
        Widget parent,
        string name,
        string text,
        string style,
        Action onClick
    )
    {
        var plate = Ui.K(parent, name, "button_primary").OnTap(onClick, Native.HapticKind.Medium);
        return (plate, Ui.Centered(plate, "T", text, style, Kit.OnPrimary));
    }

    public static Image SecondaryButton(Widget parent, string name, string text, Action onClick)
    {
        var plate = Ui.K(parent, name, "button_secondary").OnTap(onClick);
        Ui.Centered(plate, "T", text, "button", Kit.Ink);
        return plate;
    }

    /// <summary>Fills a box with a clip's poster and picture, which a tap pauses, resumes or plays again.</summary>
    public static ClipPlayer ClipSurface(Widget box, string pictureName)
    {
        var player = box.Add<ClipPlayer>();
        Ui.Img(box, "Black", Color.Black).Fill().OnTap(player.TogglePause, dip: false);
        player.Poster = Ui.Rect(box, "Poster").Fill().Add(new Image { KeepAspect = true });
        player.Target = Ui.Rect(box, pictureName).Fill().Add(new TextureView { Alpha = 0 });
        return player;
    }
}
