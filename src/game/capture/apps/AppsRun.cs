/*
 * Reaches a late point of the prologue by a support jump, then photographs the phone's screens
 * there. The jump reloads the scene, so Steps chooses its half by Harness.Reloads: zero means the
 * jump is still to be made, and a higher count means the screens can be shot.
 */
namespace Zelvo;

/// <summary>The phone's own screens late in the prologue, which a support jump and its reload lead to.</summary>
internal sealed class AppsRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps() => Harness.Reloads == 0 ? Jump() : Screens(Loc.Lang);

    private IEnumerable<Wait> Jump()
    {
        Phone.GoHome();
        yield return Pause(0.4);
        // True means the jump is under way and the reload will end this half; false fails the run,
        // naming the gate.
        yield return Phone.SupportJump(Prologue.FilesGate, "menu")
            ? UntilReloaded()
            : Fail($"apps: cannot reach {Prologue.FilesGate}");
    }

    private IEnumerable<Wait> Screens(string lang)
    {
        yield return Pause(1);
        Phone.OpenPhoneHome();
        yield return Cap($"{lang}_a01_phone_home", after: 0.5);
        Phone.OpenRoom("phone");
        yield return Cap($"{lang}_a02_room_screen", after: 0.4);
        Phone.OpenThread(Group);
        yield return Cap($"{lang}_a03_thread_header", after: 0.5);
        Phone.OpenSettings("phone");
        yield return Cap($"{lang}_a04_settings", after: 0.3);
        Phone.Settings.Scroll.JumpTo(520);
        yield return Cap($"{lang}_a05_settings_lower", after: 0.3);
        Phone.OpenNamePage(ScreenId.Settings);
        yield return Cap($"{lang}_a06_name_from_settings", after: 0.3);
        Phone.GoHome();
        yield return Cap($"{lang}_a07_home", after: 0.4);
    }
}
