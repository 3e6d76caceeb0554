namespace Zelvo.Platform;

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
