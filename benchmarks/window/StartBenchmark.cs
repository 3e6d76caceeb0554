/*
 * Times how long a process takes from its launch until it prints that its window is on screen.
 * Each round starts an empty window, a game on a fresh data folder and a game near the season's
 * end, and the medians become two rows measured against the empty window. StartMs does each timing
 * and ends the process afterwards.
 */
using System.Diagnostics;

namespace Zelvo.Bench;

/// <summary>From starting the game's process to the first frame of its splash, against an empty window.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    public const string OnScreen = "is on screen";

    private const int Starts = 7;

    public IEnumerable<Row> Run()
    {
        using var newcomer = new Desk();
        using var veteran = new Desk();
        ShippedSeason.LaunchNearTheEnd(veteran.DataFolder);
        MainLoop.Reset();

        // In turns, so that all three meet the same load.
        var rounds = Enumerable
            .Range(0, Starts)
            .Select(_ =>
                (
                    Empty: StartMs(() => newcomer.StartAct(Stage.Empty)),
                    First: StartMs(newcomer.StartGame),
                    Late: StartMs(veteran.StartGame)
                )
            )
            .ToList();
        // The rounds are a finished list, so the three medians read the same runs instead of
        // starting new processes. With a floor of 100 ms, both games get a mark of 400 ms.
        var floor = Measure.Median(rounds.Select(round => round.Empty));
        return
        [
            new(
                "first frame, a new game",
                Measure.Median(rounds.Select(round => round.First)),
                floor,
                4 * floor
            ),
            new(
                "first frame, at the season's end",
                Measure.Median(rounds.Select(round => round.Late)),
                floor,
                4 * floor
            ),
        ];
    }

    private static double StartMs(Func<Process> start)
    {
        // Started before the process, so that creating it counts too.
        var clock = Stopwatch.StartNew();
        using var process = start();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.Contains(OnScreen))
                continue;
            clock.Stop();
            process.Kill();
            // Waiting for the end keeps this process from overlapping with the next start.
            process.WaitForExit();
            return clock.Elapsed.TotalMilliseconds;
        }
        // ReadLine gives null once the output closes, here without the expected line.
        throw new IOException("No window opened.");
    }
}
