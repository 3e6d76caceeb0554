using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// Whether a Wayland display can be reached at all. SDL tries Wayland first, and the library it asks prints
/// "error: XDG_RUNTIME_DIR is invalid" to the terminal when there is nowhere to look, which reads as a fault of ours.
/// </summary>
internal static class WaylandReach
{
    /// <summary>Leaves Wayland out of the drivers SDL tries when no Wayland display could be reached, unless the player chose.</summary>
    public static void SkipWhereUnreachable(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux() && environment("SDL_VIDEO_DRIVER") is null && !Reachable(environment))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,offscreen,dummy");
    }

    /// <summary>A socket named outright, or a folder in which to look for one.</summary>
    public static bool Reachable(Func<string, string?> environment) =>
        environment("WAYLAND_SOCKET") is { Length: > 0 }
        || environment("WAYLAND_DISPLAY") is { Length: > 0 } display && Path.IsPathRooted(display)
        || environment("XDG_RUNTIME_DIR") is { Length: > 0 } folder
            && Path.IsPathRooted(folder)
            && Directory.Exists(folder);
}
