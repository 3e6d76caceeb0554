namespace Zelvo.Platform;

internal static class Timers
{
    /// <summary>A cancellation whose timer runs on this clock, or on the system's timers when there is none.</summary>
    public static CancellationTokenSource Source(TimeProvider? clock) =>
        clock is null ? new() : new(Timeout.InfiniteTimeSpan, clock);
}
