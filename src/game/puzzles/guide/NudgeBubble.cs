namespace Zelvo;

/// <summary>What to touch first in a mode, and the words that say so.</summary>
/// <param name="At">The bubble's centre, in points from the target's top-left corner.</param>
internal sealed record Nudge(string Text, Widget Target, Vector2 At)
{
    /// <summary>How far the bubble sinks at each pulse.</summary>
    public float Bob { get; init; } = 2;

    /// <summary>Whether the target swells with it.</summary>
    public bool Swells { get; init; }
}

/// <summary>The pulsing bubble of a <see cref="Nudge"/>. It goes when the screen is left.</summary>
internal sealed class NudgeBubble : Component
{
    private const float LeastWidth = 110;
    private const float ScreenMargin = 4;

    private readonly Nudge _nudge;
    private readonly Vector2 _rest;
    private readonly double _bornAt = FrameClock.Now;

    // A child of the page and not of its target, whose later siblings would be drawn over it.
    public NudgeBubble(Widget page, Nudge nudge)
    {
        _nudge = nudge;
        var bubble = Ui.RoundFill(page, "Nudge", Kit.Pin, ModeUi.ChipRadius).Widget;
        var text = Ui.Centered(bubble, "T", nudge.Text, "pill_label", Kit.OnPin);
        var width = Math.Max(LeastWidth, text.PreferredWidth + 24);

        var target = nudge.Target.LocalRect;
        var centre = page.FromTopLeft(nudge.Target.ToScreen(new(target.X, target.Max.Y))) + nudge.At;
        var x = Math.Max(centre.X, width / 2 + ScreenMargin);
        _rest = bubble.CentredFromTopLeft(x, centre.Y, width, 28).Position;
        bubble.Add(this);

        // A player reaches for the words that say "drag": a drag begun on them moves what they point at.
        if (DragOf(nudge.Target) is { } drag)
        {
            bubble.Get<Image>()!.Hittable = true;
            bubble.Add(new NudgeRelay(drag));
        }
    }

    private static IDragHandler? DragOf(Widget target) =>
        target.Get<IDragHandler>() ?? target.Children.Select(DragOf).FirstOrDefault(drag => drag is not null);

    protected override void Update()
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(5 * FrameClock.Since(_bornAt));
        Widget.Y = _rest.Y - _nudge.Bob * pulse;
        if (_nudge.Swells)
            _nudge.Target.Scale = new(1 + 0.05f * pulse);
    }

    protected override void OnDisabled()
    {
        _nudge.Target.Scale = Vector2.One;
        Widget.Destroy();
    }
}

/// <summary>
/// Hands every press, click and drag on the bubble to the handler of what it points at. The bubble stays until the
/// press is over, unseen once it drags, since the rest of a press is heard only by the widget that it began on.
/// </summary>
internal sealed class NudgeRelay(IDragHandler drag) : Component, IPressHandler, IDragHandler, IClickHandler
{
    private bool _dragging;

    /// <summary>A press begun on the bubble is under way.</summary>
    public bool Held { get; private set; }

    public void OnPress(PointerEvent e)
    {
        (Held, _dragging) = (true, false);
        (drag as IPressHandler)?.OnPress(e);
    }

    public void OnRelease(PointerEvent e)
    {
        Held = _dragging;
        (drag as IPressHandler)?.OnRelease(e);
    }

    public void OnClick(PointerEvent e) => (drag as IClickHandler)?.OnClick(e);

    public void OnDragBegin(PointerEvent e)
    {
        _dragging = true;
        Ui.Group(Widget).Alpha = 0;
        drag.OnDragBegin(e);
    }

    public void OnDrag(PointerEvent e) => drag.OnDrag(e);

    public void OnDragEnd(PointerEvent e)
    {
        Held = _dragging = false;
        drag.OnDragEnd(e);
    }
}
