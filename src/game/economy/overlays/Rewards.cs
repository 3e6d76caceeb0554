/*
 * Keeps one rewards screen for all callers and passes opening, closing and refreshing on to it.
 */
namespace Zelvo;

/// <summary>The way into the rewards screen.</summary>
internal static class Rewards
{
    private static readonly RewardsUI Screen = new();

    public static bool IsOpen => Screen.Visible;

    public static void Open() => Screen.OpenScreen();

    public static void Close() => Screen.Close();

    public static void RefreshIfOpen() => Screen.Refresh();
}
