namespace Zelvo;

// What stays on this device, and the rewriting of the store under a scene that is about to be reloaded.
internal static partial class CloudSave
{
    /// <summary>A save that would not replay. While it exists, the game being played only stands in for it.</summary>
    public const string KeptStoryKey = "zv.cloud.kept_story";

    private const string InstallKey = "zv.cloud.install";
    private const string LinkedKey = "zv.acct.linked";
    private const string LinkedAsKey = "zv.acct.as";
    private const string RestoredToastKey = "zv.cloud.restored_toast";
    private const string ResetKey = "zv.cloud.reset";
    private const string LanguageKey = Loc.Key;

    /// <summary>
    /// The store was restored or wiped, and the scene is about to reload: whatever caches its values for the life of
    /// the process must drop them. Subscribe once, from a static constructor.
    /// </summary>
    public static event Action? StoreReplaced;

    public static string InstallId
    {
        get
        {
            if (Store.GetString(InstallKey).Length == 0)
            {
                Store.SetString(InstallKey, Guid.NewGuid().ToString("N")[..12]);
                Store.Flush();
            }
            return Store.GetString(InstallKey);
        }
    }

    public static bool Linked => Store.GetInt(LinkedKey) == 1;

    public static string LinkedAs => Store.GetString(LinkedAsKey);

    public static void SetLinked(bool on, string? asWho)
    {
        Store.SetInt(LinkedKey, on ? 1 : 0);
        Store.SetString(LinkedAsKey, on ? asWho : "");
        Store.Flush();
    }

    /// <summary>Deletes everything of the player's but their language, and starts over.</summary>
    public static void WipeLocal()
    {
        var language = Store.FindString(LanguageKey);
        SaveSnapshot.Apply([]);
        if (language is not null)
            Store.SetString(LanguageKey, language);
        Store.DeleteKey(KeptStoryKey);
        Store.DeleteKey(ResetKey);
        SetLinked(false, "");
        Store.Shred();
        StoryGenerations.Forget();
        PhotoFiles.DiscardAll();
        ReloadReplaced();
    }

    /// <summary>Reloads the scene, dropping whatever the outgoing one still tries to save.</summary>
    public static void ReloadKeepingSave()
    {
        Prefs.Frozen = true;
        Scene.Loaded += Unfreeze;
        Scene.Reload();
    }

    private static void Restore(JsonObject prefs)
    {
        SaveSnapshot.Apply(prefs);
        // The states kept of this phone's story must not stand in for the one restored.
        StoryGenerations.Forget();
        StoryCopies.ForgetAheadOf(StoryProgress.Saved);
        Store.DeleteKey(ResetKey);
        SetFlag(RestoredToastKey, true);
        Svc.Analytics.Log("cloud_restored", ("keys", prefs.Count));
        Settle();
        ReloadReplaced();
    }

    private static void ReloadReplaced()
    {
        ReloadKeepingSave();
        StoreReplaced?.Invoke();
    }

    private static void Unfreeze()
    {
        Scene.Loaded -= Unfreeze;
        Prefs.Frozen = false;
    }

    private static void SetFlag(string key, bool on)
    {
        if (on)
            Store.SetInt(key, 1);
        else
            Store.DeleteKey(key);
        Store.Flush();
    }
}
