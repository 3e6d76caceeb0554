namespace Zelvo.Platform;

/// <summary>A component that draws in its widget's box. A widget has one at most.</summary>
public abstract class Graphic : Component
{
    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer lands on its box, however transparent.</summary>
    public bool Hittable { get; set; }

    internal override bool Ticks => false;

    /// <summary>Draws in <paramref name="color"/>, which is its own with the fades above it, or its shadow's.</summary>
    internal abstract void Paint(in PaintContext context, Color color);
}
