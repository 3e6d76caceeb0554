namespace Zelvo.Platform;

/// <summary>The small sums that animation keeps needing.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Stays between the two ends; <see cref="float.Lerp"/> is the one that overshoots.</summary>
    public static float Mix(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>How far a value lies from one end to the other, 0 to 1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    public static float MoveToward(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>The remainder, never negative.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    public static int Round(double value) => (int)Math.Round(value);

    /// <summary>Smooth noise from 0 to 1, the same for the same point, with features about one unit across.</summary>
    public static float Noise(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var across = Smooth(x - column);
        var below = float.Lerp(Lattice(column, row), Lattice(column + 1, row), across);
        var above = float.Lerp(Lattice(column, row + 1), Lattice(column + 1, row + 1), across);
        return float.Lerp(below, above, Smooth(y - row));
    }

    private static float Lattice(int column, int row)
    {
        var hash = unchecked((uint)(column * 374761393 + row * 668265263));
        hash = unchecked((hash ^ (hash >> 13)) * 1274126177);
        return (hash ^ (hash >> 16)) / (float)uint.MaxValue;
    }
}
