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
