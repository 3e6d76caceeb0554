/*
 * Colours are mixed and multiplied as floats that nothing limits to 0 to 1 on the way; they are
 * clamped and rounded to bytes only when they leave as hex text, a Pixel or a Skia colour.
 */
using System.Globalization;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Mix(from.R, to.R, t),
            Maths.Mix(from.G, to.G, t),
            Maths.Mix(from.B, to.B, t),
            Maths.Mix(from.A, to.A, t)
        );

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; null for anything else.</summary>
    public static Color? Parse(ReadOnlySpan<char> text)
    {
        // AllowHexSpecifier alone admits no spaces, sign or 0x, and eight digits just fill a uint.
        if (
            text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(
                digits,
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return null;

        // Bits in a channel, then channels given: "#F80" makes (4, 3) and "#FF8800" makes (8, 3).
        var (bits, channels) = digits.Length <= 4 ? (4, digits.Length) : (8, digits.Length / 2);
        var full = (1u << bits) - 1;
        // The first channel lies highest. Green of "#F80" is 0xF80 >> 4 & 15 = 8, and 8 / 15
        // equals 0x88 / 255, so short and long forms agree; its absent alpha becomes 1.
        float Channel(int i) => i < channels ? (value >> bits * (channels - 1 - i) & full) / (float)full : 1;
        return new(Channel(0), Channel(1), Channel(2), Channel(3));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB".</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public Pixel ToPixel() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Clamping comes before the cast, which could not hold more than 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}

/// <summary>One pixel of a texture, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255);
