namespace Zelvo.Desktop;

/// <summary>What the window reports of its modes, as they change.</summary>
internal enum WindowChange
{
    Maximized,
    Restored,
    EnteredFullScreen,
    LeftFullScreen,
}

/// <summary>
/// Whether the window is maximised and whether it is full screen, as the game keeps them for next time. Full screen
/// hides a maximised window beneath it, which the system reports as restored, and which comes back on leaving it.
/// </summary>
/// <param name="maximized">As the window opens.</param>
internal sealed class WindowModes(bool maximized, bool fullScreen)
{
    public bool Maximized { get; private set; } = maximized;

    public bool FullScreen { get; private set; } = fullScreen;

    /// <param name="fullScreen">Whether the window is full screen as the change is reported.</param>
    public void Saw(WindowChange change, bool fullScreen)
    {
        switch (change)
        {
            case WindowChange.Maximized when !fullScreen:
                Maximized = true;
                break;
            case WindowChange.Restored when !fullScreen:
                Maximized = false;
                break;
            case WindowChange.EnteredFullScreen:
                FullScreen = true;
                break;
            case WindowChange.LeftFullScreen:
                FullScreen = false;
                break;
        }
    }
}
