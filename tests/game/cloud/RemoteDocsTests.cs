/*
 * Drives RemoteDocs against a fake backend, from fetch to the values that Svc.Remote and Svc.Gate
 * read. A published document replaces the built-in one of the same name, the rest stay in force,
 * and a restarted device falls back on its cached copy when a fetch brings nothing usable. Other
 * tests cover a device without backend configuration and the conversion of loosely typed values.
 */
using System.Text;

namespace Zelvo.Tests;

public sealed class RemoteDocsTests : CloudTest
{
    private const string BuiltIn = """
        {"economy_local": {"hintCost": 2},
         "docs": {"chapter2": {"released": "1", "releaseDate": "2025-03-01T18:00:00+02:00"}, "chapter3": {"released": "yes"}}}
        """;

    [Fact]
    public void Live_documents_win_one_by_one_and_serve_the_next_start_from_the_cache()
    {
        const string Economy = """{"hintCost":4,"rate":1.5,"follows":[{"id":"x","on":true},null]}""";
        using (var device = new CloudDevice(Backend, remote: BuiltIn))
        {
            Publish("""{"hintCost":null}""");
            device.Finish(RemoteDocs.Fetch());
            // The published null counts as no value: the built-in 2 is returned, not the caller's
            // fallback 3.
            Assert.Equal(2, Svc.Remote.Econ("hintCost", 3));

            Publish(Economy);
            device.Run(RemoteDocs.Fetch());
            device.Finish(RemoteDocs.Fetch());
            Scene.Reload();
            device.Settle();

            // Three fetches and a scene reload may cost just two requests, so the overlapping pair
            // shares one.
            Assert.Equal((2, false), (RequestsFor("remoteConfig"), RemoteDocs.Fetching));
            Assert.Equal(Economy, MiniJson.Write(RemoteDocs.Doc("economy")));
            // The published config holds no chapters, so these come from the built-in text: "1"
            // opens chapter 2, "yes" does not open chapter 3, and chapter 4 has no entry.
            Assert.Equal([true, true, false, false], Enumerable.Range(1, 4).Select(Svc.Gate.IsLive));
            // 18:00 at +02:00 is 16:00 in UTC.
            Assert.Equal(new DateTime(2025, 3, 1, 16, 0, 0), Svc.Gate.ReleaseAt(2));
        }

        using var restarted = new CloudDevice(Backend, remote: BuiltIn);
        foreach (
            var spoil in new Action[]
            {
                () => Backend.Cut("remoteConfig"),
                () => Backend.Answer("remoteConfig", "{}"),
                () => Backend.Answer("remoteConfig", "<html>"),
            }
        )
        {
            // Whether the request is cut, empty or not JSON, the cached 4 must survive; 2 would
            // mean the built-in text and 3 the fallback.
            spoil();
            restarted.Finish(RemoteDocs.Fetch());
            Assert.Equal(
                ("cache", "saved", 4),
                (RemoteDocs.Source, RemoteDocs.StatusLine, Svc.Remote.Econ("hintCost", 3))
            );
            Assert.DoesNotContain(Backend.Project.ApiKey, RemoteDocs.LastError!);
        }
    }

    [Fact]
    public void Without_a_backend_file_nothing_is_fetched_and_nothing_warns()
    {
        using var device = new CloudDevice(Backend, configured: false, remote: BuiltIn);
        device.Finish(RemoteDocs.Fetch());
        device.Finish(PackStore.Download("ep02", refresh: false));
        device.Pause();

        Assert.Empty(Backend.Requests);
        Assert.Equal(
            ("unavailable", "built-in", false),
            (Cloud.Status, RemoteDocs.StatusLine, AccountLink.Supported)
        );
        Assert.Equal(PackStore.State.Failed, PackStore.JobOf("ep02")!.State);
        // The pattern leaves out I, O, 0 and 1.
        Assert.Matches("^ZV-[A-HJ-NP-Z2-9]{4}-[A-HJ-NP-Z2-9]{4}$", SupportId.Get());
        Assert.All(device.Logged, line => Assert.Equal(LogKind.Info, line.Kind));
    }

    [Theory]
    [InlineData(2.5, 2, true)]
    [InlineData(0.0, 0, false)]
    [InlineData("7.5", 8, null)]
    [InlineData("0", 0, false)]
    [InlineData("True", -1, null)]
    [InlineData(true, -1, true)]
    public void Values_convert_forgivingly(object value, int asInt, bool? asBool)
    {
        // 2.5 gives 2 and "7.5" gives 8, which fits rounding halves to even; unreadable input
        // gives the fallback -1.
        Assert.Equal(asInt, RemoteDocs.AsInt(value, -1));
        // A null asBool means unreadable: each call must then return its own fallback, which takes
        // both fallbacks to prove.
        Assert.Equal(
            (asBool ?? true, asBool ?? false),
            (RemoteDocs.AsBool(value, true), RemoteDocs.AsBool(value, false))
        );
    }

    /// <summary>
    /// Takes raw JSON, not a plain string. The spaces keep the literal closing braces apart from
    /// those that end the hole.
    /// </summary>
    private void Publish(string economy) =>
        Backend.Project.Config.Publish(Encoding.UTF8.GetBytes($$"""{"docs": {"economy": {{economy}} } }"""));
}
