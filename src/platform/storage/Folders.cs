namespace Zelvo.Platform;

/// <summary>Where the game reads what it ships with, and where it keeps what is the player's.</summary>
public static class Folders
{
    private static string? _content;
    private static string? _data;

    static Folders() => MainLoop.OnReset(() => (_content, _data) = (null, null));

    /// <summary>The read-only folder: ZV_CONTENT_DIR, else the nearest data/ above the program.</summary>
    public static string Content
    {
        get => _content ??= FromEnvironment("ZV_CONTENT_DIR") ?? FindContent();
        set => _content = value;
    }

    /// <summary>
    /// The writable folder, which may not exist yet. The host points it at the player's; until then it is a
    /// temporary one, so that no test or tool can touch a real saved game.
    /// </summary>
    public static string Data
    {
        get => _data ??= Path.Combine(Path.GetTempPath(), $"zelvo-{Guid.NewGuid():N}");
        set => _data = value;
    }

    /// <summary>The file of a built-in resource, named without its extension ("Music/hush"), or null.</summary>
    public static string? Resource(string name)
    {
        var root = Path.GetFullPath(Path.Combine(Content, "resources")) + Path.DirectorySeparatorChar;
        var stem = Path.GetFullPath(Path.Combine(root, name));
        var folder = Path.GetDirectoryName(stem);
        if (!stem.StartsWith(root, StringComparison.Ordinal) || !Directory.Exists(folder))
            return null;
        return Directory
            .EnumerateFiles(folder)
            .Where(file => Path.ChangeExtension(file, null) == stem)
            .Min(StringComparer.Ordinal);
    }

    /// <summary>The text of a built-in resource ("Apps/cast"), or null.</summary>
    public static string? ResourceText(string name) =>
        Resource(name) is { } file ? File.ReadAllText(file) : null;

    /// <summary>A package's own fonts, which stand beside its data/.</summary>
    public static string Fonts => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Content))!, "fonts");

    /// <summary>The path of a program that a package carries beside the game, else its bare name for the PATH.</summary>
    public static string Program(string name)
    {
        var carried = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? $"{name}.exe" : name
        );
        return File.Exists(carried) ? carried : name;
    }

    /// <summary>The folder that an environment variable names, or null when it names none.</summary>
    public static string? FromEnvironment(string variable) =>
        Host.Variable(variable) is { } folder ? Path.GetFullPath(folder) : null;

    private static string FindContent()
    {
        for (
            var folder = AppContext.BaseDirectory;
            folder is not null;
            folder = Path.GetDirectoryName(folder)
        )
        {
            // A macOS bundle keeps it among its resources, beside the folder of the program.
            foreach (
                var data in new[] { Path.Combine(folder, "data"), Path.Combine(folder, "Resources", "data") }
            )
            {
                if (Directory.Exists(Path.Combine(data, "zv")))
                    return data;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "data");
    }
}
