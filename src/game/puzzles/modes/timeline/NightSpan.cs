using System.Globalization;

namespace Zelvo;

/// <summary>A stretch of one night, in minutes from the midnight before it.</summary>
internal readonly record struct NightSpan(int A, int B)
{
    private const int Day = 24 * 60;
    private const float LeastMarkGap = 60;

    private static readonly int[] MarkSteps = [10, 15, 20, 30, 60];

    /// <summary>How many minutes a drop may be off.</summary>
    public int Tolerance => Math.Max(3, Maths.Round((B - A) * 0.06));

    public static NightSpan Of(IReadOnlyList<string> range) =>
        new(Mins(range.ElementAtOrDefault(0) ?? "23:50"), Mins(range.ElementAtOrDefault(1) ?? "01:00"));

    /// <summary>Reads "HH:mm", taking the hours before noon for the next day's; -1 when it is no time.</summary>
    public static int Mins(string? time) =>
        time?.Split(':') is [var h, var m, ..]
        && int.TryParse(h, CultureInfo.InvariantCulture, out var hours)
        && int.TryParse(m, CultureInfo.InvariantCulture, out var minutes)
            ? hours * 60 + minutes + (hours < 12 ? Day : 0)
            : -1;

    public static string Hhmm(int minutes) => $"{minutes % Day / 60:00}:{minutes % 60:00}";

    public float Fraction(int minutes) => Maths.Progress(A, B, minutes);

    public int TimeAt(float fraction) => Maths.Round(A + (B - A) * fraction);

    /// <summary>The round times to label on a ruler of this width.</summary>
    public IEnumerable<int> Marks(float width)
    {
        var perMinute = width / (B - A);
        var step = MarkSteps.FirstOrDefault(minutes => perMinute * minutes >= LeastMarkGap, MarkSteps[^1]);
        for (var mark = (int)Math.Ceiling((double)A / step) * step; mark <= B; mark += step)
            yield return mark;
    }
}
