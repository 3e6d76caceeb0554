/*
 * Keeps one shop screen for all callers, passes calls on to it and scrolls it to just above the
 * wallpaper section.
 */
namespace Zelvo;

/// <summary>The way into the shop.</summary>
internal static class Shop
{
    private static readonly ShopUI Screen = new();

    public static bool IsOpen => Screen.Visible;

    public static void Open() => Screen.OpenScreen();

    public static void Close() => Screen.Close();

    public static void RefreshIfOpen() => Screen.Refresh();

    public static void ScrollToWallpapers() => Screen.ScrollTo(ShopUI.WallY - 30);
}
