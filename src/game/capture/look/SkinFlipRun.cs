/*
 * Splits one skin change over two starts of the run, told apart by Kit.Light when Steps is called.
 * Before chooses the light theme and ends by waiting for the reload; After then logs and shoots
 * the result, and forgets the look.
 */
namespace Zelvo;

/// <summary>The switch to the light skin, before and after the reload that it takes.</summary>
internal sealed class SkinFlipRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps() => Kit.Light ? After() : Before();

    private IEnumerable<Wait> Before()
    {
        yield return Unlock(0.5);
        Phone.OpenPhoneHome();
        yield return Pause(0.4);
        Apps.Open(CustomizeApp.Id);
        yield return Cap("skinflip_before", after: 0.9);
        Log("tapping Light");
        ThemeStore.Choose(LookKind.Theme, "daylight");
        yield return UntilReloaded();
    }

    private IEnumerable<Wait> After()
    {
        yield return Pause(3);
        Log($"after reload: light={Kit.Light} screen={Phone.Screen}");
        yield return Cap("skinflip_after_reload");
        CaptureStore.ForgetLook();
    }
}
