using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>An area of a texture, in pixels from its top left, and how it is spread over a box.</summary>
internal readonly record struct Stamp(Texture Texture, SKRect Source)
{
    // Within half a pixel, nearest sampling shows the same picture.
    private const float ExactSlack = 0.5f;

    public Insets Border { get; init; }

    /// <summary>The box's units in one pixel of a border or a tile; 0 when the area is stretched whole.</summary>
    public float BorderScale { get; init; }

    public bool Tiled { get; init; }

    /// <summary>Opaque; transparency comes from the paint.</summary>
    public SKColor Tint { get; init; } = SKColors.White;

    /// <param name="unit">Device pixels in a unit of the box. At 1, slices meet on pixel edges and leave no seam.</param>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint paint, float unit = 1)
    {
        var image = Texture.Version(Halvings(box, unit), Tint);
        if (BorderScale > 0)
            DrawSlices(canvas, image, box, paint, wholeUnits: unit == 1);
        else
            DrawStretched(canvas, image, box, paint);
    }

    /// <summary>Whether the pixels that <see cref="Draw"/> needs for the box are at hand; if not, they are being made.</summary>
    public bool Ready(SKRect box, float unit = 1) => Texture.Ready(Halvings(box, unit), Tint);

    private int Halvings(SKRect box, float unit)
    {
        var scale =
            BorderScale > 0 ? BorderScale : Math.Max(box.Width / Source.Width, box.Height / Source.Height);
        return Sampling.Halvings(scale * unit);
    }

    private void DrawStretched(SKCanvas canvas, SKImage image, SKRect box, SKPaint paint)
    {
        var area = AreaIn(image, Source);
        // A picture whose pixels meet the canvas's one to one is copied, which is far cheaper than filtering and
        // looks the same; a live texture's frames come at about the size they are drawn at.
        var exact =
            canvas.TotalMatrix.IsIdentity
            && (
                Texture.IsLive
                    ? MathF.Abs(area.Width - box.Width) < ExactSlack
                        && MathF.Abs(area.Height - box.Height) < ExactSlack
                    : area.Size == box.Size && IsWhole(box.Location) && IsWhole(area.Location)
            );
        canvas.DrawImage(image, area, box, exact ? Sampling.Exact : Sampling.Linear, paint);
    }

    private static bool IsWhole(SKPoint point) =>
        point.X == MathF.Round(point.X) && point.Y == MathF.Round(point.Y);

    private SKRect AreaIn(SKImage version, SKRect area)
    {
        if (!Texture.IsLive)
            return Sampling.Rescale(area, new(Texture.Width, Texture.Height), version);
        // A frame may hold only the part of the picture that shows.
        var held = Texture.FrameArea;
        var (x, y) = (version.Width / held.Width, version.Height / held.Height);
        return new(
            (area.Left - held.Left) * x,
            (area.Top - held.Top) * y,
            (area.Right - held.Left) * x,
            (area.Bottom - held.Top) * y
        );
    }

    private void DrawSlices(SKCanvas canvas, SKImage image, SKRect box, SKPaint paint, bool wholeUnits)
    {
        ReadOnlySpan<float> fromX = [0, Border.Left, Texture.Width - Border.Right, Texture.Width];
        ReadOnlySpan<float> fromY = [0, Border.Top, Texture.Height - Border.Bottom, Texture.Height];
        var (left, right) = Cuts(box.Left, box.Right, Border.Left, Border.Right, wholeUnits);
        var (top, bottom) = Cuts(box.Top, box.Bottom, Border.Top, Border.Bottom, wholeUnits);
        ReadOnlySpan<float> toX = [box.Left, left, right, box.Right];
        ReadOnlySpan<float> toY = [box.Top, top, bottom, box.Bottom];

        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var from = AtLeastAPixel(new(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]));
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            if (to.Width <= 0 || to.Height <= 0)
                continue;
            if (!Tiled)
                from.Inflate(column == 1 ? -Bleed(from.Width) : 0, row == 1 ? -Bleed(from.Height) : 0);
            var tile = new SKSize(
                Tiled && column == 1 ? TileLength(from.Width, wholeUnits) : to.Width,
                Tiled && row == 1 ? TileLength(from.Height, wholeUnits) : to.Height
            );
            DrawTiles(canvas, image, AreaIn(image, from), to, tile, paint);
        }
    }

    // Borders that meet leave no centre; the pixel at the seam stands in for it.
    private static SKRect AtLeastAPixel(SKRect area) =>
        SKRect.Inflate(area, area.Width < 1 ? 0.5f : 0, area.Height < 1 ? 0.5f : 0);

    // Filtering reaches a few pixels into the border, and stretching would smear those across the centre.
    private static float Bleed(float length) => Math.Min(4, (length - 0.5f) / 2);

    private static void DrawTiles(
        SKCanvas canvas,
        SKImage image,
        SKRect from,
        SKRect to,
        SKSize tile,
        SKPaint paint
    )
    {
        const float Sliver = 0.01f;
        for (var y = to.Top; y < to.Bottom - Sliver; y += tile.Height)
        for (var x = to.Left; x < to.Right - Sliver; x += tile.Width)
        {
            var part = SKRect.Intersect(SKRect.Create(x, y, tile.Width, tile.Height), to);
            var source = SKRect.Create(
                from.Left,
                from.Top,
                from.Width * part.Width / tile.Width,
                from.Height * part.Height / tile.Height
            );
            canvas.DrawImage(image, source, part, Sampling.Linear, paint);
        }
    }

    private float TileLength(float pixels, bool wholeUnits) =>
        Math.Max(1, wholeUnits ? MathF.Round(pixels * BorderScale) : pixels * BorderScale);

    private (float Near, float Far) Cuts(
        float start,
        float end,
        float nearBorder,
        float farBorder,
        bool wholeUnits
    )
    {
        var (near, far) = (start + nearBorder * BorderScale, end - farBorder * BorderScale);
        if (wholeUnits)
            (near, far) = (MathF.Round(near), MathF.Round(far));
        return (near, Math.Max(near, far));
    }
}
