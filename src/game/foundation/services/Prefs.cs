namespace Zelvo;

/// <summary>
/// The way the game writes to the <see cref="Store"/>. It keeps an index of every key written, so that the
/// cloud save can copy and wipe them. Reads go to the store directly.
/// </summary>
internal static class Prefs
{
    public const string IdxKey = "zv.__idx";

    private static readonly string[] Seed =
    [
        "zv.story.ep00",
        "zv.ui.screen",
        "zv.economy",
        "zv.charges",
        "zv.lang",
        "zv.gender",
        "zv.pace",
        "zv.fast_unlocked",
        "zv.intro_seen",
        "zv.onboarded",
        "zv.splash_seen",
        "zv.first_seen",
        "zv.sound",
        "zv.haptics",
        "zv.theme.id",
        "zv.wallpaper",
        "zv.theme.chatbg",
        "zv.theme.clock",
        "zv.theme.clockfont",
        "zv.theme.skin",
        "zv.cos.owned",
        "zv.notes_json",
        "zv.calls_json",
        "zv.seen.calls",
        "zv.seen.gallery",
        "zv.seen.news",
        "zv.seen.notes",
        "zv.seen.viewer",
    ];

    private static HashSet<string>? _idx;
    private static bool _dirty;

    static Prefs() => MainLoop.OnReset(() => (_idx, _dirty, Frozen) = (null, false, false));

    /// <summary>While set, writes are dropped, so that an outgoing scene cannot overwrite a restore.</summary>
    public static bool Frozen { get; set; }

    /// <summary>Every key ever written, deleted ones too. It is the live set: copy it before writing.</summary>
    public static IReadOnlyCollection<string> Keys => Index;

    private static HashSet<string> Index => _idx ??= LoadIndex();

    public static void SetString(string key, string? value) => Write(key, value, Store.SetString);

    public static void SetInt(string key, int value) => Write(key, value, Store.SetInt);

    public static void SetFloat(string key, float value) => Write(key, value, Store.SetFloat);

    public static void DeleteKey(string key)
    {
        if (!Frozen)
            Store.DeleteKey(key);
    }

    /// <summary>Copies a text that could not be read to a key beside its own, before a new one takes its place.</summary>
    public static void KeepUnreadable(string key)
    {
        if (Store.FindString(key) is not { Length: > 0 } text)
            return;
        Log.Warn($"[ZV] {key} cannot be read; it is kept as {key}.unreadable");
        SetString($"{key}.unreadable", text);
    }

    /// <summary>Makes everything written so far last.</summary>
    public static void Save()
    {
        if (Frozen)
            return;
        SaveIndexNow();
        Store.Flush();
    }

    /// <summary>Puts the index into the store, even while frozen, without flushing.</summary>
    public static void SaveIndexNow()
    {
        if (!_dirty)
            return;
        Store.SetString(IdxKey, string.Join('\n', Index));
        _dirty = false;
    }

    /// <summary>Indexes a key that was written straight into the store, even while frozen.</summary>
    public static void Remember(string? key)
    {
        if (key is not (null or "" or IdxKey) && Index.Add(key))
            _dirty = true;
    }

    private static void Write<T>(string key, T value, Action<string, T> set)
    {
        if (Frozen)
            return;
        set(key, value);
        Remember(key);
    }

    private static HashSet<string> LoadIndex()
    {
        _dirty = true;
        return [.. Store.GetString(IdxKey).Split('\n', StringSplitOptions.RemoveEmptyEntries), .. Seed];
    }
}
