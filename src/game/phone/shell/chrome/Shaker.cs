/*
 * Runs one fading sine swing at a time on the widget's X.
 */
namespace Zelvo;

/// <summary>Shakes its widget sideways and puts it back, however often it is asked meanwhile.</summary>
internal sealed class Shaker : Component
{
    private const float Seconds = 0.32f;
    private const float Amplitude = 7;
    private const float RadiansPerSecond = 70;

    private Routine? _shaking;

    public void Shake()
    {
        _shaking?.Stop();
        // X is read after the stop, whose finally block has to restore it first; otherwise a
        // mid-swing X would become the new rest.
        _shaking = Run(Swing(Widget.X));
    }

    private IEnumerable<Wait> Swing(float rest)
    {
        try
        {
            for (var t = 0f; t < Seconds; t += FrameClock.Delta)
            {
                Widget.X = rest + (1 - t / Seconds) * Amplitude * MathF.Sin(RadiansPerSecond * t);
                yield return Wait.Frame;
            }
        }
        finally
        {
            Widget.X = rest;
        }
    }
}
