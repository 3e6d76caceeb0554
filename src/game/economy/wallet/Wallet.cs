namespace Zelvo;

/// <summary>The player's balance of charges, the game's only currency.</summary>
internal static class Wallet
{
    static Wallet() => MainLoop.OnReset(() => OnChanged = null);

    /// <summary>Carries the new balance.</summary>
    public static event Action<int>? OnChanged;

    public static int Charges => EconState.S.Charges;

    /// <summary>False, with nothing taken, when the balance does not cover it.</summary>
    public static bool TrySpend(int n, string? reason)
    {
        if (n <= 0)
            return true;
        if (Charges < n)
            return false;
        EconState.S.Charges -= n;
        EconState.S.Spent += n;
        EconState.Save();
        Svc.Analytics.Log("charges_spent", ("n", n), ("why", reason ?? ""), ("left", Charges));
        Changed();
        return true;
    }

    /// <summary>A negative grant takes away, but never below zero.</summary>
    public static void Grant(int n, string? reason)
    {
        if (n == 0)
            return;
        EconState.S.Charges = Math.Max(0, Charges + n);
        EconState.S.Granted += Math.Max(0, n);
        EconState.Save();
        Svc.Analytics.Log("charges_added", ("n", n), ("why", reason ?? ""), ("total", Charges));
        Changed();
    }

    /// <summary>Announces the balance.</summary>
    public static void Changed() => OnChanged?.Invoke(Charges);
}
