using System.Diagnostics;

namespace Zelvo.Driver;

/// <summary>An X server with no monitor, for real windows.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int height = 1024)
    {
        var options = $"-displayfd 1 -screen 0 1280x{height}x24 -nolisten tcp -noreset";
        _server = Process.Start(
            // It complains of every display number that it finds taken.
            new ProcessStartInfo("Xvfb", options)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Works the mouse, the keyboard and the windows with a chain of xdotool commands.</summary>
    public void Do(string commands)
    {
        using var xdotool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } }
        )!;
        xdotool.WaitForExit();
    }

    /// <summary>Starts a window manager on this display, and waits until it has taken charge, until disposed.</summary>
    /// <remarks>A window that maps while the manager is still starting can wait for ever to be shown.</remarks>
    public IDisposable StartWindowManager()
    {
        var ready = Path.Combine(Path.GetTempPath(), $"zelvo-wm-{Guid.NewGuid():N}");
        var manager = Process.Start(
            new ProcessStartInfo("openbox", ["--startup", $"touch {ready}"])
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        using var watcher = new FileSystemWatcher(Path.GetTempPath(), Path.GetFileName(ready));
        watcher.EnableRaisingEvents = true;
        if (!File.Exists(ready))
            watcher.WaitForChanged(WatcherChangeTypes.Created, TimeSpan.FromSeconds(20));
        File.Delete(ready);
        return new Ending(manager);
    }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }

    private sealed class Ending(Process process) : IDisposable
    {
        public void Dispose()
        {
            // What it started for us may still hold its output open, so this does not wait for that to end.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(5));
            process.Dispose();
        }
    }
}
