using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Core;

/// <summary>
/// A line that opens with the time, as a watcher's log does ("18:13. He has asked…"), says what the clock reads:
/// the clock moves on to it, though never back, nor further than an hour at one line.
/// </summary>
public static partial class StatedClock
{
    private const int MostMinutesAhead = 60;

    public static string? After(string? clock, string? line)
    {
        if (clock is null || line is null || Opening().Match(line) is not { Success: true } stated)
            return clock;
        if (MinutesOf(clock) is not { } now || MinutesOf(stated.Groups[1].Value) is not { } then)
            return clock;
        var ahead = (then - now + 24 * 60) % (24 * 60);
        return ahead is > 0 and <= MostMinutesAhead ? stated.Groups[1].Value : clock;
    }

    /// <summary>The minutes since midnight of a clock such as "18:13"; none for anything else.</summary>
    public static int? MinutesOf(string? clock) =>
        TimeOnly.TryParseExact(
            clock,
            "HH:mm",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var time
        )
            ? time.Hour * 60 + time.Minute
            : null;

    [GeneratedRegex(@"^([0-2][0-9]:[0-5][0-9])\.\s")]
    private static partial Regex Opening();
}
