namespace Zelvo.Platform;

/// <summary>The one clock. It moves only between frames, by as much as the host says.</summary>
public static class FrameClock
{
    private static readonly DateTime DefaultStart = new(2027, 3, 12, 21, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds since the start of the process.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds between the last frame and this one.</summary>
    public static float Delta { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>The date and time. It runs on with the frames; a real-time host sets it before each.</summary>
    public static DateTime UtcNow { get; set; } = DefaultStart;

    /// <summary>Whether frames are stepped as fast as they come, with no regard to real time.</summary>
    public static bool IsStepped { get; set; } = true;

    /// <summary>Seconds since an earlier reading of <see cref="Now"/>.</summary>
    public static float Since(double then) => (float)(Now - then);

    internal static void Advance(double seconds)
    {
        Now += seconds;
        Delta = (float)seconds;
        FrameCount++;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    internal static void Reset() => (Now, Delta, FrameCount, UtcNow) = (0, 0, 0, DefaultStart);
}
