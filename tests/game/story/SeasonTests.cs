/*
 * Tests how the prologue and the numbered episodes are joined into one season, which faults get an
 * episode refused, how the player's name is written into the texts, and what happens where a
 * chapter or the season ends. Most phone tests start from Prologue and add episodes with
 * WithEpisode, each a single line followed by an end node. Files, stored keys and the player's
 * name have to be in place before the launch, because that is when the season is loaded. Results
 * are read from the loaded season, the log, the reported events and the covers on screen.
 */
namespace Zelvo.Tests;

public sealed class SeasonTests
{
    /// <summary>
    /// No episode here defines "only.base", so finding it in the joined season shows that the
    /// prologue's texts survive the merge.
    /// </summary>
    private static TestStory Prologue =>
        new TestStory().Msg("grp", "joss", "Prologue").Text("only.base", "Kept");

    /// <summary>
    /// Without a name the player is "83". A bare 83 counts as a mention only where it stands alone:
    /// in the fifth row the first and last become Kit, while 1:83, 83% and 83.5 stay, as does
    /// "Viewer 83". The "$1" row shows that a name is put in literally and not as a regex group,
    /// and "Couchcop 83" that a name which itself looks like a mention is not replaced again.
    /// </summary>
    [Theory]
    [InlineData("Hi {player}, [PLAYER]", null, "Hi 83, 83")]
    [InlineData("Hi {PlayerName}", "$1", "Hi $1")]
    [InlineData("COUCHCOP, {player}!", "Couchcop 83", "Couchcop 83, Couchcop 83!")]
    [InlineData("Sofacop or couchcop", "Kit", "Kit or Kit")]
    [InlineData(
        "83, at 1:83 it was 83% or 83.5. Right, 83?",
        "Kit",
        "Kit, at 1:83 it was 83% or 83.5. Right, Kit?"
    )]
    [InlineData("Viewer 83. Hello, 83.", "Kit", "Viewer 83. Hello, 83.")]
    public void The_name_replaces_each_mention_of_the_player_once(
        string authored,
        string? name,
        string written
    )
    {
        var season = new Episode { Strings = { ["k"] = authored } };
        var writer = new NameWriter(season, "de");

        // Writing another name first proves that each write starts from the authored text. Working
        // on the previous result would find no mention left and keep "Somebody".
        writer.Write("Somebody");
        writer.Write(name);

        Assert.Equal(written, season.T("k"));
    }

    [Fact]
    public void Past_lines_read_the_same_after_a_relaunch()
    {
        // name_on is 1 only while the middle line is told, so each line has to keep the name that
        // held at its own moment.
        var story = new TestStory()
            .With("""{ "vars": { "name_on": { "start": 0 } } }""")
            .Msg("grp", "joss", "Hi {player}")
            .Node("""{ "type": "set", "fx": ["name_on = 1"] }""")
            .Msg("grp", "joss", "Sorry, {player}")
            .Node("""{ "type": "set", "fx": ["name_on = 0"] }""")
            .Msg("grp", "joss", "Bye {player}");
        using var phone = new Phone(story);
        Player.Name = "kit";
        phone.LaunchInGame("thread:grp").Until(() => phone.Shows("Bye"));

        // By now name_on is back at 0. Rebuilding the lines from the present value would turn
        // "Sorry, Kit" into "Sorry, 83".
        phone.Relaunch();

        // The first item is skipped because it is not one of the told lines. The name set as "kit"
        // is shown as "Kit".
        Assert.Equal(
            ["Hi 83", "Sorry, Kit", "Bye 83"],
            phone.UI.ThreadView.List.Items.Skip(1).Select(item => item.Text)
        );
    }

    [Fact]
    public void The_season_is_the_installed_episodes_up_to_the_first_broken_one()
    {
        // Episode 3 is sound, but it comes after the broken episode 2 and so must stay out as
        // well.
        using var phone = new Phone(Prologue)
            .WithEpisode(1, "one", "First")
            .WithContent("zv/content/build/ep02.json", """{ "start": "nowhere" }""")
            .WithEpisode(3, "three", "Third")
            .LaunchInGame();

        Assert.Equal(["ep01"], phone.UI.Loaded.SeasonEps);
        // The file gives e1.end as an "end" node. In the season it becomes a chapter break that
        // names ep02, even though ep02 was refused.
        Assert.True(phone.UI.Ep.Node("e1.end") is { Type: NodeType.Chapter, Next: null, NextEp: "ep02" });
        Assert.Equal("Kept", phone.UI.Ep.T("only.base"));
        Assert.Contains(
            phone.Logged,
            line => line.Text == "[ZV] content/build/ep02.json skipped: no start node"
        );
    }

    /// <summary>
    /// Each row is the only node of episode 2, with the fault expected in the log. Conditions,
    /// effects, links, cast and artefacts are checked at load, before anything is played. Just the
    /// first fault is spelled out and the others are counted: in the row with both a gate on lmap
    /// and "unset lmap", the unset is no setter and is a second fault, hence "(and 1 more)".
    /// </summary>
    [Theory]
    [InlineData(
        """{ "id": "e2", "type": "set", "next": "e2_gone" }""",
        "node e2: next names no node e2_gone"
    )]
    [InlineData(
        """{ "id": "e2", "type": "branch", "when": "rating >= )" }""",
        "node e2: condition 'rating >= )': expected a value, not ')'"
    )]
    [InlineData(
        """{ "id": "e2", "type": "set", "fx": ["x = 1 +"] }""",
        "node e2: effect 'x = 1 +': unexpected end"
    )]
    [InlineData(
        """{ "id": "e2", "type": "branch", "when": "lamp > 2" }""",
        "node e2: condition 'lamp > 2': 'lamp' is not a variable: declare it under 'vars'"
    )]
    [InlineData(
        """{ "id": "e2", "type": "set", "fx": ["trust 1 nobody"] }""",
        "node e2: effect 'trust 1 nobody': 'nobody' is not among the cast"
    )]
    [InlineData(
        """{ "id": "e2", "type": "gate", "when": "flag lmap" }""",
        "node e2: condition 'flag lmap': nothing sets the flag 'lmap': no '~ set lmap', and the phone does not set it"
    )]
    [InlineData(
        """{ "id": "e2", "type": "set", "fx": ["has_name = flag lmap"] }""",
        "node e2: effect 'has_name = flag lmap': nothing sets the flag 'lmap': no '~ set lmap', and the phone does not set it"
    )]
    [InlineData(
        """{ "id": "e2", "type": "gate", "when": "flag lmap", "fx": ["unset lmap"] }""",
        "node e2: condition 'flag lmap': nothing sets the flag 'lmap': no '~ set lmap', and the phone does not set it (and 1 more)"
    )]
    [InlineData(
        """{ "id": "e2", "type": "msg", "thread": "grp", "from": "nobody", "text": "Hi" }""",
        "node e2: 'nobody' is not among the cast"
    )]
    [InlineData(
        """{ "id": "e2", "type": "unlock", "thread": "grp", "artefact": "e2_note" }""",
        "node e2: 'e2_note' is not among the artefacts"
    )]
    public void An_episode_whose_story_cannot_play_is_refused_by_its_file_and_node(string node, string fault)
    {
        using var phone = new Phone(Prologue)
            .WithEpisode(1, "one", "First")
            .WithContent("zv/content/build/ep02.json", $$"""{ "start": "e2", "nodes": [{{node}}] }""")
            .LaunchInGame();

        Assert.Equal(["ep01"], phone.UI.Loaded.SeasonEps);
        Assert.Contains(phone.Logged, line => line.Text == $"[ZV] content/build/ep02.json skipped: {fault}");
    }

    [Fact]
    public void A_prologue_whose_story_cannot_play_stops_the_start_naming_its_file_and_node()
    {
        // The gate reads an undeclared variable. With no earlier episode to fall back on, a faulty
        // prologue stops the whole start, where a faulty episode is just left out.
        using var phone = new Phone(new TestStory().Node("""{ "type": "gate", "when": "lamp > 2" }"""));

        // Plain Launch is used because the game is never reached: PhoneUI.I must stay null.
        phone.Launch();

        Assert.Null(PhoneUI.I);
        Assert.Contains(
            phone.Logged,
            line =>
                line.Text.EndsWith(
                    "episode.json cannot be played: node n1: condition 'lamp > 2': 'lamp' is not a variable: declare it under 'vars'",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void A_fault_that_the_story_meets_while_it_plays_is_logged_once_with_its_node()
    {
        // The closed gate keeps the story at n1, which is the node that the log line has to name.
        using var phone = new Phone(new TestStory().WaitFor("go")).LaunchInGame();

        phone.UI.E.ApplyEffect("trust two ada");
        // The same faulty effect is applied again to show that the repeat adds no second log line.
        phone.UI.E.ApplyEffect("trust two ada");

        Assert.Single(phone.Logged, line => line.Text == "[ZV] story: n1: unknown effect: trust two ada");
    }

    [Fact]
    public void A_broken_pack_copy_is_named_as_the_file_read_and_a_stray_copy_of_a_built_in_file_is_not_read()
    {
        using var phone = new Phone(Prologue).WithEpisode(1, "one", "First").WithEpisode(2, "two", "Second");
        var copy = Path.Combine(PackStore.Root, "content", "build", "ep02.json");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        // This copy is read in place of the ep02 that WithEpisode supplied, so the log must give
        // the copy's full path and not the content path.
        File.WriteAllText(copy, """{ "start": "nowhere" }""");
        // This one is not even valid JSON, yet ep01 stays in the season, which shows that the copy
        // was passed over.
        File.WriteAllText(Path.Combine(PackStore.Root, "content", "build", "ep01.json"), "{not json");
        phone.LaunchInGame();

        Assert.Equal(["ep01"], phone.UI.Loaded.SeasonEps);
        Assert.Contains(phone.Logged, line => line.Text == $"[ZV] {copy} skipped: no start node");
    }

    [Fact]
    public void A_choice_and_a_resume_are_reported_with_the_episode_that_holds_them_not_the_season()
    {
        using var phone = new Phone(Prologue)
            .WithEpisode(1, "one", "First")
            .WithContent(
                "zv/content/build/ep02.json",
                """
                { "start": "e2", "threads": [{ "id": "two", "kind": "dm", "with": "bex", "title_key": "Bex" }],
                  "nodes": [
                    { "id": "e2", "type": "choice", "thread": "two", "options": [{ "id": "a", "text": "Yes" }],
                      "next": "e2.end" },
                    { "id": "e2.end", "type": "end" } ] }
                """
            )
            .LaunchInGame("thread:two");
        // The jump only moves the cursor. Restart then makes the running loop drop its old step
        // and go on from e2.
        Assert.True(phone.UI.E.TryJumpTo("e2", 100));
        phone.UI.Story.Restart();
        phone.Quit().LaunchInGame("thread:two");
        // The part after " rebuilt=" is cut off, as only episode and node matter here, and
        // Distinct lets the event be reported more than once as long as it names the same place.
        Assert.Equal(
            ["ep=ep02 node=e2"],
            phone.Reported("ep_resume").Select(line => line.Split(" rebuilt=")[0]).Distinct()
        );

        phone.Reply("a");
        phone.Until(() => phone.UI.E.S.Choices.Count == 1);

        Assert.Equal(
            ["ep=ep02 node=e2"],
            phone.Reported("choice_shown").Select(line => line.Split(" t=")[0]).Distinct()
        );
        // No Distinct here: the choice must be reported exactly once.
        Assert.Equal(["ep=ep02 node=e2 option=a"], phone.Reported("choice_made"));
    }

    [Fact]
    public void A_chapter_ends_once_with_its_own_ending_shown_and_an_early_continue_after_a_relaunch_opens_the_next()
    {
        using var phone = TwoChapters().LaunchInGame("chats");
        phone.Until(() => phone.Shows("Room Nine"));
        phone.Until(() => phone.UI.ChapterVisible);
        phone.Wait(1);
        Assert.Equal(("EPISODE 1 · THE END", "GONE 1", "For good."), Ending());

        // The relaunch comes while the chapter cover is up, and Continue is pressed only two
        // frames after the start, so the cover must already be able to act on it.
        phone.Relaunch().UI.StartEpisode();
        phone.Frames(2);
        Assert.Equal(("EPISODE 1 · THE END", "GONE 1", "For good."), Ending());
        phone.Tap("ChapterCover/Content/Continue");
        phone.Until(() => phone.Shows("Second"));

        Assert.Equal(("two", false), (phone.UI.Thread, phone.UI.ChapterVisible));
        // The cover was shown before and after the relaunch, but the end of chapter 1 counts once.
        Assert.Equal(1, phone.Events("chapter_end chapter=1"));

        (string, string, string) Ending() =>
            (phone.TextOf("Ended/Of"), phone.TextOf("Ended/Title"), phone.TextOf("Ended/Sub"));
    }

    [Fact]
    public void Each_episode_is_counted_once_as_it_ends_whether_a_chapter_follows_or_the_season_is_over()
    {
        using var phone = IntoTheLastChapter();
        phone.Until(() => phone.UI.CoverVisible);
        phone.Wait(2);
        phone.Tap("Cover/Back");

        // One end leads into a following chapter and the other closes the season. Both count,
        // which makes 2, and the prologue adds nothing.
        Assert.Equal((2, 2), (Stats.Get("ep_finished"), phone.Events("chapter_end")));
    }

    [Fact]
    public void The_season_end_card_never_comes_up_over_an_app_and_waits_until_it_is_closed()
    {
        using var phone = IntoTheLastChapter();
        Apps.Open("notes");
        // Long enough for the last line to be told and the season to end behind the open app.
        phone.Wait(30);
        Assert.Equal(("notes", false), (AppsUI.TopId, phone.UI.CoverVisible));

        AppsUI.Back();
        phone.Until(() => phone.UI.CoverVisible);
        Assert.Equal("thread", phone.Screen);
    }

    [Fact]
    public void A_pack_that_was_just_installed_continues_without_a_press()
    {
        using var phone = TwoChapters();
        // This key stands for a pack that has just arrived. It is set before the launch, and the
        // story must reach "Second" with no tap on Continue.
        Prefs.SetInt(Chapters.AutoGoKey, 1);

        phone.LaunchInGame("chats").Until(() => phone.Shows("Second"));

        // The key is used up, so it can't carry the player past a later cover.
        Assert.False(Store.HasKey(Chapters.AutoGoKey));
    }

    [Fact]
    public void A_chapter_that_is_not_out_holds_the_story_and_lets_the_player_leave()
    {
        using var phone = TwoChapters();
        // The cached document says that chapter 2 is not released. The episode itself is
        // installed, so it is this flag that holds the story.
        Store.SetString(RemoteDocs.CacheKey, """{ "chapter2": { "released": false } }""");
        phone.LaunchInGame("chats").Until(() => phone.Shows(Loc.F("ui.chap.when_unknown", 2)));
        Assert.False(phone.Has("ChapterCover/Content/Continue"));

        phone.Tap("ChapterCover/Content/Back");
        // A minute passes to show that the story neither moves on nor brings the cover back by
        // itself.
        phone.Wait(60);

        Assert.Equal(("phone", false, 2), (phone.Screen, phone.UI.ChapterVisible, phone.UI.WaitingChapter));
        Assert.Equal(Loc.F("ui.home.gate", 1, 2, Loc.T("ui.chap.soon")), HomePage.GateLine());
    }

    // The second of two chapters is out, and the player goes on into it from the cover of the first.
    private static Phone IntoTheLastChapter()
    {
        // The phone is handed over running, and the caller has to dispose of it. It returns right
        // after the tap, so the last chapter's line and end are still to come.
        var phone = TwoChapters()
            .WithContent(
                "zv/config/remote.json",
                """{ "episode_order": ["ep00", "ep01", "ep02"], "docs": { "chapter2": { "released": true } } }"""
            )
            .LaunchInGame("chats");
        phone.Until(() => phone.Has("ChapterCover/Content/Continue"));
        phone.Tap("ChapterCover/Content/Continue");
        return phone;
    }

    /// <summary>
    /// Returned before the launch, so that a test can still add content or set stored keys.
    /// </summary>
    private static Phone TwoChapters() =>
        new Phone(Prologue).WithEpisode(1, "one", "First").WithEpisode(2, "two", "Second");

    [Fact]
    public void The_end_card_waits_for_a_chat_and_is_there_again_after_a_relaunch()
    {
        using var phone = new Phone(new TestStory().Node("""{ "type": "end" }"""))
            .WithContent("zv/config/remote.json", "{}")
            .LaunchInGame();
        // The story has ended by now, but no chat is open, so the card is held back.
        phone.Wait(6);
        Assert.False(phone.UI.CoverVisible);

        phone.UI.OpenThread("grp");
        phone.Until(() => phone.UI.CoverVisible);
        Assert.True(phone.Relaunch().UI.CoverVisible);
        phone.Tap("Cover/Back");
        phone.Wait(6);

        // Once dismissed, the card must not return in the six seconds waited, and the relaunch
        // must not count the end again.
        Assert.Equal((false, 1), (phone.UI.CoverVisible, phone.Events("ep_end")));
    }
}
