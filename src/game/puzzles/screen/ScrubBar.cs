/*
 * Turns drags into frame numbers and draws the frame it is told to show. The Scrubber reports a
 * share of the track, which is rounded to a frame and passed to the callback; the knob, fill and
 * chip move only when the owner calls Show in return. The bar keeps no current frame itself.
 */
namespace Zelvo;

/// <summary>The track under the footage: a tick for each frame, the knob and its timecode.</summary>
internal sealed class ScrubBar
{
    /// <summary>
    /// The nearest the chip's centre comes to either end. The chip is 96 wide, so at 40 it hangs 8
    /// past the track.
    /// </summary>
    private const float ChipReach = 40;

    private readonly Image _pzFill;
    private readonly Image[] _pzTickImgs;
    private readonly Image _pzKnob;
    private readonly Widget _pzChip;
    private readonly Label _pzTc;

    public ScrubBar(Widget parent, float top, int frames, Action<int> scrubbed)
    {
        Root = Ui.Rect(parent, "Scrub").Top(top, 44, Kit.Margin + 7, Kit.Margin + 7);
        // Negative insets make the touch area larger than the bar. Shares are still measured on
        // Root, so the extra margin does not shift the scale.
        var hit = Ui.Hit(Root, "Hit").Fill(-8, -18, -8, -12);
        Ui.K(Root, "Track", "scrub_track").Fill(0, 20, 0, 20);
        _pzFill = Ui.K(Root, "Fill", "scrub_fill", Kit.Steel).AtTopLeft(0, 20, 0, 4);

        var markers = Ui.Rect(Root, "Markers").Fill();
        // The ticks get their place and size in PaintTicks, not here.
        _pzTickImgs =
        [
            .. Enumerable.Range(0, frames).Select(f => Ui.K(markers, $"m{f}", "scrub_marker_step")),
        ];
        _pzKnob = Ui.K(Root, "Knob", "playhead_knob").CentredFromTopLeft(0, 22, 28, 28);

        _pzChip = Ui.Rect(Root, "Chip").CentredFromTopLeft(0, -7, 96, 26);
        Ui.K(_pzChip, "Plate", "timecode_chip").Fill();
        Ui.K(_pzChip, "Pointer", "timecode_pointer").AtTopLeft(42, 25.33f, 12, 8);
        _pzTc = Ui.Centered(_pzChip, "Tc", "", "timecode_chip", Kit.CctvOnArt);

        // With 5 frames, a share of 0.6 gives 2.4 and so frame 2. Max keeps the factor from going
        // below 0 when there are no frames.
        hit.Widget.Add(
            new Scrubber
            {
                Track = Root,
                OnValue = along => scrubbed(Maths.Round(along * Math.Max(frames - 1, 0))),
                OnDragState = down => _pzKnob.SetK(down ? "playhead_knob_active" : "playhead_knob"),
            }
        );
    }

    public Widget Root { get; }

    /// <summary>
    /// Does not call the scrubbed callback, so the owner can use it from there without a loop.
    /// </summary>
    public void Show(int frame, string? timecode)
    {
        var x = XOf(frame);
        _pzKnob.Widget.X = x;
        _pzFill.Widget.Width = x;
        _pzChip.X = Math.Clamp(x, ChipReach, Root.Width - ChipReach);
        _pzTc.Text = timecode;
    }

    public void PaintTicks(Func<int, bool> isLit)
    {
        foreach (var (frame, tick) in _pzTickImgs.Index())
        {
            var (color, width, height) = isLit(frame) ? (Kit.Cctv, 6, 18) : (Kit.Mute, 4, 14);
            tick.CentredFromTopLeft(XOf(frame), 22, width, height).Color = color;
        }
    }

    /// <summary>Turns the fill from its working colour, at 0, to that of a solved puzzle.</summary>
    public void ShowSolved(float share) => _pzFill.Color = Color.Lerp(Kit.Steel, Kit.Cctv, share);

    /// <summary>
    /// Spreads the frames from edge to edge: with 5 on a track 300 wide, frame 1 stands at 75 and
    /// frame 4 at 300.
    /// </summary>
    private float XOf(int frame) => Root.Width * Maths.Progress(0, _pzTickImgs.Length - 1, frame);
}
