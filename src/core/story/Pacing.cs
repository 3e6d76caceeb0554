namespace Zelvo.Core;

/// <summary>How long lines take to arrive at each reading pace: "fast", "slow", or anything else for natural.</summary>
public static class Pacing
{
    private const int PerCharMs = 45;
    private const int CapMs = 4000;

    public static int BaseMs(string? pace) => Rule(pace).BaseMs;

    /// <summary>The factor for scripted waits.</summary>
    public static float WaitScale(string? pace) => Rule(pace).WaitScale;

    public static int DelayMs(string? text, string? pace)
    {
        var rule = Rule(pace);
        return Math.Min(rule.CapMs, rule.BaseMs + rule.PerCharMs * (text?.Length ?? 0));
    }

    private static (int BaseMs, int PerCharMs, int CapMs, float WaitScale) Rule(string? pace) =>
        pace switch
        {
            "fast" => (900, 30, 2600, 0.75f),
            "slow" => (2000, 60, 5200, 1.5f),
            _ => (1400, PerCharMs, CapMs, 1.15f),
        };
}
