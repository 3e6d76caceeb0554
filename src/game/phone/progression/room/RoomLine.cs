namespace Zelvo;

/// <summary>The thin line from the player to a guest, which grows as they connect and breaks if they cannot.</summary>
internal sealed class RoomLine(Widget parent, int index)
{
    private const float Thickness = 1.2f;

    private readonly Image _near = Segment(parent, $"Line{index}a");
    private readonly Image _far = Segment(parent, $"Line{index}b");
    private Vector2 _start;
    private float _length;

    /// <summary>From the player towards the guest.</summary>
    public Vector2 Direction { get; private set; }

    public void Place((Vector2 Start, Vector2 Direction, float Length) line)
    {
        (_start, Direction, _length) = line;
        _near.Widget.Position = _start;
        _near.Widget.Rotation = _far.Widget.Rotation = float.RadiansToDegrees(
            MathF.Atan2(Direction.Y, Direction.X)
        );
    }

    /// <param name="grown">From 0 to 1; a broken line is always whole but for its gap.</param>
    /// <param name="gap">From 0 to 1, how far it has come apart in the middle.</param>
    public void Draw(float grown, float gap, Color color)
    {
        var half = Math.Max(0, _length / 2 - (3 + 9 * gap));
        _near.Color = _far.Color = color;
        _near.Widget.Size = new(gap > 0 ? half : _length * grown, Thickness);
        _far.Shown(gap > 0).Widget.Size = new(half, Thickness);
        _far.Widget.Position = _start + Direction * (_length - half);
    }

    private static Image Segment(Widget parent, string name)
    {
        var segment = Ui.Img(parent, name, Color.Clear);
        segment.Widget.Anchor(Vector2.UnitY, new(0, 0.5f));
        return segment;
    }
}
