namespace Zelvo.Servers;

/// <summary>
/// A clock that moves only when it is told to, firing the timers it passes in the order they are due. It counts the
/// times that any of its timers is set, by which a test can tell that a party that waits on it has acted.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<Timer> _timers = [];
    private DateTimeOffset _now = new(2027, 3, 12, 21, 0, 0, TimeSpan.Zero);
    private TaskCompletionSource _set = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>How many times a timer has been set or stopped so far.</summary>
    public int Settings { get; private set; }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
            return _now;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    )
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves on by so much, firing each timer that falls due on the way at its own moment.</summary>
    public void Advance(TimeSpan by)
    {
        DateTimeOffset end;
        lock (_gate)
            end = _now + by;
        while (true)
        {
            Timer? due;
            lock (_gate)
            {
                due = _timers.Where(timer => timer.Due <= end).MinBy(timer => timer.Due);
                if (due is null)
                {
                    _now = end;
                    return;
                }
                _now = due.Due!.Value;
                due.Due = due.Period is { } period ? _now + period : null;
            }
            due.Fire();
        }
    }

    /// <summary>Completes once a timer has been set more than so many times in all, or when cancelled.</summary>
    public async Task SetAfter(int settings, CancellationToken cancel)
    {
        while (true)
        {
            Task set;
            lock (_gate)
            {
                if (Settings > settings)
                    return;
                set = _set.Task;
            }
            await set.WaitAsync(cancel);
        }
    }

    private sealed class Timer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? Due { get; set; }
        public TimeSpan? Period { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            TaskCompletionSource set;
            lock (clock._gate)
            {
                Due = dueTime == Timeout.InfiniteTimeSpan ? null : clock._now + dueTime;
                Period = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? null : period;
                if (!clock._timers.Contains(this))
                    clock._timers.Add(this);
                clock.Settings++;
                (set, clock._set) = (clock._set, new(TaskCreationOptions.RunContinuationsAsynchronously));
            }
            set.SetResult();
            return true;
        }

        public void Dispose()
        {
            lock (clock._gate)
                clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
