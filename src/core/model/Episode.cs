namespace Zelvo.Core;

/// <summary>One episode, or a whole season merged into one: its graph of nodes and everything they name.</summary>
public sealed partial class Episode
{
    public const string DefaultClock = "23:14";

    public string? Id { get; set; }
    public string? Start { get; set; }
    public string ClockStart { get; set; } = DefaultClock;
    public string? TitleKey { get; set; }
    public Dictionary<string, Node> Nodes { get; init; } = [];

    /// <summary>Node ids in file order.</summary>
    public List<string> Order { get; init; } = [];
    public Dictionary<string, Person> Cast { get; init; } = [];
    public Dictionary<string, Thread> Threads { get; init; } = [];
    public List<string> ThreadOrder { get; init; } = [];
    public Dictionary<string, Artefact> Artefacts { get; init; } = [];
    public Dictionary<string, Puzzle> Puzzles { get; init; } = [];

    /// <summary>Call definitions as parsed, by the node at which the call begins.</summary>
    public Dictionary<string, JsonObject> Calls { get; init; } = [];
    public StoryStrings Strings { get; init; } = [];

    /// <summary>
    /// The English of each ending's title that the language in use has replaced, by key. Settings name episodes in
    /// English; this is how a name is matched to the story's own translation of it.
    /// </summary>
    public Dictionary<string, string> EnglishCoverTitles { get; init; } = [];
    public Dictionary<string, VarDef> Vars { get; init; } = [];
    public Dictionary<string, Placeholder> Placeholders { get; init; } = [];

    /// <summary>The ids of the episodes merged into this one, its own first.</summary>
    public List<string?> Episodes { get; init; } = [];

    public Node? Node(string? id) => id is null ? null : Nodes.GetValueOrDefault(id);

    // One object, so that an engine on another thread reads it whole.
    private Renaming? _renames;

    /// <summary>
    /// The node that each id no node has any longer now stands for: the line was cut, or lines above it were. Found
    /// once, and again only when nodes are added, so that a restore does not walk the whole story to learn it.
    /// </summary>
    internal IReadOnlyDictionary<string, string> Renames
    {
        get
        {
            if (_renames is { } known && known.Nodes == Nodes.Count)
                return known.Map;
            var map = new Dictionary<string, string>();
            foreach (var node in Nodes.Values)
            foreach (var was in node.Was)
                if (!Nodes.ContainsKey(was))
                    map.TryAdd(was, node.Id);
            _renames = new(Nodes.Count, map);
            return map;
        }
    }

    public Person? P(string? id) => id is null ? null : Cast.GetValueOrDefault(id);

    /// <summary>The story string for a key; a missing one shows as "[key]".</summary>
    public string T(string? key) =>
        string.IsNullOrEmpty(key) ? ""
        : Strings.TryGetValue(key, out var text) ? EmojiText.Fix(text)
        : $"[{key}]";

    /// <summary>
    /// The story string of a node's line, as <see cref="T(string)"/> gives it, looked up again only once the texts have
    /// changed: a restore tells every line again, and in a long story the look-ups would cost the most.
    /// </summary>
    internal string T(Node node)
    {
        var key = node.Text;
        if (string.IsNullOrEmpty(key))
            return "";
        if (
            node.Told is not { } told
            || !ReferenceEquals(told.Strings, Strings)
            || told.Version != Strings.Version
            || !ReferenceEquals(told.Key, key)
        )
            node.Told = told = new(
                Strings,
                Strings.Version,
                key,
                Strings.TryGetValue(key, out var text) ? text : null
            );
        return told.Text is { } found ? EmojiText.Fix(found) : $"[{key}]";
    }

    /// <summary>The translation of an authored text. It can replace a text but never add one.</summary>
    public string? Over(string key, string? fallback) =>
        fallback is not null && Strings.TryGetValue(key, out var text) && text != "" ? text : fallback;

    private sealed record Renaming(int Nodes, Dictionary<string, string> Map);
}
