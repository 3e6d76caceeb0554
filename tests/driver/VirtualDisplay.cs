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

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }
}
