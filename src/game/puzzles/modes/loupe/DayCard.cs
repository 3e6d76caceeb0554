/*
 * Shows one candidate day as a tappable card and crosses it out with a diagonal stroke. The
 * constructor places the card by the day's index and leaves the stroke at zero width; Strike then
 * sets stroke and fade together, either at once with a share of 1 or step by step through the
 * tween in LpStrike.
 */
namespace Zelvo;

/// <summary>The card of a candidate day, which a clue may strike out.</summary>
internal sealed class DayCard
{
    private const float Gap = 6;
    private const float CardHeight = 92;
    private const float StruckAlpha = 0.38f;

    private readonly Image _bg;
    private readonly Widget _strike;

    public DayCard(Widget panel, Episode season, LpDay day, int count, Action pick)
    {
        var width = ModeUi.Share(count, Gap);
        Box = Ui.Rect(panel, $"Day{day.Index}").AtTopLeft(day.Index * (width + Gap), 38, width, CardHeight);
        _bg = Ui.K(Box, "Bg", "pill_soft", Kit.Raised).Fill().OnTap(pick);
        Ui.Label(Box, "D", Title(season.T(day.Label)), "pill_label", Kit.Ink, TextAlign.Top)
            .Fill(4, 8, 4, 0)
            .OneLine()
            .Shrinking(0.7f);
        Ui.Label(Box, "T", season.T(day.Text), "row_meta", Kit.Body, TextAlign.Top)
            .Fill(5, 28, 5, 4)
            .Shrinking(0.7f);

        _strike = Ui.Img(Box, "X", Kit.Rec.WithA(0.85f)).Center(0, 0, 0, 2);
        _strike.Rotation = float.RadiansToDegrees(MathF.Atan2(CardHeight, width));
    }

    public Widget Box { get; }

    public void ShowAsAnswer() => _bg.Color = Kit.Cctv.WithA(0.25f);

    /// <summary>Draws this share of the stroke, and fades the card to match.</summary>
    public void Strike(float share)
    {
        // The card's diagonal less 10, so a full stroke stops 5 short of each corner.
        _strike.Width = (Box.Size.Length() - 10) * share;
        Ui.Group(Box).Alpha = Maths.Mix(1, StruckAlpha, share);
    }

    public IEnumerable<Wait> LpStrike()
    {
        yield return Wait.Seconds(0.25);
        yield return Wait.For(Ui.Tween(240, Kit.OutQuint, Strike));
        Native.Haptic(Native.HapticKind.Light);
    }

    /// <summary>
    /// Cuts the label at its first separator; one that has none, or starts with it, stays whole.
    /// </summary>
    private static string Title(string label) =>
        label.IndexOf(" · ", StringComparison.Ordinal) is > 0 and var end ? label[..end] : label;
}
