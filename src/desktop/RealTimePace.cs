using System.Diagnostics;

namespace Zelvo.Desktop;

/// <summary>Sixty frames a second by the wall clock.</summary>
internal sealed class RealTimePace : IPace
{
    /// <summary>After a stall or a suspended machine the story goes on where it was, instead of leaping ahead.</summary>
    private const double LongestFrame = 0.5;

    private readonly Stopwatch _clock = new();
    private double _last;
    private double _due;

    public RealTimePace()
    {
        (FrameClock.IsStepped, FrameClock.UtcNow) = (false, DateTime.UtcNow);
        Chance.Seed(Random.Shared.Next());
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    public double AwaitFrame()
    {
        _clock.Start();
        if (_due - Now is > 0 and var early)
            Thread.Sleep((int)Math.Ceiling(early * 1000));

        var now = Now;
        var seconds = Math.Min(now - _last, LongestFrame);
        (_last, _due) = (now, Math.Max(_due + MainLoop.FrameSeconds, now));
        // The frame itself adds its seconds.
        FrameClock.UtcNow = DateTime.UtcNow.AddSeconds(-seconds);
        return seconds;
    }
}
