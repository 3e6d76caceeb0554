/*
 * Shoots the same five views in each pass, then flips the theme and waits for the reload that
 * starts Steps again. The reload count is the pass number, and it goes into the shot names with
 * the current skin.
 */
namespace Zelvo;

/// <summary>Four passes over the same screens, changing skin after each: nothing of one may linger in the next.</summary>
internal sealed class SkinLoopRun(Capture capture) : CaptureRun(capture)
{
    private const int LastPass = 3;

    protected override IEnumerable<Wait> Steps()
    {
        // Counts 0, 1, 2, 3, so a LastPass of 3 gives four passes with three flips between them.
        var pass = Harness.Reloads;
        yield return pass == 0 ? Unlock(0.5) : Pause(2.5);
        yield return Wait.For(Screens($"L{pass}_{(Kit.Light ? "light" : "dark")}"));
        if (pass >= LastPass)
        {
            // The last pass writes the stored theme itself and stops, with no reload to wait for.
            Prefs.SetString(ThemeStore.KeyTheme, "dark");
            yield break;
        }
        OpenApp(CustomizeApp.Id);
        yield return Pause(0.6);
        ThemeStore.Choose(LookKind.Theme, Kit.Light ? "dark" : "daylight");
        yield return UntilReloaded();
    }

    private IEnumerable<Wait> Screens(string tag)
    {
        OpenPhoneHome();
        yield return Cap($"{tag}_1home", after: 0.7);
        Apps.Open(CustomizeApp.Id);
        yield return Cap($"{tag}_2custom", after: 0.9);
        AppsUI.CloseAll();
        Phone.OpenThread(Group);
        yield return Cap($"{tag}_3chat", after: 1);
        Phone.Show(ScreenId.Chats);
        yield return Cap($"{tag}_4chats", after: 0.5);
        Phone.OpenThread(Group);
        yield return Pause(0.6);
        Phone.CastSheet.Open();
        yield return Cap($"{tag}_5cast", after: 0.8);
        Phone.CastSheet.Close();
        yield return Pause(0.3);
    }
}
