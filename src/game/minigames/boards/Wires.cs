/*
 * Lets the player drag wires from plugs on the left to shuffled sockets on the right. PatchBay
 * knows which wire belongs in which socket and which wires are still loose. During a drag WrMove
 * redraws a temporary line in the live layer; WrDrop clears it, looks for a socket near the finger
 * and, if it is the right one, has WrLock record the wire and draw it for good. Hint uses WrLock
 * as well, so a wire joined either way ends up in the same state.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>Drag each wire to the socket of its colour; each also bears its number, for eyes that mix colours up.</summary>
internal sealed class Wires : IMiniGame
{
    private const float Inset = 56;
    private const float PlugSize = 30;
    private const float Thickness = 8;
    /// <summary>
    /// Must stay under 45, half the 90 points between sockets, so that a drop can be near only one
    /// of them.
    /// </summary>
    private const float Reach = 40;

    /// <summary>
    /// Indexed by wire, so there must be at least PatchBay.Count of them.
    /// </summary>
    private static readonly Color[] WireColours =
    [
        Color.Rgb(0xE5202B),
        Color.Rgb(0x86E3B4),
        Color.Rgb(0xF2C94C),
        Color.Rgb(0x4CC2FF),
    ];

    private readonly GameSession _session;
    private readonly PatchBay _bay;
    private readonly Widget _wrBoard;
    private readonly Widget _connected;
    private readonly Widget _wrLive;
    private readonly IReadOnlyList<string> _plugLabels;
    private readonly IReadOnlyList<string> _socketLabels;

    public Wires(GameSession session)
    {
        _session = session;
        _bay = new(session.MgRnd);
        // Without story labels the wires read LAV 01, LAV 03, LAV 05 and LAV 07, and the sockets
        // CH 1 to CH 4.
        _plugLabels = Four(session.Labels("plugs"), wire => $"LAV {2 * wire + 1:00}");
        _socketLabels = Four(session.Labels("sockets"), socket => $"CH {socket + 1}");

        _wrBoard = GameUi.Panel(session.Area, "Board", 0, MiniGamePage.MgW, 420);
        GameUi.Tile(_wrBoard, Kit.Raised.WithAlpha(0.6f), 16);
        // Layers are drawn in the order they are made: finished wires go beneath the plugs and
        // sockets, and the live wire, made after the loop, goes above them.
        _connected = Ui.Rect(_wrBoard, "Connected").Fill();
        for (var i = 0; i < PatchBay.Count; i++)
        {
            BuildPlug(i);
            BuildSocket(i);
        }
        _wrLive = Ui.Rect(_wrBoard, "Live").Fill();
        SayLeft();
    }

    public void Hint()
    {
        // Needs at least one loose wire, since First throws on an empty sequence.
        WrLock(_bay.Loose.First());
        _session.Say(Loc.T("ui.mg.wr.hint"), Kit.Pin);
        // A win whose last wire was joined by a hint is not earned; one finished by a drop is,
        // even if hints joined earlier wires.
        if (!_bay.Loose.Any())
            _session.MgWin(earned: false);
    }

    /// <summary>Plugs a wire into the socket where it belongs.</summary>
    public void WrLock(int wire)
    {
        // Checks nothing and neither speaks nor wins: callers pass a loose wire and test for the
        // end themselves.
        _bay.Connect(wire);
        var layer = Ui.Rect(_connected, $"W{wire}").Fill();
        GameUi.PtLine(layer, Plug(wire), Socket(_bay.SocketOf(wire)), WireColours[wire], Thickness);
    }

    /// <summary>A story's own four labels, or else the patch panel's numbering.</summary>
    private static IReadOnlyList<string> Four(IReadOnlyList<string> story, Func<int, string> numbered) =>
        story.Count == PatchBay.Count ? story : [.. Enumerable.Range(0, PatchBay.Count).Select(numbered)];

    /// <summary>
    /// Rows lie at y 60, 150, 240 and 330; sockets share them, mirrored to the right side.
    /// </summary>
    private static Vector2 Plug(int wire) => new(Inset, 90 * wire + 60);

    private static Vector2 Socket(int socket) => Plug(socket) with { X = MiniGamePage.MgW - Inset };

    private void BuildPlug(int wire)
    {
        Caption($"LL{wire}", _plugLabels[wire], 14, Plug(wire).Y, TextAlign.Left);
        var plug = GameUi.Dot(_wrBoard, $"PL{wire}", WireColours[wire], Plug(wire), PlugSize);
        Mark(plug.Widget, wire);
        plug.Hittable = true;
        plug.Widget.Add(new PmDrag { Move = e => WrMove(wire, e), End = e => WrDrop(wire, e) });
    }

    private void BuildSocket(int socket)
    {
        Caption(
            $"RL{socket}",
            _socketLabels[socket],
            _wrBoard.Width - 104,
            Socket(socket).Y,
            TextAlign.Right
        );
        // The socket takes the colour and number of the wire that belongs in it, not those of its
        // own row.
        var wire = _bay.WrRight[socket];
        var color = WireColours[wire];
        var ring = GameUi.Dot(_wrBoard, $"PR{socket}", color.WithAlpha(0.35f), Socket(socket), PlugSize);
        Mark(Ui.Circle(ring, "In", color, 22).Widget, wire);
    }

    /// <summary>The wire's number, dark on its colour, which every wire colour is light enough to carry.</summary>
    private static void Mark(Widget disc, int wire) =>
        Ui.Centered(disc, "N", $"{wire + 1}", "row_meta", Color.Rgb(0x0E1118)).Sized(13);

    private void Caption(string name, string text, float x, float plugY, TextAlign align) =>
        Ui.LineAt(_wrBoard, name, text, "row_meta", x, plugY - 26, 90, align, Kit.Mute);

    /// <summary>
    /// A joined wire keeps its plug and drag handler, so the drag handlers have to ask this before
    /// they act.
    /// </summary>
    private bool CanDrag(int wire) => !_session.MgWon && _bay.Loose.Contains(wire);

    private void WrMove(int wire, PointerEvent e)
    {
        // Cleared before the check, so that a wire joined by a hint in the middle of a drag leaves
        // no stray line behind.
        _wrLive.DestroyChildren();
        if (!CanDrag(wire))
            return;
        var tip = _wrBoard.FromTopLeft(e.Position);
        GameUi.PtLine(_wrLive, Plug(wire), tip, WireColours[wire], Thickness);
        GameUi.Dot(_wrLive, "Tip", WireColours[wire], tip, 2 * Thickness);
    }

    private void WrDrop(int wire, PointerEvent e)
    {
        _wrLive.DestroyChildren();
        var tip = _wrBoard.FromTopLeft(e.Position);
        // Yields -1 when no socket is within reach, and the drop is then let go without being
        // counted as wrong.
        var socket = Enumerable
            .Range(0, PatchBay.Count)
            .FirstOrDefault(s => Vector2.Distance(tip, Socket(s)) < Reach, -1);
        if (!CanDrag(wire) || socket < 0)
            return;
        if (_bay.WrRight[socket] != wire)
        {
            _session.MgWrong(Loc.T("ui.mg.wr.wrong"), _wrBoard);
            return;
        }

        WrLock(wire);
        Sfx.Play("ok", 0.5f);
        Haptic(HapticKind.Medium);
        SayLeft();
        // Tested after WrLock, which has just taken this wire off the loose list.
        if (!_bay.Loose.Any())
            _session.MgWin(earned: true);
    }

    private void SayLeft() => _session.Say(Loc.F("ui.mg.wr.left", _bay.Loose.Count()), Kit.Cctv);
}
