namespace Zelvo.Tests;

/// <summary>A clean process whose shipped content is an empty folder for the test to fill.</summary>
internal sealed class ContentFixture : UiDriver
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvo-content-").FullName;

    public ContentFixture() =>
        (Folders.Content, Folders.Data) = (Path.Combine(_folder, "content"), Path.Combine(_folder, "player"));

    public static byte[] Picture { get; } = Texture.Generate(2, 2, (_, _) => new(0, 0, 0)).EncodePng();

    /// <summary>Writes a shipped file: the text, or without one a small black picture.</summary>
    public string Ship(string name, string? text = null) => Write(Path.Combine(Media.Root, name), text);

    /// <summary>The same, as a downloaded pack would.</summary>
    public string Download(string name, string? text = null) =>
        Write(Path.Combine(PackStore.Root, name), text);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Directory.Delete(_folder, recursive: true);
    }

    private static string Write(string path, string? text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, text is null ? Picture : System.Text.Encoding.UTF8.GetBytes(text));
        return path;
    }
}
