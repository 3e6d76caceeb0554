/*
 * Turns the parsed JSON of an episode and its table of strings into an Episode whose tables are
 * keyed by id. Read runs in a fixed order: strings, cast, threads, artefacts, the smaller tables,
 * puzzles, nodes, and last a check of the whole. Puzzles and nodes go to PuzzleReader and
 * NodeReader, which use the helpers here for ids, gapless lists and captions. Nothing is kept
 * between calls; each result goes into the one Episode being filled.
 */
using static Zelvo.Core.MiniJson;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Core;

/// <summary>Fills an episode from a parsed episode file. Every key is optional; faults of structure and of the story's links, conditions and effects fail.</summary>
internal static class EpisodeReader
{
    public static Episode Read(JsonObject root, JsonObject? strings)
    {
        var episode = new Episode
        {
            Id = Str(root, "id") ?? Str(root, "episode"),
            Start = Str(root, "start"),
            ClockStart = Str(root, "clock_start", Episode.DefaultClock),
            TitleKey = Str(root, "title_key"),
        };
        // The episode's own id must be the first in this list. It is added even when neither key
        // gave one, as null.
        episode.Episodes.Add(episode.Id);

        // Strings come first: they translate the authored texts of artefacts and puzzles.
        ReadStrings(episode, strings ?? []);
        // An id that comes twice keeps its last entry, as it does for threads, artefacts and
        // puzzles; AddNodes refuses a repeat instead.
        foreach (var person in Records(root, "cast", ReadPerson))
            episode.Cast[person.Id] = person;
        foreach (var thread in Records(root, "threads", ReadThread))
        {
            episode.Threads[thread.Id] = thread;
            episode.ThreadOrder.Add(thread.Id);
        }
        foreach (var artefact in Records(root, "artefacts", d => ReadArtefact(d, episode)))
            episode.Artefacts[artefact.Id] = artefact;
        ReadTables(episode, root);
        foreach (var puzzle in Records(root, "puzzles", d => PuzzleReader.Read(d, episode)))
            episode.Puzzles[puzzle.Id] = puzzle;
        AddNodes(episode, Records(root, "nodes", NodeReader.Read));
        // The check takes the filled episode, so it has to stay after every table is read.
        EpisodeCheck.Require(episode);
        return episode;
    }

    public static string IdOf(JsonObject? d, string what) =>
        Str(d, F.Id) ?? throw new FormatException($"{what} without an id");

    /// <summary>
    /// A null entry fails the load instead of being dropped, because dropping it would shift the
    /// positions of the entries after it.
    /// </summary>
    public static List<string> TextsWithoutGaps(JsonObject? d, string key) =>
        List(d, key).ConvertAll(item => Text(item) ?? throw new FormatException($"null entry in \"{key}\""));

    /// <summary>
    /// A null value is left out, so its key counts as missing: Over then keeps the authored text,
    /// and T shows "[key]".
    /// </summary>
    private static void ReadStrings(Episode episode, JsonObject strings)
    {
        episode.Strings.EnsureCapacity(strings.Count);
        foreach (var (key, value) in strings)
            if (value is not null)
                episode.Strings[key] = Text(value);
    }

    private static void ReadTables(Episode episode, JsonObject root)
    {
        // A value that is not an object reaches ReadVar as null, so its name is still read as a
        // variable; calls and placeholders of that sort are skipped.
        foreach (var (name, value) in Obj(root, "vars") ?? [])
            episode.Vars[name] = ReadVar(value as JsonObject);
        foreach (var (node, value) in Obj(root, "calls") ?? [])
            if (value is JsonObject call)
                episode.Calls[node] = call;
        foreach (var (name, value) in Obj(root, "placeholders") ?? [])
            if (value is JsonObject d)
                episode.Placeholders[name] = new(
                    Str(d, F.PlaceholderField.Var),
                    Str(d, F.PlaceholderField.Format, "number")
                );
    }

    /// <summary>
    /// Keeps Nodes and Order in step, one entry in each for every id. A repeated id throws before
    /// Order is touched.
    /// </summary>
    private static void AddNodes(Episode episode, List<Node> nodes)
    {
        episode.Nodes.EnsureCapacity(nodes.Count);
        episode.Order.EnsureCapacity(nodes.Count);
        foreach (var node in nodes)
        {
            if (!episode.Nodes.TryAdd(node.Id, node))
                throw new FormatException($"duplicate node id {node.Id}");
            episode.Order.Add(node.Id);
        }
    }

    private static Person ReadPerson(JsonObject? d) =>
        new()
        {
            Id = IdOf(d, "cast member"),
            NameKey = Str(d, F.PersonField.NameKey),
            Color = Str(d, F.PersonField.Color, Person.DefaultColor),
            Avatar = Str(d, F.PersonField.Avatar),
            Initial = Str(d, F.PersonField.Initial),
            Kind = Str(d, F.PersonField.Kind),
        };

    private static Thread ReadThread(JsonObject? d) =>
        new()
        {
            Id = IdOf(d, "thread"),
            Kind = Str(d, F.ThreadField.Kind),
            TitleKey = Str(d, F.ThreadField.TitleKey),
            With = Str(d, F.ThreadField.With),
            Listed = Bool(d, F.ThreadField.Listed, true),
            Members = TextsWithoutGaps(d, F.ThreadField.Members),
        };

    private static Artefact ReadArtefact(JsonObject? d, Episode episode)
    {
        // The id is read ahead of the rest because Translated builds its keys from it.
        var id = IdOf(d, "artefact");
        return new()
        {
            Id = id,
            Kind = Str(d, F.ArtefactField.Kind),
            Name = Translated(F.ArtefactField.Name),
            Media = Str(d, F.ArtefactField.Media),
            Puzzle = Str(d, F.ArtefactField.Puzzle),
            LockedBy = Str(d, F.ArtefactField.LockedBy),
            LockedKey = Str(d, F.ArtefactField.LockedKey),
            Meta = Str(d, F.ArtefactField.Meta),
            CaptionKey = Str(d, F.ArtefactField.CaptionKey),
            Poster = Str(d, F.ArtefactField.Poster),
            Dur = Str(d, F.ArtefactField.Dur),
            Title = Translated(F.ArtefactField.Title),
            Sub = Translated(F.ArtefactField.Sub),
            About = Translated(F.ArtefactField.About),
            Opens = Str(d, F.ArtefactField.Opens),
            Game = Str(d, F.ArtefactField.Game),
            GameData = Obj(d, F.ArtefactField.GameData),
            Items = TextsWithoutGaps(d, F.ArtefactField.Items),
            Captions = ReadCaptions(d, F.ArtefactField.Captions),
        };

        string? Translated(string key) => episode.Over($"@art.{id}.{key}", Str(d, key));
    }

    /// <summary>
    /// The key is a parameter because a puzzle keeps its captions under media ids, while an
    /// artefact has one fixed field.
    /// </summary>
    public static List<Caption> ReadCaptions(JsonObject? d, string key) =>
        Records(d, key, c => new Caption(Num(c, "t0"), Num(c, "t1"), Str(c, "who"), Str(c, "text")));

    /// <summary>
    /// A bound that the file leaves out becomes the end of the double range, so it limits nothing.
    /// </summary>
    private static VarDef ReadVar(JsonObject? d) =>
        new()
        {
            Start = Num(d, F.VariableField.Start),
            Min = Num(d, F.VariableField.Min, double.MinValue),
            Max = Num(d, F.VariableField.Max, double.MaxValue),
            Kind = Str(d, F.VariableField.Kind, "int"),
        };
}
