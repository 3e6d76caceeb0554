using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// A message box of the system's, for what the player must read before the game goes on or ends. Where the system has
/// none, SDL draws one that is as wide as its longest line, so the text is broken into lines that fit the screen.
/// </summary>
internal static unsafe class SystemMessage
{
    /// <summary>A little more than a character is wide in the box that SDL draws, at a scale of 1.</summary>
    private const float CharacterWidth = 10;

    /// <summary>Longer lines are hard to read, however wide the screen.</summary>
    private const int LongestLine = 72;

    private const int ShortestLine = 24;

    private const float ShareOfScreen = 0.8f;

    /// <param name="parent">The window it belongs to, or null when there is none.</param>
    public static void Show(string text, bool failure, SDL_Window* parent)
    {
        var flags = failure
            ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR
            : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING;
        // Windows and macOS have boxes of their own, which break lines to their own width.
        var lines =
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? text : Wrap(text, Columns(parent));
        if (!SDL_ShowSimpleMessageBox(flags, "Zelvo", lines, parent))
            Log.Warn($"The message could not be shown: {SDL_GetError()}");
    }

    /// <summary>
    /// Breaks the text at spaces into lines of at most that many characters, keeping the breaks it has. A word longer
    /// than a line stands on a line of its own.
    /// </summary>
    public static string Wrap(string text, int columns)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > columns)
                {
                    lines.Add(line);
                    line = "";
                }
                line = line.Length == 0 ? word : $"{line} {word}";
            }
            lines.Add(line);
        }
        return string.Join('\n', lines);
    }

    /// <summary>How many characters fit across most of the screen.</summary>
    public static int Columns(float screenWidth, float scale) =>
        Math.Clamp((int)(screenWidth * ShareOfScreen / (CharacterWidth * scale)), ShortestLine, LongestLine);

    private static int Columns(SDL_Window* parent)
    {
        var display = parent is null ? SDL_GetPrimaryDisplay() : SDL_GetDisplayForWindow(parent);
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return LongestLine;
        var scale = SDL_GetDisplayContentScale(display);
        return Columns(usable.w, scale > 0 ? scale : 1);
    }
}
