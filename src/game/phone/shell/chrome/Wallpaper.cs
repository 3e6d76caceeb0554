namespace Zelvo;

/// <summary>The picture behind the lock screen or the launcher, and the scrim that keeps the status bar legible on it.</summary>
internal sealed class Wallpaper(Widget page, string defaultMedia, string defaultSprite)
{
    private Image? _statusScrim;

    private Image Picture { get; } = Ui.Img(page, "Wall", Color.White).Fill();

    /// <summary>Called after the page's own dims and scrims, to lie above them.</summary>
    public void AddStatusScrim() =>
        _statusScrim = Ui.K(page, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);

    public void ShowStatusScrim(bool shown) => _statusScrim?.Alpha = shown ? 1 : 0;

    public void Paint(ThemeLook look)
    {
        Picture.Sprite = look.Wallpaper ?? Media.Image(defaultMedia) ?? Kit.S(defaultSprite);
        Picture.Color = Picture.Sprite is null ? Kit.CanvasDeep : Color.White;
        WallFx.Attach(page, look.FxId, Kit.W, Picture.Widget.Index);
    }
}
