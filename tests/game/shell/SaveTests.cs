/*
 * Damages, removes, replaces or blocks the stored story save and checks which state the next
 * launch takes up and what the player is told. PlayThreeSessions leaves a save in the slot
 * PhoneUI.SaveKey and earlier states as files under StoryGenerations.Folder. A test then tampers
 * with either while no game is running, launches again, and reads CurrentNode, Restored and
 * WentBack along with the notice on screen. Texts that could not be used are looked for in
 * StoryGenerations.Unreadable(). Started does the same for a single save on a phone without
 * earlier states.
 */
using System.Globalization;

namespace Zelvo.Tests;

public sealed class SaveTests
{
    /// <summary>Three sessions, each a step further: waiting at n2, at n4, and at rest.</summary>
    private static TestStory Story =>
        new TestStory()
            .Msg("grp", "joss", "Who is this?")
            .WaitFor("go")
            .Msg("grp", "bex", "Psst")
            .WaitFor("go2")
            .Msg("grp", "lulu", "Later");

    /// <summary>
    /// A higher age is an older session: after the three sessions, 3 holds the first one's state,
    /// "n2".
    /// </summary>
    private static string Generation(int age) => Path.Combine(StoryGenerations.Folder, $"story-{age}.json");

    /// <summary>
    /// The state at the start of the episode, kept apart from the numbered ones. GenerationFiles
    /// lists it last, with cursor "n1".
    /// </summary>
    private static string EpisodeGeneration => Path.Combine(StoryGenerations.Folder, "story-episode.json");

    /// <summary>One character changed, as a flipped bit does.</summary>
    private static string Flip(string text) =>
        string.Concat(
            text[..(text.Length / 2)],
            ((char)(text[text.Length / 2] ^ 1)).ToString(),
            text[(text.Length / 2 + 1)..]
        );

    /// <summary>
    /// Nodes are numbered in order, so the two waits are "n2" and "n4". Each session is launched
    /// first and then given its flag, which lets the story run on to the next wait; quitting there
    /// closes the session with that state. The phone comes back quit but not disposed: the caller
    /// owns it.
    /// </summary>
    private static Phone PlayThreeSessions()
    {
        var phone = new Phone(Story).LaunchInGame();
        phone.Until(() => phone.UI.CurrentNode == "n2");
        phone.Quit().LaunchInGame().UI.E.SetFlag("go");
        phone.Until(() => phone.UI.CurrentNode == "n4");
        phone.Quit().LaunchInGame().UI.E.SetFlag("go2");
        phone.Until(() => phone.UI.CurrentNode == "rest");
        phone.Quit();
        return phone;
    }

    /// <summary>
    /// How many generation files are damaged, counted from the newest, whether the store's backup
    /// survives, and the cursor to expect. Each damaged file costs one session: 0 gives "rest", 1
    /// "n4", 2 "n2". The value 4 stands for all files, the episode start included; then only the
    /// backup can still give "rest", and null means the story begins anew.
    /// </summary>
    public static TheoryData<int, bool, string?> Damage =>
        new()
        {
            { 0, false, "rest" },
            { 1, false, "n4" },
            { 2, false, "n2" },
            { 4, false, null },
            { 4, true, "rest" },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_goes_back_to_the_newest_state_that_replays_and_says_so(
        int damagedGenerations,
        bool goodCopyKept,
        string? expected
    )
    {
        using var phone = PlayThreeSessions();
        var save = Store.GetString(PhoneUI.SaveKey);
        // Flip XORs the middle character with 1, so the length stays and only the seal can tell:
        // "abc" becomes "acc", as 98 turns into 99. The text must not be empty.
        var damaged = Flip(save);
        Store.SetString(PhoneUI.SaveKey, damaged);
        // The damaged text has to be in the store before the backup beside it is deleted;
        // otherwise the case would not test a store without a good copy.
        Store.Flush();
        if (!goodCopyKept)
            File.Delete(Path.Combine(Folders.Data, "store.backup.db"));
        // GenerationFiles runs from newest to oldest, which Take relies on. The list is fixed
        // before the files are rewritten.
        var files = StoryGenerations.GenerationFiles().ToList();
        foreach (var file in files.Take(damagedGenerations == 4 ? files.Count : damagedGenerations))
            File.WriteAllText(file, Flip(File.ReadAllText(file)));

        phone.LaunchInGame(entry: null);

        Assert.Equal(expected ?? "n1", phone.UI.CurrentNode);
        // A fresh start counts neither as restored nor as gone back, although the player still
        // gets a notice.
        Assert.Equal((expected is not null, expected is not null), (phone.UI.Restored, phone.UI.WentBack));
        // The bad text is kept exactly as it was found, not repaired or shortened.
        Assert.Contains(StoryGenerations.Unreadable(), file => File.ReadAllText(file) == damaged);
        phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
        // Both outcomes share the title; the body differs. It either says that the story is lost,
        // or names the story clock and the chapter it went back to.
        Assert.True(
            phone.Shows(
                expected is null
                    ? Loc.T("ui.save.lost")
                    : Loc.F("ui.save.back", "23:14", PhoneUI.ChapterTitle(phone.UI.CurrentChapter))
            )
        );
        phone.TapText(Loc.T("ui.save.ok"));
        phone.Frames(2);
        Assert.False(phone.Shows(Loc.T("ui.save.back_title")));
    }

    [Fact]
    public void A_save_whose_slot_was_lost_goes_back_too()
    {
        using var phone = PlayThreeSessions();
        // An empty slot alone would look like a first start. The generation files show that there
        // was a story, so the newest of them is used and the player is told.
        Store.DeleteKey(PhoneUI.SaveKey);

        phone.LaunchInGame(entry: null);

        Assert.Equal(("rest", true), (phone.UI.CurrentNode, phone.UI.WentBack));
    }

    [Fact]
    public void Generations_hold_the_last_state_of_each_of_the_last_sessions_and_the_episode_start()
    {
        using var phone = PlayThreeSessions();
        // This query is lazy: the files are read when the cursors are joined below, which must
        // happen before the next launch can change them.
        var cursors = StoryGenerations
            .GenerationFiles()
            .Select(file => StoryState.FromJson(File.ReadAllText(file))?.Cursor);
        Assert.Equal("rest n4 n2 n1", string.Join(" ", cursors));

        // A start that makes no progress is not a session that pushes the oldest out.
        phone.LaunchInGame(entry: null).Quit();
        // Had the idle start counted as a session, each state would have moved up by one and 3
        // would hold "n4".
        Assert.Equal("n2", StoryState.FromJson(File.ReadAllText(Generation(3)))?.Cursor);
        Assert.True(SaveSeal.IsIntact(File.ReadAllText(EpisodeGeneration)));
    }

    [Fact]
    public void A_start_after_a_log_cut_short_says_it_went_back()
    {
        using var phone = new Phone(Story).LaunchInGame();
        phone.UI.E.SetFlag("go");
        phone.Until(() => phone.UI.CurrentNode == "n4");
        var store = Path.Combine(Folders.Data, "store.db");
        // Both files are copied while the game is still running, because quitting and closing may
        // fold the log into the main file and leave nothing to cut.
        var (file, log) = (File.ReadAllBytes(store), File.ReadAllBytes(store + "-wal"));
        phone.Quit();
        Store.Close();
        // The store has to be closed before its files are put back and opened only afterwards, or
        // the open connection would go on with its own view of them.
        File.WriteAllBytes(store, file);
        // Dropping the last 100 bytes leaves the final write in the log incomplete, so it does not
        // count when the store is opened.
        File.WriteAllBytes(store + "-wal", log[..^100]);
        Store.Open(Folders.Data);

        phone.LaunchInGame(entry: null);

        Assert.True(phone.UI.WentBack);
        phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
    }

    [Fact]
    public void A_wipe_leaves_no_earlier_state_to_go_back_to()
    {
        using var phone = PlayThreeSessions();
        // A launch on a broken save first makes sure that there is an unreadable copy besides the
        // generations, so the wipe has both kinds to remove.
        Store.SetString(PhoneUI.SaveKey, "{ not json");
        phone.LaunchInGame(entry: null);
        Assert.NotEmpty(StoryGenerations.Unreadable());

        CloudSave.WipeLocal();

        Assert.False(Directory.Exists(StoryGenerations.Folder));
    }

    [Fact]
    public void Every_unreadable_save_is_kept_under_a_name_of_its_own_and_only_the_oldest_go()
    {
        using var phone = new Phone(Story);
        // Two more texts than are kept, each with its own number, so the comparison shows which
        // ones went: 1 and 2 drop out and the rest remain, oldest first.
        var texts = Enumerable
            .Range(1, StoryGenerations.KeptUnreadable + 2)
            .Select(i => $"{{ not json {i}")
            .ToList();
        foreach (var text in texts)
        {
            Store.SetString(PhoneUI.SaveKey, text);
            phone.LaunchInGame(entry: null).Quit();
        }

        Assert.Equal(
            texts.TakeLast(StoryGenerations.KeptUnreadable),
            StoryGenerations.Unreadable().Select(File.ReadAllText)
        );
    }

    [Fact]
    public void A_save_is_read_by_its_version_and_one_from_a_newer_game_is_kept_aside_unread()
    {
        string saved;
        using (var first = new Phone(Story).LaunchInGame())
        {
            first.UI.E.SetFlag("go");
            first.Until(() => first.UI.CurrentNode == "n4");
            // The seal is taken off so that the version can be edited in the plain text.
            saved = SaveSeal.Open(Store.GetString(PhoneUI.SaveKey))!;
        }
        // The edits below depend on this exact beginning: it is seven characters long, and cutting
        // them off and putting back the brace gives a save without a version.
        Assert.StartsWith("{\"v\":1,", saved);
        // The seed is named in the failure message, so a failing set of random versions can be run
        // again.
        var random = new Random(TestSeed.Value);
        // No version, the game's own, and whole numbers from 0 to far beyond; then what no game writes.
        string?[] versions =
        [
            null,
            "1",
            "0",
            "2",
            $"{random.Next(3, 100)}",
            $"{random.Next(100, int.MaxValue)}",
            $"{int.MaxValue}",
            $"{(long)int.MaxValue + random.Next(1, int.MaxValue)}",
            "1e300",
            "-1",
            $"{random.Next(1, 9)}.{random.Next(1, 999)}",
            "\"1\"",
            "\"2\"",
            "null",
            "true",
            "[2]",
            "{}",
        ];
        foreach (var version in versions)
        {
            // Sealed again after the edit, so the seal is intact and the version alone decides how
            // the save is taken.
            var text = SaveSeal.Seal(
                version is null ? "{" + saved[7..] : saved.Replace("{\"v\":1,", $"{{\"v\":{version},")
            );
            // Whole numbers from 2 up count as newer, however large: 1e300 does, since double can
            // hold it. Fractions, 0, -1 and anything that is not a bare number are damage; "2" in
            // quotes fails to parse because of the quotes.
            var kind =
                version is null or "1" ? "read"
                : double.TryParse(version, CultureInfo.InvariantCulture, out var number)
                && number >= 2
                && number == Math.Floor(number)
                    ? "newer"
                : "damaged";
            var found = Started(text);
            Assert.True(
                kind == found,
                $"{TestSeed.Named}: a save of version {version ?? "none"} was {found}"
            );
        }
    }

    [Fact]
    public void A_newer_save_beside_an_earlier_state_goes_back_to_that_state_and_says_both()
    {
        using var phone = PlayThreeSessions();
        // An otherwise good save with its version raised to 2. The generation files still hold the
        // same session, which is why the story is back at "rest" although the slot was refused.
        var newer = SaveSeal.Seal(
            SaveSeal.Open(Store.GetString(PhoneUI.SaveKey))!.Replace("{\"v\":1,", "{\"v\":2,")
        );
        Store.SetString(PhoneUI.SaveKey, newer);

        phone.LaunchInGame(entry: null);

        Assert.Equal(("rest", true), (phone.UI.CurrentNode, phone.UI.WentBack));
        Assert.Contains(StoryGenerations.Unreadable(), file => File.ReadAllText(file) == newer);
        phone.Until(() => phone.Shows(Loc.T("ui.save.newer_title")));
        // The text about going back is set inside the one about the newer game, so one notice
        // tells both.
        Assert.True(
            phone.Shows(
                Loc.F(
                    "ui.save.newer",
                    Loc.F("ui.save.back", "23:14", PhoneUI.ChapterTitle(phone.UI.CurrentChapter))
                )
            )
        );
        phone.Back();
        phone.Frames(2);
        Assert.False(phone.Shows(Loc.T("ui.save.newer_title")));
    }

    /// <summary>Starts a fresh device on this save alone, and tells how the start took it.</summary>
    private static string Started(string save)
    {
        // A new phone has no generations to fall back on, so the result depends on this save
        // alone.
        using var phone = new Phone(Story);
        Store.SetString(PhoneUI.SaveKey, save);
        phone.LaunchInGame(entry: null);
        phone.Frames(10);
        var keptAside = StoryGenerations.Unreadable().Select(File.ReadAllText).ToList();
        // A save that was read must also leave no trace: nothing set aside and no notice. The
        // answers "read wrongly", "lost" and "told wrongly" match no expected kind, so each of
        // them fails the caller with a telling word.
        if (phone.UI.Restored)
            return
                phone.UI.CurrentNode == "n4" && keptAside is [] && !phone.Shows(Loc.T("ui.save.back_title"))
                ? "read"
                : "read wrongly";
        // A refused save must be set aside once and unchanged, with the story at its first node.
        if (keptAside is not [var kept] || kept != save || phone.UI.CurrentNode != "n1")
            return "lost";
        var newer = phone.Shows(Loc.T("ui.save.newer_title"));
        if (newer && phone.Shows(Loc.F("ui.save.newer", Loc.T("ui.save.anew"))))
            return "newer";
        return !newer && phone.Shows(Loc.T("ui.save.lost")) ? "damaged" : "told wrongly";
    }

    public static TheoryData<Exception> FullDiskFaults =>
        [
            new IOException("No space left on device", Disk.FullCode),
            // What some file systems say when they are full, or nearly.
            new IOException("Input/output error", 5),
        ];

    [Theory]
    [MemberData(nameof(FullDiskFaults))]
    public void A_full_disk_is_told_once_and_what_was_played_meanwhile_is_written_when_space_returns(
        Exception fault
    )
    {
        using var phone = new Phone(Story).SkipFirstRun();
        // From the first write onwards each one fails with the given fault, until the block below
        // disposes the disk and writing works again.
        var disk = new FailingDisk(at: 1, onwards: true) { Fault = () => fault, Free = 4096 };
        using (disk)
        {
            phone.Quit().LaunchInGame();
            phone.Until(() => phone.Shows(Loc.T("ui.save.cannot_title")));
            Assert.True(phone.Shows(Loc.T("ui.save.full")));
            phone.TapText(Loc.T("ui.save.ok"));
            phone.UI.E.SetFlag("go");
            phone.Until(() => phone.UI.CurrentNode == "n4");
            // Progress made while the disk is still full must not bring the notice back after it
            // was dismissed.
            Assert.False(phone.Shows(Loc.T("ui.save.cannot_title")));
        }

        // Told without waiting for the story to save something.
        phone.Until(() => phone.Shows(Loc.T("ui.save.again_title")));
        Assert.Equal("n4", phone.UI.CurrentNode);
        phone.TapText(Loc.T("ui.save.ok"));
        phone.UI.E.SetFlag("go2");
        phone.Until(() => phone.UI.CurrentNode == "rest");
        // Only a relaunch shows that the steps played on the full disk reached the store, and not
        // just memory.
        phone.Relaunch();

        Assert.Equal(("rest", true), (phone.UI.CurrentNode, phone.UI.Restored));
    }
}
