/*
 * Drives RealTimePace and MainLoop together on a clock that is only a number, so that seconds of
 * sleeping take no real time. RunUntil plays the window's part: it awaits a frame, reads an event
 * that is due, then steps and draws. The pace calls back into Sleep, which moves the clock to the
 * end of the sleep or to an earlier event, or leaves it alone when another thread woke the loop.
 * Tests plan an event or some work in fields, then compare clock times.
 */
using SkiaSharp;
using static Zelvo.Driver.UiDriver;

namespace Zelvo.Desktop.Tests;

/// <summary>The real-time loop on a wall clock of the test's own, which sleeps by moving that clock on.</summary>
public sealed class SleepingLoopTests : IDisposable
{
    private const double Frame = MainLoop.FrameSeconds;

    private readonly UiDriver _ui = new();
    private readonly SKBitmap _screen = new(100, 200);
    private readonly SKCanvas _canvas;
    private readonly RealTimePace _pace;
    /// <summary>
    /// The clock at the start of each frame, and whether the pace slept before it.
    /// </summary>
    private readonly List<(double Wall, bool Slept)> _frames = [];
    private double _wall;

    // When an event comes, to end a sleep, and what it does once read.
    private (double At, Action Read)? _event;

    // What other threads do while the loop sleeps, and whether they woke it.
    private Action? _whileAsleep;
    /// <summary>
    /// Set by MainThread.Wake and used up by the next Sleep, so a wake that comes before a sleep
    /// still cuts it short.
    /// </summary>
    private bool _woken;

    public SleepingLoopTests()
    {
        _canvas = new(_screen);
        // The last callback moves the clock by the full length, whatever event or wake is pending;
        // only Sleep can end early.
        _pace = new(Sleep, () => _wall, seconds => _wall += seconds);
        MainThread.Wake = () => _woken = true;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _screen.Dispose();
        _ui.Dispose();
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.25)]
    [InlineData(7)]
    public void A_timer_due_while_the_loop_sleeps_fires_within_a_frame_of_its_time(double seconds)
    {
        double? firedAt = null;
        var host = new Widget("Host").Add<Host>();
        host.Run(After(seconds, () => firedAt = _wall));
        var started = _wall;

        RunUntil(() => firedAt is not null, seconds + 1);

        Assert.InRange(firedAt!.Value - started, seconds, seconds + Frame);
        // Asleep between, instead of sixty frames a second.
        Assert.Contains(_frames, frame => frame.Slept);
        // For 7 seconds this allows at most 2 + 7 + 3 = 12 frames, where sixty a second would make
        // about 420.
        Assert.InRange(_frames.Count, 2, 2 + Math.Ceiling(seconds) + 3);
    }

    [Fact]
    public void A_press_that_comes_while_the_loop_sleeps_is_handled_in_the_next_frame_at_once()
    {
        var presses = new List<double>();
        var button = new Widget("Button", null) { Position = new(0, 0), Size = new(100, 100) };
        // The top-left corner, since y points up; At(50, 50) counts from that same corner and so
        // lands on the button.
        button.Anchor(Vector2.UnitY, Vector2.UnitY);
        button.Add(new Image { Color = Color.White, Hittable = true });
        button.Add(new Presses(() => presses.Add(_wall)));
        // Lets the loop settle into sleeping first, so that the press is sure to be planned for an
        // idle loop.
        RunUntil(() => _frames.Any(frame => frame.Slept), 2);

        var pressedAt = _wall + 0.3;
        _event = (pressedAt, () => Pointer.Press(At(50, 50)));
        RunUntil(() => presses.Count > 0, 2);

        Assert.Equal(pressedAt, presses.Single(), 6);
        // The last frame began at the moment of the press, so no further frame was needed to
        // handle it.
        Assert.Equal(pressedAt, _frames[^1].Wall, 6);
    }

    [Fact]
    public void Work_posted_from_another_thread_while_the_loop_sleeps_wakes_it()
    {
        double? ranAt = null;
        RunUntil(() => _frames.Any(frame => frame.Slept), 2);

        var postedAt = _wall;
        _whileAsleep = () =>
        {
            var poster = new Thread(() => MainThread.Post(() => ranAt = _wall));
            poster.Start();
            // Joined so that the post and its wake are complete before Sleep looks at the flag.
            poster.Join();
        };
        RunUntil(() => ranAt is not null, 2);

        // A woken sleep leaves the clock where it was, so the work runs at the very time it was
        // posted.
        Assert.Equal(postedAt, ranAt!.Value, 6);
    }

    /// <summary>The loop as the window runs it, with drawing in place of the window's present.</summary>
    private void RunUntil(Func<bool> done, double seconds)
    {
        var end = _wall + seconds;
        while (!done() && _wall < end)
        {
            var delta = _pace.AwaitFrame();
            _frames.Add((_wall, _pace.Slept));
            // Read before the step, so that this same frame handles it, and cleared first so that
            // it is read once.
            if (_event is { } e && e.At <= _wall)
            {
                _event = null;
                e.Read();
            }
            MainLoop.Step(delta);
            Renderer.DrawChanges(_canvas, new(_screen.Width, _screen.Height));
        }
    }

    /// <summary>
    /// With the clock at 10, a sleep of 1 ends at 11, or at 10.3 if an event is due then. A wake
    /// goes before both and ends it at 10.
    /// </summary>
    private void Sleep(double seconds)
    {
        _whileAsleep?.Invoke();
        _whileAsleep = null;
        if (_woken)
            _woken = false;
        else if (_event is { } e && e.At < _wall + seconds)
            _wall = e.At;
        else
            _wall += seconds;
    }

    private static IEnumerable<Wait> After(double seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private sealed class Host : Component;

    private sealed class Presses(Action pressed) : Component, IPressHandler
    {
        public void OnPress(PointerEvent e) => pressed();
    }
}
