namespace Zelvo.Bench;

/// <summary>Every frame of an act, from reading the events to handing over the pixels, and the process's memory.</summary>
internal sealed class FramesBenchmark(string act) : IBenchmark
{
    private const double ReachMs = 8;
    private const double ReachMegabytes = 250;

    public IEnumerable<Row> Run()
    {
        using var desk = new Desk();
        var (bare, empty) = (BareSkia.FrameMs(), desk.Watch<Idling>(Stage.Empty));
        var report = desk.Watch<FrameReport>(act);
        return
        [
            .. report.Screens.Select(screen => new Row(
                $"p99 frame, {screen.Name}",
                screen.P99Ms,
                bare,
                ReachMs
            )
            {
                Note = $"worst of {screen.Frames}: {screen.WorstMs:0} ms",
            }),
            new("peak memory", report.PeakMegabytes, empty.PeakMegabytes, ReachMegabytes, "MB"),
        ];
    }
}
