using System.Diagnostics;
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

/// <summary>A track decoded as it plays must sound, frame for frame, as the same track decoded whole.</summary>
public sealed class StreamedSoundTests : IDisposable
{
    private const int Block = 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();

    // Round three times, from the start, from a jump into the middle, and from just before the loop point.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(160_001, 2)]
    [InlineData(-3_000, 2)]
    public async Task A_streamed_loop_matches_the_whole_decode(int from, int rounds)
    {
        var (whole, streamed) = await Both(Track(seconds: 4.3));
        Assert.Equal(whole.SampleCount, streamed.SampleCount);
        var start = from < 0 ? whole.SampleCount + from : from;
        var length = whole.SampleCount * rounds;

        var expected = Heard(whole, start, length);
        var heard = Heard(streamed, start, length);

        Assert.Equal(expected.Length, heard.Length);
        Assert.Equal(-1, Enumerable.Range(0, heard.Length).FirstOrDefault(i => heard[i] != expected[i], -1));
        Assert.Contains(expected, pair => pair.X != 0 && pair.Y != pair.X);
    }

    [Fact]
    public async Task A_short_file_streamed_is_held_whole_and_never_read_again()
    {
        var (whole, streamed) = await Both(Track(seconds: 1));
        var samples = (StreamedSamples)streamed.Samples!;

        Assert.Equal(Heard(whole, 5, whole.SampleCount * 2), Heard(streamed, 5, whole.SampleCount * 2));
        Assert.True(samples.Holds(0, whole.SampleCount));
    }

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }

    private static async Task<(SoundClip Whole, SoundClip Streamed)> Both(string path) =>
        (await SoundClip.Load(path), await SoundClip.Stream(path));

    /// <summary>What a looping voice adds up, block by block, as a sound device would ask for it.</summary>
    private static Vector2[] Heard(SoundClip clip, int from, int frames)
    {
        var voice = new Voice(clip, 0.8f) { Loop = true, Frame = from };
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
