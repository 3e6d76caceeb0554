using SkiaSharp;
using Zelvo.Desktop;

namespace Zelvo.Tests;

/// <summary>
/// The shipped story where it waits on the player, run as the window runs it, on a wall clock of the test's own that
/// sleeps by moving on.
/// </summary>
public sealed class WaitingStoryTests : IDisposable
{
    // Opened by solving the corridor puzzle.
    private const string Gate = "e01_meet_77";
    private const string GatePuzzle = "e01_pz_corridor";

    // The first episode's end, which waits for the next to be out and for the player to go on.
    private const string EpisodeEnd = "e01_photo_55";

    // Past the pause before the cover and its coming in.
    private const double SettlingSeconds = 5;
    private const double WatchedSeconds = 10;

    // A still phone wakes about once a second; a polling one would run sixty frames a second.
    private const int MostIdleFrames = 2 * (int)WatchedSeconds;

    private readonly Phone _phone = new Phone().LaunchInGame();
    private readonly SKBitmap _screen = new(393, 852);
    private readonly SKCanvas _canvas;
    private readonly RealTimePace _pace;
    private double _wall;

    // When an event comes, to end a sleep, and what it does once read.
    private (double At, Action Read)? _event;

    public WaitingStoryTests()
    {
        _canvas = new(_screen);
        _pace = new(Sleep, () => _wall, seconds => _wall += seconds);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _screen.Dispose();
        _phone.Dispose();
    }

    [Theory]
    [InlineData(Gate, "settings")]
    // Before the cover, which waits for a screen it may stand on.
    [InlineData(EpisodeEnd, "settings")]
    // Under the cover, waiting for the player to go on.
    [InlineData(EpisodeEnd, "chats")]
    public void The_loop_sleeps_while_the_story_waits_on_the_player(string node, string screen)
    {
        JumpTo(node);
        Open(screen);
        Run(SettlingSeconds);

        var frames = Run(WatchedSeconds);

        Assert.Equal(node, _phone.UI.CurrentNode);
        Assert.Equal(node == EpisodeEnd && screen == ScreenId.Chats, _phone.UI.ChapterVisible);
        Assert.InRange(frames, 1, MostIdleFrames);
    }

    [Theory]
    [InlineData(Gate, "settings")]
    [InlineData(EpisodeEnd, "chats")]
    public void The_story_goes_on_in_the_frame_that_lets_it_late_in_a_sleeping_loop(
        string node,
        string screen
    )
    {
        JumpTo(node);
        Open(screen);
        Run(SettlingSeconds);
        var hand = new Widget("Hand").Add<LateHand>();
        hand.Act = node == Gate ? () => _phone.UI.E.Solve(GatePuzzle) : _phone.UI.Chapters.Continue;
        var actsAt = _wall + 2.5;
        _event = (actsAt, () => hand.Asked = true);

        var frames = Run(5, () => hand.Done);

        // Run stops right after the frame in which it acted.
        Assert.NotEqual(node, _phone.UI.CurrentNode);
        Assert.Equal(actsAt, _wall, 6);
        // Asleep until then.
        Assert.InRange(frames, 1, 6);
    }

    private void JumpTo(string node)
    {
        var ui = _phone.UI;
        ui.Story.Stop();
        Assert.True(ui.E.JumpTo(node, 30_000));
        ui.Story.Restart();
    }

    private void Open(string screen)
    {
        if (screen == ScreenId.Settings)
            _phone.UI.OpenSettings("phone");
        else
            _phone.UI.Show(screen);
    }

    /// <summary>The loop as the window runs it, with drawing in place of the window's present; answers its frames.</summary>
    private int Run(double seconds, Func<bool>? done = null)
    {
        var (end, frames) = (_wall + seconds, 0);
        while (_wall < end && done?.Invoke() != true)
        {
            var delta = _pace.AwaitFrame();
            if (_event is { } e && e.At <= _wall)
            {
                _event = null;
                e.Read();
            }
            MainLoop.Step(delta);
            Renderer.DrawChanges(_canvas, new(_screen.Width, _screen.Height));
            frames++;
        }
        Assert.DoesNotContain(_phone.Logged, line => line.Kind == LogKind.Exception);
        return frames;
    }

    private void Sleep(double seconds) =>
        _wall = _event is { } e && e.At < _wall + seconds ? Math.Max(_wall, e.At) : _wall + seconds;

    /// <summary>Acts after every routine of the frame has had its turn, as a late update may.</summary>
    private sealed class LateHand : Component
    {
        public Action? Act { get; set; }

        public bool Asked { get; set; }

        public bool Done { get; private set; }

        protected override double DueAt => double.PositiveInfinity;

        protected override void LateUpdate()
        {
            if (!Asked || Done)
                return;
            Act?.Invoke();
            Done = true;
        }
    }
}
