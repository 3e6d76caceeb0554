using System.Diagnostics;

namespace Zelvo.Backend.Tests;

/// <summary>What an operator's pack folder may hold that must never be published: links, pipes, ways out.</summary>
public sealed class PackFolderTests : IDisposable
{
    private const string Secret = "the backend's own database";

    private readonly LocalBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    public static TheoryData<string, string> Hostile =>
        new()
        {
            { "outside", "media/e02_db.bin" },
            { "inside", "media/e02_b.jpg" },
            { "folder", "media/e02_scene" },
            { "chain", "media/e02_c.jpg" },
            { "hard link", "media/e02_h.bin" },
            { "dangling", "media/e02_d.jpg" },
            { "device", "media/e02_zero.bin" },
            { "fifo", "media/e02_pipe.bin" },
            { "linked media", "media" },
        };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_pack_folder_that_holds_anything_but_its_own_regular_files_is_refused_naming_it(
        string kind,
        string named
    )
    {
        var (folder, outside) = (
            Pack(),
            _backend.Write("outside", ("secret.db", Secret), ("e02_x.jpg", Secret))
        );
        var at = Path.Combine(folder, named);
        switch (kind)
        {
            case "outside":
                File.CreateSymbolicLink(at, Path.Combine(outside, "secret.db"));
                break;
            case "inside":
                File.CreateSymbolicLink(at, "e02_a.jpg");
                break;
            case "folder":
                Directory.CreateSymbolicLink(at, outside);
                break;
            case "chain":
                File.CreateSymbolicLink(at + ".1", Path.Combine(outside, "secret.db"));
                File.CreateSymbolicLink(at, Path.GetFileName(at) + ".1");
                break;
            case "hard link":
                Run("ln", Path.Combine(outside, "secret.db"), at);
                break;
            case "dangling":
                File.CreateSymbolicLink(at, Path.Combine(outside, "none"));
                break;
            case "device":
                File.CreateSymbolicLink(at, "/dev/zero");
                break;
            case "fifo":
                Run("mkfifo", at);
                break;
            case "linked media":
                Directory.Delete(at, recursive: true);
                Directory.CreateSymbolicLink(at, outside);
                break;
        }

        var (status, output) = _backend.Operate("publish-pack", "ep02", folder);

        Assert.Equal((1, 1), (status, output.Trim().Split('\n').Length));
        Assert.StartsWith($"\"{named}", output);
        Assert.False(await Published());
        Assert.DoesNotContain(StoredFiles(), text => text == Secret);
    }

    [Fact]
    public async Task The_same_folder_with_nothing_hostile_in_it_publishes()
    {
        var (status, output) = _backend.Operate("publish-pack", "ep02", Pack());

        Assert.Equal(0, status);
        Assert.StartsWith("Published ep02, version ", output);
        Assert.True(await Published());
        Assert.Equal(["{}", "a", "s"], StoredFiles().Order());
    }

    [Theory]
    [InlineData("../outside/secret.db")]
    [InlineData("media/../../outside/secret.db")]
    [InlineData("media/./e02_a.jpg")]
    [InlineData("/etc/passwd")]
    [InlineData("media//e02_a.jpg")]
    [InlineData("media\\e02_a.jpg")]
    public async Task A_name_that_leads_anywhere_but_down_the_folder_is_refused_naming_it(string name)
    {
        _backend.Write("outside", ("secret.db", Secret));

        var refusal = Assert.Throws<Refusal>(() =>
            _backend.Project.Packs.Publish("ep02", Pack(), ["content/build/ep02.json", name])
        );

        Assert.StartsWith($"\"{name}\"", refusal.Message);
        Assert.False(await Published());
    }

    /// <summary>A pack of ep02 as it should be, with a folder of its own among the media.</summary>
    private string Pack() =>
        _backend.Write(
            "pack",
            ("content/build/ep02.json", "{}"),
            ("media/e02_a.jpg", "a"),
            ("media/e02_sub/e02_s.jpg", "s")
        );

    private async Task<bool> Published()
    {
        using var http = new HttpClient();
        var manifest =
            $"{_backend.Url}/v1/projects/{Project.Id}/databases/(default)/documents/content_manifests/ep02?key={_backend.Project.ApiKey}";
        using var response = await http.GetAsync(manifest);
        return response.IsSuccessStatusCode;
    }

    private IEnumerable<string> StoredFiles() =>
        Directory.Exists(Path.Combine(_backend.Folder, "packs"))
            ? Directory.GetFiles(Path.Combine(_backend.Folder, "packs")).Select(File.ReadAllText)
            : [];

    private static void Run(string program, params string[] arguments)
    {
        using var made = Process.Start(program, arguments);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }
}
