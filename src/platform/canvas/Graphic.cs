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

    /// <summary>The texture it shows, which may change without its knowing.</summary>
    internal virtual Texture? Shown => null;

    /// <summary>Whether it paints every pixel of its box, opaque wherever its colour is.</summary>
    internal virtual bool FillsBox => false;

    /// <summary>All that it may draw on, given its widget's box.</summary>
    internal virtual Rect Reach(Rect box) => box;

    /// <summary>Draws in <paramref name="color"/>, which is its own with the fades above it, or its shadow's.</summary>
    internal abstract void Paint(in PaintContext context, Color color);
}
