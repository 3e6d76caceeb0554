/*
 * Runs the operator's side of the backend against a LocalBackend of its own for each test: one
 * test stages a season and sees which files stay in the build and which become packs, the other
 * runs commands that must fail briefly.
 */
namespace Zelvo.Backend.Tests;

public sealed class OperatorTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Staging_builds_in_the_first_episode_and_publishes_the_rest()
    {
        // Files of episode 1 or of no episode; the '02' in take02_b.jpg is not an episode's mark.
        string[] builtIn =
        [
            "resources/Music/hush.ogg",
            "zv/content/build/ep01.json",
            "zv/media/e01_a.jpg",
            "zv/media/take02_b.jpg",
        ];
        // Kept in sorted order, since the stored packs are sorted before they are compared with
        // it.
        string[] packed =
        [
            "zv/content/build/ep02.json",
            "zv/media/e02_seq.mp4",
            "zv/media/m_e02_b.jpg",
            "zv/media/voice/e03_c.ogg",
        ];
        // Each file holds its own path as text, so a stored pack shows which file it came from
        // whatever it is called.
        var content = _backend.Write(
            "content",
            [
                ("zv/config/remote.json", """{"docs":{}}"""),
                .. builtIn.Concat(packed).Select(file => (file, file)),
            ]
        );
        var staged = _backend.Scratch("staged");

        LocalSeason.Stage(_backend.Project, content, staged, "{}");

        Assert.All(builtIn, file => Assert.Equal(file, File.ReadAllText(Path.Combine(staged, file))));
        Assert.All(packed, file => Assert.False(File.Exists(Path.Combine(staged, file))));
        Assert.Equal(
            packed,
            Directory.GetFiles(Path.Combine(_backend.Folder, "packs")).Select(File.ReadAllText).Order()
        );
        var index = JsonNode
            .Parse(File.ReadAllText(Path.Combine(staged, "zv/media/media_index.json")))!
            .AsArray();
        // The index may list only media that are in the build.
        Assert.Equal(["e01_a.jpg", "take02_b.jpg"], index.GetValues<string>().Order());
    }

    [Theory]
    [InlineData("find-user", "ZV-NONE-SUCH")]
    [InlineData("jump", "ZV-NONE-SUCH", "e02_a")]
    [InlineData("publish-pack", "../ep02", ".")]
    [InlineData("publish-config", "no-such-file.json")]
    [InlineData("serve", "--url", "http://0.0.0.0:8470")]
    public void A_command_that_cannot_be_carried_out_fails_with_one_line(params string[] command)
    {
        var (status, output) = _backend.Operate(command);

        Assert.Equal(1, status);
        Assert.Single(output.Trim().Split('\n'));
    }
}
