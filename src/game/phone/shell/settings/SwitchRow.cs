/*
 * Draws a toggle that keeps no state of its own: it reads the setting through isOn and writes it
 * through set, and its owner must call Refresh once before it is seen.
 */
namespace Zelvo;

/// <summary>An on/off switch at the right end of a settings row.</summary>
internal sealed class SwitchRow
{
    private const float H = 29;
    private const float KnobD = 37;

    private readonly Func<bool> _isOn;
    private readonly Image _track;
    private readonly Widget _knob;
    private readonly Label _state;

    public SwitchRow(Widget row, Func<bool> isOn, Action<bool> set)
    {
        _isOn = isOn;
        // 15.5 above and below centres the height of 29 in a row of 60.
        var toggle = Ui.Rect(row, "Toggle").AtTopRight(12, 15.5f, 51, H);
        _track = Ui.K(toggle, "Track", "switch_track_on")
            .Fill()
            .OnTap(() =>
            {
                set(!isOn());
                // Reads the setting back after writing, so the switch shows what was really
                // stored.
                Refresh();
            });
        _knob = Ui.K(toggle, "Knob", "switch_knob").CentredFromTopLeft(0, H / 2, KnobD, KnobD);
        _state = Ui.Centered(toggle, "T", "", "row_meta", Kit.Ink).Shown(false);
    }

    public void Refresh()
    {
        var on = _isOn();
        _track.SetK(on ? "switch_track_on" : "switch_track_off");
        // X is the knob's centre. Each position lies 14.5 from its end of the 51 wide track.
        _knob.X = on ? 36.5f : 14.5f;
        _state.Text = Loc.T(on ? "ui.set.on" : "ui.set.off");
    }
}
