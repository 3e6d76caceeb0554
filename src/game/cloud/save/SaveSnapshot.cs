using System.Globalization;

namespace Zelvo;

/// <summary>The keys that travel between devices, each as a text tagged with its type: "s:abc", "i:7", "f:0.25".</summary>
internal static class SaveSnapshot
{
    private static readonly string[] DeviceOnly =
    [
        Prefs.IdxKey,
        "zv.cloud.",
        "zv.acct.",
        "zv.push.",
        "zv.pack.",
        "zv.cap.",
        "zv.notify.ch",
    ];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    // A line break in a key would split it in the stored index, into keys that nobody checked.

    public static JsonObject Take() =>
        Prefs.Keys.Where(Travels).Where(Store.HasKey).ToDictionary(key => key, object? (key) => Encode(key));

    /// <summary>The string that a snapshot holds under a key, or null.</summary>
    public static string? StringIn(JsonObject? prefs, string key) =>
        MiniJson.Str(prefs, key) is ['s', ':', .. var text] ? text : null;

    /// <summary>Makes the travelling keys those of the snapshot. Nothing here can fail half-way, and nothing is flushed.</summary>
    public static void Apply(JsonObject prefs)
    {
        foreach (var key in Prefs.Keys.Where(Travels).ToList())
            Store.DeleteKey(key);
        foreach (var (key, entry) in prefs)
        {
            if (!Travels(key) || entry is not string { Length: >= 2 } tagged || tagged[1] != ':')
                continue;
            Decode(key, tagged[0], tagged[2..]);
            Prefs.Remember(key);
        }
        Prefs.SaveIndexNow();
    }

    // The store answers a read of the wrong type with the default, so two defaults tell an integer from a float.
    private static string Encode(string key) =>
        Store.FindString(key) is { } text ? "s:" + text
        : Store.GetInt(key, 0) == Store.GetInt(key, 1) ? "i:" + Store.GetInt(key).ToString(Invariant)
        : "f:" + Store.GetFloat(key).ToString(Invariant);

    private static void Decode(string key, char tag, string text)
    {
        if (tag == 's')
            Store.SetString(key, text);
        else if (tag == 'i' && int.TryParse(text, NumberStyles.Integer, Invariant, out var whole))
            Store.SetInt(key, whole);
        else if (
            tag == 'f'
            && float.TryParse(text, NumberStyles.Float, Invariant, out var number)
            && float.IsFinite(number)
        )
            Store.SetFloat(key, number);
    }

    private static bool Travels(string k) =>
        !k.Contains('\n') && !DeviceOnly.Any(prefix => k.StartsWith(prefix, StringComparison.Ordinal));
}
