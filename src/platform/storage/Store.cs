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

    static Store() => MainLoop.OnReset(Close);

    /// <summary>Replaces the contents with what the folder holds, and flushes there from now on.</summary>
    public static void Open(string folder)
    {
        Close();
        _file = StoreFile.Open(folder, Values);
    }

    /// <summary>Flushes, lets go of the folder and leaves the store empty.</summary>
    public static void Close()
    {
        Flush();
        _file?.Dispose();
        _file = null;
        Values.Clear();
        Unsaved.Clear();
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

    /// <summary>Writes what changed, all or nothing. What could not be written is tried again next time.</summary>
    public static void Flush()
    {
        if (Unsaved.Count > 0 && (_file is null || _file.TryWrite(Unsaved, Values)))
            Unsaved.Clear();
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
