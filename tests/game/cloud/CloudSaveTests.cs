/*
 * Tests how a device's save and its copy in the cloud are reconciled: restored, kept, or put to
 * the player as a question. The decision table is checked by itself; the other tests run it
 * through real launches. LeaveInCloud launches once so that a save is pushed, and a later Launch
 * under the same device name finds the same account with different local progress. Progress is the
 * number made by CloudDevice.SaveStory, such as 1003 for three choices in episode one.
 */
namespace Zelvo.Tests;

public sealed class CloudSaveTests : CloudTest
{
    /// <summary>
    /// Local progress without any choice, 0 or 1000, gives way silently to a cloud copy that is
    /// ahead, unless a reset came before. Once there are choices to lose, as in 1001 against 1003,
    /// the player is asked. A higher local save wins unless the account was linked elsewhere, and
    /// equal or empty cloud saves change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3012, false, false, "RestoreCloud")]
    [InlineData(1000, 1003, true, false, "RestoreCloud")]
    [InlineData(1000, 1003, false, true, "Ask")]
    [InlineData(1001, 1003, false, false, "Ask")]
    [InlineData(2000, 1003, false, false, "KeepLocal")]
    [InlineData(2000, 1003, true, false, "Ask")]
    [InlineData(1003, 1003, true, false, "KeepLocal")]
    [InlineData(1003, 0, true, false, "KeepLocal")]
    public void The_decision(int local, int cloud, bool linkedElsewhere, bool reset, string verdict) =>
        Assert.Equal(verdict, SaveDecision.Between(local, cloud, linkedElsewhere, reset).ToString());

    [Fact]
    public void A_snapshot_keeps_types_and_leaves_the_devices_keys_at_home()
    {
        using var device = new CloudDevice(Backend);
        CloudDevice.SaveStory(3012);
        Prefs.SetString("zv.s", "abc");
        Prefs.SetInt("zv.i", int.MinValue);
        Prefs.SetFloat("zv.f", 0.25f);
        // Pausing this soon after the push at launch sends nothing, so the cloud still has the 0
        // from the start. After a wait of 30 the next pause pushes.
        device.Pause();
        Assert.Equal(0, CloudProgress());
        device.Wait(30);
        device.Pause();

        Assert.Equal(3012, CloudProgress());
        var prefs = UserDocument()!["save"]!["prefs"]!
            .AsObject()
            .ToDictionary(pair => pair.Key, pair => (string?)pair.Value);
        Assert.Equal(("s:abc", "i:-2147483648", "f:0.25"), (prefs["zv.s"], prefs["zv.i"], prefs["zv.f"]));
        Assert.DoesNotContain(prefs.Keys, key => key.StartsWith("zv.push.") || key.StartsWith("zv.cloud."));
    }

    [Fact]
    public void A_restore_takes_only_travelling_keys_and_says_so_once()
    {
        var (uid, install) = LeaveInCloud(1003);
        var document = UserDocument(uid)!;
        // The document is altered by hand: a foreign install id, an integer that cannot be read, a
        // good one, and a progress of 0 that contradicts its story. The restore still happens, so
        // it goes by the story of 1003 and not by that number.
        var prefs = document["save"]!["prefs"]!;
        (prefs["zv.cloud.install"], prefs["zv.bad"], prefs["zv.n"], document["save"]!["progress"]) = (
            "s:theirs",
            "i:x",
            "i:7",
            0
        );
        Backend.Project.Documents.Set("users", uid, document);

        using var device = Launch(1000, () => Prefs.SetInt("zv.stale", 1));

        Assert.Equal(
            (1003, 7, install),
            (CloudSave.LocalProgress, Store.GetInt("zv.n"), CloudSave.InstallId)
        );
        Assert.False(Store.HasKey("zv.stale") || Store.HasKey("zv.bad") || Prefs.Frozen);
        // A further boot must not repeat the message.
        Scene.Reload();
        device.Settle();
        Assert.Equal(["[ui.acct.restored]"], device.Toasts);
    }

    [Theory]
    [InlineData(true, 1003)]
    [InlineData(false, 1001)]
    public void A_question_holds_pushes_back_and_outlives_a_reload(bool load, int progress)
    {
        LeaveInCloud(1003);
        using var device = Launch(1001);
        Scene.Reload();
        // Waits past the pause between pushes, so that only the open question can be holding this
        // one back.
        device.Wait(31);
        device.Pause();
        Assert.Equal(1003, CloudProgress());

        (load ? device.Question!.Value.Load : device.Question!.Value.Keep)();
        device.Settle();

        // Keeping the local save pushes 1001 over the higher 1003, since the player chose it.
        Assert.Equal((progress, progress, false), (CloudSave.LocalProgress, CloudProgress(), CloudSave.Busy));
    }

    [Fact]
    public void A_copy_that_could_not_be_read_is_never_overwritten()
    {
        LeaveInCloud(2005);
        // With the read cut, the device cannot know that 2005 is waiting, and must not push its
        // own 1000. The pause after mending reads again and restores.
        Backend.Cut("GET /v1/projects/zelvo/documents/users");
        using var device = Launch(1000);
        device.Pause();
        Assert.Equal((1000, 2005), (CloudSave.LocalProgress, CloudProgress()));

        Backend.Mend();
        device.Pause();
        Assert.Equal((2005, 2005), (CloudSave.LocalProgress, CloudProgress()));
    }

    [Fact]
    public void A_reset_whose_push_was_lost_is_not_undone_silently()
    {
        LeaveInCloud(2005);
        using (var device = Launch(2005))
        {
            // Loses the push that follows the reset. Without a remembered reset, the next launch
            // would see 1000 against 2005 and restore silently, as in the table above; here it
            // must ask.
            Backend.Cut("PATCH");
            Svc.Save.Delete(CloudDevice.StoryKey);
            CloudSave.AfterReset();
            device.Settle();
        }
        Backend.Mend();

        using var next = Launch(1000);

        Assert.NotNull(next.Question);
        Assert.Equal(1000, CloudSave.LocalProgress);
    }

    [Fact]
    public void A_stand_in_for_a_save_that_would_not_replay_is_not_pushed()
    {
        LeaveInCloud(2005);
        using var device = Launch(2005);
        // While a story lies under the kept key, even a forced push must leave the cloud alone.
        Store.SetString(CloudSave.KeptStoryKey, Store.GetString(CloudDevice.StoryKey));
        CloudDevice.SaveStory(1002);
        CloudSave.Push(force: true);
        device.Settle();

        Assert.Equal(2005, CloudProgress());
    }

    /// <summary>
    /// Launching and settling is enough to push the save. Disposing the device leaves its data
    /// folder in place for the next launch.
    /// </summary>
    private (string Uid, string Install) LeaveInCloud(int progress)
    {
        using var device = Launch(progress);
        return (Cloud.Uid, CloudSave.InstallId);
    }

    /// <summary>
    /// The story is saved first, then the extra step runs; adding a null delegate changes nothing.
    /// </summary>
    private CloudDevice Launch(int progress, Action? also = null) =>
        new(Backend, before: (() => CloudDevice.SaveStory(progress)) + also);
}
