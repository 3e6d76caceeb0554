namespace Zelvo;

/// <summary>Lets a finger push the banner away, upwards or to a side.</summary>
internal sealed class BannerSwipe(Widget target, Action onDismiss) : Component, IPressHandler, IDragHandler
{
    private const float UpToDismiss = 28;
    private const float SidewaysToDismiss = 90;
    private const float DownwardGive = 0.15f;

    private float _y0;

    /// <summary>A drag has begun since the last press.</summary>
    public bool Dragged { get; private set; }

    public void OnPress(PointerEvent e) => Dragged = false;

    public void OnDragBegin(PointerEvent e) => (Dragged, _y0) = (true, target.Y);

    public void OnDrag(PointerEvent e)
    {
        var up = Travel(e).Y;
        target.Y = _y0 + (up > 0 ? up : up * DownwardGive);
    }

    public void OnDragEnd(PointerEvent e)
    {
        target.Y = _y0;
        var travel = Travel(e);
        if (travel.Y > UpToDismiss || Math.Abs(travel.X) > SidewaysToDismiss)
            onDismiss();
    }

    private static Vector2 Travel(PointerEvent e) => (e.Position - e.PressPosition) / Display.Scale;
}
