namespace Zelvo.Platform;

/// <summary>Fades a widget together with its children.</summary>
public sealed class Fade : Component
{
    public float Alpha
    {
        get;
        set => Set(ref field, Maths.Clamp01(value));
    } = 1;

    /// <summary>When false the pointer passes through the whole subtree; being invisible does not do that.</summary>
    public bool Hittable { get; set; } = true;

    internal override bool Ticks => false;
}

/// <summary>A hard copy of the widget's graphic, drawn behind it.</summary>
public sealed class Shadow : Component
{
    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.Black.WithAlpha(0.5f);

    /// <summary>In points, y up.</summary>
    public Vector2 Offset
    {
        get;
        set => Set(ref field, value);
    } = new(1, -1);

    internal override bool Ticks => false;
}

/// <summary>Keeps the children, and their hits, inside the widget's box.</summary>
public abstract class Clip : Component
{
    internal override bool Ticks => false;
}

/// <summary>Clips to the box itself.</summary>
public sealed class RectClip : Clip;

/// <summary>Clips to the opaque part of the widget's own <see cref="Image"/>.</summary>
public sealed class ShapeClip : Clip
{
    /// <summary>Whether that image is drawn as well.</summary>
    public bool ShowShape
    {
        get;
        set => Set(ref field, value);
    }
}
