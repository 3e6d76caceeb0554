namespace Zelvo.Platform;

/// <summary>
/// What is under way off the main thread. A stepped clock waits for it, or a request would time out in no real time.
/// </summary>
public static class Work
{
    private static readonly object Gate = new();
    private static int _open;

    public static bool Busy => Volatile.Read(ref _open) > 0;

    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        Interlocked.Increment(ref _open);
        task.ContinueWith(_ => Finish(), TaskScheduler.Default);
        return task;
    }

    /// <summary>Blocks until nothing is under way; false when that took longer than the limit.</summary>
    public static bool WaitIdle(TimeSpan limit)
    {
        lock (Gate)
            return !Busy || Monitor.Wait(Gate, limit);
    }

    private static void Finish()
    {
        lock (Gate)
        {
            if (Interlocked.Decrement(ref _open) == 0)
                Monitor.PulseAll(Gate);
        }
    }
}
