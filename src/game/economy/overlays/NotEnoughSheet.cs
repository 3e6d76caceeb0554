namespace Zelvo;

/// <summary>The sheet that comes up when the player cannot pay for something.</summary>
internal static class NotEnoughSheet
{
    private static NotEnoughSheetUI? _current;

    static NotEnoughSheet() => MainLoop.OnReset(() => _current = null);

    public static bool IsOpen => _current is { Visible: true };

    public static void Show(int need, string? reason) => ShowWithAds(need, reason, ads: 0, unlock: null);

    /// <summary>Also offers to run <paramref name="unlock"/> for that many adverts, in place of the charges.</summary>
    public static void ShowWithAds(int need, string? reason, int ads, Action? unlock)
    {
        _current?.Withdraw();
        _current = PhoneUI.I is { } phone
            ? new(phone, need, reason ?? "", ads, ads > 0 ? unlock : null)
            : null;
        _current?.Open();
    }

    public static void Hide() => _current?.Close();
}
