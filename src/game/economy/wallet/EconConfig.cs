namespace Zelvo;

/// <summary>
/// The economy's numbers. Each comes from the first source that has it: the remote document, the local
/// configuration, the built-in file, the default written here. None is cached, so a remote change applies at once.
/// </summary>
internal static class EconConfig
{
    private const string Document = "economy";
    private const int MaxAdSlots = 60;

    private static Lazy<JsonObject?> _fallback = new(ReadBuiltIn);

    static EconConfig() => MainLoop.OnReset(() => _fallback = new(ReadBuiltIn));

    public static int StartCharges => Int("startCharges", 25);
    public static bool FirstHintFree => Bool("firstHintFree", true);
    public static int HintCost => Int("hintCost", 3);
    public static int SkipCost => Int("skipCost", 10);

    // Not read here: the choice rules ask the remote economy for the same number. A price shown beside the other
    // costs of the economy's own table would read this one.
    public static int PremiumChoiceDefaultCost => Int("premiumChoiceDefaultCost", 5);

    public static int DailyRewardCharges => Int("dailyRewardCharges", 1);
    public static int SocialRewardCharges => Int("socialRewardCharges", 5);
    public static int AdRewardCharges => Int("adRewardCharges", 1);
    public static int AdSlotCount => Math.Clamp(Int("adSlotCount", 15), 0, MaxAdSlots);
    public static int CooldownHours => Math.Max(Int("cooldownHours", 24), 1);

    public static int AdsForHint => Count("adsForHint", 1);
    public static int AdsForSkip => Count("adsForSkip", 2);
    public static int AdsForAudioCall => Count("adsForAudioCall", 2);
    public static int AdsForVideoCall => Count("adsForVideoCall", 3);

    // Nothing reads this yet: a premium choice unlocked by watching adverts, as skips and calls are, would.
    public static int AdsForPremiumChoice => Count("adsForPremiumChoice", 1);

    /// <summary>The networks that pay for a follow, each with an "id", "label", "url" and "icon".</summary>
    public static List<JsonObject> Follows => Dicts("follows");

    /// <summary>"live", "saved" or "built-in".</summary>
    public static string Source => RemoteDocs.StatusLine;

    /// <summary>The built-in file, or null without a usable one.</summary>
    public static JsonObject? Fallback => _fallback.Value;

    public static int HintCostFor(int hintsUsed) => hintsUsed <= 0 && FirstHintFree ? 0 : HintCost;

    public static string? Str(string key, string? def) => MiniJson.Text(Raw(key)) ?? def;

    /// <summary>A setting as a flag, in whatever case it was typed.</summary>
    public static bool AsFlag(object? value, bool def) =>
        RemoteDocs.AsBool(value is string text ? text.ToLowerInvariant() : value, def);

    private static int Count(string key, int def) => Math.Max(Int(key, def), 0);

    private static JsonObject? ReadBuiltIn()
    {
        if (Folders.ResourceText("Economy/economy") is not { } text)
        {
            Log.Warn("[ZV] economy: Resources/Economy/economy.json missing (defaults in code)");
            return null;
        }
        try
        {
            return MiniJson.Parse(text) as JsonObject;
        }
        catch (FormatException fault)
        {
            Log.Warn($"[ZV] economy.json: {fault.Message}");
            return null;
        }
    }

    private static bool Bool(string key, bool def) => AsFlag(Raw(key), def);

    private static List<JsonObject> Dicts(string key) => [.. ListOf(key).OfType<JsonObject>()];

    private static int Int(string key, int def) => RemoteDocs.AsInt(Raw(key), def);

    /// <summary>The first of the sources' lists that is not empty.</summary>
    private static List<object?> ListOf(string key) =>
        MiniJson.List(RemoteDocs.Doc(Document), key) is [_, ..] remote ? remote
        : Svc.Remote.Table(key) is [_, ..] local ? local
        : MiniJson.List(Fallback, key);

    private static object? Raw(string key) =>
        RemoteDocs.Doc(Document)?.GetValueOrDefault(key)
        ?? Svc.Remote.GetIn("economy_local", key)
        ?? Fallback?.GetValueOrDefault(key);
}
