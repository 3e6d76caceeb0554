/*
 * Plays generated clips through a VideoPlayer and compares what is shown and heard with the
 * colours, frame numbers and sound the clips are known to hold. A test makes a player, steps the
 * driver's clock with Until, Wait or Frames, and reads Picture, Time and Sound in between.
 * Decoding runs in a separate ffmpeg process that takes real time, so tests wait for a state,
 * within a bound, instead of expecting it at a given frame. Where size or crop matters, the
 * picture must also be drawn between steps, as the frames are fitted to how they are drawn.
 */
using System.Diagnostics;
using SkiaSharp;
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();

    [Fact]
    public void Two_clips_play_at_once_with_picture_and_sound_in_step()
    {
        var once = Play(TestClip.RedThenBlue(_folder["-i odd: name.mp4"]), loop: false);
        var looping = Play(TestClip.RedThenBlue(_folder["mute.mp4"], sound: false), loop: true);
        var loops = 0;
        looping.LoopPointReached += () => loops++;

        // The clip turns blue and starts its sound together at about 0.5, so a look at either side
        // of that moment catches picture or sound that is early or late.
        _driver.Until(() => once.Time > 0.45);
        Assert.Equal((false, false), (TestClip.IsBlue(once.Picture), IsHeard(once)));
        _driver.Until(() => once.Time > 0.55);
        Assert.Equal((true, true), (TestClip.IsBlue(once.Picture), IsHeard(once)));

        // This ends about 3.15 seconds in: the looping clip, a second long, has passed its end
        // three times and is red again in its fourth run, while the other rests on its last, blue
        // frame.
        _driver.Wait(2.6);
        Assert.Equal((false, true), (once.IsPlaying, TestClip.IsBlue(once.Picture)));
        Assert.Equal((3, false), (loops, TestClip.IsBlue(looping.Picture)));

        once.Restart();
        _driver.Frames();
        Assert.Equal((true, false), (once.IsPlaying, TestClip.IsBlue(once.Picture)));
    }

    [Fact]
    public void With_a_device_the_picture_holds_while_its_sound_waits_for_the_decoder_and_never_goes_back()
    {
        Mixer.HasDevice = true;
        var player = Play(TestClip.RedThenBlue(_folder["long.mp4"], seconds: 6), loop: false);
        // Cast to a whole number before the channels are multiplied in, so that the buffer holds
        // complete sample frames.
        var device = new float[(int)(Mixer.SampleRate * MainLoop.FrameSeconds) * Mixer.Channels];
        // Plays the device's part: it takes one frame's worth of sound, then steps the loop by the
        // same time. Without the Render call nothing here would draw sound from the mixer.
        void Frame()
        {
            Mixer.Render(device);
            _driver.Frames();
        }
        while (player.Time < 0.5)
            Frame();

        // Sent past what is decoded, as a seek would send it.
        player.Sound.Time = 4.5f;
        // The decoder takes real time to start, which frames on the stepped clock hardly do: after a drawn number of
        // frames held, the next waits until the decoder holds what the device asks for.
        var schedule = new Random(TestSeed.Value);
        // Next leaves out its upper bound, so a hold lasts 5 to 12 frames. Only frames on which
        // the sound waits count it down, and the first hold alone is enough for the check that
        // more than 4 were waited.
        var (shown, waited, heldFor) = (0.0, 0, schedule.Next(5, 13));
        while (player.Sound.Time < 5)
        {
            Frame();
            if (player.Sound.IsWaiting)
            {
                waited++;
                if (--heldFor == 0)
                {
                    DecoderCatchesUp(player, device.Length / Mixer.Channels);
                    heldFor = schedule.Next(5, 13);
                }
            }
            // The picture is left unchecked until it has followed the sound to 4.5. From then on
            // the time after the previous frame is its floor, and the sound's own time plus 0.06
            // its ceiling.
            if (shown >= 4.5)
                Assert.InRange(player.Time, shown, player.Sound.Time + 0.06);
            shown = player.Time;
        }
        Assert.True(waited > 4, $"{TestSeed.Named}: the sound waited {waited} frames");
        Assert.True(IsHeard(player));
    }

    [Fact]
    public void Frames_are_made_at_the_size_the_clip_is_drawn_at()
    {
        var player = Play(TestClip.RedThenBlue(_folder["clip.mp4"], sound: false), loop: true);
        var view = new Widget("View") { Size = new(100, 60) }.Add(new TextureView());
        using var screen = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(screen);
        var center = new SKPointI(196, 426);

        // Each pass hands the newest picture to the view and draws it, so that frames of the drawn
        // size can follow. If 600 passes do not bring one, the loop ends and the checks below
        // fail.
        for (
            var frame = 0;
            frame < 600 && !(player.Time > 0.55 && player.Picture?.Image.Width == 100);
            frame++
        )
        {
            view.Texture = player.Picture;
            _driver.Frames();
            Renderer.DrawChanges(canvas, screen.Info.Size);
        }

        Assert.Equal((100, 60), (player.Picture!.Image.Width, player.Picture.Image.Height));
        // Width and Height stay those of the clip, whatever size its image is made at.
        Assert.Equal((32, 32), (player.Picture.Width, player.Picture.Height));
        Assert.True(TestClip.IsBlue(player.Picture));
        Renderer.DrawChanges(canvas, screen.Info.Size);
        Assert.True(screen.GetPixel(center.X, center.Y) is { Blue: > 200, Red: < 50 });
    }

    [Fact]
    public void A_cropped_clip_gets_frames_of_the_part_that_shows_and_looks_the_same()
    {
        var player = Play(TestClip.RedBesideBlue(_folder["clip.mp4"]), loop: true);
        // The middle half of the clip, from a quarter of the way across, fills the view.
        var view = new Widget("View") { Size = new(100, 60) }.Add(
            new TextureView { Uv = new(0.25f, 0, 0.5f, 1) }
        );
        using var screen = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(screen);
        // A missing picture gives null, which also differs from 16, so the loop goes on until the
        // first cropped frame arrives.
        for (var frame = 0; frame < 600 && player.Picture?.FrameArea.Width != 16; frame++)
        {
            view.Texture = player.Picture;
            _driver.Frames();
            Renderer.DrawChanges(canvas, screen.Info.Size);
        }
        _driver.Frames(2);
        Renderer.DrawChanges(canvas, screen.Info.Size);

        // The Uv in pixels of the 32 by 32 clip: 0.25 * 32 = 8 from the left, 0.5 * 32 = 16 wide,
        // and the full height.
        Assert.Equal(SKRect.Create(8, 0, 16, 32), player.Picture!.FrameArea);
        Assert.Equal((100, 60), (player.Picture.Image.Width, player.Picture.Image.Height));
        // Red up to a quarter of the way across the view, and blue from there, as the whole frame would show it.
        Assert.All(
            [150, 166],
            x => Assert.True(screen.GetPixel(x, 426) is { Red: > 200, Blue: < 50 }, $"{x}")
        );
        // The view runs from about 146 to 246 on the screen, which puts the edge near 171. The
        // nearest points, 166 and 178, keep clear of any blending there.
        Assert.All(
            [178, 242],
            x => Assert.True(screen.GetPixel(x, 426) is { Blue: > 200, Red: < 50 }, $"{x}")
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_show_in_order_round_every_loop_and_go_on_after_a_cover_from_where_it_rested(
        bool covered
    )
    {
        const int Frames = 20;
        var player = Play(TestClip.Counting(_folder["count.mp4"]), loop: true);
        _driver.Until(() => player.Time > 0);
        var (runs, coveredAt, uncoveredAt) = (new List<(int Frame, int Steps)>(), 0.0, 0.0);

        // Three loops of the clip, a second of them covered.
        for (var step = 0; step < 180; step++)
        {
            var cover = covered && step is >= 50 and < 110;
            if (cover != player.Covered)
                (coveredAt, uncoveredAt) = cover ? (player.Time, 0) : (coveredAt, player.Time);
            player.Covered = cover;
            _driver.Frames();
            var frame = TestClip.FrameOf(player.Picture!);
            if (cover)
                continue;
            // Step 110, the first after the cover, begins a new run even on an unchanged frame.
            // That would give a move of 0, which the range check below refuses.
            if (runs is [.., var last] && last.Frame == frame && !(covered && step == 110))
                runs[^1] = last with { Steps = last.Steps + 1 };
            else
                runs.Add((frame, 1));
        }

        // Counted round the loop: from frame 19 to 0 is (0 - 19 + 20) % 20 = 1, a skipped frame
        // gives 2, and a step back gives 19.
        var moves = runs.Zip(runs.Skip(1), (from, to) => (to.Frame - from.Frame + Frames) % Frames).ToList();
        if (covered)
        {
            // What rested under the cover kept its place, but for the frame or two shown there in place of the ones
            // it let go of.
            Assert.InRange(uncoveredAt - coveredAt, 0, 2.0 / Frames);
            // If every move is 1, FindIndex gives -1 and the first move is taken out instead,
            // which does no harm. Just one odd move is forgiven, so a second still fails.
            var cut = Math.Max(moves.FindIndex(move => move != 1), 0);
            Assert.InRange(moves[cut], 1, 3);
            moves.RemoveAt(cut);
        }
        Assert.All(moves, move => Assert.Equal(1, move));
        // Three steps of the clock to a frame, and none held longer, before a cover or after it.
        Assert.All(runs, run => Assert.InRange(run.Steps, 1, 4));
        // At three steps a frame, 180 steps make 60 runs, and the 120 left uncovered make 40.
        Assert.Equal(covered ? 2 * Frames : 3 * Frames, runs.Count, tolerance: 2);
    }

    [Fact]
    public void A_held_clip_shows_its_first_frame_only_and_once_let_go_plays_on_at_its_time()
    {
        var player = new Widget("Video").Add(new VideoPlayer(TestClip.Counting(_folder["count.mp4"])));
        player.Prepared += player.Play;
        player.Held = true;
        _driver.Until(() => player.Time > 0);

        // Half a second: ten frames were due, and none but the first was made.
        _driver.Wait(0.5);
        Assert.Equal(0, TestClip.FrameOf(player.Picture!));

        // Let go, it makes the frames that it owes, in order, until it is back on time well before its end.
        player.Held = false;
        var shown = new List<int>();
        _driver.Until(() =>
        {
            shown.Add(TestClip.FrameOf(player.Picture!));
            // Frames last a twentieth of a second, so at 0.6 frame 12 is due and frame 11 already
            // counts as caught up.
            return shown[^1] >= player.Time * 20 - 1;
        });
        // Repeats are allowed but no step back, so catching up must also end before the clip loops
        // to frame 0.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(player.Time, 0.5, 0.8);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a video")]
    [InlineData("ffconcat version 1.0\nfile other.mp4\nduration 1\n")]
    public void A_missing_or_corrupt_file_or_a_playlist_fails(string? contents)
    {
        // The playlist names this real clip, so it cannot fail merely because its entry is
        // missing.
        TestClip.RedThenBlue(_folder["other.mp4"]);
        if (contents is not null)
            File.WriteAllText(_folder["clip.mp4"], contents);
        var failures = new List<string>();
        // The handler is added after the player is made, so the failure has to be raised on a
        // later frame, and only once.
        Play(_folder["clip.mp4"], loop: true).Failed += failures.Add;
        _driver.Frames(3);

        Assert.Single(failures);
    }

    [Fact]
    public async Task A_destroyed_player_leaves_no_decoder_behind()
    {
        var player = Play(TestClip.RedThenBlue(_folder["clip.mp4"]), loop: true);
        _driver.Until(() => player.Time > 0);
        // Other ffmpeg processes may be running, so ours is told by its folder. It is found before
        // the player is destroyed, to have something to wait on.
        var decoder = Assert.Single(Process.GetProcessesByName("ffmpeg"), ReadsOurFolder);

        player.Widget.Destroy();
        _driver.Frames();

        await decoder.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
    }

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }

    private static VideoPlayer Play(string path, bool loop)
    {
        var player = new Widget("Video").Add(new VideoPlayer(path, loop));
        // Playing starts only once the clip is prepared, so callers must step the driver before
        // they look at the picture.
        player.Prepared += player.Play;
        return player;
    }

    /// <summary>Waits until the decoder holds so many frames of the sound from where it stands.</summary>
    private static void DecoderCatchesUp(VideoPlayer player, int frames)
    {
        var samples = Assert.IsType<StreamedSamples>(player.Sound.Clip!.Samples);
        // Widened to double before multiplying and then rounded, so that a small error in the time
        // does not land on the sample before.
        var at = (int)Math.Round(player.Sound.Time * (double)Mixer.SampleRate);
        Assert.True(
            SpinWait.SpinUntil(() => samples.Holds(at, frames), TimeSpan.FromSeconds(20)),
            $"{TestSeed.Named}: the decoder never reached {at}"
        );
    }

    /// <summary>
    /// Looks for a peak above 0.1 in the latest 256 samples, so silence and faint remains do not
    /// count.
    /// </summary>
    private static bool IsHeard(VideoPlayer player)
    {
        var latest = new float[256];
        player.Sound.GetOutput(latest);
        return latest.Max() > 0.1f;
    }

    private bool ReadsOurFolder(Process process)
    {
        try
        {
            // On Linux this file holds the process's arguments, among them the clip's path. A
            // process that ends before it is read raises an IOException and counts as no match.
            return File.ReadAllText($"/proc/{process.Id}/cmdline").Contains(_folder.Path);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
