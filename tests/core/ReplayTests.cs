/*
 * Plays small stories, writes the game to JSON, reads it back and checks what a replay makes of
 * it. In the restore tests Start begins a game at "a", Run and Choose move it on, Save sends the
 * state through its own text, and Restore walks the story again by the recorded choices and branch
 * decisions. The two jump tests stay on one engine and check which choices and gates a jump can
 * settle by itself. The random test repeats the round trip after each move of stories built by
 * RandomNodes and played by RandomStep.
 */
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using static Zelvo.Core.Tests.Stories;

namespace Zelvo.Core.Tests;

public sealed class ReplayTests
{
    /// <summary>
    /// With the flag late off, Run goes from a to b, tells b and stops at the choice c, where
    /// "again" loops back to b and "on" leads to the gate d. Gate d asks for a flag and a puzzle, e
    /// for a comparison, and the jump tests rely on that difference. The node wrong is reached only
    /// when late is set as the branch is decided.
    /// </summary>
    private const string Nodes = """
        {'id':'a','type':'branch','when':'flag late','next':'wrong','else':'b'},
        {'id':'b','type':'msg','text':'hello','next':'c'},
        {'id':'c','type':'choice','options':[{'id':'again','reply':'again','next':'b'},{'id':'on','reply':'on','next':'d'}]},
        {'id':'d','type':'gate','when':'flag f AND solved p','next':'e'},
        {'id':'e','type':'gate','when':'x > 1','next':'z'},
        {'id':'wrong','type':'end'}, {'id':'z','type':'end'}
        """;

    /// <summary>
    /// The test framework builds a new instance for each test, so a test may change this game and
    /// its episode's texts without touching another.
    /// </summary>
    private readonly StoryEngine _engine = Start(Nodes);

    [Fact]
    public void The_saved_record_keeps_its_shape_and_no_prefix_of_it_reads()
    {
        // The ticks are held as a string, so even the greatest long keeps all its digits; a reader
        // that takes JSON numbers as doubles would round it.
        _engine.Run().Choose("on", utcTicks: long.MaxValue);
        // Set as b, then C, but expected as C, b: the record sorts flags by character code,
        // whatever the order of setting.
        _engine.SetFlag("b");
        _engine.SetFlag("C");
        var json = _engine.S.ToJson();

        // The fixed part is escaped and matched literally. Only the checksum is left as a pattern,
        // sixteen lower-case hex digits.
        Assert.Matches(
            "^"
                + Regex.Escape(
                    Json(
                        "{'v':1,'episode':'s','cursor':'d','choices':[{'node':'c','option':'on','t':'9223372036854775807'}],"
                    ) + Json("'ui_flags':['C','b'],'solved':[],'saved_at':'0','branches':{'a':[false]}")
                )
                + Json(",'sum':'[0-9a-f]{16}'}$"),
            json
        );
        Assert.Equal(json, StoryState.FromJson(json)?.ToJson());
        // The lengths run from 0 to one short of the whole, so both the empty text and the record
        // without its last brace must give null.
        Assert.All(
            Enumerable.Range(0, json.Length),
            length => Assert.Null(StoryState.FromJson(json[..length]))
        );
        // A new game still stands on a with no branch decided, and then the key is left out
        // instead of being written empty.
        Assert.DoesNotContain("branches", Start(Nodes).S.ToJson());
    }

    // A decision that the save keeps and renaming drops would be lost at the first start after an edit of the script.
    [Fact]
    public void Renaming_a_save_keeps_every_decision_it_holds_and_renames_every_node_it_names()
    {
        // The choice, the flag, the puzzle, the time and the branch decided on the way give each
        // of these parts of the record something that renaming could lose.
        _engine.Run().Choose("on", utcTicks: 7);
        _engine.SetFlag("b");
        _engine.S.Solved.Add("p");
        _engine.S.SavedAt = 9;
        var saved = StoryState.FromJson(_engine.S.ToJson())!;

        // Renaming each id to itself must give the same text, which shows that nothing written to
        // the record is dropped on the way.
        Assert.Equal(saved.ToJson(), saved.WithNodesRenamed(id => id).ToJson());
        var renamed = saved.WithNodesRenamed(id => id + "2");
        Assert.Equal(
            ("d2", "c2", "a2"),
            (renamed.Cursor, renamed.Choices.Single().Node, renamed.Branches.Keys.Single())
        );
    }

    [Fact]
    public void A_flipped_bit_anywhere_in_a_record_is_refused_or_changes_nothing_it_holds()
    {
        _engine.Run().Choose("on", utcTicks: 5);
        var json = _engine.S.ToJson();
        var bytes = Encoding.UTF8.GetBytes(json);
        // Bit 13, for example, is in byte 13 / 8 = 1 under the mask 1 << 5. A flip may also break
        // the UTF-8, which decodes to a replacement character and must be refused like other
        // damage.
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var damaged = (byte[])bytes.Clone();
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            // Only a flip in the checksum's own name leaves a record that reads, as one from before checksums.
            if (StoryState.FromJson(Encoding.UTF8.GetString(damaged)) is { } read)
                Assert.Equal(json, read.ToJson());
        }
    }

    [Fact]
    public void A_record_from_before_checksums_still_reads()
    {
        // Has no sum, solved, ui_flags or branches, so a reader must accept each of these as
        // missing.
        const string older = "{\"v\":1,\"episode\":\"s\",\"cursor\":\"d\",\"choices\":[],\"saved_at\":\"7\"}";

        Assert.Equal(("d", 7L), (StoryState.FromJson(older)?.Cursor, StoryState.FromJson(older)?.SavedAt));
        // The text has a single closing brace, so Replace puts the sum at the end of the object. A
        // missing sum is accepted, a wrong one is not.
        Assert.Null(StoryState.FromJson(older.Replace("}", ",\"sum\":\"x\"}")));
    }

    [Fact]
    public void A_restore_is_silent_and_follows_loops_and_branches_as_they_were_played()
    {
        _engine.Run().Choose("again", utcTicks: 1);
        _engine.Run().Choose("again", utcTicks: 2);
        // Setting late after the branch was passed is the trap: deciding a again now would lead to
        // wrong, so the restore has to follow the recorded false.
        _engine.Run().SetFlag("late");
        var restored = new StoryEngine(_engine.Ep);
        var (entries, changes) = (0, 0);
        restored.OnEntry += _ => entries++;
        restored.OnChanged += () => changes++;

        Assert.True(restored.Restore(_engine.Save()));

        Assert.Equal(_engine.Lines(), restored.Lines());
        Assert.Equal(_engine.S.ToJson(), restored.S.ToJson());
        // No entry is announced while the walk retells the lines, and a single change at the end
        // tells listeners to redraw.
        Assert.Equal((0, 1), (entries, changes));
        Assert.DoesNotContain(restored.Transcript, entry => entry.Live);
    }

    [Fact]
    public void A_restore_tells_each_line_in_the_words_the_story_has_now()
    {
        // The loop through "again" tells hello twice, hence the two equal lines expected below.
        _engine.Run().Choose("again", utcTicks: 1);
        var save = _engine.Run().Save();
        var texts = _engine.Ep.Strings;

        // Renamed, translated, cut and back again, as the player's name and language change the texts in place.
        foreach (
            var (change, line) in (ReadOnlySpan<(Action, string)>)
                [
                    (() => texts["hello"] = "Hi, p9.", "msg:Hi, p9."),
                    (() => texts["hello"] = "Hallo, p9.", "msg:Hallo, p9."),
                    (() => texts.Remove("hello"), "msg:[hello]"),
                    (() => texts.Add("hello", "Hello again."), "msg:Hello again."),
                ]
        )
        {
            // The changes build on each other: Add throws if the key is present, so it has to
            // follow Remove. While the key is missing, the line shows the key in brackets.
            change();
            var restored = new StoryEngine(_engine.Ep);
            Assert.True(restored.Restore(save));
            Assert.Equal([line, line], restored.Lines().Where(told => told.StartsWith("msg:")));
        }
    }

    [Fact]
    public void Logs_that_the_content_no_longer_has_do_not_stop_a_restore()
    {
        _engine.Run().Choose("again");
        var saved = _engine.Save()!;
        // The extra log names a node that the story lacks and comes after the real choice, so the
        // walk must pass over it and still end on b.
        saved.Choices.Add(new ChoiceLog("removed", "o", 1));
        var lines = _engine.Lines();

        Assert.True(_engine.Restore(saved));

        Assert.Equal("b", _engine.S.Cursor);
        // Restoring into the engine that was already playing replaces its transcript; appending
        // would double the lines.
        Assert.Equal(lines, _engine.Lines());
    }

    /// <summary>
    /// Another episode is refused before the game moves from a. An unknown option stops the walk at
    /// its choice c. With late set and no branch recorded, the condition decides, and the walk ends
    /// at wrong without meeting b.
    /// </summary>
    [Theory]
    [InlineData("{'episode':'other','cursor':'b'}", "a")]
    [InlineData("{'episode':'s','cursor':'d','choices':[{'node':'c','option':'removed'}]}", "c")]
    [InlineData("{'episode':'s','cursor':'b','ui_flags':['late']}", "wrong")]
    public void A_save_that_cannot_be_followed_stops_early(string json, string cursor)
    {
        Assert.False(_engine.Restore(StoryState.FromJson(Json(json))));
        Assert.Equal(cursor, _engine.S.Cursor);
    }

    // A save from before the episode was rewritten: b2 was cut and is listed by c among its former ids, the choice
    // q was written in since, and the line m was moved below the choice p from above it.
    private const string Rewritten = """
        {'id':'a','type':'choice','options':[{'id':'go','reply':'go','next':'c'}]},
        {'id':'c','type':'msg','text':'c','was':['b2'],'next':'q'},
        {'id':'q','type':'choice','options':[{'id':'say','reply':'say','next':'p'},{'id':'hush','stance':'silent','next':'p'}]},
        {'id':'p','type':'choice','options':[{'id':'on','reply':'on','next':'m'}]},
        {'id':'m','type':'msg','text':'m','next':'d'},
        {'id':'d','type':'gate','when':'flag f','next':'z'},
        {'id':'z','type':'end'}
        """;

    /// <summary>
    /// A former id leads to the node that lists it. When a later choice is recorded, as p is, the
    /// new choice q is passed by its silent option, hush. With nothing recorded beyond it, q is
    /// left for the player, even if the saved cursor, m, lies further on.
    /// </summary>
    [Theory]
    [InlineData("'cursor':'b2'", "c", "go")]
    [InlineData("'cursor':'d','choices':[{'node':'p','option':'on'}]", "d", "go hush on")]
    [InlineData("'cursor':'m'", "q", "go")]
    [InlineData("'cursor':'gone'", "q", "go")]
    [InlineData("'cursor':'cut without a trace','choices':[{'node':'p','option':'on'}]", "d", "go hush on")]
    public void A_save_from_before_a_rewrite_goes_on_where_the_player_was(
        string save,
        string cursor,
        string taken
    )
    {
        var engine = Start(Rewritten);
        var saved = StoryState.FromJson(Json($"{{'episode':'s',{save}}}"))!;
        // Goes first because logs are kept in order of play, and a comes before p.
        saved.Choices.Insert(0, new ChoiceLog("a", "go", 0));

        Assert.True(engine.Restore(saved));
        Assert.Equal(cursor, engine.S.Cursor);
        Assert.Equal(taken, string.Join(' ', engine.S.Choices.Select(log => log.Option)));
    }

    [Fact]
    public void A_save_deep_in_a_long_story_restores()
    {
        // Eleven nodes a choice, so that the walk to the last choice is longer than any fixed allowance of steps.
        const int Choices = 1_200;
        var nodes = Enumerable
            .Range(0, Choices)
            .SelectMany(block =>
                Enumerable
                    .Range(0, 10)
                    .Select(line =>
                        $"{{'id':'m{block}_{line}','type':'msg','text':'t','next':'m{block}_{line + 1}'}}"
                    )
                    .Append(
                        $"{{'id':'m{block}_10','type':'choice','options':[{{'id':'o','next':'m{block + 1}_0'}}]}}"
                    )
            )
            .Append($"{{'id':'m{Choices}_0','type':'end'}}");
        // Gives the first node the id "a", where Start begins. Block numbers have no leading
        // zeros, so "m0_0" is not found inside an id such as m10_0.
        var engine = Start(string.Join(',', nodes).Replace("m0_0", "a"));
        // Stops after 1,199 choices, on the first node of the last block: 1,199 * 11 = 13,189
        // nodes from the start.
        while (engine.S.Choices.Count < Choices - 1)
            engine.Run().Choose("o");

        var restored = new StoryEngine(engine.Ep);
        Assert.True(restored.Restore(engine.Save()));
        Assert.Equal(engine.S.Cursor, restored.S.Cursor);
        Assert.Equal(engine.Transcript.Count, restored.Transcript.Count);
    }

    /// <summary>
    /// The node leads to itself and the saved cursor b does not exist, so only a limit ends the
    /// walk. That limit cannot be a plain total of 10,000 steps, or the long story above would
    /// fail.
    /// </summary>
    [Fact]
    public void An_endless_story_gives_up()
    {
        var engine = Start("{'id':'a','type':'msg','next':'a'}");

        Assert.False(engine.Restore(new StoryState { Episode = "s", Cursor = "b" }));
        Assert.Equal(10_000, engine.Transcript.Count);
    }

    [Fact]
    public void A_jump_repeats_earlier_choices_and_forces_only_simple_gates()
    {
        _engine.Run().Choose("again");
        _engine.Run().Choose("on");

        // The gate d is forced by making its condition true: f is set and p is solved. The walk
        // still takes "again" before "on", as the player did.
        Assert.True(_engine.JumpTo("e", guard: 100));
        Assert.Equal(["again", "on"], _engine.S.Choices.Select(log => log.Option));
        Assert.True(_engine.S.Has("f") && _engine.Solved("p"));
        // The gate e stands before z, and x > 1 is not a condition that a jump can make true.
        Assert.False(_engine.JumpTo("z", guard: 100));
    }

    [Fact]
    public void A_tried_jump_changes_everything_at_once_or_nothing()
    {
        _engine.Run().Choose("on");
        var (json, lines) = (_engine.S.ToJson(), _engine.Lines());
        // Both events write to one list, so the single "e" at the end shows that the failed jump
        // raised nothing and the good one raised a single change, after the cursor had moved.
        var events = new List<string?>();
        _engine.OnEntry += entry => events.Add(entry.Text);
        _engine.OnChanged += () => events.Add(_engine.S.Cursor);

        Assert.False(_engine.TryJumpTo("z", guard: 100));
        Assert.Equal(json, _engine.S.ToJson());
        Assert.Equal(lines, _engine.Lines());
        Assert.True(_engine.TryJumpTo("e", guard: 100));
        Assert.Equal(["e"], events);
    }

    /// <summary>
    /// The seed decides both the story and the moves, so a failing seed replays the same game.
    /// Saving after each of 60 steps also covers states in the middle of loops and at closed gates.
    /// </summary>
    [Fact]
    public void Any_save_of_any_story_restores_exactly() =>
        Gen.Int.Sample(
            seed =>
            {
                var random = new Random(seed);
                var played = Start(RandomNodes(random));
                for (var step = 0; step < 60; step++)
                {
                    RandomStep(played, random);
                    var restored = new StoryEngine(played.Ep);
                    Assert.True(restored.Restore(played.Save()));
                    Assert.Equal(Summary(played), Summary(restored));
                }

                // Vars are added to the comparison so that the effects on x must come out the
                // same, not just the record and the lines.
                static string Summary(StoryEngine engine) =>
                    MiniJson.Write(new object[] { engine.S.ToJson(), engine.Lines(), engine.S.Vars });
            },
            iter: 200
        );

    /// <summary>A chain from "a" in which branches skip forward and choices may lead anywhere.</summary>
    private static string RandomNodes(Random random)
    {
        // The nodes are a to n, followed by o as the tail. The tail is a set and not an end
        // because RandomStep calls Advance on it, which throws on an end.
        const int Count = 14;
        return string.Join(
            ',',
            Enumerable.Range(0, Count).Select(Node).Append($"{{'id':'{Id(Count)}','type':'set'}}")
        );

        static char Id(int index) => (char)('a' + index);

        // The switch binds tighter than the plus, so its result completes the common start of the
        // node. Branches lead strictly forward and only the second option of a choice can lead
        // back, so no loop runs without a choice in it. Results 3 and 4 both give a message.
        string Node(int i) =>
            $"{{'id':'{Id(i)}','next':'{Id(i + 1)}',"
            + random.Next(5) switch
            {
                0 =>
                    $"'type':'branch','when':'flag f{random.Next(4)} OR x > 9','else':'{Id(random.Next(i + 1, Count + 1))}'}}",
                1 => $"'type':'gate','when':'flag f{random.Next(4)}'}}",
                2 => $"'type':'choice','options':[{Option(0, i + 1)},{Option(1, random.Next(Count))}]}}",
                _ => $"'type':'msg','text':'{i}','fx':['x += 1']}}",
            };

        static string Option(int n, int next) =>
            $"{{'id':'{n}','reply':'r{n}','fx':['x -= {n}'],'next':'{Id(next)}'}}";
    }

    /// <summary>
    /// One move in six sets a flag wherever the game stands, which can open a gate or change a
    /// branch that was decided earlier. A gate that stays shut leaves the game in place.
    /// </summary>
    private static void RandomStep(StoryEngine engine, Random random)
    {
        if (random.Next(6) == 0)
            engine.SetFlag($"f{random.Next(4)}");
        else if (engine.Current?.Type == NodeType.Choice)
            engine.Choose($"{random.Next(2)}");
        else if (engine.Current?.Type == NodeType.Gate)
            engine.TryPassGate();
        else
            engine.Advance();
    }
}
