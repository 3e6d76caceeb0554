/*
 * Synthesises single notes by summing sines. An Instrument pairs a function from pitch to
 * overtones with the attack, release and chorus that shape the result, and the static fields are
 * ready-made voices. Play asks that function for the overtones of one pitch, adds each to a fresh
 * buffer through AddSine, then multiplies the buffer by an envelope built from Ease.
 */
namespace Zelvo.Assets;

/// <summary>One sine of an instrument: its multiple of the pitch, its strength, and the seconds it takes to fall to a third.</summary>
internal readonly record struct Overtone(double Ratio, double Gain, double Decay = double.PositiveInfinity);

/// <summary>An additive voice. Each overtone is doubled <paramref name="Chorus"/> apart, so that the pair beats slowly.</summary>
internal sealed record Instrument(
    Func<double, IEnumerable<Overtone>> Overtones,
    double Attack,
    double Release,
    double Chorus = 0
)
{
    /// <summary>
    /// Play drops overtones at or above this. It lies well under half of Score.Rate, 22,050 Hz,
    /// beyond which a sine would fold back as a false lower tone. At a pitch of 4000 Hz a ratio of
    /// 2 stays and a ratio of 3 goes.
    /// </summary>
    private const double HighestHertz = 11_000;

    /// <summary>
    /// The ratios stretch as n grows, so the ninth overtone lies at 9.146 and not at 9. Higher
    /// notes and higher overtones die sooner: at 440 Hz the first has a decay of about 1.81 s.
    /// </summary>
    public static readonly Instrument Piano = new(
        hertz =>
            Series(
                9,
                n =>
                    new(n * (1 + 0.0002 * n * n), Math.Pow(n, -1.9), 38 / Math.Sqrt(hertz) / Math.Pow(n, 0.8))
            ),
        Attack: 0.006,
        Release: 0.9,
        Chorus: 0.0004
    );

    public static readonly Instrument Keys = new(
        _ => [new(1, 1, 1.7), new(2, 0.3, 0.9), new(3, 0.1, 0.4), new(7, 0.04, 0.09)],
        Attack: 0.004,
        Release: 0.4,
        Chorus: 0.0012
    );

    public static readonly Instrument Pluck = new(
        _ => Series(10, n => new(n, Math.Sin(n * 0.7) / Math.Pow(n, 1.3), 0.7 / n)),
        Attack: 0.003,
        Release: 0.25
    );

    public static readonly Instrument Marimba = new(
        _ => [new(1, 1, 0.35), new(4, 0.25, 0.07), new(9.9, 0.05, 0.025)],
        Attack: 0.002,
        Release: 0.8
    );

    public static readonly Instrument MusicBox = new(
        _ => [new(1, 1, 1.1), new(2, 0.08, 0.6), new(6.27, 0.1, 0.12)],
        Attack: 0.002,
        Release: 2.5,
        Chorus: 0.0006
    );

    public static readonly Instrument Bell = new(
        _ =>
            [
                new(0.5, 0.5, 4),
                new(1, 1, 2.6),
                new(1.19, 0.5, 1.8),
                new(1.5, 0.2, 1.2),
                new(2, 0.5, 1.1),
                new(3.01, 0.15, 0.5),
            ],
        Attack: 0.003,
        Release: 7,
        Chorus: 0.0015
    );

    public static readonly Instrument Glass = new(
        _ => [new(1, 1), new(2, 0.1), new(3, 0.05)],
        Attack: 0.9,
        Release: 2.2,
        Chorus: 0.0007
    );

    /// <summary>
    /// With no decay given, the overtones hold steady until the release. The exponential dulls
    /// higher notes: the first overtone has a gain of 0.73 at 220 Hz but 0.53 at 440 Hz.
    /// </summary>
    public static readonly Instrument Pad = new(
        hertz => Series(8, n => new(n, Math.Exp(-n * hertz / 700) / n)),
        Attack: 2,
        Release: 2.6,
        Chorus: 0.0022
    );

    public static readonly Instrument Strings = new(
        hertz => Series(18, n => new(n, Math.Exp(-n * hertz / 1500) / n)),
        Attack: 0.6,
        Release: 1.1,
        Chorus: 0.003
    );

    public static readonly Instrument Choir = new(
        hertz =>
            Series(
                12,
                n => new(n, (0.3 + Formant(n * hertz, 420) + 0.7 * Formant(n * hertz, 820)) / (n * n))
            ),
        Attack: 1.3,
        Release: 1.9,
        Chorus: 0.004
    );

    public static readonly Instrument Bass = new(
        _ => [new(1, 1, 1.6), new(2, 0.55, 0.8), new(3, 0.25, 0.4), new(4, 0.1, 0.2)],
        Attack: 0.008,
        Release: 0.12
    );

    public static readonly Instrument Drum = new(
        _ => [new(1, 1, 0.12), new(1.59, 0.5, 0.07), new(2.14, 0.3, 0.045), new(2.92, 0.15, 0.025)],
        Attack: 0.003,
        Release: 0.5
    );

    public static readonly Instrument Tick = new(
        _ => Series(14, n => new(1 + n * 0.37 + Math.Sin(n * n) * 0.15, 0.4 / Math.Sqrt(n), 0.014)),
        Attack: 0.0008,
        Release: 0.05
    );

    /// <summary>A note held for so many seconds, with its release.</summary>
    public float[] Play(double hertz, double seconds)
    {
        var samples = new float[(int)((seconds + Release) * Score.Rate)];
        foreach (var overtone in Overtones(hertz).Where(overtone => overtone.Ratio * hertz < HighestHertz))
        {
            AddSine(samples, hertz * overtone.Ratio, overtone);
            if (Chorus > 0)
                AddSine(
                    samples,
                    hertz * overtone.Ratio * (1 + Chorus),
                    overtone with
                    {
                        Gain = overtone.Gain / 2,
                    }
                );
        }
        // The second factor stays at 1 until the held time is over, then falls to 0 across the
        // release. A note shorter than its attack begins to fade before it reaches full strength.
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Score.Rate;
            samples[i] *= (float)(Ease(t / Attack) * Ease(1 - (t - seconds) / Release));
        }
        return samples;
    }

    // A turning, shrinking vector costs four products a sample where a sine and an exponential cost far more.
    private static void AddSine(float[] samples, double hertz, Overtone overtone)
    {
        // An infinite decay makes the exponent zero and the factor exactly 1, which is how
        // sustained voices keep their level.
        var shrink = Math.Exp(-1 / (overtone.Decay * Score.Rate));
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Score.Rate);
        // Starting on the x axis makes the first sample 0, so the sine enters without a jump. The
        // loop ends once the vector is shorter than a millionth, which spares short overtones the
        // rest of the buffer.
        var (x, y) = (overtone.Gain, 0.0);
        for (var i = 0; i < samples.Length && x * x + y * y > 1e-12; i++)
        {
            samples[i] += (float)y;
            (x, y) = ((x * cos - y * sin) * shrink, (x * sin + y * cos) * shrink);
        }
    }

    private static IEnumerable<Overtone> Series(int count, Func<int, Overtone> overtone) =>
        Enumerable.Range(1, count).Select(overtone);

    /// <summary>
    /// A bell curve around a fixed frequency: 1 at the centre and 0.37 at 170 Hz to either side.
    /// </summary>
    private static double Formant(double hertz, double centre) =>
        Math.Exp(-Math.Pow((hertz - centre) / 170, 2));

    private static double Ease(double progress) =>
        progress >= 1 ? 1
        : progress <= 0 ? 0
        : progress * progress * (3 - 2 * progress);
}
