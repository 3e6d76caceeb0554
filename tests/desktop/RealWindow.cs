using static SDL.SDL3;

namespace Zelvo.Desktop.Tests;

/// <summary>
/// The whole game in a window of its own X server, worked from outside by xdotool. Every step waits for what it needs
/// to be on screen, so a busy machine only makes it slower.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private const double PatienceSeconds = 40;
    private const double SettleSeconds = 0.4;
    private const int SwipeMoves = 8;

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _folder = new();
    private Vector2 _size;
    private UiDriver? _screen;
    private string? _failure;

    public RealWindow() => SDL_setenv_unsafe("DISPLAY", _display.Name, 1);

    private UiDriver Screen => _screen ?? throw new InvalidOperationException("The game is not open.");

    /// <summary>Opens the game on the same data folder as before, takes the steps, and closes it.</summary>
    public void Play(IEnumerable<Wait> steps)
    {
        using var screen = _screen = new UiDriver();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        Host.Variables = name => name == "ZV_DATA_DIR" ? _folder.Path : null;

        var status = Session.Run(
            RunMode.Window,
            () =>
            {
                Boot.Launch();
                new Widget("Player") { Persistent = true }
                    .Add<Hands>()
                    .Run(Take(steps));
            }
        );

        Assert.DoesNotContain(screen.Logged, line => line.Kind == LogKind.Exception);
        Assert.True(_failure is null, _failure);
        Assert.Equal(0, status);
    }

    public Wait Sees(string text) => Until(() => Screen.Shows(text), text);

    public Wait Click(string path) => Wait.For(Click(() => Screen.FindAll(path), path));

    public Wait ClickText(string text) => Wait.For(Click(() => Screen.FindText(text), text));

    public Wait Type(string text) => Wait.For(TypeIntoField(text));

    /// <summary>Taps the margin of a chat, which brings each line at once.</summary>
    public Wait HurriesUntil(string text)
    {
        var tapped = FrameClock.Now;
        return Until(
            () =>
            {
                if (FrameClock.Since(tapped) > SettleSeconds)
                {
                    tapped = FrameClock.Now;
                    ClickAt(UiDriver.At(388, 300));
                }
                return Screen.Shows(text);
            },
            text
        );
    }

    /// <summary>Drags the screen up from low on the phone, as a player unlocks it.</summary>
    public Wait SwipeUp()
    {
        var (x, from, to) = (200f, 650f, 330f);
        var moves = Enumerable
            .Range(1, SwipeMoves)
            .Select(step =>
                $"sleep 0.03 mousemove --window %1 {Pixel(x, from + (to - from) * step / SwipeMoves)}"
            );
        Do($"mousemove --window %1 {Pixel(x, from)} mousedown 1 {string.Join(' ', moves)} mouseup 1");
        return Wait.Seconds(SettleSeconds);
    }

    public Wait Resize(int width, int height)
    {
        _size = new(width, height);
        Do($"windowsize --sync {width} {height} windowmove --sync 0 0");
        return Wait.Seconds(SettleSeconds);
    }

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    private IEnumerable<Wait> Take(IEnumerable<Wait> steps)
    {
        yield return Resize(393, 852);
        Do("windowfocus --sync");
        foreach (var step in steps)
            yield return step;
        Host.Quit();
    }

    private IEnumerable<Wait> Click(Func<IReadOnlyList<Widget>> find, string what)
    {
        // Pages slide in, and a click aimed at one that is still moving would miss.
        var (place, since) = ((Vector2?)null, FrameClock.Now);
        yield return Until(
            () =>
            {
                var now = find().LastOrDefault(UiDriver.CanReach)?.ScreenRect.Center;
                if (now != place)
                    (place, since) = (now, FrameClock.Now);
                return place is not null && FrameClock.Since(since) > SettleSeconds;
            },
            what
        );
        ClickAt(place.GetValueOrDefault());
    }

    private IEnumerable<Wait> TypeIntoField(string text)
    {
        yield return Until(() => Keyboard.Focus is not null, "text field in focus");
        Do($"type --window 0 {text}");
        yield return Sees(text);
    }

    private void ClickAt(Vector2 place)
    {
        var pixel = InWindow(place);
        Do($"mousemove --window %1 {Maths.Round(pixel.X)} {Maths.Round(pixel.Y)} click 1");
    }

    private string Pixel(float x, float y)
    {
        var pixel = InWindow(UiDriver.At(x, y));
        return $"{Maths.Round(pixel.X)} {Maths.Round(pixel.Y)}";
    }

    /// <summary>The phone is letterboxed in the middle of the window, whose y runs down.</summary>
    private Vector2 InWindow(Vector2 place)
    {
        var phone = Display.SizeInPoints * Display.Scale;
        var zoom = Math.Min(_size.X / phone.X, _size.Y / phone.Y);
        return _size / 2 + (place - phone / 2) * new Vector2(zoom, -zoom);
    }

    private Wait Until(Func<bool> condition, string what)
    {
        var start = FrameClock.Now;
        return Wait.Until(() =>
        {
            if (condition())
                return true;
            if (FrameClock.Since(start) > PatienceSeconds)
            {
                _failure = $"No \"{what}\". On screen: {string.Join(" | ", Screen.Texts())}";
                Host.Quit();
            }
            return false;
        });
    }

    private void Do(string commands) => _display.Do($"search --name ^Zelvo$ {commands}");

    private sealed class Hands : Component;
}
