namespace Zelvo.Content.Tests;

/// <summary>What the player's choices promise, and what they turn out to change.</summary>
public sealed class ChoiceTests
{
    private static readonly Lazy<List<Playthrough>> Walks = new(() =>
        [.. Enumerable.Range(0, 1000).Select(seed => new Playthrough(Shipped.Story("season"), seed))]
    );

    [Theory]
    [MemberData(nameof(ReferenceTests.Stories), MemberType = typeof(ReferenceTests))]
    public void A_stance_is_shown_only_on_an_option_that_takes_it(string name)
    {
        var broken =
            from node in Shipped.Story(name).Nodes.Values
            from option in node.Options
            where
                option.Stance switch
                {
                    "trust" => !option.Effects.Any(effect =>
                        effect.StartsWith("trust ", StringComparison.Ordinal)
                    ),
                    "suspect" => !option.Effects.Any(effect =>
                        effect.StartsWith("suspicion ", StringComparison.Ordinal)
                    ),
                    "protect" => option.Effects.Count == 0,
                    // Holding your tongue is the whole of it.
                    "silent" => option.Reply is not null,
                    _ => false,
                }
            select $"{node.Id} {option.Id}";

        Assert.Empty(broken);
    }

    // A label says the answer moves how someone feels; that is a promise only if some line later asks.
    [Fact]
    public void A_stance_moves_a_feeling_that_the_story_reads_somewhere()
    {
        var nodes = Shipped.Story("season").Nodes.Values;
        var read = nodes
            .Select(node => node.When)
            .Concat(nodes.SelectMany(node => node.Options.Select(o => o.When)))
            .SelectMany(when => Conditions.NamesIn(when).Vars)
            .ToHashSet();
        var unread =
            from node in nodes
            from option in node.Options
            where option.Stance is "trust" or "suspect"
            from effect in option.Effects
            let words = effect.Split(' ')
            where words is ["trust" or "suspicion", _, _]
            let counter = $"{words[0]}.{words[2]}"
            where !read.Contains(counter)
            select $"{option.Id} {counter}";

        Assert.Empty(unread.Distinct());
    }

    // Options that all lead to the same line and change nothing are one reply offered several times.
    [Fact]
    public void Every_choice_of_words_is_answered_in_its_own_way()
    {
        var hollow =
            from node in Shipped.Story("season").Nodes.Values
            where node is { Type: NodeType.Choice, Thread: not "viewer", Options.Count: > 1 }
            where
                node.Options.DistinctBy(option => (option.Next, string.Join(' ', option.Effects))).Count()
                == 1
            select node.Id;

        Assert.Empty(hollow);
    }

    // Each pair: among the players who did the first, some still get the second, and some do not.
    [Theory]
    [InlineData("pressed_joss", "joss_turned")]
    [InlineData("accused_joss", "joss_turned")]
    [InlineData("told_joss", "joss_turned")]
    [InlineData("decoy_sold", "decoy_worked")]
    public void Neither_seeing_through_someone_nor_betraying_them_decides_how_it_ends(
        string done,
        string outcome
    )
    {
        var outcomes = Walks
            .Value.Where(walk => walk.Engine.S.Has(done))
            .Select(walk => walk.Engine.S.Has(outcome))
            .ToHashSet();

        Assert.Equal([false, true], outcomes.Order());
    }

    // An option that is always offered, whose outcome depends on what the player did before.
    [Theory]
    [InlineData("coach", "decoy_worked")]
    [InlineData("tide", "e03_end_tide")]
    [InlineData("air", "e03_end_air")]
    public void A_way_that_the_player_picks_can_still_fail(string option, string success)
    {
        var outcomes = Walks
            .Value.Where(walk => walk.Engine.S.Choices.Any(choice => choice.Option == option))
            .Select(walk => walk.Engine.S.Has(success) || walk.Visited.Any(node => node.Attach == success))
            .ToHashSet();

        Assert.Equal([false, true], outcomes.Order());
    }

    // What gave someone away is the player's to recall: they pick the evidence, and a wrong pick (not the silent way
    // out) is heard and leaves them without it.
    [Theory]
    [InlineData("e02_nine_lovely_pick", "named_gideon")]
    [InlineData("e02_coat_mirror_pick", "saw_mirror")]
    [InlineData("e03_safe_shadow_pick", "saw_shadow")]
    public void What_the_player_noticed_is_recalled_and_can_be_recalled_wrong(string recall, string found)
    {
        var pick = Shipped.Story("season").Nodes[recall];
        var met = Walks.Value.Where(walk => walk.Visited.Any(node => node.Id == pick.Id)).ToList();
        var wrong = met.Where(walk =>
            !walk.Engine.S.Has(found)
            && walk.Engine.S.Choices.Any(choice =>
                choice.Node == pick.Id && pick.Opt(choice.Option!) is { Stance: not "silent" }
            )
        );

        Assert.True(pick.Options.Count(option => option.Stance != "silent") >= 3, pick.Id);
        Assert.Contains(met, walk => walk.Engine.S.Has(found));
        Assert.NotEmpty(wrong);
    }

    // Getting Gideon out of the lobby is never free: each way loses a hand that no other way loses.
    [Theory]
    [InlineData("stall_error")]
    [InlineData("stall_flatter")]
    [InlineData("stall_sell")]
    public void Every_way_of_stalling_Gideon_costs_a_hand_in_some_ending(string stall)
    {
        var lost = Walks
            .Value.ToLookup(walk => walk.Engine.S.Has(stall), HandsLost)
            .ToDictionary(group => group.Key, group => group.SelectMany(ids => ids).ToHashSet());

        Assert.NotEmpty(lost[true].Except(lost[false]));
    }

    private static IEnumerable<string> HandsLost(Playthrough walk) =>
        walk.Visited.Where(node => node.Effects.Contains("hands -= 1")).Select(node => node.Id);

    // Each of these once led back to the very lines that the other answers led to.
    [Theory]
    [InlineData("lied_to_unknown")]
    [InlineData("tower_late")]
    [InlineData("no_ambulance")]
    [InlineData("stall_sell")]
    [InlineData("kept_drive")]
    [InlineData("stall_error")]
    [InlineData("said_cut")]
    [InlineData("asked_bex_why")]
    [InlineData("asked_before_three")]
    [InlineData("named_gideon")]
    public void A_choice_is_felt_after_the_story_has_moved_on_from_it(string flag)
    {
        var chosen = Walks.Value.Where(walk => walk.Engine.S.Has(flag)).ToList();
        var metByOthers = Walks
            .Value.Except(chosen)
            .SelectMany(walk => walk.Visited.Select(node => node.Id))
            .ToHashSet();
        var feltLater = chosen.SelectMany(walk => AfterMovingOn(walk.Visited, flag)).Select(node => node.Id);

        Assert.NotEmpty(chosen);
        Assert.NotEmpty(feltLater.Except(metByOthers));
    }

    // What the player meets once the chat in which they chose has been left behind.
    private static IEnumerable<Node> AfterMovingOn(List<Node> visited, string flag)
    {
        var choice = visited.FindIndex(node =>
            node.Options.Any(option => option.Effects.Contains($"set {flag}"))
        );
        var moved = visited.FindIndex(choice + 1, node => node.Thread != visited[choice].Thread);
        return moved < 0 ? [] : visited.Skip(moved);
    }
}
