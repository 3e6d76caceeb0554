namespace Zelvo;

/// <summary>Zooms a widget by pinch or wheel, and pans it by drag once it is zoomed.</summary>
internal sealed class ZoomPan : Component, IDragHandler, IWheelHandler
{
    private const float MaxScale = 5;
    private const float ZoomPerNotch = 0.06f;

    /// <summary>How far it may be panned for each step of scale beyond 1, in points.</summary>
    private static readonly Vector2 Reach = new(300, 480);

    private float _scale = 1;
    private float _pinch;
    private Vector2 _offset;

    public Widget? Target { get; set; }

    private bool Zoomed => _scale > 1.001f;

    public void ResetView()
    {
        (_scale, _pinch) = (1, 0);
        Apply();
    }

    public void OnWheel(PointerEvent e) => Zoom(1 + ZoomPerNotch * e.Wheel);

    public void OnDrag(PointerEvent e)
    {
        if (!Zoomed || Pointer.Touches.Count > 1)
            return;
        _offset += e.Delta / Display.Scale;
        Apply();
    }

    protected override void Update()
    {
        var before = _pinch;
        _pinch = Pointer.Touches is [var first, var second] ? Vector2.Distance(first, second) : 0;
        if (before > 1 && _pinch > 0)
            Zoom(_pinch / before);
    }

    private void Zoom(float factor)
    {
        _scale = Math.Clamp(_scale * factor, 1, MaxScale);
        Apply();
    }

    private void Apply()
    {
        var limit = Zoomed ? Reach * (_scale - 1) : Vector2.Zero;
        _offset = Vector2.Clamp(_offset, -limit, limit);
        Target?.Scale = new(_scale);
        Target?.Position = _offset;
    }
}
