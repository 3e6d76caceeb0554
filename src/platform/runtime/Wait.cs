namespace Zelvo.Platform;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    internal double Delay { get; private init; }
    internal bool ForFrameEnd { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    /// <summary>The next end of a frame, after its late updates.</summary>
    public static Wait EndOfFrame => new() { ForFrameEnd = true };

    /// <summary>That long, and at least a frame.</summary>
    public static Wait Seconds(double seconds) => new() { Delay = seconds };

    /// <summary>Asks once a frame, and costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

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
