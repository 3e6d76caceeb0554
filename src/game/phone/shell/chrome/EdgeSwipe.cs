namespace Zelvo;

/// <summary>One press near the left edge: whether it is a swipe back, how far it has pulled, and whether that is enough.</summary>
internal sealed class EdgeSwipe(Vector2 start, double now)
{
    public const float SwEdge = 24;
    private const float SwArm = 10;
    private const float SwCommit = 0.34f;
    private const float SwFlick = 700;
    private const float ShortestFlick = 20;

    private float _swLastX = start.X;
    private double _swLastT = now;
    private float _swVel;

    public bool Dragging { get; private set; }

    /// <summary>The finger went up or down first: the gesture is someone else's.</summary>
    public bool Dropped { get; private set; }

    public float Offset => Math.Max(0, _swLastX - start.X - SwArm);

    public void Move(Vector2 at, double time)
    {
        if (!Dragging)
        {
            var (dx, dy) = (at.X - start.X, Math.Abs(at.Y - start.Y));
            Dropped = dy > SwArm && dy > dx;
            Dragging = !Dropped && dx >= SwArm;
            if (!Dragging)
                return;
        }

        if (time - _swLastT > 0.0001f)
            _swVel += ((at.X - _swLastX) / (float)(time - _swLastT) - _swVel) * 0.5f;
        (_swLastX, _swLastT) = (at.X, time);
    }

    public bool CommitsAt(float x)
    {
        var dx = x - start.X;
        return Dragging && (dx - SwArm > SwCommit * Kit.W || (dx > ShortestFlick && _swVel > SwFlick));
    }
}
