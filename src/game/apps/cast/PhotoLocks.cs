namespace Zelvo;

/// <summary>
/// The economy's contract for cast photos: what one costs and how many are free. Every photo is open in this game,
/// so nothing is ever refused; a bought one is still recorded.
/// </summary>
internal static class PhotoLocks
{
    /// <summary>Makes the apps show the whole story's material, for capture runs.</summary>
    public static bool CaptureAll => Host.Variable("ZV_APPS_CAP_ALL") == "1";

    /// <summary>How many photos of each member the economy's tables give away.</summary>
    public static int Free => Svc.Remote.Econ("galleryFreePhotos", 2);

    public static int Cost => Svc.Remote.Econ("galleryPhotoCost", 5);

    /// <summary>Every photo is open, whatever the economy's tables say.</summary>
    public static bool Open(string npc, int n) => true;

    /// <summary>Records that a photo was bought.</summary>
    public static void Unlock(string npc, int n)
    {
        Prefs.SetInt($"zv.gal.{npc}.{n}", 1);
        Prefs.Save();
    }
}
