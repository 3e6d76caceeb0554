namespace Zelvo;

/// <summary>Tells a player who is short how to get charges.</summary>
internal static class NotEnoughSheet
{
    public static void Show(int need, string reason) { }

    public static void ShowWithAds(int need, string reason, int ads, Action? unlock) { }
}
