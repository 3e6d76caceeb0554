/*
 * Steps through footage by turning a dial, with a magnified part of the current frame beside it. A
 * press stores the pointer's angle in JogWheel; each move hands over the new angle, and the wheel
 * calls Step back for every 40 degrees gathered. Step and Restore both go through JgShow, which
 * keeps the view's frame, the set of seen frames, the timecode and the magnified picture in line.
 */
namespace Zelvo;

/// <summary>A dial that steps through the footage, beside a magnified part of it.</summary>
internal sealed class JogMode : IInvestigationMode
{
    private const float DialSize = 150;
    private const float DoorSize = 112;
    private const float Gap = 24;
    private const int Notches = 12;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly JogWheel _wheel = new();
    private readonly HashSet<int> _jgSeen = [];
    private readonly Widget _jgDial;
    private readonly Label _jgTc;
    private readonly TextureView _jgDoor;

    public JogMode(ModeHost host)
    {
        (_host, _view) = (host, host.View);
        // Dial, gap and door are centred as one group, 150 + 24 + 112 = 286 wide.
        var left = (ModeUi.W - DialSize - Gap - DoorSize) / 2;

        _jgDial = Ui.Rect(host.Root, "Dial")
            .CentredFromTopLeft(left + DialSize / 2, DialSize / 2, DialSize, DialSize);
        var rim = Ui.Img(_jgDial, "Rim", Kit.Line, Shapes.Circle, hittable: true).Fill();
        rim.Widget.Add(new PmDrag { Down = Grab, Move = JgTurn });
        Ui.Img(_jgDial, "Face", Kit.Raised, Shapes.Circle).Inset(6);
        Spin = BuildNotches();
        Ui.Circle(_jgDial, "Hub", Kit.Line, 46);
        _jgTc = Ui.Centered(_jgDial, "Tc", "", "burn_in", Kit.AsText(Kit.Cctv));

        _jgDoor = BuildDoor(left + DialSize + Gap);
    }

    /// <summary>The part of the dial that turns.</summary>
    public Widget Spin { get; }

    public float Height => 156;

    public Nudge Nudge => new(_host.GuideText("nudge"), _jgDial, new(DialSize / 2, 42));

    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (_jgSeen.Count == FrameCount, Loc.F("ui.pm.jog.c1", _jgSeen.Count, FrameCount)),
            (false, Loc.T("ui.pm.jog.c2")),
        ];

    private int FrameCount => _view.Puzzle.Frames.Count;

    public void Restore(bool solved)
    {
        JgShow(solved ? _view.Puzzle.Answer : _view.Frame, user: false);
        _view.MarkButton(on: true);
    }

    public void JgShow(int i, bool user)
    {
        _view.SetFrame(i, user);
        // Read back from the view, so that the count, timecode and picture follow the frame it
        // holds, not the index asked for.
        _jgSeen.Add(_view.Frame);
        var frame = _view.Puzzle.Frames[_view.Frame];
        _jgTc.Text = frame.Tc;
        // A frame without a picture leaves the last one standing. White removes the placeholder
        // tint that BuildDoor set.
        if (Media.Image(frame.Media) is { } picture)
            (_jgDoor.Texture, _jgDoor.Color) = (picture.Texture, Color.White);
    }

    private Widget BuildNotches()
    {
        var spin = Ui.Rect(_jgDial, "Spin").Fill();
        for (var i = 0; i < Notches; i++)
        {
            var degrees = 360f / Notches * i;
            // Sine goes to x and cosine to y, so the angle runs clockwise from the top: notch 0
            // sits at (0, 60), notch 3, at 90 degrees, at (60, 0).
            var (x, y) = MathF.SinCos(float.DegreesToRadians(degrees));
            var notch = Ui.Img(spin, $"N{i}", i == 0 ? Kit.Pin : Kit.Faint)
                .Center(x * 60, y * 60, i == 0 ? 4 : 3, 14);
            notch.Widget.Rotation = -degrees;
        }
        return spin;
    }

    private TextureView BuildDoor(float x)
    {
        var region = ModeData.Numbers(_host.Data, "door", 640, 360, 150);
        // Worked out once: JgShow swaps only the texture, so the same region shows in each frame.
        var window = PictureFit.Of(_host.Data).Window(new(region[0], region[1]), region[2]);

        var door = Ui.Rect(_host.Root, "Door").AtTopLeft(x, 11, DoorSize, DoorSize);
        Ui.Img(door, "Ring", Kit.Cctv.WithA(0.7f)).Inset(-2);
        Ui.Label(door, "L", Loc.T("ui.pm.jog.door"), "burn_in", Kit.AsText(Kit.Cctv), TextAlign.Top)
            .AtTopLeft(-10, 118, 132, 12);
        return Ui.Rect(door, "View").Fill().Add(new TextureView { Uv = window, Color = Kit.Raised });
    }

    private float JgAngleOf(PointerEvent e) => JogWheel.JgAngleOf(_jgDial.ToLocal(e.Position));

    private void Grab(PointerEvent e)
    {
        _host.PuzzleTouched();
        _wheel.Grab(JgAngleOf(e));
    }

    private void JgTurn(PointerEvent e)
    {
        _wheel.Turn(JgAngleOf(e), Step);
        // JgAngle grows clockwise while Rotation grows the other way, hence the minus. The dial
        // follows the pointer smoothly, even where Step refuses to move.
        Spin.Rotation = -_wheel.JgAngle;
    }

    private bool Step(int direction)
    {
        var next = _view.Frame + direction;
        if (next < 0 || next >= FrameCount)
        {
            // Returning false makes the wheel drop the turn it has gathered, so leaving the end
            // again takes a full 40 degrees.
            Native.Haptic(Native.HapticKind.Light);
            return false;
        }
        JgShow(next, user: true);
        return true;
    }
}
