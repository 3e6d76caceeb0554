/*
 * Stores batches of analytics events within fixed size limits and reads the latest ones back. Add
 * checks each entry and inserts it with the server's time, in whole seconds. Latest takes the
 * highest ids first and then turns them round, so order follows insertion and not the clock; a
 * null name lifts the filter.
 */
using System.Text.Json;

namespace Zelvo.Backend;

/// <summary>An analytics event; its parameters and the user's properties are JSON objects.</summary>
public sealed record LoggedEvent(
    DateTimeOffset At,
    string? Uid,
    string Name,
    string Parameters,
    string Properties
);

/// <summary>Analytics: anyone may add to it, only the operator reads it.</summary>
public sealed class EventLog
{
    private const int MaxBatch = 100;
    private const int MaxValues = 25;
    private const int MaxText = 100;

    private readonly Database _db;
    private readonly TimeProvider _clock;

    internal EventLog(Database db, TimeProvider clock) => (_db, _clock) = (db, clock);

    /// <summary>The latest events, oldest first.</summary>
    public List<LoggedEvent> Latest(int count, string? name = null) =>
        _db.Rows(
            $"""
            SELECT at, uid, name, parameters, properties
            FROM (SELECT * FROM events WHERE {name} IS NULL OR name = {name} ORDER BY id DESC LIMIT {count})
            ORDER BY id
            """,
            row => new LoggedEvent(
                DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(0)),
                row.IsDBNull(1) ? null : row.GetString(1),
                row.GetString(2),
                row.GetString(3),
                row.GetString(4)
            )
        );

    internal void Add(JsonArray batch)
    {
        if (batch.Count > MaxBatch)
            throw Refusal.Malformed("too many events");
        // One transaction for the batch: a refused event also undoes those inserted before it.
        _db.Transact(() =>
        {
            foreach (var entry in batch)
                Add(entry as JsonObject ?? throw Refusal.Malformed("an event must be an object"));
        });
    }

    private void Add(JsonObject entry)
    {
        var name = entry.Text("name");
        if (name.Length is 0 or > MaxText || name.Any(char.IsControl))
            throw Refusal.Malformed("bad event name");
        // The user id is looked up rather than inserted as given, so an id that matches no user is
        // stored as NULL instead of breaking the foreign key and losing the event.
        _db.Run(
            $"""
            INSERT INTO events (at, uid, name, parameters, properties) VALUES (
                {_clock.GetUtcNow().ToUnixTimeSeconds()},
                (SELECT uid FROM users WHERE uid = {entry["userId"].AsText()}),
                {name}, {Checked(entry.Object("parameters"))}, {Checked(entry.Object("properties"))})
            """
        );
    }

    private static string Checked(JsonObject values) =>
        values.Count <= MaxValues && values.All(pair => pair.Key.Length <= MaxText && IsSmall(pair.Value))
            ? values.Write()
            : throw Refusal.Malformed("an event holds a few numbers and short texts");

    /// <summary>
    /// A number is measured by its JSON text, so one of 101 digits is refused. Where AsText gives
    /// null, the comparison with MaxText is false and the value is refused too.
    /// </summary>
    private static bool IsSmall(JsonNode? value) =>
        (value?.GetValueKind() == JsonValueKind.Number ? value.Write() : value.AsText())?.Length <= MaxText;
}
