/*
 * Stores the published configuration documents and lists them with each value wrapped in an object
 * that names its type. Publish swaps the whole set for a new one, storing each document as plain
 * JSON text. List reads the rows back and adds the type wrappers on the way out, through
 * TypedFields and Typed, which call each other to reach any depth.
 */
using System.Text.Json;

namespace Zelvo.Backend;

/// <summary>The configuration that every game fetches: economy numbers, advert settings, chapter releases.</summary>
public sealed class ConfigDocuments
{
    private const int PageSize = 50;

    private readonly Database _db;

    internal ConfigDocuments(Database db) => _db = db;

    /// <summary>Replaces the published set by the "docs" of a file shaped like the game's "remote.json".</summary>
    public int Publish(ReadOnlySpan<byte> file)
    {
        // Parsing and counting come before the transaction, so a file refused here leaves the
        // published set as it was.
        var docs = Json.ParseObject(file).Object("docs");
        if (docs.Count > PageSize)
            throw Refusal.Malformed($"the game reads at most {PageSize} documents");
        _db.Transact(() =>
        {
            _db.Run($"DELETE FROM config");
            foreach (var (id, _) in docs)
                _db.Run($"INSERT INTO config VALUES ({id}, {docs.Object(id).Write()})");
        });
        return docs.Count;
    }

    /// <summary>The published set as the game's list request expects it.</summary>
    internal JsonObject List(string parent)
    {
        var documents = _db.Rows<JsonNode?>(
            $"SELECT id, fields FROM config ORDER BY id",
            row => new JsonObject
            {
                ["name"] = $"{parent}/{row.GetString(0)}",
                ["fields"] = TypedFields(Json.Stored(row.GetString(1))),
            }
        );
        // An empty set is answered with an empty object, without a "documents" key.
        return documents.Count == 0 ? [] : new JsonObject { ["documents"] = new JsonArray([.. documents]) };
    }

    internal static JsonObject TypedFields(JsonObject fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)Typed(field.Value))));

    /// <summary>
    /// For example, {"a": [3, 2.5]} becomes an arrayValue holding {"integerValue": "3"} and
    /// {"doubleValue": 2.5}: whole numbers that fit a long are sent as text, other numbers as
    /// numbers. Values are cloned because a JsonNode can have only one parent. The last arm sees
    /// only true and false, the other kinds being matched above it.
    /// </summary>
    private static JsonObject Typed(JsonNode? value) =>
        value switch
        {
            null => new() { ["nullValue"] = null },
            JsonObject map => new() { ["mapValue"] = new JsonObject { ["fields"] = TypedFields(map) } },
            JsonArray list => new()
            {
                ["arrayValue"] = new JsonObject { ["values"] = new JsonArray([.. list.Select(Typed)]) },
            },
            _ => value.GetValueKind() switch
            {
                JsonValueKind.String => new() { ["stringValue"] = value.DeepClone() },
                JsonValueKind.Number when value.AsValue().TryGetValue(out long _) => new()
                {
                    ["integerValue"] = value.Write(),
                },
                JsonValueKind.Number => new() { ["doubleValue"] = value.DeepClone() },
                _ => new() { ["booleanValue"] = value.DeepClone() },
            },
        };
}
