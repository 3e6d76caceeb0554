/*
 * Lays a second picture over the first and lets a slider fade it in, while taps on the picture
 * look for the spots where the two differ. The slider feeds OvMix, which moves the knob and the
 * fade together. A tap is turned into a picture pixel for OvTap, which marks a target through
 * OvFound and then has the view judge the spot's verdict. Restore replays the marks without
 * judging, and the checklist reads the found set and the slid flag.
 */
namespace Zelvo;

/// <summary>Two pictures of one place, faded into each other, and the differences to tap.</summary>
internal sealed class OverlayMode : IInvestigationMode
{
    private const float EndLabelWidth = 80;
    private const float TrackInset = 86;
    private const float TrackHeight = 28;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly PictureFit _fit;
    private readonly List<OvSpot> _targets;
    private readonly HashSet<OvSpot> _found = [];
    private readonly ClueChip[] _chips;
    private readonly Image _ovTop;
    private readonly Widget _ovTrack;
    private readonly Widget _ovKnob;
    private bool _ovSlid;

    public OverlayMode(ModeHost host)
    {
        (_host, _view, _fit) = (host, host.View, PictureFit.Of(host.Data));
        OvSpots = [.. OvSpot.Of(_view.Puzzle)];
        _targets = [.. OvSpots.Where(spot => spot.Target)];
        // One chip for each target in the same order, because OvFound looks up a chip by the
        // target's place in this list.
        _chips = [.. _targets.Select((_, i) => new ClueChip(host.Root, i, _targets.Count))];

        _view.Box.HidePlayButtons();
        _view.Box.Show(Media.Image(MiniJson.Str(host.Data, "base")));
        _ovTop = BuildTopPicture();
        Ui.Hit(_view.Box.OverStill, "MapHit")
            .Widget.Add(
                new PmDrag { Up = e => OvTap(_fit.FrameToImg(_view.Box.Root.FromTopLeft(e.Position))) }
            );

        _ovTrack = BuildSlider();
        // The knob starts at the left end, which matches the top picture's starting alpha of 0.
        _ovKnob = Ui.Img(_ovTrack, "Knob", Kit.Pin, Shapes.Circle)
            .CentredFromTopLeft(0, TrackHeight / 2, 26, 26);
    }

    public IReadOnlyList<OvSpot> OvSpots { get; }

    public float Height => 76;

    public Nudge Nudge => new(_host.GuideText("nudge"), _ovTrack, _ovTrack.Size / 2);

    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (_ovSlid, Loc.T("ui.pm.overlay.c2")),
            (_found.Count == _targets.Count, Loc.F("ui.pm.overlay.c1", _found.Count, _targets.Count)),
        ];

    public void Restore(bool solved)
    {
        if (!solved)
            return;
        _targets.ForEach(OvFound);
        // Set by hand, since OvMix raises this flag only for a move by the user.
        _ovSlid = true;
        OvMix(0.5f, user: false);
    }

    /// <summary>Sets how much of the top picture shows, from 0 to 1.</summary>
    public void OvMix(float mix, bool user)
    {
        if (user)
            _host.PuzzleTouched();
        // The slide counts once the mix first passes one half; exactly 0.5 is not enough. The flag
        // keeps the haptic from repeating.
        if (user && mix > 0.5f && !_ovSlid)
        {
            _ovSlid = true;
            Native.Haptic(Native.HapticKind.Light);
        }
        _ovTop.Alpha = Maths.Clamp01(mix);
        // Placed from the clamped alpha, so a mix of 1.2 leaves the knob at the track's right end.
        _ovKnob.X = _ovTrack.Width * _ovTop.Alpha;
    }

    /// <summary>A tap on a pixel of the picture.</summary>
    public void OvTap(Vector2 pixel)
    {
        _host.PuzzleTouched();
        // Where spots overlap, the first in the list takes the tap.
        var spot = OvSpots.FirstOrDefault(spot => spot.R.Contains(pixel));
        // A second tap on a found target ends here and is not judged again.
        if (spot is not null && _found.Contains(spot))
            return;
        // Marked before judging, so the found set already holds this target when Judge runs.
        if (spot is { Target: true })
            OvFound(spot);
        _view.Judge(spot is null ? "same" : spot.Verdict);
    }

    private void OvFound(OvSpot spot)
    {
        // OvSpot is a record and compares by value, here and in IndexOf, so targets must differ in
        // some field to count apart.
        if (!_found.Add(spot))
            return;
        _chips[_targets.IndexOf(spot)].Name(Loc.T(spot.Label));
        var area = _fit.ImgToFrame(spot.R);
        var ring = Ui.Rect(_view.Box.OverStill, $"Ring_{spot.Id}")
            .AtTopLeft(area.X - 4, area.Y - 4, area.Width + 8, area.Height + 8);
        ModeUi.Edges(ring, Kit.Cctv, 2);
    }

    private Image BuildTopPicture()
    {
        // Left, top and scale in pixels of the base picture: 10, 20, 0.5 would put a half-size
        // picture at (10, 20). The defaults cover the base exactly.
        var place = ModeData.Numbers(_host.Data, "top_xform", 0, 0, 1);
        var area = _fit.ImgToFrame(new Rect(new(place[0], place[1]), _fit.Image * place[2]));
        var picture = Media.Image(MiniJson.Str(_host.Data, "top"));
        return Ui.Img(_view.Box.OverStill, "CastMap", Color.White.WithA(0), picture)
            .AtTopLeft(area.X, area.Y, area.Width, area.Height)
            .Shown(picture is not null);
    }

    private Widget BuildSlider()
    {
        ModeUi.Heading(_host.Root, "A", "ui.pm.overlay.a", 54, 0, EndLabelWidth).Color = Kit.Ink;
        var b = ModeUi.Heading(
            _host.Root,
            "B",
            "ui.pm.overlay.b",
            54,
            ModeUi.W - EndLabelWidth,
            EndLabelWidth
        );
        (b.Color, b.Align) = (Kit.Ink, TextAlign.MidlineRight);

        var track = Ui.Rect(_host.Root, "Track")
            .AtTopLeft(TrackInset, 40, ModeUi.W - 2 * TrackInset, TrackHeight);
        // Negative insets widen the touch area beyond the track, to 28 + 8 + 8 = 44 high, while
        // the value is still tied to the track itself.
        Ui.Hit(track, "Hit")
            .Fill(-10, -8, -10, -8)
            .Widget.Add(new Scrubber { Track = track, OnValue = mix => OvMix(mix, user: true) });
        Ui.Img(track, "Line", Kit.Faint).Top(TrackHeight / 2 - 2, 4);
        return track;
    }
}
