/*
 * Lays out a shot's sound in the constructor, in an order that matters: speech is made first
 * because its end can set the shot's length, the length sizes the mix, and background noises then
 * fill what remains. The speech is also kept apart from the mix, so that Loudness hears one
 * speaker without the noises.
 */
using System.Runtime.InteropServices;

namespace Zelvo.Assets;

/// <summary>A shot's "say" and "sound" lines, mixed; it also knows who is speaking when, which moves their mouth.</summary>
internal sealed class Soundtrack
{
    public const int Rate = 22050;
    private const float PauseAfterSpeech = 0.35f;

    private readonly List<(string Who, int Start, float[] Samples)> _spoken = [];
    private readonly float[] _mix;

    public Soundtrack(SceneBook book, Direction shot)
    {
        var lines = new Staging(book, 0).Of(shot);
        foreach (var say in lines.Where(line => line.Verb == "say"))
        {
            var (start, end) = Keyframes.Span(say, say[0]);
            var voice = book.Get("voice", say[1], say);
            // The shot's own setting wins over the voice's, and "room" is the last resort.
            var medium = shot["through"] ?? voice["through"] ?? "room";
            // A span without a later end sets no limit; otherwise Speech.Say is told to fit the
            // words into it.
            _spoken.Add(
                (
                    say[1],
                    (int)(start * Rate),
                    Speech.Say(voice, say[2], medium, end > start ? end - start : float.MaxValue)
                )
            );
        }
        // With no speech this is 0, so a shot without a "length" lasts just the pause.
        var speechEnd = _spoken.Select(line => line.Start + line.Samples.Length).DefaultIfEmpty().Max();
        Seconds = shot.Number("length", (float)speechEnd / Rate + PauseAfterSpeech);
        _mix = new float[(int)(Seconds * Rate)];
        foreach (var (_, start, samples) in _spoken)
            Add(start, samples, 1);
        // The index is the seed, so two equal noises in a shot still differ.
        foreach (var (seed, sound) in lines.Where(line => line.Verb == "sound").Index())
        {
            var start = sound.Numbers(sound[0])[0];
            Add((int)(start * Rate), new Foley(seed).Make(sound, Seconds - start), sound.Number("gain", 1));
        }
    }

    public float Seconds { get; }

    /// <summary>How loud someone is at a moment, from 0 to 1.</summary>
    public float Loudness(string who, float time)
    {
        // 1102 samples, or a twentieth of a second.
        const int Window = Rate / 20;
        var heard = _spoken
            .Where(line => line.Who == who && time * Rate >= line.Start)
            .SelectMany(line => line.Samples.Skip((int)(time * Rate) - line.Start).Take(Window));
        // Dividing by the full window counts time past the end of a line as silence. An average
        // level of a ninth already gives 1.
        return Math.Min(1, heard.Sum(MathF.Abs) / Window * 9);
    }

    /// <summary>Writes the mix to a file, and returns the arguments by which ffmpeg reads it.</summary>
    public string[] AsInput(ScratchFile file)
    {
        // Tanh bends overlapping sounds back into -1 to 1 instead of cutting them off.
        File.WriteAllBytes(file.Path, MemoryMarshal.AsBytes<float>([.. _mix.Select(MathF.Tanh)]));
        return ["-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "-i", file.Path];
    }

    private void Add(int start, float[] samples, float gain)
    {
        // Whatever runs past the end of the shot is dropped.
        for (var i = 0; i < samples.Length && start + i < _mix.Length; i++)
            _mix[start + i] += samples[i] * gain;
    }
}
