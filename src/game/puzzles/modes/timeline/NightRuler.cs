/*
 * Draws a night as a horizontal ruler and converts between places on it and minutes. The
 * constructor reads the span and makes Root first, because the band, the camera markers and the
 * time marks are positioned through them. TimelineMode reads drops with TlTimeAt and places its
 * dots with XOf.
 */
namespace Zelvo;

/// <summary>The ruler that cards are dropped on, with what the cameras covered and saw.</summary>
internal sealed class NightRuler
{
    public const float RulerHeight = 38;

    private const float LeastLabelledGap = 70;

    private readonly ModeHost _host;

    public NightRuler(ModeHost host, float x, float top, float width)
    {
        (_host, Night) = (host, NightSpan.Of(MiniJson.Texts(host.Data, "range")));
        Root = Ui.Img(host.Root, "Ruler", Color.Black, hittable: true).AtTopLeft(x, top, width, RulerHeight);
        BuildBand();
        foreach (var tick in MiniJson.Objects(host.Data, "ticks"))
            BuildCameraMarker(MiniJson.Str(tick, "t"), host.View.Ep.T(MiniJson.Str(tick, "text")));
        foreach (var minutes in Night.Marks(width))
            BuildMark(minutes);
        Head = new(Root, 48, new(48, 16));
    }

    public Widget Root { get; }
    public NightSpan Night { get; }
    public PlayHead Head { get; }

    public int TlTimeAt(PointerEvent e) => Night.TimeAt(Scrubber.Fraction(Root, e));

    public float XOf(int minutes) => Root.Width * Night.Fraction(minutes);

    private void BuildBand()
    {
        // With fewer than two times there is no band, and no caption either.
        if (MiniJson.Texts(_host.Data, "band") is not [var start, var end, ..])
            return;
        var (from, to) = (Night.Fraction(NightSpan.Mins(start)), Night.Fraction(NightSpan.Mins(end)));
        Ui.Img(ModeUi.Span(Root, "Cam", from, to), "Bg", Kit.CctvOnArt.WithA(0.13f)).Fill();
        // The caption for the stretch before the band needs 70 units: on a ruler 280 wide, a band
        // starting at 0.2 leaves 56 and gets none, while one at 0.3 leaves 84 and gets it.
        if (Root.Width * from < LeastLabelledGap)
            return;
        var text = _host.View.Ep.T(MiniJson.Str(_host.Data, "band_off"));
        Ui.Centered(ModeUi.Span(Root, "NoVideo", 0, from), "T", text, "burn_in", Kit.Faint).Shrinking(0.6f);
    }

    private void BuildCameraMarker(string? time, string text)
    {
        var marker = Ui.Rect(Root, $"Cam_{time}").CentredFromTopLeft(XOf(NightSpan.Mins(time)), 8, 22, 16);
        Ui.Hit(marker, "Bg").Fill(-9, 0, -9, -4).OnTap(Read);
        Ui.Centered(marker, "I", "▼", "burn_in", Kit.CctvOnArt);

        void Read()
        {
            _host.PuzzleTouched();
            _host.View.Say($"▶ {time} · {text}");
        }
    }

    private void BuildMark(int minutes)
    {
        var x = XOf(minutes);
        Ui.Img(Root, $"Tk{minutes}", Kit.Faint).AtTopLeft(Math.Min(x, Root.Width - 1), RulerHeight, 1, 5);
        // The text is 44 wide and centred on x, but held so that it sticks out at most 6 past
        // either end of the ruler.
        Ui.Label(Root, $"TkL{minutes}", NightSpan.Hhmm(minutes), "burn_in", Kit.Mute, TextAlign.Top)
            .AtTopLeft(Math.Max(-6, Math.Min(x - 22, Root.Width - 38)), RulerHeight + 6, 44, 12);
    }
}
