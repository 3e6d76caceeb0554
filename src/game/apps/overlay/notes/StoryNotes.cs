namespace Zelvo;

/// <summary>Something the story has noted down for the player.</summary>
/// <param name="From">"me", "files" or "file:" and a file's title, or a cast id.</param>
internal sealed record StoryNote(
    string Title,
    string Body,
    string Time,
    string From,
    int Day = StoryFacts.FirstNight,
    bool Pinned = false
);

/// <summary>A note that the story made: what it says, and the night, time and place of the line that made it.</summary>
/// <param name="From">"files" or "file:" and a file's title, a cast id, or the name of the chat.</param>
internal sealed record MadeNote(string Text, int Day, string Clock, string From);

/// <summary>What the player has learned and should do next, as the phone leaves it in the store for the notes app.</summary>
internal static class StoryNotes
{
    public const string Key = "zv.notes_json";

    /// <summary>Stands before the title of the file that a note came from.</summary>
    public const string FilePrefix = "file:";

    /// <summary>How many there were when the player last looked.</summary>
    public const string SeenKey = "zv.seen.notes";

    /// <summary>What was last written, and the text it was written as.</summary>
    private static (string Next, List<MadeNote> Notes, string Text)? _written;

    // The season's nodes that make a note, in its order, found once rather than at every step of the story.
    private static Noting? _noting;

    static StoryNotes() => MainLoop.OnReset(() => (_written, _noting) = (null, null));

    private static Noting NotingNodes(Episode season)
    {
        if (_noting is { } known && known.Season == season && known.Of == season.Nodes.Count)
            return known;
        Node[] nodes =
        [
            .. season.Order.Select(season.Node).OfType<Node>().Where(node => node.Note is { Length: > 0 }),
        ];
        return _noting = new(season, season.Nodes.Count, nodes, [.. nodes.Select(node => node.Id)]);
    }

    private sealed record Noting(Episode Season, int Of, Node[] Nodes, HashSet<string> Ids);

    /// <summary>The notes of the lines that were shown and the choices that were made, in the season's order.</summary>
    /// <param name="nightOf">The night of the show on which a node's episode is set.</param>
    public static List<MadeNote> SoFar(Episode season, StoryEngine story, Func<string, int> nightOf)
    {
        // Runs at every step of the story, late in the season over thousands of lines: only those that make a
        // note are looked at, and only their first showing is kept.
        var noting = NotingNodes(season);
        Dictionary<string, Entry> shown = [];
        foreach (var entry in story.Transcript)
            if (entry.NodeId is { } id && noting.Ids.Contains(id))
                shown.TryAdd(id, entry);
        List<MadeNote> notes = [];
        foreach (var node in noting.Nodes)
            if (Made(node) is { } note)
                notes.Add(note);
        return notes;

        MadeNote? Made(Node node)
        {
            var key = node switch
            {
                { Note: null or "" } => null,
                { Type: NodeType.Choice } => story.S.Choices.Find(made => made.Node == node.Id) is { } choice
                    ? $"{node.Note}.{choice.Option}"
                    : null,
                _ => shown.ContainsKey(node.Id) ? node.Note : null,
            };
            if (key is null)
                return null;
            var clock = shown.GetValueOrDefault(node.Id)?.Clock ?? story.S.Clock ?? "";
            return new(season.T(key), nightOf(node.Id), clock, OriginOf(season, node));
        }
    }

    public static void Write(string next, List<MadeNote> notes)
    {
        // The story changes far more often than its notes; the text is made again only when they differ.
        if (
            _written is var (writtenNext, writtenNotes, text)
            && writtenNext == next
            && writtenNotes.SequenceEqual(notes)
            && ReferenceEquals(Store.FindString(Key), text)
        )
            return;
        List<object?> records =
        [
            .. notes.Select(note => new JsonObject
            {
                ["title"] = "",
                ["body"] = note.Text,
                ["day"] = note.Day,
                ["time"] = note.Clock,
                ["from"] = note.From,
                ["pinned"] = false,
            }),
        ];
        var written = MiniJson.Write(new JsonObject { ["next"] = next, ["notes"] = records });
        Prefs.SetString(Key, written);
        _written = Store.FindString(Key) is { } stored && stored == written ? (next, notes, stored) : null;
    }

    /// <summary>Where a note came from: the files, the person of a direct chat or a call, or a group by its name.</summary>
    private static string OriginOf(Episode season, Node node)
    {
        var thread = season.ThreadOf(node.Thread);
        return thread switch
        {
            { Kind: "files" } => FileOf(season, node) ?? "files",
            { Kind: "dm", With: { Length: > 0 } with } => with,
            { Kind: "group" } => season.T(thread.TitleKey),
            _ when season.IsCast(node.From) => node.From!,
            _ when season.ArtefactOf(node.Artefact) is not null => FileOf(season, node) ?? "files",
            null => "me",
            _ => season.T(thread.TitleKey),
        };
    }

    /// <summary>"file:" and the title of the file that the line hands over or is about, if it names one.</summary>
    private static string? FileOf(Episode season, Node node) =>
        season.ArtefactOf(node.Attach ?? node.Artefact) is { } file
        && (file.Title.UnlessEmpty() ?? season.T($"files.{file.Id}.title").UnlessMissing()) is { } title
            ? FilePrefix + title
            : null;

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
                    MiniJson.Int(record, "day", StoryFacts.FirstNight),
                    MiniJson.Bool(record, "pinned")
                )),
        ];
}
