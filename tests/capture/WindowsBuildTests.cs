/*
 * Repeats the shell's shared runs on the Windows program and reads the icons and version details
 * out of its file. Without a build named in the environment, the attribute at the end skips each
 * test. The Wine instance supplies the display and prefix that the Device runs in.
 */
namespace Zelvo.Capture.Tests;

/// <summary>The Windows archive's game, under Wine, passes the runs that the Linux one does.</summary>
public sealed class WindowsBuildTests : IDisposable
{
    private readonly Wine? _wine;
    private readonly Device _device;

    public WindowsBuildTests()
    {
        // Wine throws when no build is set, so it is made only when there is one.
        _wine = Wine.Build is null ? null : new Wine();
        _device = new() { Windows = _wine };
    }

    [WindowsBuildFact]
    public async Task The_first_launch_reaches_the_lock_screen_and_the_opening_arrives_as_lock_cards()
    {
        await ShellRuns.TakeTour(_device, "firstlaunch");
        await ShellRuns.ShowLockCards(_device);
    }

    [WindowsBuildFact]
    public void The_program_carries_the_game_s_icon_at_the_sizes_that_Explorer_shows()
    {
        var icons = ProgramIcons.Read(Path.Combine(Wine.Build!, "Zelvo.exe"));

        // The list must match in order as well as in sizes; 256 does not fit in a byte and is
        // stored as 0, which ProgramIcons turns back.
        Assert.Equal([16, 24, 32, 48, 64, 256], icons.Select(icon => icon.Side));
        Assert.All(icons, icon => Assert.True(icon.IsPng, $"the {icon.Side} px icon is no PNG"));
    }

    [WindowsBuildFact]
    public void The_program_s_details_name_the_game_its_makers_and_its_copyright()
    {
        var details = ProgramDetails.Read(
            Path.Combine(Wine.Build!, "Zelvo.exe"),
            "ProductName",
            "FileDescription",
            "CompanyName",
            "LegalCopyright",
            "OriginalFilename",
            "InternalName"
        );

        // Read leaves out a field that it does not find, so a missing one throws at its lookup
        // here.
        Assert.Equal(
            ("Zelvo", "Zelvo", "The Zelvo team", "Zelvo.exe", "Zelvo.exe"),
            (
                details["ProductName"],
                details["FileDescription"],
                details["CompanyName"],
                details["OriginalFilename"],
                details["InternalName"]
            )
        );
        Assert.Matches(@"^Copyright © 20\d\d The Zelvo team$", details["LegalCopyright"]);
    }

    public void Dispose()
    {
        // The device goes first, while the display and prefix it was given still exist.
        _device.Dispose();
        _wine?.Dispose();
    }

    /// <summary>Runs only where a Windows build has been unpacked for it, as the continuous build does.</summary>
    private sealed class WindowsBuildFactAttribute : FactAttribute
    {
        /// <summary>
        /// Skip is set as the attribute is constructed, so the environment decides before the test
        /// body runs.
        /// </summary>
        public WindowsBuildFactAttribute()
        {
            if (Wine.Build is null)
                Skip = $"{Wine.BuildVariable} names no unpacked Windows build";
        }
    }
}
