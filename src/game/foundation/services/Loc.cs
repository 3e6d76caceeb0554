using System.Globalization;

namespace Zelvo;

/// <summary>The interface's texts in the current language.</summary>
internal static class Loc
{
    public const string Key = "zv.lang";
    private const string English = "en";

    private static readonly string[] BaseCodes =
    [
        English,
        "es",
        "de",
        "pt",
        "fr",
        "ru",
        "it",
        "pl",
        "ko",
        "zh-Hans",
        "ja",
    ];

    private static readonly Dictionary<string, string> Endonyms = new()
    {
        [English] = "English",
        ["es"] = "Español",
        ["de"] = "Deutsch",
        ["pt"] = "Português (Brasil)",
        ["fr"] = "Français",
        ["ru"] = "Русский",
        ["it"] = "Italiano",
        ["pl"] = "Polski",
        ["ko"] = "한국어",
        ["zh-Hans"] = "简体中文",
        ["ja"] = "日本語",
        ["tr"] = "Türkçe",
        ["nl"] = "Nederlands",
        ["sv"] = "Svenska",
        ["id"] = "Bahasa Indonesia",
        ["vi"] = "Tiếng Việt",
    };

    private static readonly Dictionary<string, string> Texts = [];

    /// <summary>The season's own texts for the interface's keys that speak of one season, which go before the table's.</summary>
    private static readonly Dictionary<string, string> SeasonTexts = [];

    /// <summary>Every language's texts, as last read, for a preview of another language.</summary>
    private static StringTable? _allTexts;

    private static Lazy<Tables>? _ahead;

    static Loc() =>
        MainLoop.OnReset(() =>
        {
            (Lang, Codes, _allTexts, _ahead) = (English, BaseCodes, null, null);
            Texts.Clear();
            SeasonTexts.Clear();
        });

    public static string Lang { get; set; } = English;

    /// <summary>The languages on offer: the base ones, and any other whose column is all but complete.</summary>
    public static IReadOnlyList<string> Codes { get; private set; } = BaseCodes;

    /// <summary>Each of <see cref="Codes"/> by its own name.</summary>
    public static IReadOnlyList<string> Names =>
        [.. Codes.Select(code => Endonyms.GetValueOrDefault(code, code))];

    /// <summary>Whether the player has picked a language.</summary>
    public static bool Chosen => Store.HasKey(Key);

    public static int Count => Texts.Count;

    /// <summary>
    /// Starts reading the tables of texts on another thread, for the next <see cref="Init"/>: they need nothing that
    /// the game sets up, so the window can open meanwhile.
    /// </summary>
    public static void ReadAhead()
    {
        var ahead = new Lazy<Tables>(ReadTables);
        _ahead = ahead;
        _ = Task.Run(() => ahead.Value);
    }

    public static void Init()
    {
        var ahead = _ahead;
        _ahead = null;
        var (main, english) = ahead?.Value ?? ReadTables();
        var table = UseMainTable(main);
        var wanted = Store.FindString(Key) ?? DeviceLang();
        Lang = Codes.Contains(wanted) ? wanted : English;
        Fill(table, english);
    }

    public static void Load()
    {
        var (main, english) = ReadTables();
        Fill(UseMainTable(main), english);
    }

    public static void Set(string code)
    {
        Lang = code;
        Prefs.SetString(Key, code);
        Prefs.Save();
        Load();
        Push.SubscribeLang(0);
    }

    /// <summary>The text of a key; a missing one shows as "[key]".</summary>
    public static string T(string? key) =>
        key is not null && (SeasonTexts.TryGetValue(key, out var text) || Texts.TryGetValue(key, out text))
            ? EmojiText.Fix(text)
            : $"[{key}]";

    /// <summary>Puts the season's own texts in place of the interface's for the keys that speak of one season.</summary>
    public static void UseSeasonTexts(IReadOnlyDictionary<string, string> texts)
    {
        SeasonTexts.Clear();
        foreach (var (key, text) in texts)
            SeasonTexts[key] = text;
    }

    /// <summary>The text of a key in a language that may not be the one in use, as a preview of that language.</summary>
    public static string TIn(string lang, string key)
    {
        if (lang == Lang)
            return T(key);
        var text = _allTexts
            ?.Entries(lang)
            .FirstOrDefault(entry => entry.Key == key && entry.Text.Length > 0)
            .Text;
        return text is null ? T(key) : EmojiText.Fix(text);
    }

    /// <summary>The text of a key with {0}, {1} and so on filled in.</summary>
    public static string F(string key, params ReadOnlySpan<object?> args)
    {
        var text = T(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The plural form of a key that suits the count, with the count as {0}.</summary>
    public static string P(string baseKey, int n)
    {
        var key = $"{baseKey}.{PluralCategory(n)}";
        return F(Texts.ContainsKey(key) ? key : $"{baseKey}.other", n);
    }

    public static string CodeLabel(string code) => code == "zh-Hans" ? "ZH" : code.ToUpperInvariant();

    public static string DeviceLang() => LangOfLocale(Host.Current.Locale);

    /// <summary>The game's language for a system locale such as "pt-BR".</summary>
    private static string LangOfLocale(string locale) =>
        locale.Split('-', '_') switch
        {
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => English,
            ["zh", ..] => "zh-Hans",
            ["tr", ..] when Codes.Contains("tr") => "tr",
            [var code, ..] when BaseCodes.Contains(code) => code,
            _ => English,
        };

    /// <summary>Makes the interface's keys available to the episode's own lookups, but for those it gives of its own.</summary>
    /// <param name="own">The season's own texts for keys of the interface, which stay.</param>
    public static void MergeInto(Episode episode, IReadOnlyDictionary<string, string>? own = null)
    {
        foreach (var (key, text) in Texts)
            episode.Strings[key] = own?.GetValueOrDefault(key) ?? text;
    }

    public static string StoryStringsFile(string dir)
    {
        var translated = Path.Combine(dir, $"strings.{Lang}.json");
        return Media.ReadBytes(translated) is null ? Path.Combine(dir, "strings.en.json") : translated;
    }

    private static string FewOrMany(int n) =>
        n % 10 is 2 or 3 or 4 && n % 100 is not (12 or 13 or 14) ? "few" : "many";

    private static Tables ReadTables() => new(ReadTable("ui_strings.tsv"), ReadTable("ui_strings_en.tsv"));

    private static StringTable? UseMainTable(StringTable? table)
    {
        if (table is not null)
            Codes = [.. BaseCodes.Union(table.CompleteLanguages())];
        return _allTexts = table;
    }

    private static StringTable? ReadTable(string file) =>
        StringTable.Parse(Media.ReadText(Path.Combine(Media.Root, "i18n", file)));

    private static void Fill(StringTable? table, StringTable? english)
    {
        Texts.Clear();
        foreach (var (key, text) in table?.Entries(Lang) ?? [])
            Texts[key] = text;
        foreach (var (key, text) in english?.Entries(Lang) ?? [])
            Texts.TryAdd(key, text);
        var source = table is null ? "EN table" : "multi-language table";
        Log.Info($"[ZV] ui strings: {Count} keys, lang {Lang} ({source})");
    }

    private static string PluralCategory(int n) =>
        Lang switch
        {
            "zh-Hans" or "ko" or "ja" => "other",
            "fr" or "pt" => n is 0 or 1 ? "one" : "other",
            "ru" => n % 10 == 1 && n % 100 != 11 ? "one" : FewOrMany(n),
            "pl" => n == 1 ? "one" : FewOrMany(n),
            _ => n == 1 ? "one" : "other",
        };

    /// <summary>The table of every language, and the English one that fills its gaps.</summary>
    private readonly record struct Tables(StringTable? Main, StringTable? English);
}
