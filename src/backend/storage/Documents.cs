namespace Zelvo.Backend;

/// <summary>Each user's own documents, at most one in each collection.</summary>
public sealed class Documents
{
    public const string Users = "users";
    public const string SupportJumps = "supportJumps";
    public const string DeletionRequests = "deletionRequests";
    public const int MaxLength = 2_000_000;

    private const string CreatedAt = "createdAt";

    private readonly Database _db;
    private readonly TimeProvider _clock;

    internal Documents(Database db, TimeProvider clock) => (_db, _clock) = (db, clock);

    /// <summary>The server's time as documents hold it.</summary>
    public string Now => _clock.GetUtcNow().UtcDateTime.ToString("o");

    public JsonObject? Get(string collection, string uid) =>
        _db.Text($"SELECT fields FROM documents WHERE uid = {uid} AND collection = {collection}") is { } text
            ? Json.Stored(text)
            : null;

    public void Set(string collection, string uid, JsonObject fields)
    {
        var text = fields.Write();
        if (text.Length > MaxLength)
            throw new Refusal(StatusCodes.Status413PayloadTooLarge, "document too large");
        _db.Run($"INSERT OR REPLACE INTO documents VALUES ({uid}, {collection}, {text})");
    }

    /// <summary>Replaces each given field whole: merging deeper would bring a save's deleted keys back.</summary>
    public void Merge(string collection, string uid, JsonObject fields) =>
        _db.Transact(() =>
        {
            var document = Get(collection, uid) ?? [];
            foreach (var (name, value) in fields)
            {
                // A second device cannot know that its first write is not the account's first.
                if (name != CreatedAt || !document.ContainsKey(CreatedAt))
                    document[name] = value?.DeepClone();
            }
            Set(collection, uid, document);
        });

    public void Delete(string collection, string uid) =>
        _db.Run($"DELETE FROM documents WHERE uid = {uid} AND collection = {collection}");

    public List<string> OwnersIn(string collection) =>
        _db.Texts($"SELECT uid FROM documents WHERE collection = {collection} ORDER BY uid");

    /// <summary>Support ids are short and reported by the client, so several users may share one.</summary>
    public List<string> FindUsers(string supportId) =>
        _db.Texts(
            $"""
            SELECT uid FROM documents WHERE collection = {Users}
            AND {supportId.Trim().ToUpperInvariant()} IN (fields ->> 'supportId', fields ->> 'localSupportId')
            """
        );
}
