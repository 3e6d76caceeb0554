namespace Zelvo;

/// <summary>An easing curve from (0, 0) to (1, 1), given by its two control points.</summary>
internal readonly struct Bezier(float x1, float y1, float x2, float y2)
{
    private const int NewtonSteps = 8;

    public static Bezier Linear => new(0, 0, 1, 1);

    /// <summary>The eased value at a linear progress: exactly 0 and 1 at the ends, whatever happens between.</summary>
    public float Ease(float x)
    {
        if (x is <= 0 or >= 1)
            return Math.Clamp(x, 0, 1);
        var t = x;
        for (var step = 0; step < NewtonSteps; step++)
        {
            var (error, slope) = (B(x1, x2, t) - x, D(x1, x2, t));
            if (MathF.Abs(error) < 1e-4f || MathF.Abs(slope) < 1e-6f)
                break;
            t = Math.Clamp(t - error / slope, 0, 1);
        }
        return B(y1, y2, t);
    }

    /// <summary>One coordinate of the curve, for its control values a and b.</summary>
    private static float B(float a, float b, float t) =>
        3 * a * t * (1 - t) * (1 - t) + 3 * b * t * t * (1 - t) + t * t * t;

    /// <summary>The derivative of <see cref="B"/>.</summary>
    private static float D(float a, float b, float t) =>
        3 * a * (1 - t) * (1 - t) + 6 * (b - a) * t * (1 - t) + 3 * (1 - b) * t * t;
}
