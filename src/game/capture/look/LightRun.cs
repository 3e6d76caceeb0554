/*
 * Shows the phone's screens in the light skin, over two passes through Steps with a scene reload
 * between them. The pass that starts with no reloads picks the theme, which sets the reload off;
 * the pass after it only clears the apps away and puts the lock screen back. From there the tour
 * goes through Shell, Applications and Pages in that order, each starting from the screen that the
 * one before has left, and the chosen look is forgotten at the end.
 */
namespace Zelvo;

/// <summary>A tour of the phone in the light skin.</summary>
internal sealed class LightRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps()
    {
        // Steps starts from the top after a reload, so the harness's count, not a local variable,
        // tells the two passes apart.
        if (Harness.Reloads == 0)
        {
            yield return UntilScreen(ScreenId.Lock);
            ThemeStore.Choose(LookKind.Theme, "daylight");
        }
        else
        {
            // That choice has reloaded the scene, which came back on the customisation app.
            AppsUI.CloseAll();
            // Shell opens with a swipe up from the lock, so the phone has to be back there first.
            Phone.Lock.ShowColdLock();
        }
        yield return Wait.For(Shell());
        yield return Wait.For(Applications());
        yield return Wait.For(Pages());
        // Kept for last, since the shots before it need the chosen look.
        CaptureStore.ForgetLook();
    }

    private IEnumerable<Wait> Shell()
    {
        yield return Cap("90_lock", after: 0.6);
        Phone.Lock.LockSwipeUp();
        yield return Cap("91_app_home", after: 0.6);
        Phone.EnterGame();
        yield return Pause(0.6);
        Phone.OpenPhoneHome();
        yield return Cap("92_phone", after: 0.6);
        Phone.Show(ScreenId.Chats);
        yield return Cap("93_chats", after: 0.5);
        Phone.OpenThread(Group);
        yield return Cap("94_thread", after: 1.3);
    }

    private IEnumerable<Wait> Applications()
    {
        OpenApp("profile");
        yield return Cap("95_profile", after: 0.8);
        Shop.Open();
        yield return Cap("96_shop", after: 0.9);
        Shop.Close();
        yield return Pause(0.3);
        OpenApp(CustomizeApp.Id);
        yield return Cap("97_customize", after: 0.9);
        AppsUI.CloseAll();
        Phone.OpenSettings("phone");
        yield return Cap("98_settings", after: 0.6);
        OpenApp("gallery");
        yield return Cap("99_gallery", after: 0.8);
        OpenApp("notes");
        yield return Cap("99b_notes", after: 0.6);
        OpenApp("calls");
        yield return Cap("99c_calls", after: 0.6);
        OpenApp("room");
        yield return Cap("99d_room", after: 1.2);
    }

    private IEnumerable<Wait> Pages()
    {
        Phone.Show(ScreenId.Files);
        yield return Cap("99e_files", after: 0.6);
        Phone.OpenPhoneHome();
        Rewards.Open();
        yield return Cap("99k_rewards", after: 0.9);
        Rewards.Close();
        yield return Pause(0.3);
        Phone.OpenLanguage();
        yield return Cap("99f_language", after: 0.6);
        Phone.OpenNamePage(ScreenId.Settings);
        yield return Cap("99g_name", after: 0.6);
        OpenApp(Apps.Npc + Guest(1));
        yield return Cap("99h_npc", after: 0.9);
        OpenApp(CustomizeApp.Id);
        yield return Pause(0.8);
        CustomizeApp.ScrollTo(0);
        yield return Cap("99i_custom_top", after: 0.3);
        AppsUI.CloseAll();
        // An episode with no puzzles gives null here: nothing is opened, and the shot below is of
        // whatever CloseAll left on the screen.
        if (Phone.Ep.Puzzles.Keys.FirstOrDefault() is { } puzzle)
            Phone.OpenPuzzle(puzzle);
        yield return Cap("99j_puzzle", after: 0.8);
    }
}
