/*
 * Compiles declarations into the episode's JSON in two passes. TryAdd takes lines one at a time,
 * reads their fields through DataBlock, refuses unknown fields, repeated ids and bad kinds, and
 * remembers each result beside its line. CheckNames runs after the last TryAdd, because a
 * declaration may name one that comes later; it checks references, number ranges and string keys
 * against what was remembered. Captions are joined to artefacts and puzzles as they are added. Any
 * failure is thrown as a fault of the script line at the root of it, where that line can be found.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelvo.Core;

namespace Zelvo.Assets;

/// <summary>Compiles everything of a script that is not the story's flow: people, threads, files and puzzles.</summary>
internal sealed class Declarations(
    EpisodeDraft episode,
    JsonObject marks,
    ILookup<string, CaptionSheet.Row> captions
)
{
    /// <summary>
    /// These are the same objects that go into the episode's lists, kept with their lines so that a
    /// later check can point at the source.
    /// </summary>
    private readonly List<(ScriptLine Line, JsonObject Record)> _records = [];
    private readonly List<(ScriptLine Line, JsonObject Table)> _tables = [];
    private readonly List<ScriptLine> _strings = [];

    /// <summary>Compiles the line if it is a declaration, and says whether it was.</summary>
    public bool TryAdd(ScriptLine line)
    {
        switch (line.Head)
        {
            case ["person", var id]:
                episode.List("cast").Add(Record(line, "cast", id, _ => $"p.{id}"));
                return true;
            case ["thread", var id]:
                episode.List("threads").Add(Record(line, "threads", id, _ => $"thr.{id}"));
                return true;
            case ["artefact", var id]:
                // Captioned needs the compiled "media" field, so the record has to be read first.
                episode
                    .List("artefacts")
                    .Add(Captioned(Record(line, "artefacts", id, path => ArtefactKey(id, path))));
                return true;
            case ["puzzle", var id]:
                episode
                    .List("puzzles")
                    .Add(WithHeard(Record(line, "puzzles", id, path => PuzzleKey(id, path))));
                return true;
            case ["vars" or "placeholders"]:
                var table = Fields(line, path => path);
                // Each entry is checked on its own, with "vars" or "placeholders" as the name of
                // the field list. An entry that is not an object reaches Known as null and passes
                // there.
                foreach (var (name, fields) in table)
                    Known(
                        line.Children.First(child => child.Word(0) == name),
                        line.Text,
                        fields as JsonObject
                    );
                episode.Json[line.Text] = table;
                _tables.Add((line, table));
                return true;
            case ["strings"]:
                // Called only for the texts it hands to episode.Text; the JSON it returns is
                // dropped. The path itself serves as the key.
                Fields(line, key => key);
                _strings.AddRange(line.Children);
                return true;
            default:
                return false;
        }
    }

    private static string ArtefactKey(string id, string path) =>
        path is "name" or "title" or "sub" or "about" ? $"@art.{id}.{path}" : $"art.{id}.{path}";

    private static string PuzzleKey(string id, string path) =>
        path.Split('.') switch
        {
            ["play", var index, "label"] => $"@pz.{id}.play{index}",
            ["camera"] => $"@pz.{id}.camera",
            ["mode_data", "tags" or "rows", _, _] => $"@pz.{id}.{path}",
            _ => $"{id}.{path}",
        };

    private JsonObject Record(ScriptLine line, string list, string id, Func<string, string> keyOf)
    {
        // Ids need to be unique only within one sort of declaration, so a person and a thread may
        // share one.
        if (_records.Any(record => record.Line.Head[0] == line.Head[0] && (string?)record.Record["id"] == id))
            throw line.Fault($"there are two of {line.Head[0]} {id}");
        var record = Fields(line, keyOf);
        Known(line, list, record);
        // A list without an entry in StoryFormat.Kinds skips both checks. A person may leave the
        // kind out, but one that is given must still be known.
        if (StoryFormat.Kinds.GetValueOrDefault(list) is { } kinds)
        {
            if ((string?)record["kind"] is { } kind && !kinds.Contains(kind))
                throw FieldLine(line, "kind")
                    .Fault(
                        $"the kind of {line.Head[0]} {id} is one of {string.Join(", ", kinds.Order())}, not '{kind}'"
                    );
            if (list != "cast" && record["kind"] is null)
                throw line.Fault(
                    $"{line.Head[0]} {id} needs a kind: give 'kind = {kinds.Order().First()}' or another"
                );
        }
        record.Insert(0, StoryFormat.Id, id);
        _records.Add((line, record));
        return record;
    }

    /// <summary>Checks that what the declarations name is declared, once every declaration of the script is read.</summary>
    /// <param name="find">Looks up a declaration of this or an earlier script by list and id.</param>
    public void CheckNames(Func<string, string, JsonNode?> find)
    {
        foreach (var (line, table) in _tables)
            CheckTables(line, table, find);
        foreach (var line in _strings)
            CheckString(line, find);
        foreach (var (line, record) in _records)
        {
            Each("with", "cast");
            Each("members", "cast");
            Each("puzzle", "puzzles");
            Each("locked_by", "puzzles");
            Each("artefact", "artefacts");
            Each("items", "artefacts");
            Text((string?)record["kind"] == "folder", Vocabulary.FolderTitle, "as the title of a folder");
            Text(
                record["burned_in"]?.GetValueKind() == JsonValueKind.True,
                Vocabulary.BurnedInCamera,
                "as the camera burned into its footage"
            );
            if (line.Head[0] == "person" && record[StoryFormat.PersonField.NameKey] is null)
                throw line.Fault("a person needs a name: give 'name_key: Name'");
            if (
                (string?)record[StoryFormat.PersonField.Color] is { } color
                && !Regex.IsMatch(color, "^#[0-9A-Fa-f]{6}$")
            )
                throw line.Fault($"expected a colour such as #FF9F45, not '{color}'");
            Word("game", Vocabulary.Games, "game");
            Word("mode", Vocabulary.Modes, "investigation mode");

            // A missing field yields no names and passes, so these references are optional. An
            // empty entry gets its own message: "[a, ]" splits into "a" and "", and "[]" into a
            // single "".
            void Each(string field, string list)
            {
                foreach (var id in Names(record[field]))
                    _ =
                        id == ""
                            ? throw FieldLine(line, field).Fault($"{field} has an empty entry")
                            : find(list, id)
                                ?? throw FieldLine(line, field)
                                    .Fault($"{field} names '{id}', which is not among the {list}");
            }

            void Text(bool needed, string key, string why)
            {
                if (needed && find("strings", key) is null)
                    throw line.Fault($"{key} has no text: give it one under 'strings', {why}");
            }

            void Word(string field, IReadOnlySet<string> known, string what)
            {
                if ((string?)record[field] is { } word && !known.Contains(word))
                    throw FieldLine(line, field)
                        .Fault($"there is no {what} '{word}'; there are {string.Join(", ", known.Order())}");
            }
        }
    }

    /// <summary>Refuses a field that the game would not read, which is most often a misspelt one.</summary>
    private static void Known(ScriptLine line, string list, JsonObject? record)
    {
        // A new sort of declaration needs its field names in StoryFormat.Fields before it can be
        // compiled. The id is left out of the message because it comes from the declaration's own
        // line.
        var fields = StoryFormat.Fields[list];
        if (record?.Select(field => field.Key).FirstOrDefault(name => !fields.Contains(name)) is { } unknown)
            throw FieldLine(line, unknown)
                .Fault(
                    $"there is no field '{unknown}' here; there are {string.Join(", ", fields.Where(field => field != StoryFormat.Id).Order())}"
                );
    }

    /// <summary>The line under a declaration that gives a field, or the declaration when none does by name.</summary>
    private static ScriptLine FieldLine(ScriptLine declaration, string field) =>
        Descendants(declaration)
            .FirstOrDefault(line =>
                line.Text.Split(" | ").Any(part => part.TrimStart('-', ' ').Split(' ', ':', '=')[0] == field)
            )
        ?? declaration;

    /// <summary>
    /// Puts each child before its own descendants, so FieldLine finds the first match in reading
    /// order.
    /// </summary>
    private static IEnumerable<ScriptLine> Descendants(ScriptLine line) =>
        line.Children.SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>Checks that a variable can hold its start, and that a placeholder shows a variable.</summary>
    private static void CheckTables(
        ScriptLine declaration,
        JsonObject table,
        Func<string, string, JsonNode?> find
    )
    {
        foreach (var (name, value) in table)
        {
            var line = declaration.Children.First(child => child.Word(0) == name);
            if (declaration.Text == "vars")
            {
                // A missing start counts as 0 and missing bounds as the widest a double allows. A
                // variable with only "min = 1" is therefore refused, since 0 lies below it.
                var (start, min, max) = (
                    Number("start", 0),
                    Number("min", double.MinValue),
                    Number("max", double.MaxValue)
                );
                // Tested before the start, because no start could satisfy crossed bounds and the
                // message would then blame the wrong field.
                if (min > max)
                    throw FieldLine(line, "min").Fault($"{name} has a min of {min} above its max of {max}");
                if (start < min || start > max)
                    throw FieldLine(line, "start")
                        .Fault($"{name} starts at {start}, outside its min and max");
            }
            else
            {
                // The variable is required, while the format below may be left out.
                if ((string?)value?["var"] is not { } shown || find("vars", shown) is null)
                    throw FieldLine(line, "var")
                        .Fault($"{name} shows no variable: give 'var = ' and one declared under 'vars'");
                if (
                    (string?)value["format"] is { } format
                    && !StoryFormat.PlaceholderFormats.Contains(format)
                )
                    throw FieldLine(line, "format")
                        .Fault(
                            $"a placeholder's format is {string.Join(" or ", StoryFormat.PlaceholderFormats.Order())}, not '{format}'"
                        );
            }

            double Number(string field, double otherwise) =>
                value?[field] switch
                {
                    null => otherwise,
                    JsonValue number when number.TryGetValue<double>(out var n) => n,
                    _ => throw FieldLine(line, field).Fault($"{name}'s {field} is not a number"),
                };
        }
    }

    /// <summary>Refuses a text under 'strings' that the phone never shows, such as a misspelt step.</summary>
    private static void CheckString(ScriptLine line, Func<string, string, JsonNode?> find)
    {
        var key = line.Word(0);
        // Splitting at the first dot only keeps later dots in the second part: "files.a.b.title"
        // leaves "a.b.title", and cutting the ending gives artefact "a.b". A thread's step counts
        // only for a group or dm thread, and a "files" key without the ".title" ending falls
        // through to the fixed vocabularies.
        var shown = key.Split('.', 2) switch
        {
            ["step", var thread] => (string?)find("threads", thread)?["kind"] is "group" or "dm",
            ["stance", var stance] => Vocabulary.Stances.Contains(stance),
            ["files", var file] when file.EndsWith(".title", StringComparison.Ordinal) => key
                == Vocabulary.FolderTitle
                || find("artefacts", file[..^".title".Length]) is not null,
            _ => Vocabulary.SeasonStrings.Contains(key)
                || Vocabulary.ShowTexts.Contains(key)
                || key == Vocabulary.BurnedInCamera,
        };
        if (Vocabulary.SeasonStrings.Contains(key) && Translation.Placeholders(line.Words).Any())
            throw line.Fault($"{key} is shown before the story begins, so it cannot show a placeholder");
        if (!shown)
            throw line.Fault(
                $"nothing shows {key}: a story's strings are step.<chat thread>, stance.<stance>, files.<file>.title, "
                    + $"{string.Join(", ", Vocabulary.SeasonStrings)}, {Vocabulary.FolderTitle}, {Vocabulary.BurnedInCamera}, "
                    + "and the phone's texts of the show that docs/writing-an-episode.md lists"
            );
    }

    /// <summary>
    /// Lets a field hold one id or a list of them. A null item becomes "", which the caller reports
    /// as an empty entry.
    /// </summary>
    private static IEnumerable<string> Names(JsonNode? field) =>
        field switch
        {
            JsonArray items => items.Select(item => (string?)item ?? ""),
            JsonValue value when value.TryGetValue<string>(out var id) => [id],
            _ => [],
        };

    // A field with an "@" key holds its English text, which the game overrides by that key. Others hold the key.
    private JsonObject Fields(ScriptLine declaration, Func<string, string> keyOf) =>
        new DataBlock(
            marks,
            (line, path, english) =>
            {
                // The third argument gives the text its context, made of the declaration's last
                // word and the path, such as "note title" for the title of artefact note.
                var key = episode.Text(line, keyOf(path), $"{declaration.Head[^1]} {path}", english);
                return key.StartsWith('@') ? english : key;
            }
        ).Read(declaration);

    private JsonObject Captioned(JsonObject artefact)
    {
        if (CaptionsOf((string?)artefact["media"]) is { } list)
            artefact["captions"] = list;
        return artefact;
    }

    // The sounds that a puzzle plays by itself: the lavalier under its frames, and the tape of its mode.
    private JsonObject WithHeard(JsonObject puzzle)
    {
        string?[] played = [(string?)puzzle["lav"], (string?)puzzle["mode_data"]?["audio"]];
        // OfType drops the sounds that the puzzle does not have. "heard" is created at the first
        // one with captions, so a puzzle without any gets no such field.
        foreach (var media in played.OfType<string>())
            if (CaptionsOf(media) is { } list)
                (puzzle["heard"] ??= new JsonObject()).AsObject()[media] = list;
        return puzzle;
    }

    private JsonArray? CaptionsOf(string? media)
    {
        // A lookup gives an empty sequence for an id it lacks. Null in place of an empty array
        // tells the callers to leave the field out.
        var rows = captions[media ?? ""].ToList();
        if (rows.Count == 0)
            return null;

        var list = new JsonArray();
        foreach (var row in rows)
        {
            // The words go into the episode's strings and the caption holds only their key. Media
            // used by two declarations writes the same phrase under the same key again, but each
            // gets an array of its own, as a JSON node can have only one parent.
            episode.Strings[row.Key] = row.Phrase;
            list.Add(
                new JsonObject
                {
                    ["t0"] = row.From,
                    ["t1"] = row.To,
                    ["who"] = row.Who,
                    ["text"] = row.Key,
                }
            );
        }
        return list;
    }
}
