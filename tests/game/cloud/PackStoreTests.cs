using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using State = Zelvo.PackStore.State;

namespace Zelvo.Tests;

public sealed class PackStoreTests : CloudTest
{
    private const string EpisodeFile = "content/build/ep02.json";

    private static readonly (string Path, string Text)[] Files =
    [
        (EpisodeFile, TestSeason.Episode(2)),
        .. Enumerable.Range(0, 9).Select(n => ($"media/e02_{n}.jpg", $"picture {n}")),
    ];

    public PackStoreTests() => Publish(Files);

    private static PackStore.Job Job => PackStore.JobOf("ep02")!;

    [Fact]
    public void A_pack_installs_and_a_refresh_fetches_only_what_changed()
    {
        using var device = new CloudDevice(Backend);
        var states = new List<State>();
        PackStore.Changed += job => states.Add(job.State);

        Assert.Equal(Files.Length, Download(device));
        Assert.All(
            Files,
            file => Assert.Equal(file.Text, Media.ReadText(Path.Combine(Media.Root, file.Path)))
        );
        Assert.Equal(
            (true, 1f, Files.Sum(file => Encoding.UTF8.GetByteCount(file.Text))),
            (PackStore.Has("ep02"), Job.Progress, PackStore.SizeOf("ep02"))
        );

        states.Clear();
        Assert.Equal(0, Download(device, refresh: true));
        Assert.Equal([State.Fetching, State.Ready], states);

        Publish(("media/e02_3.jpg", "picture X"));
        Assert.Equal(1, Download(device, refresh: true));
        Assert.Equal("picture X", File.ReadAllText(PackStore.Find("media/e02_3.jpg")!));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("far longer than announced")]
    [InlineData(null)]
    public void A_file_that_fails_three_times_ends_the_job_and_the_next_one_resumes(string? body)
    {
        using var device = new CloudDevice(Backend);
        if (body is null)
            Backend.Cut(TagOf("picture 8"));
        else
            Backend.Answer(TagOf("picture 8"), body);

        Download(device);

        Assert.Equal((State.Failed, "file media/e02_8.jpg"), (Job.State, Job.Error));
        Assert.True(body is null || RequestsFor(TagOf("picture 8")) == 3);
        AssertNothingHalfDone();
        Backend.Mend();
        Assert.Equal((2, State.Ready), (Download(device), Job.State));
    }

    [Fact]
    public void A_reload_ends_the_four_requests_under_way_and_the_pack_can_be_fetched_again()
    {
        using var device = new CloudDevice(Backend);
        Backend.Tamper = request => request.Contains("/files/") ? Stall : null;
        device.Run(PackStore.Download("ep02", refresh: false));
        device.Until(() => Job.State == State.Downloading);
        device.WaitsForWork = false;
        device.Frames(5);
        Assert.Equal(4, Partials().Length);

        Scene.Reload();
        device.Frames();

        Assert.Equal(State.Failed, Job.State);
        AssertNothingHalfDone();
        device.WaitsForWork = true;
        Backend.Mend();
        Download(device);
        Assert.True(PackStore.Has("ep02"));

        static Task Stall(HttpContext context) => Task.Delay(-1, context.RequestAborted);
    }

    [Fact]
    public void A_manifest_that_is_missing_or_steers_writes_nothing()
    {
        string[] paths =
        [
            "",
            "../x",
            "/tmp/x",
            @"a\\b",
            "c:x",
            "config/backend.json",
            "Config/Backend.json",
            "config//backend.json",
            "./config/backend.json",
            "ep03.done",
            "ep02.json/x",
            "media/a.jpg.part",
            @"a\u0000b",
        ];
        string?[] manifests =
        [
            null,
            "[]",
            "{",
            """{"files":[{"p":"a","s":1,"u":"file:///etc/passwd"}]}""",
            .. paths.Select(path =>
                $$"""{"files":[{"p":"a","s":1,"u":"http://x/"},{"p":"{{path}}","s":1,"u":"http://x/"}]}"""
            ),
        ];
        using var device = new CloudDevice(Backend);

        foreach (var manifest in manifests)
        {
            Backend.Answer(
                "content_manifests",
                $$"""{"fields": {"json": {"stringValue": {{MiniJson.Write(manifest)}} } } }"""
            );
            Download(device);
            Assert.True(
                Job is { State: State.Failed, Error: { } error } && error.StartsWith("manifest: "),
                manifest
            );
        }
        Assert.False(Directory.Exists(PackStore.Root));
    }

    [Fact]
    public void Each_other_way_to_fail_has_its_state()
    {
        using var device = new CloudDevice(Backend);
        device.Finish(PackStore.Download("ep03", refresh: false));
        Assert.Equal(State.Unavailable, PackStore.JobOf("ep03")!.State);

        File.WriteAllText(PackStore.Root, "a file where the folder should be");
        Download(device);
        Assert.Equal(State.Failed, Job.State);

        Http.Unplugged = true;
        Download(device);
        Assert.Equal((State.NoInternet, "offline"), (Job.State, Job.Error));
    }

    private static string TagOf(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string[] Partials() =>
        Directory.GetFiles(PackStore.Root, "*.part", SearchOption.AllDirectories);

    private static void AssertNothingHalfDone()
    {
        Assert.Empty(Partials());
        Assert.Equal((false, null), (PackStore.Has("ep02"), PackStore.Find(EpisodeFile)));
    }

    private void Publish(params (string, string)[] files) =>
        Assert.Equal(0, Backend.Operate("publish-pack", "ep02", Backend.Write("pack", files)).Status);

    /// <summary>Returns the number of files requested.</summary>
    private int Download(CloudDevice device, bool refresh = false)
    {
        var before = RequestsFor("/files/");
        device.Finish(PackStore.Download("ep02", refresh));
        return RequestsFor("/files/") - before;
    }
}
