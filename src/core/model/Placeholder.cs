using System.Globalization;

namespace Zelvo.Core;

/// <summary>What a "{name}" in a message stands for: a variable, written as a number or as stars.</summary>
public sealed record Placeholder(string? Var, string Format)
{
    private const int MaxStars = 5;

    public string Show(double value)
    {
        if (Format != "stars")
            return value.ToString("0.##", CultureInfo.InvariantCulture);
        var filled = (int)Math.Clamp(value, 0, MaxStars);
        return new string('★', filled).PadRight(MaxStars, '☆');
    }
}
