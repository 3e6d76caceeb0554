/*
 * Shows a target wave and a live one as rows of dots, and wins when the tuner reports them locked.
 * The target's dots are placed once; the live ones follow the tuner. The sliders, Hint and Solve
 * change only the tuner and then call TnPaint, which redraws the dots, knobs and signal reading
 * from it. TnPaint is also the one place that tests for the win, so a change made without it would
 * neither show nor count.
 */
namespace Zelvo;

/// <summary>Lay the live wave on the faint one with two sliders, which go on answering after the win.</summary>
internal sealed class Tuning : IMiniGame
{
    private const int TnN = 48;
    private const float ScopeH = 190;
    /// <summary>
    /// Points from the middle line for a wave value of 1. With the middle at 95, values of 1 and -1
    /// fall at 174.8 and 15.2, inside the scope's 190.
    /// </summary>
    private const float Swing = 79.8f;
    private const float TrackX = 96;
    private const float KnobSize = 28;

    private readonly GameSession _session;
    private readonly Tuner _tuner;
    private readonly Widget _tnScope;
    private readonly Image[] _tnDots;
    private readonly Label _tnPct;
    private readonly Widget _tnKnobF;
    private readonly Widget _tnKnobA;

    public Tuning(GameSession session)
    {
        _session = session;
        _tuner = new(session.MgRnd, tight: session.Setting("tight") > 0);

        _tnScope = GameUi.Panel(session.Area, "Scope", 0, MiniGamePage.MgW, ScopeH);
        GameUi.Tile(_tnScope, Color.Black, 14);
        Ui.Img(_tnScope, "Mid", Kit.CctvOnArt.WithAlpha(0.18f)).Center(0, 0, _tnScope.Width, 1);
        BuildWave("T", _tuner.Target, Kit.InDarkSkin(() => Kit.Mute).WithAlpha(0.55f), 4);
        _tnDots = BuildWave("D", _tuner.Live, Kit.CctvOnArt, 5);
        _tnPct = Ui.Label(_tnScope, "Pct", "", "burn_in", Kit.CctvOnArt, TextAlign.TopRight)
            .AtTopRight(12, 10, 120, 14);

        _tnKnobF = TnSlider(206, "ui.mg.tuning.freq", value => _tuner.FrequencyKnob = value);
        _tnKnobA = TnSlider(262, "ui.mg.tuning.amp", value => _tuner.AmplitudeKnob = value);
        // Needs the dots, the reading and both knobs to exist, so it comes last. It also moves the
        // knobs from the track's start to the tuner's opening values.
        TnPaint();
    }

    private static float TrackW => MiniGamePage.MgW - TrackX;

    public void Hint()
    {
        // Gives away the frequency only and leaves the amplitude as the player has it.
        _tuner.Live = _tuner.Live with { Frequency = _tuner.Target.Frequency };
        _session.Say(Loc.T("ui.mg.tuning.hint"), Kit.Pin);
        TnPaint();
    }

    public void Solve()
    {
        // The win follows from the Locked test in TnPaint, not from a call here.
        _tuner.Live = _tuner.Target;
        TnPaint();
    }

    private Image[] BuildWave(string prefix, Waveform wave, Color color, float size) =>
        [
            .. Enumerable
                .Range(0, TnN)
                .Select(i => GameUi.Dot(_tnScope, $"{prefix}{i}", color, Sample(wave, i), size)),
        ];

    private Vector2 Sample(Waveform wave, int i)
    {
        // Dividing by TnN - 1 puts the first dot at 0 and the last, number 47, at exactly 1, which
        // are 10 points inside the scope's two sides.
        var across = i / (TnN - 1f);
        return new(float.Lerp(10, _tnScope.Width - 10, across), ScopeH / 2 + Swing * wave.At(across));
    }

    /// <summary>Returns the slider's knob.</summary>
    private Widget TnSlider(int y, string labelKey, Action<float> set)
    {
        Ui.LineAt(
            _session.Area,
            $"L{y}",
            Loc.T(labelKey),
            "group_header",
            0,
            y + KnobSize / 2,
            90,
            color: Kit.Mute
        );
        var track = Ui.Rect(_session.Area, $"Track{y}").AtTopLeft(TrackX, y, TrackW, KnobSize);
        // Negative insets stretch the touch area beyond the track, so that a knob at either end
        // can be grabbed by its outer half. The scrubber is still given the track itself to
        // measure against.
        Ui.Hit(track, "Hit")
            .Fill(-KnobSize / 2, -10, -KnobSize / 2, -10)
            .Widget.Add(new Scrubber { Track = track, OnValue = Slide });
        Ui.RoundFill(track, "Line", Kit.Faint, 2).Center(0, 0, TrackW, 4);
        return GameUi.Dot(track, "Knob", Kit.Pin, new(0, KnobSize / 2), KnobSize);

        void Slide(float value)
        {
            set(value);
            TnPaint();
        }
    }

    private void TnPaint()
    {
        // PlaceAt sets the size as well as the place, so the dot's present width is passed back in
        // to keep it.
        foreach (var (i, dot) in _tnDots.Index())
            dot.PlaceAt(Sample(_tuner.Live, i), dot.Widget.Width).Color = _tuner.Locked
                ? Kit.Pin
                : Kit.CctvOnArt;
        _tnKnobF.X = TrackW * _tuner.FrequencyKnob;
        _tnKnobA.X = TrackW * _tuner.AmplitudeKnob;
        _tnPct.Text = Loc.F("ui.mg.tuning.signal", _tuner.Signal);
        // This is reached again whenever a slider moves while the waves are locked, so MgWin has
        // to accept repeated calls.
        if (_tuner.Locked)
            _session.MgWin(earned: true);
    }
}
