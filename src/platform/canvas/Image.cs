using SkiaSharp;

namespace Zelvo.Platform;

public enum ImageMode
{
    /// <summary>Stretched whole.</summary>
    Simple,

    /// <summary>The corners keep their size; the edges and the centre stretch.</summary>
    Sliced,

    /// <summary>The corners keep their size; the edges and the centre repeat.</summary>
    Tiled,
}

/// <summary>Fills its box with a colour, or with a sprite tinted by it.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => Set(ref field, value);
    }

    public ImageMode Mode
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Fits a simple sprite inside the box, at the pivot, instead of stretching it.</summary>
    public bool KeepAspect
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Its own alpha stays as it is, and so is kept in the copies made of its sprite, which are then laid over what is
    /// under them without being faded on the way: for a large layer that moves in every frame.
    /// </summary>
    public bool SteadyAlpha
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The sprite's pixels in a point, which decides how large borders and tiles are.</summary>
    private float PixelsPerPoint { get; } = Display.Scale;

    internal override Texture? Shown => Sprite?.Texture;

    internal override bool FillsBox =>
        Sprite is null
        || (Sprite is { Shape: null, Texture.IsOpaque: true } && Mode == ImageMode.Simple && !KeepAspect);

    internal override void Paint(in PaintContext context, Color color)
    {
        var box = DrawnBox(context.Size, Sprite);
        if (box.Width <= 0 || box.Height <= 0 || context.Canvas.QuickReject(box))
            return;

        if (Sprite is null)
            ShapePainter.Fill(context, box, color);
        else if (Outline(context.Size) is { } outline)
            ShapePainter.Draw(context, outline, color);
        else if (Stamp(context, Sprite, box, color))
            _lastDrawn = Sprite;
        // A sprite that replaces another is decoded first: until then, the one before stays, as a frame of footage
        // stays until the next is there.
        else if (_lastDrawn is { } before && before != Sprite)
            Stamp(context, before, DrawnBox(context.Size, before), color);
    }

    // The sprite last drawn, which stands in for a new one until that is decoded.
    private Sprite? _lastDrawn;

    private bool Stamp(in PaintContext context, Sprite sprite, SKRect box, Color color) =>
        StampPainter.Draw(
            context,
            box,
            StampFor(sprite, box),
            color,
            SteadyAlpha && !context.IsShadow ? Color.A : 1
        );

    /// <summary>The image as a path, when it is a plain shape.</summary>
    internal Outline? Outline(Vector2 size)
    {
        var box = DrawnBox(size, Sprite);
        if (Sprite is null)
            return new(box, default);
        if (Sprite.Shape is not { } shape)
            return null;

        var half = new Vector2(box.Width, box.Height) / 2;
        if (Mode == ImageMode.Simple)
        {
            var scale = 2 * half / Sprite.Size;
            return new(box, Vector2.Min(half, shape.Radius * scale), shape.Stroke * scale.X);
        }
        var radius = Math.Min(shape.Radius / PixelsPerPoint, Math.Min(half.X, half.Y));
        return new(box, new(radius), shape.Stroke / PixelsPerPoint);
    }

    private Stamp StampFor(Sprite sprite, SKRect box)
    {
        var whole = new Stamp(sprite.Texture, SKRect.Create(sprite.Width, sprite.Height));
        if (Mode == ImageMode.Simple)
            return whole;

        // Borders too large for the box shrink alike on both axes, so that round corners stay round.
        var border = sprite.Border;
        var fit = Math.Min(
            box.Width / (border.Left + border.Right),
            box.Height / (border.Top + border.Bottom)
        );
        return whole with
        {
            Border = border,
            BorderScale = Math.Min(1 / PixelsPerPoint, fit),
            Tiled = Mode == ImageMode.Tiled,
        };
    }

    private SKRect DrawnBox(Vector2 size, Sprite? sprite)
    {
        if (!KeepAspect || sprite is null || Mode != ImageMode.Simple)
            return SKRect.Create(size.X, size.Y);
        var fitted = sprite.Size * Math.Min(size.X / sprite.Width, size.Y / sprite.Height);
        var spare = size - fitted;
        return SKRect.Create(spare.X * Widget.Pivot.X, spare.Y * (1 - Widget.Pivot.Y), fitted.X, fitted.Y);
    }
}
