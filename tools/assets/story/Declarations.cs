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
    private readonly List<(ScriptLine Line, JsonObject Record)> _records = [];

    /// <summary>Compiles the line if it is a declaration, and says whether it was.</summary>
    public bool TryAdd(ScriptLine line)
    {
        switch (line.Head)
        {
            case ["person", var id]:
                episode.List("cast").Add(Record(line, id, _ => $"p.{id}"));
                return true;
            case ["thread", var id]:
                episode.List("threads").Add(Record(line, id, _ => $"thr.{id}"));
                return true;
            case ["artefact", var id]:
                episode.List("artefacts").Add(Captioned(Record(line, id, path => ArtefactKey(id, path))));
                return true;
            case ["puzzle", var id]:
                episode.List("puzzles").Add(WithHeard(Record(line, id, path => PuzzleKey(id, path))));
                return true;
            case ["vars" or "placeholders"]:
                episode.Json[line.Text] = Fields(line, path => path);
                return true;
            case ["strings"]:
                Fields(line, key => key);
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

    private JsonObject Record(ScriptLine line, string id, Func<string, string> keyOf)
    {
        if (_records.Any(record => record.Line.Head[0] == line.Head[0] && (string?)record.Record["id"] == id))
            throw line.Fault($"there are two of {line.Head[0]} {id}");
        var record = Fields(line, keyOf);
        record.Insert(0, "id", id);
        _records.Add((line, record));
        return record;
    }

    /// <summary>Checks that what the declarations name is declared, once every declaration of the script is read.</summary>
    /// <param name="find">Looks up a declaration of this or an earlier script by list and id.</param>
    public void CheckNames(Func<string, string, JsonNode?> find)
    {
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
            if (line.Head[0] == "person" && record["name_key"] is null)
                throw line.Fault("a person needs a name: give 'name_key: Name'");
            if ((string?)record["color"] is { } color && !Regex.IsMatch(color, "^#[0-9A-Fa-f]{6}$"))
                throw line.Fault($"expected a colour such as #FF9F45, not '{color}'");
            Word("game", Vocabulary.Games, "game");
            Word("mode", Vocabulary.Modes, "investigation mode");

            void Each(string field, string list)
            {
                foreach (var id in Names(record[field]))
                    _ =
                        find(list, id)
                        ?? throw line.Fault($"{field} names '{id}', which is not among the {list}");
            }

            void Text(bool needed, string key, string why)
            {
                if (needed && find("strings", key) is null)
                    throw line.Fault($"{key} has no text: give it one under 'strings', {why}");
            }

            void Word(string field, IReadOnlySet<string> known, string what)
            {
                if ((string?)record[field] is { } word && !known.Contains(word))
                    throw line.Fault(
                        $"there is no {what} '{word}'; there are {string.Join(", ", known.Order())}"
                    );
            }
        }
    }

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
        foreach (var media in played.OfType<string>())
            if (CaptionsOf(media) is { } list)
                (puzzle["heard"] ??= new JsonObject()).AsObject()[media] = list;
        return puzzle;
    }

    private JsonArray? CaptionsOf(string? media)
    {
        var rows = captions[media ?? ""].ToList();
        if (rows.Count == 0)
            return null;

        var list = new JsonArray();
        foreach (var row in rows)
        {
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
