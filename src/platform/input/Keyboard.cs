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

    /// <summary>Keys that also type; a text field in focus takes them as text.</summary>
    Space,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Digit0,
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
    private static readonly HashSet<Key> Unused = [];

    static Keyboard() =>
        MainLoop.OnReset(() =>
        {
            Fed.Clear();
            Unused.Clear();
            Focus = null;
        });

    public static IKeyTarget? Focus { get; set; }

    /// <summary>Escape went down in this frame, and the focus had no use for it.</summary>
    public static bool EscapePressed => Went(Key.Escape);

    /// <summary>The key went down in this frame with no text field in focus, or it was Escape and the field let it go.</summary>
    public static bool Went(Key key) => Unused.Contains(key);

    public static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Fed.Enqueue(() =>
        {
            if (Focus is null)
                Unused.Add(key);
            // A key that types reaches the field as text.
            else if (key < Key.Space && !Focus.OnKey(key, modifiers) && key == Key.Escape)
                Unused.Add(key);
        });

    /// <summary>The digit key that picks the nth of a list, from 1; none past nine.</summary>
    public static Key? Digit(int n) => n is >= 1 and <= 9 ? Key.Digit1 + (n - 1) : null;

    public static void Type(string text) => Fed.Enqueue(() => Focus?.OnText(text));

    public static void Compose(string text) => Fed.Enqueue(() => Focus?.OnCompose(text));

    internal static void Dispatch()
    {
        Unused.Clear();
        while (Fed.TryDequeue(out var deliver))
            Log.Guard(deliver);
    }
}
