namespace Zelvo;

// Painting the chosen look onto the phone.
internal sealed partial class PhoneUI
{
    /// <summary>Builds the whole phone anew in the stored theme's skin, and comes back to an app.</summary>
    public static void ReloadForSkin(string reopen)
    {
        (NextStart.ReopenAfterSkin, NextStart.SkipSplashOnce) = (reopen, true);
        Kit.SetSkin(ThemeStore.SkinLight);
        Theme.Invalidate();
        Scene.Reload();
    }

    public void ApplyLook()
    {
        var look = Theme.Current;
        Launcher.Paint(look);
        _lock.IfBuilt?.Paint(look);
        ApplyStatusTint();
        ApplyChatLook(look);
    }

    public void ApplyStatusTint()
    {
        var dark = EconomyHost.I.OpenScreens > 0 ? Kit.Light : RateAppUp || StatusLiesOnLight();
        _statusBar.IfBuilt?.Tint(
            dark ? ThemeLook.DarkText
            : Kit.Light ? Kit.OnArt
            : Kit.Ink
        );
        _lock.IfBuilt?.Wall.ShowStatusScrim(!dark);
        Launcher.Wall.ShowStatusScrim(!dark);
    }

    private bool StatusLiesOnLight() =>
        (Screen, AppsUI.TopId) switch
        {
            // A call and the covers lie over every screen, dark in both skins.
            _ when CallUp || ChapterVisible || CoverVisible => false,
            (ScreenId.GameHome, _) => true,
            // The video page's bar lies on the skin's own scrim; stills and the intro are dark in both skins.
            (ScreenId.Video, _) => Kit.Light,
            (ScreenId.Still or ScreenId.Intro or ScreenId.Splash, _) => false,
            (_, { } app) when app is "npc" or "call" || app.Contains("viewer") => false,
            (ScreenId.Lock or ScreenId.PhoneHome, null) => Theme.Current.LightWall,
            _ => Kit.Light,
        };

    private void OnLockBuilt(LockScreen screen)
    {
        screen.Paint(Theme.Current);
        ApplyStatusTint();
        ShowStatusClock();
    }

    private void ReopenAfterSkin()
    {
        var app = NextStart.ReopenAfterSkin;
        NextStart.ReopenAfterSkin = null;
        EnterGame();
        OpenPhoneHome();
        if (app == CustomizeApp.Id)
            Apps.Open(app);
    }
}
