using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Mixing colours, and moving them between the screen's values and amounts of light.</summary>
internal static class Pigments
{
    private static readonly SKColor Shadow = new(46, 14, 44);
    private static readonly SKColor Highlight = new(255, 240, 225);

    public static SKColor Mixed(this SKColor from, SKColor to, float share) =>
        Vector3.Lerp(from.Channels(), to.Channels(), share).ToColour();

    /// <summary>Darker, and towards violet as a painted shadow is; never lighter, even for black.</summary>
    public static SKColor Shaded(this SKColor colour, float share) =>
        Vector3
            .Min(colour.Mixed(Shadow, share).Channels(), colour.Channels() * (1 - share * 0.8f))
            .ToColour();

    public static SKColor Lit(this SKColor colour, float share) => colour.Mixed(Highlight, share);

    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));

    public static string Hex(this SKColor colour) => $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}";

    public static Vector3 Channels(this SKColor colour) =>
        new Vector3(colour.Red, colour.Green, colour.Blue) / 255;

    public static Vector3 Linear(this SKColor colour) => colour.Channels() * colour.Channels();

    public static SKColor ToColour(this Vector3 channels)
    {
        var bytes = Vector3.Clamp(channels, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z);
    }

    /// <summary>Screen values for an amount of light, rolling off towards white as film does.</summary>
    public static Vector3 Exposed(this Vector3 light) =>
        Vector3.SquareRoot(Vector3.One - Vector3.Exp(-1.5f * light));

    /// <summary>A repeatable value from 0 to 1 for a pair of whole numbers.</summary>
    public static float Speckle(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise from 0 to 1, changing once a unit.</summary>
    public static float Cloud(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (Ramp(0, 1, x - column), Ramp(0, 1, y - row));
        return float.Lerp(
            float.Lerp(Speckle(column, row), Speckle(column + 1, row), across),
            float.Lerp(Speckle(column, row + 1), Speckle(column + 1, row + 1), across),
            down
        );
    }

    /// <summary>Eases from 0 to 1 as the value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }
}
