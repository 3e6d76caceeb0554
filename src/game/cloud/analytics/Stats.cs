namespace Zelvo;

/// <summary>The counters and the play time that the profile page shows.</summary>
internal static class Stats
{
    private const string Prefix = "zv.stat.";
    private const string PlayKey = Prefix + "play_s";

    public static float PlaySeconds => Store.GetFloat(PlayKey);

    public static int Get(string k) => Store.GetInt(Prefix + k);

    public static void Add(string k, int by = 1) => Prefs.SetInt(Prefix + k, Get(k) + by);

    /// <summary>Reports an answer, given in a chat or in a call, and counts it.</summary>
    public static void ChoiceMade(string? ep, string node, string option)
    {
        Svc.Analytics.Log("choice_made", ("ep", ep), ("node", node), ("option", option));
        Add("choices", 1);
    }

    public static void AddPlay(float s) => Prefs.SetFloat(PlayKey, PlaySeconds + s);
}
