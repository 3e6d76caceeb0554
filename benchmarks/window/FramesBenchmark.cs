namespace Zelvo.Bench;

/// <summary>Every frame of an act, from reading the events to handing over the pixels, and the process's memory.</summary>
/// <remarks>
/// A frame's mark is a multiple of bare Skia's frame in the same run, so that it means the same on a slower machine:
/// the slowest frame in a hundred may take a few of them, and the slowest in a thousand a few more. Both count the
/// drawing thread's processor time, which a program sharing the machine hardly changes.
/// </remarks>
internal sealed class FramesBenchmark(string act) : IBenchmark
{
    private const double FloorsAtP99 = 8;
    private const double FloorsAtP999 = 24;
    private const double ReachMegabytes = 220;

    public IEnumerable<Row> Run()
    {
        using var desk = new Desk();
        var (before, empty) = (BareSkia.FrameMs(processorTime: true), desk.Watch<Idling>(Stage.Empty));
        var report = desk.Watch<FrameReport>(act);
        // Taken before and after an act that lasts a minute, in which a shared machine's load may change.
        var bare = (before + BareSkia.FrameMs(processorTime: true)) / 2;
        return
        [
            .. report.Screens.SelectMany(screen =>
                new Row[]
                {
                    new($"p99 frame, {screen.Name}", screen.P99Ms, bare, FloorsAtP99 * bare),
                    new($"p99.9 frame, {screen.Name}", screen.P999Ms, bare, FloorsAtP999 * bare)
                    {
                        Note = $"worst of {screen.Frames}: {screen.WorstMs:0} ms",
                    },
                }
            ),
            new("peak memory", report.PeakMegabytes, empty.PeakMegabytes, ReachMegabytes, "MB"),
        ];
    }
}
