/*
 * Tries to get files from outside a pack folder published, and checks that the publisher refuses
 * them by name and stores nothing of theirs. Each test makes a sound pack with Pack, spoils it
 * with a link, a pipe, a swap or a bad name, and publishes it through Operate or directly through
 * Packs.Publish. Two views of the backend then decide the result: Published asks over HTTP for the
 * manifest, and StoredFiles reads what lies in its packs folder. The links and pipes need a
 * Unix-like system with ln and mkfifo.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Xunit.Abstractions;

namespace Zelvo.Backend.Tests;

/// <summary>What an operator's pack folder may hold that must never be published: links, pipes, ways out.</summary>
public sealed class PackFolderTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Written only outside the pack, so finding this text among the stored files proves that a way
    /// out was followed.
    /// </summary>
    private const string Secret = "the backend's own database";

    private readonly LocalBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The first value picks the case in the switch, the second is both where the entry is made and
    /// the name that the refusal must quote.
    /// </summary>
    public static TheoryData<string, string> Hostile =>
        new()
        {
            { "outside", "media/e02_db.bin" },
            { "inside", "media/e02_b.jpg" },
            { "folder", "media/e02_scene" },
            { "machine", "media/e02_root" },
            { "chain", "media/e02_c.jpg" },
            { "hard link", "media/e02_h.bin" },
            { "dangling", "media/e02_d.jpg" },
            { "device", "media/e02_zero.bin" },
            { "fifo", "media/e02_pipe.bin" },
            { "linked media", "media" },
            { "hidden", "media/.e02_hidden.jpg" },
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
                // The target is relative to the link, so this leads to media/e02_a.jpg in the pack
                // itself: a link is refused even when it stays inside.
                File.CreateSymbolicLink(at, "e02_a.jpg");
                break;
            case "folder":
                Directory.CreateSymbolicLink(at, outside);
                break;
            case "machine":
                Directory.CreateSymbolicLink(at, "/");
                break;
            // Two links in a row: e02_c.jpg leads to e02_c.jpg.1, which leads to the secret. The
            // refusal must name the first.
            case "chain":
                File.CreateSymbolicLink(at + ".1", Path.Combine(outside, "secret.db"));
                File.CreateSymbolicLink(at, Path.GetFileName(at) + ".1");
                break;
            case "hard link":
                // A hard link has no target to look at and passes for a regular file, so it takes
                // a different check from the symbolic links.
                Run("ln", Path.Combine(outside, "secret.db"), at);
                break;
            case "dangling":
                File.CreateSymbolicLink(at, Path.Combine(outside, "none"));
                break;
            case "device":
                // Reading this never comes to an end, so the refusal must come before the content
                // is read.
                File.CreateSymbolicLink(at, "/dev/zero");
                break;
            case "fifo":
                // Opening a pipe for reading normally waits for a writer, and there is none here;
                // a publisher that opened it that way would hang.
                Run("mkfifo", at);
                break;
            case "hidden":
                File.WriteAllText(at, "h");
                break;
            case "linked media":
                // The real folder has to go first, as a link cannot be made where something
                // exists.
                Directory.Delete(at, recursive: true);
                Directory.CreateSymbolicLink(at, outside);
                break;
        }

        var (status, output) = _backend.Operate("publish-pack", "ep02", folder);

        Assert.Equal((1, 1), (status, output.Trim().Split('\n').Length));
        Assert.StartsWith($"\"{named}\" ", output);
        Assert.False(await Published());
        // Checked apart from the manifest, because a file could be stored before the refusal and
        // stay behind.
        Assert.DoesNotContain(StoredFiles(), text => text == Secret);
    }

    /// <summary>
    /// The control for the refusals: the same pack without the added entry is accepted, its
    /// subfolder included, so they are due to the entry alone.
    /// </summary>
    [Fact]
    public async Task The_same_folder_with_nothing_hostile_in_it_publishes()
    {
        var (status, output) = _backend.Operate("publish-pack", "ep02", Pack());

        Assert.Equal(0, status);
        Assert.StartsWith("Published ep02, version ", output);
        Assert.True(await Published());
        Assert.Equal(["{}", "a", "s"], StoredFiles().Order());
    }

    /// <summary>
    /// Swaps a regular file and a link to a secret under one name while the folder is published, again and again,
    /// at pauses drawn from <c>ZV_SEED</c> (fresh each run unless set); <c>ZV_RACES</c> sets how many publishes.
    /// </summary>
    [Fact]
    public async Task A_file_swapped_for_a_link_while_the_pack_is_published_is_never_read_through_the_link()
    {
        var seed = Number("ZV_SEED", RandomNumberGenerator.GetInt32(1_000_000));
        output.WriteLine($"ZV_SEED={seed}");
        var random = new Random(seed);
        // Drawn before the swapping starts, so that the seed alone fixes them. The swapper uses
        // two a round and begins again after 256.
        var pauses = Enumerable.Range(0, 256).Select(_ => random.Next(400)).ToArray();
        var (folder, outside) = (Pack(), _backend.Write("outside", ("secret.db", Secret)));
        var (regular, link) = (Path.Combine(outside, "regular"), Path.Combine(outside, "link"));
        var raced = Path.Combine(folder, "media/e02_race.bin");
        File.WriteAllText(raced, "regular");
        using var stop = new CancellationTokenSource();
        var swapper = Task.Run(() =>
        {
            for (var n = 0; !stop.IsCancellationRequested; n += 2)
            {
                File.WriteAllText(regular, "regular");
                // Each version is prepared aside and renamed into place, so the publisher finds
                // either the file or the link under the name, not a half-written file.
                File.Move(regular, raced, overwrite: true);
                Thread.SpinWait(pauses[n % pauses.Length]);
                File.Delete(link);
                File.CreateSymbolicLink(link, Path.Combine(outside, "secret.db"));
                File.Move(link, raced, overwrite: true);
                Thread.SpinWait(pauses[(n + 1) % pauses.Length]);
            }
        });

        var (published, refused, leaked) = (0, 0, new List<int>());
        for (var n = 0; n < Number("ZV_RACES", 400); n++)
        {
            if (_backend.Operate("publish-pack", "ep02", folder).Status == 0)
                published++;
            else
                refused++;
            // Looked at after every try, so that a leak is tied to its number; the folder is then
            // deleted, or the same leak would be counted again in the next tries.
            if (StoredFiles().Contains(Secret))
            {
                leaked.Add(n);
                Directory.Delete(Path.Combine(_backend.Folder, "packs"), recursive: true);
            }
        }
        stop.Cancel();
        // Waits for the last round to end, and brings out any exception that stopped the swapping
        // early, without which the test could pass with no race run.
        await swapper;

        output.WriteLine($"{published} published, {refused} refused, {leaked.Count} leaked the secret");
        // A publish may succeed or be refused, depending on what it met; only a leak fails the
        // test.
        Assert.True(
            leaked.Count == 0,
            $"ZV_SEED={seed}: the secret was published at tries {string.Join(", ", leaked)}"
        );
    }

    /// <summary>
    /// Names are refused for their form, not only for where they lead: 'media/./e02_a.jpg' and
    /// 'media//e02_a.jpg' both reach a file of the pack.
    /// </summary>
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

    /// <summary>
    /// The packs folder may not exist yet, or may have been deleted by the race, which counts as
    /// nothing stored.
    /// </summary>
    private IEnumerable<string> StoredFiles() =>
        Directory.Exists(Path.Combine(_backend.Folder, "packs"))
            ? Directory.GetFiles(Path.Combine(_backend.Folder, "packs")).Select(File.ReadAllText)
            : [];

    /// <summary>
    /// An unset or empty variable gives the usual number; text that is not a number throws.
    /// </summary>
    private static int Number(string variable, int usual) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : usual;

    private static void Run(string program, params string[] arguments)
    {
        using var made = Process.Start(program, arguments);
        made.WaitForExit();
        // Without this, a link or pipe that was not made would leave a sound pack behind and
        // confuse the result.
        Assert.Equal(0, made.ExitCode);
    }
}
