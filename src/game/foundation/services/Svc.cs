namespace Zelvo;

/// <summary>The service locator: one slot for each service, filled once.</summary>
internal static class Svc
{
    public static readonly IAnalytics Analytics = new AnalyticsHub();

    /// <summary>Never ready. Nothing in this game asks it: an offer of a rewarded advert would, before showing itself.</summary>
    public static readonly IAds Ads = new StubAds();

    /// <summary>Logs what it is handed. Nothing in this game pushes through it: a cloud copy kept apart from the backend's documents would.</summary>
    public static readonly ICloud CloudPush = new StubCloud();

    public static readonly INotifs Notifs = new LocalNotifs();
    public static readonly ISave Save = new PrefsSave();
    public static readonly IRemoteConfig Remote = new RemoteConfig();
    public static readonly IRemoteGate Gate = new FirestoreGate();
}
