namespace Zelvo.Content.Tests;

public sealed class WalkTests
{
    [Theory]
    [InlineData("prologue", 10)]
    [InlineData("season", 1000)]
    public void Every_walk_ends_without_a_warning_and_together_they_visit_every_node(string name, int walks)
    {
        var story = Shipped.Story(name);
        var unvisited = story.Order.ToHashSet();
        for (var seed = 0; seed < walks; seed++)
        {
            var walk = new Playthrough(story, seed);
            var last = walk.Visited[^1];
            var awaitsUnwritten = last.Type == NodeType.Chapter && !story.Episodes.Contains(last.NextEp);
            Assert.True(walk.Engine.S.Ended || awaitsUnwritten, $"walk {seed} stuck at {last}");
            Assert.Empty(walk.Engine.Warnings);
            unvisited.ExceptWith(walk.Visited.Select(node => node.Id));
        }
        Assert.Empty(unvisited);
    }

    [Fact]
    public void A_finished_game_is_restored_line_for_line()
    {
        var season = Shipped.Story("season");
        for (var seed = 0; seed < 20; seed++)
        {
            var played = new Playthrough(season, seed).Engine;
            var restored = new StoryEngine(season);
            Assert.True(restored.Restore(StoryState.FromJson(played.S.ToJson())));
            Assert.Equal(
                played.Transcript.Select(line => line.Text),
                restored.Transcript.Select(line => line.Text)
            );
        }
    }

    // A line that opens with the time, as Ruth's log does, is read under that time: the clock has neither passed it on
    // arriving nor moved past it before the next line comes.
    [Fact]
    public void A_time_that_a_line_opens_with_is_the_time_on_the_clock()
    {
        var season = Shipped.Story("season");
        var wrong = new HashSet<string>();
        for (var seed = 0; seed < 1000; seed++)
        {
            var lines = new Playthrough(season, seed).Engine.Transcript;
            for (var at = 0; at < lines.Count; at++)
            {
                if (StatedTime(lines[at], lines[at].Clock) is not { } stated)
                    continue;
                var next = lines.ElementAtOrDefault(at + 1);
                var readUnder = next is null || StatedTime(next, stated) is not null ? stated : next.Clock;
                if (lines[at].Clock != stated || readUnder != stated)
                    wrong.Add(
                        $"{lines[at].NodeId} says {stated}, shown at {lines[at].Clock}, read at {readUnder}"
                    );
            }
        }

        Assert.Empty(wrong);
    }

    // A time at the start of a line that is within a few hours of the clock; further off, it is a timecode.
    private static string? StatedTime(Entry line, string? clock)
    {
        var text = line.Text ?? "";
        if (text is not [_, _, ':', _, _, '.', ' ', ..])
            return null;
        var gap = (StatedClock.MinutesOf(text[..5]) - StatedClock.MinutesOf(clock) + 24 * 60) % (24 * 60);
        return gap is <= 3 * 60 or >= 21 * 60 ? text[..5] : null;
    }

    // A misspelt flag is simply false, so nothing else would notice it.
    [Fact]
    public void Every_flag_that_a_condition_tests_is_set_somewhere()
    {
        var season = Shipped.Story("season");
        var nodes = season.Nodes.Values;
        var options = nodes.SelectMany(node => node.Options).ToList();
        var effects = nodes
            .SelectMany(node => node.Effects)
            .Concat(options.SelectMany(option => option.Effects));
        // The phone sets these: a thread opened, the folder shared, a file opened.
        var set = effects
            .Select(effect => effect.Replace("set ", ""))
            .Concat(["open_grp", "shared_conf"])
            .Concat(season.Artefacts.Keys.Select(id => $"seen_{id}"));
        var tested = nodes
            .Select(node => node.When)
            .Concat(options.Select(option => option.When))
            .SelectMany(when => Conditions.NamesIn(when).Flags);

        Assert.Empty(tested.Except(set).Except(Playthrough.OptionalFlags));
    }

    // A scene that forgets its "@thread" still compiles, and plays where nobody can see it.
    [Fact]
    public void People_speak_only_in_threads_that_they_are_in()
    {
        var season = Shipped.Story("season");
        var astray =
            from node in season.Nodes.Values
            where node is { Type: NodeType.Msg, From: not ("you" or "system") }
            where node.Thread is not ("grp" or "grp_safe" or "call" or "viewer")
            where node.Thread != $"dm_{node.From}"
            select node.Id;

        Assert.Empty(astray);
    }

    // A scene that is jumped to inherits the thread of the scene written above it, not of the one that jumped.
    [Fact]
    public void The_phone_points_the_way_whenever_the_story_moves_to_another_chat()
    {
        var season = Shipped.Story("season");
        var unannounced =
            from node in season.Nodes.Values
            from id in node.Options.Select(option => option.Next).Append(node.Next).Append(node.Else)
            let next = season.Node(id)
            where next?.Thread is { } thread && thread != node.Thread
            where season.Threads[next.Thread!].Kind is "group" or "dm"
            where next.Type is not (NodeType.Gate or NodeType.Chapter) && next.Go != $"thread:{next.Thread}"
            select next.Id;

        Assert.Empty(unannounced.ToList());
    }

    // Each holder is given in some walk, and whoever has it can open what it opens.
    [Theory]
    [MemberData(nameof(ReferenceTests.Stories), MemberType = typeof(ReferenceTests))]
    public void Every_artefact_that_another_opens_can_be_reached(string name)
    {
        var story = Shipped.Story(name);
        var holders = story.Artefacts.Values.Where(artefact => artefact.Opens is { Length: > 0 }).ToList();
        var given = new HashSet<string>();
        for (var seed = 0; seed < 20; seed++)
        {
            var state = new Playthrough(story, seed).Engine.S;
            given.UnionWith(state.Artefacts);
            Assert.All(
                holders.Where(holder => state.Artefacts.Contains(holder.Id)),
                holder => Assert.True(story.Reachable(state, holder.Opens!), $"{holder.Opens} in {holder.Id}")
            );
        }

        Assert.All(holders, holder => Assert.Contains(holder.Id, given));
        Assert.All(holders, holder => Assert.NotNull(story.ArtefactOf(holder.Opens)));
    }

    [Fact]
    public void The_prologue_passes_the_nodes_that_the_capture_runs_wait_for()
    {
        string[] landmarks = ["e0.grp.gate", "e0.grp.freeze.05", "e0.grp.choice", "e0.files.gate"];
        var walk = new Playthrough(Shipped.Story("prologue"), seed: 0);

        Assert.Equal(landmarks, walk.Visited.Select(node => node.Id).Where(landmarks.Contains));
    }
}
