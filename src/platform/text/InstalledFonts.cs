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
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // A package's own come first, so that a system's older cut of the same face does not replace them.
        string[] folders =
        [
            Folders.Fonts,
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            "/Library/Fonts",
            Path.Combine(home, "Library", "Fonts"),
            Path.Combine(home, ".local", "share", "fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(local, "Microsoft", "Windows", "Fonts"),
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        var paths = new Dictionary<string, string>();
        foreach (var folder in folders.Where(folder => folder.Length > 0 && Directory.Exists(folder)))
        foreach (var path in Directory.EnumerateFiles(folder, "*", everywhere))
        {
            if (Path.GetExtension(path) is ".otf" or ".ttf" or ".ttc")
                paths.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }
        return paths;
    }
}
