namespace Zelvo;

/// <summary>The stored list of past calls, newest first. Until the first call it is the one that the phone ships with.</summary>
internal static class CallLog
{
    public const string Key = "zv.calls_json";
    public const string Unknown = "unknown";

    private const double Version = 2;

    public static JsonObject? Seed => LenientJson.ParseObject(Folders.ResourceText("Apps/calls_seed"));

    private static JsonObject? Stored => LenientJson.ParseObject(Store.GetString(Key));

    public static List<Entry> Load() => [.. Calls(Stored ?? Seed).Select(Read)];

    /// <param name="inChat">True for a story call, which leaves a card in the caller's chat.</param>
    public static void Add(StoryEngine story, CallDef call, bool answered, float secs, bool inChat)
    {
        var thread = story.Ep.DirectThreadOf(call.Caller);
        var anchor = thread is null
            ? null
            : story.Transcript.FindLast(line => line.Thread == thread && line.NodeId is not null);
        var entry = new JsonObject
        {
            ["who"] = call.Caller ?? Unknown,
            ["kind"] = answered ? "in" : "missed",
            ["time"] = story.S.Clock ?? "",
            ["day"] = (double)StoryFacts.StoryDay,
            ["video"] = call.Video,
            ["thread"] = inChat ? thread ?? "" : "",
            ["after"] = anchor?.NodeId ?? "",
            ["ep"] = story.Ep.Id,
            ["v"] = Version,
            ["chat"] = inChat,
        };
        if (!inChat)
            entry["bonus"] = call.Start;
        if (answered)
            entry["dur"] = PhoneUI.Clock(secs);

        var root = Stored ?? Seed ?? [];
        root["calls"] = MiniJson.List(root, "calls").Prepend(entry).ToList();
        Prefs.SetString(Key, MiniJson.Write(root));
        Prefs.Save();
    }

    /// <summary>The cards of one chat, oldest first, each with the node whose line it follows.</summary>
    public static IEnumerable<(string? Anchor, ChatItem Item)> Cards(string? season, string thread) =>
        Calls(Stored)
            .Reverse()
            .Where(call =>
                MiniJson.Bool(call, "chat")
                && MiniJson.Num(call, "v") >= Version
                && MiniJson.Str(call, "thread").UnlessEmpty() == thread
                && MiniJson.Str(call, "ep", season) == season
                && MiniJson.Str(call, "after", "") != ""
            )
            .Select(call => (MiniJson.Str(call, "after"), Card(call)));

    private static IEnumerable<JsonObject> Calls(JsonObject? root) => MiniJson.Objects(root, "calls");

    private static Entry Read(JsonObject call) =>
        new(MiniJson.Str(call, "who", Unknown), MiniJson.Str(call, "kind", "in"))
        {
            Time = MiniJson.Str(call, "time", ""),
            Dur = MiniJson.Str(call, "dur").UnlessEmpty(),
            Play = MiniJson.Str(call, "play").UnlessEmpty(),
            Captions = MiniJson.Str(call, "captions"),
            Bonus = MiniJson.Str(call, "bonus").UnlessEmpty(),
            Hidden = MiniJson.Bool(call, "hidden"),
        };

    private static ChatItem Card(JsonObject call)
    {
        var (entry, video) = (Read(call), MiniJson.Bool(call, "video"));
        return new()
        {
            Kind = ItemKind.Sys,
            From = "system",
            Clock = entry.Time,
            Text = entry.Missed
                ? Loc.T(video ? "ui.callx.card_missed_video" : "ui.callx.card_missed")
                : Loc.F(video ? "ui.callx.card_video" : "ui.callx.card_audio", entry.Dur ?? "0:00"),
        };
    }

    /// <summary>One past call.</summary>
    /// <param name="Kind">"in", "out" or "missed".</param>
    public sealed record Entry(string Who, string Kind)
    {
        public string Time { get; init; } = "";
        public string? Dur { get; init; }

        /// <summary>The media id of its recording.</summary>
        public string? Play { get; init; }

        /// <summary>The id of the recording's caption set.</summary>
        public string? Captions { get; init; }

        /// <summary>The bonus call that it was, and that its row plays again.</summary>
        public string? Bonus { get; init; }
        public bool Hidden { get; init; }

        public bool Missed => Kind == "missed";
    }
}
