namespace Zelvo;

/// <summary>Reports how far along a track the pointer is, from 0 to 1, for as long as it is down.</summary>
internal sealed class Scrubber : Component, IPressHandler, IDragHandler
{
    public Action<float>? OnValue { get; set; }
    public Action<bool>? OnDragState { get; set; }

    /// <summary>The box whose width is the scale; without one, its own.</summary>
    public Widget? Track { get; set; }

    public static float Fraction(Widget track, PointerEvent e) =>
        Maths.Progress(0, track.Width, track.FromTopLeft(e.Position).X);

    public void OnPress(PointerEvent e)
    {
        OnDragState?.Invoke(true);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e) => OnValue?.Invoke(Fraction(Track ?? Widget, e));

    public void OnRelease(PointerEvent e) => OnDragState?.Invoke(false);

    public void OnDragEnd(PointerEvent e) => OnDragState?.Invoke(false);
}
