namespace Zelvo;

/// <summary>How long ago a line came, by the story's clock rather than the player's.</summary>
internal static class StoryAge
{
    private const int MinutesADay = 24 * 60;

    /// <summary>The minutes from one story time ("HH:mm") to a later one, across midnight; none when either is unknown.</summary>
    public static int? Minutes(string? then, string? now) =>
        Parse(then) is { } from && Parse(now) is { } to ? (to - from + MinutesADay) % MinutesADay : null;

    /// <param name="nights">How many nights of the show ago the line came; a clock alone cannot tell those apart.</param>
    public static string Text(string? then, string? now, int nights = 0) =>
        nights > 0
            ? Loc.F("ui.ago.d", nights)
            : Minutes(then, now) switch
            {
                null or 0 => Loc.T("ui.now"),
                < 60 and var minutes => Loc.F("ui.ago.min", minutes),
                var minutes => Loc.F("ui.ago.h", minutes / 60),
            };

    private static int? Parse(string? clock) => StatedClock.MinutesOf(clock);
}
