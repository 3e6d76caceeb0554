/*
 * Translates SDL key events for the phone, keeping no state between them. TogglesFullScreen only
 * answers whether an event is the full-screen shortcut, while Press turns an event into a Key with
 * modifiers and hands it to Keyboard. Press does not look for the shortcut, so Alt+Enter given to
 * it still becomes Key.Enter, and a caller that wants only the toggle must ask first.
 */
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Zelvo.Desktop;

/// <summary>The desktop's keys and shortcuts, as the keys that the phone knows.</summary>
internal static class KeyMap
{
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_KMOD_GUI : SDL_KMOD_CTRL;
    /// <summary>
    /// Off macOS this is the same Ctrl as Command, so Ctrl+A arrives as SelectAll with Word set
    /// too.
    /// </summary>
    private static readonly SDL_Keymod ByWord = OperatingSystem.IsMacOS() ? SDL_KMOD_ALT : SDL_KMOD_CTRL;

    /// <summary>F11 and Alt+Enter, and on macOS Control+Command+F as well.</summary>
    public static bool TogglesFullScreen(SDL_KeyboardEvent e) =>
        !e.repeat
        && e.key switch
        {
            SDLK_F11 => true,
            SDLK_RETURN or SDLK_KP_ENTER => (e.mod & SDL_KMOD_ALT) != 0,
            SDLK_F => OperatingSystem.IsMacOS()
                && (e.mod & SDL_KMOD_CTRL) != 0
                && (e.mod & SDL_KMOD_GUI) != 0,
            _ => false,
        };

    public static void Press(SDL_KeyboardEvent e)
    {
        var modifiers =
            (Holds(SDL_KMOD_SHIFT) ? KeyModifiers.Shift : KeyModifiers.None)
            | (Holds(ByWord) ? KeyModifiers.Word : KeyModifiers.None);
        // A letter without Command ends as null and is dropped. Digits are offsets, so SDLK_3
        // gives Digit1 + 2, which needs Digit1 to Digit9 to stay consecutive.
        Key? key = e.key switch
        {
            // Held down, it would back out of every screen at once.
            SDLK_ESCAPE when !e.repeat => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when Holds(Command) => Key.SelectAll,
            SDLK_C when Holds(Command) => Key.Copy,
            SDLK_X when Holds(Command) => Key.Cut,
            SDLK_V when Holds(Command) => Key.Paste,
            SDLK_SPACE => Key.Space,
            // Held down, or with a modifier, a digit is not a pick.
            >= SDLK_1 and <= SDLK_9 when Plain() => Key.Digit1 + (int)(e.key - SDLK_1),
            >= SDLK_KP_1 and <= SDLK_KP_9 when Plain() => Key.Digit1 + (int)(e.key - SDLK_KP_1),
            SDLK_0 or SDLK_KP_0 when Plain() => Key.Digit0,
            _ => null,
        };
        if (key is not null)
            Keyboard.Press(key.Value, modifiers);

        // SDL's masks join the left and right keys, so one shared bit is enough.
        bool Holds(SDL_Keymod modifier) => (e.mod & modifier) != 0;

        // Shift is not in the mask and does not stop a digit.
        bool Plain() => !e.repeat && !Holds(SDL_KMOD_CTRL | SDL_KMOD_ALT | SDL_KMOD_GUI);
    }
}
