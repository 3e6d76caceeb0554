/*
 * Shows a pill with three dots and, beside it, a label saying who is typing. Show places both and
 * sets the text and rim; it does not move the dots. The owner has to keep calling AnimateDots with
 * the time in seconds, since each dot's height and opacity are worked out afresh from that time
 * and nothing is stored between calls.
 */
namespace Zelvo;

/// <summary>Three bobbing dots and the name of who is typing.</summary>
internal sealed class TypingPill
{
    private const float DotSize = 8;
    private const float DotPitch = 11;
    private const float MiddleY = ChatList.TypingH / 2;

    private readonly Image _pill;
    private readonly Image _rim;
    private readonly Image[] _dots;
    private readonly Label _label;

    public TypingPill(Widget row)
    {
        _pill = Ui.K(row, "Typing", "typing_pill");
        _rim = Ui.K(_pill, "Rim", "typing_pill_rim").Fill();
        // The width of 30 holds three dots exactly: two pitches of 11 plus one dot of 8.
        var dots = Ui.Rect(_pill, "Dots").CentredFromTopLeft(ChatList.TypingW / 2, MiddleY, 30, DotSize);
        _dots = [.. Enumerable.Range(0, 3).Select(i => Ui.K(dots, $"d{i}", "typing_dot"))];
        _label = Ui.Label(row, "TypLabel", "", "typing_label", align: TextAlign.Left);
        _label.Wrap = false;
    }

    public void Show(float x, Color? rim, string label)
    {
        ChatRow.Show(_pill, x, 0, ChatList.TypingW, ChatList.TypingH);
        _rim.Widget.Active = rim is not null;
        _rim.Color = rim ?? Color.Clear;
        _label.Text = label;
        var line = Kit.St("typing_label").Line;
        ChatRow.Show(_label, x + ChatList.TypingW + 8, MiddleY - line / 2, 240, line);
    }

    public void AnimateDots(double now)
    {
        for (var i = 0; i < _dots.Length; i++)
        {
            // Each dot runs DotStaggerMs behind the one before it, which makes the bob travel
            // along the row.
            var cycles = (now * 1000 - i * Kit.DotStaggerMs) / Kit.DotPeriodMs;
            // Subtracting the floor keeps the phase from 0 up to 1 even for a negative time: -0.25
            // cycles gives 0.75.
            var phase = (float)(cycles - Math.Floor(cycles));
            // Folds the phase into a rise and a fall: 0.25 gives 0.5, 0.5 gives 1 and 0.75 gives
            // 0.5 again, before easing.
            var lift = Kit.InOut.Ease(2 * Math.Min(phase, 1 - phase));
            _dots[i].Color = Kit.TypingDot.WithA(float.Lerp(Kit.DotAlphaLo, 1, Math.Clamp(lift, 0, 1)));
            _dots[i]
                .CentredFromTopLeft(
                    DotSize / 2 + DotPitch * i,
                    DotSize / 2 - lift * Kit.DotRisePt,
                    DotSize,
                    DotSize
                );
        }
    }
}
