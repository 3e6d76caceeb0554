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

    [Fact]
    public async Task A_short_file_is_held_whole()
    {
        var path = Track(seconds: 1);
        var clip = await SoundClip.Load(path);
        var whole = Pcm(path);

        Assert.IsType<DecodedSamples>(clip.Samples);
        var heard = Heard(clip, 5, clip.SampleCount * 2);
        Assert.Equal(
            Enumerable.Range(0, heard.Length).Select(i => At(whole, (5 + i) % clip.SampleCount)),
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
