using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop.Tests;

public sealed unsafe class WindowTests : IDisposable
{
    private static readonly Rect[] TwoDisplays = [new(0, 0, 1920, 1040), new(1920, -200, 1280, 1000)];

    private readonly TempFolder _folder = new();

    [Theory]
    // Wholly on the first display, or on the second: kept.
    [InlineData(100, 80, 500, 900, 100, 80, 500, 900)]
    [InlineData(2000, -150, 500, 900, 2000, -150, 500, 900)]
    // Mostly off to one side, but its top edge can still be taken hold of: kept.
    [InlineData(1800, 500, 500, 900, 1800, 500, 500, 900)]
    // Where it was, but no taller than the display it is on: one it left for a smaller one.
    [InlineData(100, 80, 500, 1900, 100, 80, 500, 1040)]
    // On a display that has gone, or with its top edge above every display: to the middle of the first, below room
    // for its title bar.
    [InlineData(5000, 300, 500, 900, 710, 90, 500, 900)]
    [InlineData(300, -60, 500, 900, 710, 90, 500, 900)]
    // And no larger than the first display has room for, title bar and all.
    [InlineData(-4000, 0, 3000, 3000, 0, 40, 1920, 1000)]
    public void A_window_that_can_no_longer_be_reached_is_brought_onto_a_display(
        int x,
        int y,
        int width,
        int height,
        int placedX,
        int placedY,
        int placedWidth,
        int placedHeight
    )
    {
        var placed = new WindowPlacement(x, y, width, height, false, false).OntoDisplays(TwoDisplays);

        Assert.Equal(
            (placedX, placedY, placedWidth, placedHeight),
            (placed.X, placed.Y, placed.Width, placed.Height)
        );
    }

    [Fact]
    public void A_placement_file_that_is_not_ours_is_passed_over()
    {
        foreach (var text in new[] { "", "{not json", "[]", """{"x":1,"y":2,"width":0,"height":5}""" })
        {
            File.WriteAllText(_folder["window.json"], text);
            Assert.Null(WindowPlacement.Load(_folder.Path));
        }
    }

    [Fact]
    public void The_window_opens_where_it_was_closed_and_maximised_or_full_screen_if_it_was()
    {
        using var display = new VirtualDisplay();
        using var manager = display.StartWindowManager();
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        (int, int, int, int) closed = default,
            opened = default;
        var (wasMaximised, wasFull) = (false, false);

        Run(MoveAndSize());
        Run(ReopenThenMaximise());
        Assert.Equal(closed, opened);
        Assert.Equal((closed, true), (Bounds(Saved()), Saved().Maximized));
        Run(ReopenThenFullScreen());
        Run(ReopenFullScreen());
        Assert.Equal((true, true, closed), (wasMaximised, wasFull, Bounds(Saved())));

        IEnumerable<Wait> MoveAndSize()
        {
            display.Do("search --name ^Zelvo$ windowsize 420 800 windowmove 130 70");
            yield return Wait.Until(() => Bounds() is (> 100, > 60, 420, 800) || FrameClock.Now > 30);
            yield return Wait.Seconds(0.5);
            closed = Bounds();
            Host.Quit();
        }

        IEnumerable<Wait> ReopenThenMaximise()
        {
            yield return Wait.Seconds(1);
            opened = Bounds();
            Maximise();
            yield return Wait.Until(() => Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) || FrameClock.Now > 30);
            yield return Wait.Seconds(0.5);
            Host.Quit();
        }

        IEnumerable<Wait> ReopenThenFullScreen()
        {
            yield return Wait.Until(() =>
                (wasMaximised = Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)) || FrameClock.Now > 30
            );
            display.Do("search --name ^Zelvo$ windowfocus key --window 0 F11");
            yield return Wait.Until(() => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) || FrameClock.Now > 30);
            Host.Quit();
        }

        IEnumerable<Wait> ReopenFullScreen()
        {
            yield return Wait.Until(() =>
                (wasFull = Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) || FrameClock.Now > 30
            );
            Host.Quit();
        }
    }

    public void Dispose()
    {
        MainLoop.Reset();
        _folder.Dispose();
    }

    private static (int, int, int, int) Bounds(WindowPlacement placed) =>
        (placed.X, placed.Y, placed.Width, placed.Height);

    private static SDL_Window* Window()
    {
        using var windows = SDL_GetWindows();
        return windows is { Count: > 0 } ? windows[0] : null;
    }

    private static (int, int, int, int) Bounds()
    {
        int x,
            y,
            width,
            height;
        SDL_GetWindowPosition(Window(), &x, &y);
        SDL_GetWindowSize(Window(), &width, &height);
        return (x, y, width, height);
    }

    private static bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Window()) & flag) != 0;

    private static void Maximise() => SDL_MaximizeWindow(Window());

    private WindowPlacement Saved() => WindowPlacement.Load(_folder.Path)!;

    private void Run(IEnumerable<Wait> script)
    {
        Host.Variables = name => name == "ZV_DATA_DIR" ? _folder.Path : null;
        var status = Session.Run(
            RunMode.Window,
            () =>
                new Widget("Screen") { Size = Display.SizeInPoints }
                    .Add<Hands>()
                    .Run(script)
        );
        Assert.Equal(0, status);
    }

    private sealed class Hands : Component;
}
