/*
 * Sounds are computed as arrays of samples at the mixer's rate, anew on each call to Render;
 * Sfx.Clip caches the clips made from them. Most recipes are lists of decaying sine tones, which
 * Tones adds together. Swoosh, Buzz and Whir instead hand Sampled a function of time. Those of
 * Swoosh and Whir carry phase or noise state between calls, so they must run once per sample, in
 * order. Their random seeds are fixed, so a name gives the same sound each time.
 */
namespace Zelvo;

/// <summary>The interface sounds, synthesised so that they need no files.</summary>
internal static class SoundRecipes
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>The samples of a named sound, or null for a name with no recipe.</summary>
    public static float[]? Render(string name) =>
        name switch
        {
            "tick" => Tones(new Tone(2300, 0, 0.014, 0.25)),
            "rec_beep" => Tones(new Tone(1760, 0, 0.07, 0.22)),
            "ok" => Tones(new(659, 0, 0.12, 0.3), new(988, 0.1, 0.26, 0.3)),
            "confirm" => Tones(new(587, 0, 0.42, 0.18), new(880, 0.11, 0.52, 0.16)),
            "notif" => Tones(new(1318, 0, 0.38, 0.22), new(1975, 0.07, 0.42, 0.14)),
            "msg_in" => Tones(new(1046, 0, 0.06, 0.3), new(1568, 0.045, 0.09, 0.22)),
            "join" => Tones(new(2637, 0, 0.018, 0.18), new(1318, 0.006, 0.04, 0.1)),
            "wrong" => Tones(new(196, 0, 0.16, 0.45), new(185, 0.09, 0.16, 0.35)),
            "cover" => Tones(new(98, 0, 1.6, 0.55), new(147, 0, 1.4, 0.25)),
            "unlock" => Tones(new(523, 0, 0.5, 0.22), new(784, 0.06, 0.55, 0.16), new(1046, 0.12, 0.6, 0.1)),
            "ring" => Tones([.. Burr(0), .. Burr(0.6), PauseUntil(3)]),
            "ringtone" => Ringtone(),
            "msg_out" => Swoosh(),
            "error_buzz" => Buzz(),
            "whir" => Whir(),
            _ => null,
        };

    /// <summary>
    /// The two close pitches beat against each other 40 times a second.
    /// </summary>
    private static Tone[] Burr(double start) => [new(440, start, 0.4, 0.22), new(480, start, 0.4, 0.22)];

    /// <summary>
    /// A tone too faint to notice, there because Tones sizes its array by the latest end. In "ring"
    /// the second burr ends at 1 s, and this stretches the sound to 3 s, so a loop rests between
    /// rings.
    /// </summary>
    private static Tone PauseUntil(double end) => new(440, end - 0.05, 0.05, 0.0001);

    private static float[] Ringtone()
    {
        Tone[] melody =
        [
            Note(1319, 0),
            Note(1047, 0.2),
            Note(784, 0.4),
            Note(1047, 0.6),
            Note(1319, 0.8),
            Note(1568, 1.0, length: 0.42),
            Note(1319, 1.6),
            Note(1047, 1.8),
            Note(784, 2.0),
            Note(1047, 2.2),
            Note(1175, 2.4),
            Note(1319, 2.6, length: 0.6, gain: 0.34),
        ];
        // The same tune at half the frequency and about a third of the loudness: a gain of 0.3
        // becomes 0.105.
        var octaveBelow = melody.Select(note =>
            note with
            {
                Hertz = note.Hertz / 2,
                Gain = note.Gain * 0.35,
            }
        );
        return Tones([.. melody, .. octaveBelow, PauseUntil(4)]);

        static Tone Note(double hertz, double start, double length = 0.26, double gain = 0.3) =>
            new(hertz, start, length, gain);
    }

    /// <summary>
    /// Needs at least one tone, since Max throws on none, and no negative start. Overlapping tones
    /// add up without clamping, so gains must leave room for each other.
    /// </summary>
    private static float[] Tones(params Tone[] tones)
    {
        const double attack = 0.004;
        // Start and length are each rounded down when the slice is cut, so rounding their sum up,
        // with a sample to spare, keeps every slice inside the array.
        var samples = new float[(int)Math.Ceiling(tones.Max(tone => tone.Start + tone.Length) * Rate) + 1];
        foreach (var (hertz, start, length, gain) in tones)
        {
            var part = samples.AsSpan((int)(start * Rate), (int)(length * Rate));
            for (var i = 0; i < part.Length; i++)
            {
                var t = (double)i / Rate;
                // A 4 ms rise avoids a click at the start. The decay is scaled to the length, so
                // any tone has fallen to about 0.4% (e to the -5.5) where it is cut off.
                var envelope = Math.Min(1, t / attack) * Math.Exp(-5.5 * t / length);
                part[i] += (float)(gain * Sine(hertz, t) * envelope);
            }
        }
        return samples;
    }

    private static float[] Swoosh()
    {
        const double length = 0.11;
        var random = new Random(3);
        var (phase, noise) = (0.0, 0.0);
        return Sampled(
            length,
            t =>
            {
                var progress = t / length;
                // Phase is summed step by step because the pitch moves. Sine(hertz, t) with a
                // rising hertz would overshoot, reaching 3900 Hz at the end instead of 2400.
                phase += double.Lerp(900, 2400, progress) * Math.Tau / Rate;
                // Moving a quarter of the way to each new random value smooths the noise and dulls
                // its treble.
                noise = double.Lerp(noise, White(random), 0.25);
                return Math.Sin(Math.PI * progress) * (0.25 * Math.Sin(phase) + 0.6 * noise) * 0.2;
            }
        );
    }

    private static float[] Buzz()
    {
        const double length = 0.26;
        return Sampled(
            length,
            t =>
            {
                // Straight ramps, 5 ms up and 40 ms down, bring both ends to silence.
                var envelope = Math.Min(1, t / 0.005) * Math.Min(1, (length - t) / 0.04);
                // Swings the loudness between 0.3 and 1, 32 times a second.
                var flutter = 0.65 + 0.35 * Sine(32, t);
                var square = Sine(116, t) >= 0 ? 0.6 : -0.6;
                return envelope * flutter * (square + 0.4 * Sine(232, t)) * 0.17;
            }
        );
    }

    private static float[] Whir()
    {
        var random = new Random(11);
        var (hiss, rumble) = (0.0, 0.0);
        var samples = Sampled(
            2,
            t =>
            {
                var wobble = 1 + 0.04 * Sine(1, t);
                // The noise is smoothed twice, which leaves mostly its low end. Only the second
                // result is mixed in, raised by 1.6 because smoothing also weakens it.
                hiss = double.Lerp(hiss, White(random), 0.08);
                rumble = double.Lerp(rumble, hiss, 0.08);
                var motor = 0.12 * Sine(240, t) + 0.35 * Sine(120 * wobble, t) + 0.05 * Sine(880 * wobble, t);
                return (motor + 1.6 * rumble) * 0.22;
            }
        );

        // The end fades into the start, so that it loops without a click.
        var tail = samples.AsSpan(^(Rate / 20));
        for (var i = 0; i < tail.Length; i++)
            tail[i] = float.Lerp(tail[i], samples[i], (float)i / tail.Length);
        return samples;
    }

    private static float[] Sampled(double seconds, Func<double, double> wave) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)wave((double)i / Rate))];

    private static double Sine(double hertz, double t) => Math.Sin(Math.Tau * hertz * t);

    private static double White(Random random) => 2 * random.NextDouble() - 1;

    /// <summary>
    /// Start and Length are in seconds; Gain scales the sine before the envelope.
    /// </summary>
    private readonly record struct Tone(double Hertz, double Start, double Length, double Gain);
}
