/*
 * Shoots the customisation app down its length, then the lock, home and chat screens under the
 * looks it offers. The script may span two loads of the scene: the first does the shelves and
 * chats, and choosing the daylight theme can reload the scene and start Steps again from the top.
 * Harness.Reloads tells the two apart, and the choices reach the second load through ThemeStore.
 * The daylight and wallpaper shots follow in either case.
 */
namespace Zelvo;

/// <summary>The customisation app, and what its clock fonts, chat backgrounds, themes and wallpapers do.</summary>
internal sealed class CustomRun(Capture capture) : CaptureRun(capture)
{
    private static readonly float[] ScrollStops = [0, 470, 1150, 1800, 2450];
    private static readonly string[] ChatBackgrounds = ["mist", "slate", "rose", "paper"];
    private static readonly string[] MovingWallpapers = ["rain", "beam", "pulse"];

    protected override IEnumerable<Wait> Steps()
    {
        // Reloads is 0 on the first load and 1 after the theme's reload, which then goes straight
        // to Daylight instead of repeating the earlier shots.
        if (Harness.Reloads == 0)
        {
            yield return Wait.For(Shelves());
            yield return Wait.For(Chats());
            // Comes before the theme, because a reload ends this script and a choice placed after
            // it could be lost.
            ThemeStore.Choose(LookKind.Chat, "dark");
            ThemeStore.Choose(LookKind.Theme, "daylight");
        }
        // From the dark skin that choice reloads the scene, and the run comes back to this line.
        yield return Wait.For(Daylight());
        foreach (var wallpaper in MovingWallpapers)
            yield return Wait.For(Moving(wallpaper));
        // CaptureStore.Prepare does not clear the look for a mode that is no first install, so
        // without this the next run would start in daylight with the last wallpaper.
        CaptureStore.ForgetLook();
    }

    private IEnumerable<Wait> Shelves()
    {
        yield return Unlock(0.6);
        Phone.OpenPhoneHome();
        yield return Pause(0.5);
        Apps.Open(CustomizeApp.Id);
        yield return Pause(1);
        // The index names the shot: 60_custom_0 is the top and 60_custom_4 is at 2450.
        foreach (var (i, y) in ScrollStops.Index())
        {
            CustomizeApp.ScrollTo(y);
            yield return Cap($"60_custom_{i}", after: 0.5);
        }

        ThemeStore.Choose(LookKind.ClockFont, "heavy");
        yield return Pause(0.5);
        CustomizeApp.ScrollTo(2600);
        yield return Cap("60_custom_font", after: 0.5);
        AppsUI.CloseAll();
        Phone.Show(ScreenId.Lock);
        yield return Cap("60_lock_font_heavy", after: 0.6);
        // Takes the heavy font off again, so that the later lock shots do not carry it.
        ThemeStore.Choose(LookKind.ClockFont, "mono");
        yield return Pause(0.3);
        yield return Wait.For(BackToTheApp());
    }

    private IEnumerable<Wait> Chats()
    {
        foreach (var background in ChatBackgrounds)
        {
            ThemeStore.Choose(LookKind.Chat, background);
            yield return Pause(0.4);
            AppsUI.CloseAll();
            Phone.OpenThread(Group);
            yield return Cap($"64_chat_{background}", after: 1.2);
            Phone.Show(ScreenId.Chats);
            yield return Cap($"64_chats_{background}", after: 0.5);
            yield return Wait.For(BackToTheApp());
        }
    }

    private IEnumerable<Wait> BackToTheApp()
    {
        Phone.OpenPhoneHome();
        yield return Pause(0.3);
        Apps.Open(CustomizeApp.Id);
        yield return Pause(0.5);
    }

    private IEnumerable<Wait> Daylight()
    {
        yield return Cap("65_custom_daylight", after: 0.8);
        OpenPhoneHome();
        yield return Cap("66_home_daylight", after: 0.8);
        Phone.Lock.LockPhone();
        yield return Cap("67_lock_daylight", after: 1);
        Phone.Lock.LockSwipeUp();
        yield return Pause(0.4);
        Phone.OpenThread(Group);
        yield return Cap("68_chat_daylight", after: 1.2);
    }

    private IEnumerable<Wait> Moving(string wallpaper)
    {
        ThemeStore.Choose(LookKind.Wall, wallpaper);
        ThemeStore.Choose(LookKind.Chat, "dark");
        ThemeStore.Choose(LookKind.Clock, "#EDEFF3");
        Phone.Lock.LockPhone();
        // Two shots 0.6 seconds apart let the movement show in stills, so rain gives 70_lock_rain
        // and 70_lock_rain_b; pulse gets a single, earlier one.
        yield return Cap($"70_lock_{wallpaper}", after: wallpaper == "pulse" ? 0.5 : 2);
        if (wallpaper != "pulse")
            yield return Cap($"70_lock_{wallpaper}_b", after: 0.6);
        // Leaves the lock screen for the home shot, and so the next wallpaper's LockPhone starts
        // from an unlocked phone.
        Phone.Lock.LockSwipeUp();
        yield return Cap($"71_home_{wallpaper}", after: 0.5);
    }
}
