/*
 * Goes from the cold lock screen into the phone, through the profile pages and on to a change of
 * wallpaper that is checked on the lock. The three lists run strictly in turn, as Concat starts
 * one only when the one before is used up, and each relies on the phone being unlocked by the
 * first. Log lines give the screen reached after each unlock, to be read beside the shots.
 */
namespace Zelvo;

/// <summary>The lock screen of a relaunch and the ways on from it. It needs the save of an earlier run.</summary>
internal sealed class ColdRun(Capture capture) : CaptureRun(capture)
{
    private LockScreen Lock => Phone.Lock;

    protected override IEnumerable<Wait> Steps() => Unlocking().Concat(Profiles()).Concat(Wallpaper());

    private IEnumerable<Wait> Unlocking()
    {
        yield return UntilScreen(ScreenId.Lock);
        yield return Pause(0.8);
        Log($"cold start: screen={Phone.Screen} cold={Lock.LockCold} listVisible={Lock.Cards.View.Active}");
        yield return Cap("30_cold_lock");
        // Leaves the drag part of the way for the shot; the move back to 0 below lets the full
        // swipe start from rest.
        Lock.LockMove(70);
        yield return Cap("30b_lock_mid_drag", after: 0.2);

        Lock.LockMove(0);
        Lock.LockSwipeUp();
        yield return Pause(0.8);
        Log($"after unlock: screen={Phone.Screen}");
        yield return Cap("31_after_unlock_home");
        Phone.EnterGame();
        yield return Pause(0.6);
        Phone.OpenPhoneHome();
        yield return Cap("31b_phone_home", after: 0.6);

        // Locks a phone already in use, so that this unlock can be compared in the log with the
        // one from the cold start.
        Lock.LockPhone();
        yield return Cap("31b2_locked_from_home", after: 0.8);
        Lock.LockSwipeUp();
        yield return Pause(0.5);
        Log($"after lock+swipe: screen={Phone.Screen}");
    }

    private IEnumerable<Wait> Profiles()
    {
        Phone.OpenApp("profile");
        yield return Cap("31c_profile_from_chip", after: 0.6);
        Phone.OpenNamePage(ScreenId.Profile);
        yield return Cap("31d_edit_from_profile", after: 0.5);
        Phone.NamePage.CloseNamePage();
        yield return Pause(0.3);
        Apps.Open(Apps.Npc + Guest(1));
        yield return Cap("31e_npc_back", after: 0.8);
        Phone.Show(ScreenId.Chats);
        yield return Cap("31f_chats_back", after: 0.5);
    }

    private IEnumerable<Wait> Wallpaper()
    {
        Phone.OpenPhoneHome();
        yield return Pause(0.4);
        Shop.Open();
        yield return Pause(0.8);
        Shop.ScrollToWallpapers();
        yield return Cap("32_shop_wallpaper", after: 0.5);
        ThemeStore.Choose(LookKind.Wall, "pool");
        yield return Pause(0.5);
        // The shop was open when the wallpaper changed, so it is redrawn before the shot of the
        // new choice.
        Shop.RefreshIfOpen();
        yield return Cap("33_shop_pool_chosen");
        Shop.Close();
        yield return Pause(0.4);
        Lock.ShowColdLock();
        yield return Cap("34_lock_pool", after: 1.2);
        // Takes the stored choice away again, so that later runs don't start with this wallpaper.
        Prefs.DeleteKey(ThemeStore.KeyWall);
    }
}
