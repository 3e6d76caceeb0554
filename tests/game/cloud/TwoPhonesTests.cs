/*
 * Follows one account across two phones that share a backend. The first phone makes progress and
 * links the account; the second, with progress of its own, signs in to the same account, meets the
 * conflict and loads the saved game. Deleting the account there must then remove it from the
 * backend and return the phone to a newcomer's state.
 */
namespace Zelvo.Tests;

public sealed class TwoPhonesTests : CloudTest
{
    [Fact]
    public void A_player_links_one_phone_loads_its_game_on_another_and_then_deletes_it()
    {
        Backend.Identity.AtKeyboard = "ab@x.org";
        using (var first = Play("a", "a"))
        {
            Player.Name = "Riley";
            EconState.Replace(new() { Init = true, Charges = 77 });
            TapSetting(first, "ui.acct.google");
            first.Until(() => first.Shows("a•••@x.org"));
        }

        using var second = Play("b");
        // Taken before any sign-in, as the balance expected again after the deletion.
        var newcomers = Wallet.Charges;
        var (browser, closedTab) = (Host.Current, new HeadlessHost());
        Host.Current = closedTab;
        TapSetting(second, "ui.acct.google");
        second.Until(() => closedTab.OpenedUrls.Count > 0);
        (Host.Current, second.WaitsForWork) = (browser, false);
        second.TapText(Loc.T("ui.acct.google"));
        second.WaitsForWork = true;
        second.Until(() => second.Shows(Loc.T("ui.acct.conflict_title")));
        second.TapText(Loc.T("ui.acct.load"));
        second.Until(() => second.Shows(Loc.T("ui.acct.restored")));
        Assert.Equal(["a", "a"], second.UI.E.S.Choices.Select(choice => choice.Option));
        Assert.Equal("Riley", Player.Name);
        Assert.True(Wallet.TrySpend(3, "hint"));
        // 77 charges came from the first phone, less the 3 just spent, read back from the stored
        // state.
        Assert.Equal(74, EconState.Load().Charges);

        // Kept now because the lookup after the deletion still needs it.
        var uid = Cloud.Uid;
        second.Until(() => second.Screen != ScreenId.Splash);
        TapSetting(second, "ui.acct.delete");
        second.TapText(Loc.T("ui.acct.delete_yes"));
        second.Until(() => Player.Name is null);
        second.Frames(2);
        Assert.Equal(newcomers, Wallet.Charges);
        Assert.Empty(second.UI.E.S.Choices);
        Assert.False(Backend.Project.Accounts.Exists(uid));
    }

    private static void TapSetting(Phone phone, string key)
    {
        phone.UI.OpenSettings("phone");
        phone.Wait(1);
        phone.TapText(Loc.T(key));
    }

    /// <summary>
    /// Returns once the account has an id and the choices are made; the caller disposes the phone.
    /// </summary>
    private Phone Play(params string[] choices)
    {
        var phone = new Phone(new TestStory().Choice("grp", "Yes", "No").Choice("grp", "Left", "Right"));
        phone.WithContent(
            "zv/config/backend.json",
            Backend.Project.ClientConfig(Backend.Url, Backend.Identity.Settings)
        );
        Host.Current = new DesktopWithBrowser();
        phone.LaunchInGame().Until(() => Cloud.Uid.Length > 0);
        foreach (var choice in choices)
            phone.UI.E.Choose(choice, 0);
        return phone;
    }
}
