/*
 * Builds a Node by walking the keys that its entry has and running the setter that Members holds
 * for each. The id and the effects stay outside that table: the node cannot be created without its
 * id, and the effects are picked from two keys, while a setter sees the value of one. Options have
 * their own reader, which shares ReadEffects with the node.
 */
using static Zelvo.Core.MiniJson;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Core;

/// <summary>Reads one entry of an episode file's "nodes".</summary>
internal static class NodeReader
{
    // Each member a node has is read by name, so that the many a node lacks cost nothing.
    private static readonly Dictionary<string, Action<Node, object?>> Members = new()
    {
        [F.Type] = (node, value) => node.Type = Text(value),
        [F.Was] = (node, value) =>
            node.Was = [.. (value as List<object?> ?? []).Select(Text).OfType<string>()],
        [F.Thread] = (node, value) => node.Thread = Text(value),
        [F.From] = (node, value) => node.From = Text(value),
        [F.Text] = (node, value) => node.Text = Text(value),
        [F.Next] = (node, value) => node.Next = Text(value),
        [F.Attach] = (node, value) => node.Attach = Text(value),
        [F.Step] = (node, value) => node.Step = Text(value),
        [F.Go] = (node, value) => node.Go = Text(value),
        [F.Clock] = (node, value) => node.Clock = Text(value),
        [F.When] = (node, value) => node.When = Text(value),
        [F.Artefact] = (node, value) => node.Artefact = Text(value),
        [F.CoverTitle] = (node, value) => node.CoverTitle = Text(value),
        [F.CoverSub] = (node, value) => node.CoverSub = Text(value),
        [F.Prompt] = (node, value) => node.Prompt = Text(value),
        [F.Notify] = (node, value) => node.Notify = Text(value),
        [F.Style] = (node, value) => node.Style = Text(value),
        [F.Note] = (node, value) => node.Note = Text(value),
        [F.NextEpisode] = (node, value) => node.NextEp = Text(value),
        [F.Else] = (node, value) => node.Else = Text(value),
        [F.Push] = (node, value) =>
        {
            // The three parts are flattened onto the node. A value that is not an object becomes
            // null here, and the parts are then read from that null.
            var push = value as JsonObject;
            (node.PushThread, node.PushFrom, node.PushText) = (
                Str(push, F.Thread),
                Str(push, F.From),
                Str(push, F.Text)
            );
        },
        [F.Typing] = (node, value) =>
            node.Typing = Records(
                value,
                F.Typing,
                seg => new TypingSeg(Str(seg, F.Typist), Int(seg, F.TypingMs))
            ),
        [F.Meta] = (node, value) => node.Unlocks = ReadUnlocks(value as JsonObject),
        [F.Options] = (node, value) => node.Options = Records(value, F.Options, ReadOption),
    };

    public static Node Read(JsonObject? d)
    {
        var node = new Node { Id = EpisodeReader.IdOf(d, "node") };
        // A key without a setter is passed over in silence, so a new field of the format needs an
        // entry in Members before it has any effect.
        foreach (var (key, value) in d ?? [])
            if (Members.TryGetValue(key, out var read))
                read(node, value);
        node.Effects = ReadEffects(d);
        return node;
    }

    /// <summary>
    /// Unlike a node, an option without an id does not fail: it gets "". Node.Opt returns the first
    /// option that matches, so ids should differ within a node.
    /// </summary>
    private static Option ReadOption(JsonObject? d) =>
        new()
        {
            Id = Str(d, F.Id, ""),
            Text = Str(d, F.Text),
            Reply = Str(d, F.Reply),
            Next = Str(d, F.Next),
            Notice = Str(d, F.Notice),
            Stance = Str(d, F.Stance),
            When = Str(d, F.When),
            Cost = Int(d, F.Cost),
            Premium = Bool(d, F.Premium),
            Effects = ReadEffects(d),
        };

    /// <summary>
    /// The newer key counts only when it holds a list with entries; otherwise the older one is
    /// read. With an empty list under the newer key and one effect under the older, the result is
    /// that one effect. When both have entries, the older ones are ignored and not merged.
    /// </summary>
    private static List<string> ReadEffects(JsonObject? d) =>
        Texts(d, d?.GetValueOrDefault(F.Effects) is List<object?> { Count: > 0 } ? F.Effects : F.OldEffects);

    /// <summary>
    /// Accepts a list or a single value: "a1" gives a list of one, and a missing meta or key gives
    /// an empty list.
    /// </summary>
    private static List<string> ReadUnlocks(JsonObject? meta) =>
        meta?.GetValueOrDefault(F.Unlock) switch
        {
            null => [],
            List<object?> => Texts(meta, F.Unlock),
            var single => [Text(single)],
        };
}
