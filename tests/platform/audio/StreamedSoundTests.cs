using System.Diagnostics;
using System.Runtime.InteropServices;
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

/// <summary>A track decoded as it plays must sound, frame for frame, as the same track decoded whole.</summary>
public sealed class StreamedSoundTests : IDisposable
{
    private const int Block = 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();

    // Round three times from the start, and twice from a jump ahead of what is decoded and from just before the end.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(160_001, 2)]
    [InlineData(-3_000, 2)]
    public async Task A_streamed_loop_matches_the_whole_decode(int from, int rounds)
    {
        var path = Track(seconds: 4.3);
        var (clip, whole) = (await SoundClip.Load(path), Pcm(path));
        Assert.IsType<StreamedSamples>(clip.Samples);
        Assert.Equal(whole.Length / 2, clip.SampleCount);

        var start = from < 0 ? clip.SampleCount + from : from;
        var heard = Heard(clip, start, clip.SampleCount * rounds);

        var expected = Enumerable
            .Range(0, heard.Length)
            .Select(i => At(whole, (start + i) % clip.SampleCount));
        Assert.Equal(
            -1,
            expected.Select((pair, i) => pair == heard[i] ? -1 : i).FirstOrDefault(i => i >= 0, -1)
        );
        Assert.Contains(heard, pair => pair.X != 0 && pair.Y != pair.X);
    }

    // Where a voice starts, and where it is sent a second into playing, against a window that first holds the file's
    // first two seconds: inside it, just before it, just after it, far from it, near the end and round the loop.
    private static readonly (string Label, double From, bool Loop, double Seconds, double? SentTo)[] Places =
    [
        ("from the start", 0, false, 1, null),
        ("inside the window", 1.2, false, 1, null),
        ("far past the window", 7, false, 1.5, null),
        ("sent on inside the window", 0, false, 2, 1.6),
        ("sent just past the window", 0, false, 2, 3.2),
        ("sent far on", 0, false, 2, 9),
        ("sent back before the window", 2.5, false, 2, 2.9),
        ("near the end", 11.5, false, 1, null),
        ("round the loop", 11, true, 2.5, null),
        ("sent back round the loop", 11.6, true, 2, 11.9),
    ];

    [Fact]
    public async Task However_late_the_decoder_a_voice_waits_for_its_sound_and_leaves_none_out()
    {
        var path = Track(seconds: 12);
        var whole = Pcm(path);
        var faults = await Task.WhenAll(
            Places.Select(
                async (place, i) =>
                    PlayedOnSchedule(await SoundClip.Load(path), whole, place, new(TestSeed.Value + i))
                        is { } fault
                        ? $"{TestSeed.Named}, {place.Label}: {fault}"
                        : null
            )
        );
        Assert.True(faults.All(fault => fault is null), string.Join("\n", faults.OfType<string>()));
    }

    // A short file, and a long one asked for whole, as a sound played in stretches from anywhere is.
    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(8, true, 300_001)]
    public async Task A_short_file_or_one_asked_for_whole_is_held_whole(double seconds, bool asked, int from)
    {
        var path = Track(seconds);
        var clip = await (asked ? SoundClip.LoadWhole(path) : SoundClip.Load(path));
        var whole = Pcm(path);

        Assert.IsType<DecodedSamples>(clip.Samples);
        Assert.Equal(whole.Length / 2, clip.SampleCount);
        var heard = Heard(clip, from, Math.Min(clip.SampleCount * 2, Mixer.SampleRate * 3));
        Assert.Equal(
            Enumerable.Range(0, heard.Length).Select(i => At(whole, (from + i) % clip.SampleCount)),
            heard
        );
    }

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }

    private const float Volume = 0.8f;

    private static Vector2 At(short[] pairs, int frame) =>
        new Vector2(pairs[frame * 2], pairs[frame * 2 + 1]) / 32768f * Volume;

    /// <summary>The file decoded whole by the decoder itself, as 16-bit stereo.</summary>
    private static short[] Pcm(string path)
    {
        using var ffmpeg = Process.Start(
            new ProcessStartInfo(
                "ffmpeg",
                [
                    "-nostdin",
                    "-v",
                    "error",
                    "-i",
                    "file:" + path,
                    "-f",
                    "s16le",
                    "-ac",
                    "2",
                    "-ar",
                    "44100",
                    "-",
                ]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        using var bytes = new MemoryStream();
        ffmpeg.StandardOutput.BaseStream.CopyTo(bytes);
        ffmpeg.WaitForExit();
        return MemoryMarshal.Cast<byte, short>(bytes.ToArray()).ToArray();
    }

    /// <summary>What a looping voice adds up, block by block, as a sound device would ask for it.</summary>
    private static Vector2[] Heard(SoundClip clip, int from, int frames)
    {
        var voice = new Voice(clip, Volume) { Loop = true, Frame = from };
        var heard = new Vector2[frames];
        for (var at = 0; at < frames; at += Block)
        {
            var block = heard.AsSpan(at, Math.Min(Block, frames - at));
            if (clip.Samples is StreamedSamples streamed)
                WaitFor(streamed, voice, block.Length);
            voice.AddTo(block);
            voice.Advance(block.Length);
        }
        return heard;
    }

    /// <summary>
    /// Plays a voice block by block as a sound device asks for them, which, on a schedule drawn from the seed, either
    /// asks at once or gives the decoder the time to hold the block first. Every block must hold the whole decode from
    /// where the voice was, for as far as it moved on, and silence after that; a voice whose block was decoded must
    /// move on by all of it, and none may hold its place for more than <see cref="MostLate"/> after each start.
    /// </summary>
    private static string? PlayedOnSchedule(
        SoundClip clip,
        short[] whole,
        (string Label, double From, bool Loop, double Seconds, double? SentTo) place,
        Random schedule
    )
    {
        var (_, from, loop, seconds, sentTo) = place;
        var length = clip.SampleCount;
        var voice = new Voice(clip, Volume) { Loop = loop, Frame = Frames(from) };
        voice.Prepare();
        var (late, block, early) = (0, new Vector2[Block], 0);
        for (var at = 0; at < Frames(seconds); at += Block)
        {
            if (sentTo is { } to && at == Frames(1) / Block * Block)
            {
                (voice.Frame, late) = (Frames(to), 0);
                voice.Prepare();
            }
            // A few asks in a row before the decoder can answer, though never for as long as the voice may wait.
            var decoded = !voice.Finished && (early == MostEarly || schedule.Next(3) == 0);
            if (decoded)
                WaitFor((StreamedSamples)clip.Samples!, voice, Block);
            early = decoded ? 0 : early + 1;
            var was = voice.Frame;
            Array.Clear(block);
            voice.AddTo(block);
            voice.Advance(Block);
            var moved = (voice.Frame - was + length) % length;
            if (!loop && voice.Finished)
                moved = length - was;
            else
                late += Block - moved;
            if (decoded && moved < Block && !voice.Finished)
                return $"held at {was} with its block decoded";
            for (var i = 0; i < Block; i++)
            {
                var expected = i < moved ? At(whole, (was + i) % length) : Vector2.Zero;
                if (block[i] != expected)
                    return $"frame {i} of the block played from {was} is not what was decoded";
            }
            if (late > MostLate)
                return $"still waiting at {was} after {late} frames";
        }
        return null;
    }

    private const int MostLate = Mixer.SampleRate;
    private const int MostEarly = MostLate / Block / 2;

    private static int Frames(double seconds) => (int)(seconds * Mixer.SampleRate);

    // The first ask after a jump hears silence and sends the reader there.
    private static void WaitFor(StreamedSamples streamed, Voice voice, int frames)
    {
        var ahead = Math.Min(frames, streamed.Frames - voice.Frame);
        var caughtUp = SpinWait.SpinUntil(
            () =>
            {
                voice.AddTo(new Vector2[frames]);
                return streamed.Holds(voice.Frame, ahead)
                    && (ahead == frames || streamed.Holds(0, frames - ahead));
            },
            Patience
        );
        Assert.True(caughtUp, "the reader never caught up");
    }

    /// <summary>A different sweep in each ear, as Vorbis, the form the tracks ship in.</summary>
    private string Track(double seconds)
    {
        var path = _folder[$"track-{seconds}.ogg"];
        var tone = $"aevalsrc=0.4*sin(2*PI*(220+90*t)*t)|0.3*sin(2*PI*(520-40*t)*t):s=44100:d={seconds}";
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [
                "-nostdin",
                "-v",
                "error",
                "-f",
                "lavfi",
                "-i",
                tone,
                "-c:a",
                "libvorbis",
                "-threads",
                "1",
                "file:" + path,
            ]
        );
        ffmpeg.WaitForExit();
        return path;
    }
}
