/*
 * Plays the phone against the test Backend of CloudTest. One test times how the chapter cover
 * polls the remote config and learns of a release; the other walks an account through linking,
 * unlinking and deletion in the settings.
 */
namespace Zelvo.Tests;

public sealed class OnlinePhoneTests : CloudTest
{
    [Fact]
    public void A_chapter_released_under_its_cover_is_seen_by_the_next_poll_and_waits_for_the_press()
    {
        using var phone = TestSeason
            .Make(builtIn: 2, released: 1)
            .Online(Backend)
            .LaunchInGame()
            .At("e01_end");
        phone.Until(() => phone.UI.ChapterVisible);
        var atStart = RequestsFor("remoteConfig");
        // Until returns the seconds it took, so this times the polling: the next request comes 20
        // s after the cover shows, and the one that finds the release 30 s after that.
        Assert.Equal(20, phone.Until(() => RequestsFor("remoteConfig") > atStart), 0.2);

        Backend.Project.Config.Publish("""{ "docs": { "chapter2": { "released": true } } }"""u8.ToArray());
        Assert.Equal(30, phone.Until(() => phone.Has("ChapterCover/Continue"), limitSeconds: 31), 0.2);
        // Going back neither closes the cover nor starts the chapter; only the press on Continue
        // does.
        phone.Back();
        phone.Wait(1);
        Assert.Equal(("e01_end", true), (phone.UI.CurrentNode, phone.UI.ChapterVisible));

        phone.Tap("ChapterCover/Continue");
        phone.Until(() => phone.UI.CurrentNode == "e02_a");
    }

    [Fact]
    public void Settings_link_unlink_and_delete_the_account()
    {
        Backend.Identity.AtKeyboard = "ab@x.org";
        using var phone = new Phone(new()).Online(Backend);
        Host.Current = new DesktopWithBrowser();
        phone.LaunchInGame().Until(() => Cloud.Uid != "");
        Player.Name = "Kim";
        phone.Tap("App_settings/Tile");

        phone.Tap("G_ui.set.g.account/Row0");
        phone.Until(() => phone.Shows("a•••@x.org"));
        // The same row links and, once linked, unlinks after a confirmation. Row1 deletes the
        // account, which reloads the game without story or name.
        phone.Tap("G_ui.set.g.account/Row0");
        phone.Tap("Confirm/Yes");
        phone.Until(() => phone.Shows(Loc.T("ui.acct.not_linked")));
        phone.Tap("G_ui.set.g.account/Row1");
        phone.Tap("Confirm/Yes");
        phone.UntilReloaded();

        Assert.Equal((false, false), (phone.UI.Restored, Player.Name == "Kim"));
    }
}
