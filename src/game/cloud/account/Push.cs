/*
 * Subscribes the device to one messaging topic, "lang_" plus the current language, and stores
 * which topic was confirmed. Begin takes the messaging client and starts the first subscription;
 * SubscribeLang ends in Confirm, or in Retry, which calls it again after a delay. A new token
 * clears the confirmed flag and goes through SubscribeLang once more. Listen polls beside this and
 * stops at once if Begin has not set the client before it.
 */
namespace Zelvo;

/// <summary>Keeps this device on the push topic of its language. Messages are only logged.</summary>
internal static class Push
{
    private const string TopicKey = "zv.push.topic";
    private const string ConfirmedKey = "zv.push.ok";
    /// <summary>
    /// Attempts count from 0: failures one to four are followed by waits of 10, 20, 30 and 40
    /// seconds, and the fifth schedules nothing more.
    /// </summary>
    private const int LastRetry = 4;
    private const int RetryStepSeconds = 10;
    private const int PollSeconds = 30;

    private static BackendMessaging? _messaging;

    static Push() => MainLoop.OnReset(() => _messaging = null);

    /// <summary>The topic this device was last confirmed on.</summary>
    public static string Topic => Store.GetString(TopicKey);

    public static void Begin()
    {
        // A repeated call does nothing, so the token handler is attached once per client; without
        // a client, Begin can be called again later.
        if (_messaging is not null || Cloud.Client is null)
            return;
        _messaging = Cloud.Client.Messaging;
        Native.PushRegister();
        _messaging.TokenReceived += () => MainThread.Post(OnToken);
        SubscribeLang();
    }

    public static void SubscribeLang(int attempt = 0)
    {
        if (_messaging is null)
            return;
        var want = "lang_" + Loc.Lang;
        // Only a first attempt may stop here. A new token or a failure sets the flag to 0, which
        // forces a subscription even when the topic is unchanged.
        if (attempt == 0 && Topic == want && Store.GetInt(ConfirmedKey) == 1)
            return;
        // The stored topic changes only in Confirm, so while the new subscription keeps failing,
        // each retry unsubscribes from the old topic again.
        if (Topic.Length > 0 && Topic != want)
            _ = _messaging.Unsubscribe(Topic);
        MainThread.Continue(
            _messaging.Subscribe(want),
            fault =>
            {
                if (fault is null)
                    Confirm(want);
                else
                    Retry(want, attempt + 1, fault);
            }
        );
    }

    /// <summary>Collects waiting messages for as long as the game runs.</summary>
    public static IEnumerable<Wait> Listen()
    {
        while (_messaging is { } messaging)
        {
            yield return Wait.For(messaging.TakeMessages(), taken => LogMessages(taken.Value ?? []));
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private static void LogMessages(IEnumerable<string> titles)
    {
        foreach (var title in titles)
            Log.Info($"[Push] message: {title}");
    }

    private static void OnToken()
    {
        Log.Info("[Push] token received");
        // What was confirmed was confirmed for the old token. Without a topic, the first subscription is under way.
        if (Topic.Length == 0)
            return;
        Prefs.SetInt(ConfirmedKey, 0);
        SubscribeLang();
    }

    private static void Confirm(string topic)
    {
        Prefs.SetString(TopicKey, topic);
        Prefs.SetInt(ConfirmedKey, 1);
        Prefs.Save();
        Log.Info($"[Push] on topic {topic}");
        Cloud.PushUser(force: true);
    }

    private static void Retry(string topic, int tries, Exception fault)
    {
        Prefs.SetInt(ConfirmedKey, 0);
        Log.Warn($"[Push] subscribe {topic} failed (try {tries}): {Cloud.Flatten(fault)}");
        // The retry passes on the count but not the topic: SubscribeLang reads the language again,
        // so a change during the wait is followed.
        if (tries <= LastRetry)
            Cloud.Phone?.Run(Later(tries * RetryStepSeconds, () => SubscribeLang(tries)));
    }

    private static IEnumerable<Wait> Later(float s, Action a)
    {
        yield return Wait.Seconds(s);
        a();
    }
}
