/*
 * Relaunches the phone on stored saves and checks where the story and the screen resume, which
 * lines stay unread, and what becomes of a save that cannot be replayed. Tests either play a story
 * first or write straight into Svc.Save under PhoneUI.SaveKey and PhoneUI.UiKey before the launch
 * that reads them. A save that does not replay is copied to CloudSave.KeptStoryKey and the story
 * starts at "n1", while one that needs a further pack stays where it is.
 */
namespace Zelvo.Tests;

public sealed class RestoreTests
{
    /// <summary>
    /// Builds a new story on each access, so a test can append nodes without touching another's.
    /// Nodes are numbered in order: the two messages are "n1" and "n2".
    /// </summary>
    private static TestStory Story =>
        new TestStory().Msg("grp", "joss", "Who is this?").Msg("dm_bex", "bex", "Psst");

    /// <summary>
    /// Until the group is opened the lock is the entry, whatever screen was last. After that the
    /// chats and a thread are resumed as saved, while "settings" gives way to the group's thread.
    /// </summary>
    [Theory]
    [InlineData(false, "chats", "lock")]
    [InlineData(true, "chats", "chats")]
    [InlineData(true, "settings", "thread:grp")]
    [InlineData(true, "thread:dm_bex", "thread:dm_bex")]
    public void A_relaunch_resumes_with_what_was_unread(bool groupOpened, string lastScreen, string entry)
    {
        using var phone = new Phone(Story).LaunchInGame();
        phone.Until(() => phone.UI.CurrentNode == "rest");
        if (groupOpened)
            phone.UI.E.SetFlag("open_grp");
        // Written after the story has come to rest, so the value is the last word on the screen
        // when the relaunch reads it.
        Svc.Save.Set(PhoneUI.UiKey, lastScreen);

        phone.Relaunch();

        // The thread it resumes in is open, and so read.
        var unread = entry.StartsWith("thread:") ? 1 : 2;
        Assert.Equal(
            ("rest", unread, entry),
            (phone.UI.CurrentNode, phone.UI.TotalUnread, phone.UI.GameEntry)
        );
        Assert.Equal(groupOpened ? 0 : 2, phone.UI.Lock.Cards.All.Count);
        Assert.Contains(phone.Logged, line => line.Text.Contains("ep_resume"));
    }

    [Fact]
    public void A_thread_read_before_a_relaunch_stays_read_and_one_unread_keeps_its_count()
    {
        using var phone = new Phone(Story.Msg("dm_bex", "bex", "You there?")).LaunchInGame();
        phone.Until(() => phone.UI.CurrentNode == "rest");
        phone.UI.OpenThread("grp");
        Assert.Equal((0, 2), (phone.UI.Unread("grp"), phone.UI.Unread("dm_bex")));

        phone.Relaunch();

        Assert.Equal((0, 2, 2), (phone.UI.Unread("grp"), phone.UI.Unread("dm_bex"), phone.UI.TotalUnread));
    }

    [Fact]
    public void A_saved_thread_that_the_season_lacks_opens_the_chats()
    {
        using var phone = new Phone(Story).LaunchInGame("thread:grp");
        Svc.Save.Set(PhoneUI.UiKey, "thread:gone");

        Assert.Equal("chats", phone.Relaunch().Screen);
    }

    /// <summary>
    /// Four ways to fail: broken JSON, another episode, a cursor the episode lacks, and a cursor
    /// that exists but cannot be reached. In the last, flag "go" passes the wait, but x starts at 0
    /// and nothing raises it, so the gate x &gt; 1 stays shut before "rest".
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"episode":"other","cursor":"n2"}""")]
    [InlineData("""{"episode":"ep00","cursor":"removed"}""")]
    [InlineData("""{"episode":"ep00","cursor":"rest","ui_flags":["go"]}""")]
    public void A_save_that_does_not_replay_is_kept_aside(string save)
    {
        using var phone = new Phone(
            Story
                .With("""{ "vars": { "x": { "start": 0 } } }""")
                .WaitFor("go")
                .Node("""{ "type": "gate", "when": "x > 1" }""")
        );
        Svc.Save.Set(PhoneUI.SaveKey, save);

        phone.Launch();

        Assert.Equal((false, "n1"), (phone.UI.Restored, phone.UI.CurrentNode));
        Assert.Equal(save, Store.GetString(CloudSave.KeptStoryKey));
    }

    [Fact]
    public void A_save_that_needs_a_pack_is_left_untouched()
    {
        const string save = """{"episode":"ep00","cursor":"e02_later"}""";
        using var phone = new Phone(Story);
        Svc.Save.Set(PhoneUI.SaveKey, save);

        phone.Launch().Wait(1);
        // The cursor's prefix "e02" asks for packs up to 2. The save must outlive both the launch
        // and the quit, or the progress would be gone once the pack arrives.
        Assert.Equal(2, phone.UI.SavePacksTo);
        phone.Quit();

        Assert.Equal(save, Svc.Save.Get(PhoneUI.SaveKey));
    }

    [Fact]
    public void A_cursor_missing_from_an_installed_episode_asks_for_no_pack()
    {
        // Here the same prefix leads to an episode that is installed, so the cursor itself is
        // gone. Asking for a pack would not help, and the save is put aside instead.
        using var phone = new Phone();
        Svc.Save.Set(PhoneUI.SaveKey, """{"episode":"ep01","cursor":"e02_removed"}""");

        phone.Launch();

        Assert.Equal(
            (0, "splash", true),
            (phone.UI.SavePacksTo, phone.Screen, Store.HasKey(CloudSave.KeptStoryKey))
        );
    }

    [Fact]
    public void A_failed_jump_leaves_the_story_and_its_save_alone()
    {
        using var phone = new Phone(Story).LaunchInGame();
        // Taken before the jump, so that equality afterwards proves the failed attempt wrote
        // nothing.
        var save = Svc.Save.Get(PhoneUI.SaveKey);

        Assert.False(phone.UI.E.TryJumpTo("nowhere", 100));

        Assert.Equal(
            (save, "n1", false),
            (Svc.Save.Get(PhoneUI.SaveKey), phone.UI.CurrentNode, phone.Has("Banner"))
        );
    }

    [Fact]
    public void A_reset_forgets_the_story_and_nothing_else()
    {
        using var phone = new Phone(Story).LaunchInGame();
        phone.Until(() => phone.UI.CurrentNode == "rest");
        Player.Name = "Kim";
        var statusBar = UiDriver.At(200, 20);

        // 2.9 s and 3.1 s bracket the hold on the status bar that opens the service page.
        phone.Hold(statusBar, 2.9);
        Assert.False(phone.Has("Service"));
        phone.Hold(statusBar, 3.1);
        phone.Tap("Service/Reset/Bg");
        phone.Frames(2);

        Assert.Equal((false, "n1", "Kim"), (phone.UI.Restored, phone.UI.CurrentNode, Player.Name));
    }
}
