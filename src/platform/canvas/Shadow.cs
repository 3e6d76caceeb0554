namespace Zelvo.Platform;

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
