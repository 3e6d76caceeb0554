/*
 * Places one shape in the world and answers two questions about it: how far along a ray it is hit,
 * and what its surface is like at a point. Both move their input into local space, where the shape
 * is centred on the origin, and pick a formula by the verb. Tubes and balls are divided by the
 * half size as well, which turns them into a unit cylinder and a unit sphere. Low and High are the
 * world bounds that SolidTree builds its boxes from.
 */
using System.Numerics;

namespace Zelvo.Assets;

/// <summary>A box, tube, ball or flat card of a set. It stands on its position, and is traced in its own space.</summary>
internal sealed class Solid
{
    private const float Miss = float.MaxValue;
    /// <summary>
    /// Hits closer than this are ignored, so a ray that starts on a surface can leave it.
    /// </summary>
    private const float Near = 0.002f;

    private readonly string _shape;
    private readonly Matrix4x4 _toWorld;
    private readonly Matrix4x4 _toLocal;
    private readonly Vector3 _half;
    /// <summary>
    /// Capped at the smallest half size, so the core left after rounding never has a negative
    /// extent.
    /// </summary>
    private readonly float _rounding;
    /// <summary>
    /// The top radius as a share of the bottom one: 1 is a straight tube, 0 a cone.
    /// </summary>
    private readonly float _taper;

    public Solid(Direction line, Finish finish)
    {
        _shape = string.Intern(line.Verb);
        _half = HalfSize(line);
        _rounding = Math.Min(line.Number("round"), Math.Min(_half.X, Math.Min(_half.Y, _half.Z)));
        _taper = line.Number("taper", 1);
        _toWorld = ToWorld(line);
        Matrix4x4.Invert(_toWorld, out _toLocal);
        Finish = finish;
        // The box around the turned corners also holds the curved shapes, since they fit inside
        // the same local box.
        var corners = Corners(line).ToList();
        (Low, High) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    public Finish Finish { get; }
    public Vector3 Low { get; }
    public Vector3 High { get; }

    public static bool Is(Direction line) => line.Verb is "box" or "tube" or "ball" or "card";

    /// <summary>
    /// The three bits of i choose the signs of x, y and z: i = 5 gives (1, -1, 1).
    /// </summary>
    public static IEnumerable<Vector3> Corners(Direction line) =>
        Enumerable
            .Range(0, 8)
            .Select(i => new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1) * HalfSize(line))
            .Select(corner => Vector3.Transform(corner, ToWorld(line)));

    /// <summary>How far along a ray the surface is, or <see cref="Miss"/>.</summary>
    public float Distance(Vector3 origin, Vector3 heading)
    {
        // The heading is not normalised again after the transform, so a distance along the local
        // ray is the same number along the world ray, whatever the scale.
        var (from, along) = (Vector3.Transform(origin, _toLocal), Vector3.TransformNormal(heading, _toLocal));
        return _shape switch
        {
            "box" => ToBox(from, along),
            "tube" => ToTube(from / _half, along / _half),
            "ball" => ToBall(from / _half, along / _half),
            _ => ToCard(from, along),
        };
    }

    /// <summary>The normal, the colour and the number of the flat or curved side at a point of the surface.</summary>
    public (Vector3 Normal, Vector3 Colour, int Side) SurfaceAt(Vector3 point)
    {
        var local = Vector3.Transform(point, _toLocal);
        // On the surface, unit runs from -1 to 1 along each axis, and gap is 0 on a face and
        // negative behind it. The largest gap therefore tells which pair of box faces was hit;
        // opposite faces share a side number.
        var unit = local / _half;
        var gap = Vector3.Abs(local) - _half;
        var (normal, side) = _shape switch
        {
            "card" => (-Vector3.UnitZ, 0),
            "ball" => (unit / _half, 0),
            "tube" when MathF.Abs(unit.Y) > 0.999f => (Vector3.UnitY * unit.Y, 1),
            "tube" => (new Vector3(unit.X, (1 - _taper) / 2, unit.Z) / _half, 0),
            _ when _rounding > 0 => (
                Vector3.CopySign(Vector3.Max(gap + new Vector3(_rounding), new(1e-6f)), local),
                0
            ),
            _ when gap.X > gap.Y && gap.X > gap.Z => (Vector3.UnitX * unit.X, 0),
            _ when gap.Y > gap.Z => (Vector3.UnitY * unit.Y, 1),
            _ => (Vector3.UnitZ * unit.Z, 2),
        };
        // The pattern is laid on the plane the normal faces most: x and z for tops, z and y for
        // sides facing x, otherwise x and y. Local coordinates make it move with the solid.
        var lean = Vector3.Abs(normal);
        var flat =
            lean.Y > lean.X && lean.Y > lean.Z ? new Vector2(local.X, local.Z)
            : lean.X > lean.Z ? new Vector2(local.Z, local.Y)
            : new Vector2(local.X, local.Y);
        var colour = _shape == "card" ? Finish.Texel(unit.X, unit.Y).AsVector3() : Finish.ColourAt(flat);
        return (Vector3.Normalize(Vector3.TransformNormal(normal, _toWorld)), colour, side);
    }

    /// <summary>
    /// One number makes a cube; two are width and height, with depth equal to width except for the
    /// thin card. 2 and 3 on a box give a half size of (1, 1.5, 1).
    /// </summary>
    private static Vector3 HalfSize(Direction line) =>
        line.Numbers(line[0]) switch
        {
            [var all] => new Vector3(all),
            [var width, var height] => new Vector3(width, height, line.Verb == "card" ? 0.002f : width),
            _ => line.Triple(line[0]),
        } / 2;

    /// <summary>
    /// The lift by half the height comes first, so the placement's position is the middle of the
    /// base.
    /// </summary>
    private static Matrix4x4 ToWorld(Direction line) =>
        Matrix4x4.CreateTranslation(0, HalfSize(line).Y, 0) * line.Placement;

    private float ToBox(Vector3 from, Vector3 along)
    {
        // A ray that starts inside a sharp-edged box enters behind its origin and so counts as a
        // miss.
        var (enter, leave) = SolidTree.Slabs(-_half, _half, from, Vector3.One / along);
        if (enter > leave || leave < Near)
            return Miss;
        if (_rounding == 0)
            return enter > Near ? enter : Miss;
        var speed = along.Length();
        // Walks forward by the distance to the rounded surface, which can never step through it.
        // That distance is measured from the core shrunk by the rounding; dividing by speed turns
        // it into ray units.
        for (var (step, travelled) = (0, Math.Max(enter, Near)); step < 24 && travelled <= leave; step++)
        {
            var outside = Vector3.Abs(from + along * travelled) - _half + new Vector3(_rounding);
            var gap = Vector3.Max(outside, Vector3.Zero).Length() - _rounding;
            if (gap < 0.0008f)
                return travelled;
            travelled += gap / speed;
        }
        return Miss;
    }

    private float ToTube(Vector3 from, Vector3 along)
    {
        var slope = (_taper - 1) / 2;
        // The tube's radius at the ray's origin and its change along the ray, which together make
        // the wall a quadratic. With a taper of 0.5, the radius halfway up is 0.75.
        var (radius, growth) = (1 + slope * (from.Y + 1), slope * along.Y);
        var wall = NearRoot(
            along.X * along.X + along.Z * along.Z - growth * growth,
            from.X * along.X + from.Z * along.Z - radius * growth,
            from.X * from.X + from.Z * from.Z - radius * radius
        );
        if (wall != Miss && MathF.Abs(from.Y + along.Y * wall) <= 1)
            return wall;
        // A falling ray can enter only by the top and a rising one by the bottom. A level ray
        // divides by zero here, and the comparisons below then fail, giving a miss.
        var (end, endRadius) = along.Y < 0 ? (1f, _taper) : (-1f, 1f);
        var toEnd = (end - from.Y) / along.Y;
        var point = from + along * toEnd;
        return toEnd > Near && point.X * point.X + point.Z * point.Z <= endRadius * endRadius ? toEnd : Miss;
    }

    private static float ToBall(Vector3 from, Vector3 along) =>
        NearRoot(along.LengthSquared(), Vector3.Dot(from, along), from.LengthSquared() - 1);

    private float ToCard(Vector3 from, Vector3 along)
    {
        var distance = -from.Z / along.Z;
        var point = (from + along * distance) / _half;
        var inside = distance > Near && MathF.Abs(point.X) < 1 && MathF.Abs(point.Y) < 1;
        // Texels with a W of 0.5 or less let the ray through, so a card's cut-out shape also
        // shapes its shadow.
        return inside && Finish.Texel(point.X, point.Y).W > 0.5f ? distance : Miss;
    }

    private static float NearRoot(double a, double halfB, double c)
    {
        // Takes the nearer root. A ray that passes by makes the square root NaN, the comparison
        // fails and Miss comes back; a start inside gives a negative root and also misses.
        var root = (-halfB - Math.Sqrt(halfB * halfB - a * c)) / a;
        return root > Near ? (float)root : Miss;
    }
}
