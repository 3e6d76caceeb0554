/*
 * Lays a transparent strip across the top inset, with one text on each side. PhoneUI pushes the
 * time and the tint into it, and a long press anywhere on the strip fills a line along it and then
 * opens the service page.
 */
namespace Zelvo;

/// <summary>The carrier word and the story clock above every screen, and the hidden door to the service page.</summary>
internal sealed class StatusBar
{
    private const float TextW = 110;
    private const float HoldSeconds = 3;
    private const float HoldShowsFrom = 0.33f;

    private readonly Label _sbLeft;
    private readonly Label _sbClock;

    public StatusBar(PhoneUI phone)
    {
        Root = Ui.Img(phone.OverlayRoot, "StatusBar", Color.Clear, hittable: true).Top(0, phone.InsetTop);
        // From a safe top of 30 the text's centre scales with its height; below that it stays at
        // 15.
        var cy = phone.SafeTop >= 30 ? Kit.StatusTextY * phone.SafeTop / Kit.StatusH : 15;
        _sbLeft = Text("Carrier", "ZELVO", "status_carrier", Kit.StatusLeftX, cy);
        _sbClock = Text("Clock", "", "status_clock", Kit.StatusRightX, cy);
        BuildHold(phone);
    }

    public Widget Root { get; }

    /// <summary>With no time the clock is hidden.</summary>
    public void ShowClock(string? time)
    {
        _sbClock.Widget.Active = time is not null;
        _sbClock.Text = time ?? "";
    }

    public void Tint(Color color) => _sbLeft.Color = _sbClock.Color = color;

    /// <summary>
    /// Takes the centre of the text, so the box starts 55 to the left of cx.
    /// </summary>
    private Label Text(string name, string text, string style, float cx, float cy) =>
        Ui.LineAt(Root, name, text, style, cx - TextW / 2, cy, TextW, TextAlign.Center);

    private void BuildHold(PhoneUI phone)
    {
        Widget line = Ui.Img(Root, "Hold", Kit.Rec);
        line.Anchor(Vector2.Zero, Vector2.Zero);
        line.Size = new(0, 1.5f);

        var press = Root.Add<LongPress>();
        press.Seconds = HoldSeconds;
        // Nothing shows for the first third of the hold, about one second, so a short touch gives
        // no sign. After that the width follows progress: half the screen at 0.5.
        press.OnProgress = k => line.Width = k > HoldShowsFrom ? k * Kit.W : 0;
        press.OnFire = () =>
        {
            Native.Haptic(Native.HapticKind.Medium);
            phone.Service.Open();
        };
    }
}
