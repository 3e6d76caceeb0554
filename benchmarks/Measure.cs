using System.Diagnostics;

namespace Zelvo.Bench;

internal static class Measure
{
    // Long enough for the runtime to have compiled the hot paths a second time.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>The warm median time of an action.</summary>
    public static double MedianMs(Action action, int runs = 41)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            action();
        return Median(Enumerable.Range(0, runs).Select(_ => OnceMs(action)));
    }

    public static double OnceMs(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
