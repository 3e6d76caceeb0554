using System.Collections.Concurrent;

namespace Zelvo.Platform;

/// <summary>The way back from other threads: what is posted here runs at the start of the next frame.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _posted = new();
    private static int _sleeping;

    /// <summary>Called on the posting thread when work is posted while the main thread sleeps, to wake it.</summary>
    public static Action? Wake { get; set; }

    public static void Post(Action action) => Enqueue(_posted, action);

    /// <summary>
    /// Sleeps on the main thread for as long as <paramref name="sleep"/> does, and no longer than until work is posted,
    /// which calls <see cref="Wake"/>; not at all when some already waits.
    /// </summary>
    public static void Sleep(Action sleep)
    {
        Interlocked.Exchange(ref _sleeping, 1);
        try
        {
            // Posted before the mark was up, it would have woken nobody.
            if (_posted.IsEmpty)
                sleep();
        }
        finally
        {
            Volatile.Write(ref _sleeping, 0);
        }
    }

    /// <summary>
    /// Hands a task's outcome to the main thread. A task that waits on a person or on news, and so has no end in
    /// sight, is <paramref name="openEnded"/>: a stepped clock does not wait for it.
    /// </summary>
    public static void Continue<T>(Task<T> task, Action<Outcome<T>> then, bool openEnded = false)
    {
        var delivery = Deliver(task, then, _posted);
        if (!openEnded)
            Work.Track(delivery);
    }

    /// <summary>The same for a task without a value; the callback gets its fault, or null.</summary>
    public static void Continue(Task task, Action<Exception?> then, bool openEnded = false) =>
        Continue(Completion(task), outcome => then(outcome.Fault), openEnded);

    internal static void RunPosted()
    {
        // What these post in turn belongs to the next frame.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    // Tasks still under way keep the old queue, which nobody reads.
    internal static void Reset() => (_posted, Wake) = (new(), null);

    private static async Task Deliver<T>(Task<T> task, Action<Outcome<T>> then, ConcurrentQueue<Action> queue)
    {
        Outcome<T> outcome;
        try
        {
            outcome = new(await task.ConfigureAwait(false), null);
        }
        catch (Exception fault)
        {
            outcome = new(default, fault);
        }
        Enqueue(queue, () => then(outcome));
    }

    private static void Enqueue(ConcurrentQueue<Action> queue, Action action)
    {
        queue.Enqueue(action);
        // Either the sleeper sees the work, or this sees the sleeper: neither read may come before the other's write.
        Interlocked.MemoryBarrier();
        if (Volatile.Read(ref _sleeping) == 1)
            Wake?.Invoke();
    }

    private static async Task<bool> Completion(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }
}
