using System.Numerics;

namespace Zelvo.Assets;

/// <summary>A dark hall: eight delay lines that feed each other.</summary>
internal static class Reverb
{
    private const float Wet = 0.3f;
    private const float Brightness = 0.4f;

    private static readonly int[] Delays = [1559, 1907, 2339, 2797, 3301, 3863, 4447, 5101];

    /// <param name="dry">A loop. It goes through twice, so that its start carries the echo of its end.</param>
    /// <param name="seconds">How long an echo takes to fall by 60 dB.</param>
    public static Vector2[] AroundRing(Vector2[] dry, double seconds)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var kept = Array.ConvertAll(Delays, delay => (float)Math.Pow(0.001, delay / (seconds * Score.Rate)));
        var echoes = new float[Delays.Length];
        var mix = new Vector2[dry.Length];
        for (var i = 0; i < 2 * dry.Length; i++)
        {
            var input = dry[i % dry.Length];
            var wet = Vector2.Zero;
            for (var line = 0; line < lines.Length; line++)
            {
                echoes[line] += (lines[line][i % Delays[line]] * kept[line] - echoes[line]) * Brightness;
                wet[line % 2] += echoes[line];
            }
            var reflection = 2 * (wet.X + wet.Y) / lines.Length;
            for (var line = 0; line < lines.Length; line++)
                lines[line][i % Delays[line]] = input[line / 2 % 2] + echoes[line] - reflection;
            mix[i % dry.Length] = input + wet * Wet;
        }
        return mix;
    }
}
