namespace Zelvo;

/// <summary>How many seconds a line takes to arrive. On the lock screen they come slowly enough to read each card.</summary>
internal static class LineTiming
{
    /// <summary>The very first notification, which the player is sitting there waiting for.</summary>
    public const float FirstPush = 0.2f;

    private const float Shortest = 1.6f;
    private const float OnLockScreen = 3.4f;

    /// <summary>A line from the system, an app or a stranger: nobody is seen typing it.</summary>
    public static float Notice(string? sender, bool locked, string pace) =>
        locked
            ? OnLockScreen
            : Math.Max(Shortest, (sender == "system" ? 1.4f : 2.2f) * Pacing.WaitScale(pace));

    public static float Typed(string text, bool attachment, bool locked, string pace) =>
        Math.Max(locked ? OnLockScreen : Shortest, attachment ? 0 : Pacing.DelayMs(text, pace) / 1000f);

    /// <summary>The part of a typed line's delay that passes before the dots appear.</summary>
    public static float TypingPause(float delay) => Math.Clamp(0.28f * delay, 0.3f, 0.6f);
}
