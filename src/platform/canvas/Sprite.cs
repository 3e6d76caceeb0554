namespace Zelvo.Platform;

/// <summary>A texture as an <see cref="Image"/> shows it.</summary>
/// <param name="border">The pixels at each edge that slicing does not stretch.</param>
public sealed class Sprite(Texture texture, Insets border = default)
{
    public Texture Texture => texture;

    public Insets Border => border;

    public int Width => texture.Width;

    public int Height => texture.Height;

    public Vector2 Size => texture.Size;

    public string Name { get; init; } = texture.Name;

    /// <summary>Set on a plain white shape, which can then be drawn and clipped as a path.</summary>
    public SpriteShape? Shape { get; init; }
}

/// <summary>A rounded box, or its outline, in the sprite's pixels.</summary>
public readonly record struct SpriteShape(float Radius, float Stroke = 0)
{
    /// <summary>An ellipse that touches all four edges.</summary>
    public static SpriteShape Disc => new(float.PositiveInfinity);
}
