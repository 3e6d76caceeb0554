using static Zelvo.Core.MiniJson;

namespace Zelvo.Core;

/// <summary>Reads one entry of an episode file's "nodes".</summary>
internal static class NodeReader
{
    public static Node Read(JsonObject? d)
    {
        var push = Obj(d, "push");
        return new()
        {
            Id = EpisodeReader.IdOf(d, "node"),
            Type = Str(d, "type"),
            Thread = Str(d, "thread"),
            From = Str(d, "from"),
            Text = Str(d, "text"),
            Next = Str(d, "next"),
            Attach = Str(d, "attach"),
            Step = Str(d, "step"),
            Go = Str(d, "go"),
            Clock = Str(d, "clock"),
            When = Str(d, "when"),
            Artefact = Str(d, "artefact"),
            CoverTitle = Str(d, "cover_title"),
            CoverSub = Str(d, "cover_sub"),
            Prompt = Str(d, "prompt"),
            Notify = Str(d, "notify"),
            Style = Str(d, "style"),
            Note = Str(d, "note"),
            NextEp = Str(d, "next_ep"),
            Else = Str(d, "else"),
            PushThread = Str(push, "thread"),
            PushFrom = Str(push, "from"),
            PushText = Str(push, "text"),
            Typing = Records(d, "typing", seg => new TypingSeg(Str(seg, "who"), Int(seg, "ms"))),
            Effects = ReadEffects(d),
            Unlocks = ReadUnlocks(Obj(d, "meta")),
            Options = Records(d, "options", ReadOption),
        };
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
