/*
 * Answers configuration lookups from two places: the plain getters read only the local file, while
 * the Econ methods go through EconValue, which asks the "economy" document first.
 */
namespace Zelvo;

/// <inheritdoc cref="IRemoteConfig"/>
internal sealed class RemoteConfig : IRemoteConfig
{
    private static JsonObject Root => ConfigFiles.Local;

    public string? Get(string key, string? def = null) => MiniJson.Str(Root, key, def);

    public int GetInt(string key, int def = 0) => MiniJson.Int(Root, key, def);

    public bool GetBool(string key, bool def = false) => MiniJson.Bool(Root, key, def);

    public string? GetIn(string table, string key, string? def = null) =>
        MiniJson.Str(MiniJson.Obj(Root, table), key, def);

    public int Econ(string key, int def) => RemoteDocs.AsInt(EconValue(key), def);

    public bool EconBool(string key, bool def) => RemoteDocs.AsBool(EconValue(key), def);

    public string? EconStr(string key, string? def = null) => MiniJson.Text(EconValue(key)) ?? def;

    public List<object?> Table(string key) => MiniJson.List(Root, key);

    /// <summary>
    /// The fallback works key by key: one that is absent or null in the document is looked up in
    /// "economy_local". A number or flag that is present but does not convert gives the caller's
    /// default, not the local value.
    /// </summary>
    private static object? EconValue(string key) =>
        RemoteDocs.Doc("economy")?.GetValueOrDefault(key)
        ?? MiniJson.Obj(Root, "economy_local")?.GetValueOrDefault(key);
}
