namespace Zelvo;

/// <summary>The service locator: one slot for each service, filled once.</summary>
internal static class Svc
{
    public static readonly IAnalytics Analytics = new AnalyticsHub();
    public static readonly IAds Ads = new StubAds();
    public static readonly ICloud CloudPush = new StubCloud();
    public static readonly INotifs Notifs = new LocalNotifs();
    public static readonly ISave Save = new PrefsSave();
    public static readonly IRemoteConfig Remote = new RemoteConfig();
    public static readonly IRemoteGate Gate = new FirestoreGate();
}

internal interface IAnalytics
{
    void Log(string ev, params (string Key, object? Value)[] p);
}

internal interface IAds
{
    bool RewardedReady { get; }
}

internal interface ICloud
{
    void Push(string key, string json);
}

internal interface INotifs
{
    void Schedule(string kind, string title, string text, double inSeconds);
}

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

/// <summary>Which chapters are out, by episode number.</summary>
internal interface IRemoteGate
{
    bool IsLive(int ep);

    /// <summary>In UTC.</summary>
    DateTime? ReleaseAt(int ep);

    string? Title(int ep);
}
