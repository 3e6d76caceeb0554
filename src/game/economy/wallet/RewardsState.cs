namespace Zelvo;

/// <summary>The rules of the free ways to earn charges: the daily gift, follows and advert slots.</summary>
internal static class RewardsState
{
    private const int Minute = 60;
    private const int Hour = 3600;

    static RewardsState() => MainLoop.OnReset(WatchedThisSession.Clear);

    /// <summary>The slots watched since the game was launched.</summary>
    public static HashSet<int> WatchedThisSession { get; } = [];

    /// <summary>UTC unix seconds, by the device's clock.</summary>
    public static long Now => (FrameClock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static long CooldownS => (long)EconConfig.CooldownHours * Hour;

    public static long DailyReadyIn => EconState.S.DailyAt > 0 ? CooldownLeft(EconState.S.DailyAt) : 0;

    public static int AdSlots => EconConfig.AdSlotCount;

    public static int OpenAdCount => OpenSlots.Count();

    private static IEnumerable<int> OpenSlots =>
        Enumerable.Range(0, AdSlots).Where(slot => AdReadyIn(slot) == 0);

    public static bool ClaimDaily()
    {
        if (DailyReadyIn > 0)
            return false;
        EconState.S.DailyAt = Now;
        PayOut("daily", EconConfig.DailyRewardCharges, "daily");
        return true;
    }

    public static bool Followed(string? id) => id is not null && EconState.S.Follows.ContainsKey(id);

    /// <summary>Opens the network's page and pays, once. Whether the player then follows is not checked.</summary>
    public static bool ClaimFollow(string? id, string? url)
    {
        if (string.IsNullOrEmpty(id) || Followed(id))
            return false;
        Host.OpenUrl(url);
        EconState.S.Follows[id] = Now;
        PayOut("follow", EconConfig.SocialRewardCharges, $"follow:{id}", ("network", id));
        return true;
    }

    public static long AdReadyIn(int slot) =>
        EconState.S.Ads.TryGetValue(slot, out var at) ? CooldownLeft(at) : 0;

    /// <summary>-1 when every slot is cooling down.</summary>
    public static int FirstOpenSlot() => OpenSlots.FirstOrDefault(-1);

    public static void AdWatched(int slot, string? placement)
    {
        EconState.S.Ads[slot] = Now;
        WatchedThisSession.Add(slot);
        PayOut(
            "ad",
            EconConfig.AdRewardCharges,
            "rewarded_ad",
            ("slot", slot),
            ("placement", placement ?? "")
        );
    }

    public static string Clock(long seconds) => $"{ShortClock(seconds)}:{seconds % Minute:00}";

    public static string ShortClock(long seconds) => $"{seconds / Hour:00}:{seconds % Hour / Minute:00}";

    private static long CooldownLeft(long since) => Math.Max(0, since + CooldownS - Now);

    private static void PayOut(string kind, int amount, string reason, params (string, object?)[] details)
    {
        // A grant of nothing saves nothing, and the clock must run all the same.
        EconState.Save();
        Wallet.Grant(amount, reason);
        Svc.Analytics.Log("rewards_claim", [("kind", kind), ("amount", amount), .. details]);
    }
}
