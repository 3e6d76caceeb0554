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

    public ToastPill(Widget overlays, float insetBottom)
    {
        _toast = Ui.Rect(overlays, "Toast");
        _toast.Anchor(new(0.5f, 0), new(0.5f, 0));
        _usualY = insetBottom + 140;
        Ui.K(_toast, "Bg", "pill_system").Fill();
        _toastText = Ui.Centered(_toast, "T", "", "system_line", Kit.Ink, inset: 14);
    }

    public void Show(string text, Widget? levelWith)
    {
        _toast.Y = _usualY;
        if (levelWith is not null)
            _toast.Y += (levelWith.ScreenRect.Center.Y - _toast.ScreenRect.Center.Y) / Display.Scale;
        _toastText.Text = text;
        _toast.Size = new(Math.Min(_toastText.PreferredWidth + 30, Widest), 26);
        _toast.Active = true;
        _toast.BringToFront();
        _toastUntil = FrameClock.Now + Seconds;
    }

    public void HideWhenDue()
    {
        if (FrameClock.Now > _toastUntil)
            _toast.Active = false;
    }
}
