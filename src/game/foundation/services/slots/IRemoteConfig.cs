namespace Zelvo;

/// <summary>Settings from "config/remote.json". Only the economy lookups ask the backend's documents first.</summary>
internal interface IRemoteConfig
{
    string? Get(string key, string? def = null);
    int GetInt(string key, int def = 0);
    bool GetBool(string key, bool def = false);
    string? GetIn(string table, string key, string? def = null);
    int Econ(string key, int def);
    bool EconBool(string key, bool def);
    string? EconStr(string key, string? def = null);
    List<object?> Table(string key);
}
