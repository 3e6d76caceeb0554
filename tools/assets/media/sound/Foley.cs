/*
 * Makes a noise sample by sample: Find picks a wave and its natural length by name, and Make runs
 * the wave over time and shapes the ends. The waves read the three noise fields at the moment they
 * are called, so Make must refresh those fields before each call. The generator is seeded, so the
 * same seed and settings repeat the same sound on a fresh instance.
 */
namespace Zelvo.Assets;

/// <summary>The noises of the house, each a function of the seconds since it began.</summary>
internal sealed class Foley(int seed)
{
    private readonly Random _random = new(seed);
    private float _hiss;
    private float _rustle;
    private float _rumble;

    public float[] Make(Direction sound, float untilEnd)
    {
        var (natural, wave) = Find(sound, untilEnd);
        var seconds = sound.Number("for", natural);
        // Without "every", the huge remainder leaves t as it is. A "step" with "for" at 2 and
        // "every" at 0.5 is heard four times; the natural 0.3 seconds would end before the first
        // repeat.
        var every = sound.Number("every", float.MaxValue);
        var samples = new float[(int)(seconds * Soundtrack.Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            _hiss = _random.NextSingle() * 2 - 1;
            // Both are the hiss smoothed, the rumble far more heavily; the factors 2 and 8 make up
            // for loudness lost. The shares are per sample, so another Soundtrack.Rate would
            // change their tone.
            _rustle += (_hiss * 2 - _rustle) * 0.22f;
            _rumble += (_hiss * 8 - _rumble) * 0.015f;
            var t = (float)i / Soundtrack.Rate;
            // Fades in over 2 milliseconds and out over the last twelfth of a second, so the ends
            // do not click. It follows the whole sound, not its repeats.
            samples[i] = wave(t % every) * Math.Min(1, Math.Min(t * 500, (seconds - t) * 12));
        }
        return samples;
    }

    /// <summary>
    /// Backgrounds take all the time left; the others bring their own length. A remainder repeats a
    /// part, and a subtraction delays one: the door's knock waits 0.12 seconds. Bending time before
    /// the remainder changes the pace, so the beads fall at about 0.24, 0.35 and 0.42 seconds.
    /// </summary>
    private (float Seconds, Func<float, float> Wave) Find(Direction sound, float untilEnd) =>
        sound[1] switch
        {
            "room" => (untilEnd, t => _rumble * 0.025f + Tone(100, t) * 0.005f),
            "line" => (untilEnd, t => _rustle * 0.008f + Tone(150, t) * 0.003f),
            "rain" => (untilEnd, t => (_rustle * 0.08f + _hiss * 0.03f) * Math.Min(1, t * 2)),
            "drone" => (
                untilEnd,
                t =>
                    (Tone(55, t) + Tone(110.7f, t) * 0.7f + Tone(164.4f, t) * 0.4f + Tone(233, t) * 0.2f)
                    * 0.07f
                    * Math.Min(1, t)
            ),
            "party" => (
                untilEnd,
                t =>
                    Knock(62, 9, t % 0.5f) * 0.09f
                    + Tone(t % 4 < 2 ? 110 : 98, t) * 0.02f * Swell(0.5f, t % 0.5f)
            ),
            "wheels" => (untilEnd, t => _rumble * 0.14f + Knock(240, 70, t % 0.27f) * 0.14f),
            "step" => (0.3f, t => Knock(85, 28, t) * 0.35f + _rustle * Decay(40, t) * 0.08f),
            "door" => (0.6f, t => Click(t) * 0.3f + Knock(75, 12, t - 0.12f) * 0.45f),
            "glass" => (0.9f, t => (Knock(420, 30, t % 0.3f) + Knock(1870, 22, t % 0.3f) * 0.5f) * 0.35f),
            "latch" => (0.4f, t => Click(t) * 0.7f + Click(t - 0.11f) + Knock(130, 20, t - 0.11f) * 0.4f),
            "creak" => (0.9f, t => Knock(760, 260, (t + 0.5f * t * t) % 0.017f) * Swell(0.9f, t) * 0.3f),
            "squeak" => (1.2f, t => Tone(1150 + 320 * (t % 0.4f), t % 0.4f) * Swell(0.25f, t % 0.4f) * 0.12f),
            "beads" => (0.7f, t => Knock(3100, 190, t * t % 0.06f) * 0.35f),
            "breath" => (1.2f, t => _rustle * Swell(1.2f, t) * 0.09f),
            "heart" => (0.6f, t => Knock(58, 14, t) * 0.7f + Knock(66, 16, t - 0.2f) * 0.5f),
            "hit" => (
                2.5f,
                t => Knock(52, 2.4f, t) * 0.55f + Knock(156, 3, t) * 0.2f + _rustle * Decay(7, t) * 0.35f
            ),
            "thunder" => (3, t => _rumble * Decay(1.3f, t) * 0.7f + _rustle * Decay(9, t) * 0.3f),
            "static" => (0.25f, _ => _hiss * 0.14f),
            "beep" => (0.1f, t => Tone(1000, t) * 0.3f),
            "bell" => (
                2,
                t => (Knock(1568, 2.5f, t) + Knock(3921, 5, t) * 0.4f + Knock(1574, 3, t) * 0.5f) * 0.18f
            ),
            "boos" => (
                2.6f,
                t =>
                    Enumerable.Range(0, 14).Sum(i => Tone(118 + i * 13.7f - 7 * t, t + i))
                    * Swell(2.6f, t)
                    * 0.05f
            ),
            var unknown => throw sound.Fault($"'{unknown}' is not a known noise"),
        };

    private float Click(float t) => (_hiss * 0.5f + Tone(2300, t) * 0.5f) * Decay(110, t);

    private static float Knock(float pitch, float damping, float t) => Tone(pitch, t) * Decay(damping, t);

    /// <summary>
    /// The phase is computed in double: at 1000 Hz it passes 370,000 radians within a minute, where
    /// a float moves in steps of about 0.03.
    /// </summary>
    private static float Tone(float pitch, float t) => (float)Math.Sin(Math.Tau * pitch * t);

    /// <summary>
    /// Silence before zero is what lets callers delay a sound by subtracting from t.
    /// </summary>
    private static float Decay(float damping, float t) => t < 0 ? 0 : MathF.Exp(-damping * t);

    /// <summary>
    /// Half a sine: nothing at the start, full in the middle, nothing from the end on.
    /// </summary>
    private static float Swell(float seconds, float t) => t < seconds ? MathF.Sin(MathF.PI * t / seconds) : 0;
}
