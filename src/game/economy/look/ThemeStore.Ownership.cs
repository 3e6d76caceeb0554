/*
 * Keeps purchases as "kind:id" lines in one stored string and runs the purchase itself. AskUnlock
 * shows the price and hands Buy to the confirmation; Buy pays, records the item through MarkOwned,
 * applies it through Choose and then runs the caller's callback. Prices come from the remote
 * economy settings.
 */
namespace Zelvo;

// Buying a cosmetic with charges. Nothing in the catalogue has to be bought at present.
internal static partial class ThemeStore
{
    public const string KeyOwned = "zv.cos.owned";

    public static int ItemCost => Svc.Remote.Econ("cosmeticItemCost", 10);

    public static int MusicCost => Svc.Remote.Econ("musicTrackCost", 15);

    private static string[] Owned =>
        Store.GetString(KeyOwned).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The kind is part of the match, so owning "wall" as a wallpaper does not grant the chat
    /// background of the same id.
    /// </summary>
    public static bool Owns(string kind, string id) => Owned.Contains($"{kind}:{id}");

    public static void MarkOwned(string kind, string id)
    {
        if (Owns(kind, id))
            return;
        Prefs.SetString(KeyOwned, string.Join('\n', Owned.Append($"{kind}:{id}")));
        Prefs.Save();
        Svc.Analytics.Log("cosmetic_unlocked", ("kind", kind), ("id", id), ("cost", CostOf(kind)));
    }

    /// <summary>Asks, takes the charges, and puts the item to use.</summary>
    public static void AskUnlock(string kind, string id, Action? onDone)
    {
        if (PhoneUI.I is not { } phone)
            return;
        // Read once, so that the message, the button and the payment all use the same price.
        var cost = CostOf(kind);
        phone.Confirm(
            Loc.T("apps.cust.unlock_title"),
            Loc.F("apps.cust.unlock_msg", cost),
            $"⚡ {cost}",
            Kit.Pin,
            Buy
        );

        void Buy()
        {
            if (!phone.Pay(cost, $"cosmetic:{kind}:{id}"))
                return;
            MarkOwned(kind, id);
            Choose(kind, id);
            phone.Toast(Loc.T("apps.cust.unlocked"));
            Native.Haptic(Native.HapticKind.Success);
            onDone?.Invoke();
        }
    }

    private static int CostOf(string kind) => kind == LookKind.Music ? MusicCost : ItemCost;
}
