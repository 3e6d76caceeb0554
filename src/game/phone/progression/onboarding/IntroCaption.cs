/*
 * Shows one intro card's lines and animates them by the seconds since the card appeared. Show sets
 * texts, colours and places; Draw, run each frame, sets only opacity and height. Show comes first,
 * as Draw relies on its line count, which may not exceed IntroShot.MostLines.
 */
namespace Zelvo;

/// <summary>The words of an intro card, which rise into place one line after another under an accent bar.</summary>
internal sealed class IntroCaption(Widget content)
{
    private const float Floor = 112;
    private const float LineH = 46;
    private const float LoneLineH = 104;
    private const float Rise = 14;

    private readonly Label[] _introLines =
    [
        .. Enumerable
            .Range(0, IntroShot.MostLines)
            .Select(j => Ui.Label(content, $"L{j}", "", "screen_title").AutoSize(18, 36)),
    ];

    private readonly Image _introAccent = Ui.Img(content, "Accent", Kit.Cctv);
    private int _introLineN;

    public void Show(IntroShot card)
    {
        var lines = card.Lines;
        _introLineN = lines.Length;
        var lone = _introLineN == 1;
        var height = lone ? LoneLineH : LineH;
        foreach (var (j, label) in _introLines.Index())
        {
            label.Shown(j < _introLineN).Bottom(RestY(j), height, Kit.Margin, Kit.Margin);
            label.Text = lines.ElementAtOrDefault(j) ?? "";
            label.Align = lone ? TextAlign.TopLeft : TextAlign.BottomLeft;
            label.Color = !lone && j == _introLineN - 1 ? card.Accent : Kit.OnArt;
        }
        _introAccent.Color = card.Accent;
        // The right inset leaves a bar 36 wide, 10 above the text block.
        _introAccent.Bottom(Floor + _introLineN * height + 10, 3, Kit.Margin, Kit.W - Kit.Margin - 36);
    }

    public void Draw(float t)
    {
        for (var j = 0; j < _introLineN; j++)
        {
            // Each line takes half a second and starts 0.65 after the one before: the second runs
            // from 0.95 to 1.45.
            var risen = Kit.OutQuint.Ease(Maths.Clamp01((t - 0.3f - 0.65f * j) * 2));
            _introLines[j].Alpha = risen;
            _introLines[j].Widget.Y = RestY(j) - Rise * (1 - risen);
        }
        _introAccent.Alpha = Kit.OutQuint.Ease(Maths.Progress(0.2f, 0.6f, t));
    }

    /// <summary>
    /// Counts up from the bottom, so the last line rests on Floor: three lines lie at 204, 158 and
    /// 112.
    /// </summary>
    private float RestY(int line) => Floor + (_introLineN - 1 - line) * LineH;
}
