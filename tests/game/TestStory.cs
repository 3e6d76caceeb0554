using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Json = System.Text.Json.Nodes.JsonObject;

namespace Zelvo.Tests;

/// <summary>
/// A small episode written in a test. Texts are given as they read, nodes are "n1", "n2" and so on and lead to the
/// one after them unless they say otherwise, and after the last the story waits for ever. It comes with the threads
/// "grp", "dm_bex", "dm_unknown", "viewer" and "call", and with Joss, Bex and Lulu. A flag that a condition reads is
/// one the test raises by hand.
/// </summary>
internal sealed class TestStory
{
    private static readonly string[] TextKeys =
    [
        "text",
        "reply",
        "notice",
        "prompt",
        "step",
        "name_key",
        "title_key",
    ];

    private readonly List<Json> _nodes = [];
    private readonly Json _strings = new() { ["thr.grp"] = "The House" };
    private readonly Json _episode = Parse(
        """
        { "id": "ep00", "clock_start": "23:14",
          "cast": [
            { "id": "joss", "name_key": "Joss", "color": "#FF9F45" },
            { "id": "bex", "name_key": "Bex", "color": "#FF6B6B" },
            { "id": "lulu", "name_key": "Lulu", "color": "#FF8AD8" },
            { "id": "unknown", "name_key": "Unknown", "kind": "unknown" },
            { "id": "system", "name_key": "System", "kind": "system" },
            { "id": "viewer", "name_key": "ZV Viewer", "kind": "app" } ],
          "threads": [
            { "id": "grp", "title_key": "thr.grp", "kind": "group", "members": ["joss", "bex", "lulu"] },
            { "id": "dm_bex", "title_key": "Bex", "kind": "dm", "with": "bex" },
            { "id": "dm_unknown", "title_key": "Unknown", "kind": "dm", "with": "unknown" },
            { "id": "viewer", "title_key": "ZV Viewer", "kind": "app", "with": "viewer" },
            { "id": "call", "title_key": "Call", "kind": "call", "listed": false } ] }
        """
    );

    public TestStory Msg(string thread, string from, string text) =>
        Add(
            new()
            {
                ["type"] = "msg",
                ["thread"] = thread,
                ["from"] = from,
                ["text"] = text,
            }
        );

    /// <summary>Holds the story until the test sets the flag.</summary>
    public TestStory WaitFor(string flag) => Add(new() { ["type"] = "gate", ["when"] = $"flag {flag}" });

    /// <summary>A choice whose options are "a", "b" and so on.</summary>
    public TestStory Choice(string thread, params string[] replies)
    {
        var options = replies.Select(
            (reply, i) =>
                new Json
                {
                    ["id"] = $"{(char)('a' + i)}",
                    ["text"] = reply,
                    ["reply"] = reply,
                }
        );
        return Add(
            new()
            {
                ["type"] = "choice",
                ["thread"] = thread,
                ["options"] = new JsonArray([.. options]),
            }
        );
    }

    /// <summary>Any node, as in an episode file.</summary>
    public TestStory Node(string json) => Add(Parse(json));

    /// <summary>Adds to the episode's lists ("artefacts", "puzzles", "threads", "cast") and sets its other members.</summary>
    public TestStory With(string json)
    {
        foreach (var (name, value) in Parse(json))
        {
            _episode[name] = (_episode[name], value) is (JsonArray known, JsonArray more)
                ? new JsonArray([.. known.Concat(more).Select(item => item?.DeepClone())])
                : value?.DeepClone();
        }
        return this;
    }

    /// <summary>A story string that the code looks up by its key.</summary>
    public TestStory Text(string key, string text)
    {
        _strings[key] = text;
        return this;
    }

    public string EpisodeJson() => Build().ToJsonString();

    public string StringsJson()
    {
        var strings = _strings.DeepClone().AsObject();
        foreach (var text in Texts(Build()))
            strings.TryAdd(text, text);
        return strings.ToJsonString();
    }

    private static Json Parse(string json) => JsonNode.Parse(json)!.AsObject();

    private static IEnumerable<string> FlagsRead(string json) =>
        Regex.Matches(json, @"flag ([A-Za-z0-9_]+)").Select(match => match.Groups[1].Value);

    private static IEnumerable<string> Texts(JsonNode? json) =>
        json switch
        {
            JsonArray items => items.SelectMany(Texts),
            Json members => members.SelectMany(m =>
                m.Value is JsonValue text && TextKeys.Contains(m.Key) ? [text.ToString()] : Texts(m.Value)
            ),
            _ => [],
        };

    private TestStory Add(Json node)
    {
        node.TryAdd("id", $"n{_nodes.Count + 1}");
        _nodes.Add(node);
        return this;
    }

    private Json Build()
    {
        List<Json> nodes =
        [
            .. _nodes.Select(node => node.DeepClone().AsObject()),
            Parse("""{ "id": "rest", "type": "gate", "when": "flag never" }"""),
        ];
        foreach (var (node, next) in nodes.Zip(nodes.Skip(1)))
        {
            foreach (var link in node["options"]?.AsArray().OfType<Json>() ?? [node])
                link.TryAdd("next", next["id"]!.ToString());
        }

        // An episode must set every flag it reads: those the test raises are set by a node that nothing leads to.
        var flags = nodes.SelectMany(node => FlagsRead(node.ToJsonString())).Distinct();
        nodes.Add(
            new()
            {
                ["id"] = "set_by_test",
                ["type"] = "set",
                ["fx"] = new JsonArray([.. flags.Select(flag => (JsonNode)$"set {flag}")]),
            }
        );

        var episode = _episode.DeepClone().AsObject();
        episode["start"] = nodes[0]["id"]!.ToString();
        episode["nodes"] = new JsonArray([.. nodes]);
        return episode;
    }
}
