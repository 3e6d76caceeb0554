namespace Zelvo.Backend;

/// <summary>Splits the game's read-only folder into what is built in and a pack for each episode after the first.</summary>
public static class LocalSeason
{
    private const string ContentRoot = "zv";
    private const string Media = "zv/media/";
    private const string MediaIndex = Media + "media_index.json";
    private const string BackendConfig = "zv/config/backend.json";

    /// <summary>Publishes the configuration and the later episodes, and mirrors the rest in <paramref name="builtIn"/>.</summary>
    public static void Stage(Project project, string content, string builtIn, string clientConfig)
    {
        var root = Path.Combine(content, ContentRoot);
        project.Config.Publish(File.ReadAllBytes(Path.Combine(root, "config", "remote.json")));
        foreach (var pack in FilesIn(root).GroupBy(Packs.OwnerOf))
        {
            if (pack.Key is { } episode)
                project.Packs.PublishShipped(episode, root, pack);
        }

        var kept = FilesIn(content)
            .Where(file => PackOf(file) is null && file is not (MediaIndex or BackendConfig))
            .ToList();
        foreach (var file in kept)
            File.CreateSymbolicLink(Place(builtIn, file), Path.GetFullPath(Path.Combine(content, file)));

        var media = kept.Where(file => file.StartsWith(Media, StringComparison.Ordinal));
        File.WriteAllText(
            Place(builtIn, MediaIndex),
            new JsonArray([.. media.Select(file => (JsonNode)file[Media.Length..])]).Write()
        );
        File.WriteAllText(Place(builtIn, BackendConfig), clientConfig);
    }

    /// <summary>Every file under a folder, by its relative path with forward slashes.</summary>
    public static IEnumerable<string> FilesIn(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'));

    private static string? PackOf(string file) =>
        file.StartsWith(ContentRoot + "/", StringComparison.Ordinal)
            ? Packs.OwnerOf(file[(ContentRoot.Length + 1)..])
            : Packs.OwnerOf(file);

    private static string Place(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
