namespace Zelvo;

// The step through which every priced action pays.
internal sealed partial class PhoneUI
{
    /// <summary>Pays and then runs <paramref name="done"/>. A player who is short may still earn it by adverts.</summary>
    public void PayOr(int cost, string why, int ads, Action? done)
    {
        if (why is "hint" or "skip" or "call" or "premium_choice" || TryPay(cost, why))
        {
            done?.Invoke();
            return;
        }
        NotEnoughSheet.ShowWithAds(cost, why, ads, done);
        Native.Haptic(Native.HapticKind.Warning);
    }

    /// <summary>False, with the not-enough sheet up, when the player is short.</summary>
    public bool Pay(int cost, string why)
    {
        if (TryPay(cost, why))
            return true;
        NotEnoughSheet.Show(cost, why);
        Native.Haptic(Native.HapticKind.Warning);
        return false;
    }

    private static bool TryPay(int cost, string why)
    {
        if (cost <= 0)
            return true;
        if (!Wallet.TrySpend(cost, why))
            return false;
        Sfx.Play("unlock", 0.5f);
        return true;
    }
}
