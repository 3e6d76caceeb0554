/*
 * Runs the sliding knob and its hint, and calls the open action when the knob is let go far enough
 * along the track. Dragging, gliding back and nudging all place the knob through MoveKnob, which
 * keeps it on the track and fades the hint. Glide holds the one running motion and stops it before
 * the next. Paint must come before Shimmer, which uses the colours it sets; the owner calls Rest
 * after opening, as the knob does not return by itself.
 */
namespace Zelvo;

/// <summary>The lock screen's track, with a knob to drag across it and a hint that shimmers.</summary>
internal sealed class SlideToOpen
{
    private const float Inset = 32;
    private const float Bottom = 6;
    private const float TrackH = 56;
    private const float KnobD = 48;
    private const float RestX = 4;
    /// <summary>
    /// How far the knob's left edge can travel: the screen width less both track insets (64), the
    /// knob (48) and the gap at both ends (8), so Kit.W - 120.
    /// </summary>
    private const float Range = Kit.W - 2 * Inset - KnobD - 2 * RestX;
    private const float OpensAt = RestX + 0.82f * Range;
    private const float NudgeBy = 34;
    private const float ShimmerSeconds = 2.4f;

    private readonly Component _host;
    private readonly Action _open;
    private readonly Widget _lockHint;
    private readonly Image _lockHintBar;
    private readonly Label _lockHintText;
    private readonly Widget _lockKnob;
    private Routine? _glide;
    private float _restingShare;
    private Color _glint;

    public SlideToOpen(Component host, Widget content, Action open)
    {
        (_host, _open) = (host, open);
        _lockHint = Ui.Rect(content, "SlideToOpen").Bottom(Bottom, TrackH, Inset, Inset);
        _lockHintBar = Ui.RoundFill(_lockHint, "Track", Color.White, TrackH / 2)
            .OnTap(() => Glide(LockKnobNudge()), dip: false);
        // The left inset of 56 keeps the text clear of the resting knob, which covers 4 to 52.
        _lockHintText = Ui.Centered(_lockHint, "T", Loc.T("ui.lock.slide"), "byline").Fill(TrackH, 0, 12, 0);

        _lockKnob = Ui.Rect(_lockHint, "Knob").AtTopLeft(RestX, (TrackH - KnobD) / 2, KnobD, KnobD);
        BuildKnob();
    }

    public void Paint(ThemeLook look)
    {
        _lockHintText.Color = look.OnWall.WithAlpha(0.85f);
        _lockHintBar.Color = Color.White.WithAlpha(look.LightWall ? 0.6f : 0.14f);
        // Dark text can neither rest dimmed nor glint white and still be read.
        (_restingShare, _glint) = look.LightWall ? (1, look.Accent) : (0.38f, Color.White);
    }

    public void Lift(float by, float alpha)
    {
        _lockHint.Y = Bottom + by;
        Ui.Group(_lockHint).Alpha = alpha;
    }

    public void Rest() => MoveKnob(RestX);

    /// <summary>Moves a bright band across the hint, from well before its first letter to well past its last.</summary>
    public void Shimmer()
    {
        // Runs from -0.3 to 1.3 in 2.4 seconds and starts over. At both ends the glint on the
        // nearest letter is below 2%, so the jump back does not show.
        var centre = 1.6f * (float)(FrameClock.Now / ShimmerSeconds % 1) - 0.3f;
        var color = _lockHintText.Color;
        // The band's place is fixed for this gradient, so the hint moves only as long as Shimmer
        // is called again and again.
        _lockHintText.Gradient = x =>
        {
            var distance = (x - centre) / 0.22f;
            var glint = MathF.Exp(-2.2f * distance * distance);
            // On a dark wallpaper a letter far from the band rests at 0.38 of the text's 0.85
            // opacity, about 0.32, and reaches the full 0.85 at the centre.
            return Color.Lerp(color.WithAlpha(_restingShare * color.A), _glint.WithAlpha(color.A), glint);
        };
    }

    private void BuildKnob()
    {
        Widget face = Ui.Img(_lockKnob, "Bg", Color.White, Shapes.Circle, hittable: true).Fill();
        // The knob is white in both skins.
        Widget chevron = Ui.K(_lockKnob, "Chev", "icon_chevron_up_60", ThemeLook.DarkText)
            .Center(0, 0, 18, 18);
        chevron.Rotation = -90;

        var drag = face.Add<PmDrag>();
        // A glide still running would pull the knob away from the finger.
        drag.Down = _ => _glide?.Stop();
        // X is the knob's left edge, so half its width is taken off to keep its centre under the
        // finger.
        drag.Move = e => MoveKnob(_lockHint.FromTopLeft(e.Position).X - KnobD / 2);
        drag.End = _ => ReleaseKnob();
        drag.Up = _ => Glide(LockKnobNudge());
    }

    private void MoveKnob(float x)
    {
        _lockKnob.X = Math.Clamp(x, RestX, RestX + Range);
        // The hint is half faded a quarter of the way along and gone at the middle.
        Ui.Group(_lockHintText).Alpha = 1 - Maths.Clamp01((_lockKnob.X - RestX) / (Range / 2));
    }

    private void ReleaseKnob()
    {
        if (_lockKnob.X >= OpensAt)
            _open();
        else
            Glide(SlideKnob(_lockKnob.X, RestX, 220));
    }

    private void Glide(IEnumerable<Wait> motion)
    {
        _glide?.Stop();
        _glide = _host.Run(motion);
    }

    private IEnumerable<Wait> SlideKnob(float from, float to, float ms) =>
        Ui.Tween(ms, Kit.OutQuint, e => MoveKnob(Maths.Mix(from, to, e)));

    private IEnumerable<Wait> LockKnobNudge()
    {
        Native.Haptic(Native.HapticKind.Light);
        yield return Wait.For(SlideKnob(RestX, RestX + NudgeBy, 180));
        yield return Wait.For(SlideKnob(RestX + NudgeBy, RestX, 260));
    }
}
