/*
 * Draws one vault dial and turns arrow taps and drags into single steps. It never changes the dial
 * itself: steps go to the turn callback, whose owner moves the dial and then calls VaPaint to show
 * the new number, its neighbours and the locked colours.
 */
namespace Zelvo;

/// <summary>One wheel of the vault: its number between its neighbours, turned by arrows or by dragging.</summary>
internal sealed class DialFace
{
    private const float PointsPerStep = 14;

    private readonly VaultDial _dial;
    private readonly Image _face;
    private readonly Label _number;
    private readonly Label _above;
    private readonly Label _below;
    private float _dragged;

    /// <param name="turn">Asked for a step up (1) or down (-1).</param>
    public DialFace(Widget row, int index, float x, float w, VaultDial dial, Action<int> turn)
    {
        _dial = dial;
        GameUi.Key(row, $"U{index}", "▲", () => turn(1)).AtTopLeft(x, 0, w, 40);
        var wheel = Ui.Rect(row, $"D{index}").AtTopLeft(x, 46, w, 200);
        GameUi.Key(row, $"N{index}", "▼", () => turn(-1)).AtTopLeft(x, 252, w, 40);

        _face = GameUi.Tile(wheel, Kit.Raised, 16);
        _face.Hittable = true;
        // Starting from zero keeps the remainder of an earlier drag from bringing on the next step
        // too soon.
        _face.Widget.Add(new PmDrag { Begin = _ => _dragged = 0, Move = e => Drag(e, turn) });
        _number = Ui.Centered(wheel, "T", "", "lock_clock").AutoSize(20, 40);
        _above = BuildNeighbour(wheel, "Above", side: 1);
        _below = BuildNeighbour(wheel, "Below", side: -1);
        VaPaint();
    }

    public void VaPaint()
    {
        _number.Text = $"{_dial.Number:00}";
        _above.Text = $"{_dial.Beside(-1):00}";
        _below.Text = $"{_dial.Beside(1):00}";
        (_number.Color, _face.Color) = _dial.Locked
            ? (Kit.AsText(Kit.Cctv), Kit.Cctv.WithAlpha(0.2f))
            : (Kit.Ink, Kit.Raised);
    }

    /// <summary>
    /// The side is 1 for the neighbour above and -1 for the one below, as offsets from the centre
    /// count upwards.
    /// </summary>
    private static Label BuildNeighbour(Widget wheel, string name, int side)
    {
        Ui.Img(wheel, "Notch", Kit.Ink.WithAlpha(0.1f)).Center(0, 34 * side, wheel.Width - 20, 1);
        return Ui.Centered(wheel, name, "", "button", Kit.Faint)
            .Sized(22)
            .Center(0, 66 * side, wheel.Width, 40);
    }

    private void Drag(PointerEvent e, Action<int> turn)
    {
        // Scaled to points, so that a step takes the same travel on any display. The remainder is
        // kept between events: 30 points make two steps and leave 2, while -20 makes one step down
        // and leaves -6.
        _dragged += e.Delta.Y / Display.Scale;
        while (Math.Abs(_dragged) >= PointsPerStep)
        {
            var direction = Math.Sign(_dragged);
            _dragged -= direction * PointsPerStep;
            turn(direction);
        }
    }
}
