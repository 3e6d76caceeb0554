namespace Zelvo;

/// <summary>The stamp that slams onto the footage for a find or a solve, and fades.</summary>
internal sealed class RubberStamp
{
    private readonly Widget _pzStamp;
    private readonly Label _pzStampT;
    private Routine? _pzStampRun;

    public RubberStamp(Widget frame)
    {
        _pzStamp = Ui.Rect(frame, "Stamp").Shown(false);
        _pzStamp.Rotation = -7;
        // Shapes, because a sliced sprite has ragged edges when it is turned.
        Ui.RoundFill(_pzStamp, "Ring", Kit.CctvOnArt, 14).Fill();
        Ui.RoundFill(_pzStamp, "In", Color.Black.WithA(0.78f), 11).Inset(3);
        _pzStampT = Ui.Centered(_pzStamp, "T", "", "slate", Kit.CctvOnArt, inset: 14);
    }

    public void Stamp(string text)
    {
        _pzStampT.Text = text;
        _pzStamp.Size = new(_pzStampT.PreferredWidth + 44, 46);
        _pzStamp.Shown(true).BringToFront();
        _pzStampRun?.Stop();
        _pzStampRun = _pzStampT.Run(StampRun(Ui.Group(_pzStamp)));
    }

    private IEnumerable<Wait> StampRun(Fade ink)
    {
        yield return Wait.For(
            Ui.Tween(260, Kit.OutQuint, e => (ink.Alpha, _pzStamp.Scale) = (e, new(Maths.Mix(1.7f, 1, e))))
        );
        Native.Haptic(Native.HapticKind.Medium);
        yield return Wait.Seconds(1.1);
        yield return Wait.For(Ui.Tween(300, Kit.OutQuint, e => ink.Alpha = 1 - e));
        _pzStamp.Active = false;
    }
}
