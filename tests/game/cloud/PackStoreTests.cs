/*
 * Tests how an episode pack is published, downloaded, checked and installed, with ep02 as the pack
 * throughout. The constructor publishes a good pack; a test then alters the backend's answers, the
 * installed files or the disk, calls Download, and checks the job's state, its error and the
 * number of files requested. AssertInstalledWhole and AssertNothingHalfDone state the central
 * rule: a pack is either complete in its folder or not there, and a failed refresh leaves the
 * installed one as it was. StallFourFiles freezes a download midway for the tests of interruption.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Xunit.Abstractions;
using Zelvo.Backend;
using State = Zelvo.PackStore.State;

namespace Zelvo.Tests;

public sealed class PackStoreTests : CloudTest
{
    private readonly ITestOutputHelper _output;

    private const string EpisodeFile = "content/build/ep02.json";

    /// <summary>
    /// Ten files: the episode and nine pictures. Tests rely on the order, taking the episode as the
    /// first element and the pictures with Skip(1).
    /// </summary>
    private static readonly (string Path, string Text)[] Files =
    [
        (EpisodeFile, TestSeason.Episode(2)),
        .. Enumerable.Range(0, 9).Select(n => ($"media/e02_{n}.jpg", $"picture {n}")),
    ];

    /// <summary>
    /// The test framework creates an instance per test, so each one starts with this pack published
    /// on a backend of its own.
    /// </summary>
    public PackStoreTests(ITestOutputHelper output)
    {
        _output = output;
        Publish(Files);
    }

    /// <summary>
    /// Looked up on each use, so assertions see the job as it stands at that moment.
    /// </summary>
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
        // The size is counted in encoded bytes, not in characters.
        Assert.Equal(
            (true, 1f, Files.Sum(file => Encoding.UTF8.GetByteCount(file.Text))),
            (PackStore.Has("ep02"), Job.Progress, PackStore.SizeOf("ep02"))
        );

        // A refresh that finds nothing changed goes straight from fetching to ready and never
        // reports that it is downloading.
        states.Clear();
        Assert.Equal(0, Download(device, refresh: true));
        Assert.Equal([State.Fetching, State.Ready], states);

        // Writes just this one file. That a single request follows shows that the other nine are
        // still part of the published pack.
        Publish(("media/e02_3.jpg", "picture X"));
        Assert.Equal(1, Download(device, refresh: true));
        Assert.Equal("picture X", File.ReadAllText(PackStore.Find("media/e02_3.jpg")!));
    }

    /// <summary>
    /// The first two bodies differ from the announced size, one below and one above it; null stands
    /// for a request that is cut off.
    /// </summary>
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
        // The three tries are counted only where the backend gave an answer.
        Assert.True(body is null || RequestsFor(TagOf("picture 8")) == 3);
        AssertNothingHalfDone();
        Backend.Mend();
        // Eight files were kept from the failed job. What remains is the failed picture and one
        // more that the first run had not brought in.
        Assert.Equal((2, State.Ready), (Download(device), Job.State));
    }

    [Fact]
    public void A_reload_ends_the_four_requests_under_way_and_the_pack_can_be_fetched_again()
    {
        using var device = new CloudDevice(Backend);
        StallFourFiles(device, refresh: false);

        // Reloading takes away the scene on which the download was running, so the job has to end
        // as failed and clear its partial files.
        Scene.Reload();
        device.Frames();

        Assert.Equal(State.Failed, Job.State);
        AssertNothingHalfDone();
        // StallFourFiles switched this off. It goes back on so that Download waits for real
        // answers again.
        device.WaitsForWork = true;
        Backend.Mend();
        Download(device);
        Assert.True(PackStore.Has("ep02"));
    }

    [Fact]
    public void A_manifest_that_lacks_a_list_steers_or_clashes_is_refused_before_anything_is_fetched()
    {
        var hash = TagOf("x");
        // Takes the path as finished JSON, so that broken escapes can be passed in too. The extra
        // text comes last and may repeat a field, as in a second "s" of -1, to put a bad value in
        // an otherwise good entry.
        string Entry(string path, string extra = "") =>
            $$"""{"p":{{path}},"s":1,"h":"{{hash}}","u":"http://127.0.0.1:9/"{{extra}}}""";
        // Paths a pack may not write: ones that climb out of the folder or are absolute, shipped
        // files in several spellings, files of other episodes, the store's own bookkeeping, and
        // names with control characters or unpaired surrogates.
        string[] hostile =
        [
            .. new[]
            {
                "",
                "../x",
                "/tmp/x",
                @"a\b",
                "c:x",
                "content",
                "media",
                "content/build",
                "config/backend.json",
                "config/remote.json",
                "Config/Backend.json",
                "config//backend.json",
                "./config/backend.json",
                "i18n/ui_strings.tsv",
                "kit/app_icon.png",
                "resources/Sfx/tap.wav",
                "content/build/ep01.json",
                "content/build/ep03.json",
                "Content/Build/ep02.json",
                "content/ep00/episode.json",
                "content/ep00/strings.en.json",
                "content/ep01/strings.en.json",
                "content/ep02/strings.en.json",
                "content/bonus_calls.json",
                "media/media_map.json",
                "media/media_index.json",
                "media/bg_rain.jpg",
                "media/e01_photo_55.jpg",
                "media/E02_x.jpg",
                "media/e02_x.jpg.part",
                "media/e02_x.",
                "media/e02_x ",
                "media/e02 x.jpg",
                "media/e01_scene/e02_x.jpg",
                "media/e03_scene/e02_x.jpg",
                "media/a_e03_b/c_e02_d.jpg",
                "ep02.done",
                "ep02.json/x",
                "hashes.json",
                ".incoming/ep02/content/build/ep02.json",
                "a\u0000b",
                "media/e02_a.jpg\n[ZV] pack ep02 ready · forged",
                "media/e02_a.jpg\r\u0085\u2028\u2029\u007f\u009b forged",
            }.Select(path => Entry(MiniJson.Write(path))),
            Entry("\"media/e02_\\ud800.jpg\""),
            Entry("\"..\\\\\\ud800/x\""),
        ];
        // Here the paths belong to the episode but something else is wrong: the scheme of the
        // address, a negative size, a malformed, null or absent hash, a file whose name another
        // entry needs as a folder, or two names that differ only in case.
        string[] flawed =
        [
            Entry(MiniJson.Write("media/e02_a.jpg"), ""","u":"file:///etc/passwd" """),
            Entry(MiniJson.Write("media/e02_a.jpg"), ""","u":"ftp://x/" """),
            Entry(MiniJson.Write("media/e02_a.jpg"), ""","s":-1 """),
            Entry(MiniJson.Write("media/e02_a.jpg"), ""","h":"abc" """),
            Entry(MiniJson.Write("media/e02_a.jpg"), ""","h":null """),
            $$"""{"p":"media/e02_a.jpg","s":1,"u":"http://127.0.0.1:9/"}""",
            $"{Entry(MiniJson.Write("media/e02_a"))},{Entry(MiniJson.Write("media/e02_a/b.jpg"))}",
            $"{Entry(MiniJson.Write("media/e02_a.jpg"))},{Entry(MiniJson.Write("media/e02_A.jpg"))}",
        ];
        // Goes in front of every hostile or flawed entry. Without it the manifest would be refused
        // for lacking its episode, and the test would prove nothing about the entry.
        var episode = Entry(MiniJson.Write(EpisodeFile));
        string?[] manifests =
        [
            null,
            "[]",
            "{",
            "{}",
            """{"version":"2"}""",
            """{"files":null}""",
            """{"files":{}}""",
            """{"files":[]}""",
            $$"""{"files":[{{Entry(MiniJson.Write("media/e02_a.jpg"))}}]}""",
            .. hostile.Concat(flawed).Select(entry => $$"""{"files":[{{episode}},{{entry}}]}"""),
        ];
        using var device = new CloudDevice(Backend);
        _output.WriteLine($"{manifests.Length} manifests refused");

        foreach (var manifest in manifests)
        {
            // The manifest travels as a text inside another JSON document, so it is encoded once
            // more here.
            Backend.Answer(
                "content_manifests",
                $$"""{"fields": {"json": {"stringValue": {{MiniJson.Write(manifest)}} } } }"""
            );
            Assert.Equal(0, Download(device));
            Assert.True(
                Job is { State: State.Failed, Error: { } error } && error.StartsWith("manifest: "),
                manifest
            );
        }
        // Refusal comes before any folder is made, so the pack root does not even exist.
        Assert.False(Directory.Exists(PackStore.Root));
        // Some of the refused paths carry line breaks and invented log text. The log must hold
        // them without raw control characters, separators or surrogates, or one entry could pass
        // for several lines.
        Assert.DoesNotContain(
            device.Logged,
            line => line.Text.Any(c => char.IsSurrogate(c) || char.IsControl(c) || c is '\u2028' or '\u2029')
        );
        Assert.Contains(
            device.Logged,
            line =>
                line.Text
                == "[ZV] pack ep02: Failed (manifest: \"config/remote.json\" is not ep02's to write)"
        );
    }

    [Fact]
    public void No_republished_pack_touches_a_shipped_area_and_the_installed_one_stays_whole()
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        var shipped = ShippedRoot();
        // One file of each folder and kind that ships, then media of the episode's own, which a pack may hold.
        var samples = LocalSeason
            .FilesIn(shipped)
            .Where(file => PackManifest.OwnerOf(file) != "ep02")
            .GroupBy(file => (Path.GetDirectoryName(file), Path.GetExtension(file)))
            .Select(kind => kind.First())
            .ToList();
        // Guards against a loop over few or no samples, which would pass without testing much.
        Assert.True(samples.Count > 10, string.Join(", ", samples));

        var published = File.ReadAllText(Path.Combine(PackStore.Root, "ep02.json"));
        foreach (var sample in samples)
        {
            // The folder holds the whole good pack plus one shipped file, so that file is the sole
            // reason for the publish command to refuse. The folder is deleted again so that
            // samples do not add up.
            var folder = Backend.Write("republished", [.. Files]);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, sample))!);
            File.Copy(Path.Combine(shipped, sample), Path.Combine(folder, sample), overwrite: true);
            var (status, said) = Backend.Operate("publish-pack", "ep02", folder);
            Directory.Delete(folder, recursive: true);
            Assert.Equal((1, true), (status, said.Contains($"\"{sample}\" is not ep02's to publish")));

            // Served all the same, as by a backend that checks nothing.
            var manifest = System.Text.Json.Nodes.JsonNode.Parse(published)!;
            // Adds the same path to a copy of the installed manifest, so the device has to refuse
            // it by its own check, without help from the publisher's.
            manifest["files"]!
                .AsArray()
                .Add(
                    new System.Text.Json.Nodes.JsonObject
                    {
                        ["p"] = sample,
                        ["s"] = 1,
                        ["h"] = TagOf("x"),
                        ["u"] = "http://127.0.0.1:9/",
                    }
                );
            Backend.Answer(
                "content_manifests",
                $$"""{"fields": {"version": {"stringValue": "2"}, "json": {"stringValue": {{MiniJson.Write(
                    manifest.ToJsonString()
                )}} } } }"""
            );
            Assert.Equal((0, State.Failed), (Download(device, refresh: true), Job.State));
            Assert.Equal($"manifest: \"{sample}\" is not ep02's to write", Job.Error);
            // Checked after every sample: a refused refresh must leave the installed files and
            // their number unchanged.
            AssertInstalledWhole(Files);
        }
        Backend.Mend();

        _output.WriteLine($"{samples.Count} shipped files refused: {string.Join(", ", samples)}");
        // A name carrying e02 inside a media subfolder does count as the episode's own, so just
        // this new clip is fetched.
        Publish([.. Files, ("media/call/x_e02_new.mp4", "clip")]);
        Assert.Equal((1, State.Ready), (Download(device, refresh: true), Job.State));
    }

    /// <summary>
    /// The new text is 13 bytes long. The first case sends 13 zero bytes, which only the hash can
    /// expose; the others send 6 and 12 bytes before the connection drops.
    /// </summary>
    [Theory]
    [InlineData("same size, 64 bytes zeroed")]
    [InlineData("cut off half way")]
    [InlineData("one byte short, then reset")]
    public void A_file_that_arrives_damaged_is_never_moved_in(string damage)
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        var changed = Files
            .Select(file => file.Path == "media/e02_4.jpg" ? (file.Path, "picture four!") : file)
            .ToArray();
        Publish(changed);
        var bytes = Encoding.UTF8.GetBytes("picture four!");
        Backend.Tamper = request =>
            request.Contains(TagOf("picture four!"))
                ? async context =>
                {
                    // Announces the full length in each case, so a body that is cut off is short
                    // of what was promised.
                    context.Response.ContentLength = bytes.Length;
                    if (damage.StartsWith("same size"))
                        await context.Response.Body.WriteAsync(new byte[bytes.Length]);
                    else
                    {
                        var sent = damage.StartsWith("cut off") ? bytes.Length / 2 : bytes.Length - 1;
                        await context.Response.Body.WriteAsync(bytes.AsMemory(0, sent));
                        // Pushes the bytes out before the abort, so that the client really
                        // receives a part of the file.
                        await context.Response.Body.FlushAsync();
                        context.Abort();
                    }
                }
                : null;

        // One changed file, asked for three times. The old pack stays installed because nothing is
        // moved in until the file is right.
        Assert.Equal(3, Download(device, refresh: true));
        Assert.Equal((State.Failed, "file media/e02_4.jpg"), (Job.State, Job.Error));
        AssertInstalledWhole(Files);

        Backend.Mend();
        Assert.Equal((1, State.Ready), (Download(device, refresh: true), Job.State));
        AssertInstalledWhole(changed);
    }

    /// <summary>
    /// Flips one bit of an installed file, a few times by default; <c>ZV_PACK_BYTES</c> sets how many bytes of the
    /// pack to sample and <c>ZV_SEED</c> which, as for the endurance runs.
    /// </summary>
    [Fact]
    public void Damage_to_an_installed_file_is_found_by_its_hash_and_mended_by_the_next_refresh()
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        // The seed is 0 unless set, so an ordinary run damages the same places each time.
        var random = new Random(Number("ZV_SEED", 0));
        var (mended, unseen) = (0, 0);
        var samples = Number("ZV_PACK_BYTES", 12);
        for (var n = 0; n < samples; n++)
        {
            // Even rounds hit the episode and odd ones any file, so the episode, which alone is
            // checked by loading it, gets at least half of the damage.
            var (path, text) = Files[n % 2 == 0 ? 0 : random.Next(Files.Length)];
            var file = PackStore.Find(path)!;
            var (bytes, stamp) = (File.ReadAllBytes(file), File.GetLastWriteTimeUtc(file));
            // Flips one bit and keeps the length, so the size cannot give the damage away.
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(file, bytes);
            // Some damage leaves no trace in the time of change; only a file that no longer loads shows it then.
            var stamped = n % 4 == 2 && path == EpisodeFile;
            if (stamped)
                File.SetLastWriteTimeUtc(file, stamp);

            var fetched = Download(device, refresh: true);

            // A flipped bit may go unnoticed only if the time of change was put back and the
            // refresh called the pack ready without fetching anything. The text is then restored
            // by hand, so that the next round starts from a whole pack.
            if (stamped && File.ReadAllText(file) != text && Job.State == State.Ready && fetched == 0)
            {
                File.WriteAllText(file, text);
                unseen++;
                continue;
            }
            Assert.Equal((1, State.Ready), (fetched, Job.State));
            AssertInstalledWhole(Files);
            mended++;
        }
        _output.WriteLine(
            $"{samples} bits flipped: {mended} mended; {unseen} left, in episodes that still loaded and kept their time"
        );
    }

    [Fact]
    public void A_pack_that_hashes_its_files_again_keeps_what_is_remembered_of_the_other_packs()
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        var store = Path.Combine(PackStore.Root, FileHashes.FileName);
        // An entry of another pack, spliced in at the front of the remembered hashes. Rewriting
        // them for ep02 must carry it along.
        const string Other = "\"media/e03_a.jpg\":\"1:2:ab\"";
        File.WriteAllText(
            store,
            File.ReadAllText(store).Replace("{", "{" + Other + ",", StringComparison.Ordinal)
        );
        // Changes the length as well, so the refresh has to hash the file again and then fetch it.
        File.WriteAllText(PackStore.Find(EpisodeFile)!, "{ damaged where nothing shows it");

        Assert.Equal((1, State.Ready), (Download(device, refresh: true), Job.State));

        AssertInstalledWhole(Files);
        Assert.Contains(Other, File.ReadAllText(store));
        // A leftover with this ending would mean that a rewrite was not completed.
        Assert.Empty(Directory.GetFiles(PackStore.Root, "*.new"));
    }

    [Fact]
    public void A_doubted_pack_whose_refresh_fails_is_not_fetched_again_and_again()
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        // Reporting a file that cannot be decoded puts its whole pack in doubt, which calls for a
        // refresh.
        Undecodable.Report(PackStore.Find("media/e02_3.jpg")!);
        Assert.True(PackStore.AnyDoubted);
        Backend.Tamper = request =>
            request.Contains("content_manifests")
                ? context =>
                {
                    context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return Task.CompletedTask;
                }
                : null;

        Download(device, refresh: true);

        // The doubt is dropped although the refresh brought nothing. If it stayed, the pack would
        // be due for another fetch each time it was looked at.
        Assert.Equal((State.Unavailable, false), (Job.State, PackStore.AnyDoubted));
    }

    [Fact]
    public void An_episode_that_does_not_load_is_set_aside_and_the_season_plays_on_as_before()
    {
        // The file arrives intact, with the right size and hash, but is not JSON. So only the
        // attempt to load it can stop the installation.
        Publish([.. Files.Skip(1), (EpisodeFile, "{not json")]);
        using var device = new CloudDevice(Backend);

        Download(device);
        Assert.Equal(State.Failed, Job.State);
        Assert.StartsWith("content/build/ep02.json does not load", Job.Error);
        Assert.Equal(
            (true, false, null),
            (Job.Unplayable, PackStore.Has("ep02"), PackStore.Find(EpisodeFile))
        );
        // The rejected episode is kept outside the installed tree, where Find does not see it. A
        // later good pack removes it.
        Assert.True(File.Exists(Path.Combine(PackStore.Root, ".aside", "ep02", EpisodeFile)));

        Publish(Files);
        Download(device);
        AssertInstalledWhole(Files);
        Assert.False(Directory.Exists(Path.Combine(PackStore.Root, ".aside", "ep02")));
        var marker = File.ReadAllText(PackStore.MarkerOf("ep02"));

        // This episode is valid JSON but starts at a node that does not exist. With all the
        // pictures changed too, ten files are fetched, and still the old pack and its marker must
        // remain.
        Publish([
            .. Files.Skip(1).Select(file => (file.Path, file.Text + "!")),
            (EpisodeFile, """{ "start": "nowhere" }"""),
        ]);
        Assert.Equal(Files.Length, Download(device, refresh: true));
        Assert.Equal((State.Failed, true), (Job.State, Job.Unplayable));
        AssertInstalledWhole(Files);
        Assert.Equal(marker, File.ReadAllText(PackStore.MarkerOf("ep02")));
    }

    /// <summary>
    /// An ordinary id is repeated in the error; one with a NUL or an unpaired surrogate is
    /// described in words, which keeps such characters out of the message.
    /// </summary>
    [Theory]
    [InlineData("ep01", "it calls itself ep01")]
    [InlineData("ep03", "it calls itself ep03")]
    [InlineData("ep", "it calls itself ep")]
    [InlineData("ep02\u0000", "it calls itself another episode")]
    [InlineData("ep\ud800", "it calls itself another episode")]
    public void An_episode_that_calls_itself_another_is_refused_before_it_is_moved_in(string id, string why)
    {
        Publish([.. Files.Skip(1), (EpisodeFile, TestSeason.Episode(2).Replace("\"ep02\"", $"\"{id}\""))]);
        using var device = new CloudDevice(Backend);

        Download(device);

        Assert.Equal((State.Failed, true, false), (Job.State, Job.Unplayable, PackStore.Has("ep02")));
        Assert.Equal($"{EpisodeFile} does not load: {why}", Job.Error);
    }

    /// <summary>
    /// Two downloads of the same body, told apart only by their pauses. The first pauses for 80 ms
    /// at a time, under both time limits set below; the second falls silent for 2000 ms, which is
    /// over both.
    /// </summary>
    [Fact]
    public void A_slow_drip_arrives_but_a_silence_ends_the_try()
    {
        var body = new string('x', 60);
        Publish([.. Files.Take(1), ("media/e02_slow.mp4", body)]);
        var stallAfter = int.MaxValue;
        // Shared by the dripping server and the client's limits, so both measure the pauses on the
        // same time.
        var clock = new Zelvo.Servers.SteppedClock();
        Backend.Tamper = request =>
            request.Contains(TagOf(body))
                ? Zelvo.Servers.LocalBackend.Drip(
                    body,
                    6,
                    i => TimeSpan.FromMilliseconds(i >= stallAfter ? 2000 : 80),
                    clock
                )
                : null;
        using var device = new CloudDevice(Backend);
        // Slower on the whole than the least time allows, though never silent for long.
        PackTransfer.Limits = new(TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.3), 50) { Clock = clock };

        Download(device);
        Assert.Equal(State.Ready, Job.State);

        // The handler above reads this variable at each pause, so changing it is enough to make
        // later answers stall.
        stallAfter = 12;
        Publish([.. Files.Take(1), ("media/e02_slow.mp4", body)]);
        // The published content is unchanged, so without deleting the installed file the refresh
        // would have nothing to fetch.
        File.Delete(PackStore.Find("media/e02_slow.mp4")!);
        // Keeps the log lines of the successful download out of the count below.
        var before = device.Logged.Count();
        Download(device, refresh: true);
        Assert.Equal((State.Failed, "file media/e02_slow.mp4"), (Job.State, Job.Error));
        // Counted by what the client gave up on, not by the requests the server saw: a drip that has not yet heard of
        // its client's leaving moves the clock on, and a try that falls silent before its request is sent is one too.
        Assert.Equal(
            ["try 1", "try 2", "try 3"],
            device
                .Logged.Skip(before)
                .Where(line => line.Text.Contains("media/e02_slow.mp4, try "))
                .Select(line => line.Text.Split(", ")[^1].Split(':')[0])
        );
        Assert.EndsWith(
            "silent for too long",
            device.Logged.Last(line => line.Text.Contains(", try 3:")).Text
        );
    }

    [Fact]
    public void What_a_run_cut_short_leaves_behind_is_cleared_at_the_next_start()
    {
        using var device = new CloudDevice(Backend);
        Download(device);
        Publish(Changed);
        // The process is killed with four files under way.
        StallFourFiles(device, refresh: true);
        // None of these belongs to an installed pack, yet each lies inside the pack folder. Tidy
        // must remove them along with the interrupted download.
        string[] strays =
        [
            "content/build/ep01.json",
            "config/remote.json",
            "i18n/ui_strings.tsv",
            "ep01.txt",
        ];
        CopyTree(Backend.Write("strays", [.. strays.Select(stray => (stray, "stray"))]), PackStore.Root);

        // Called directly, with the scene still up and the stalled download not yet ended, as
        // though a new start had found these leftovers.
        PackStore.Tidy();

        Assert.Empty(Partials());
        Assert.False(Directory.Exists(PackFolder.Incoming("ep02")));
        AssertInstalledWhole(Files);
        // Ends the stalled download before the server is mended, so that the refresh below starts
        // a job of its own.
        Scene.Reload();
        device.Frames();
        device.WaitsForWork = true;
        Backend.Mend();
        // All ten files are requested again, because nothing of the interrupted run was kept.
        Assert.Equal(
            (Files.Length, State.Ready, null),
            (Download(device, refresh: true), Job.State, Job.Error)
        );
    }

    [Fact]
    public void A_write_that_fails_drops_what_was_fetched_and_a_stray_file_in_the_way_is_tolerated()
    {
        using var device = new CloudDevice(Backend);
        // A folder that bears the name of the partial file makes opening that file for writing
        // fail.
        Directory.CreateDirectory(Path.Combine(PackFolder.Incoming("ep02"), "media", "e02_8.jpg.part"));

        Download(device);

        Assert.Equal(State.Failed, Job.State);
        Assert.StartsWith("disk: ", Job.Error);
        Assert.False(Directory.Exists(PackFolder.Incoming("ep02")));

        Backend.Mend();
        // Puts a file where a folder is needed and a folder where the episode belongs. Both have
        // to give way for the pack to be installed whole.
        File.WriteAllText(Path.Combine(PackStore.Root, "media"), "a file where a folder must be");
        Directory.CreateDirectory(Path.Combine(PackStore.Root, EpisodeFile));
        Download(device);
        AssertInstalledWhole(Files);
    }

    [Fact]
    public void A_disk_that_fills_up_ends_the_job_at_once_drops_what_was_fetched_and_says_why()
    {
        // The device that refuses writes for lack of space exists only on some systems; elsewhere
        // the test ends here without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        using var device = new CloudDevice(Backend);
        // Every write to this one file fails as on a full disk, after the others have arrived.
        var full = Path.Combine(
            PackFolder.Incoming("ep02"),
            "media",
            "e02_8.jpg" + FileDownload.PartialSuffix
        );
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The link leads the partial file of one picture to that device, so the other downloads
        // can still write normally.
        File.CreateSymbolicLink(full, "/dev/full");

        // Nine of the ten files are requested, and the failing one only once: a full disk is not
        // worth another try.
        Assert.Equal(Files.Length - 1, Download(device));

        Assert.Equal((State.Failed, true), (Job.State, Job.DiskFull));
        Assert.StartsWith("the disk is full", Job.Error);
        Assert.False(Directory.Exists(PackFolder.Incoming("ep02")));
        // The player is told that the disk is full, with the retry wording beside it, and not
        // shown a general failure.
        Assert.Equal(new PackWords(Loc.F("ui.pack.disk_full", 2), Loc.T("ui.pack.retry")), PackWords.Of(2));

        // Clearing the incoming folder removed the link as well as the fetched files, so the
        // second attempt fetches all ten and succeeds.
        Assert.Equal(Files.Length, Download(device));
        Assert.Equal((State.Ready, false), (Job.State, Job.DiskFull));
    }

    [Fact]
    public void Each_other_way_to_fail_has_its_state()
    {
        using var device = new CloudDevice(Backend);
        // No pack was ever published for ep03, so it is unavailable and not failed.
        device.Finish(PackStore.Download("ep03", refresh: false));
        Assert.Equal(State.Unavailable, PackStore.JobOf("ep03")!.State);

        // With a file in place of the pack root no folder can be made there, which counts as a
        // failure of the device and not of the connection.
        File.WriteAllText(PackStore.Root, "a file where the folder should be");
        Download(device);
        Assert.Equal(State.Failed, Job.State);

        Http.Unplugged = true;
        Download(device);
        Assert.Equal((State.NoInternet, "offline"), (Job.State, Job.Error));
    }

    /// <summary>
    /// The hash of a file's content, in the lower-case form the manifests use. It is also part of
    /// the file's address, so tests can pick out the requests for one file by its text.
    /// </summary>
    private static string TagOf(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The pack with every file changed, and still one that loads.</summary>
    private static (string Path, string Text)[] Changed =>
        [
            (EpisodeFile, TestSeason.Episode(2, last: "flag z2")),
            .. Files.Skip(1).Select(file => (file.Path, file.Text + "?")),
        ];

    /// <summary>Starts a download whose files never come, and waits until four of them are under way.</summary>
    private void StallFourFiles(CloudDevice device, bool refresh)
    {
        Backend.Tamper = request =>
            request.Contains("/files/") ? Zelvo.Servers.LocalBackend.NeverAnswer : null;
        device.Run(PackStore.Download("ep02", refresh));
        device.Until(() => Job.State == State.Downloading);
        // Must be off before frames are stepped: the requests never finish, so there is no
        // completed work to wait for.
        device.WaitsForWork = false;
        device.Frames(5);
        // Of the ten files, four are fetched at a time, each with its own partial file.
        Assert.Equal(4, Partials().Length);
    }

    /// <summary>
    /// An unset or empty variable gives the usual value; text that is not a whole number throws.
    /// </summary>
    private static int Number(string variable, int usual) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture)
            : usual;

    private static void CopyTree(string from, string to)
    {
        foreach (var file in LocalSeason.FilesIn(from))
        {
            var target = Path.Combine(to, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, file), target, overwrite: true);
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one that contains data/zv, so the
    /// tests must run from somewhere below it.
    /// </summary>
    private static string ShippedRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "data", "zv")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "data", "zv");
    }

    /// <summary>Every file of the pack as published, and nothing else in the pack folder but its bookkeeping.</summary>
    private static void AssertInstalledWhole((string Path, string Text)[] files)
    {
        Assert.True(PackStore.Has("ep02"));
        Assert.All(files, file => Assert.Equal(file.Text, File.ReadAllText(PackStore.Find(file.Path)!)));
        // Everything but the three bookkeeping files and the set-aside area is compared with the
        // expected list, so a stray partial or incoming file fails the check just as a missing one
        // does.
        var kept = Directory
            .GetFiles(PackStore.Root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(PackStore.Root, path).Replace('\\', '/'))
            .Where(path => path is not ("ep02.done" or "ep02.json" or "hashes.json"))
            .Where(path => !path.StartsWith(".aside/", StringComparison.Ordinal));
        Assert.Equal(files.Select(file => file.Path).Order(), kept.Order());
    }

    /// <summary>
    /// Needs the pack root to exist, since listing a missing folder throws.
    /// </summary>
    private static string[] Partials() =>
        Directory.GetFiles(PackStore.Root, "*.part", SearchOption.AllDirectories);

    private static void AssertNothingHalfDone()
    {
        Assert.Empty(Partials());
        Assert.Equal((false, null), (PackStore.Has("ep02"), PackStore.Find(EpisodeFile)));
    }

    /// <summary>
    /// Insists on success, so a fixture that the backend refuses fails at once and not later as a
    /// puzzling download.
    /// </summary>
    private void Publish(params (string, string)[] files) =>
        Assert.Equal(0, Backend.Operate("publish-pack", "ep02", Backend.Write("pack", files)).Status);

    /// <summary>Returns the number of files requested.</summary>
    private int Download(CloudDevice device, bool refresh = false)
    {
        // The request log covers the whole test, so the count is taken as a difference. Repeated
        // tries for one file count separately.
        var before = RequestsFor("/files/");
        device.Finish(PackStore.Download("ep02", refresh));
        return RequestsFor("/files/") - before;
    }
}
