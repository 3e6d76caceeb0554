namespace Zelvo;

/// <summary>Pulls the page aside with a finger from the left edge, and goes back when it is let go far or fast enough.</summary>
internal sealed class SwipeBack
{
    private const float ShadeAlpha = 0.38f;
    private const float SlowestSlide = 0.26f;
    private const float QuickestSlide = 0.08f;

    private readonly PhoneUI _phone;
    private readonly Image _swShade;
    private readonly Dictionary<
        string,
        (Widget Page, Action Back, Func<bool>? Can, bool Swipes)
    > _swipeBack = [];
    private (string Screen, Widget Page)? _held;
    private EdgeSwipe? _finger;
    private Routine? _slide;

    public SwipeBack(PhoneUI phone, Widget screensRoot)
    {
        _phone = phone;
        _swShade = Ui.Img(screensRoot, "SwipeShade", Color.Black).Fill();
        _swShade.Widget.Active = false;
    }

    /// <summary>A knob or a card that reaches into the edge keeps its own drag.</summary>
    private static bool PressedADraggable =>
        HitTest.At(Pointer.PressPosition)?.Get<IDragHandler>() is PmDrag or Scrubber;

    /// <param name="swipes">False for a page whose own drags reach the edge: only the back key takes the way.</param>
    public void Register(string screen, Widget page, Action back, Func<bool>? can, bool swipes = true) =>
        _swipeBack[screen] = (page, back, can, swipes);

    /// <summary>What a swipe would move and then do; none when there is no way back from here.</summary>
    public (Widget Page, Action Back)? SwipeAvailable() =>
        WayBack() is { Swipes: true } way ? (way.Page, way.Back) : null;

    /// <summary>The way back from the screen, which the back key takes even where a finger cannot.</summary>
    public (Widget Page, Action Back, bool Swipes)? WayBack()
    {
        if (_phone.CallUp || Modal.TopOf(_phone.OverlayRoot) is not null)
            return null;
        if (_phone.GalViewer is { Active: true } viewer)
            return (viewer, _phone.CloseGalleryViewer, true);
        if (EconomyHost.I.AnyOpen || AppsUI.AnyOpen || !_swipeBack.TryGetValue(_phone.Screen, out var way))
            return null;
        return way.Can?.Invoke() == false ? null : (way.Page, way.Back, way.Swipes);
    }

    public void SwipeUpdate()
    {
        if (_slide is { Running: true })
            return;
        if (_held is null && Pointer.JustPressed)
            Arm(Pointer.PressPosition / Display.Scale);
        if (_finger is not null)
            Follow(_finger, Pointer.Position / Display.Scale);
    }

    /// <summary>Holds the page aside as a finger would, for scripted runs.</summary>
    public void SwipeSimDrag(float x)
    {
        if (Hold())
            MoveTo(x);
    }

    public void SwipeSimCommit()
    {
        if (_held is not null)
            Release(commit: true);
    }

    private bool Hold()
    {
        if (SwipeAvailable() is { } way)
            _held = (_phone.Screen, way.Page);
        return _held is not null;
    }

    private void Arm(Vector2 at)
    {
        if (at.X <= EdgeSwipe.SwEdge && !PressedADraggable && Hold())
            _finger = new(at, FrameClock.Now);
    }

    private void Follow(EdgeSwipe finger, Vector2 at)
    {
        if (Pointer.Held)
            finger.Move(at, FrameClock.Now);

        if (_held?.Screen != _phone.Screen || finger.Dropped || (!Pointer.Held && !finger.Dragging))
            LetGo();
        else if (!Pointer.Held)
            Release(finger.CommitsAt(at.X));
        else if (finger.Dragging)
            MoveTo(finger.Offset);
    }

    private void Release(bool commit) => _slide = _phone.Run(SwAnim(commit ? SwipeAvailable()?.Back : null));

    private IEnumerable<Wait> SwAnim(Action? back)
    {
        var (from, to) = (_held?.Page.X ?? 0, back is null ? 0 : Kit.W);
        var seconds = Math.Clamp(Math.Abs(to - from) / Kit.W * SlowestSlide, QuickestSlide, SlowestSlide);
        for (var t = 0f; t < 1; t += FrameClock.Delta / seconds)
        {
            MoveTo(float.Lerp(from, to, 1 - (1 - t) * (1 - t)));
            yield return Wait.Frame;
        }

        LetGo();
        if (back is null)
            yield break;
        Native.Haptic(Native.HapticKind.Selection);
        back();
    }

    private void MoveTo(float x)
    {
        _held?.Page.X = x;
        _swShade.Widget.Active = true;
        _swShade.Alpha = ShadeAlpha * Maths.Clamp01(1 - x / Kit.W);
    }

    private void LetGo()
    {
        _held?.Page.X = 0;
        (_held, _finger) = (null, null);
        _swShade.Widget.Active = false;
    }
}
