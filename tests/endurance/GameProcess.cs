using System.Diagnostics;

namespace Zelvo.Tests;

/// <summary>The game as a process of its own, on a data folder and a content folder.</summary>
internal sealed class GameProcess : IDisposable
{
    // Only ends a game that has hung.
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromMinutes(5));
    private readonly Process _process;

    public GameProcess(string data, string content, params string[] script)
    {
        _process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(GameProcess).Assembly.Location, .. script])
            {
                RedirectStandardOutput = true,
                Environment = { ["ZV_DATA_DIR"] = data, ["ZV_CONTENT_DIR"] = content },
            }
        )!;
        _patience.Token.Register(Kill);
    }

    public int ExitStatus
    {
        get
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }
    }

    /// <summary>What it writes, until it ends.</summary>
    public IEnumerable<string> Lines()
    {
        while (_process.StandardOutput.ReadLine() is { } line)
            yield return line;
    }

    /// <summary>Ends it with no chance to clean up.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        _patience.Dispose();
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
