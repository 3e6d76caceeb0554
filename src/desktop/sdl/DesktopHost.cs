using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>The game on a desktop: its window, input and sound device, and what it asks of the system.</summary>
internal sealed unsafe class DesktopHost : IHost, IDisposable
{
    private readonly PhoneWindow _window;
    private readonly WindowEvents _events;
    private readonly uint _wakeEvent = SDL_RegisterEvents(1);
    private SoundDevice? _sound;
    private volatile bool _dialogClosed;

    private static readonly Lazy<bool> UnderWine = new(() =>
        OperatingSystem.IsWindows()
        && NativeLibrary.TryLoad("ntdll.dll", out var ntdll)
        && NativeLibrary.TryGetExport(ntdll, "wine_get_version", out _)
    );

    private DesktopHost(PhoneWindow window)
    {
        (_window, _events) = (window, new(window, TakeTextAgain));
        Host.Current = this;
    }

    public bool HasWindow => true;

    public string Locale { get; } = PreferredLocale();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Null, with the reason in the log, when no window can be had.</summary>
    public static DesktopHost? Open()
    {
        SDL_SetAppMetadata("Zelvo", Host.Version, "zelvo");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        WaylandReach.SkipWhereUnreachable(Environment.GetEnvironmentVariable);
        // Made while the display is being reached: the window must have it before it shows.
        var icon = Task.Run(PhoneWindow.ReadIcon);

        // With no display SDL falls back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            Log.Error("There is no display to open a window on. --headless runs without one.");
        else if (PhoneWindow.Open(icon) is { } window)
            return new(window);
        else
            Log.Error($"The window could not be opened: {SDL_GetError()}");
        SDL_Quit();
        return null;
    }

    /// <summary>A message that the player must see before the game goes on, or before it ends on a failure.</summary>
    public void Tell(string message, bool failure = false) =>
        SystemMessage.Show(message, failure, _window.Handle);

    public void ReadEvents()
    {
        _events.Read();
        if (_dialogClosed)
            TakeTextAgain();
    }

    /// <summary>Waits that many seconds at most for an event, which stays in the queue to be read.</summary>
    public void Sleep(double seconds) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(seconds * 1000));

    /// <summary>Ends a <see cref="Sleep"/> from any thread, with an event of its own that nothing handles.</summary>
    public void Wake()
    {
        var wake = new SDL_Event { type = _wakeEvent };
        SDL_PushEvent(&wake);
    }

    public void Present()
    {
        _window.Present();
        if (_sound is not null)
            return;
        Log.Info($"Zelvo {Host.Version} is on screen.");
        // A sound server can be slow to answer, so the picture comes first.
        _sound = new();
    }

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warn($"The browser could not be opened: {SDL_GetError()}");
    }

    /// <remarks>The answer comes on the dialog's own thread.</remarks>
    public void PickPicture(string title, Action<string?> answer, Action<string> unavailable) =>
        PictureDialog.Show(
            _window.Handle,
            title,
            picked =>
            {
                _dialogClosed = true;
                answer(picked);
            },
            reason =>
            {
                _dialogClosed = true;
                unavailable(reason);
            }
        );

    /// <summary>
    /// A system dialog can leave the window taking keys but not letters: its keyboard focus is not given back, and
    /// SDL sends text only to the window that has it. Taken back, and with text input started afresh, typing works
    /// without the player clicking away and back.
    /// </summary>
    public void TakeTextAgain()
    {
        // Under Wine the window keeps its focus in name only until it loses it and has it again.
        if (_dialogClosed && UnderWine.Value)
            SDL_HideWindow(_window.Handle);
        if (_dialogClosed)
        {
            SDL_ShowWindow(_window.Handle);
            SDL_RaiseWindow(_window.Handle);
        }
        _dialogClosed = false;
        if (!SDL_TextInputActive(_window.Handle))
            return;
        SDL_StopTextInput(_window.Handle);
        SDL_StartTextInput(_window.Handle);
    }

    /// <summary>Typing goes only to the window with the keyboard's focus, which a field being typed in must have.</summary>
    private void TakeKeyboard()
    {
        if (SDL_GetKeyboardFocus() != _window.Handle)
            SDL_RaiseWindow(_window.Handle);
    }

    public void StartTextInput(Rect caret)
    {
        TakeKeyboard();
        var area = _window.ToWindow(caret);
        SDL_SetTextInputArea(_window.Handle, &area, 0);
        if (!SDL_TextInputActive(_window.Handle))
            SDL_StartTextInput(_window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(_window.Handle);

    public void Dispose()
    {
        Host.Current = new HeadlessHost();
        _sound?.Dispose();
        _window.Dispose();
        SDL_Quit();
    }

    private static string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";
        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        return country is null ? $"{language}" : $"{language}-{country}";
    }
}
