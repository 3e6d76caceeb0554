namespace Zelvo.Platform;

/// <summary>Moves a content box, hung from the top of its viewport, up and down by drag, fling and wheel.</summary>
public sealed class ScrollView(Widget viewport, Widget content) : Component, IDragHandler, IWheelHandler
{
    /// <summary>The share of its speed that a fling keeps after a second.</summary>
    private const float DecelerationRate = 0.135f;

    private const float Resistance = 0.55f;
    private const float RestingSpeed = 2;
    private const float RestingDistance = 0.1f;

    private float _grabbedOffset;
    private float _grabbedY;
    private (float Offset, float Max) _reported;

    /// <summary>Raised once a frame when the content has moved or its room has changed, whoever did it.</summary>
    public event Action? Scrolled;

    public Widget Viewport => viewport;

    public Widget Content => content;

    /// <summary>How far the content is scrolled up, in points.</summary>
    public float Offset
    {
        get => content.Y;
        set => content.Y = value;
    }

    public float MaxOffset => Math.Max(0, content.Height - viewport.Height);

    /// <summary>Points a second.</summary>
    public float Velocity { get; set; }

    /// <summary>Roughly the seconds it takes to spring back from beyond an end; 0 for ends that do not give.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Points for a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 30;

    public bool Dragging { get; private set; }

    public void OnDragBegin(PointerEvent e) =>
        (Dragging, Velocity, _grabbedOffset, _grabbedY) = (
            true,
            0,
            Offset,
            viewport.ToLocal(e.Position - e.Delta).Y
        );

    public void OnDrag(PointerEvent e)
    {
        if (!Dragging)
            return;
        var wanted = _grabbedOffset + viewport.ToLocal(e.Position).Y - _grabbedY;
        Offset = InRange(wanted) + Give(wanted - InRange(wanted));
    }

    public void OnDragEnd(PointerEvent e) => Dragging = false;

    public void OnWheel(PointerEvent e) => JumpTo(Offset - e.Wheel * WheelStep);

    /// <summary>Comes to rest at an offset, or at the end that is nearest to it.</summary>
    public void JumpTo(float offset) => (Offset, Velocity) = (InRange(offset), 0);

    protected override void OnDisabled() => (Dragging, Velocity) = (false, 0);

    internal void Glide()
    {
        var seconds = FrameClock.Delta;
        if (seconds <= 0)
            return;

        var beyond = Offset - InRange(Offset);
        if (Dragging)
            Velocity = Maths.Mix(Velocity, (Offset - _reported.Offset) / seconds, seconds * 20);
        else if (beyond != 0)
            SpringBack(beyond, seconds);
        else if (Velocity != 0)
            Coast(seconds);

        if (_reported == (Offset, MaxOffset))
            return;
        _reported = (Offset, MaxOffset);
        Scrolled?.Invoke();
    }

    private float InRange(float offset) => Math.Clamp(offset, 0, MaxOffset);

    /// <summary>How far the content follows a pull beyond its end: ever less, and never a whole viewport.</summary>
    private float Give(float pull) =>
        Elasticity == 0
            ? 0
            : pull * Resistance / (1 + Math.Abs(pull) * Resistance / Math.Max(1, viewport.Height));

    private void Coast(float seconds)
    {
        Velocity *= MathF.Pow(DecelerationRate, seconds);
        if (Math.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        Offset += Velocity * seconds;
    }

    // A critically damped spring, solved exactly so that a long frame cannot throw it.
    private void SpringBack(float beyond, float seconds)
    {
        var stiffness = 2 / Math.Max(Elasticity, 0.001f);
        var decay = MathF.Exp(-stiffness * seconds);
        var carry = (Velocity + stiffness * beyond) * seconds;
        var left = (beyond + carry) * decay;
        Velocity = (Velocity - stiffness * carry) * decay;
        if (Math.Abs(left) < RestingDistance)
            JumpTo(Offset);
        else
            Offset = InRange(Offset) + left;
    }
}
