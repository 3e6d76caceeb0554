namespace Zelvo.Platform.Tests;

internal static class Boxes
{
    /// <summary>A hittable box, placed in points from its parent's top-left corner.</summary>
    public static Image Box(
        string name,
        Widget? parent,
        float x,
        float y,
        float width,
        float height,
        Color? color = null
    )
    {
        var widget = new Widget(name, parent) { Position = new(x, -y), Size = new(width, height) };
        widget.Anchor(Vector2.UnitY, Vector2.UnitY);
        return widget.Add(new Image { Color = color ?? Color.White, Hittable = true });
    }
}
