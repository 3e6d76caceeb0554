using System.Text.Json.Nodes;

namespace Zelvo.Platform;

/// <summary>One of a user's documents. Fields are numbers, texts, booleans, nulls, and maps or lists of those.</summary>
public sealed class BackendDocument
{
    private readonly BackendAccount _account;
    private readonly string _path;

    internal BackendDocument(BackendAccount account, string path) => (_account, _path) = (account, path);

    /// <summary>As a field's value, stands for the time at which the server receives the write.</summary>
    public static object ServerTime { get; } = new();

    /// <summary>The fields as a JSON object's text, or null when there is no such document. Never from a cache.</summary>
    public async Task<string?> Get()
    {
        var answer = await _account.Call(HttpMethod.Get, _path).ConfigureAwait(false);
        return BackendConnection.Read<Answer>(answer).Fields?.ToJsonString();
    }

    /// <summary>Replaces the given fields, each one whole, and keeps the others.</summary>
    public Task Merge(IEnumerable<KeyValuePair<string, object?>> fields) =>
        _account.Call(HttpMethod.Patch, _path, Body(fields));

    public Task Set(IEnumerable<KeyValuePair<string, object?>> fields) =>
        _account.Call(HttpMethod.Put, _path, Body(fields));

    public Task Delete() => _account.Call(HttpMethod.Delete, _path);

    private static object Body(IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var isTime = fields.ToLookup(field => field.Value == ServerTime);
        return new
        {
            fields = isTime[false].ToDictionary(),
            serverTime = isTime[true].Select(field => field.Key),
        };
    }

    private sealed record Answer(JsonObject? Fields);
}
