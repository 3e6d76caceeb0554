using Zelvo.Desktop;

namespace Zelvo.Bench;

internal sealed record ScreenFrames(string Name, int Frames, double P99Ms, double P999Ms, double WorstMs);

internal sealed record FrameReport(ScreenFrames[] Screens, double PeakMegabytes);

/// <summary>Steps the clock, and files the processor time of each frame under the screen that it showed.</summary>
/// <param name="screen">Null for a frame that is not to count.</param>
internal sealed class FrameTimer(Func<string?> screen) : IPace
{
    private readonly SteppedPace _pace = new();
    private readonly OrderedDictionary<string, List<double>> _frames = [];
    private double? _began;

    // The first frame builds the phone, and is the start benchmark's business.
    private bool _started;

    public double AwaitFrame()
    {
        if (Measure.ThreadMs() - _began is { } ms && screen() is { } name)
        {
            _frames.TryAdd(name, []);
            _frames[name].Add(ms);
        }
        var seconds = _pace.AwaitFrame();
        (_began, _started) = (_started ? Measure.ThreadMs() : null, true);
        return seconds;
    }

    public FrameReport Report() =>
        new(
            [
                .. _frames.Select(screen => new ScreenFrames(
                    screen.Key,
                    screen.Value.Count,
                    Measure.Percentile(screen.Value, 99),
                    Measure.Percentile(screen.Value, 99.9),
                    screen.Value.Max()
                )),
            ],
            Measure.PeakMegabytes()
        );
}
