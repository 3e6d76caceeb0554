/*
 * Checks that the ids, text keys and facts which the stories, the bonus calls and the code quote
 * from one another agree. Many tests map owners to the ids they quote and pass them to Resolve,
 * which fails on ids that nothing defines; others build a query of wrong cases and assert that it
 * is empty. NoteKeys and Regarding work out ids that the data holds only in parts. The class keeps
 * no state, so its tests need no order among themselves.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Content.Tests;

public sealed class ReferenceTests
{
    public static TheoryData<string> Stories => ["prologue", "season"];

    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_id_names_something(string name)
    {
        var story = Shipped.Story(name);
        var (nodes, artefacts, puzzles) = (story.Nodes.Values, story.Artefacts.Values, story.Puzzles.Values);

        Resolve(
            story.Nodes.Keys,
            nodes,
            node => [node.Next, node.Else, .. node.Options.Select(option => option.Next)]
        );
        Resolve(story.Threads.Keys, nodes, node => [node.Thread]);
        // The player may send and type beside the cast, so "you" is let through here; the threads'
        // members below are held to the cast alone.
        Resolve(
            [.. story.Cast.Keys, "you"],
            nodes,
            node => [node.From, .. node.Typing.Select(pause => pause.Who)]
        );
        Resolve(story.Cast.Keys, story.Threads.Values, thread => [thread.With, .. thread.Members]);
        Resolve(story.Cast.Keys, puzzles, puzzle => puzzle.HintFrom);
        Resolve(
            story.Cast.Keys,
            nodes.SelectMany(node => node.Options),
            option => option.Effects.Select(Regarding)
        );
        Resolve(story.Artefacts.Keys, nodes, node => [node.Artefact, .. node.Unlocks]);
        Resolve(story.Artefacts.Keys, artefacts, artefact => [artefact.Opens, .. artefact.Items]);
        Resolve(
            story.Artefacts.Keys,
            puzzles,
            puzzle => [puzzle.Artefact, .. puzzle.Play.Select(clip => clip.Artefact)]
        );
        Resolve(story.Puzzles.Keys, artefacts, artefact => [artefact.Puzzle, artefact.LockedBy]);
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_key_has_a_text_and_none_hides_behind_a_UI_string(string name)
    {
        var story = Shipped.Story(name);
        var (keys, nodes) = (story.Strings.Keys, story.Nodes.Values);

        // A lone "-" passes for these five fields only; the later calls hold notes, options, files
        // and puzzles to real keys.
        Resolve(
            [.. keys, "-"],
            nodes,
            node => [node.Text, node.Step, node.Prompt, node.CoverTitle, node.CoverSub]
        );
        Resolve(keys, nodes, NoteKeys);
        Resolve(
            keys,
            nodes.SelectMany(node => node.Options),
            option => [option.Text, option.Reply, option.Notice]
        );
        Resolve(
            keys,
            story.Artefacts.Values,
            file => [file.Meta, file.LockedKey, .. file.Captions.Select(line => line.Key)]
        );
        Resolve(
            keys,
            story.Puzzles.Values,
            puzzle =>
                [
                    puzzle.HintKey,
                    puzzle.OkKey,
                    .. puzzle.Hints,
                    .. puzzle.Fail.Values,
                    .. puzzle.Heard.Values.SelectMany(captions => captions.Select(line => line.Key)),
                ]
        );
        Assert.Empty(keys.Intersect(Shipped.UiStrings.Keys));
    }

    // A player without sound follows a puzzle's recordings by their captions alone.
    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_sound_that_a_puzzle_plays_is_captioned(string name)
    {
        var played = (
            from puzzle in Shipped.Story(name).Puzzles.Values
            from media in new[] { puzzle.Lav, MiniJson.Str(puzzle.ModeData, "audio") }
            where media is not null
            select (puzzle, media)
        ).ToList();

        // Assert.All passes on an empty list, so this makes each story supply at least one sound.
        // A puzzle with both a Lav and a mode audio adds two pairs, and each needs captions of its
        // own.
        Assert.NotEmpty(played);
        Assert.All(played, pair => Assert.NotEmpty(pair.puzzle.CaptionsOf(pair.media)));
    }

    [Fact]
    public void Every_investigation_has_its_guide_its_labels_and_an_answer()
    {
        string[] guide = ["title", "sub", "s1", "s2", "s3", "h1", "h2", "h3"];
        var searches = Shipped.Story("season").Puzzles.Values.Where(puzzle => puzzle.Game is null).ToList();
        var modes = searches.Select(puzzle => puzzle.ModeData).OfType<JsonObject>().ToList();

        // Answers count from 0, so only a negative one fails.
        Assert.All(searches, puzzle => Assert.True(puzzle.Answer >= 0, puzzle.Id));
        // A mode whose guide is g needs all eight keys, from ui.pm.g.title to ui.pm.g.h3.
        Resolve(Shipped.UiStrings.Keys, modes, mode => guide.Select(text => $"ui.pm.{mode["guide"]}.{text}"));
        Resolve(
            Shipped.UiStrings.Keys,
            modes.SelectMany(mode => MiniJson.Objects(mode, "clues").Concat(MiniJson.Objects(mode, "spots"))),
            clue => [MiniJson.Str(clue, "label")]
        );
    }

    // A notice says whose feelings an answer moved, so it names at least one of them.
    [Theory]
    [MemberData(nameof(Stories))]
    public void A_notice_names_someone_whom_its_answer_moves(string name)
    {
        var story = Shipped.Story(name);
        var names = story.Cast.Values.ToDictionary(person => person.Id, person => story.T(person.NameKey));
        // Notices whose effects move nobody are left out. An answer that moves two people passes
        // when its notice names either one, by the name the story shows and not by the id. The
        // word boundaries keep a short name from being found inside a longer word.
        var wrong =
            from node in story.Nodes.Values
            from option in node.Options
            where option.Notice is not null
            let moved = option.Effects.Select(Regarding).OfType<string>().ToHashSet()
            where moved.Count > 0
            let notice = story.T(option.Notice)
            let named = names
                .Where(person => Regex.IsMatch(notice, $@"\b{person.Value}\b"))
                .Select(p => p.Key)
            where !named.Any(moved.Contains)
            select $"{node.Id} {option.Id}: “{notice}” for {string.Join(", ", moved)}";

        Assert.Empty(wrong);
    }

    // A code that a game asks for is a time of night 11 that the player has been given, so it can be reasoned out.
    [Theory]
    [InlineData("e03_pz_login", "code")]
    [InlineData("e03_pz_safe", "combination")]
    public void A_code_is_a_time_that_the_player_s_notes_hold(string puzzle, string key)
    {
        var season = Shipped.Story("season");
        // The digits 0, 1, 2, 3 become "0123", which is then looked for in the notes as 01:23.
        var digits = string.Concat(
            MiniJson.List(season.Puzzles[puzzle].GameData, key).OfType<double>().Select(digit => (int)digit)
        );
        var notes = season
            .Nodes.Values.SelectMany(NoteKeys)
            .OfType<string>()
            .Select(season.T)
            .Where(note => note.Contains($"{digits[..2]}:{digits[2..]}", StringComparison.Ordinal));

        // This must come before NotEmpty: the notes query is lazy and slices the digits only when
        // it is run, so a code that is too short fails here on its length and not there on a bad
        // range.
        Assert.Equal(4, digits.Length);
        Assert.NotEmpty(notes);
    }

    // A game that can be won by play changes what follows it: whether it was won first time. The log's code is one
    // too, since its keypad says when a guess is warm: only a first guess may be spoken as worked out.
    [Theory]
    [InlineData("e02_pz_wager")]
    [InlineData("e03_pz_desk")]
    [InlineData("e03_pz_login")]
    public void A_game_that_can_be_won_by_play_decides_what_follows_it(string puzzle)
    {
        var season = Shipped.Story("season");
        // Single also fails when no gate, or more than one, waits for this puzzle alone.
        var gate = season.Nodes.Values.Single(node =>
            node.Type == NodeType.Gate && Conditions.ReadsOnly(node.When, puzzle: puzzle)
        );
        // Holds up to four nodes after the gate, reached by Next alone, so the branch must come
        // soon and on the main path. The limit also ends the walk if the nodes form a loop.
        var following = new List<Node>();
        for (
            var node = season.Node(gate.Next);
            node is not null && following.Count < 4;
            node = season.Node(node.Next)
        )
            following.Add(node);

        Assert.Contains(
            following,
            node =>
                node.Type == NodeType.Branch
                && Conditions.ReadsOnly(node.When, flag: Vocabulary.FirstTimeFlag(puzzle))
        );
    }

    [Fact]
    public void Bonus_calls_come_from_the_cast_and_follow_lines_of_their_own_episode()
    {
        var episodes = Shipped.Episodes().ToDictionary(episode => episode.Id!);
        // The second part of the window's name, split at underscores, must be an episode's id: a
        // window x_e_y looks for its call's after_node among the nodes of episode e only.
        foreach (var (window, call) in Shipped.BonusCalls)
        {
            Assert.Contains(call["caller"], StoryFacts.CastIds.Except([StoryFacts.Missing]));
            Resolve(
                episodes[window.Split('_')[1]].Nodes.Keys,
                [call],
                timed => [MiniJson.Str(timed, "after_node")]
            );
        }
    }

    [Fact]
    public void What_the_code_knows_of_the_story_is_true()
    {
        var season = Shipped.Story("season");
        var records = MiniJson.Objects(Shipped.Json("resources/Apps/cast.json"), "cast").ToList();

        // The sequences are compared in order, so moving a record in the cast file fails as surely
        // as losing one.
        Assert.Equal(StoryFacts.CastIds, records.Select(record => MiniJson.Str(record, "id")));
        Resolve(season.Cast.Keys, StoryFacts.CastIds, id => [id]);
        Resolve(season.Threads.Keys, records, record => [MiniJson.Str(record, "dm")]);
        Resolve(
            Shipped.UiStrings.Keys,
            StoryFacts.CastIds,
            id => [$"apps.npc.bio.{id}", $"apps.npc.role.{id}"]
        );
        Assert.Equal(StoryFacts.RecordedCallAudio, season.Artefacts[StoryFacts.RecordedCall].Media);
        Assert.Contains(season.Artefacts.Values, artefact => artefact.Media == StoryFacts.BoothMarker);
    }

    // The compiler lets a script name only these: a game or mode that the phone lacks would be a dead card, and one
    // that the compiler does not know could never be played.
    [Fact]
    public void The_games_and_modes_that_a_script_may_name_are_those_that_the_phone_builds()
    {
        // Both sides are sorted, so only the names matter and not the order in which each side
        // lists them.
        Assert.Equal(Vocabulary.Games.Order(), MiniGames.Kinds.Order());
        Assert.Equal(Vocabulary.Modes.Order(), ModeHost.Kinds.Order());
    }

    /// <summary>
    /// A choice has a note for each answer: note n with options a and b gives n.a and n.b, and n
    /// itself needs no text. Other nodes give their own note, which may be null, so callers must
    /// drop nulls.
    /// </summary>
    private static string?[] NoteKeys(Node node) =>
        node is { Type: NodeType.Choice, Note: { } note }
            ? [.. node.Options.Select(option => $"{note}.{option.Id}")]
            : [node.Note];

    /// <summary>
    /// Takes the third word of an effect of exactly three words, so "trust x tam" gives tam. Any
    /// other effect gives null, which callers leave out.
    /// </summary>
    private static string? Regarding(string effect) =>
        effect.Split(' ') is ["trust" or "suspicion", _, var who] ? who : null;

    /// <summary>
    /// Null and empty ids count as no reference, so optional fields can be passed as they are.
    /// Except also removes duplicates, so a failure shows each unknown id once, without the owner
    /// that quotes it.
    /// </summary>
    private static void Resolve<T>(
        IEnumerable<string> known,
        IEnumerable<T> owners,
        Func<T, IEnumerable<string?>> ids
    ) => Assert.Empty(owners.SelectMany(ids).Where(id => !string.IsNullOrEmpty(id)).Except(known));

    // The prologue and the first episode show it wiped; the last gives it back under the same name.
    [Fact]
    public void The_wiped_file_is_named_as_the_call_that_is_given_back()
    {
        var restored = Shipped.Story("season").Artefacts["e03_cellar_call"].Name;
        var wiped = new[] { "prologue", "season" }
            .SelectMany(name => Shipped.Story(name).Artefacts.Values)
            .Where(artefact => artefact.Kind == "corrupt")
            .Select(artefact => artefact.Name)
            .ToList();

        // Without this the test would pass with nothing checked if no artefact had the kind
        // "corrupt".
        Assert.NotEmpty(wiped);
        Assert.All(wiped, name => Assert.Equal(restored, name));
    }

    // A board given the wrong number of labels shows none of them, so a translation that loses a separator blanks it.
    [Fact]
    public void Every_labelled_board_has_one_label_for_each_place_in_every_language()
    {
        // Labels are counted by splitting the translated text at a dot with a space on each side:
        // four plugs need three separators, and a text that has lost one is reported as 3 for 4. A
        // place whose key is null is skipped.
        var wrong =
            from language in Shipped.StoryLanguages
            let story = Shipped.Story("season", language)
            from puzzle in story.Puzzles.Values
            from place in Places(puzzle)
            let key = MiniJson.Str(puzzle.GameData, place.Key)
            where key is not null
            let count = story.T(key).Split(" · ").Length
            where count != place.Count
            select $"{puzzle.Id} {place.Key} in {language}: {count} for {place.Count}";
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Gives each label field of a puzzle's game with the count it needs. A lightsout board is
    /// square, so size 3 needs 9 labels, and a board without a size counts as 4 by 4, which needs
    /// 16. Games not listed give no places and so are not checked.
    /// </summary>
    private static (string Key, int Count)[] Places(Puzzle puzzle) =>
        puzzle.Game switch
        {
            "wires" => [("plugs", 4), ("sockets", 4)],
            "lightsout" => [("cells", (int)Math.Pow((int)MiniJson.Num(puzzle.GameData, "size", 4), 2))],
            _ => [],
        };
}
