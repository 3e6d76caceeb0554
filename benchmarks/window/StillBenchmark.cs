/*
 * Runs the empty window and then the still act in child processes, and turns each idle reading
 * into a row of processor use with the empty window as its floor.
 */
namespace Zelvo.Bench;

/// <summary>The whole process, music included, on screens that are left alone.</summary>
internal sealed class StillBenchmark : IBenchmark
{
    private const double ReachPercent = 2;

    public IEnumerable<Row> Run()
    {
        using var desk = new Desk();
        var floor = desk.Watch<Idling>(Stage.Empty).CorePercent;
        // The act runs here, while the desk is open; only the shaping into rows is deferred.
        return desk.Watch<Idling[]>(Stage.Still)
            .Select(still => new Row(
                $"{still.Screen}, of a core",
                still.CorePercent,
                floor,
                ReachPercent,
                "%"
            )
            {
                Note =
                    $"allocates {still.KilobytesASecond:0} kB/s, {still.FramesASecond:0.#} frames a second",
            });
    }
}
