/*
 * Moves a beam and two haze sheets and blinks a lamp layer, all in Update. The clock _t both
 * places the beam and times the flicker, so its reset to zero also makes the beam jump back to its
 * starting point. The haze moves by frame time alone and drifts on through a flicker.
 */
namespace Zelvo;

/// <summary>A torch's spot that wanders through drifting haze, and starts over each time the lamp flickers.</summary>
internal sealed class BeamFx : WallFx
{
    private const float HazeReach = 1300;
    private const float FlickerSeconds = 0.5f;

    private readonly Widget _beam;
    private readonly (Widget Sheet, float Speed)[] _haze;
    private readonly Image _lamp;
    private float _t;
    private float _next = 2.5f;
    private float _flickerLeft;

    public BeamFx(Widget area, float boxWidth)
        : base(area, boxWidth)
    {
        _beam = Sheet("Beam", new(1, 0.95f, 0.8f, 0.38f), "fx_beam", 900, 900);
        _haze = [(Haze(0), 16), (Haze(1), 28)];
        _lamp = Layer("Lamp", Color.Clear);
    }

    protected override void Update()
    {
        var dt = FrameClock.Delta;
        _t += dt;
        _beam.Position =
            K * new Vector2(380 * MathF.Sin(0.35f * _t), 320 * MathF.Sin(0.21f * _t + 1.3f) + 180);
        foreach (var (sheet, speed) in _haze)
            sheet.X = sheet.X > HazeReach * K ? -HazeReach * K : sheet.X + speed * K * dt;

        if (_t >= _next)
            (_t, _next, _flickerLeft) = (0, Dice.Range(3.5f, 7), FlickerSeconds);
        _flickerLeft = Math.Max(_flickerLeft - dt, 0);
        // With 0.5 s left, 14 * 0.5 is 7 and 7 % 2 is 1, so the lamp is lit; it can light four
        // times on the way down, and at zero it stays dark.
        _lamp.Alpha = 14 * _flickerLeft % 2 is > 0.55f and < 1.45f ? 0.28f : 0;
    }

    private Widget Haze(int i)
    {
        Widget sheet = Sheet(
            $"Haze{i}",
            new(0.98f, 0.94f, 0.82f, 0.24f + 0.08f * i),
            "fx_fog",
            1800 + 300 * i,
            700 + 200 * i
        );
        sheet.Position = K * new Vector2(Dice.Range(-500, 500), 700 * i - 350);
        return sheet;
    }
}
