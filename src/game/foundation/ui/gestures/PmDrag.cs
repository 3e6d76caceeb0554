/*
 * Passes pointer events on to optional callbacks, with one flag deciding how a press may end.
 * OnPress clears the flag and OnDragBegin sets it; while it is set, Up and Tap are held back.
 */
namespace Zelvo;

/// <summary>Relays the pointer to callbacks. A press that became a drag ends with <see cref="End"/> alone.</summary>
internal sealed class PmDrag : Component, IPressHandler, IDragHandler, IClickHandler
{
    /// <summary>
    /// Stays set after OnDragEnd, so a release or click that arrives later than the drag's end is
    /// still held back; the next press clears it.
    /// </summary>
    private bool _dragged;

    public Action<PointerEvent>? Down { get; set; }
    public Action<PointerEvent>? Up { get; set; }
    public Action<PointerEvent>? Begin { get; set; }
    public Action<PointerEvent>? Move { get; set; }
    public Action<PointerEvent>? End { get; set; }
    public Action? Tap { get; set; }

    public void OnPress(PointerEvent e)
    {
        _dragged = false;
        Down?.Invoke(e);
    }

    public void OnRelease(PointerEvent e)
    {
        if (!_dragged)
            Up?.Invoke(e);
    }

    public void OnClick(PointerEvent e)
    {
        if (!_dragged)
            Tap?.Invoke();
    }

    public void OnDragBegin(PointerEvent e)
    {
        _dragged = true;
        Begin?.Invoke(e);
    }

    public void OnDrag(PointerEvent e) => Move?.Invoke(e);

    public void OnDragEnd(PointerEvent e) => End?.Invoke(e);
}
