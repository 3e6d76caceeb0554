/*
 * Checks the message about missing media tools by searching temporary folders in place of the
 * system's path, and that the advice changes when the program carries its own tools.
 */
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

public sealed class MediaToolsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_system_without_the_tools_is_told_which_are_missing_and_how_to_install_them()
    {
        var (empty, half, both) = (
            Folder("empty"),
            Folder("half", "ffmpeg"),
            Folder("both", "ffmpeg", "ffprobe")
        );

        Assert.StartsWith("ffmpeg and ffprobe could not be found", MissingOn(empty));
        Assert.StartsWith("ffprobe could not be found", MissingOn(half));
        // The path is a list, so an empty folder in front must not end the search before the one
        // that has both.
        Assert.Null(MissingOn($"{empty}{Path.PathSeparator}{both}"));
        Assert.Contains("sudo apt install ffmpeg", MissingOn(empty));
        Assert.DoesNotContain("apt", MediaTools.Missing(empty, carried: true));
        Assert.Contains("unpack the whole download again", MediaTools.Missing(empty, carried: true));
    }

    public void Dispose() => _folder.Dispose();

    private static string? MissingOn(string path) => MediaTools.Missing(path, carried: false);

    private string Folder(string name, params string[] programs)
    {
        Directory.CreateDirectory(_folder[name]);
        // Empty files are enough here, as nothing runs them.
        foreach (var program in programs)
            File.WriteAllText(Path.Combine(_folder[name], program), "");
        return _folder[name];
    }
}
