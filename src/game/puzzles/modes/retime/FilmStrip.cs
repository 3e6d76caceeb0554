/*
 * Draws the raw tape as a strip on which positions are fractions of the tape's length, from 0 at
 * the left to 1 at the right. The constructor lays down the ruler, film, hidden gap and playhead;
 * later, ShowMatch adds a bar for each matched clip and RtRevealGap uncovers the never-aired
 * stretch. Presses on the strip go to the listen handler, and taps on the gap to playGap.
 */
namespace Zelvo;

/// <summary>The raw tape as a strip of film over a ruler, with the matched shots and the never-aired stretch on it.</summary>
internal sealed class FilmStrip
{
    private const float StripHeight = 40;
    private const int RulerStep = 5;
    private const float RulerLabelWidth = 50;

    private readonly RawTape _tape;
    private readonly Label _rtGapT;

    public FilmStrip(Widget panel, float top, RawTape tape, Sprite? film, PmDrag listen, Action playGap)
    {
        // Set before BuildRuler runs, which reads the tape's length.
        _tape = tape;
        // The ruler first, so that the playhead's time, which hangs over it, is drawn on top.
        BuildRuler(panel, top + StripHeight);
        Root = Ui.Rect(panel, "Strip").AtTopLeft(0, top, ModeUi.W, StripHeight);
        Ui.Img(Root, "Bg", Color.Black, hittable: true).Fill().Widget.Add(listen);
        Ui.Img(Root, "Film", Color.White.WithA(0.85f), film).Fill().Shown(film is not null);

        // Runs from the cut to the very end of the tape: a cut at 9.75 of 20 seconds starts at
        // 0.4875 of the width.
        Gap = ModeUi.Span(Root, "Gap", tape.CutFrom / tape.Length, 1).Shown(false);
        Ui.Img(Gap, "Bg", Kit.Rec.WithA(0.42f)).Fill().OnTap(playGap, Native.HapticKind.Medium);
        Ui.Img(Gap, "Edge", Kit.Rec).AtTopLeft(0, 0, 2, StripHeight);
        _rtGapT = Ui.Centered(
                Gap,
                "T",
                $"▶ {Loc.T("ui.pz.never_aired")}",
                "pill_label",
                Color.White,
                inset: 4
            )
            .Shrinking(0.7f)
            .Shadowed();
        // The time goes under the strip: above it, it covered the strip's heading.
        Head = new(Root, 52, new(56, 18), below: true);
    }

    public Widget Root { get; }
    public Widget Gap { get; }
    public PlayHead Head { get; }

    public void ShowPlaying(bool playing) =>
        _rtGapT.Text = playing ? $"▶ {Loc.T("ui.pz.playing")}" : Loc.T("ui.pz.never_aired");

    public void ShowMatch(RtClip clip)
    {
        var name = $"Bar{clip.Index}";
        // The bar's name serves as the record that this clip is already shown, so repeated calls
        // add nothing.
        if (Root.Find(name) is not null)
            return;
        // A clip from 4 to 8 seconds on a tape of 20 spans 0.2 to 0.4 of the strip.
        var bar = ModeUi.Span(Root, name, clip.From / _tape.Length, clip.To / _tape.Length);
        Ui.Img(bar, "Bg", Kit.CctvOnArt.WithA(0.28f)).Fill();
        Ui.Img(bar, "Top", Kit.CctvOnArt).Top(0, 3);
        Ui.Centered(bar, "N", clip.Number, "burn_in", Color.White).Shadowed();
    }

    public IEnumerable<Wait> RtRevealGap()
    {
        var gap = Ui.Group(Gap.Shown(true));
        // Three pulses of 260 + 260 ms, about a second and a half. Each one ends at 0.55, so full
        // alpha has to be set afterwards.
        for (var pulse = 0; pulse < 3; pulse++)
        {
            yield return Wait.For(Ui.Tween(260, Kit.OutQuint, e => gap.Alpha = Maths.Mix(0.3f, 1, e)));
            yield return Wait.For(Ui.Tween(260, Kit.OutQuint, e => gap.Alpha = Maths.Mix(1, 0.55f, e)));
        }
        gap.Alpha = 1;
    }

    private void BuildRuler(Widget panel, float top)
    {
        // A 20-second tape gets marks at 0, 5, 10, 15 and 20; one of 22 seconds also stops at 20.
        for (var second = 0; second <= _tape.Length; second += RulerStep)
        {
            // Held one unit inside the right edge, or the mark at the tape's end would fall
            // outside the strip.
            var x = Math.Min(ModeUi.W * second / _tape.Length, ModeUi.W - 1);
            // The first and last labels are aligned inwards to stay within the panel; those
            // between are centred on their marks.
            var (left, align) =
                second == 0 ? (0, TextAlign.TopLeft)
                : second >= _tape.Length ? (ModeUi.W - RulerLabelWidth, TextAlign.TopRight)
                : (x - RulerLabelWidth / 2, TextAlign.Top);
            Ui.Img(panel, $"T{second}", Kit.Faint).AtTopLeft(x, top, 1, 5);
            Ui.Label(panel, $"TL{second}", RawTape.Timecode(second), "burn_in", Kit.Mute, align)
                .AtTopLeft(left, top + 6, RulerLabelWidth, 12);
        }
    }
}
