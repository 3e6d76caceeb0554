using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Fills its box with a window onto a texture; with none, with its colour.</summary>
public sealed class TextureView : Graphic
{
    private const float Rounding = 1e-4f;

    public Texture? Texture
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The window, in fractions of the texture from its bottom left. It may reach beyond the texture.</summary>
    public Rect Uv
    {
        get;
        set => Set(ref field, value);
    } = Rect.Unit;

    internal override Texture? Shown => Texture;

    internal override bool FillsBox =>
        Texture is null or { IsOpaque: true } && Uv is { Width: > 0, Height: > 0 };

    private bool StaysInside =>
        Uv is { X: > -Rounding, Y: > -Rounding, Max: { X: < 1 + Rounding, Y: < 1 + Rounding } };

    internal override void Paint(in PaintContext context, Color color)
    {
        if (
            context.Size.X <= 0
            || context.Size.Y <= 0
            || Uv.Width <= 0
            || Uv.Height <= 0
            || context.Canvas.QuickReject(context.Box)
        )
            return;
        if (Texture is not { } texture)
        {
            ShapePainter.Fill(context, context.Box, color);
            return;
        }

        if (StaysInside && !texture.Repeats)
        {
            if (StampPainter.Draw(context, context.Box, new(texture, WindowOn(texture)), color))
                _lastDrawn = texture;
            // Until a new texture is decoded, the one before stays, as the frame before stays until the next.
            else if (_lastDrawn is { Repeats: false } before && before != texture)
                StampPainter.Draw(context, context.Box, new(before, WindowOn(before)), color);
        }
        else
            StampPainter.DrawPattern(context, texture, WindowOn(texture), color);
    }

    // The texture last drawn, which stands in for a new one until that is decoded.
    private Texture? _lastDrawn;

    private SKRect WindowOn(Texture texture) =>
        SKRect.Create(
            Uv.X * texture.Width,
            (1 - Uv.Max.Y) * texture.Height,
            Uv.Width * texture.Width,
            Uv.Height * texture.Height
        );
}
