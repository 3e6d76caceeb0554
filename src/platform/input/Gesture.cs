/*
 * Carries a single press through to the handlers. The constructor picks the widgets that may hear
 * of the press, click and drag; after that a drag that begins can only take the press and the
 * click away from them. Pointer makes one per press, passes it each move, and calls Release once
 * at the end.
 */
namespace Zelvo.Platform;

/// <summary>One press of the pointer, from down to up, and who hears of it.</summary>
internal sealed class Gesture
{
    /// <summary>
    /// In screen pixels, straight from the press point: a move of (6, 8) is exactly 10 and begins a
    /// drag.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly Vector2 _start;
    private readonly Widget? _dragged;
    private Widget? _pressed;
    private Widget? _clickable;
    private Vector2 _reported;
    private bool _dragging;
    private bool _inside = true;

    public Gesture(Vector2 position)
    {
        _start = _reported = position;
        var hit = HitTest.At(position);
        _pressed = HitTest.Handling<IPressHandler>(hit);
        _clickable = HitTest.Handling<IClickHandler>(hit);
        _dragged = HitTest.Handling<IDragHandler>(hit);
        Send<IPressHandler>(_pressed, handler => handler.OnPress(EventAt(position)));
    }

    public static void Send<THandler>(Widget? target, Action<THandler> deliver)
    {
        // A copy, since a handler may add or remove components; Alive and Enabled are read just
        // before each call.
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component is THandler handler && component is { Alive: true, Enabled: true })
                Log.Guard(handler, deliver);
        }
    }

    public void Move(Vector2 position)
    {
        NoticeExit(position);
        if (_dragged is null || position == _reported)
            return;
        if (!_dragging && Vector2.Distance(position, _start) < DragThreshold)
            return;

        var began = !_dragging;
        _dragging = true;
        // Made before _reported moves on, so the first delta spans the whole way from the press.
        var e = EventAt(position);
        _reported = position;
        if (began)
            BeginDrag(e);
        Send<IDragHandler>(_dragged, handler => handler.OnDrag(e));
    }

    public void Release(Vector2 position)
    {
        var e = EventAt(position);
        // Found before OnRelease runs, which may change the tree.
        var clicked = HitTest.Handling<IClickHandler>(HitTest.At(position)) == _clickable ? _clickable : null;
        Send<IPressHandler>(_pressed, handler => handler.OnRelease(e));
        Send<IClickHandler>(clicked, handler => handler.OnClick(e));
        if (_dragging)
            Send<IDragHandler>(_dragged, handler => handler.OnDragEnd(e));
    }

    private void BeginDrag(PointerEvent e)
    {
        Send<IDragHandler>(_dragged, handler => handler.OnDragBegin(e));
        // A widget that handles both keeps its click even after a drag.
        if (_clickable != _dragged)
            _clickable = null;
        if (_pressed == _dragged)
            return;
        Send<IPressHandler>(_pressed, handler => handler.OnRelease(e));
        // Cleared so that Release does not send a second OnRelease.
        _pressed = null;
    }

    private void NoticeExit(Vector2 position)
    {
        if (_pressed is null)
            return;
        var wasInside = _inside;
        // Descendants count as inside; coming back sends nothing, but lets OnExit be sent again.
        _inside = HitTest.At(position)?.IsWithin(_pressed) ?? false;
        if (wasInside && !_inside)
            Send<IPressHandler>(_pressed, handler => handler.OnExit(EventAt(position)));
    }

    private PointerEvent EventAt(Vector2 position) => new(position, _start, position - _reported, _dragging);
}
