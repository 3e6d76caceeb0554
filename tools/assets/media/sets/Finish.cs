/*
 * Works out the colour of a solid at a point, either from a plain colour times a brightness
 * pattern or from the pixels of a picture. All options are read once, at construction, so a bad
 * colour or pattern name fails there. ColourAt serves the patterned kind and Texel the picture
 * kind; the pattern helpers work in units of cells.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>What a solid looks like: a colour with a pattern, or a card's picture; and how it glows or shines.</summary>
internal sealed class Finish(Direction line, Raster? picture)
{
    /// <summary>
    /// Left at black when there is a picture, so ColourAt has nothing useful to give then.
    /// </summary>
    private readonly Vector3 _colour = picture is null ? line.Colour(line[1]).Linear() : default;
    private readonly Func<Vector2, float> _pattern = Pattern(line);
    private readonly float _cell = line.Number("cell", 0.3f);
    /// <summary>
    /// A copy, so the finish does not need the raster to stay alive.
    /// </summary>
    private readonly SKColor[] _texels = picture?.Pixels.ToArray() ?? [];
    private readonly SKPoint _repeats = Repeats(line);
    private readonly int _width = picture?.Width ?? 0;
    private readonly int _height = picture?.Height ?? 0;

    public float Glow { get; } = line.Number("glow");
    public float Gloss { get; } = line.Number("gloss");
    public float Ripple { get; } = line.Number("ripple", 0.012f);
    /// <summary>
    /// A glowing solid casts no shadow unless its line sets "shadow" itself; others do by default.
    /// </summary>
    public bool CastsShadow { get; } = line.Number("shadow", line.Number("glow") > 0 ? 0 : 1) > 0;

    /// <summary>How many times a card's picture repeats across and down, like wallpaper.</summary>
    public static SKPoint Repeats(Direction card) => card.Pair(card["repeats"] ?? "1,1");

    public Vector3 ColourAt(Vector2 metres) => _colour * _pattern(metres / _cell);

    /// <summary>Linear colour and opacity of the picture, from -1 to 1 across and up.</summary>
    public Vector4 Texel(float across, float up)
    {
        // Staying under 1 keeps the far edge from wrapping to the first column. With width 100 and
        // 2 repeats, across 0.5 gives 150, which wraps to column 50.
        var x = (int)(Math.Clamp((across + 1) / 2, 0, 0.9999f) * _repeats.X * _width) % _width;
        var y = (int)(Math.Clamp((1 - up) / 2, 0, 0.9999f) * _repeats.Y * _height) % _height;
        var texel = _texels[y * _width + x];
        // The floor keeps a fully clear pixel from dividing by zero.
        var opacity = Math.Max(texel.Alpha / 255f, 0.01f);
        // Texels are premultiplied and Linear squares them, so alpha must be divided out twice:
        // half-opaque white is 0.5, squared 0.25, and 0.25 / 0.25 is 1 again.
        return new Vector4(texel.Linear() / (opacity * opacity), opacity);
    }

    /// <summary>
    /// Each pattern maps a position in cells to a factor on the colour, where 1 leaves it
    /// unchanged.
    /// </summary>
    private static Func<Vector2, float> Pattern(Direction line) =>
        line["pattern"] switch
        {
            null => p => 0.95f + 0.1f * Pigments.Cloud(p.X, p.Y),
            "tiles" => p => Joint(p.X, 0.035f) * Joint(p.Y, 0.035f) * Batch(p.X, p.Y, 0.2f),
            "checks" => p => ((int)(MathF.Floor(p.X) + MathF.Floor(p.Y)) & 1) == 0 ? 1 : 0.16f,
            "bricks" => p => Courses(p.X / 2.4f, p.Y, 0.08f),
            "planks" => p => Courses(p.Y / 8, p.X, 0.04f) * (0.85f + 0.3f * Pigments.Cloud(p.X * 9, p.Y / 2)),
            "slats" => p => Joint(p.X, 0.3f) * Joint(p.X, 0.3f) * Batch(p.X, 0, 0.3f),
            "louvres" => p => Joint(p.Y, 0.35f) * Joint(p.Y, 0.35f),
            "folds" => p => 0.72f + 0.35f * MathF.Sin(p.X * 6 + 4 * Pigments.Cloud(p.X, p.Y / 12)),
            "quilt" => p =>
                0.3f
                + 0.9f
                    * MathF.Sqrt(
                        MathF.Abs(MathF.Sin((p.X + p.Y) * MathF.PI) * MathF.Sin((p.X - p.Y) * MathF.PI))
                    ),
            "mottle" => p =>
                0.5f + 0.5f * Pigments.Cloud(p.X, p.Y) + 0.45f * Pigments.Cloud(p.X * 5, p.Y * 5),
            "water" => Caustics,
            var unknown => throw line.Fault($"has the unknown pattern '{unknown}'"),
        };

    /// <summary>
    /// Darkens the first part of every cell by half: with width 0.035, 3.02 is in the joint and 3.5
    /// is not. Floor keeps this right below zero too.
    /// </summary>
    private static float Joint(float position, float width) =>
        position - MathF.Floor(position) < width ? 0.5f : 1;

    /// <summary>
    /// One brightness for a whole cell, centred on 1: a spread of 0.4 gives 0.8 to 1.2.
    /// </summary>
    private static float Batch(float x, float y, float spread) =>
        1 + spread * (Pigments.Speckle((int)MathF.Floor(x), (int)MathF.Floor(y)) - 0.5f);

    private static float Courses(float along, float across, float joint)
    {
        // Shifts each row by 0.43 of a piece more than the last so that end joints do not line up.
        // It must come before Batch, which tells pieces apart by the shifted position.
        along += MathF.Floor(across) * 0.43f;
        return Joint(across, joint) * Joint(along, joint / 4) * Batch(along, across, 0.4f);
    }

    private static float Caustics(Vector2 p)
    {
        // Peaks at 1 where the noise is 0.5 and drops fast, to about 0.13 at 0.6, which draws thin
        // bright lines.
        static float Thread(float noise) => MathF.Pow(1 - MathF.Abs(2 * noise - 1), 9);
        // Bends the position by up to 0.6 of a cell so that the lines wander.
        p += new Vector2(Pigments.Cloud(p.Y * 2, p.X), Pigments.Cloud(p.X * 2, p.Y + 7)) * 0.6f;
        return 0.6f
            + 0.5f * Thread(Pigments.Cloud(p.X, p.Y))
            + 0.35f * Thread(Pigments.Cloud(p.Y * 1.7f + 9, p.X * 1.7f));
    }
}
