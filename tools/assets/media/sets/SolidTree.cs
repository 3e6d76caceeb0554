/*
 * Sorts solids into nested boxes once, then answers rays by walking a flat array. Grow writes each
 * box just before its contents, so the next entry leads inside and After leads past; Trace needs
 * no stack and changes no fields. The constructor needs at least one solid, because Bounds cannot
 * aggregate an empty list.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvo.Assets;

/// <summary>Nested bounding boxes over a set's solids, so that a ray is tried against only a few of them.</summary>
internal sealed class SolidTree
{
    private readonly Solid[] _solids;
    private readonly Branch[] _branches;

    public SolidTree(Solid[] solids)
    {
        _solids = solids;
        List<Branch> branches = [];
        Grow(branches, [.. Enumerable.Range(0, solids.Length)]);
        _branches = [.. branches];
    }

    public Solid this[int index] => _solids[index];

    /// <summary>The nearest solid within reach (-1 for none); for a shadow, any one that stops light.</summary>
    public (int Index, float Distance) Trace(
        Vector3 origin,
        Vector3 heading,
        float reach,
        bool shadow = false
    )
    {
        var inverse = Vector3.One / heading;
        var nearest = -1;
        for (var i = 0; i < _branches.Length; )
        {
            ref var branch = ref _branches[i];
            var (enter, leave) = Slabs(branch.Low, branch.High, origin, inverse);
            // Since reach shrinks to the best hit so far, boxes that begin behind that hit are
            // skipped too.
            var missed = enter > leave || leave < 0 || enter > reach;
            // For a leaf both choices are the same entry; for a larger box, i + 1 is its left
            // half.
            i = missed ? branch.After : i + 1;
            if (missed || branch.Solid < 0)
                continue;
            var solid = _solids[branch.Solid];
            if (shadow && !solid.Finish.CastsShadow)
                continue;
            // Solid.Distance reports a miss as float.MaxValue, which the next test drops along
            // with hits that are no nearer.
            var distance = solid.Distance(origin, heading);
            if (distance >= reach)
                continue;
            (nearest, reach) = (branch.Solid, distance);
            if (shadow)
                break;
        }
        // With no hit, the distance is the caller's own reach, which LitSet.LightOn relies on.
        return (nearest, reach);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (float Enter, float Leave) Slabs(Vector3 low, Vector3 high, Vector3 origin, Vector3 inverse)
    {
        // A zero in the heading makes the inverse infinite: an origin between the two planes then
        // sets no limit on that axis, and one outside makes enter exceed leave.
        var (a, b) = ((low - origin) * inverse, (high - origin) * inverse);
        var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
        return (
            float.MaxNative(near.X, float.MaxNative(near.Y, near.Z)),
            float.MinNative(far.X, float.MinNative(far.Y, far.Z))
        );
    }

    private void Grow(List<Branch> branches, int[] members)
    {
        var place = branches.Count;
        var (low, high) = Bounds(members);
        // Holds the place until the children are written, since After is known only then. Three
        // solids split one and two give After values of 5, 2, 5, 4, 5.
        branches.Add(default);
        if (members.Length > 1)
        {
            // Two or more members always yield a split, so MinBy has something to choose from.
            var (left, right) = Splits(members).MinBy(split => Cost(split.Left) + Cost(split.Right));
            Grow(branches, left);
            Grow(branches, right);
        }
        branches[place] = new Branch(low, high, members.Length == 1 ? members[0] : -1, branches.Count);
    }

    // Along each axis, and by size, which keeps walls and floors out of the furniture's boxes.
    private IEnumerable<(int[] Left, int[] Right)> Splits(int[] members)
    {
        for (var axis = 0; axis <= 3; axis++)
        {
            // Low plus High is twice the centre, which sorts the same way. The fourth order puts
            // the largest solids first.
            int[] sorted =
            [
                .. members.OrderBy(i => axis < 3 ? (_solids[i].Low + _solids[i].High)[axis] : -Cost([i])),
            ];
            // Below 16 members every cut is tried; 40 members are cut at 1, 4, 7 and so on, which
            // limits the work.
            for (var count = 1; count < sorted.Length; count += 1 + sorted.Length / 16)
                yield return (sorted[..count], sorted[count..]);
        }
    }

    /// <summary>
    /// Half the box's surface times its member count, as a larger box is hit more often and a
    /// fuller one costs more per hit. A 2 by 1 by 1 box with three solids costs 15.
    /// </summary>
    private float Cost(int[] members)
    {
        var (low, high) = Bounds(members);
        var size = high - low;
        return (size.X * size.Y + size.Y * size.Z + size.Z * size.X) * members.Length;
    }

    private (Vector3 Low, Vector3 High) Bounds(int[] members) =>
        (
            members.Select(i => _solids[i].Low).Aggregate(Vector3.Min),
            members.Select(i => _solids[i].High).Aggregate(Vector3.Max)
        );

    /// <summary>Stored depth first; <paramref name="After"/> is where to go on when the ray misses the box.</summary>
    private readonly record struct Branch(Vector3 Low, Vector3 High, int Solid, int After);
}
