namespace Zelvo;

/// <summary>Ten digits, erase and enter, which the keyboard's digits, Backspace and Enter press too.</summary>
internal static class Keypad
{
    public const string Erase = "⌫";
    public const string Enter = "✓";

    private const int Columns = 3;
    private const float Gap = 8;

    private static readonly string[] Keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", Erase, "0", Enter];

    public static void Build(Widget area, float y, Action<string> onKey)
    {
        var pad = GameUi.Panel(area, "Pad", y, MiniGamePage.MgW, 184);
        var w = GameUi.Share(pad.Width, Columns, Gap);
        Dictionary<string, Widget> keys = [];
        foreach (var (i, key) in Keys.Index())
        {
            keys[key] = GameUi
                .Key(pad, $"K{key}", key, () => onKey(key), primary: key == Enter)
                .AtTopLeft((w + Gap) * (i % Columns), 46 * (i / Columns), w, 40);
        }
        pad.Add(new PadKeys(keys, onKey));
    }

    /// <summary>The key on the pad that a key of the keyboard stands for.</summary>
    public static string? KeyFor(Key key) =>
        key switch
        {
            >= Key.Digit1 and <= Key.Digit9 => $"{key - Key.Digit1 + 1}",
            Key.Digit0 => "0",
            Key.Backspace or Key.Delete => Erase,
            Key.Enter => Enter,
            _ => null,
        };

    /// <summary>Presses the pad's keys from the keyboard, unless a page or sheet covers the pad.</summary>
    private sealed class PadKeys(Dictionary<string, Widget> keys, Action<string> onKey) : Component
    {
        // Only keys move it.
        protected override double DueAt => double.PositiveInfinity;

        protected override void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
                if (KeyFor(key) is { } padKey && Keyboard.Went(key) && ThreadKeys.OnTop(keys[padKey]))
                    onKey(padKey);
        }
    }
}
