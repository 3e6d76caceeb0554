/*
 * Measures what the game costs as a process of its own: its time to the first window, its share of
 * a core and its memory. Run builds the game, then observes three programs on one virtual display:
 * the empty window, the game on its first run, and the game after its introduction. Observe starts
 * each program several times through WhileOpen, which waits for a line on standard output and
 * kills the program afterwards. The order matters, as both game runs share a data folder that is
 * prepared between them.
 */
using System.Diagnostics;
using Zelvo.Driver;
using static SDL.SDL3;

namespace Zelvo.Bench;

/// <summary>The game as ./play starts it, in a real window, against a window with nothing in it.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    /// <summary>Given this argument, the benchmark program is the empty window.</summary>
    public const string EmptyWindowArgument = "--empty-window";

    private const string Game = "artifacts/play/zelvo.dll";
    /// <summary>
    /// WhileOpen looks for these words in a program's output, so the game has to print them as
    /// well.
    /// </summary>
    private const string OnScreen = "is on screen";
    private const int Starts = 5;

    // Long enough for the music to be decoded and the runtime to have stopped recompiling.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(8);

    /// <summary>
    /// Never returns; the process that started it ends it by killing it.
    /// </summary>
    public static unsafe void ShowEmptyWindow()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("Empty", (int)Display.SizeInPoints.X, (int)Display.SizeInPoints.Y, 0);
        SDL_ClearSurface(SDL_GetWindowSurface(window), 0, 0, 0, 1);
        SDL_UpdateWindowSurface(window);
        // Printed only after the surface has been shown, as this line stops the clock of the
        // start.
        Console.WriteLine($"An empty window {OnScreen}.");
        while (true)
        {
            // Handling events about 60 times a second makes the floor a window that stays
            // responsive, not a sleeping process.
            SDL_PumpEvents();
            SDL_Delay(16);
        }
    }

    public IEnumerable<Row> Run()
    {
        // The path of the script and that of the game are relative, so the benchmark must run from
        // the folder that holds both.
        Process
            .Start(new ProcessStartInfo("tools/build.sh") { RedirectStandardOutput = true })!
            .WaitForExit();
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var empty = Observe(display, data, typeof(WindowBenchmark).Assembly.Location, EmptyWindowArgument);
        // A first run waits on the language page, where nothing moves; a later one on the lock screen, which shimmers.
        SkipIntroduction(data.Path, languageChosen: false);
        var still = Observe(display, data, Game);
        SkipIntroduction(data.Path, languageChosen: true);
        var locked = Observe(display, data, Game);

        yield return new("start to the first frame", locked.StartMs, empty.StartMs, 4 * empty.StartMs);
        yield return new("memory on the lock screen", locked.Megabytes, empty.Megabytes, null, "MB");
        yield return new(
            "a still screen with music, of a core",
            still.CorePercent,
            empty.CorePercent,
            2,
            "%"
        );
        yield return new("the lock screen, of a core", locked.CorePercent, empty.CorePercent, null, "%");
    }

    private static void SkipIntroduction(string folder, bool languageChosen)
    {
        Store.Open(folder);
        foreach (var key in new[] { "zv.splash_seen", "zv.intro_seen", "zv.onboarded" })
            Store.SetInt(key, 1);
        if (languageChosen)
            Store.SetString("zv.lang", "en");
        // Closed before the game starts, as that process opens the same folder.
        Store.Close();
    }

    private static (double StartMs, double CorePercent, double Megabytes) Observe(
        VirtualDisplay display,
        TempFolder data,
        params string[] program
    )
    {
        var start = new ProcessStartInfo("dotnet", program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["ZV_DATA_DIR"] = data.Path,
            },
        };
        // The start is the median of five launches. The processor and memory figures come from one
        // more launch, left to settle first.
        var startMs = Measure.Median(
            Enumerable.Range(0, Starts).Select(_ => WhileOpen(start, (_, ms) => ms))
        );
        return WhileOpen(
            start,
            (process, _) =>
            {
                System.Threading.Thread.Sleep(Settling);
                var before = process.TotalProcessorTime;
                System.Threading.Thread.Sleep(Watching);
                // Process caches what it has read, so without this the later figures could be old
                // ones.
                process.Refresh();
                return (
                    startMs,
                    100 * (process.TotalProcessorTime - before) / Watching,
                    process.WorkingSet64 / 1e6
                );
            }
        );
    }

    /// <summary>Starts a program, and once its window shows, asks about it and the milliseconds that took.</summary>
    private static T WhileOpen<T>(ProcessStartInfo start, Func<Process, double, T> ask)
    {
        // Started before the process, so that loading the runtime counts too.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        try
        {
            while (
                !(
                    process.StandardOutput.ReadLine()
                    ?? throw new IOException(process.StandardError.ReadToEnd())
                ).Contains(OnScreen)
            ) { }
            return ask(process, clock.Elapsed.TotalMilliseconds);
        }
        finally
        {
            process.Kill();
            // Waits until the process is gone, so that the next start does not overlap with it.
            process.WaitForExit();
        }
    }
}
