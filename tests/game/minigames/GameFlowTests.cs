namespace Zelvo.Tests;

public sealed class GameFlowTests
{
    [Fact]
    public void A_clean_win_pays_once_and_opens_the_artefact_with_its_way_back()
    {
        using var phone = GamePhone.With("wires").OpenBox();
        var charges = Wallet.Charges;
        Assert.Equal("minigame", phone.Screen);
        Assert.True(phone.Shows("A locked box"));

        phone.Tap("Hint/Bg");
        phone.Win();
        Assert.Equal((1, 1), (Store.GetInt("zv.mg.done.box"), Store.GetInt("zv.mg.clean.box")));
        Assert.Equal(charges + 1, Wallet.Charges);
        Assert.False(phone.Has("Skip"));
        // The win stays to be seen until the player leads on.
        phone.Wait(2);
        Assert.Equal(("minigame", Loc.T("ui.pz.continue")), (phone.Screen, phone.TextOf("Onward/T")));
        phone.Tap("Onward/Bg");
        Assert.Equal(ScreenId.Artefact, phone.Screen);
        phone.Tap("AppBar/Back");
        Assert.True(phone.UI.Viewing("grp"));
        Assert.Equal("artefact", phone.OpenBox().Screen);

        Prefs.DeleteKey("zv.mg.done.box");
        phone.OpenBox().Win();
        Assert.Equal(charges + 1, Wallet.Charges);
        Assert.Equal(5.28, phone.Until(() => phone.Screen == ScreenId.Artefact), 0.05);
    }

    [Theory]
    [InlineData("skip", "earned=false wrong=0")]
    [InlineData("slip", "earned=true wrong=1")]
    [InlineData("hints", "earned=false wrong=0")]
    public void Other_endings_unlock_and_neither_cost_nor_pay(string ending, string report)
    {
        using var phone = GamePhone.With("wires").OpenBox();
        var charges = Wallet.Charges;
        if (ending == "slip")
        {
            phone.Drag(phone.Middle("PL0"), phone.Middle(phone.SocketFor(1)));
            phone.Wait(0.4);
            phone.Win();
        }
        while (!phone.Game().MgWon)
            phone.Tap(ending == "skip" ? "Skip/Bg" : "Hint/Bg");

        Assert.Contains(
            report,
            Assert.Single(phone.Reported("minigame_win")),
            StringComparison.OrdinalIgnoreCase
        );
        Assert.True(PhoneUI.GameDone("box"));
        Assert.Equal(charges, Wallet.Charges);
    }

    [Fact]
    public void A_puzzle_game_solves_its_puzzle_and_reports_that_first()
    {
        using var phone = GamePhone.With("codebreaker").OpenPuzzle();
        var opened = FrameClock.Now;
        phone.Keys($"✓✓{string.Concat(phone.Board<CodeBreaker>().CbCode)}");
        phone.Until(() => FrameClock.Since(opened) > 59.8);
        phone.Keys("✓");

        Assert.Contains("pz=pz attempts=3 elapsed_s=60", Assert.Single(phone.Reported("puzzle_solve")));
        Assert.EndsWith("wrong=2 secs=59", Assert.Single(phone.Reported("minigame_win")));
        Assert.Contains("minigame_win", phone.Logged.Last(line => line.Text.Contains("game=")).Text);
        Assert.Equal("It swings open.", phone.Status());
        Assert.Contains("pz", phone.UI.E.S.Solved);
        Assert.False(PhoneUI.GameDone("pz"));
        phone.Until(() => phone.Screen != ScreenId.MiniGame);
    }

    [Fact]
    public void A_puzzle_file_opened_from_a_chat_leads_into_its_game_and_once_solved_says_what_was_found()
    {
        var story = new TestStory()
            .Msg("grp", "joss", "Hi")
            .With(
                """{ "artefacts": [{ "id": "lock", "kind": "puzzle", "puzzle": "pz", "title": "The lock" }] }"""
            );
        using var phone = GamePhone.With("wires", story: story);

        phone.UI.OpenArtefact("lock", fromChat: true);
        Assert.True(phone.Shows(Loc.T("ui.card.locked")));
        phone.Tap("Box/Open");
        Assert.Equal("minigame", phone.Screen);
        phone.Tap("AppBar/Back");
        Assert.True(phone.UI.Viewing("grp"));

        phone.UI.OpenArtefact("lock", fromChat: true);
        phone.Tap("Box/Open");
        phone.Win();
        phone.Until(() => phone.Screen != ScreenId.MiniGame);
        phone.UI.OpenArtefact("lock", fromChat: true);
        Assert.Equal(
            ("artefact", false, true, $"{Loc.T("ui.kind.puzzle")}  ·  {Loc.T("ui.pz.stamp_solved")}"),
            (phone.Screen, phone.Has("Box/Open"), phone.Shows("It swings open."), phone.TextOf("Box/Kind"))
        );
    }

    [Theory]
    [InlineData(3, true, "artefact")]
    [InlineData(3, false, "thread")]
    [InlineData(4, false, "thread")]
    public void A_solved_puzzle_opens_what_the_story_handed_over_just_after_once_it_has(
        int nodesBetween,
        bool handedOver,
        string screen
    )
    {
        var story = new TestStory()
            .With(
                """{ "artefacts": [{ "id": "more", "kind": "puzzle" }, { "id": "prize", "kind": "card" }] }"""
            )
            .WaitFor("later")
            .Node("""{ "type": "gate", "when": "solved pz" }""");
        foreach (var attach in Enumerable.Repeat("more", nodesBetween).Append("prize"))
            story.Node($$"""{ "type": "msg", "thread": "grp", "from": "joss", "attach": "{{attach}}" }""");
        using var phone = GamePhone.With("vault", story: story);
        phone.UI.E.Solve("pz");
        if (handedOver)
        {
            phone.UI.E.SetFlag("later");
            phone.Until(() => phone.UI.E.Transcript.Any(entry => entry.Attach == "prize"));
        }

        phone.OpenPuzzle();

        Assert.Equal(screen, phone.Screen);
        Assert.Null(phone.UI.Games.MiniGame);
    }

    [Fact]
    public void A_game_may_unlock_its_own_artefact()
    {
        var story = new TestStory().With(
            """
            { "artefacts": [{ "id": "note", "kind": "doc", "locked_by": "own" }],
              "puzzles": [{ "id": "own", "game": "slide", "artefact": "note" }] }
            """
        );
        using var phone = GamePhone.With("vault", story: story).Unlock("note");
        phone.UI.OpenArtefact("note");
        phone.Frames();
        phone.Tap("Skip/Bg");
        phone.Until(() => phone.Screen == ScreenId.Artefact);
    }

    [Fact]
    public void Only_an_artefact_game_is_offered_free_and_only_after_a_minute_on_its_page()
    {
        using var phone = GamePhone.With("vault").OpenPuzzle();
        phone.Wait(61);
        Assert.False(phone.Has("Free"));

        phone.UI.OpenThread("grp");
        phone.OpenBox().Wait(30);
        phone.Tap("AppBar/Back");
        Assert.True(phone.UI.Viewing("grp"));
        phone.OpenBox();
        Assert.Equal(60, phone.Until(() => phone.Has("Free"), 61), 0.1);
        phone.Tap("Free/Bg");
        Assert.True(PhoneUI.GameDone("box"));
        Assert.False(Store.HasKey("zv.mg.clean.box"));
    }

    [Theory]
    [InlineData("simon", null)]
    [InlineData("fourinarow", "Grid/D3")]
    [InlineData("pattern", "Skip/Bg")]
    public void Nothing_of_a_game_left_behind_acts_on_the_next(string kind, string? lastTap)
    {
        using var phone = GamePhone.With(kind).OpenBox();
        phone.Wait(0.7);
        if (lastTap is not null)
            phone.Tap(lastTap);
        phone.Tap("AppBar/Back");

        phone.OpenBox("safe").Wait(10);

        Assert.Equal("minigame", phone.Screen);
        Assert.Equal(Loc.T("ui.mg.vault.listen"), phone.Status());
        Assert.False(PhoneUI.GameDone("safe"));
    }
}
