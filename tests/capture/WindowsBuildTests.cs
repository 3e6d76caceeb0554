namespace Zelvo.Capture.Tests;

/// <summary>The Windows archive's game, under Wine, passes the runs that the Linux one does.</summary>
public sealed class WindowsBuildTests : IDisposable
{
    private readonly Wine? _wine;
    private readonly Device _device;

    public WindowsBuildTests()
    {
        _wine = Wine.Build is null ? null : new Wine();
        _device = new() { Windows = _wine };
    }

    [WindowsBuildFact]
    public async Task The_first_launch_reaches_the_lock_screen_and_the_opening_arrives_as_lock_cards()
    {
        var first = await _device.Capture("firstlaunch");
        first.Took("en_00c_language", "en_02_name_filled", "en_04_intro4", "en_05_lock");

        var cards = await _device.Capture("lockcards");
        cards.Logged("sheet auto-opened without a tap: False", "sheet open after tapping the card: True");
        Assert.Matches(@"per second over 16 s: (\d+ ){15}\d+ ?\r?\n", cards.Output);
    }

    public void Dispose()
    {
        _device.Dispose();
        _wine?.Dispose();
    }

    /// <summary>Runs only where a Windows build has been unpacked for it, as the continuous build does.</summary>
    private sealed class WindowsBuildFactAttribute : FactAttribute
    {
        public WindowsBuildFactAttribute()
        {
            if (Wine.Build is null)
                Skip = $"{Wine.BuildVariable} names no unpacked Windows build";
        }
    }
}
