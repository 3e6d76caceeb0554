namespace Zelvo.Platform;

/// <summary>What the pointer did, in screen pixels with y up; divide by <see cref="Display.Scale"/> for points.</summary>
/// <param name="Delta">Since the last drag event; for the first, since the press.</param>
/// <param name="Dragging">True from the start of a drag through the click and the end that close it.</param>
/// <param name="Wheel">Notches, positive away from the user.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    bool Dragging,
    float Wheel = 0
);

// Each kind of event goes to the nearest widget, from the one hit upwards, that has a handler for it.

public interface IPressHandler
{
    void OnPress(PointerEvent e) { }

    /// <summary>Wherever the pointer is by then, and also when another widget's drag takes the press away.</summary>
    void OnRelease(PointerEvent e) { }

    /// <summary>The pointer left the widget while pressing it.</summary>
    void OnExit(PointerEvent e) { }
}

public interface IClickHandler
{
    void OnClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent e) { }

    /// <summary>For every move, including the one that began the drag.</summary>
    void OnDrag(PointerEvent e) { }

    void OnDragEnd(PointerEvent e) { }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent e);
}
