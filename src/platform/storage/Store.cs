namespace Zelvo.Platform;

/// <summary>
/// The key-value store of strings, integers and floats. Reading a key as another type than it was written
/// gives the default. It lives in memory alone until <see cref="Open"/> gives it a folder.
/// </summary>
public static class Store
{
    private static readonly Dictionary<string, object> Values = [];
    private static readonly HashSet<string> Unsaved = [];
    private static StoreFile? _file;
    private static string? _folder;

    // Set when the folder was read but could not be written at open, so that a later flush may connect.
    private static string? _retryIn;
    private static SaveProblem _openProblem;
    private static bool _knownGood;

    static Store() => MainLoop.OnReset(Close);

    /// <summary>Why the last write failed, or <see cref="SaveProblem.None"/>; nothing fails while in memory alone.</summary>
    public static SaveProblem Problem => _file?.Problem ?? _openProblem;

    /// <summary>
    /// The last open went back to an earlier state than the last one written: the write-ahead log was cut short,
    /// or the store was damaged and its good copy took its place.
    /// </summary>
    public static bool WentBack { get; private set; }

    /// <summary>The last open found a damaged store and no good copy of it: what it holds is not the player's.</summary>
    public static bool Lost { get; private set; }

    /// <summary>Replaces the contents with what the folder holds, and flushes there from now on.</summary>
    public static void Open(string folder)
    {
        Close();
        _folder = folder;
        var opened = StoreFile.Open(folder, Values);
        _file = opened.File;
        _retryIn = opened is { File: null, Read: true } ? folder : null;
        _openProblem = opened.Problem;
        WentBack = opened.CutShort || opened.Recovered == StoreFile.RecoveredFrom.Backup;
        Lost = opened.Recovered == StoreFile.RecoveredFrom.Nothing;
    }

    /// <summary>Flushes, lets go of the folder and leaves the store empty.</summary>
    public static void Close()
    {
        Flush();
        _file?.Dispose();
        (_file, _folder) = (null, null);
        (_retryIn, _openProblem, _knownGood, WentBack, Lost) = (null, SaveProblem.None, false, false, false);
        Values.Clear();
        Unsaved.Clear();
    }

    /// <summary>What the copy to go back to holds under a key, or null.</summary>
    public static string? FindInGoodCopy(string key) =>
        _folder is null ? null : StoreFile.ReadGoodCopy(_folder, key);

    /// <summary>
    /// The game has read what the store holds and found it whole: copies it as the one to go back to should the
    /// store be damaged, now and when it closes.
    /// </summary>
    public static void KeepGoodCopy()
    {
        _knownGood = true;
        if (_file is null || _file.Problem != SaveProblem.None)
            return;
        _file.KnownGood = true;
        _file.BackUp();
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => FindString(key) ?? fallback;

    /// <summary>The key's string, or null when it holds none.</summary>
    public static string? FindString(string key) => Values.GetValueOrDefault(key) as string;

    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.GetValueOrDefault(key) is float value ? value : fallback;

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Unsaved.Add(key);
    }

    public static void DeleteAll()
    {
        Unsaved.UnionWith(Values.Keys);
        Values.Clear();
    }

    /// <summary>
    /// Writes what changed, all or nothing. What could not be written is tried again next time, and the whole store
    /// once a write succeeds again.
    /// </summary>
    public static void Flush()
    {
        if (_retryIn is not null && (_file = StoreFile.Reconnect(_retryIn)) is not null)
        {
            _file.KnownGood = _knownGood;
            _retryIn = null;
        }
        if (
            (Unsaved.Count > 0 || _file?.Behind == true) && (_file is null || _file.TryWrite(Unsaved, Values))
        )
            Unsaved.Clear();
        if (_file is not null)
            _openProblem = SaveProblem.None;
    }

    /// <summary>Flushes, and leaves nothing of what was deleted or overwritten anywhere in the folder.</summary>
    public static void Shred()
    {
        Flush();
        _file?.Shred();
    }

    private static void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;
        Values[key] = value;
        Unsaved.Add(key);
    }
}
