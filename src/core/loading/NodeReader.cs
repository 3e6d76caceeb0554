using static Zelvo.Core.MiniJson;

namespace Zelvo.Core;

/// <summary>Reads one entry of an episode file's "nodes".</summary>
internal static class NodeReader
{
    // Each member a node has is read by name, so that the many a node lacks cost nothing.
    private static readonly Dictionary<string, Action<Node, object?>> Members = new()
    {
        ["type"] = (node, value) => node.Type = Text(value),
        ["was"] = (node, value) =>
            node.Was = [.. (value as List<object?> ?? []).Select(Text).OfType<string>()],
        ["thread"] = (node, value) => node.Thread = Text(value),
        ["from"] = (node, value) => node.From = Text(value),
        ["text"] = (node, value) => node.Text = Text(value),
        ["next"] = (node, value) => node.Next = Text(value),
        ["attach"] = (node, value) => node.Attach = Text(value),
        ["step"] = (node, value) => node.Step = Text(value),
        ["go"] = (node, value) => node.Go = Text(value),
        ["clock"] = (node, value) => node.Clock = Text(value),
        ["when"] = (node, value) => node.When = Text(value),
        ["artefact"] = (node, value) => node.Artefact = Text(value),
        ["cover_title"] = (node, value) => node.CoverTitle = Text(value),
        ["cover_sub"] = (node, value) => node.CoverSub = Text(value),
        ["prompt"] = (node, value) => node.Prompt = Text(value),
        ["notify"] = (node, value) => node.Notify = Text(value),
        ["style"] = (node, value) => node.Style = Text(value),
        ["note"] = (node, value) => node.Note = Text(value),
        ["next_ep"] = (node, value) => node.NextEp = Text(value),
        ["else"] = (node, value) => node.Else = Text(value),
        ["push"] = (node, value) =>
        {
            var push = value as JsonObject;
            (node.PushThread, node.PushFrom, node.PushText) = (
                Str(push, "thread"),
                Str(push, "from"),
                Str(push, "text")
            );
        },
        ["typing"] = (node, value) =>
            node.Typing = Records(value, "typing", seg => new TypingSeg(Str(seg, "who"), Int(seg, "ms"))),
        ["meta"] = (node, value) => node.Unlocks = ReadUnlocks(value as JsonObject),
        ["options"] = (node, value) => node.Options = Records(value, "options", ReadOption),
    };

    public static Node Read(JsonObject? d)
    {
        var node = new Node { Id = EpisodeReader.IdOf(d, "node") };
        foreach (var (key, value) in d ?? [])
            if (Members.TryGetValue(key, out var read))
                read(node, value);
        node.Effects = ReadEffects(d);
        return node;
    }

    private static Option ReadOption(JsonObject? d) =>
        new()
        {
            Id = Str(d, "id", ""),
            Text = Str(d, "text"),
            Reply = Str(d, "reply"),
            Next = Str(d, "next"),
            Notice = Str(d, "notice"),
            Stance = Str(d, "stance"),
            When = Str(d, "when"),
            Cost = Int(d, "cost"),
            Premium = Bool(d, "premium"),
            Effects = ReadEffects(d),
        };

    private static List<string> ReadEffects(JsonObject? d) =>
        Texts(d, d?.GetValueOrDefault("fx") is List<object?> { Count: > 0 } ? "fx" : "effects");

    private static List<string> ReadUnlocks(JsonObject? meta) =>
        meta?.GetValueOrDefault("unlock") switch
        {
            null => [],
            List<object?> => Texts(meta, "unlock"),
            var single => [Text(single)],
        };
}
