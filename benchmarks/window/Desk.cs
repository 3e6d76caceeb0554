using System.Diagnostics;
using System.Text.Json;
using Zelvo.Driver;

namespace Zelvo.Bench;

/// <summary>A display on which the window opens at 786 x 1704, a data folder, and the programs that use them.</summary>
internal sealed class Desk : IDisposable
{
    private const int DisplayHeight = 1920;

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "zelvo.dll");

    private readonly VirtualDisplay _display = new(DisplayHeight);
    private readonly TempFolder _data = new();

    public string DataFolder => _data.Path;

    public Process StartGame() => Start("dummy", Game);

    /// <summary>Starts one of the <see cref="Stage"/>'s acts, under the game's own runtime settings.</summary>
    public Process StartAct(string act) =>
        Start(
            // A sound device keeps real time, and would hold a stepped clock back.
            act is Stage.Tour or Stage.Season
                ? "none"
                : "dummy",
            "exec",
            "--runtimeconfig",
            Path.ChangeExtension(Game, "runtimeconfig.json"),
            typeof(Desk).Assembly.Location,
            Stage.Argument,
            act
        );

    /// <summary>Runs an act to its end, and answers what it reported.</summary>
    public T Watch<T>(string act)
    {
        using var process = StartAct(act);
        var lines = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<T>(lines[^1])!
            : throw new InvalidOperationException($"{act} failed:\n{string.Join('\n', lines.TakeLast(20))}");
    }

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    private Process Start(string soundDriver, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardOutput = true,
                Environment =
                {
                    ["DISPLAY"] = _display.Name,
                    ["SDL_VIDEO_DRIVER"] = "x11",
                    ["SDL_AUDIO_DRIVER"] = soundDriver,
                    ["ZV_DATA_DIR"] = DataFolder,
                },
            }
        )!;
}
