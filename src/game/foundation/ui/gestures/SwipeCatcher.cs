namespace Zelvo;

/// <summary>Judges a finished drag as a swipe up, a swipe sideways or nothing.</summary>
internal sealed class SwipeCatcher : Component, IDragHandler
{
    private const float UpPx = 70;
    private const float SidewaysPx = 48;

    /// <summary>How much longer a swipe must be along its own axis than across it.</summary>
    private const float Straightness = 1.2f;

    /// <summary>+1 for a swipe to the left, which asks for what comes next; -1 for one to the right.</summary>
    public Action<int>? OnSwipe { get; set; }
    public Action? OnSwipeUp { get; set; }

    public void OnDragEnd(PointerEvent e)
    {
        var travel = e.Position - e.PressPosition;
        var length = Vector2.Abs(travel);
        if (travel.Y > UpPx && travel.Y > Straightness * length.X)
            OnSwipeUp?.Invoke();
        else if (length.X >= SidewaysPx && length.X >= Straightness * length.Y)
            OnSwipe?.Invoke(-Math.Sign(travel.X));
    }
}
