namespace Zelvo;

// Following the newest message, and the pill for a reader who has scrolled away from it.
internal sealed partial class ChatList
{
    private const float PinnedWithin = 60;
    private const float Noticeable = 0.5f;

    private (float From, float Progress)? _follow;
    private Vector2 _lastView = new(-1);

    /// <summary>Whether the reader is at the bottom.</summary>
    public bool Pinned { get; private set; } = true;

    /// <summary>How far the chat is scrolled from its top.</summary>
    public float Offset
    {
        get => _scroll.Offset;
        private set
        {
            _scroll.JumpTo(value);
            RefreshViews();
        }
    }

    public void ScrollToBottom(bool smooth)
    {
        Pinned = true;
        _newPill.Active = false;
        _follow = smooth && Offset < _scroll.MaxOffset - Noticeable ? (Offset, 0) : null;
        if (_follow is null)
            Offset = _scroll.MaxOffset;
    }

    // A resize comes with an event of the window's; scrolling is the scroll view's.
    protected override double DueAt =>
        _follow is not null || _bound.Values.Any(row => row.Moving(FrameClock.Now))
            ? FrameClock.Now
            : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        NoticeResize();
        Follow();
        foreach (var row in _bound.Values)
            row.Animate(FrameClock.Now);
    }

    private Widget BuildNewPill(Widget root)
    {
        var pill = Ui.Rect(root, "NewPill");
        pill.Anchor(new(0.5f, 0), new(0.5f, 0));
        pill.Y = 16;
        pill.Size = new(150, 26);
        Ui.RoundFill(pill, "Solid", Kit.Canvas, 13).Inset(1);
        Ui.Click(Ui.K(pill, "Bg", "pill_system").Fill(), () => ScrollToBottom(smooth: false));
        Ui.Centered(pill, "T", Ep?.T("ui.new_msgs") ?? "↓", "system_line", Kit.Ink);
        pill.Active = false;
        return pill;
    }

    private void OnScrolled()
    {
        // A view that shrank by a lot in one slow frame must not pass for a reader who scrolled away.
        NoticeResize();
        if (_scroll.Dragging)
            _follow = null;
        // On its way down after a tall item the view is far from the bottom, but the reader has not left.
        Pinned = _follow is not null || _scroll.MaxOffset - Offset < PinnedWithin;
        if (Pinned)
            _newPill.Active = false;
        RefreshViews();
    }

    private void NoticeResize()
    {
        var view = new Vector2(Width, ViewH);
        var change = Vector2.Abs(view - _lastView);
        if (change is { X: <= Noticeable, Y: <= Noticeable })
            return;
        _lastView = view;
        Relayout(rebindAll: change.X > Noticeable);
        if (Pinned)
            ScrollToBottom(smooth: false);
    }

    private void Follow()
    {
        if (_follow is not var (from, progress) || _scroll.Dragging)
            return;
        progress += FrameClock.Delta * 1000 / Math.Max(Kit.ScrollFollowMs, 1);
        _follow = progress < 1 ? (from, progress) : null;
        Offset = float.Lerp(
            from,
            _scroll.MaxOffset,
            Math.Clamp(Kit.OutQuint.Ease(Math.Min(progress, 1)), 0, 1)
        );
    }
}
