/*
 * Checks how Episode reads its JSON: the spellings it accepts, the faults it refuses, how a
 * translation is laid over the English, and how episodes are merged into a season. The tests build
 * small files inline and load them through Episode.Load or Episode.LoadCompiled, then compare the
 * resulting objects or the exact text of the exception.
 */
using static Zelvo.Core.Tests.Stories;

namespace Zelvo.Core.Tests;

public sealed class EpisodeTests
{
    [Fact]
    public void Reads_the_alternative_spellings_of_a_file()
    {
        var episode = Episode.Load(
            Json(
                """
                {'episode':'ep00', 'threads':[{'id':'g'}], 'vars':{'x':3},
                 'puzzles':[{'id':'p', 'hints':['h1'], 'targets':['b','c'],
                   'frames':[{'verdict':'ok'},{'verdict':'c'}],
                   'rows':[{'role':'hint','text':'h2','from':'ada'},{'role':'goal','text':'g'},7]}],
                 'nodes':[{'id':'a','fx':[],'effects':['set one'],'meta':{'unlock':'f'}},
                          {'id':'b','fx':['set two'],'effects':['set one'],'meta':{'unlock':['f',null,'g']}}]}
                """
            )
        );

        // The file gives neither a starting clock nor whether the thread is listed, so the last
        // two values are defaults.
        Assert.Equal(("ep00", "23:14", true), (episode.Id, episode.ClockStart, episode.Threads["g"].Listed));
        // The variable is given as a bare 3, which is not taken as its start; it exists, but
        // starts at 0.
        Assert.Equal(0, episode.Vars["x"].Start);
        // "effects" is read only where "fx" is empty: node a falls back on it, while node b has
        // both and keeps "set two" alone.
        Assert.Equal(["set one", "set two"], episode.Nodes.Values.SelectMany(node => node.Effects));
        // "unlock" may be one string or a list, and a null in the list is dropped.
        Assert.Equal(["f", "f", "g"], episode.Nodes.Values.SelectMany(node => node.Unlocks));
        var puzzle = episode.Puzzles["p"];
        // Hints from the "hints" list come first and have no sender; rows with the role "hint"
        // follow with theirs. The row that is just 7 is passed over.
        Assert.Equal([("h1", null), ("h2", "ada")], puzzle.Hints.Zip(puzzle.HintFrom));
        // Frame 1 has the verdict "c", which is among the targets, while the "ok" of frame 0 is
        // not. There is no frame 2, so judging it gives "none" instead of throwing.
        Assert.Equal(("g", 1, "none"), (puzzle.GoalKey, puzzle.Answer, puzzle.Judge(2)));
    }

    /// <summary>
    /// Conditions and effects are parsed during the load, so a bad one fails here and not when a
    /// player reaches its node. With several faults the message names the first and counts the
    /// rest, as in "(and 1 more)". ThrowsAny also accepts exceptions derived from FormatException.
    /// </summary>
    [Theory]
    [InlineData("[]", "episode.json: root is not an object")]
    [InlineData("{'nodes':[{'id':'a'},{'id':'a'}]}", "duplicate node id a")]
    [InlineData("{'nodes':[null]}", "node without an id")]
    [InlineData("{'cast':['ada']}", "an entry of \"cast\" is not an object")]
    [InlineData("{'threads':[{'id':'g','members':[null]}]}", "null entry in \"members\"")]
    [InlineData("{'start':'b','nodes':[{'id':'a'}]}", "start names no node b")]
    [InlineData("{'nodes':[{'id':'a','next':'b'}]}", "node a: next names no node b")]
    [InlineData("{'nodes':[{'id':'a','type':'branch','else':'b'}]}", "node a: else names no node b")]
    [InlineData(
        "{'nodes':[{'id':'a','type':'choice','options':[{'id':'o','next':'z'}]}]}",
        "node a: option o next names no node z"
    )]
    [InlineData("{'nodes':[{'id':'a','type':'gaet'}]}", "node a: no node is of type 'gaet'")]
    [InlineData(
        "{'nodes':[{'id':'a','when':'rating >= )'}]}",
        "node a: condition 'rating >= )': expected a value, not ')'"
    )]
    [InlineData(
        "{'nodes':[{'id':'a','when':'flag ('}]}",
        "node a: condition 'flag (': expected a name after flag"
    )]
    [InlineData(
        "{'nodes':[{'id':'a','type':'choice','options':[{'id':'o','when':'3 * )'}]}]}",
        "node a: option o condition '3 * )': expected a value, not ')'"
    )]
    [InlineData("{'nodes':[{'id':'a','fx':['x = 1 +']}]}", "node a: effect 'x = 1 +': unexpected end")]
    [InlineData(
        "{'nodes':[{'id':'a','fx':['trust two mo']},{'id':'b','fx':['hands + 1']}]}",
        "node a: unknown effect: trust two mo (and 1 more)"
    )]
    [InlineData(
        "{'nodes':[{'id':'a','type':'choice','options':[{'id':'o','fx':['set']}]}]}",
        "node a: option o unknown effect: set"
    )]
    // Words that only the phone gives meaning to, which a file edited by hand or a pack may get wrong.
    [InlineData("{'threads':[{'id':'g','kind':'gruop'}]}", "thread g: there is no kind 'gruop'")]
    [InlineData("{'artefacts':[{'id':'f','kind':'corupt'}]}", "artefact f: there is no kind 'corupt'")]
    [InlineData("{'puzzles':[{'id':'p','game':'chess'}]}", "puzzle p: there is no game 'chess'")]
    [InlineData("{'puzzles':[{'id':'p','mode':'zoom'}]}", "puzzle p: there is no investigation mode 'zoom'")]
    [InlineData(
        "{'nodes':[{'id':'a'}],'calls':{'a':{'caller':'ada','kind':'phone'}}}",
        "the call at node a: there is no kind of call 'phone'"
    )]
    public void A_fault_of_structure_fails_the_load(string json, string message) =>
        Assert.Equal(message, Assert.ThrowsAny<FormatException>(() => Episode.Load(Json(json))).Message);

    /// <summary>
    /// The three layouts in which a file may carry its languages. The "wrong" entries settle which
    /// place wins: a language under "i18n" beats "strings_de", and "strings" beats the English
    /// under "i18n".
    /// </summary>
    [Theory]
    [InlineData("'i18n':{'strings':{'en':EN,'de':DE}}, 'strings_de':{'hi':'wrong'}")]
    [InlineData("'i18n':{'en':EN,'de':DE}")]
    [InlineData("'strings':EN, 'i18n':{'en':{'bye':'wrong'}}, 'strings_de':DE")]
    public void A_translation_lies_over_the_English(string layout)
    {
        var strings = layout
            .Replace("EN", "{'hi':'Hi','bye':'Bye'}")
            .Replace(
                "DE",
                "{'hi':'Hallo','bye':'','@art.f.title':'Titel','@art.f.sub':'Unter','@pz.p.f0.desc':'Flur','@pz.p.play0':'Los'}"
            );
        // Keys with "@" address fields of this content by id and index. The 1 in "play" is not an
        // object and is dropped before counting, so "play0" means the entry labelled "Go".
        var content =
            "'artefacts':[{'id':'f','title':'Title'}], 'puzzles':[{'id':'p','frames':[{'desc':'Hall'}],'play':[1,{'label':'Go'}]}]";

        var episode = Episode.LoadCompiled(Json($"{{{strings},{content}}}"), "de");

        // An empty translation falls back on the English, and a key without any text shows as the
        // key in brackets.
        Assert.Equal(["Hallo", "Bye", "[gone]"], new[] { "hi", "bye", "gone" }.Select(episode.T));
        // The artefact has no "sub" of its own, so the translation of one is not applied: a
        // translation replaces a text but does not add one.
        Assert.Equal(("Titel", null), (episode.Artefacts["f"].Title, episode.Artefacts["f"].Sub));
        Assert.Equal(
            ("Flur", "Los"),
            (episode.Puzzles["p"].Frames[0].Desc, episode.Puzzles["p"].Play[0].Label)
        );
    }

    [Fact]
    public void A_season_links_each_end_to_the_next_episode_and_keeps_the_first_of_each_id()
    {
        var season = Episode.MergeSeason([Chapter("A"), Chapter("B"), Chapter("C")])!;
        // The last episode has no successor to link to, so its end becomes a chapter node that
        // names "D" but has no next node.
        season.OpenEnd("D");

        Assert.Equal(["A", "B", "C"], season.Episodes);
        Assert.Equal(["shared", "A1", "B1", "C1"], season.Order);
        // All three episodes have a "title" and a "shared" node; those of A, the first, are kept.
        Assert.Equal(("A", "A"), (season.T("title"), season.Node("shared")?.Text));
        // Skips "shared". Each former end now leads to the start of the following episode: A1 to
        // B1, B1 to C1.
        Assert.Equal(
            [("chapter", "B1", "B"), ("chapter", "C1", "C"), ("chapter", null, "D")],
            season.Nodes.Values.Skip(1).Select(node => (node.Type, node.Next, node.NextEp))
        );

        // Every "#" becomes the id, so the episodes collide on "shared" and "title" but have their
        // own end node, which is also their start.
        static Episode Chapter(string id) =>
            Episode.Load(
                Json(
                    "{'id':'#','start':'#1','nodes':[{'id':'shared','text':'#'},{'id':'#1','type':'end'}]}".Replace(
                        "#",
                        id
                    )
                ),
                Json($"{{'title':'{id}'}}")
            );
    }
}
