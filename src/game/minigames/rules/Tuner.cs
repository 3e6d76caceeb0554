namespace Zelvo;

/// <summary>A sine wave on the scope.</summary>
internal readonly record struct Waveform(float Frequency, float Amplitude)
{
    /// <summary>Its height, from -1 to 1, this fraction of the way across.</summary>
    public float At(float across) => Amplitude * MathF.Sin(8 * MathF.PI * across * Frequency);
}

/// <summary>
/// A wave to be brought onto another by two knobs, each of which runs from 0 to 1. A knob brought
/// within tolerance settles its half of the wave exactly onto the target's, so a lock always shows
/// the two waves in step: a frequency off by a little drifts a whole half-beat out across the scope.
/// </summary>
internal sealed class Tuner
{
    private const float Least = 0.1f;
    private const float FrequencySpan = 0.8f;
    private const float AmplitudeSpan = 0.9f;
    private const int LeastTenthsApart = 3;

    // The limits count as within tolerance, whichever way a float rounds.
    private const float Slack = 1e-5f;

    private readonly float _tnTol;

    public Tuner(Random random, bool tight)
    {
        _tnTol = tight ? 0.6f : 1;
        var (frequency, amplitude) = (DrawApart(random, 2, 8), DrawApart(random, 3, 9));
        Target = new(frequency.Target, amplitude.Target);
        Live = new(frequency.Start, amplitude.Start);
    }

    public Waveform Target { get; }
    public Waveform Live { get; set; }

    public float FrequencyKnob
    {
        get => (Live.Frequency - Least) / FrequencySpan;
        set => Live = Settle(Live with { Frequency = Least + FrequencySpan * Maths.Clamp01(value) });
    }

    public float AmplitudeKnob
    {
        get => (Live.Amplitude - Least) / AmplitudeSpan;
        set => Live = Settle(Live with { Amplitude = Least + AmplitudeSpan * Maths.Clamp01(value) });
    }

    /// <summary>How close the waves are, in percent.</summary>
    public int Signal =>
        Maths.Round(100 * Maths.Clamp01(1 - FrequencyOff / FrequencySpan - AmplitudeOff / AmplitudeSpan));

    public bool Locked => FrequencyOff <= Slack && AmplitudeOff <= Slack;

    private float FrequencyTolerance => 0.04f * _tnTol + Slack;
    private float AmplitudeTolerance => 0.06f * _tnTol + Slack;

    private float FrequencyOff => Math.Abs(Live.Frequency - Target.Frequency);
    private float AmplitudeOff => Math.Abs(Live.Amplitude - Target.Amplitude);

    private Waveform Settle(Waveform wave) =>
        new(
            Math.Abs(wave.Frequency - Target.Frequency) <= FrequencyTolerance
                ? Target.Frequency
                : wave.Frequency,
            Math.Abs(wave.Amplitude - Target.Amplitude) <= AmplitudeTolerance
                ? Target.Amplitude
                : wave.Amplitude
        );

    private static (float Target, float Start) DrawApart(Random random, int leastTenths, int mostTenths)
    {
        var (target, start) = (Draw(), Draw());
        while (Math.Abs(start - target) < LeastTenthsApart)
            start = Draw();
        return (target / 10f, start / 10f);

        int Draw() => random.Next(leastTenths, mostTenths + 1);
    }
}
