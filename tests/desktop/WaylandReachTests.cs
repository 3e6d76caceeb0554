/*
 * Checks which settings of three environment variables let WaylandReach.Reachable hope for a
 * display.
 */
namespace Zelvo.Desktop.Tests;

public sealed class WaylandReachTests
{
    /// <summary>
    /// The runtime folder has to be an absolute path that exists, even beside a display name. A
    /// display given by its full path, or a socket, does without it.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData("", "wayland-0", null, false)]
    [InlineData("relative/run", "wayland-0", null, false)]
    [InlineData("/no/such/folder", "wayland-0", null, false)]
    [InlineData("/tmp", null, null, true)]
    [InlineData(null, "/run/user/1000/wayland-0", null, true)]
    [InlineData(null, null, "7", true)]
    public void Wayland_is_left_out_only_where_no_display_of_it_could_be_found(
        string? runtimeFolder,
        string? display,
        string? socket,
        bool reachable
    )
    {
        var environment = new Dictionary<string, string?>
        {
            ["XDG_RUNTIME_DIR"] = runtimeFolder,
            ["WAYLAND_DISPLAY"] = display,
            ["WAYLAND_SOCKET"] = socket,
        };

        // Looks names up in the dictionary, so the machine's own variables play no part.
        Assert.Equal(reachable, WaylandReach.Reachable(name => environment.GetValueOrDefault(name)));
    }
}
