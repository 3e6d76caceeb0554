namespace Zelvo;

/// <summary>The season's calls, and which of them each node belongs to.</summary>
internal sealed class CallTable
{
    public const string CallThread = "call";

    private const int SpeakerLookAhead = 80;

    private readonly Episode _season;
    private readonly Dictionary<string, CallDef> _callDefs;
    private readonly Dictionary<string, CallDef> _callOf = [];

    public CallTable(Episode season)
    {
        _season = season;
        _callDefs = season.Calls.ToDictionary(call => call.Key, call => Read(call.Key, call.Value));
        foreach (var call in _callDefs.Values)
            Claim(call);
    }

    /// <summary>The call that starts at a node.</summary>
    public CallDef? CallFor(string? nodeId) => nodeId is null ? null : _callDefs.GetValueOrDefault(nodeId);

    /// <summary>The call that a node belongs to; of two that reach it, the one listed first.</summary>
    public CallDef? CallOf(string? nodeId) =>
        nodeId is null ? null : CallFor(nodeId) ?? _callOf.GetValueOrDefault(nodeId);

    public static bool IsLogic(Node node) =>
        node.Type is NodeType.Branch or NodeType.Set or NodeType.Gate or NodeType.Unlock;

    public static bool IsPlayer(string? sender) => sender is "you" or StoryFacts.DesignationSender;

    /// <summary>Whether a sender is somebody at the other end of the line.</summary>
    public static bool IsCaller(string? sender) =>
        sender is not (null or "" or "system" or "cutline") && !IsPlayer(sender);

    /// <summary>What a line's voice and clip are named after.</summary>
    public static string VoiceId(Node line) =>
        line.Attach is [var first, ..] take && char.IsUpper(first) ? take : line.Id;

    /// <summary>Who is the first to speak from a node on, taking the first option of every choice.</summary>
    public string? FirstSpeaker(Node? node)
    {
        for (var seen = 0; node is not null && seen < SpeakerLookAhead; seen++)
        {
            if (node.Thread == CallThread && IsCaller(node.From))
                return node.From;
            node = _season.Node(node.Next ?? node.Options.FirstOrDefault()?.Next);
        }
        return null;
    }

    private static CallDef Read(string start, JsonObject json) =>
        new(
            start,
            MiniJson.Str(json, "caller"),
            MiniJson.Str(json, "kind", "audio"),
            MiniJson.Bool(json, "hidden"),
            MiniJson.Bool(json, "no_photo")
        );

    private void Claim(CallDef call)
    {
        var pending = new Stack<string?>([call.Start]);
        while (pending.TryPop(out var id))
        {
            if (
                _season.Node(id) is not { } node
                || !MayBelongTo(call, node)
                || !_callOf.TryAdd(node.Id, call)
            )
                continue;
            pending.Push(node.Next);
            pending.Push(node.Else);
            node.Options.ForEach(option => pending.Push(option.Next));
        }
    }

    private bool MayBelongTo(CallDef call, Node node) =>
        (node.Thread == CallThread || IsLogic(node))
        && (node.Id == call.Start || !_callDefs.ContainsKey(node.Id));
}
