/*
 * Writes each piece as a Score with a tempo, a length in beats and an echo, to which parts are
 * chained one by one. In the note text a colon gives a length in steps, a plus joins notes sounded
 * together and a dash is a rest. A part's steps, times its step size and repeats, plus its "at",
 * place its end: in Hollow, six chords of 12 fill the 72 beats. Parts are timed separately, so
 * changing a length in one shifts it against the others.
 */
using static Zelvo.Assets.Instrument;

namespace Zelvo.Assets;

/// <summary>The background music, one short piece for each mood.</summary>
internal static class Compositions
{
    /// <summary>
    /// Holds the methods, not finished scores, so a piece is composed when its entry is called.
    /// TypingTick is left out, so it is reached by calling it directly and not by a mood's name.
    /// </summary>
    public static readonly Dictionary<string, Func<Score>> ById = new()
    {
        ["hush"] = Hush,
        ["vigil"] = Vigil,
        ["hollow"] = Hollow,
        ["dread"] = Dread,
        ["stalker"] = Stalker,
        ["witness"] = Witness,
        ["grave"] = Grave,
        ["chase"] = Chase,
        ["warm"] = Warm,
    };

    /// <summary>Three taps on someone else's keyboard.</summary>
    public static Score TypingTick() =>
        new Score(tempo: 600, beats: 5, echo: 0.08).Line(Tick, 1, "E5 C#5:1.3 D#5");

    /// <summary>A piano in a sleeping house, A minor.</summary>
    private static Score Hush()
    {
        // Eight chords of four notes each; the digits 1 to 4 in the patterns below pick among
        // those notes, so a chord with fewer would leave a digit without one.
        const string chords =
            "A2+E3+B3+C4 F2+C3+A3+E4 C3+G3+D4+E4 G2+D3+A3+B3 D3+A3+E4+F4 A2+E3+B3+C4 F2+C3+A3+E4 E2+B2+A3+B3";
        // The chords last 4 beats each and run twice, which makes 64. Each pattern has eight
        // half-beat places, also 4 beats, so the broken chords change together with the pad. The
        // second pattern and the second half of the tune both enter at 32.
        return new Score(tempo: 52, beats: 64, echo: 4)
            .Line(Pad, 0.1, chords, times: 2, step: 4)
            .Arpeggio(Piano, 0.3, chords, "1.2.4...", step: 0.5)
            .Arpeggio(Piano, 0.27, chords, "1234.3..", step: 0.5, at: 32)
            .Line(Piano, 0.45, "-:3 B4 | C5:3 A4 | G4:4 | -:3 D5 | E5:2 D5 A4 | B4:2 C5:2 | A4:4 | -:4")
            .Line(
                Piano,
                0.45,
                "E5:3 B4 | C5:3 E5 | G5:2 E5 D5 | D5:4 | F5:2 E5 D5 | C5:2 B4:2 | A4:3 C5 | B4:4",
                at: 32
            );
    }

    /// <summary>Waiting up: a clock, one repeated note, a cello that keeps asking.</summary>
    private static Score Vigil()
    {
        // Four chords at 8 beats each, so one round takes 32 beats, the same as each half of the
        // cello's tune.
        const string chords = "D3+A3+F4 Bb2+F3+D4 G2+D3+Bb3 A2+E3+D4";
        // At 60 beats a minute the tick falls once a second. The repeated note's figure takes
        // eight half beats and so comes round every 4 beats, twice for each chord.
        return new Score(tempo: 60, beats: 64, echo: 3)
            .Line(Tick, 0.07, "D6 A5", times: 32)
            .Line(Pad, 0.16, chords, times: 2, step: 8)
            .Line(Keys, 0.16, "A4 A4 - A4 A4 - A4 -", times: 16, step: 0.5)
            .Line(Strings, 0.25, "-:4 D3:2 E3:2 | F3:6 D3:2 | G3:3 A3 Bb3:4 | A3:6 -:2")
            .Line(Strings, 0.25, "D4:4 E4:2 F4:2 | F4:3 E4 D4:4 | Bb3:3 C4 D4:4 | E4:4 D4:2 A3:2", at: 32);
    }

    /// <summary>Empty rooms: open fifths, and a music box left running.</summary>
    private static Score Hollow() =>
        new Score(tempo: 66, beats: 72, echo: 7)
            .Line(Glass, 0.13, "E3+B3 C3+G3 A2+E3 E3+B3 F3+C4 B2+F#3", step: 12)
            .Line(MusicBox, 0.3, "B5 G5 E5 | F#5:3 | -:6 | B5 G5 E5 | C6:2 B5 | -:6 | A5 E5 C5 | B4:3 | -:6")
            .Line(
                MusicBox,
                0.3,
                "B5 G5 E5 | F#5:2 G5 | -:6 | A5 F5 C5 | E5:3 | -:6 | F#5:1.5 D#5:2 B4:3",
                at: 36
            )
            .Line(Glass, 0.05, "-:7 B4:4 -:8 G4:4 -:8 E5:4 -:1", times: 2);

    /// <summary>Something is wrong: a heartbeat under semitones that will not resolve.</summary>
    private static Score Dread() =>
        new Score(tempo: 48, beats: 56, echo: 5)
            .Line(Pad, 0.25, "C2+C3+G3 C2+C3+Ab3 C2+Db3+G3 C2+C3+F#3", step: 14)
            .Line(Drum, 0.55, "C2:0.3 A1:1.7", times: 28)
            .Line(Strings, 0.07, "-:6 C4+Db4:6 -:6 Eb4+D4:7 -:5 G4+Ab4:7 -:5 F#4+G4+C5:9")
            .Line(Glass, 0.025, "-:22 B5:6 -:12 C6:4 Db6:6")
            .Line(Piano, 0.4, "C2+C3:10 Eb3 D3 Db3:2", times: 4);

    /// <summary>Footsteps that stop when yours do.</summary>
    private static Score Stalker()
    {
        // 32 half-beat places, or 16 beats. The last group is one step and seven rests, and that
        // silence is what the other parts are timed around.
        const string steps =
            "F#2 - F#2 - A2 - G2 - | F#2 - F#2 - C3 B2 G2 - | F#2 - F#2 - A2 - C3 - | C#3 - - - - - - -";
        // The bass falls silent after beat 12.5 of each round, and the marimba's two notes come at
        // 13.5, alone in the gap. The ticking rests for the last 4 beats of its own 16 for the
        // same reason. Lengthening the steps would cover both.
        return new Score(tempo: 84, beats: 96, echo: 2.2)
            .Line(Bass, 0.4, steps, times: 6, step: 0.5)
            .Line(Pluck, 0.3, steps, times: 6, step: 0.5)
            .Line(Tick, 0.07, "- F#5 - F#5 - F#5 - F#5 - F#5 - F#5 -:4", at: 16, times: 5)
            .Line(Marimba, 0.3, "-:13.5 G4:0.5 F#4:2 | -:13.5 C5:0.5 C#5:2", times: 3)
            .Line(Pluck, 0.35, "-:2 C#4 C4 | A3:3 -:1 | -:2 F#4 G4 | F4:4", at: 32, times: 3)
            .Line(Strings, 0.06, "F#3+C#4:16 F#3+D4:16 A3+C4+F#4:8 G3+C#4+G4:6", at: 48);
    }

    /// <summary>Piecing it together: a pattern that turns the same facts over.</summary>
    private static Score Witness()
    {
        // A D sounds in all four chords, which ties the pattern together as the harmony moves.
        const string chords = "G3+D4+A4+Bb4 Eb3+Bb3+G4+D5 Bb3+F4+A4+D5 C4+E4+G4+D5";
        // Sixteen half-beat places make 8 beats a chord and 32 a round. The bass lengths also add
        // up to 32, though split unevenly, and the tune waits until the second round.
        return new Score(tempo: 92, beats: 96, echo: 2.6)
            .Arpeggio(Marimba, 0.26, chords, "1232423212324232", step: 0.5, times: 3)
            .Line(Bass, 0.26, "G2:3 G2:5 Eb2:3 Eb2:5 Bb2:3 Bb2:5 C3:3 C3:3 D3:2", times: 3)
            .Line(Pad, 0.08, chords, at: 32, times: 2, step: 8)
            .Line(Keys, 0.3, "D5:3 F5 D5:4 | -:2 Bb4 C5 D5:4 | F5:3 G5 F5:2 D5:2 | E5:6 -:2", at: 32)
            .Line(Keys, 0.3, "G5:3 A5 Bb5:4 | G5:3 F5 D5:4 | F5:3 D5 C5:2 Bb4:2 | C5:4 A4:4", at: 64);
    }

    /// <summary>A lament: voices over a falling bass, and a far bell.</summary>
    private static Score Grave()
    {
        // Eight chords for the eight bass notes below, both changing every 4 beats; adding to one
        // means adding to the other.
        const string voices =
            "F#3+B3+D4 F#3+A3+C#4 G3+B3+D4 F#3+B3+D4 G3+B3+E4 F#3+B3+D4 G3+B3+E4 F#3+A#3+C#4";
        // The bell's 4 beats and 12 of rest mark every fourth chord. The upper tune enters at 32,
        // when voices and bass start their second round.
        return new Score(tempo: 50, beats: 64, echo: 6)
            .Line(Choir, 0.16, voices, times: 2, step: 4)
            .Line(Strings, 0.17, "B2 A2 G2 F#2 E2 D2 C#2 F#2", times: 2, step: 4)
            .Line(Bell, 0.2, "B3:4 -:12", times: 4)
            .Line(
                Strings,
                0.15,
                "F#4:3 B4 | A4:3 F#4 | G4:2 B4:2 | D5:3 C#5 | B4:2 G4:2 | F#4:3 D4 | E4:2 G4:2 | F#4:4",
                at: 32
            );
    }

    /// <summary>Running: sixteenths over drums, with eight bars to catch a breath.</summary>
    private static Score Chase()
    {
        // Each root is paired with its octave, so the bass pattern may use just the digits 1 and
        // 2. The order follows the chords below.
        const string roots = "E2+E3 C2+C3 A2+A3 B2+B3";
        const string chords = "E4+G4+B4+E5 E4+G4+C5+E5 E4+A4+C5+E5 D#4+F#4+B4+D#5";
        // The bass pattern has 16 half beats and the plucked one 32 quarter beats, so both spend 8
        // beats on a chord. The drums enter at 32, leaving the first eight bars without them, and
        // their 8 beats repeated 12 times end at 128.
        return new Score(tempo: 126, beats: 128, echo: 1.6)
            .Arpeggio(Bass, 0.26, roots, "1.12.1.21.12.122", step: 0.5, times: 4)
            .Arpeggio(Pluck, 0.22, chords, "13231423132314231323142313231424", step: 0.25, times: 4)
            .Line(Drum, 0.5, "A1:1.5 A1:1.5 A1 | A1:1.5 A1:1.5 E2:0.5 B2:0.5", at: 32, times: 12)
            .Line(Tick, 0.09, "- B6", times: 128, step: 0.5)
            .Line(Strings, 0.06, "E3+B3+G4 C3+G3+E4 A3+C4+E4 B3+D#4+F#4", at: 32, times: 3, step: 8)
            .Line(Strings, 0.15, "B4:6 G4:2 | C5:6 B4:2 | A4:4 E5:4 | D#5:8", at: 64)
            .Line(Strings, 0.15, "E5:6 F#5:2 | G5:6 E5:2 | C5:4 A4:4 | B4:8", at: 96);
    }

    /// <summary>Among friends: a picked guitar and an easy tune in three, F major.</summary>
    private static Score Warm()
    {
        // Eight chords in bars of three, with a bass note for each one further down.
        const string chords =
            "F2+C3+A3+E4 A2+E3+G3+C4 Bb2+F3+A3+D4 C3+G3+C4+E4 D3+A3+C4+F4 Bb2+F3+A3+D4 G2+D3+Bb3+F4 C3+G3+Bb3+D4";
        // Six half beats make one bar, so a round of chords takes 24 beats. The second tune has
        // nine bars and ends at 75, past the music box's entry at 72; the opening rest of 3 beats
        // lets that last note finish first.
        return new Score(tempo: 84, beats: 96, echo: 2.4)
            .Arpeggio(Pluck, 0.42, chords, "123432", step: 0.5, times: 4)
            .Line(Pad, 0.06, chords, at: 48, times: 2, step: 3)
            .Line(Bass, 0.16, "F2 A2 Bb2 C3 D3 Bb2 G2 C3", times: 4, step: 3)
            .Line(
                Keys,
                0.27,
                "A4:2 C5 | C5:2 G4 | F4 A4 D5 | C5:3 | F5:2 E5 | D5:2 A4 | Bb4 A4 F4 | G4:3",
                at: 24
            )
            .Line(
                Keys,
                0.27,
                "A4:2 C5 | E5:2 C5 | D5 F5 A5 | G5:3 | A5:2 F5 | D5:2 F5 | D5 Bb4 A4 | G4:2 E4 | F4:3",
                at: 48
            )
            .Line(MusicBox, 0.1, "-:3 C6:3 A5:3 G5:3 F5:3 A5:3 Bb5:3 G5:3", at: 72);
    }
}
