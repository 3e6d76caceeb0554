namespace Zelvo;

/// <summary>Holds the live economy record, which is read on first use and written after every change.</summary>
internal static class EconState
{
    public const string Key = "zv.economy";

    public const string LegacyKey = "zv.charges";

    private static EconomyState? _state;

    static EconState()
    {
        MainLoop.OnReset(Forget);
        // Otherwise the next grant would write the old wallet over the restored one.
        CloudSave.StoreReplaced += Forget;
    }

    public static EconomyState S => _state ?? Load();

    public static EconomyState Load()
    {
        var stored = EconomyState.FromJson(Store.GetString(Key));
        _state = stored ?? new();
        if (_state.Init)
            return _state;

        if (stored is null)
            Prefs.KeepUnreadable(Key);
        (_state.Charges, _state.Init) = (Store.GetInt(LegacyKey, EconConfig.StartCharges), true);
        Save();
        Log.Info($"[ZV] economy: wallet starts at {_state.Charges} charges (numbers: {EconConfig.Source})");
        return _state;
    }

    public static void Save()
    {
        if (_state is null)
            return;
        Prefs.SetString(Key, _state.ToJson());
        Prefs.Save();
    }

    /// <summary>Installs a record; for null, that of a new player.</summary>
    public static void Replace(EconomyState? s)
    {
        _state = s ?? new() { Init = true, Charges = EconConfig.StartCharges };
        Save();
        Wallet.Changed();
    }

    public static void Reset()
    {
        Prefs.DeleteKey(Key);
        Prefs.DeleteKey(LegacyKey);
        Load();
        Wallet.Changed();
    }

    private static void Forget() => _state = null;
}
