namespace Zelvo;

/// <summary>Something the story has noted down for the player.</summary>
/// <param name="From">"me", "files" or a cast id.</param>
internal sealed record StoryNote(
    string Title,
    string Body,
    string Time,
    string From,
    int Day = StoryNote.Today,
    bool Pinned = false
)
{
    public const int Today = 21;
}

/// <summary>What the player has learned and should do next, as the phone leaves it in the store for the notes app.</summary>
internal static class StoryNotes
{
    public const string Key = "zv.notes_json";

    /// <summary>How many there were when the player last looked.</summary>
    public const string SeenKey = "zv.seen.notes";

    /// <summary>The notes of the lines that were shown and the choices that were made, in the season's order.</summary>
    public static List<string> SoFar(Episode season, StoryEngine story)
    {
        var shown = story.Transcript.Select(entry => entry.NodeId).ToHashSet();
        return [.. season.Order.Select(season.Node).Select(KeyOf).OfType<string>().Select(season.T)];

        string? KeyOf(Node? node) =>
            node switch
            {
                null or { Note: null or "" } => null,
                { Type: NodeType.Choice } => story.S.Choices.Find(made => made.Node == node.Id) is { } choice
                    ? $"{node.Note}.{choice.Option}"
                    : null,
                _ => shown.Contains(node.Id) ? node.Note : null,
            };
    }

    public static void Write(string next, IEnumerable<string> notes, string clock)
    {
        List<object?> records =
        [
            .. notes.Select(body => new JsonObject
            {
                ["title"] = "",
                ["body"] = body,
                ["day"] = "",
                ["time"] = clock,
                ["from"] = "",
                ["pinned"] = false,
            }),
        ];
        Prefs.SetString(Key, MiniJson.Write(new JsonObject { ["next"] = next, ["notes"] = records }));
    }

    /// <summary>Until the story has written any, the phone comes with three of its own.</summary>
    public static (string? Next, List<StoryNote> Notes) Load() =>
        LenientJson.Parse(Store.GetString(Key)) switch
        {
            null => (
                null,
                [
                    Seed(1, "23:15", CastInfo.Ids[2]) with
                    {
                        Pinned = true,
                    },
                    Seed(2, "23:19", "files"),
                    Seed(3, "23:16", "me"),
                ]
            ),
            JsonObject state => (MiniJson.Str(state, "next"), Read(MiniJson.List(state, "notes"))),
            List<object?> records => (null, Read(records)),
            _ => (null, []),
        };

    private static StoryNote Seed(int n, string time, string from) =>
        new(Loc.T($"apps.notes.s{n}.title"), Loc.T($"apps.notes.s{n}.body"), time, from);

    private static List<StoryNote> Read(List<object?> records) =>
        [
            .. records
                .OfType<JsonObject>()
                .Select(record => new StoryNote(
                    MiniJson.Str(record, "title") ?? "",
                    MiniJson.Str(record, "body") ?? "",
                    MiniJson.Str(record, "time") ?? "",
                    MiniJson.Str(record, "from") ?? "me",
                    MiniJson.Int(record, "day", StoryNote.Today),
                    MiniJson.Bool(record, "pinned")
                )),
        ];
}
