namespace Zelvo;

/// <summary>
/// Turns sideways drags into page turns. It only slides the strip: after a turn its owner refills the pages, and
/// the strip goes back to the middle. A direction is +1 for the next page and -1 for the one before.
/// </summary>
internal sealed class SwipePager(Widget strip) : Component, IDragHandler
{
    private const float RubberBand = 0.3f;
    private const float TurnShare = 0.2f;
    private const float FlickPointsPerSecond = 700;
    private const float SettleMs = 220;

    private (float PointerX, double Time)? _start;
    private bool _settling;

    public Widget Strip => strip;
    public float Width { get; set; } = Kit.W;
    public Func<int, bool> CanGo { get; set; } = _ => true;
    public Action<int>? OnPage { get; set; }

    public void OnDragBegin(PointerEvent e) => _start = _settling ? null : (e.Position.X, FrameClock.Now);

    public void OnDrag(PointerEvent e)
    {
        if (_start is not { } start)
            return;
        var travel = (e.Position.X - start.PointerX) / Display.Scale;
        strip.X = CanGo(travel < 0 ? 1 : -1) ? travel : travel * RubberBand;
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (_start is not { } start)
            return;
        _start = null;
        var distance = Math.Abs(strip.X);
        var speed = distance / Math.Max(FrameClock.Since(start.Time), 0.01f);
        var direction = -Math.Sign(strip.X);
        var turns = (distance > TurnShare * Width || speed > FlickPointsPerSecond) && CanGo(direction);
        Run(Settle(turns ? direction : 0));
    }

    private IEnumerable<Wait> Settle(int direction)
    {
        var from = strip.X;
        _settling = true;
        try
        {
            yield return Wait.For(
                Ui.Tween(SettleMs, Kit.OutQuint, t => strip.X = Maths.Mix(from, -direction * Width, t))
            );
            if (direction != 0)
                OnPage?.Invoke(direction);
        }
        finally
        {
            (strip.X, _settling) = (0, false);
        }
    }
}
