/*
 * Pushes the current theme to the launcher, the lock screen, the status bar and the chat. The
 * status tint depends on the open screen and app as well as on the theme, so it has its own
 * method.
 */
namespace Zelvo;

// Painting the chosen look onto the phone.
internal sealed partial class PhoneUI
{
    public void ApplyLook()
    {
        var look = Theme.Current;
        Launcher.Paint(look);
        Lock.Paint(look);
        ApplyStatusTint();
        ApplyChatLook(look);
    }

    public void ApplyStatusTint()
    {
        var dark = RateAppUp || StatusLiesOnLight();
        _statusBar.Tint(
            dark ? ThemeLook.DarkText
            : Kit.Light ? Kit.OnArt
            : Kit.Ink
        );
        Lock.Wall.ShowStatusScrim(!dark);
        Launcher.Wall.ShowStatusScrim(!dark);
    }

    /// <summary>
    /// The arms are tried in order: "home" wins whatever app is on top, and the wallpaper decides
    /// on "lock" or "phone" with no app open.
    /// </summary>
    private bool StatusLiesOnLight() =>
        (Screen, AppsUI.TopId) switch
        {
            ("home", _) => true,
            ("still" or "video" or "intro" or "splash", _) => false,
            (_, { } app) when app.StartsWith("npc", StringComparison.Ordinal) || app.Contains("viewer") =>
                false,
            ("lock" or "phone", null) => Theme.Current.LightWall,
            _ => Kit.Light,
        };

    private void ReopenAfterSkin()
    {
        // Read and cleared before the game is entered, so one request reopens the app once.
        var app = NextStart.ReopenAfterSkin;
        NextStart.ReopenAfterSkin = null;
        EnterGame();
        OpenPhoneHome();
        if (app == "customize")
            Apps.Open(app);
    }
}
