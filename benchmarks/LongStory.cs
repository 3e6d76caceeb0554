/*
 * Generates a compiled story as JSON and plays it, so that loading, playing and restoring can be
 * timed at any length. Json chains the blocks through their node ids: ten messages lead to a
 * choice, and both of its options lead to the next block. Play always takes the first option, so
 * every game made from one episode is the same.
 */
namespace Zelvo.Bench;

/// <summary>A story of any length: blocks of ten messages, each ending in a two-way choice that adds to a variable.</summary>
internal static class LongStory
{
    private const int LinesPerBlock = 10;

    public static string Json(int blocks)
    {
        var nodes = new List<object>();
        var strings = new Dictionary<string, string> { ["reply"] = "Go on." };
        for (var block = 0; block < blocks; block++)
        {
            for (var line = 0; line < LinesPerBlock; line++)
            {
                // The id names both the node and its text in the string table, so each message has
                // a string of its own, while all options share one reply.
                var id = Id(block, line);
                strings[id] = $"Line {line} of block {block}, about as long as most.";
                nodes.Add(
                    Map(
                        ("id", id),
                        ("type", "msg"),
                        ("thread", "grp"),
                        ("from", "ada"),
                        ("text", id),
                        ("next", Id(block, line + 1))
                    )
                );
            }
            // The last block points to a block that the loop never writes; its first id belongs to
            // the end node added below. With no blocks, that end node is also the start.
            object[] options = [Option(1, Id(block + 1, 0)), Option(2, Id(block + 1, 0))];
            nodes.Add(
                Map(
                    ("id", Id(block, LinesPerBlock)),
                    ("type", "choice"),
                    ("thread", "grp"),
                    ("options", options)
                )
            );
        }
        nodes.Add(Map(("id", Id(blocks, 0)), ("type", "end")));
        return MiniJson.Write(
            Map(
                ("id", "ep00"),
                ("start", Id(0, 0)),
                ("threads", new[] { Map(("id", "grp"), ("kind", "group")) }),
                ("nodes", nodes),
                ("strings", strings)
            )
        );
    }

    /// <summary>Plays a new game until it has made so many choices.</summary>
    public static StoryEngine Play(Episode episode, int choices)
    {
        var engine = new StoryEngine(episode);
        engine.NewGame();
        // Only the count of choices ends the loop, so the episode needs at least that many blocks.
        while (engine.S.Choices.Count < choices)
        {
            if (engine.Current?.Type == NodeType.Choice)
                engine.Choose("o1");
            else
                engine.Advance();
        }
        return engine;
    }

    /// <summary>
    /// The underscore keeps ids apart: b1_10 is the choice of block 1 and b11_0 the first message
    /// of block 11.
    /// </summary>
    private static string Id(int block, int line) => $"b{block}_{line}";

    private static object Option(int points, string next) =>
        Map(("id", $"o{points}"), ("reply", "reply"), ("fx", new[] { $"score += {points}" }), ("next", next));

    private static Dictionary<string, object> Map(params (string Key, object Value)[] members) =>
        members.ToDictionary();
}
