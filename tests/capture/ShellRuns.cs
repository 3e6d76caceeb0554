namespace Zelvo.Capture.Tests;

/// <summary>What the shell's runs must show, wherever the game is built for: here, and as a Windows build.</summary>
internal static class ShellRuns
{
    // Each tour, the shots it takes and a line it logs on its way to the end.
    private static readonly Dictionary<string, (int Shots, string Line)> Tours = new()
    {
        ["firstlaunch"] = (15, "captured en_05_lock"),
        ["swipe"] = (4, "swipe: after settings -> phone"),
        ["banner"] = (9, "captured b5_fast_confirm"),
        ["profile"] = (11, "captured 89b_shop_wallpaper"),
        ["gate"] = (4, "live: ch2=open ch3=open ch4=held"),
        ["apps"] = (7, "restored=True node=e0.files.gate"),
    };

    public static TheoryData<string> Modes => [.. Tours.Keys];

    public static async Task TakeTour(Device device, string mode)
    {
        var run = await device.Capture(mode, $"PHOTO={Device.Photo}");

        var (shots, line) = Tours[mode];
        Assert.Equal(shots, run.Shots.Count);
        run.Logged(line);
    }

    /// <summary>The opening arrives on the lock screen as cards, at the pace of a group that is typing.</summary>
    public static async Task ShowLockCards(Device device)
    {
        var run = await device.Capture("lockcards");

        run.Logged("sheet auto-opened without a tap: False", "sheet open after tapping the card: True");
        Assert.Matches(@"per second over 16 s: (\d+ ){15}\d+ ?\r?\n", run.Output);
    }
}
