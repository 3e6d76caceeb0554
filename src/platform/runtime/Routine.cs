namespace Zelvo.Platform;

/// <summary>
/// Work spread over frames. It ends by itself, by an exception (which is logged), by <see cref="Stop"/> or with its
/// host; hiding the host does not end it. However it ends, its <c>finally</c> blocks run.
/// </summary>
public sealed class Routine
{
    // A sum of frame times may fall a hair short of the round number it stands for.
    private const double Slack = 1e-6;

    private static readonly List<Routine> All = [];

    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private readonly Component _host;
    private Wait _wait;
    private double _waitingSince;
    private long _waitingSinceFrame;
    private bool _stepping;

    internal Routine(Component host, IEnumerable<Wait> steps)
    {
        _host = host;
        Running = host.Alive;
        if (!Running)
            return;
        _nesting.Push(steps.GetEnumerator());
        All.Add(this);
        Resume();
    }

    public bool Running { get; private set; }

    public void Stop()
    {
        Running = false;
        // A routine that stops itself is unwound once its step has returned.
        while (!_stepping && _nesting.TryPop(out var steps))
            Log.Guard(steps, static steps => steps.Dispose());
    }

    internal static void ResumeDue(bool frameEnd)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            if (routine.Running && routine._host.Alive && routine.IsDue(frameEnd))
                routine.Resume();
        }
        All.RemoveAll(static routine => !routine.Running);
    }

    /// <summary>
    /// Asks again, at the end of a frame, every condition that waits on events rather than on each frame, so that what
    /// the frame changed after it was asked is seen before the loop sleeps. Between frames nothing changes but by an
    /// event, posted work or the clock, and each of these brings a frame of its own.
    /// </summary>
    internal static void ResumeAwaitingEvents()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            if (
                routine.Running
                && routine._host.Alive
                && routine._wait is { Condition: not null, DueAt: not null }
            )
                routine.Resume();
        }
        All.RemoveAll(static routine => !routine.Running);
    }

    /// <summary>When the earliest routine is due: now for one that waits on a frame, or on a condition it must ask.</summary>
    internal static double NextDue()
    {
        var due = double.PositiveInfinity;
        foreach (var routine in All)
        {
            if (routine.Running && routine._host.Alive)
                due = Math.Min(due, routine.DueAt);
        }
        return due;
    }

    /// <summary>Stops every routine, as at process start: none outlives a reset, whatever became of its host.</summary>
    internal static void Reset()
    {
        foreach (var routine in All.ToArray())
            routine.Stop();
        All.Clear();
    }

    internal static void StopHostedBy(Component host)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i]._host == host)
                All[i].Stop();
        }
    }

    private double DueAt =>
        _wait.Condition is not null ? _wait.DueAt?.Invoke() ?? FrameClock.Now
        : _wait.ForFrameEnd ? FrameClock.Now
        : _wait.SleepUntil ?? _waitingSince + _wait.Delay;

    private bool IsDue(bool frameEnd) =>
        _wait.ForFrameEnd
            ? frameEnd
            : !frameEnd
                && FrameClock.FrameCount > _waitingSinceFrame
                && FrameClock.Now - _waitingSince >= _wait.Delay - Slack;

    private void Resume()
    {
        _stepping = true;
        try
        {
            while (Running && _host.Alive && (_wait.Condition?.Invoke() ?? true) && Step()) { }
        }
        catch (Exception fault)
        {
            Running = false;
            Log.Exception(fault);
        }
        _stepping = false;
        if (!Running)
            Stop();
    }

    /// <summary>Runs to the next yield; true when the routine may go straight on.</summary>
    private bool Step()
    {
        var steps = _nesting.Peek();
        if (!steps.MoveNext())
        {
            _nesting.Pop().Dispose();
            _wait = default;
            Running &= _nesting.Count > 0;
            return true;
        }

        (_wait, _waitingSince, _waitingSinceFrame) = (steps.Current, FrameClock.Now, FrameClock.FrameCount);
        if (_wait.Steps is { } nested)
            _nesting.Push(nested.GetEnumerator());
        return _wait.Steps is not null || _wait.Condition is not null;
    }
}
