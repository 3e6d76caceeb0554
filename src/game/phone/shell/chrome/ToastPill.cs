namespace Zelvo;

/// <summary>A one-line message near the bottom of the screen that goes away by itself.</summary>
internal sealed class ToastPill
{
    private const float Seconds = 2.4f;
    private const float Widest = 361;

    private readonly Widget _toast;
    private readonly Label _toastText;
    private readonly float _usualY;
    private double _toastUntil;

    /// <summary>The screen that a toast levelled with one of its rows belongs to, and goes with.</summary>
    private string? _ownScreen;

    public ToastPill(Widget overlays, float insetBottom)
    {
        _toast = Ui.Rect(overlays, "Toast");
        _toast.Anchor(new(0.5f, 0), new(0.5f, 0));
        _usualY = insetBottom + 140;
        Ui.K(_toast, "Bg", "pill_system").Fill();
        _toastText = Ui.Centered(_toast, "T", "", "system_line", Kit.Ink, inset: 14);
    }

    /// <param name="screen">The screen shown now, which a levelled toast does not outlast.</param>
    public void Show(string text, Widget? levelWith, string screen)
    {
        _ownScreen = levelWith is null ? null : screen;
        _toast.Y = _usualY;
        if (levelWith is not null)
            _toast.Y += (levelWith.ScreenRect.Center.Y - _toast.ScreenRect.Center.Y) / Display.Scale;
        _toastText.Text = text;
        _toast.Size = new(Math.Min(_toastText.PreferredWidth + 30, Widest), 26);
        _toast.Active = true;
        _toast.BringToFront();
        _toastUntil = FrameClock.Now + Seconds;
    }

    /// <summary>When a toast that shows is to go, by the frame clock.</summary>
    public double HideAt => _toast.Active ? _toastUntil : double.PositiveInfinity;

    public void HideWhenDue(string screen)
    {
        if (FrameClock.Now > _toastUntil || (_ownScreen is not null && _ownScreen != screen))
            _toast.Active = false;
    }
}
