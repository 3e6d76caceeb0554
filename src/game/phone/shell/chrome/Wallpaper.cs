namespace Zelvo;

/// <summary>The picture behind the lock screen or the launcher, and the scrim that keeps the status bar legible on it.</summary>
internal sealed class Wallpaper(Widget page, string defaultMedia, string defaultSprite)
{
    private Image? _statusScrim;
    private StillLayer? _still;

    private Image Picture { get; } = Ui.Img(page, "Wall", Color.White).Fill();

    /// <summary>Called after the page's own dims and scrims, to lie above them.</summary>
    public void AddStatusScrim() =>
        _statusScrim = Ui.K(page, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);

    public void ShowStatusScrim(bool shown) => _statusScrim?.Alpha = shown ? 1 : 0;

    /// <summary>
    /// What lies over an animated wallpaper, from the first of it to the last (by default the status bar's scrim), is
    /// kept as one picture while it stands still, rather than drawn again in every frame of the animation.
    /// </summary>
    public void KeepStill(Widget first, Widget? last = null) =>
        _still = page.Add(
            new StillLayer { Between = (first, last ?? _statusScrim!.Widget), Enabled = false }
        );

    public void Paint(ThemeLook look)
    {
        Picture.Sprite = look.Wallpaper ?? Media.Image(defaultMedia) ?? Kit.S(defaultSprite);
        Picture.Color = Picture.Sprite is null ? Kit.CanvasDeep : Color.White;
        WallFx.Attach(page, look.FxId, Kit.W, Picture.Widget.Index);
        _still?.Enabled = WallFx.HasFx(look.FxId);
    }
}
