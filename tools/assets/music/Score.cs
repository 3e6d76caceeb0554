using System.Globalization;
using System.Numerics;

namespace Zelvo.Assets;

/// <summary>A piece written on a ring: what rings on past the last beat sounds over the first, so the loop has no seam.</summary>
internal sealed class Score(double tempo, int beats, double echo)
{
    public const int Rate = 44100;

    /// <summary>About -24 dB: quiet enough to read by.</summary>
    private const double Loudness = 0.063;

    private readonly Vector2[] _ring = new Vector2[(int)Math.Round(beats * 60 / tempo * Rate)];
    private readonly Dictionary<(Instrument, string, double), float[]> _played = [];
    private readonly Random _touch = new(beats);

    private double SecondsPerBeat => 60 / tempo;

    /// <summary>
    /// Plays a line such as "A4:2 C5 -:1.5 E4+A4": pitches with their lengths in beats (one step when none is
    /// given), "-" for a rest, "+" between the notes of a chord. Bar lines are only for the reader.
    /// </summary>
    public Score Line(Instrument on, double gain, string line, double at = 0, int times = 1, double step = 1)
    {
        foreach (
            var word in Enumerable
                .Repeat(line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries), times)
                .SelectMany(words => words)
        )
        {
            var parts = word.Split(':');
            var length = parts is [_, var given] ? double.Parse(given, CultureInfo.InvariantCulture) : step;
            foreach (var pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
                Note(on, gain, pitch, at, length);
            at += length;
        }
        return this;
    }

    /// <summary>Breaks each of the chords in turn by a pattern of its notes' numbers, one a step, "." resting.</summary>
    public Score Arpeggio(
        Instrument on,
        double gain,
        string chords,
        string pattern,
        double step,
        double at = 0,
        int times = 1
    )
    {
        foreach (var chord in Enumerable.Repeat(chords.Split(' '), times).SelectMany(each => each))
        foreach (var finger in pattern)
        {
            if (finger != '.')
                Note(on, gain, chord.Split('+')[finger - '1'], at, length: 2 * step);
            at += step;
        }
        return this;
    }

    /// <summary>The finished loop, in its room and at the common loudness.</summary>
    public Vector2[] Master()
    {
        var mix = Reverb.AroundRing(_ring, echo);
        var level = Math.Sqrt(mix.Average(pair => (double)pair.LengthSquared()) / 2);
        return [.. mix.Select(pair => pair * (float)(Loudness / level))];
    }

    private void Note(Instrument on, double gain, string pitch, double at, double length)
    {
        var key = Key(pitch);
        if (!_played.TryGetValue((on, pitch, length), out var samples))
            _played[(on, pitch, length)] = samples = on.Play(
                440 * Math.Pow(2, (key - 69) / 12.0),
                length * SecondsPerBeat
            );

        // No player is exact: notes come a little late and uneven, and the higher they are the further apart they sit.
        var start = (int)((at * SecondsPerBeat + 0.012 * _touch.NextDouble()) * Rate);
        var strength = (float)(gain * (0.8 + 0.2 * _touch.NextDouble()));
        var pan = (float)(Math.Clamp((key - 40) / 80.0, 0, 0.5) * Math.Sin(key * 2.4));
        var place = new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan)) * strength;
        for (var i = 0; i < samples.Length; i++)
            _ring[(start + i) % _ring.Length] += place * samples[i];
    }

    /// <summary>The key number of a pitch such as "F#3" or "Bb2"; middle C is 60.</summary>
    private static int Key(string pitch) =>
        "C.D.EF.G.A.B".IndexOf(pitch[0])
        + pitch[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        }
        + 12 * (pitch[^1] - '0' + 1);
}
