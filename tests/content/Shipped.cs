namespace Zelvo.Content.Tests;

/// <summary>The files under data/, read as the game reads them.</summary>
internal static class Shipped
{
    private static readonly string Root = FindData(AppContext.BaseDirectory);

    public static IEnumerable<Episode> Episodes(string language = "en") =>
        MiniJson
            .Texts(Json("zv/config/remote.json"), "episode_order")
            .Skip(1)
            .Select(id => Episode.LoadCompiled(Text($"zv/content/build/{id}.json"), language));

    public static Episode Story(string name, string language = "en") =>
        name == "prologue"
            ? Episode.Load(
                Text("zv/content/ep00/episode.json"),
                Text($"zv/content/ep00/strings.{language}.json")
            )
            : Episode.MergeSeason([.. Episodes(language)])!;

    public static IEnumerable<string> StoryLanguages =>
        Directory
            .GetFiles(PathOf("zv/content/ep00"), "strings.*.json")
            .Select(file => Path.GetFileName(file).Split('.')[1]);

    /// <summary>The rows of the sheets under art/ from which a language of the story is compiled.</summary>
    public static IEnumerable<(string English, string Translation)> TranslationRows(string language) =>
        Directory
            .GetFiles(PathOf($"../art/story/{language}"), "*.tsv")
            .SelectMany(File.ReadLines)
            .Select(line => line.Split('\t'))
            .Select(cells => (cells[1], cells.ElementAtOrDefault(2)?.Trim() ?? ""));

    /// <summary>Each bonus call, with the name of its window.</summary>
    public static IEnumerable<(string Window, JsonObject Call)> BonusCalls =>
        Json("zv/content/bonus_calls.json")
            .SelectMany(window =>
                MiniJson.Objects(window.Value as JsonObject, "calls").Select(call => (window.Key, call))
            );

    /// <summary>The UI strings by key: English first, then the other languages.</summary>
    public static Dictionary<string, string[]> UiStrings { get; } =
        File.ReadLines(PathOf("zv/i18n/ui_strings.tsv"))
            .Skip(1)
            .Select(line => line.Split('\t'))
            .ToDictionary(cells => cells[0], cells => cells[1..]);

    /// <summary>The keys of the UI strings that have a text in a language.</summary>
    public static HashSet<string> UiKeys(string language)
    {
        var header = File.ReadLines(PathOf("zv/i18n/ui_strings.tsv")).First().Split('\t');
        var column = Array.IndexOf(header[1..], language);
        return [.. UiStrings.Where(row => row.Value[column].Length > 0).Select(row => row.Key)];
    }

    public static IEnumerable<string> GameSources =>
        Directory
            .GetFiles(PathOf("../src/game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText);

    /// <summary>The files under a folder, by the ids that the game asks for: their paths without an extension.</summary>
    public static IEnumerable<string> Files(string folder) =>
        Directory
            .GetFiles(PathOf(folder), "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(PathOf(folder), file).Replace('\\', '/'))
            .Select(file => Path.ChangeExtension(file, null));

    public static JsonObject Json(string path) => (JsonObject)MiniJson.Parse(Text(path))!;

    public static string Text(string path) => File.ReadAllText(PathOf(path));

    private static string PathOf(string path) => Path.Combine(Root, path);

    private static string FindData(string folder) =>
        File.Exists(Path.Combine(folder, "Zelvo.slnx"))
            ? Path.Combine(folder, "data")
            : FindData(Path.GetDirectoryName(folder)!);
}
