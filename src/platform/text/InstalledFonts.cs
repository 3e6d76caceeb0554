namespace Zelvo.Platform;

/// <summary>Finds font files by name in the system's font folders.</summary>
public static class InstalledFonts
{
    private static readonly Lazy<Dictionary<string, string>> Paths = new(Scan);

    /// <summary>The path of the file with that name and a font extension, or null.</summary>
    public static string? PathOf(string name) => Paths.Value.GetValueOrDefault(name);

    private static Dictionary<string, string> Scan()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders =
        [
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            "/Library/Fonts",
            Path.Combine(home, ".local/share/fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        var paths = new Dictionary<string, string>();
        foreach (var folder in folders.Where(Directory.Exists))
        foreach (var path in Directory.EnumerateFiles(folder, "*", everywhere))
        {
            if (Path.GetExtension(path) is ".otf" or ".ttf" or ".ttc")
                paths.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }
        return paths;
    }
}
