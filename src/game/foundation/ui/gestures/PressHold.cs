namespace Zelvo;

/// <summary>Tells a tap from a hold. A press gives one of them at most, and neither when it wanders.</summary>
internal sealed class PressHold : Component, IPressHandler
{
    private const float SlopPx = 12;

    private (Vector2 Position, double Time)? _press;

    public float HoldSeconds { get; set; } = 0.55f;
    public Action? OnTap { get; set; }
    public Action? OnLong { get; set; }

    public void OnPress(PointerEvent e) => _press = (e.Position, FrameClock.Now);

    public void OnRelease(PointerEvent e)
    {
        // A scroll view takes the press away before it has wandered as far as the slop.
        var tapped =
            _press is { } press && !e.Dragging && Vector2.Distance(e.Position, press.Position) < SlopPx;
        _press = null;
        if (tapped)
            OnTap?.Invoke();
    }

    public void OnExit(PointerEvent e) => _press = null;

    protected override void OnDisabled() => _press = null;

    protected override void Update()
    {
        if (_press is not { } press || FrameClock.Since(press.Time) < HoldSeconds)
            return;
        _press = null;
        if (Vector2.Distance(Pointer.Position, press.Position) <= SlopPx)
            OnLong?.Invoke();
    }
}
