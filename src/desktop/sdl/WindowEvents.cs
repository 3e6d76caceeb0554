/*
 * Drains SDL's event queue and hands each event on: mouse and touch to Pointer, keys and text to
 * KeyMap and Keyboard, window changes to the PhoneWindow, pausing and quitting to MainLoop and
 * Host. Read empties the queue through Handle, which picks a case by type and ignores types it has
 * no case for. Two things are remembered between events: the fingers now down and the time of the
 * last left release.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>Turns the window's events into the phone's: pointer, keys, pause and quit.</summary>
internal sealed unsafe class WindowEvents(PhoneWindow window, Action focused)
{
    /// <summary>
    /// In nanoseconds, so 25 ms. A second click pressed 10 ms after the last release is dropped as
    /// an echo, while one pressed 40 ms after it counts.
    /// </summary>
    private const ulong QuickestDoubleClickNs = 25_000_000;

    /// <summary>
    /// Ordered, so that Pointer.Touches lists fingers as they came down: a motion overwrites the
    /// finger's place without changing its position in the list.
    /// </summary>
    private readonly OrderedDictionary<SDL_FingerID, Vector2> _fingers = [];
    private ulong _releasedAtNs;

    public void Read()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(e.button):
                Pointer.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _releasedAtNs = e.button.timestamp;
                Pointer.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                // SDL gives a finger's place as a share of the window, from 0 to 1, so it is
                // scaled first: 0.5 across a window 800 wide is 400.
                _fingers[e.tfinger.fingerID] = window.ToScreen(
                    e.tfinger.x * window.Size.X,
                    e.tfinger.y * window.Size.Y
                );
                Pointer.Touches = [.. _fingers.Values];
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                _fingers.Remove(e.tfinger.fingerID);
                Pointer.Touches = [.. _fingers.Values];
                break;

            // Stands before the plain key case, or the full-screen key would reach KeyMap.Press
            // instead.
            case SDL_EVENT_KEY_DOWN when KeyMap.TogglesFullScreen(e.key):
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN:
                KeyMap.Press(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                break;

            case SDL_EVENT_WINDOW_EXPOSED
            or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.Saw(WindowChange.LeftFullScreen);
                window.Restored();
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                window.Saw(WindowChange.EnteredFullScreen);
                window.ForgetModeChange(e.window.timestamp);
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED:
                window.KeepNormalBounds(e.window.timestamp);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                MainLoop.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_MAXIMIZED:
                window.Saw(WindowChange.Maximized);
                window.ForgetModeChange(e.window.timestamp);
                // Maximising shares the steps below, so it also ends a pause. The type is checked
                // again there because reporting Restored as well would clear the Maximized that
                // WindowModes has just set.
                goto case SDL_EVENT_WINDOW_RESTORED;
            case SDL_EVENT_WINDOW_RESTORED:
                if (e.Type == SDL_EVENT_WINDOW_RESTORED)
                    window.Saw(WindowChange.Restored);
                if (!window.FullScreen)
                    window.Restored();
                MainLoop.SetPaused(false);
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                MainLoop.LoseFocus();
                break;
            case SDL_EVENT_QUIT:
                Host.Quit();
                break;
        }
    }

    /// <summary>
    /// An X11 window manager that holds a click and replays it makes a very short one, such as a touchpad's tap,
    /// arrive twice. The second would land on whatever the first has opened.
    /// </summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        press.clicks > 1 && press.timestamp - _releasedAtNs < QuickestDoubleClickNs;
}
