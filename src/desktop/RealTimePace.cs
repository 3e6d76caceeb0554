using System.Diagnostics;

namespace Zelvo.Desktop;

/// <summary>
/// Sixty frames a second by the wall clock while anything moves, and none while nothing is due: then it sleeps until
/// the next thing is, or until an event or posted work wakes it.
/// </summary>
internal sealed class RealTimePace : IPace
{
    /// <summary>After a stall or a suspended machine the story goes on where it was, instead of leaping ahead.</summary>
    private const double LongestFrame = 0.5;

    /// <summary>
    /// The longest sleep: what a frame would have caught and nobody said was due still comes, if a second late.
    /// </summary>
    private const double LongestSleep = 1;

    private readonly Func<double> _clock;
    private readonly Action<double> _nap;
    private readonly Action<double> _sleep;
    private double _last;
    private double _due;

    /// <param name="sleep">Waits that many seconds, or less when an event comes or <see cref="MainThread.Wake"/> is called.</param>
    public RealTimePace(Action<double> sleep)
        : this(sleep, WallClock(), seconds => Thread.Sleep(TimeSpan.FromSeconds(seconds))) { }

    /// <param name="clock">The wall clock, in seconds.</param>
    /// <param name="nap">Waits that many seconds for the next frame, through anything.</param>
    internal RealTimePace(Action<double> sleep, Func<double> clock, Action<double> nap)
    {
        (_sleep, _clock, _nap) = (sleep, clock, nap);
        (_last, _due) = (clock(), clock());
        (FrameClock.IsStepped, FrameClock.UtcNow) = (false, DateTime.UtcNow);
        Chance.Seed(Random.Shared.Next());
    }

    /// <summary>Whether the last wait was a sleep rather than the pause between two frames.</summary>
    public bool Slept { get; private set; }

    private static Func<double> WallClock()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }

    public double AwaitFrame()
    {
        // A wait shorter than a frame is one frame's pause: the next frame is due anyway.
        var idle = Math.Min(MainLoop.SecondsUntilDue(), LongestSleep);
        Slept = idle > MainLoop.FrameSeconds;
        var wake = Slept ? _last + idle : _due;
        if (wake - _clock() is > 0 and var early)
        {
            if (Slept)
                MainThread.Sleep(() => _sleep(early));
            else
                _nap(early);
        }

        var now = _clock();
        // A sleep is no stall: the frame after it covers all of it, so that what was due is on time.
        var seconds = Math.Min(now - _last, LongestFrame + (Slept ? idle : 0));
        // After a sleep the frames keep their pace from its end, instead of catching up on those it left out.
        var next = Slept ? now + MainLoop.FrameSeconds : Math.Max(_due + MainLoop.FrameSeconds, now);
        (_last, _due) = (now, next);
        // The frame itself adds its seconds.
        FrameClock.UtcNow = DateTime.UtcNow.AddSeconds(-seconds);
        return seconds;
    }
}
