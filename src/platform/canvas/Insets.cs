namespace Zelvo.Platform;

/// <summary>A distance for each edge of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public bool IsZero => this == default;
}
