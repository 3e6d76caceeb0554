namespace Zelvo.Platform;

/// <summary>What only the program around the game can do.</summary>
public interface IHost
{
    /// <summary>False when there is no window.</summary>
    bool HasWindow { get; }

    /// <summary>The user's preferred locale, such as "de-AT" or "zh-TW".</summary>
    string Locale { get; }

    string Clipboard { get; set; }

    void OpenUrl(Uri address);

    /// <summary>
    /// Lets the user choose a picture, in a dialog with this title. The answer is its path, or null, and may come on
    /// any thread; when the system can show no dialog, <paramref name="unavailable"/> is called instead, with the
    /// system's reason.
    /// </summary>
    void PickPicture(string title, Action<string?> answer, Action<string> unavailable);

    /// <summary>Turns typing on, with the input method's window near this screen rect.</summary>
    void StartTextInput(Rect caret);

    void StopTextInput();
}
