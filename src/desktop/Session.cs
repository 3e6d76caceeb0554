using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

internal enum RunMode
{
    Window,
    Headless,

    /// <summary>Headless, on a clock that steps a sixtieth of a second a frame and never sleeps.</summary>
    Fast,
}

/// <summary>One run of the game, from claiming its data folder to the exit status.</summary>
internal static class Session
{
    private const int Failure = 1;
    private const int Interrupted = 130;
    private const int Terminated = 143;

    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(2);

    /// <param name="pace">In place of the mode's own.</param>
    /// <param name="readAhead">Starts reading what the launch needs, while the window opens.</param>
    /// <param name="missingTools">The player's own words for programs that are missing, once the store is open.</param>
    public static int Run(
        RunMode mode,
        Action launch,
        IPace? pace = null,
        Action? readAhead = null,
        Func<string?>? missingTools = null
    )
    {
        using var folder = DataFolder.Choose(headless: mode != RunMode.Window);
        if (!folder.TryClaim())
        {
            Console.Error.WriteLine($"Zelvo is already running with the data folder {folder.Path}.");
            return Failure;
        }

        using var log = new LogWriter(folder.Path);
        using var trim = HeapTrim.Start();
        using var interrupt = QuitOn(PosixSignal.SIGINT, Interrupted);
        using var terminate = QuitOn(PosixSignal.SIGTERM, Terminated);
        try
        {
            return Play(mode, folder.Path, launch, pace, readAhead, missingTools);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return Failure;
        }
        finally
        {
            // Ends the decoders with the scene, and flushes the store.
            MainLoop.Reset();
        }
    }

    private static int Play(
        RunMode mode,
        string folder,
        Action launch,
        IPace? pace,
        Action? readAhead,
        Func<string?>? missingTools
    )
    {
        Folders.Data = folder;
        var running = Stopwatch.StartNew();
        Host.RealElapsed = () => running.Elapsed;
        // The store loads while the window opens.
        var loading = Task.Run(() => Store.Open(folder));
        readAhead?.Invoke();
        using (var window = mode == RunMode.Window ? DesktopHost.Open() : null)
        {
            loading.Wait();
            if (mode == RunMode.Window && window is null)
                return Failure;
            if (MediaTools.Missing() is { } missing)
            {
                Log.Warn(missing);
                window?.Tell(missingTools?.Invoke() ?? missing);
            }

            pace ??= mode == RunMode.Fast ? new SteppedPace() : RealTime(window);
            launch();
            while (Host.ExitStatus is null)
            {
                var seconds = pace.AwaitFrame();
                window?.ReadEvents();
                MainLoop.Step(seconds);
                window?.Present();
            }
            if (Host.Failure is { } failure)
                window?.Tell(failure, failure: true);
            MainLoop.SetPaused(true);
        }
        FinishRequests();
        return Host.ExitStatus.Value;
    }

    /// <summary>Real time, asleep while nothing is due: in the window until an event, or else until posted work.</summary>
    private static RealTimePace RealTime(DesktopHost? window)
    {
        if (window is not null)
        {
            MainThread.Wake = window.Wake;
            return new(window.Sleep);
        }
        var posted = new AutoResetEvent(false);
        MainThread.Wake = () => posted.Set();
        return new(seconds => posted.WaitOne(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>The pause that closing raises may have begun a last push to the cloud.</summary>
    private static void FinishRequests()
    {
        Store.Flush();
        var waited = Stopwatch.StartNew();
        while (Work.Busy && LastWords - waited.Elapsed is { Ticks: > 0 } left && Work.WaitIdle(left))
            MainLoop.Step(0);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, int status)
    {
        var asked = false;
        return PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends a game that is too stuck to answer the first.
                context.Cancel = !asked;
                asked = true;
                MainThread.Post(() => Host.Quit(status));
            }
        );
    }
}
