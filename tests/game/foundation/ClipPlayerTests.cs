/*
 * Checks the video player on real clips: when the picture appears, how a clip ends and restarts,
 * and what pausing, covering and closing do. Each test gets a driver, a folder with a clip that is
 * red and then blue, and a player that draws into a 100x200 view. The colours tell which frame a
 * texture holds, and the driver's clock measures how long playback takes.
 */
using Zelvo.Driver;

namespace Zelvo.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();
    private readonly TextureView _view;
    private readonly ClipPlayer _player;
    private readonly string _clip;

    public ClipPlayerTests()
    {
        _view = new Widget("Video") { Size = new(100, 200) }.Add<TextureView>();
        _player = _view.Widget.Add(new ClipPlayer { Target = _view, Cover = true });
        _clip = TestClip.RedThenBlue(_folder["clip.mp4"], "10x8");
    }

    [Fact]
    public void A_clip_shows_a_frame_after_its_first_ends_and_starts_again()
    {
        _player.Open(_clip);
        _driver.Until(() => _player.Time > 0);
        // The clip's time is already running while the view is still transparent; the picture is
        // let through one frame later.
        Assert.Equal((new Vector2(16), 0f), (_player.Size, _view.Alpha));
        _driver.Frames();
        // The picture is square and the view half as wide as it is high, so covering it shows the
        // middle half of the width: from 0.25, 0.5 wide.
        Assert.Equal((1f, new Rect(0.25f, 0, 0.5f, 1)), (_view.Alpha, _view.Uv));

        Assert.Equal(1, _driver.Until(() => _player.Ended), 0.05);
        // On a clip that has ended this starts it again from zero.
        _player.TogglePause();
        Assert.Equal((true, false, 0.0), (_player.Playing, _player.Ended, _player.Time));

        _player.Close();
        // With no clip open, neither this nor Restart may bring playback back.
        _player.TogglePause();
        _player.Restart();
        Assert.Equal((false, 0f), (_player.Playing, _view.Alpha));
    }

    [Fact]
    public void Only_a_clip_under_way_keeps_the_loop_awake()
    {
        // Infinity means that nothing asks for another frame, and 0 that the next one is due at
        // once, so a player that forgot to let go would keep the device busy.
        Assert.Equal(double.PositiveInfinity, _driver.SecondsItMaySleep());
        _player.Open(_clip);
        _driver.Until(() => _player.Playing);
        Assert.Equal(0, _driver.SecondsItMaySleep());

        _player.Close();
        Assert.Equal(double.PositiveInfinity, _driver.SecondsItMaySleep());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Minimising_pauses_a_clip_for_good_unless_it_has_no_play_button(bool pauses)
    {
        _player.PausesWithApp = pauses;
        _player.Open(_clip);
        _driver.Until(() => _player.Playing);

        MainLoop.SetPaused(true);
        MainLoop.SetPaused(false);
        // Long enough for a clip of one second to end if it went on after the pause, so Ended
        // tells whether it did.
        _driver.Wait(1.2);

        Assert.Equal(!pauses, _player.Ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_frame_is_held_until_the_next_clip_shows(bool hold)
    {
        _player.HoldFrame = hold;
        _player.Open(_clip);
        _driver.Until(() => _player.Ended);
        // The texture is kept here so that the test can still read it after the player has moved
        // on.
        var last = _view.Texture!;
        _player.Open(_clip);
        _driver.Until(() => _player.Time > 0);
        // The second clip has begun but shows nothing yet, so the view still has the blue end of
        // the first if the frame is held, and not otherwise.
        Assert.Equal(hold, TestClip.IsBlue(_view.Texture));

        _driver.Until(() => _player.FirstFrameShown);
        Assert.False(TestClip.IsBlue(_view.Texture));
        // The finished clip's frame was let go of once nothing showed it, and so is the next one's when it closes.
        var next = _view.Texture!;
        _player.Close();
        // Black pixels are how the test sees that a frame was let go of, since the clip itself has
        // only red and blue.
        Assert.All([last, next], picture => Assert.True(IsBlack(picture)));
    }

    [Fact]
    public void A_clip_on_show_rests_the_one_that_it_covers_until_it_closes()
    {
        // Loops, so that it cannot come to its end by itself; only being covered makes it rest.
        var under = _view.Widget.Add(
            new ClipPlayer { Target = _view.Widget.Add<TextureView>(), Loop = true }
        );
        (_player.Covers, _player.HoldFrame) = (under, true);
        under.Open(_clip);
        _driver.Until(() => under.FirstFrameShown);
        _player.Open(_clip);
        _driver.Until(() => _player.FirstFrameShown);

        // It keeps its place, but for the two frames at most of the clip that it showed early and let go of.
        var coveredAt = under.Time;
        _driver.Until(() => _player.Ended);
        // Between two clips the player holds its last frame, so the clip beneath must go on
        // resting through the change.
        _player.Open(_clip);
        _driver.Wait(0.5);
        var rested = under.Time;
        Assert.True(under.Covered);
        Assert.InRange(rested, coveredAt, coveredAt + 0.1);

        _player.Close();
        _driver.Wait(0.5);
        Assert.False(under.Covered);
        // It goes on from where it rested: half a second after the close its time is half a second
        // further, with nothing skipped or replayed.
        Assert.Equal(rested + 0.5, under.Time, 0.05);
    }

    [Fact]
    public void Each_opening_fails_once_at_most()
    {
        var errors = new List<string>();
        _player.OnError = errors.Add;
        _player.Open("");
        // Long enough for a second, late error from the same opening to arrive and spoil the list.
        _driver.Wait(16);
        _player.Open(_folder["absent.mp4"]);
        _driver.Wait(16);

        Assert.Equal(["missing file", $"no such file: {_folder["absent.mp4"]}"], errors);
    }

    /// <summary>
    /// One pixel is enough, as the frames are of a single colour.
    /// </summary>
    private static bool IsBlack(Texture picture) => picture.ReadPixels()[0] is { R: 0, G: 0, B: 0 };

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }
}
