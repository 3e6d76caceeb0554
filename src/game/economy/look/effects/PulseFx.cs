/*
 * Adds up frame time in _t, from which Update derives the opacity of both layers anew each frame.
 */
namespace Zelvo;

/// <summary>A red edge that breathes, with a double heartbeat every five seconds.</summary>
internal sealed class PulseFx : WallFx
{
    private const float BeatPeriod = 5;

    private readonly Image _vignette;
    private readonly Image _flash;
    private float _t;

    public PulseFx(Widget area, float boxWidth)
        : base(area, boxWidth)
    {
        _vignette = Layer("Pulse", new(0.45f, 0.02f, 0.02f, 0), "fx_vignette");
        _flash = Layer("Throb", new(0.5f, 0.03f, 0.03f, 0));
    }

    protected override void Update()
    {
        _t += FrameClock.Delta;
        // At 5.4 s the remainder is 0.4, inside the second beat; between 0.18 and 0.34 the flash
        // is off.
        var beating = _t % BeatPeriod is < 0.18f or (> 0.34f and < 0.54f);
        _vignette.Alpha = 0.22f + 0.1f * MathF.Sin(1.5f * _t) + (beating ? 0.2f : 0);
        _flash.Alpha = beating ? 0.13f : 0;
    }
}
