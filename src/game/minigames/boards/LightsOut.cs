/*
 * Shows a square panel of lights that the player has to turn on, with LightPanel keeping their
 * state and working out which presses are still needed. A tap goes to LoTap, which changes the
 * panel, counts the move, repaints and then checks for the win. LoPaint colours each cell from the
 * panel, so the widgets hold no state of their own. Hint and Solve both take their cells from the
 * panel's list of needed presses.
 */
namespace Zelvo;

/// <summary>Turn every light on. A story may name what each light is.</summary>
internal sealed class LightsOut : IMiniGame
{
    private const float Gap = 8;
    private const float PulseMs = 160;
    private const float PulseScale = 1.12f;
    private const float LabelH = 14;
    private const float LabelInset = 4;

    private readonly GameSession _session;
    private readonly LightPanel _panel;
    private readonly (Image Face, Image Bulb, Label? Name)[] _loCells;
    /// <summary>
    /// Counts each accepted press, those made by Solve included.
    /// </summary>
    private int _loMoves;

    public LightsOut(GameSession session)
    {
        _session = session;
        // The side is 4 lights unless the session sets another size.
        _panel = new(session.MgRnd, (int)session.Setting("size", 4), (int)session.Setting("presses"));

        // Lights share the width of the play area but grow no larger than 72, so a small panel
        // doesn't fill it with huge tiles.
        var size = Math.Min(GameUi.Share(MiniGamePage.MgW, _panel.Side, Gap), 72);
        var side = GameUi.Span(_panel.Side, size, Gap);
        var board = GameUi.Panel(session.Area, "Board", 20, side, side);
        var story = session.Labels("cells");
        // The story's names are used only if there is exactly one for each light. With 4 by 4
        // lights, 15 names would leave them all without a name rather than one.
        var names = story.Count == _panel.Count ? story : null;
        _loCells =
        [
            .. Enumerable.Range(0, _panel.Count).Select(cell => BuildLight(board, cell, size, names?[cell])),
        ];
        LoPaint();
    }

    // The light skin's own yellow and white would make a lit light the darker of the two.
    private static Color Lit => Kit.Light ? Color.Rgb(0xFFD24D) : Kit.Pin;
    private static Color Unlit => Kit.Light ? Kit.Body : Kit.Raised;

    // A light's name stays readable whether it is lit or not.
    private static Color OnLit => Color.Rgb(0x0E1118);
    /// <summary>
    /// This white is for the dark unlit tile, and LoPaint changes the name's colour together with
    /// the face.
    /// </summary>
    private static Color OnUnlit => Color.White.WithAlpha(0.72f);

    public void Hint()
    {
        // Points at the first press still needed and leaves the panel as it is, so a hint costs no
        // move.
        _session.Run(LoPulse(_loCells[_panel.Needed[0]].Face));
        _session.Say(Loc.T("ui.mg.lightsout.hint"), Kit.Pin);
    }

    public void Solve()
    {
        // Goes through LoTap like a player's press, so moves are counted and the win is reported
        // in the usual way.
        foreach (var cell in _panel.Needed)
            LoTap(cell);
    }

    private static IEnumerable<Wait> LoPulse(Widget light)
    {
        try
        {
            for (var beat = 0; beat < 3; beat++)
            {
                yield return Grow(1, PulseScale);
                yield return Grow(PulseScale, 1);
            }
        }
        finally
        {
            // Puts the light back to its normal size even if the routine is disposed in the middle
            // of a beat.
            light.Scale = Vector2.One;
        }

        // One beat is two of these tweens, up to 1.12 and back to 1, so three beats take about a
        // second: 6 times 160 ms.
        Wait Grow(float from, float to) =>
            Wait.For(Ui.Tween(PulseMs, Kit.OutQuint, t => light.Scale = new(Maths.Mix(from, to, t))));
    }

    private (Image, Image, Label?) BuildLight(Widget board, int cell, float size, string? name)
    {
        var box = Ui.Rect(board, $"C{cell}").InGrid(cell, _panel.Side, new(size), Gap);
        var face = GameUi.Tile(box, Unlit, 14).OnTap(() => LoTap(cell));
        var bulb = Ui.Circle(face, "Bulb", Color.Clear, size / 4);
        var label = name is null
            ? null
            : Ui.Label(face, "Name", name, "row_meta", align: TextAlign.Midline)
                .Bottom(LabelInset, LabelH, LabelInset, LabelInset)
                .OneLine()
                .Shrinking(0.8f);
        return (face, bulb, label);
    }

    private void LoTap(int cell)
    {
        if (_session.MgWon)
            return;
        _panel.LoFlip(cell);
        _loMoves++;
        Sfx.Play("tick", 0.6f);
        LoPaint();
        // Has to follow the flip. The repaint comes before it too, so that the last light is seen
        // lit when the win is announced.
        if (_panel.AllOn)
            _session.MgWin(earned: true);
    }

    private void LoPaint()
    {
        foreach (var (cell, (face, bulb, name)) in _loCells.Index())
        {
            (face.Color, bulb.Color) = _panel.IsOn(cell)
                ? (Lit, Color.White.WithAlpha(0.85f))
                : (Unlit, Color.White.WithAlpha(0.12f));
            name?.Color = _panel.IsOn(cell) ? OnLit : OnUnlit;
        }
        // The move count takes the status line at each paint, so it replaces the words of a hint
        // at the next press.
        _session.Say(Loc.F("ui.mg.lightsout.moves", _loMoves));
    }
}
