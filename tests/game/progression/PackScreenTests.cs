/*
 * Runs the game on a simulated phone against a local backend, to check how the next episode is
 * offered, fetched and entered. Launch builds in episode 1 alone and marks the episodes up to 3 as
 * released, so episode 2 can only come as a pack. The tests publish that pack or cut the backend,
 * move the story with At, and then wait for PackStore or the chapter cover to reach a state.
 * Publishing, cutting and mending act on a phone that is already running, so their place among the
 * steps decides which attempt succeeds.
 */
namespace Zelvo.Tests;

public sealed class PackScreenTests : CloudTest
{
    /// <summary>
    /// A size of 0 is left out of the line, 400,000 bytes count as 1 MB instead of 0, and 2,500,000
    /// show as 2 MB, not 3.
    /// </summary>
    [Theory]
    [InlineData(0, "Episode 2 is out")]
    [InlineData(400_000, "Episode 2 is out · 1 MB")]
    [InlineData(2_500_000, "Episode 2 is out · 2 MB")]
    public void A_pack_is_offered_with_its_size(int bytes, string line)
    {
        using var phone = Launch();
        Prefs.SetInt("zv.pack.size.ep02", bytes);
        Assert.Equal(new PackWords(line, "Download"), PackWords.Of(2));
    }

    [Fact]
    public void The_next_episode_is_fetched_from_half_way_and_entered_with_one_tap()
    {
        Backend.PublishEpisode(2);
        using var phone = Launch().At("e01_b");
        // Six seconds at the second gate must start no job. The third gate then gets the same six
        // seconds to bring the whole pack.
        phone.Wait(6);
        Assert.Null(PackStore.JobOf("ep02"));

        phone.At("e01_c").Until(() => PackStore.Has("ep02"), limitSeconds: 6);
        phone.At("e01_end").Until(() => phone.Shows("Episode 2 is ready"));
        phone.Until(() => phone.Has("ChapterCover"));
        phone.Tap("ChapterCover/Notify");

        phone.Until(() => PhoneUI.I?.CurrentNode == "e02_a");
        Assert.False(phone.UI.ChapterVisible);
    }

    [Fact]
    public void On_a_disk_too_full_for_the_pack_it_is_not_fetched_unasked_but_a_tap_still_tries()
    {
        Backend.PublishEpisode(2);
        // The recorded size of 2,900,000 would fit with 100,000 bytes to spare, yet nothing is
        // fetched unasked: the automatic fetch wants more room than the bare size.
        using var disk = new FailingDisk { Free = 3_000_000 };
        using var phone = Launch();
        Prefs.SetInt("zv.pack.size.ep02", 2_900_000);
        phone.At("e01_end").Until(() => phone.Has("ChapterCover") && phone.Shows("Episode 2 is out"));
        phone.Wait(11);
        Assert.Equal((0, null), (RequestsFor("content_manifests"), PackStore.JobOf("ep02")));

        phone.Tap("ChapterCover/Notify");
        phone.Until(() => phone.Shows("Episode 2 is ready"));
    }

    [Fact]
    public void A_failed_download_waits_for_a_tap()
    {
        using var phone = Launch().At("e01_end");
        phone.Until(() => phone.Has("ChapterCover") && phone.Shows("isn't available yet"));
        // Published only after the first attempt has failed, so a count that is still one after
        // eleven more seconds shows that nothing was retried without a tap.
        Backend.PublishEpisode(2);
        phone.Wait(11);
        Assert.Equal(1, RequestsFor("content_manifests"));

        phone.Tap("ChapterCover/Notify");
        phone.Until(() => phone.Shows("Episode 2 is ready"));
    }

    [Fact]
    public void After_a_reload_in_mid_download_the_button_works()
    {
        Backend.PublishEpisode(2);
        // The manifest can still be reached and only the files are cut, so the job gets as far as
        // Downloading and stays there.
        Backend.Cut("/files/");
        using var phone = Launch().At("e01_end");
        phone.Until(() => PackStore.JobOf("ep02")?.State == PackStore.State.Downloading);
        // 3 of 8 is 37.5 percent, which the words round to 38.
        PackStore.JobOf("ep02")!.Report(3, 8);
        Assert.Equal(new PackWords("Getting episode 2 · 38%", "38%", Enabled: false), PackWords.Of(2));

        NextStart.ResumeIntoGame = true;
        Scene.Reload();
        phone.UntilReloaded();
        Assert.Equal("interrupted", PackStore.JobOf("ep02")!.Error);

        Backend.Mend();
        phone.Until(() => phone.Has("ChapterCover") && phone.Shows("Try again"));
        phone.Tap("ChapterCover/Notify");
        phone.Until(() => PackStore.Has("ep02"));
    }

    [Fact]
    public void An_installed_episode_that_does_not_load_says_so_and_is_fetched_again_never_reloaded_into()
    {
        Backend.PublishEpisode(2);
        using var phone = Launch().At("e01_c");
        phone.Until(() => PackStore.Has("ep02"));
        // Damaged in place, with its size and time of change as they were.
        var episode = PackStore.Find(TestSeason.FileOf(2)["zv/".Length..])!;
        var (bytes, stamp) = (File.ReadAllBytes(episode), File.GetLastWriteTimeUtc(episode));
        // Zeroing the head of the JSON keeps its length but makes it unreadable. The time stamp
        // goes back last, because writing the file sets a new one.
        Array.Clear(bytes, 0, 64);
        File.WriteAllBytes(episode, bytes);
        File.SetLastWriteTimeUtc(episode, stamp);
        Backend.Cut("content_manifests");

        phone.Relaunch().At("e01_end");
        // The same PhoneUI after the tap proves that the scene was not reloaded into the damaged
        // episode.
        var start = PhoneUI.I;
        phone.Until(() => phone.Has("ChapterCover") && phone.Shows("Episode 2 could not be opened"));
        phone.Tap("ChapterCover/Notify");
        phone.Wait(8);
        Assert.Equal((start, false), (PhoneUI.I, phone.UI.InBuild(2)));
        Assert.True(phone.Shows("Episode 2 could not be opened") && phone.Shows("Try again"));

        Backend.Mend();
        phone.Tap("ChapterCover/Notify");
        phone.Until(() => phone.Shows("Episode 2 is ready"));
        phone.Tap("ChapterCover/Notify");
        phone.Until(() => PhoneUI.I?.CurrentNode == "e02_a");
    }

    [Fact]
    public void A_save_from_a_later_episode_is_left_alone_until_its_pack_has_come()
    {
        // The save is made while episode 3 is built in. The next launch passes null for that file,
        // so the save points at an episode that only the backend can supply.
        using var phone = TestSeason.Make(builtIn: 3, released: 3).LaunchInGame().At("e03_b");
        var save = Svc.Save.Get(PhoneUI.SaveKey);
        Backend.PublishEpisode(3);
        Backend.Cut("content_manifests");

        phone.Quit().WithContent(TestSeason.FileOf(3), null).Online(Backend).Launch();
        // Until returns the seconds that it waited, so this also checks that Retry comes after six
        // seconds and before seven.
        Assert.InRange(phone.Until(() => phone.Has("Retry")), 6, 7);
        Assert.Equal(save, Svc.Save.Get(PhoneUI.SaveKey));

        Backend.Mend();
        phone.Tap("Retry");
        phone.UntilReloaded();
        Assert.Equal(("e03_b", true, false), (phone.UI.CurrentNode, phone.UI.InGame, Prefs.Frozen));
    }

    private Phone Launch() => TestSeason.Make(builtIn: 1, released: 3).Online(Backend).LaunchInGame();
}
