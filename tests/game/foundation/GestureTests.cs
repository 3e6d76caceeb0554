/*
 * Feeds simulated presses, drags, pinches and wheel turns to gesture components placed on one pad.
 * Callbacks append words to _heard, and the joined text checks both which events came and in what
 * order. Field initialisers run from top to bottom, so the driver exists before the pad is added
 * to the scene.
 */
namespace Zelvo.Tests;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 Start = UiDriver.At(200, 400);

    private readonly UiDriver _screen = new();
    private readonly List<string> _heard = [];
    private readonly Widget _pad = Ui.Hit(Scene.Root, "Pad");

    private string Heard => string.Join(' ', _heard);

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void A_long_press_fires_only_when_it_is_unbroken()
    {
        var progress = 0f;
        _pad.Add(new LongPress { OnFire = Say("fire"), OnProgress = value => progress = value });

        _screen.Hold(Start, 2.9);
        Assert.Equal(0, progress);
        _screen.Press(Start);
        _screen.Wait(1.5);
        // Half the progress after 1.5 s puts the full hold at 3 s, so the 2.9 s hold above was
        // just too short.
        Assert.Equal(0.5, progress, 0.02);
        // Losing focus must break the press although the pointer was not released, or the next 3 s
        // would complete it.
        MainLoop.LoseFocus();
        _screen.Wait(3);
        Assert.Empty(_heard);

        // 7 s would cover two holds of 3 s, yet one press may fire only once.
        _screen.Hold(Start, 7);
        Assert.Equal("fire", Heard);
    }

    /// <summary>
    /// The rows bracket two limits: 11 is still a tap and 12 is not, while a hold bears 12 and
    /// breaks at 13.
    /// </summary>
    [Theory]
    [InlineData(11, 0.1, "tap")]
    [InlineData(12, 0.1, "")]
    [InlineData(12, 1, "long")]
    [InlineData(13, 1, "")]
    public void A_press_is_a_tap_or_a_hold_unless_it_wanders(float px, double seconds, string expected)
    {
        _pad.Add(new PressHold { OnTap = Say("tap"), OnLong = Say("long") });

        _screen.Press(Start);
        // The jump comes before the wait, so the press has already wandered when the hold time
        // runs out.
        _screen.MoveTo(Start + new Vector2(px, 0), 0);
        _screen.Wait(seconds);
        _screen.Release();

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void Starting_to_scroll_from_a_tile_is_not_a_tap()
    {
        var list = AppsUI.Scroll(_pad, 0, 0, out var scroll);
        AppsUI.SetScrollHeight(list, 2000);
        Ui.Hit(list, "Tile").Widget.Add(new PressHold { OnTap = Say("tap"), OnLong = Say("long") });

        // The drag lasts 1 s, long enough for "long" in the test above, so scrolling has to cancel
        // the hold as well as the tap.
        _screen.Drag(Start, Start + new Vector2(0, 60), seconds: 1);

        Assert.Empty(_heard);
        Assert.True(scroll.Offset > 10);
    }

    /// <summary>
    /// Positive y is upwards. A rise of 80 bears 60 sideways but not 70, and 40 sideways is too
    /// short. The way has the opposite sign to the finger's move: -60 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "tap")]
    [InlineData(60, 80, "up")]
    [InlineData(70, 80, "")]
    [InlineData(-60, 0, "1")]
    [InlineData(60, -20, "-1")]
    [InlineData(40, 0, "")]
    public void A_swipe_must_be_long_and_straight_and_is_never_also_a_tap(float dx, float dy, string expected)
    {
        _pad.Add(new SwipeCatcher { OnSwipeUp = Say("up"), OnSwipe = way => _heard.Add($"{way}") });
        _pad.Add(new TapCatcher { OnTap = Say("tap") });

        _screen.Drag(Start, Start + new Vector2(dx, dy));

        Assert.Equal(expected, Heard);
    }

    /// <summary>
    /// The first move decides. A drag that sets out upwards still reports after falling below its
    /// start, held at 0; one that begins downwards or mostly sideways stays silent even if it ends
    /// 300 up.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300, "100")]
    [InlineData(0, 300, -300, "0")]
    [InlineData(0, -30, 300, "")]
    [InlineData(300, 100, 300, "")]
    public void The_lock_slide_follows_only_a_drag_that_sets_out_upwards(
        float dx,
        float dy,
        float endY,
        string expected
    )
    {
        _pad.Add(new LockDrag { OnRelease = offset => _heard.Add($"{offset:0}") });

        _screen.Press(Start);
        _screen.MoveTo(Start + new Vector2(dx, dy));
        _screen.MoveTo(Start + new Vector2(dx, endY));
        _screen.Release();

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void Zoom_stays_in_range_and_panning_within_its_reach()
    {
        var photo = Ui.Rect(_pad, "Photo");
        _pad.Add(new ZoomPan { Target = photo });
        // Each gap lasts one frame, and the scale follows the ratio of the gaps: 100 then 200
        // doubles it. Clearing the touches for a frame ends the pinch, so the next starts a ratio
        // of its own.
        void Pinch(params float[] gaps)
        {
            foreach (var gap in gaps)
            {
                Pointer.Touches = [Start, Start + new Vector2(gap, 0)];
                _screen.Frames();
            }
            Pointer.Touches = [];
            _screen.Frames();
        }

        // At scale 1 there is nothing to pan to, so the photo stays put.
        _screen.Drag(Start, Start + new Vector2(90));
        Assert.Equal(Vector2.Zero, photo.Position);

        Pinch(100, 200);
        _screen.Drag(Start, Start + new Vector2(3000, -3000));
        Assert.Equal((2, new(300, -480)), (photo.Scale.X, photo.Position));

        _screen.Wheel(Start, 100);
        Assert.Equal(5, photo.Scale.X);
        // 60 / 600 of scale 5 would be 0.5; the floor of 1 holds, and the photo returns to the
        // middle.
        Pinch(600, 60);
        Assert.Equal((1, Vector2.Zero), (photo.Scale.X, photo.Position));
    }

    [Theory]
    [InlineData(0, "down up tap")]
    [InlineData(90, "down begin move end")]
    public void The_relay_ends_a_press_as_a_tap_or_as_a_drag(float px, string expected)
    {
        Action<PointerEvent> Note(string word) => _ => _heard.Add(word);
        _pad.Add(
            new PmDrag
            {
                Down = Note("down"),
                Up = Note("up"),
                Begin = Note("begin"),
                Move = Note("move"),
                End = Note("end"),
                Tap = Say("tap"),
            }
        );

        // Zero seconds makes the drag a single jump, which gives exactly one "move".
        _screen.Drag(Start, Start + new Vector2(px, 0), seconds: 0);

        Assert.Equal(expected, Heard);
    }

    /// <summary>
    /// 100 points turn the page even slowly, while 50 need the speed of a flick. Backwards CanGo
    /// refuses, so the strip gives way by three tenths: 300 becomes 90. OnPage is heard when the
    /// strip has gone one page width, at -393.
    /// </summary>
    [Theory]
    [InlineData(-100, 1, -100, "1 at -393")]
    [InlineData(-50, 0.05, -50, "1 at -393")]
    [InlineData(-50, 1, -50, "")]
    [InlineData(300, 0.05, 90, "")]
    public void The_pager_turns_on_a_long_drag_or_a_flick_and_resists_at_the_first_page(
        float points,
        double seconds,
        float slid,
        string expected
    )
    {
        var strip = Ui.Rect(_pad, "Strip");
        _pad.Add(
            new SwipePager(strip)
            {
                CanGo = way => way > 0,
                OnPage = way => _heard.Add($"{way} at {strip.X}"),
            }
        );

        // The strip follows from where the press became a drag.
        _screen.Press(Start - new Vector2(0, 20));
        _screen.MoveTo(Start, seconds: 0);
        _screen.MoveTo(Start + new Vector2(points * Display.Scale, 0), seconds);
        Assert.Equal(slid, strip.X, 0.01f);
        _screen.Release();
        // A second drag that begins while it settles counts for nothing.
        _screen.Drag(Start, Start - new Vector2(900, 0), seconds: 0.5);
        _screen.Wait(0.5);

        Assert.Equal((expected, 0), (Heard, strip.X));
    }

    private Action Say(string word) => () => _heard.Add(word);
}
