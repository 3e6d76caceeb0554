namespace Zelvo;

/// <summary>Zooms a widget by pinch or wheel about the fingers or the pointer, and pans it by drag once it is zoomed.</summary>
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

    public void OnWheel(PointerEvent e) => Zoom(1 + ZoomPerNotch * e.Wheel, e.Position);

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
        if (Pointer.Touches is not [var first, var second])
        {
            _pinch = 0;
            return;
        }
        _pinch = Vector2.Distance(first, second);
        if (before > 1)
            Zoom(_pinch / before, (first + second) / 2);
    }

    /// <param name="screen">The place on the screen that stays put, as the part of the picture under it grows.</param>
    private void Zoom(float factor, Vector2 screen)
    {
        var before = _scale;
        _scale = Math.Clamp(_scale * factor, 1, MaxScale);
        if (Target?.Parent is { } stage)
            _offset = ZoomAbout.Offset(_offset, screen, stage, _scale / before);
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
