/*
 * Exercises linking, unlinking and deleting a player's account against a local backend and sign-in
 * page. Linked prepares the usual start, a device with progress 2007 and 40 coins whose account is
 * linked, and CloudDevice.Do runs one account action to its single result. The tests then compare
 * what is left on the device, in the user's document and among the backend's accounts, often after
 * Backend.Cut has made chosen requests fail.
 */
namespace Zelvo.Tests;

public sealed class AccountLinkTests : CloudTest
{
    private const string Secret = "what the player wrote";

    [Fact]
    public void Linking_on_a_second_device_brings_the_game_over()
    {
        // The first device is disposed before the second launches; only its uid is kept, to show
        // later that the second one ends up on the same account.
        string uid;
        using (Linked())
            uid = Cloud.Uid;

        // The name "b" gives this device its own data folder, and so its own account. The support
        // jump is left for that account before linking, and must be gone once the device has
        // changed to the linked one.
        using var second = new CloudDevice(Backend, "b", () => CloudDevice.SaveStory(1000));
        Backend.Operate("jump", Cloud.Uid, "e01_z");
        second.Pause();

        Assert.Equal((true, "restored"), second.Do(AccountLink.LinkGoogle));
        Assert.Equal(
            (uid, 2007, "40"),
            (Cloud.Uid, CloudSave.LocalProgress, Store.GetString("zv.test.coins"))
        );
        Assert.Equal(
            (true, "a•••@x.org", null),
            (AccountLink.IsLinked, AccountLink.LinkedAs, Cloud.PendingJump)
        );

        // Unlinking drops the link but keeps the device signed in under the same uid.
        Assert.Equal((true, ""), second.Do(AccountLink.Unlink));
        Assert.Equal((false, uid), (AccountLink.IsLinked, Cloud.Uid));
    }

    [Fact]
    public void Backing_out_or_starting_over_cancels_a_sign_in()
    {
        // The first sign-in opens its page on a host that merely notes the address, so nobody
        // completes it. Starting another sign-in with the browser back in place is what must
        // cancel it.
        using var device = new CloudDevice(Backend);
        var browser = Host.Current;
        var ignored = new HeadlessHost();
        Host.Current = ignored;
        string? abandoned = null;
        AccountLink.LinkGoogle((_, message) => abandoned = message);
        device.Until(() => ignored.OpenedUrls.Count > 0);
        Host.Current = browser;

        Assert.Equal((false, "canceled"), device.Do(AccountLink.LinkGoogle));
        Assert.Equal(("canceled", false), (abandoned, AccountLink.IsLinked));
    }

    /// <summary>
    /// With nothing cut the deletion happens at once, leaving 0 for finish-deletions to do. When
    /// either of the other steps is cut, a request is left behind, and finish-deletions completes
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("DELETE /v1/projects/zelvo/documents", 1)]
    [InlineData("reauthenticate", 1)]
    public void A_deletion_is_carried_out_or_requested_before_the_device_is_wiped(string cut, int requests)
    {
        using var device = Linked();
        var (uid, install, photo) = (
            Cloud.Uid,
            CloudSave.InstallId,
            Path.Combine(Folders.Data, "zv_gal_4.jpg")
        );
        // Plants traces in different places: a photo, a saved note, a preference, and a damaged
        // store copy that also contains the secret. After the wipe no file may contain it.
        File.WriteAllText(photo, "");
        Prefs.SetString("zv.lang", "fr");
        Svc.Save.Set("zv.notes_json", Secret);
        Store.Open(Folders.Data);
        File.WriteAllText(Path.Combine(Folders.Data, "store.db.damaged-1"), Secret);
        Backend.Clock.Now += TimeSpan.FromHours(1);
        Backend.Cut(cut);

        Assert.Equal((true, ""), device.Do(AccountLink.DeleteAccount));

        // The language and the install id outlive the wipe. Two boots are expected: the launch and
        // the one that follows the deletion.
        Assert.Equal(["zv.lang"], SaveSnapshot.Take().Keys);
        Assert.Equal(
            ("", install, false, false, 2),
            (Cloud.Uid, CloudSave.InstallId, AccountLink.IsLinked, File.Exists(photo), device.Boots)
        );
        Assert.DoesNotContain(
            Directory.GetFiles(Folders.Data),
            file => File.ReadAllText(file).Contains(Secret)
        );
        Assert.Contains($"Deleted {requests} ", Backend.Operate("finish-deletions").Output);
        Assert.False(Backend.Project.Accounts.Exists(uid));
        Assert.Null(UserDocument(uid));
    }

    /// <summary>
    /// Two ways to fail: the right person signs in but the documents cannot be reached, or somebody
    /// else is at the keyboard while every request works.
    /// </summary>
    [Theory]
    [InlineData("ab@x.org", "/documents/")]
    [InlineData("someone.else@x.org", "nothing")]
    public void A_deletion_that_failed_says_so_and_wipes_nothing(string atKeyboard, string cut)
    {
        using var device = Linked();
        Backend.Identity.AtKeyboard = atKeyboard;
        Backend.Cut(cut);

        Assert.False(device.Do(AccountLink.DeleteAccount).Ok);

        Assert.Equal((2007, 2007, true), (CloudSave.LocalProgress, CloudProgress(), AccountLink.IsLinked));
    }

    [Fact]
    public void An_account_that_was_deleted_on_another_device_can_be_deleted_here_too()
    {
        using var device = Linked();
        // The account vanishes on the server without this device knowing. Deleting what is already
        // gone must count as success and still wipe the local progress.
        Backend.Project.Accounts.Delete(Cloud.Uid);

        Assert.Equal((true, ""), device.Do(AccountLink.DeleteAccount));
        Assert.Equal(0, CloudSave.LocalProgress);
    }

    /// <summary>
    /// The story and the coins are saved before linking, so that they belong to the game a second
    /// device later receives. The caller disposes the device.
    /// </summary>
    private CloudDevice Linked()
    {
        Backend.Identity.AtKeyboard = "ab@x.org";
        var device = new CloudDevice(Backend);
        CloudDevice.SaveStory(2007);
        Prefs.SetString("zv.test.coins", "40");
        Assert.Equal((true, "linked"), device.Do(AccountLink.LinkGoogle));
        return device;
    }
}
