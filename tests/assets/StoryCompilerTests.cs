/*
 * Checks the story compiler from both ends: a script with a mistake must be refused with the right
 * script, line and wording, and a sound one must compile to data that the game can load and play.
 * Each test builds a StoryBench over a folder of scripts, may change them, then calls Compile and
 * looks at the exception or at what lies under bench.Data. The mistakes are rows of data run by
 * one theory, so a new rule can be covered by a new row. The other tests cover a flag set too
 * late, the shipped data, and both branches of the small episode.
 */
namespace Zelvo.Assets.Tests;

public sealed class StoryCompilerTests
{
    /// <summary>
    /// The tail that the errors carry when the form of an effect cannot be read, as for 'set' with
    /// no name or 'x = 1 +'. The form is judged before the names in it: 'trust two mo' expects this
    /// tail, while 'trust 1 mo', whose form is good, expects only that 'mo' is not among the cast.
    /// </summary>
    private const string Effects =
        "; write 'set flag', 'unset flag', 'trust 1 who', 'suspicion 1 who' or 'variable = value'";

    /// <summary>A mistake made in the small episode, as the line it changes, and the start of the error it must give.</summary>
    public static TheoryData<string, string, string?, string> Mistakes =>
        new()
        {
            // Conditions are read as the game reads them.
            {
                "ep00.story",
                "if flag wiring",
                "if name_on >= )",
                "ep00.story:20: cannot read the condition 'name_on >= )': expected a value, not ')'"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if 3 * , 2",
                "ep00.story:20: cannot read the condition '3 * , 2': expected a value, not ','"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if name_on = 1",
                "ep00.story:20: cannot read the condition 'name_on = 1': bad character '='"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if flag (",
                "ep00.story:20: cannot read the condition 'flag (': expected a name after flag"
            },
            { "ep00.story", "if flag wiring", "if", "ep00.story:20: 'if' needs more after it" },
            // Every name they use is declared, or set somewhere, or given by the phone.
            {
                "ep00.story",
                "if flag wiring",
                "if lamp_level > 2",
                "ep00.story:20: 'lamp_level' is not a variable: declare it under 'vars'"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if trust.mo > 2",
                "ep00.story:20: 'mo' is not among the cast"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if flag wirng",
                "ep00.story:20: nothing sets the flag 'wirng'"
            },
            {
                "ep00.story",
                "~ set wiring",
                "~ unset wiring",
                "ep00.story:15: nothing sets the flag 'wiring'"
            },
            {
                "ep00.story",
                "~ trust 1 mara",
                "~ unset ghost",
                "ep00.story:16: nothing sets the flag 'ghost'"
            },
            {
                "ep00.story",
                "if flag wiring",
                "if solved pz_lamp",
                "ep00.story:20: 'pz_lamp' is not among the puzzles"
            },
            {
                "ep00.story",
                "Mara. Check the wiring.",
                "Mara.\n    + when has_name AND NOT solved pz",
                "ep00.story:15: 'pz' is not among the puzzles"
            },
            // Effects likewise.
            {
                "ep00.story",
                "~ set wiring",
                "~ x = 1 +",
                $"ep00.story:15: effect 'x = 1 +': unexpected end{Effects}"
            },
            {
                "ep00.story",
                "~ trust 1 mara",
                "~ trust two mo",
                $"ep00.story:16: unknown effect: trust two mo{Effects}"
            },
            { "ep00.story", "~ trust 1 mara", "~ trust 1 mo", "ep00.story:16: 'mo' is not among the cast" },
            {
                "ep00.story",
                "~ trust 1 mara",
                "~ suspicion 1 system",
                "ep00.story:16: 'system' is the phone's own system, which has no trust or suspicion"
            },
            {
                "ep00.story",
                "    mara: Thank you. Torch, then.",
                "    mara: Thank you. Torch, then.\n      + note:",
                "ep00.story:18: a note needs its text"
            },
            {
                "ep00.story",
                "    mara: Thank you. Torch, then.",
                "    mara: Thank you. Torch, then.\n      + nte: Mara went up.",
                "ep00.story:18: expected '+ id', '+ was', '+ note' here, not '+ nte: Mara went up.'"
            },
            {
                "ep00.story",
                "~ trust 1 mara",
                "~ lamps += 1",
                "ep00.story:16: 'lamps' is not a variable: declare it under 'vars'"
            },
            { "ep00.story", "~ trust 1 mara", "~ set", $"ep00.story:16: unknown effect: set{Effects}" },
            // People, threads, files and the texts that the phone shows of them.
            {
                "ep00.story",
                "ivo: It is the bulb.",
                "ivy: It is the bulb.",
                "ep00.story:10: 'ivy' is not among the cast"
            },
            {
                "ep00.story",
                "@keepers 21:40",
                "@keeprs 21:40",
                "ep00.story:7: 'keeprs' is not among the threads"
            },
            {
                "ep00.story",
                "mara sends fg_log:",
                "mara sends fg_lgo:",
                "ep00.story:11: 'fg_lgo' is not among the artefacts"
            },
            {
                "ep00.story",
                "mara sends fg_log:",
                "mara shouts:",
                "ep00.story:11: expected 'voice', 'unsent' or 'sends' after mara"
            },
            {
                "ep00.story",
                "mara: The last page",
                "... maro/2\nmara: The last page",
                "ep00.story:12: 'maro' is not among the cast"
            },
            {
                "ep00.story",
                "mara: The last page",
                "... mara/two\nmara: The last page",
                "ep00.story:12: expected seconds, or a name, '/' and seconds, not 'mara/two'"
            },
            {
                "common.story",
                "  step.keepers: Go to the lamp room",
                null,
                "ep00.story:7: step.keepers has no text"
            },
            {
                "common.story",
                "members = [mara, ivo]",
                "members = [mara, ivo, zed]",
                "common.story:11: members names 'zed', which is not among the cast"
            },
            {
                "ep00.story",
                "kind = corrupt |",
                "kind = ui | game = chess |",
                "ep00.story:4: there is no game 'chess'; there are codebreaker,"
            },
            {
                "ep00.story",
                "kind = corrupt |",
                "kind = puzzle | puzzle = pz_lamp |",
                "ep00.story:4: puzzle names 'pz_lamp', which is not among the puzzles"
            },
            {
                "ep00.story",
                "mara: The last page",
                "unlock fg_lgo: Read the log\nmara: The last page",
                "ep00.story:12: 'fg_lgo' is not among the artefacts"
            },
            { "common.story", "  stance.trust: TRUST", null, "ep00.story:14: stance.trust has no text" },
            {
                "common.story",
                "  cover.line:",
                "  cover.lines:",
                "common.story:24: nothing shows cover.lines"
            },
            {
                "common.story",
                "  cover.line:",
                "  news.p4: More.\n  cover.line:",
                "common.story:24: nothing shows news.p4"
            },
            {
                "common.story",
                "members = [mara, ivo]",
                "members = [mara, ]",
                "common.story:11: members has an empty entry"
            },
            {
                "ep00.story",
                "@keepers 21:40",
                "@keepers 25:40",
                "ep00.story:7: expected a time of day such as 23:16, not '25:40'"
            },
            { "common.story", "person ivo", "person mara", "common.story:5: there are two of person mara" },
            {
                "ep00.story",
                "ivo: The lamp turns again.",
                "call ivo phone\nivo: The lamp turns again.",
                "ep00.story:24: a call is audio, video, voicemail, not phone"
            },
            {
                "ep00.story",
                "ivo: The lamp turns again.",
                "call ivo audio\nivo: The lamp turns again.",
                "ep00.story:24: a call stands in the thread 'call': declare it"
            },
            {
                "ep00.story",
                "mara: The last page",
                "until wiring thread:lamp: Go up\nmara: The last page",
                "ep00.story:12: 'lamp' is not among the threads"
            },
            {
                "ep00.story",
                "mara: The last page",
                "until wiring lamp: Go up\nmara: The last page",
                "ep00.story:12: expected files, chats, or thread:"
            },
            // A bonus call, in a script of its own.
            {
                "calls.story",
                "",
                "window after_ep00\n  call c1 zed audio: Hello\n    zed: Hello",
                "calls.story:2: 'zed' is not among the cast"
            },
            {
                "calls.story",
                "",
                "window after_ep00\n  call c1 ivo voicemail: Hello\n    ivo: Hello",
                "calls.story:2: a bonus call is audio or video, not voicemail"
            },
            {
                "calls.story",
                "",
                "window during_ep00\n  call c1 ivo audio: Hello\n    + after e00_dawn_01\n    ivo: Hello",
                "calls.story:3: there is no node e00_dawn_01"
            },
            {
                "calls.story",
                "",
                "window after_ep00\n  call c1 ivo audio: Hello\n    ivo: Hi\n    ? Well?\n      * yes: Yes.\n        ~ set",
                $"calls.story:6: unknown effect: set{Effects}"
            },
            // The shape of the flow.
            {
                "ep00.story",
                "  * mara trust:",
                "  * mara brave:",
                "ep00.story:14: an option cannot be brave"
            },
            {
                "ep00.story",
                "  * ivo: Ivo.",
                "  ivo: Ivo.",
                "ep00.story:18: expected an option: '* id: text'"
            },
            {
                "ep00.story",
                "ivo: It is the bulb. It is always the bulb.",
                "ivo: It is the bulb.\n  mara: No.",
                "ep00.story:11: only '+' lines may be indented here"
            },
            {
                "ep00.story",
                "ivo: The lamp turns again. Go to sleep, both of you.",
                "-> dawn\n== later",
                "ep00.story:24: there is no scene called dawn"
            },
            {
                "ep00.story",
                "end: LAMP ROOM | The light is back.",
                "end: LAMP ROOM",
                "ep00.story:25: expected a title, ' | ' and a subtitle"
            },
            {
                "ep00.story",
                "end: LAMP ROOM | The light is back.",
                null,
                "ep00.story:24: the story runs past the last line"
            },
            { "ep00.story", "== dusk", "== dusk\n== dusk", "ep00.story:7: there are two scenes called dusk" },
            {
                "ep00.story",
                "mara: The last page",
                "mara: The last page\n  + id x\nmara: again\n  + id x",
                "ep00.story:14: the id x is used twice"
            },
            {
                "ep00.story",
                "ivo: The lamp turns again. Go to sleep, both of you.",
                "ivo voice",
                "ep00.story:24: cannot read 'ivo voice'"
            },
            {
                "ep00.story",
                "ivo: The lamp turns again. Go to sleep, both of you.",
                "wait 2",
                "ep00.story:24: cannot read 'wait 2'"
            },
            // Texts show what they name, and a person has a name to show.
            {
                "ep00.story",
                "The last page is soaked.",
                "{pages} pages are soaked.",
                "ep00.story:12: {pages} is not a placeholder: declare it under 'placeholders' with the variable it shows"
            },
            {
                "common.story",
                "name_key: Ivo | color",
                "color",
                "common.story:5: a person needs a name: give 'name_key: Name'"
            },
            {
                "common.story",
                "color = #FF9F45",
                "color = #FFG0",
                "common.story:5: expected a colour such as #FF9F45, not '#FFG0'"
            },
            // Nothing that a line holds is passed over.
            {
                "ep00.story",
                "@keepers 21:40",
                "@keepers 21:40 late",
                "ep00.story:7: expected a thread and a time of day such as @keepers 23:16, not '@keepers 21:40 late'"
            },
            {
                "ep00.story",
                "ivo: The lamp turns again. Go to sleep, both of you.",
                "... ivo/-2",
                "ep00.story:24: expected seconds, or a name, '/' and seconds, not 'ivo/-2'"
            },
            {
                "ep00.story",
                "end: LAMP ROOM | The light is back.",
                "end:  | The light is back.",
                "ep00.story:25: an ending's cover needs both its title and its subtitle"
            },
            // A declaration holds only the fields and kinds that the game reads, and values it can hold.
            {
                "common.story",
                "color = #FF9F45",
                "colour = #FF9F45",
                "common.story:6: there is no field 'colour' here; there are avatar, color, initial, kind, name_key"
            },
            {
                "common.story",
                "kind = group |",
                "kind = grop |",
                "common.story:11: the kind of thread keepers is one of app, call, dm, files, group, inbox, not 'grop'"
            },
            { "ep00.story", "kind = corrupt | ", "", "ep00.story:3: artefact fg_log needs a kind" },
            {
                "common.story",
                "start = 0 | min = 0 | max = 1",
                "start = 2 | min = 0 | max = 1",
                "common.story:17: name_on starts at 2, outside its min and max"
            },
            {
                "common.story",
                "start = 0 | min = 0 | max = 1",
                "start = 0 | min = 1 | max = 0",
                "common.story:17: name_on has a min of 1 above its max of 0"
            },
            {
                "common.story",
                "start = 0 | min = 0 | max = 1",
                "start = 0 | min = 0 | max = one",
                "common.story:17: name_on's max is not a number"
            },
            {
                "common.story",
                "vars",
                "placeholders\n  pages\n    var = page_count\nvars",
                "common.story:17: pages shows no variable"
            },
            { "ep00.story", "~ set wiring", "~ name_on = 5", "ep00.story:15: name_on cannot hold 5" },
            // Every line of a story is read, in a scene, as one of its kinds.
            {
                "common.story",
                "person ivo",
                "persn ivo",
                "common.story:5: cannot read 'persn ivo': it is no declaration, and a story begins with a scene"
            },
            {
                "ep00.story",
                "== dusk",
                "",
                "ep00.story:7: cannot read '@keepers 21:40': it is no declaration"
            },
            {
                "ep00.story",
                "  mara: Found it. A mouse, and a very short life.",
                null,
                "ep00.story:20: nothing is indented under this 'if'"
            },
            {
                "ep00.story",
                "  ivo: The bulb was fine. Mara was right.",
                null,
                "ep00.story:22: nothing is indented under this 'else'"
            },
            {
                "ep00.story",
                "end: LAMP ROOM | The light is back.",
                "await ep09",
                "ep00.story:25: the episode after ep00 is ep01: write 'await ep01'"
            },
            {
                "ep00.story",
                "  * ivo: Ivo.",
                "  * mara: Ivo.",
                "ep00.story:18: this choice already has an option mara"
            },
            {
                "ep00.story",
                "@keepers 21:40",
                "@ 21:40",
                "ep00.story:7: expected the id of one of the threads in '@ 21:40'"
            },
            // A translation keeps to the English it was made from.
            {
                "de/ep00.tsv",
                "",
                "system\tThis line was never written\tDiese Zeile gibt es nicht\n",
                "ep00.tsv:1: no line of ep00.story says 'This line was never written' as system: give the row the English that the script now has, or take it out"
            },
            {
                "de/ep00.tsv",
                "",
                "mara\tThe lamp is out. Ivo says the bulb, I say the wiring.\tDie {lamp} ist aus.\n",
                "ep00.tsv:1: the translation has the placeholders {lamp} where the English has none"
            },
        };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_in_a_script_is_refused_by_its_script_and_line(
        string script,
        string line,
        string? replacement,
        string error
    )
    {
        using var bench = new StoryBench(StoryBench.Lighthouse).Change(script, line, replacement);

        // Throws accepts this exact type and no subclass, so a crash inside the compiler, such as
        // a failed parse or a missing key, does not pass for a refusal.
        var fault = Assert.Throws<InvalidDataException>(bench.Compile);

        // Only the start is compared, which lets a row stop before a list that may grow: the one
        // for 'chess' ends at 'there are codebreaker,'. The row must still go far enough to tell
        // its mistake from others on the same line.
        Assert.StartsWith(error, fault.Message);
        // The data folder must not even exist, so the compiler has to finish its checks before it
        // creates anything. The same holds for the bench, which must not make the folder in
        // advance.
        Assert.False(Directory.Exists(bench.Data), "nothing is written from a story with a mistake");
    }

    [Fact]
    public void A_flag_set_only_in_a_later_episode_is_refused_where_it_is_read()
    {
        // The added ep01 is a complete episode, with a scene, a thread, a message and an end, so
        // that the flag is the only thing wrong in the two scripts together.
        using var bench = new StoryBench(StoryBench.Lighthouse)
            .Change("ep00.story", "if flag wiring", "if flag later")
            .Change(
                "ep01.story",
                "",
                "== night\n@keepers 22:00\nmara: Later.\n~ set later\nend: LATER | Done.\n"
            );

        var fault = Assert.Throws<InvalidDataException>(bench.Compile);

        // The wording is the same as for a flag that nothing sets at all, so the '~ set later' in
        // ep01 is what makes this a different case from the 'wirng' row. The error belongs to the
        // script that reads the flag, not to the one that sets it.
        Assert.StartsWith("ep00.story:20: nothing sets the flag 'later'", fault.Message);
    }

    /// <summary>
    /// Compiles the real scripts afresh and compares the result with the files kept in the
    /// repository, so a script edited without running './assets story' fails here. The comparison
    /// goes three ways: the bytes of each written file, the lists of files in two folders, and the
    /// text of the translation sheets.
    /// </summary>
    [Fact]
    public void The_shipped_data_is_what_the_scripts_compile_to()
    {
        var art = Path.Combine(StoryBench.Repository, "art", "story");
        // The bench has its own Art and Data folders, and the test compares those with the
        // repository's; it does not compile into the shipped folders, which would make them agree
        // by themselves.
        using var bench = new StoryBench(art);

        bench.Compile();

        var shipped = Path.Combine(StoryBench.Repository, "data");
        // Made into a list because it is gone through twice, once for the check below and once by
        // the loop.
        var written = Files(bench.Data).ToList();
        // Guards the loop that follows: had the compiler written nothing, the loop would have no
        // file to compare and would pass.
        Assert.Contains("zv/content/ep00/episode.json", written);
        // Goes only from written to shipped, because the data folder may also hold files that do
        // not come from the story. A file left over from a script since removed is therefore not
        // seen here but by the comparison of folders below. Existence is tested first, so that a
        // missing file gives the message with its remedy and not an exception from the read.
        foreach (var file in written)
            Assert.True(
                File.Exists(Path.Combine(shipped, file))
                    && File.ReadAllBytes(Path.Combine(shipped, file))
                        .AsSpan()
                        .SequenceEqual(File.ReadAllBytes(Path.Combine(bench.Data, file))),
                $"data/{file} is not what art/story compiles to: run ./assets story"
            );
        // The folders that the story alone writes hold nothing that it did not write.
        foreach (var folder in new[] { "zv/content", "resources/Apps" })
            Assert.Equal(
                Files(Path.Combine(shipped, folder)).Order(),
                Files(Path.Combine(bench.Data, folder)).Order()
            );
        // Compiling can bring the sheets in the bench's Art folder up to date with the scripts, so
        // a sheet that comes out different was stale in the repository. Each is looked up under
        // the same relative path, such as de/ep00.tsv. ReadAllText drops a byte order mark, so a
        // difference in that alone does not count, while one in line ends does.
        foreach (var sheet in Directory.GetFiles(art, "*.tsv", SearchOption.AllDirectories))
            Assert.True(
                File.ReadAllText(sheet)
                    == File.ReadAllText(Path.Combine(bench.Art, Path.GetRelativePath(art, sheet))),
                $"{Path.GetRelativePath(art, sheet)} is behind its script: run ./assets story"
            );
    }

    /// <summary>
    /// The option is the id written after '*' in the script. Choosing mara runs '~ set wiring', so
    /// the later 'if flag wiring' takes its first branch; choosing ivo leaves the flag unset and
    /// takes the 'else'.
    /// </summary>
    [Theory]
    [InlineData("mara", true)]
    [InlineData("ivo", false)]
    public void The_small_episode_compiles_loads_and_plays_to_its_end_down_each_branch(
        string option,
        bool wiring
    )
    {
        using var bench = new StoryBench(StoryBench.Lighthouse);
        bench.Compile();
        var folder = Path.Combine(bench.Data, "zv", "content", "ep00");
        // Loads what was just written through the game's own loader, so a change in the format
        // that only the compiler knows of fails here.
        var episode = Episode.Load(
            File.ReadAllText(Path.Combine(folder, "episode.json")),
            File.ReadAllText(Path.Combine(folder, "strings.en.json"))
        );
        // The game's own check, with the names that it gives the prologue.
        var names = KnownNames.Of([episode]);
        // Called for what it does to names, as its result is not used, and so it must come before
        // the check that reads them. The episode reads 'wiring', a flag that it sets itself.
        names.FlagsSetBy(episode);
        Assert.Empty(EpisodeCheck.Faults(episode, names));
        var story = new StoryEngine(episode, designation: "v1");
        story.NewGame();

        // The limit of 100 steps turns a story that runs in a circle into a failed test instead of
        // a hang. The loop also stops when there is no current node, so leaving it does not yet
        // mean that the end was reached.
        for (var step = 0; step < 100 && story.Current is { Type: not NodeType.End } node; step++)
        {
            // A choice needs an answer and cannot simply be advanced. The same id is given at
            // every choice, so one added to the small episode would have to offer both mara and
            // ivo. The fixed time keeps the clock out of the result.
            if (node.Type == NodeType.Choice)
                story.Choose(option, utcTicks: 0);
            else
                story.Advance();
        }

        // Tells the proper way out of the loop from the other two, the step limit and a missing
        // node; with '?.' the latter fails as a comparison and not as a null reference.
        Assert.Equal(NodeType.End, story.Current?.Type);
        Assert.Equal(wiring, story.Flag("wiring"));
        // The flag alone would not show that the condition was compiled properly. The text does:
        // 'Found it.' stands under the 'if' and 'The bulb was fine.' under the 'else', so a
        // swapped or skipped branch leaves the expected one out of the transcript.
        Assert.Contains(
            story.Transcript,
            line =>
                line.Text
                == (
                    wiring
                        ? "Found it. A mouse, and a very short life."
                        : "The bulb was fine. Mara was right."
                )
        );
        // Reaching the end is not enough, since the engine can note a problem as a warning and
        // play on.
        Assert.Empty(story.Warnings);
    }

    /// <summary>
    /// Gives paths relative to the folder, with '/' on every platform, so that two folders can be
    /// compared and names such as 'zv/content/ep00/episode.json' match on Windows too. GetFiles
    /// promises no order, so callers that compare whole lists sort them first; it throws if the
    /// folder does not exist, and empty subfolders leave no trace.
    /// </summary>
    private static IEnumerable<string> Files(string folder) =>
        Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
}
