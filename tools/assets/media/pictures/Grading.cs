/*
 * Regrades a finished picture in place, one pixel at a time. The steps build on each other: gain,
 * saturation, lift and contrast, then vignette and scan lines, then static, and last the tint and
 * grain.
 */
using System.Numerics;

namespace Zelvo.Assets;

/// <summary>The look of a camera: saturation, tinted shadows and highlights, vignette, scan lines and grain.</summary>
internal static class Grading
{
    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    /// <summary>Grain costs a clip dearly in bytes, so moving pictures get little, and it holds still.</summary>
    public static void Apply(Raster picture, Direction grade, bool moving)
    {
        var (black, white) = (
            grade.Colour("black", "#000").Channels(),
            grade.Colour("white", "#fff").Channels()
        );
        var (saturation, gain, lift) = (
            grade.Number("saturation", 1),
            grade.Number("gain", 1),
            grade.Number("lift")
        );
        var (vignette, lines, noise) = (
            grade.Number("vignette"),
            grade.Number("lines"),
            grade.Number("static")
        );
        var contrast = grade.Number("contrast");
        var grain = grade.Number("grain") * (moving ? 0.35f : 1);
        // Static moves to another part of the speckle pattern only when its strength changes.
        var (width, height, roll) = (picture.Width, picture.Height, (int)(noise * 9973));
        var pixels = picture.Pixels;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            ref var pixel = ref pixels[y * width + x];
            var colour = pixel.Channels() * gain;
            colour = Vector3.Lerp(new Vector3(Vector3.Dot(colour, Luminance)), colour, saturation);
            // The square root raises dark tones, 0.25 to 0.5; Abs is there because a saturation
            // above 1 can push a channel below zero.
            colour = Vector3.Lerp(colour, Vector3.SquareRoot(Vector3.Abs(colour)), lift);
            // An S-curve: 0.25 falls to 0.16, 0.75 rises to 0.84, and 0.5 stays.
            colour = Vector3.Lerp(colour, colour * colour * (new Vector3(3) - 2 * colour), contrast);
            // 0 in the middle and 1 in the corners.
            var offCentre =
                new Vector2((float)x / width - 0.5f, (float)y / height - 0.5f).LengthSquared() * 2;
            colour *= (1 - vignette * offCentre) * (y % 4 < 2 ? 1 : 1 - lines);
            if (noise > 0)
                colour = Vector3.Lerp(
                    colour,
                    new Vector3(Pigments.Speckle(x / 7 + roll, y / 3) * Pigments.Cloud(roll, y / 30f)),
                    noise
                );
            colour = black + colour * (white - black) + new Vector3((Pigments.Speckle(x, y) - 0.5f) * grain);
            pixel = colour.ToColour();
        }
    }
}
