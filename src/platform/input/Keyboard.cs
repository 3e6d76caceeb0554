namespace Zelvo.Platform;

/// <summary>The keys that edit or command; the host turns its shortcuts into the last four.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Move or delete by words.</summary>
    Word = 2,
}

/// <summary>What can have the keyboard's focus.</summary>
public interface IKeyTarget
{
    /// <summary>True when the key was used up.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>The input method's unfinished text; empty when there is none any more.</summary>
    void OnCompose(string text);
}

/// <summary>Keys and typed text, fed by a host or a test and delivered in the next frame.</summary>
public static class Keyboard
{
    private static readonly Queue<Action> Fed = new();

    static Keyboard() =>
        MainLoop.OnReset(() =>
        {
            Fed.Clear();
            (Focus, EscapePressed) = (null, false);
        });

    public static IKeyTarget? Focus { get; set; }

    /// <summary>Escape went down in this frame, and the focus had no use for it.</summary>
    public static bool EscapePressed { get; private set; }

    public static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Fed.Enqueue(() => EscapePressed |= Focus?.OnKey(key, modifiers) != true && key == Key.Escape);

    public static void Type(string text) => Fed.Enqueue(() => Focus?.OnText(text));

    public static void Compose(string text) => Fed.Enqueue(() => Focus?.OnCompose(text));

    internal static void Dispatch()
    {
        EscapePressed = false;
        while (Fed.TryDequeue(out var deliver))
            Log.Guard(deliver);
    }
}
