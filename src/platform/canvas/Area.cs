/*
 * Boxes merge with |, overlap with & and pass through transforms, and an empty one can go through
 * each without a special case.
 */
namespace Zelvo.Platform;

/// <summary>An upright box that can be empty, and so can be gathered from any number of others.</summary>
internal readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static Area Nothing => new(Vector2.PositiveInfinity, Vector2.NegativeInfinity);

    public bool IsEmpty => !(Min.X <= Max.X && Min.Y <= Max.Y);

    /// <summary>
    /// Transforming Nothing adds opposite infinities and gives NaN; MinNumber and MaxNumber pass
    /// over it, so an empty box adds nothing.
    /// </summary>
    public static Area operator |(Area a, Area b) =>
        new(Vector2.MinNumber(a.Min, b.Min), Vector2.MaxNumber(a.Max, b.Max));

    public static Area operator &(Area a, Area b) =>
        new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    public static Area Of(Rect rect) => new(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));

    public Area Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public Area Transformed(in Matrix3x2 matrix)
    {
        var (center, half) = (Vector2.Transform((Min + Max) / 2, matrix), (Max - Min) / 2);
        // Half sizes add up by absolute value: a quarter turn takes half (2, 1) to reach (1, 2).
        var reach = Vector2.Abs(matrix.X * half.X) + Vector2.Abs(matrix.Y * half.Y);
        return new(center - reach, center + reach);
    }
}
