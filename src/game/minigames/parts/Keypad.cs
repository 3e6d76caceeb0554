namespace Zelvo;

/// <summary>Ten digits, erase and enter.</summary>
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
        foreach (var (i, key) in Keys.Index())
        {
            GameUi
                .Key(pad, $"K{key}", key, () => onKey(key), primary: key == Enter)
                .AtTopLeft((w + Gap) * (i % Columns), 46 * (i / Columns), w, 40);
        }
    }
}
