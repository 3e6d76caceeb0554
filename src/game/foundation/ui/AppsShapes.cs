namespace Zelvo;

/// <summary>Rounded boxes that slice to any size, and radial gradients. Each is made once.</summary>
internal static class AppsShapes
{
    private const int Px = Kit.PxPerPt;

    private const int StraightPx = 12;
    private const int StretchPx = 4;

    private static readonly Dictionary<string, Sprite> Cache = [];

    public static Sprite RoundFill(float radiusPt) =>
        Cached($"fill_{radiusPt}", name => RoundBox(name, radiusPt, strokePt: null));

    /// <summary>The outline of <see cref="RoundFill"/>, drawn inside its edge.</summary>
    public static Sprite RoundStroke(float radiusPt, float strokePt) =>
        Cached($"stroke_{radiusPt}_{strokePt}", name => RoundBox(name, radiusPt, strokePt));

    /// <summary>A gradient around a point a little above the middle. The key alone identifies it.</summary>
    public static Sprite Radial(Color centre, Color edge, string key)
    {
        const int side = 128;
        return Cached($"radial_{key}", name => new(Texture.Generate(side, side, PixelAt)) { Name = name });

        Pixel PixelAt(int x, int y) =>
            Color
                .Lerp(
                    centre,
                    edge,
                    Maths.Smooth(float.Hypot(x - side * 0.5f, y - side * 0.62f) / (side * 0.72f))
                )
                .ToPixel();
    }

    private static Sprite Cached(string key, Func<string, Sprite> make)
    {
        if (!Cache.TryGetValue(key, out var sprite))
            Cache[key] = sprite = make(key);
        return sprite;
    }

    private static Sprite RoundBox(string name, float radiusPt, float? strokePt)
    {
        var (radius, stroke) = (Maths.Round(radiusPt * Px), Maths.Round(strokePt * Px ?? 0));
        var side = 2 * radius + StraightPx;
        var border = new Insets((side - StretchPx) / 2);
        return new(Texture.Generate(side, side, PixelAt), border)
        {
            Name = name,
            Shape = new(radius, stroke),
        };

        Pixel PixelAt(int x, int y)
        {
            var depth = 0.5f - RoundDist(x + 0.5f, y + 0.5f, side, side, radius);
            var hole = strokePt is null ? 0 : Maths.Clamp01(depth - stroke);
            return Shapes.White(Maths.Clamp01(depth) - hole);
        }
    }

    /// <summary>From a point to the edge of a rounded box whose corner is the origin; negative inside.</summary>
    private static float RoundDist(float x, float y, float w, float h, float r)
    {
        var half = new Vector2(w, h) / 2;
        var q = Vector2.Abs(new Vector2(x, y) - half) - half + new Vector2(r);
        return Math.Min(Math.Max(q.X, q.Y), 0) + Vector2.Max(q, Vector2.Zero).Length() - r;
    }
}
