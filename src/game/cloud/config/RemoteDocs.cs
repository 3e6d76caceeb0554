/*
 * Holds one set of remote documents and looks each id up there first, then among the built-in
 * ones. Init fills the set from the cache; Fetch calls Init, requests a new set and waits while
 * Receive, run as a main-thread continuation, clears the flag and hands a usable answer to Accept.
 * Accept replaces the set, caches it and raises OnUpdated. A failed or empty answer leaves the
 * current set and Source as they are.
 */
namespace Zelvo;

/// <summary>The configuration documents: live from the backend, else as last cached, else built in.</summary>
internal static partial class RemoteDocs
{
    public const string CacheKey = "zv.rc.docs";
    private const string CacheAtKey = "zv.rc.at";

    private const string Local = "local";
    private const string Cache = "cache";
    private const string Live = "live";

    private static JsonObject? _remote;
    private static bool _started;

    /// <summary>
    /// The reset also drops the subscribers of OnUpdated, so they must subscribe again afterwards.
    /// </summary>
    static RemoteDocs() =>
        MainLoop.OnReset(() =>
            (_remote, _started, Source, LastError, Fetching, OnUpdated) = (
                null,
                false,
                Local,
                null,
                false,
                null
            )
        );

    public static event Action? OnUpdated;

    /// <summary>"local", "cache" or "live".</summary>
    public static string Source { get; private set; } = Local;

    public static string? LastError { get; private set; }

    public static bool Fetching { get; private set; }

    public static string StatusLine =>
        Source switch
        {
            Live => "live",
            Cache => "saved",
            _ => "built-in",
        };

    public static void Init()
    {
        if (_started)
            return;
        _started = true;
        // A cache that is missing or does not parse leaves null here, and Source stays "local".
        _remote = LenientJson.ParseObject(Store.FindString(CacheKey));
        if (_remote is not null)
            Source = Cache;
        Log.Info($"[ZV] remoteConfig: project {ConfigFiles.Backend?.ProjectId ?? "?"} · start from {Source}");
    }

    /// <summary>A document comes whole from one source; fields are never merged.</summary>
    public static JsonObject? Doc(string id) =>
        MiniJson.Obj(_remote, id) ?? MiniJson.Obj(MiniJson.Obj(ConfigFiles.Local, "docs"), id);

    public static IEnumerable<Wait> Fetch(float timeoutS = 8)
    {
        // A second caller returns at once and does not wait for the request under way, so the end
        // of its routine does not mean new documents.
        if (Fetching)
            yield break;
        // The cache must be read before the request: run after it, Init would overwrite a live set
        // with the cached one.
        Init();
        if (ConfigFiles.Backend is not { } backend)
        {
            LastError = ConfigFiles.BackendMissing;
            yield break;
        }

        // The answer is taken outside the routine, so a reload of the scene neither loses it nor leaves the flag set.
        Fetching = true;
        var url = backend.Published("remoteConfig", "pageSize=50");
        // The timeout is rounded up to whole seconds, so 7.2 becomes 8.
        MainThread.Continue(Http.GetText(url, TimeSpan.FromSeconds(Math.Ceiling(timeoutS))), Receive);
        yield return Wait.UntilEvent(() => !Fetching);
    }

    private static void Receive(Outcome<string> answer)
    {
        // Cleared before anything else, so that the waiting routine ends whatever the answer was,
        // and a handler of OnUpdated can start another fetch.
        Fetching = false;
        if (answer.Fault is { } fault)
        {
            LastError = fault.Message;
            Log.Info($"[ZV] remoteConfig fetch failed ({LastError}), staying on {Source}");
        }
        else if (Decode(answer.Value) is { Count: > 0 } docs)
            Accept(docs);
        else
            Log.Info($"[ZV] remoteConfig: empty answer, staying on {Source}");
    }

    private static JsonObject? Decode(string? json)
    {
        try
        {
            return FromFirestoreList(json);
        }
        catch (FormatException fault)
        {
            // The null returned here takes the same branch as an empty answer in Receive, so
            // LastError is what tells malformed JSON apart in that case.
            LastError = fault.Message;
            return null;
        }
    }

    /// <summary>
    /// The new set replaces the old one whole: a document absent from the answer is no longer
    /// served from the cache but from the built-in ones.
    /// </summary>
    private static void Accept(JsonObject docs)
    {
        (_remote, Source, LastError) = (docs, Live, null);
        Prefs.SetString(CacheKey, MiniJson.Write(docs));
        Prefs.SetString(CacheAtKey, FrameClock.UtcNow.ToString("o"));
        Prefs.Save();
        Log.Info($"[ZV] remoteConfig live: {string.Join(", ", docs.Keys)}");
        // Raised last, so that handlers already read the new documents, and the cache is written
        // even if one of them throws.
        OnUpdated?.Invoke();
    }
}
