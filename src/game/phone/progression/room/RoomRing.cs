namespace Zelvo;

/// <summary>The ellipse that the guests sit on. Places are from the content's top-left corner with y up, as widgets take them.</summary>
internal sealed class RoomRing
{
    /// <summary>The places round the ring, one every eighth of a turn.</summary>
    public const int Slots = 8;

    private const float RadiusX = 140;
    private const float LineClearance = 3;
    private const float ShortestLine = 8;

    private readonly float _radiusY;

    public RoomRing(float contentHeight)
    {
        var depth = Maths.Round(contentHeight * 0.44f);
        Centre = new(Kit.W / 2, -depth);
        _radiusY = Math.Min(depth - 128, 165);
    }

    public Vector2 Centre { get; }

    /// <summary>Slot 0 is straight above the centre, and the others follow clockwise.</summary>
    public Vector2 RoomSlot(int slot)
    {
        var (sin, cos) = MathF.SinCos(slot * MathF.Tau / Slots);
        return Centre + new Vector2(RadiusX * sin, _radiusY * cos);
    }

    /// <summary>The line from the player to a guest, clear of both tiles and of the names that hang below them.</summary>
    public (Vector2 Start, Vector2 Direction, float Length) LineTo(Vector2 guest)
    {
        var direction = Vector2.Normalize(guest - Centre);
        var from = BoxExit(direction, side: 66, up: 46, down: 74) + LineClearance;
        var to =
            Vector2.Distance(guest, Centre) - BoxExit(-direction, side: 42, up: 33, down: 56) - LineClearance;
        return (Centre + direction * from, direction, Math.Max(ShortestLine, to - from));
    }

    /// <summary>How far it is, in that direction, to the edge of a box that reaches this far each way.</summary>
    private static float BoxExit(Vector2 direction, float side, float up, float down) =>
        Math.Min(side / Math.Abs(direction.X), (direction.Y > 0 ? up : down) / Math.Abs(direction.Y));
}
