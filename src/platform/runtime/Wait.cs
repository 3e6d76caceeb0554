namespace Zelvo.Platform;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    internal double Delay { get; private init; }
    internal bool ForFrameEnd { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    /// <summary>For a condition: the time by the frame clock by which it may have come true, if nothing else happens.</summary>
    internal Func<double>? DueAt { get; private init; }

    /// <summary>For a frame: how long the loop may put it off.</summary>
    internal double? SleepUntil { get; private init; }

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    /// <summary>
    /// The next frame, which the loop may put off until that time by the frame clock when nothing else is due: for a
    /// routine that counts frames towards a moment, and does nothing else until then.
    /// </summary>
    public static Wait FrameBefore(double time) => new() { SleepUntil = time };

    /// <summary>The next end of a frame, after its late updates.</summary>
    public static Wait EndOfFrame => new() { ForFrameEnd = true };

    /// <summary>That long, and at least a frame.</summary>
    public static Wait Seconds(double seconds) => new() { Delay = seconds };

    /// <summary>Asks once a frame, and costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>
    /// The same, for a condition that only time makes true, or something that brings a frame of its own: an event,
    /// posted work, a change made in any frame (the condition is asked again at the end of each). While nothing is due
    /// sooner the loop sleeps until <paramref name="dueAt"/>, the time by the frame clock at which it may hold.
    /// </summary>
    public static Wait Until(Func<bool> condition, Func<double> dueAt) =>
        new() { Condition = condition, DueAt = dueAt };

    /// <summary>The same, for a condition that time alone never makes true, such as the player's answer.</summary>
    public static Wait UntilEvent(Func<bool> condition) =>
        Until(condition, static () => double.PositiveInfinity);

    /// <summary>The same, but gives up once more than that many seconds have passed.</summary>
    public static Wait AtMost(double seconds, Func<bool> condition)
    {
        var start = FrameClock.Now;
        return Until(() => condition() || FrameClock.Since(start) > seconds);
    }

    /// <summary>Runs a nested routine to its end; one that ends at once costs no frame.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };

    /// <summary>Until the task has ended and <paramref name="take"/> has had its outcome.</summary>
    public static Wait For<T>(Task<T> task, Action<Outcome<T>> take)
    {
        Outcome<T>? ended = null;
        MainThread.Continue(task, outcome => ended = outcome);
        return Until(() =>
        {
            if (ended is { } outcome)
                take(outcome);
            return ended is not null;
        });
    }
}
