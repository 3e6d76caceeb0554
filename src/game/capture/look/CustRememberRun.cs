/*
 * Chooses a wallpaper and a clock colour in the customisation app, goes back to the launcher and
 * opens the app again, so that the last three shots show what the second opening kept.
 */
namespace Zelvo;

/// <summary>The customisation app opened a second time: back at its top, with the choices kept.</summary>
internal sealed class CustRememberRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps()
    {
        yield return Unlock(0.5);
        OpenApp(CustomizeApp.Id);
        yield return Cap("cr1_first_open", after: 0.8);
        ThemeStore.Choose(LookKind.Wall, "pool");
        ThemeStore.Choose(LookKind.Clock, "#FF2E7E");
        yield return Pause(0.4);

        // Closes the app, which makes the next Apps.Open a new opening; cr2 is then shot before
        // any scrolling.
        OpenPhoneHome();
        yield return Pause(0.6);
        Apps.Open(CustomizeApp.Id);
        yield return Cap("cr2_back_top", after: 0.8);
        CustomizeApp.ScrollTo(560);
        yield return Cap("cr3_back_walls", after: 0.5);
        CustomizeApp.ScrollTo(1640);
        yield return Cap("cr4_back_clock", after: 0.5);
    }
}
