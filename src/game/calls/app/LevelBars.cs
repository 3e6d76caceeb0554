/*
 * Draws a level meter from what a sound source is putting out. PlaybackPage calls Follow on each
 * frame, but it acts only when more than PushEvery has passed. The bars' own heights are the
 * history: each takes its right neighbour's, and the newest level goes in at the right end.
 */
namespace Zelvo;

/// <summary>The loudness of the last second and a half, as bars that travel to the left.</summary>
internal sealed class LevelBars
{
    private const int Count = 23;
    private const float Pitch = 8;
    private const float Lowest = 6;
    private const float Highest = 44;
    private const float Gain = 9;
    private const float PushEvery = 0.06f;

    private readonly Widget[] _bars = new Widget[Count];
    private readonly float[] _samples = new float[256];
    private double _pushedAt;

    public LevelBars(Widget content)
    {
        var wave = Ui.Rect(content, "Wave").CentredFromTopLeft(Kit.W / 2, 322.7f, Count * Pitch, Highest);
        for (var i = 0; i < Count; i++)
            _bars[i] = Ui.RoundFill(wave, $"b{i}", CallLook.Cctv, 2)
                .CentredFromTopLeft((i + 0.5f) * Pitch, Highest / 2, 4, Lowest);
    }

    public void Reset() => Array.ForEach(_bars, bar => bar.Height = Lowest);

    public void Follow(SoundSource source)
    {
        if (FrameClock.Since(_pushedAt) <= PushEvery)
            return;
        _pushedAt = FrameClock.Now;
        for (var i = 1; i < Count; i++)
            _bars[i - 1].Height = _bars[i].Height;

        source.GetOutput(_samples);
        // The root mean square of the samples: a steady 0.05 gives 0.05, which the gain turns into
        // 0.45 of the way from Lowest to Highest.
        var level = MathF.Sqrt(_samples.Average(sample => sample * sample));
        _bars[^1].Height = Maths.Mix(Lowest, Highest, Gain * level);
    }
}
