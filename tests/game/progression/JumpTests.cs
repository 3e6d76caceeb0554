/*
 * Checks jumps to a story node, asked for on the jump page, through SupportJump or by a cloud
 * document, and restarts of an earlier episode. TestSeason decides which episodes are built in;
 * the others have to come as packs published on Backend. A jump that is carried out reloads the
 * phone, so the tests read phone.UI afresh afterwards instead of holding on to it.
 */
namespace Zelvo.Tests;

public sealed class JumpTests : CloudTest
{
    /// <summary>
    /// The first name belongs to no episode; the second belongs to a built-in one that lacks the
    /// node.
    /// </summary>
    [Theory]
    [InlineData("nosuch")]
    [InlineData("e03_nosuch")]
    public void A_jump_that_cannot_arrive_changes_nothing(string node)
    {
        using var phone = TestSeason.Make(builtIn: 3, released: 3).LaunchInGame().At("e02_b");
        // The UI object itself is kept: finding the same one afterwards shows that nothing was
        // reloaded.
        var (before, save) = (phone.UI, Svc.Save.Get(PhoneUI.SaveKey));

        Assert.False(phone.UI.SupportJump(node, "menu"));
        phone.Wait(1);

        Assert.True(phone.Shows($"SupportJump: cannot reach {node}"));
        Assert.Equal(
            (before, "e02_b", save),
            (phone.UI, phone.UI.CurrentNode, Svc.Save.Get(PhoneUI.SaveKey))
        );
    }

    [Fact]
    public void A_row_of_the_jump_page_restarts_the_phone_there()
    {
        using var phone = TestSeason.Make(builtIn: 2, released: 2).LaunchInGame();
        phone.UI.OpenJump();
        phone.Tap("e02_b");
        // The restart is not finished within the tap, so the new phone is looked at two frames
        // later.
        phone.Frames(2);
        Assert.Equal(("e02_b", "lock", true), (phone.UI.CurrentNode, phone.Screen, phone.UI.InGame));
    }

    // A pack whose episode does not load is not installed, so there is nothing to reload for.
    [Theory]
    [InlineData("e03_b", null, "e03_b", 1)]
    [InlineData("e03_nosuch", null, "e01_a", 1)]
    [InlineData("e03_b", "{}", "e01_a", 0)]
    public void A_jump_fetches_only_what_is_not_built_in_and_reloads_for_it_once(
        string node,
        string? pack,
        string lands,
        int reloads
    )
    {
        // A null pack publishes the usual episode 3, while "{}" publishes one that does not load.
        Backend.PublishEpisode(3, pack);
        using var phone = TestSeason.Make(builtIn: 2, released: 3).Online(Backend).LaunchInGame();

        // Even e03_nosuch is accepted here, because its episode is not on the phone yet and the
        // node cannot be looked up. It costs one reload and ends at e01_a, unlike the built-in
        // case above, which is refused at once.
        Assert.True(phone.UI.SupportJump(node, "menu"));
        Assert.True(phone.Has("JumpPacks"));
        phone.Wait(3);

        Assert.Equal((lands, reloads), (phone.UI.CurrentNode, phone.Events("support_jump_packs")));
        // Episode 2 is built in, so no download may have been started for it.
        Assert.Null(PackStore.JobOf("ep02"));
    }

    [Fact]
    public void A_pack_that_arrived_since_the_start_is_loaded_for_a_jump()
    {
        Backend.PublishEpisode(2);
        using var phone = TestSeason.Make(builtIn: 1, released: 2).Online(Backend).LaunchInGame().At("e01_c");
        // The pack is now stored, but the phone started without it, so the jump has to load it
        // first.
        phone.Until(() => PackStore.Has("ep02"));

        phone.UI.SupportJump("e02_b", "menu");
        // There may be no PhoneUI for a moment during the reload, hence the null check.
        phone.Until(() => PhoneUI.I?.CurrentNode == "e02_b");
    }

    [Fact]
    public void Offline_the_card_gives_way_and_the_player_stays()
    {
        using var phone = TestSeason.Make(builtIn: 1, released: 2).Online(Backend).LaunchInGame();
        Http.Unplugged = true;

        phone.UI.SupportJump("e02_b", "menu");
        phone.Until(() => phone.Shows(Loc.T("ui.jump.offline")));

        Assert.Equal(("phone", false), (phone.Screen, phone.Has("JumpPacks")));
    }

    [Fact]
    public void A_jump_left_by_support_waits_for_the_intro_and_is_then_used_up()
    {
        // A season of our own has an intro only if it gives one.
        var intro = Enumerable
            .Range(1, 5)
            .Aggregate(new TestStory(), (story, n) => story.Text($"ui.intro.{n}", $"Slide {n}."));
        using var phone = TestSeason
            .Make(builtIn: 2, released: 2, prologue: intro)
            .Online(Backend)
            .LaunchInGame();
        // The document is filed under the player's id, which is empty until the sign-in is done.
        phone.Until(() => Cloud.Uid.Length > 0);
        phone.UI.PlayIntro(phone.UI.OpenPhoneHome);
        Backend.Project.Documents.Set("supportJumps", Cloud.Uid, new() { ["nodeId"] = "e02_c" });
        Cloud.ReadSupportJump();
        phone.Wait(2);
        // The jump has been read by now but is held back while the intro plays.
        Assert.Equal("e01_a", phone.UI.CurrentNode);

        phone.Tap("Skip");
        phone.UntilReloaded();
        phone.Wait(1);
        Assert.Equal("e02_c", phone.UI.CurrentNode);
        // The document is deleted once used; left there, it would be found again by a later read.
        Assert.Null(Backend.Project.Documents.Get("supportJumps", Cloud.Uid));
    }

    [Fact]
    public void A_restart_keeps_the_marks_that_no_later_gate_asks_for_and_the_cloud_follows()
    {
        // Episode 4 is given a gate that asks for F and e02_p. A restart at episode 3 must drop
        // both, or the gate would already be open when the player gets there.
        using var phone = TestSeason
            .Make(builtIn: 4, released: 4)
            .WithContent(TestSeason.FileOf(4), TestSeason.Episode(4, last: "flag F AND solved e02_p"))
            .WithContent(
                "zv/content/bonus_calls.json",
                """{ "after_ep02": { "calls": [] }, "during_ep03": { "calls": [{ "id": "late" }] } }"""
            )
            .Online(Backend)
            .LaunchInGame()
            .At("e04_b");
        string[] rings = ["zv.bc.rang.after_ep02", "zv.bc.rang.during_ep03", "zv.bd.rang.late"];
        Array.ForEach(rings, key => Prefs.SetInt(key, 1));
        phone.UI.E.S.UiFlags.UnionWith(["F", "G"]);
        phone.UI.E.S.Solved.UnionWith(["e02_p", "e03_p"]);
        phone.UI.SaveStory();
        phone.Until(() => Cloud.Uid.Length > 0);
        phone.Wait(1);
        CloudSave.Push(force: true);
        // The higher progress has to be in the cloud first, so that the later 3000 shows a restart
        // overwriting it with a lower one.
        phone.Until(() => CloudProgress() == 4000);

        phone.UI.OpenRestartEpisodes();
        // Backing out once must close the page and leave it able to open again.
        phone.Back();
        Assert.False(phone.Has("RestartEpisodes"));
        phone.UI.OpenRestartEpisodes();
        phone.TapText("Episode 3");
        phone.Tap("Confirm/Yes");
        phone.Until(() => CloudProgress() == 3000);

        // A relaunch reads the story from the save, so these checks cover what was stored and not
        // only what was in memory.
        var story = phone.Relaunch().UI.E.S;
        Assert.Equal("e03_a", story.Cursor);
        // F is gone and G stays. Ignoring case puts G after c2; a plain ordinal order would put it
        // first.
        Assert.Equal(
            ["a1", "a2", "b1", "b2", "c1", "c2", "G", "watched_conf"],
            story.UiFlags.Order(StringComparer.OrdinalIgnoreCase)
        );
        Assert.Equal(["e01_p", "e01_q", "e02_q"], story.Solved.Order());
        // Only the call after episode 2 stays marked as rung; the marks of the call during episode
        // 3 are cleared, so it can ring again.
        Assert.Equal(rings[..1], rings.Where(Store.HasKey));
    }

    /// <summary>
    /// Episode 3 is out in both rows but counts as reached only where it is in the build.
    /// </summary>
    [Theory]
    [InlineData(3, "ep01 ep02 ep03")]
    [InlineData(2, "ep01 ep02")]
    public void An_awaited_episode_can_be_restarted_once_it_is_installed(int builtIn, string reached)
    {
        using var phone = TestSeason.Make(builtIn, released: 3).LaunchInGame().At("e02_end");
        Assert.Equal(reached, string.Join(' ', EpisodeRestart.ReachedEpisodes(phone.UI)));
    }
}
