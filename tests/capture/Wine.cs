namespace Zelvo.Capture.Tests;

/// <summary>
/// Runs an unpacked Windows build under Wine, in a window on a display of its own. ZV_WINDOWS_BUILD names the
/// build's folder, and ZV_WINE the loader when it is not where Debian puts it.
/// </summary>
internal sealed class Wine : IDisposable
{
    public const string BuildVariable = "ZV_WINDOWS_BUILD";

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _prefix = new();

    public static string? Build =>
        System.Environment.GetEnvironmentVariable(BuildVariable) is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : null;

    public string[] Command { get; } =
    [
        System.Environment.GetEnvironmentVariable("ZV_WINE") ?? "/usr/lib/wine/wine64",
        Path.Combine(
            Build ?? throw new InvalidOperationException($"{BuildVariable} is not set"),
            "Zelvo.exe"
        ),
    ];

    public Dictionary<string, string> Environment =>
        new()
        {
            ["DISPLAY"] = _display.Name,
            ["WINEPREFIX"] = _prefix.Path,
            ["WINEDEBUG"] = "-all",
            // The same sound as a window under Xvfb has on Linux: none.
            ["SDL_AUDIO_DRIVER"] = "dummy",
        };

    /// <summary>"NAME=/a/b" as Wine's drive Z: shows it to the program: "NAME=Z:\a\b". Other values stay.</summary>
    public static string WindowsPath(string variable) =>
        variable.Split('=', 2) is [var name, ['/', ..] path]
            ? $"{name}=Z:{path.Replace('/', '\\')}"
            : variable;

    public void Dispose()
    {
        _display.Dispose();
        _prefix.Dispose();
    }
}
