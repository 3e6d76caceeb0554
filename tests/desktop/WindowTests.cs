using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop.Tests;

public sealed unsafe class WindowTests : IDisposable
{
    private static readonly Rect[] TwoDisplays = [new(0, 0, 1920, 1040), new(1920, -200, 1280, 1000)];

    private readonly TempFolder _folder = new();

    // The first display has room from y 40 to 1000 for a window and its title bar, the second from -160 to 760.
    [Theory]
    // Wholly on the first display, or on the second: kept.
    [InlineData(100, 80, 500, 900, 100, 80, 500, 900)]
    [InlineData(2000, -150, 500, 900, 2000, -150, 500, 900)]
    // Across both: onto the one that holds most of it.
    [InlineData(1800, 500, 500, 900, 1920, -140, 500, 900)]
    [InlineData(1600, 100, 500, 900, 1420, 100, 500, 900)]
    // Partly off the bottom or the top, or larger than its display: moved and shrunk onto it, title bar and all.
    [InlineData(900, 300, 900, 1050, 900, 40, 900, 960)]
    [InlineData(300, -60, 500, 900, 300, 40, 500, 900)]
    [InlineData(101, 120, 3000, 3000, 0, 40, 1920, 960)]
    // On a display that has gone: to the middle of the first, and no larger than it has room for.
    [InlineData(5000, 300, 500, 900, 710, 70, 500, 900)]
    [InlineData(-4000, 0, 3000, 3000, 0, 40, 1920, 960)]
    public void A_reopened_window_lies_wholly_on_a_display(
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

    [Theory]
    // The desktop's scale, whatever the display's height, while it fits.
    [InlineData(1, 2400, 2000, 852)]
    [InlineData(1.5, 2400, 2000, 1278)]
    [InlineData(2, 2400, 2000, 1704)]
    // Too large for the display: as large as fits, in quarters, or below full size as large as fits.
    [InlineData(2, 1400, 1100, 852)]
    [InlineData(2, 3840, 1600, 1278)]
    [InlineData(1, 1024, 700, 630)]
    // A desktop that gives no scale is taken as unscaled.
    [InlineData(0, 2400, 2000, 852)]
    public void A_new_window_opens_at_the_desktops_scale(float scale, int width, int height, int opened)
    {
        var phone = new Vector2(393, 852);

        var size = OpeningSize.Of(phone, scale, new(width, height));

        Assert.Equal(opened, Maths.Round(size.Y));
        Assert.Equal(phone.X / phone.Y, size.X / size.Y, 3);
    }

    [Theory]
    // Maximised, then full screen: the system reports it restored on the way there, yet it is maximised beneath.
    [InlineData("max full-restored full", true, true)]
    [InlineData("max full-restored full leave max", true, false)]
    // Full screen from normal, and out again; maximised and restored.
    [InlineData("full leave", false, false)]
    [InlineData("max restored", false, false)]
    // Opened maximised and full screen, then out of it.
    [InlineData("opened-both leave", true, false)]
    public void What_is_kept_of_maximised_and_full_screen(string changes, bool maximized, bool fullScreen)
    {
        var modes = new WindowModes(changes.StartsWith("opened-both"), changes.StartsWith("opened-both"));
        var full = modes.FullScreen;
        foreach (var change in changes.Split(' '))
        {
            full = change switch
            {
                "full" => true,
                "leave" => false,
                _ => full,
            };
            WindowChange? seen = change switch
            {
                "max" => WindowChange.Maximized,
                "restored" => WindowChange.Restored,
                "full-restored" => WindowChange.Restored,
                "full" => WindowChange.EnteredFullScreen,
                "leave" => WindowChange.LeftFullScreen,
                _ => null,
            };
            if (seen is { } reported)
                modes.Saw(reported, full || change == "full-restored");
        }

        Assert.Equal((maximized, fullScreen), (modes.Maximized, modes.FullScreen));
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
        var (wasMaximised, wasFull, cameBackMaximised) = (false, false, false);

        Run(MoveAndSize());
        Run(ReopenThenMaximise());
        Assert.Equal(closed, opened);
        Assert.Equal((closed, true), (Bounds(Saved()), Saved().Maximized));
        Run(ReopenThenFullScreen());
        Assert.Equal((true, true), (Saved().Maximized, Saved().FullScreen));
        Run(ReopenFullScreenThenLeave());
        Assert.Equal((true, true, true, closed), (wasMaximised, wasFull, cameBackMaximised, Bounds(Saved())));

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

        IEnumerable<Wait> ReopenFullScreenThenLeave()
        {
            yield return Wait.Until(() =>
                (wasFull = Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) || FrameClock.Now > 30
            );
            // Beneath full screen it is maximised still.
            display.Do("search --name ^Zelvo$ windowfocus key --window 0 F11");
            yield return Wait.Until(() =>
                (
                    cameBackMaximised =
                        Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)
                        && !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)
                )
                || FrameClock.Now > 30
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
