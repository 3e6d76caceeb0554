using System.Runtime.CompilerServices;

namespace Zelvo.Driver;

/// <summary>
/// Uses the scene as a person would: by pointer and keys, on the stepped clock. It starts from a clean process
/// state, and an exception logged in any frame fails the test there.
/// </summary>
public partial class UiDriver : IDisposable
{
    private static readonly TimeSpan WorkLimit = TimeSpan.FromMinutes(1);
    private const int LinesOnTimeout = 30;

    private readonly List<LogLine> _log = [];
    private int _checkedLines;

    public UiDriver()
    {
        MainLoop.Reset();
        Log.Written += Record;
    }

    /// <summary>Whether frames wait for requests and decoders; off, a test can act while one is under way.</summary>
    public bool WaitsForWork { get; set; } = true;

    /// <summary>For a test that provokes an exception on purpose.</summary>
    public bool AllowsExceptions { get; set; }

    public IReadOnlyList<LogLine> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (WaitsForWork && !Work.WaitIdle(WorkLimit))
                throw new TimeoutException("Work off the main thread did not end.");
            MainLoop.Step();
            ThrowOnLoggedException();
        }
    }

    public void Wait(double seconds) => Frames(Maths.Round(seconds / MainLoop.FrameSeconds));

    /// <summary>Runs frames until the condition holds, and answers how many seconds of game time that took.</summary>
    public double Until(
        Func<bool> condition,
        double limitSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var start = FrameClock.Now;
        while (!condition())
        {
            if (FrameClock.Since(start) > limitSeconds)
                throw new TimeoutException(
                    $"Not after {limitSeconds} s: {what}\nOn screen: {string.Join(" | ", Texts())}\n"
                        + $"Last logged:\n{string.Join("\n", Logged.TakeLast(LinesOnTimeout).Select(line => line.Text))}"
                );
            Frames();
        }
        return FrameClock.Now - start;
    }

    /// <summary>
    /// How long the loop could sleep after a frame that changed nothing: the frames run are drawn, as a window
    /// draws them, until one finds nothing new to draw.
    /// </summary>
    public double SecondsItMaySleep()
    {
        using var screen = new SkiaSharp.SKBitmap(100, 200);
        using var canvas = new SkiaSharp.SKCanvas(screen);
        for (var frame = 0; frame < 2; frame++)
        {
            Frames();
            Renderer.DrawChanges(canvas, new(screen.Width, screen.Height));
        }
        return MainLoop.SecondsUntilDue();
    }

    /// <summary>Writes the screen as a PNG of this many pixels a point.</summary>
    public void Shot(string path, float scale = 2)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.Png(scale));
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        // A request still under way may yet write into a folder that the test is about to delete.
        Work.WaitIdle(WorkLimit);
        Log.Written -= Record;
        MainLoop.Reset();
    }

    private void Record(LogLine line)
    {
        lock (_log)
            _log.Add(line);
    }

    private void ThrowOnLoggedException()
    {
        lock (_log)
        {
            while (_checkedLines < _log.Count)
            {
                if (_log[_checkedLines++] is { Kind: LogKind.Exception } line && !AllowsExceptions)
                    throw new InvalidOperationException($"{line.Text}\n{line.Stack}");
            }
        }
    }
}
