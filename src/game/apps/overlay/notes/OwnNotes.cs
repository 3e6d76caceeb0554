namespace Zelvo;

/// <summary>The notes that the player wrote, newest first.</summary>
internal static class OwnNotes
{
    public const string KeyMine = "zv.notes_mine";

    private static List<object?>? Stored => LenientJson.Parse(Store.GetString(KeyMine)) as List<object?>;

    public static List<string> Mine() =>
        [.. (Stored ?? []).OfType<string>().Where(note => !string.IsNullOrWhiteSpace(note))];

    /// <summary>Writes over the note at an index, or adds a new one when there is none. A blank text leaves no note.</summary>
    public static void Save(int index, string text)
    {
        if (Stored is null)
            Prefs.KeepUnreadable(KeyMine);
        var mine = Mine();
        var exists = index >= 0 && index < mine.Count;
        if (exists)
            mine.RemoveAt(index);
        if (text.Trim() is { Length: > 0 } note)
            mine.Insert(exists ? index : 0, note);

        Prefs.SetString(KeyMine, MiniJson.Write(mine.ToList<object?>()));
        Prefs.Save();
    }
}
