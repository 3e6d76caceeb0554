/*
 * Measures the game's backend under load: a server runs in this process on a loopback port, and
 * 200 clients send it requests for ten seconds. Run creates a temporary folder, blocks on the
 * asynchronous Play, and turns the samples of all players into four rows. Each player repeats a
 * merge and a get of its own document, one after the other, and keeps its own timings and counts.
 * Those are read only once every player has finished, so no locks are needed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zelvo.Backend;

namespace Zelvo.Bench;

/// <summary>Many players at once, each pushing a save and reading it back through the game's own client.</summary>
internal sealed class BackendBenchmark : IBenchmark
{
    private const int Clients = 200;
    private const int SaveBytes = 8_000;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);

    public IEnumerable<Row> Run()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-bench-");
        try
        {
            // Play disposes of the server and the project before its task completes, so nothing of
            // theirs is still open when the folder is deleted below.
            var players = Play(folder.FullName).Result;
            var times = players.SelectMany(player => player.Milliseconds).Order().ToList();
            return
            [
                new(
                    $"{Clients} clients on {SaveBytes / 1000} kB saves, requests",
                    times.Count / Duration.TotalSeconds,
                    null,
                    null,
                    "/s"
                ),
                new("p99 of a request", times[times.Count * 99 / 100], null, null),
                new("failed requests", players.Sum(player => player.Errors), null, 0, ""),
                new("acknowledged writes lost", players.Sum(player => player.Lost), null, 0, ""),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Player[]> Play(string folder)
    {
        using var project = new Project(folder, TimeProvider.System);
        await using var server = await Server.Start(project, Server.AnyLoopbackPort, provider: null);
        var settings = new BackendSettings(new Uri(server.Url), Project.Id, project.ApiKey);
        // All clients have signed in before any of them starts to play, so signing in is in none
        // of the timings.
        var players = await Task.WhenAll(
            Enumerable
                .Range(0, Clients)
                .Select(async n =>
                {
                    var account = new BackendClient(settings, Path.Combine(folder, $"player{n}")).Account;
                    return new Player(
                        account.Document(Documents.Users, (await account.SignInAnonymously()).Id)
                    );
                })
        );
        await Task.WhenAll(players.Select(player => player.Play()));
        return players;
    }

    private sealed class Player(BackendDocument document)
    {
        public List<double> Milliseconds { get; } = [];
        public int Errors { get; private set; }
        public int Lost { get; private set; }

        public async Task Play()
        {
            // Each player has a clock of its own. The text is plain ASCII, so its 8,000 characters
            // are as many bytes in UTF-8.
            var (clock, prefs) = (Stopwatch.StartNew(), new string('x', SaveBytes));
            for (var progress = 1; clock.Elapsed < Duration; progress++)
            {
                try
                {
                    var start = clock.Elapsed;
                    await document.Merge([new("save", new { progress, prefs })]);
                    var written = clock.Elapsed;
                    var read = await document.Get();
                    Milliseconds.AddRange(
                        (written - start).TotalMilliseconds,
                        (clock.Elapsed - written).TotalMilliseconds
                    );
                    // A missing document, save or progress reads as null, which differs from any
                    // number and so counts as lost, like a wrong number does.
                    if (read is null || (int?)JsonNode.Parse(read)?["save"]?["progress"] != progress)
                        Lost++;
                }
                catch (HttpRequestException)
                {
                    // A failure in either request drops the samples of both, and the next round
                    // goes on with the next progress number.
                    Errors++;
                }
            }
        }
    }
}
