using System.Text.Json.Nodes;

namespace Zelvo.Assets;

/// <summary>An episode while it is compiled: its file without the strings, and the strings by key.</summary>
internal sealed class EpisodeDraft(string id)
{
    public string Id => id;

    public JsonObject Json { get; } = new() { ["id"] = id };

    public OrderedDictionary<string, Phrase> Strings { get; } = [];

    public List<SpokenLine> SpokenLines { get; } = [];

    public JsonArray List(string name) => (Json[name] ??= new JsonArray()).AsArray();

    public JsonObject Table(string name) => (Json[name] ??= new JsonObject()).AsObject();

    /// <summary>An item of a list by its id, a field of a table such as "vars" by its name, or a string by its key.</summary>
    public JsonNode? Find(string list, string itemId) =>
        list switch
        {
            "strings" => Strings.ContainsKey(itemId) ? itemId : null,
            _ when Json[list] is JsonObject table => table[itemId],
            "vars" => null,
            _ => List(list).FirstOrDefault(item => (string?)item?["id"] == itemId),
        };

    /// <summary>Files a text under a key, and gives the key back.</summary>
    public string Text(ScriptLine line, string key, string context, string english) =>
        Strings.TryAdd(key, Phrase.Of(line, context, english))
            ? key
            : throw line.Fault($"{key} is used twice");
}
