namespace Zelvo;

/// <summary>Soft white shapes, made once, for images to tint and stretch.</summary>
internal static class Shapes
{
    private const int Side = 128;
    private const float Radius = Side / 2f;

    public static Sprite Circle =>
        field ??= new(Round(distance => Radius - distance)) { Shape = SpriteShape.Disc };

    /// <summary>Opaque at the centre, fading to nothing at the rim.</summary>
    public static Sprite Glow => field ??= new(Round(distance => Maths.Smooth(1 - distance / Radius)));

    /// <summary>Opaque at the bottom, fading to nothing at the top.</summary>
    public static Sprite VGrad =>
        field ??= new(Texture.Generate(4, Side, (_, row) => White(Maths.Smooth(1 - row / (Side - 1f)))));

    /// <summary><see cref="VGrad"/> the other way up: opaque at the top. A mirrored image is far dearer to draw.</summary>
    public static Sprite VGradTop =>
        field ??= new(Texture.Generate(4, Side, (_, row) => White(Maths.Smooth(row / (Side - 1f)))));

    public static Pixel White(float alpha) => new(255, 255, 255, (byte)(Maths.Clamp01(alpha) * 255));

    private static Texture Round(Func<float, float> alphaAtDistance) =>
        Texture.Generate(
            Side,
            Side,
            (x, y) => White(alphaAtDistance(float.Hypot(x + 0.5f - Radius, y + 0.5f - Radius)))
        );
}
