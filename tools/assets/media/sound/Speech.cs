using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Zelvo.Assets;

/// <summary>Speaks a line with flite. A character's voice is a speaker, a pitch, a pace and a size of throat.</summary>
internal static partial class Speech
{
    private const int SpeakerRate = 16000;
    private const float Level = 0.125f;
    private const string TrimStart = "silenceremove=start_periods=1:start_threshold=-48dB:start_silence=0.03";

    public static float[] Say(Direction voice, string words, string medium, float seconds = float.MaxValue)
    {
        var samples = Synthesise(voice, words, medium, hurry: 1);
        var overrun = samples.Length / (seconds * Soundtrack.Rate);
        return overrun > 1 ? Synthesise(voice, words, medium, overrun * 1.02f) : samples;
    }

    private static float[] Synthesise(Direction voice, string words, string medium, float hurry)
    {
        // Playing the speaker faster shrinks the throat; pitch and pace are asked for so as to come out right after it.
        var speed = 1 / voice.Number("throat", 1);
        using var spoken = new ScratchFile();
        using var filtered = new ScratchFile();
        ExternalTool.Run(
            "flite",
            [
                .. $"-voice {voice[1]} --setf duration_stretch={speed / voice.Number("pace", 1) / hurry}".Split(
                    ' '
                ),
                .. $"--setf int_f0_target_mean={voice.Number("pitch") / speed}".Split(' '),
                .. $"--setf int_f0_target_stddev={voice.Number("lilt", 15)}".Split(' '),
                .. (string[])["-t", Pronounceable(words), "-o", spoken.Path],
            ]
        );
        var chain =
            $"asetrate={(int)(SpeakerRate * speed)},aresample={Soundtrack.Rate},{TrimStart},areverse,{TrimStart},areverse,{Filter(voice, medium)}";
        ExternalTool.Ffmpeg(["-i", spoken.Path, "-af", chain, "-f", "f32le"], filtered.Path);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(filtered.Path)).ToArray();
        return Levelled(samples);
    }

    // By power, not by peak: at one peak the smooth speakers come out twice as loud as the buzzy ones.
    private static float[] Levelled(float[] samples)
    {
        var blocks = samples.Chunk(Soundtrack.Rate / 10).Select(block => block.Average(s => s * s)).ToList();
        var pause = blocks.Average() / 10;
        var gain = Level / MathF.Sqrt(blocks.Where(power => power > pause).Average());
        return [.. samples.Select(sample => sample * gain)];
    }

    // The synthesiser spells out capitals and reads symbols aloud.
    private static string Pronounceable(string words) =>
        Shouted()
            .Replace(
                Unspoken().Replace(words.Replace('’', '\''), " "),
                word => word.Value.ToLowerInvariant()
            );

    [GeneratedRegex(@"\b[A-Z]{3,}\b")]
    private static partial Regex Shouted();

    [GeneratedRegex(@"[^\w .,:;?!'%-]")]
    private static partial Regex Unspoken();

    private static string Filter(Direction voice, string medium) =>
        medium switch
        {
            "phone" => "highpass=f=260,lowpass=f=3800,acompressor=threshold=0.1:ratio=3",
            "speaker" => "highpass=f=420,lowpass=f=3000,aecho=0.8:0.7:18|41:0.3|0.18",
            "room" => "highpass=f=80,aecho=0.8:0.8:23|47:0.14|0.08",
            "trailer" => "bass=g=7,aecho=0.8:0.7:70|150:0.22|0.12",
            _ => throw voice.Fault($"cannot be heard through '{medium}'"),
        };
}
