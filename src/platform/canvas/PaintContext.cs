using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Where a graphic draws: on the canvas its box runs from (0, 0) to <paramref name="Size"/>, y down.</summary>
/// <param name="ToDevice">The canvas's matrix, for graphics that align themselves with real pixels.</param>
/// <param name="Opacity">The product of the fades above it, already in the colour it is handed.</param>
internal readonly record struct PaintContext(
    SKCanvas Canvas,
    Vector2 Size,
    SKMatrix ToDevice,
    float Opacity,
    bool IsShadow = false
)
{
    /// <summary>Neither turned nor mirrored.</summary>
    public bool IsUpright => ToDevice is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };

    public float PixelsPerPoint => float.Hypot(ToDevice.ScaleX, ToDevice.SkewY);

    public SKRect Box => SKRect.Create(Size.X, Size.Y);
}
