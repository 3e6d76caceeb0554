using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zelvo.Bench;

internal static class Measure
{
    private const int ThreadClock = 3;

    // Long enough for the runtime to have compiled the hot paths a second time.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>The warm median time of an action.</summary>
    public static double MedianMs(Action action, int runs = 41) => MedianMs(action, runs, OnceMs);

    /// <summary>The warm median of the processor time that an action takes on this thread.</summary>
    public static double MedianThreadMs(Action action, int runs = 41) => MedianMs(action, runs, OnceThreadMs);

    /// <summary>
    /// The warm medians of the processor time that two actions take on this thread, timed in turns so that both meet
    /// the same load.
    /// </summary>
    public static (double First, double Second) MedianThreadMsInTurns(
        Action first,
        Action second,
        int runs = 41
    )
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
        {
            first();
            second();
        }
        var (firsts, seconds) = (new List<double>(), new List<double>());
        for (var run = 0; run < runs; run++)
        {
            firsts.Add(OnceThreadMs(first));
            seconds.Add(OnceThreadMs(second));
        }
        return (Median(firsts), Median(seconds));
    }

    /// <summary>The processor time that an action takes on this thread, once.</summary>
    public static double OnceThreadMs(Action action)
    {
        var start = ThreadMs();
        action();
        return ThreadMs() - start;
    }

    private static double MedianMs(Action action, int runs, Func<Action, double> time)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            action();
        return Median(Enumerable.Range(0, runs).Select(_ => time(action)));
    }

    public static double OnceMs(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)((sorted.Length - 1) * percent / 100)];
    }

    /// <summary>The processor time that this thread has used, which other programs' load hardly changes.</summary>
    public static double ThreadMs()
    {
        ClockGetTime(ThreadClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    public static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
