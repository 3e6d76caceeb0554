namespace Zelvo;

/// <summary>A length such as "1:05", as calls, clips and recordings show theirs.</summary>
internal static class MinutesSeconds
{
    /// <summary>"1:05", in the whole seconds that have passed.</summary>
    public static string Format(float seconds) => Format(Math.Truncate((double)seconds));

    /// <summary>"1:05", to the nearest second.</summary>
    public static string Format(double seconds)
    {
        var whole = double.IsFinite(seconds) ? Math.Max(0, Maths.Round(seconds)) : 0;
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>The seconds in a length such as "1:05", or null when it is not one.</summary>
    public static double? Parse(string? clock) =>
        clock?.Split(':') is [var minutes, var seconds]
        && int.TryParse(minutes, out var m)
        && int.TryParse(seconds, out var s)
        && m >= 0
        && s is >= 0 and < 60
            ? m * 60 + s
            : null;
}
