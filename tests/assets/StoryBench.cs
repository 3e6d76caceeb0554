namespace Zelvo.Assets.Tests;

/// <summary>A folder laid out as the repository is, with the scripts of a story under art/story, to compile into.</summary>
internal sealed class StoryBench : IDisposable
{
    public static readonly string Repository = FindRepository(AppContext.BaseDirectory);

    /// <summary>The small episode of our own that shares nothing with the season but the fixed ids.</summary>
    public static readonly string Lighthouse = Path.Combine(
        Repository,
        "tests",
        "stories",
        "lighthouse",
        "art",
        "story"
    );

    /// <summary>A second, in another shape: it opens in a direct thread, rings the player and waits on a game.</summary>
    public static readonly string Ferry = Path.Combine(
        Repository,
        "tests",
        "stories",
        "ferry",
        "art",
        "story"
    );

    public StoryBench(string story)
    {
        CopyFolder(story, Art);
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("zelvo-story-").FullName;

    public string Art => Path.Combine(Root, "art", "story");

    public string Data => Path.Combine(Root, "data");

    /// <summary>
    /// Replaces the first line of a script that holds a text; a replacement of null takes the line out. A script that
    /// is not there is written whole from the replacement.
    /// </summary>
    public StoryBench Change(string script, string text, string? replacement)
    {
        var path = Path.Combine(Art, script);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, replacement);
            return this;
        }
        var lines = File.ReadAllLines(path).ToList();
        var index = lines.FindIndex(line => line.Contains(text, StringComparison.Ordinal));
        Assert.True(index >= 0, $"{script} has no line with '{text}'");
        if (replacement is null)
            lines.RemoveAt(index);
        else
            lines[index] = lines[index].Replace(text, replacement, StringComparison.Ordinal);
        File.WriteAllLines(path, lines);
        return this;
    }

    /// <summary>Compiles the story as ./assets story does, without a word on the console.</summary>
    public void Compile()
    {
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            new StoryFiles().Run(new Workshop(Root, only: []));
        }
        finally
        {
            Console.SetOut(console);
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Zelvo.slnx"))
            ? folder
            : FindRepository(
                Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("Zelvo.slnx")
            );
}
