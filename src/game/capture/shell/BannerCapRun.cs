/*
 * Delivers the same group line over an app, the phone's home and the chat list, with a shot soon
 * after each arrival, then walks through the About page and the settings. Steps joins the two
 * halves lazily, so AboutAndSpeed does nothing until the last banner shot is done.
 */
namespace Zelvo;

/// <summary>One line arriving over three different screens; then the About page and the reading speed.</summary>
internal sealed class BannerCapRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps() => Banners().Concat(AboutAndSpeed());

    private IEnumerable<Wait> Banners()
    {
        yield return Unlock(0.5);
        OpenApp("profile");
        yield return Pause(0.6);
        DeliverLine();
        yield return Cap("b1_banner_profile", after: 0.6);

        OpenPhoneHome();
        yield return Pause(4);
        // A chapter cover may be up over the home by now, and would hide the banner from the shot.
        Phone.HideChapterCover();
        DeliverLine();
        yield return Cap("b2_banner_home", after: 0.6);

        yield return Pause(4);
        Phone.Show(ScreenId.Chats);
        yield return Pause(0.5);
        DeliverLine();
        // Taken after 0.25 where the banners get 0.6, to catch the flash in the list.
        yield return Cap("b3_chats_flash", after: 0.25);
    }

    private IEnumerable<Wait> AboutAndSpeed()
    {
        OpenPhoneHome();
        yield return Cap("a1_phone_home", after: 0.6);
        Phone.OpenAbout("phone");
        yield return Cap("a2_about", after: 0.7);
        Phone.About.Scroll.JumpTo(420);
        yield return Cap("a3_about_bottom", after: 0.4);
        Phone.GoHome();
        yield return Cap("a4_viewer_home", after: 0.6);
        Phone.OpenSettings("phone");
        yield return Cap("b4_settings_speed", after: 0.5);
        Phone.SetPace("fast");
        yield return Cap("b5_fast_confirm", after: 0.5);
    }

    private void DeliverLine() => Deliver(Group, Guest(2), BannerCheck.GroupLine);
}
