using Microsoft.Data.Sqlite;

namespace Zelvo.Tests;

/// <summary>
/// Damages some of the copies of the saved story, in one way, on a device left at one point of play, and starts: the
/// start must land on the most advanced copy that is still intact, say so when that is not the store's own, and the
/// two sessions after it, the first of them killed, must keep every copy that was further on.
/// </summary>
public sealed class StartingCopyTests(ITestOutputHelper output) : IDisposable
{
    private const string StoreFile = "store.db";
    private const string Log = StoreFile + "-wal";
    private const int StartSaveFrames = 2;
    private const int MostSteps = 10_000;

    /// <summary>The copies a start may take the story from; the store's is the slot in the store itself.</summary>
    private static readonly string[] Copies =
    [
        StoreFile,
        "store.backup.db",
        "saves/story-1.json",
        "saves/story-2.json",
        "saves/story-3.json",
        "saves/story-episode.json",
        Cloud,
    ];

    /// <summary>The cloud's kept story, which lives in the store under a key of its own and is damaged apart from it.</summary>
    private const string Cloud = "the cloud's kept story";

    // The story every copy is replayed in to judge how far it has got.
    private static Episode? _story;

    private readonly List<TempFolder> _points = [];
    private int _overwritten;

    private enum Damage
    {
        Emptied,
        OneBit,
        CutShort,
        Folder,

        /// <summary>The store's write-ahead log, whose last steps the store alone does not hold, zeroed.</summary>
        LogZeroed,
    }

    [Fact]
    public void The_start_takes_the_most_advanced_intact_copy_and_the_next_sessions_keep_every_copy_further_on()
    {
        using var phone = PlayedPhone.Make();
        _story = phone.UI.Ep;
        MakePoints(phone);
        var random = new Random(Effort.Seed);
        var cases = (
            from point in Enumerable.Range(0, _points.Count)
            from subset in Enumerable.Range(1, (1 << Copies.Length) - 1)
            from damage in Enum.GetValues<Damage>()
            where damage != Damage.LogZeroed || (subset & 1) == 1
            select (point, subset, damage)
        ).ToList();
        var picked =
            Effort.StartingCopies == 0
                ? cases
                : [.. cases.OrderBy(_ => random.Next()).Take(Effort.StartingCopies)];

        foreach (var (i, point) in _points.Index())
            output.WriteLine(
                $"point {i}: {string.Join(", ", ProgressOfCopies(point.Path).Select(copy => $"{copy.Key} {copy.Value}"))}"
            );
        var findings = new Findings(output);
        var (landed, wentBack) = (0, 0);
        foreach (var (point, subset, damage) in picked)
        {
            var damaged = Copies.Where((_, i) => (subset & (1 << i)) != 0).ToList();
            findings.Try(
                $"ZV_SEED={Effort.Seed} point {point}, {damage}: {string.Join(", ", damaged)}",
                () =>
                {
                    wentBack += Start(phone, _points[point].Path, damaged, damage, random) ? 1 : 0;
                    landed++;
                }
            );
        }
        output.WriteLine(
            $"ZV_SEED={Effort.Seed}: {picked.Count} damages tried, {landed} starts on the newest intact copy "
                + $"({wentBack} said so), {_overwritten} copies overwritten by less progress"
        );
        findings.AssertNone();
    }

    /// <summary>A step back that the player asked for is not undone by the copies kept of the story further on.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_of_the_episode_or_of_the_story_stays_after_the_next_start(bool episode)
    {
        using var phone = PlayedPhone.Make();
        var gate = phone
            .UI.Loaded.EpNodes["ep02"]
            .Where(id => phone.UI.Ep.Nodes[id].Type == NodeType.Gate)
            .ElementAt(3);
        phone.Quit().LaunchInGame(entry: null);
        Assert.True(phone.UI.E.TryJumpTo(gate, MostSteps));
        phone.UI.SaveStory();
        phone.Quit().LaunchInGame(entry: null);
        phone.Frames(StartSaveFrames);

        var ahead = CloudSave.ProgressOf(phone.UI.E.S);
        var before = phone.UI;
        if (episode)
            EpisodeRestart.Restart(phone.UI, "ep02");
        else
            phone.UI.ResetAll();
        phone.Until(() => PhoneUI.I is { } now && now != before);
        phone.Frames(StartSaveFrames);
        var (cursor, progress) = (phone.UI.E.S.Cursor, CloudSave.ProgressOf(phone.UI.E.S));
        Assert.True(progress < ahead, $"No step back from {ahead}.");
        phone.Quit().LaunchInGame(entry: null);

        Assert.Equal(
            (cursor, progress, false),
            (phone.UI.E.S.Cursor, CloudSave.ProgressOf(phone.UI.E.S), phone.UI.WentBack)
        );
    }

    public void Dispose() => _points.ForEach(point => point.Dispose());

    /// <summary>
    /// Devices left at points of play whose copies differ: all of one state after a clean quit; then played on and
    /// killed, so that the backup is behind; and once more, so that each session's copy is of another state. Each
    /// killed one comes twice: with the store's last steps in its write-ahead log, and taken into the store. The last
    /// crossed into the next episode after its clean quit.
    /// </summary>
    private void MakePoints(Phone phone)
    {
        var gates = phone
            .UI.Loaded.EpNodes["ep02"]
            .Where(id => phone.UI.Ep.Nodes[id].Type == NodeType.Gate)
            .ToList();
        phone.Quit().LaunchInGame(entry: null);
        phone.Frames(StartSaveFrames);
        phone.Quit();
        _points.Add(Snapshot());
        foreach (var gate in gates.Skip(2).Take(2))
        {
            // Each goes on from the last killed one as it was left.
            DataFolder.Replace(_points[^(_points.Count > 1 ? 2 : 1)].Path);
            var killed = PlayOnAndKill(phone.LaunchInGame(entry: null), gate);
            _points.Add(killed);
            _points.Add(Checkpointed(killed));
        }
        AddLinesOnAtEqualChoices(phone, _points[^2]);
        AddIntoTheNextEpisode(phone, gates[0]);
    }

    /// <summary>
    /// A killed device whose store was left a few lines behind its own session's copy, at as many choices, as a
    /// store from another kill of the same play puts it; the cloud keeps the copy further on as well.
    /// </summary>
    private void AddLinesOnAtEqualChoices(Phone phone, TempFolder behind)
    {
        DataFolder.Replace(behind.Path);
        phone.LaunchInGame(entry: null).Frames(StartSaveFrames);
        var (choices, lines) = (phone.UI.E.S.Choices.Count, phone.UI.E.Transcript.Count);
        var on = phone.UI.E.S.Cursor;
        for (var step = 0; step < 4 && phone.UI.Ep.Node(on) is { Options.Count: 0, Next: { } next }; step++)
            on = next;
        Assert.True(phone.UI.E.TryJumpTo(on!, MostSteps), on);
        Assert.Equal(choices, phone.UI.E.S.Choices.Count);
        Assert.True(phone.UI.E.Transcript.Count > lines, "The story did not go on without a choice.");
        phone.UI.SaveStory();
        Prefs.Save();
        using var killed = Snapshot();
        var ahead = Checkpointed(killed);
        phone.Quit();
        foreach (var file in new[] { StoreFile, Log, StoreFile + "-shm" })
            if (File.Exists(behind[file]))
                File.Copy(behind[file], ahead[file], overwrite: true);
            else
                File.Delete(ahead[file]);
        using (var database = Connected(ahead[StoreFile]))
            Execute(
                database,
                "REPLACE INTO entries VALUES (?1, ?2)",
                CloudSave.KeptStoryKey,
                File.ReadAllText(ahead["saves/story-1.json"])
            );
        _points.Add(ahead);
    }

    /// <summary>
    /// A device quit cleanly near the end of the first episode, then played into the second and killed: the start
    /// of the episode is then further on than the good copy.
    /// </summary>
    private void AddIntoTheNextEpisode(Phone phone, string inSecond)
    {
        using (var empty = new TempFolder())
            DataFolder.Replace(empty.Path);
        phone.LaunchInGame(entry: null);
        var lastGate = phone
            .UI.Loaded.EpNodes["ep01"]
            .Last(id => phone.UI.Ep.Nodes[id].Type == NodeType.Gate);
        Assert.True(phone.UI.E.TryJumpTo(lastGate, MostSteps), lastGate);
        phone.UI.SaveStory();
        phone.Frames(StartSaveFrames);
        _points.Add(PlayOnAndKill(phone.Quit().LaunchInGame(entry: null), inSecond));
    }

    /// <summary>Plays on from a start to a node, and leaves the device as a kill there would.</summary>
    private static TempFolder PlayOnAndKill(Phone phone, string node)
    {
        phone.Frames(StartSaveFrames);
        Assert.True(phone.UI.E.TryJumpTo(node, MostSteps), node);
        phone.UI.SaveStory();
        Prefs.Save();
        var killed = Snapshot();
        phone.Quit();
        return killed;
    }

    /// <summary>A copy of a killed device whose store had taken in its write-ahead log, as a long session's has.</summary>
    private static TempFolder Checkpointed(TempFolder killed)
    {
        var copy = new TempFolder();
        DataFolder.Copy(killed.Path, copy.Path);
        using (var database = Connected(copy[StoreFile]))
            Execute(database, "PRAGMA wal_checkpoint(TRUNCATE)");
        return copy;
    }

    private static SqliteConnection Connected(string file)
    {
        var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        return database;
    }

    private static object? Execute(SqliteConnection database, string sql, params object?[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (i, value) in values.Index())
            command.Parameters.AddWithValue($"?{i + 1}", value ?? DBNull.Value);
        return command.ExecuteScalar();
    }

    /// <returns>Whether the start said it went back.</returns>
    private bool Start(Phone phone, string point, List<string> damaged, Damage damage, Random random)
    {
        using var device = new TempFolder();
        DataFolder.Copy(point, device.Path);
        // Writing into the store takes its log in, so the cloud's copy is damaged before the store's own damage.
        if (damaged.Remove(Cloud))
            SpoilCloud(device[StoreFile], damage, random);
        foreach (var copy in damaged)
            Spoil(
                device[copy],
                copy == StoreFile ? damage
                    : damage == Damage.LogZeroed ? Damage.OneBit
                    : damage,
                random
            );
        var before = ProgressOfCopies(device.Path);
        var newest = before.Values.Max();
        Store.Close();

        DataFolder.Replace(device.Path);
        phone.LaunchInGame(entry: null);
        var (restored, went, progress) = (phone.UI.Restored, phone.UI.WentBack, Lines(phone.UI.E.S.ToJson()));
        if (went)
            phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
        phone.Frames(StartSaveFrames);

        // The first session after it is killed, the second ends cleanly.
        using var killed = Snapshot();
        phone.Quit();
        // Whatever was in the store's place is set aside at once: the store saves, and its backup follows it.
        var saved = (ProgressOf(killed[StoreFile]), ProgressOf(killed["store.backup.db"]));
        DataFolder.Replace(killed.Path);
        phone.LaunchInGame(entry: null);
        phone.Frames(StartSaveFrames);
        var second = Lines(phone.UI.E.S.ToJson());
        phone.Quit().LaunchInGame(entry: null);
        phone.Frames(StartSaveFrames);
        var third = Lines(phone.UI.E.S.ToJson());
        phone.Quit();
        using var after = Snapshot();
        Store.Close();

        var kept = ProgressOfCopies(after.Path);
        var held = Directory
            .GetFiles(Path.Combine(after.Path, "saves"))
            .Select(file => ProgressOf(file))
            .Append(kept.Values.Max())
            .Max();
        _overwritten += before.Count(copy => kept[copy.Key] < copy.Value && held < copy.Value);

        // With no intact copy left a new game begins, which the sessions after it go on with.
        Assert.Equal(newest > 0, restored);
        Assert.Equal(newest > 0 ? newest : progress, progress);
        Assert.True(went || before[StoreFile] == newest, "Went back, and said nothing.");
        Assert.True(
            second >= progress && third >= second,
            $"Went back from {progress} to {second}, then {third}."
        );
        Assert.True(held >= newest, $"Nothing holds {newest} any more.");
        Assert.Equal((progress, newest > 0 ? progress : saved.Item2), saved);
        Assert.Equal((third, third), (kept[StoreFile], kept["store.backup.db"]));
        return went;
    }

    private static TempFolder Snapshot()
    {
        var snapshot = new TempFolder();
        DataFolder.Copy(Folders.Data, snapshot.Path);
        return snapshot;
    }

    private static void Spoil(string file, Damage damage, Random random)
    {
        if (damage == Damage.LogZeroed)
        {
            if (File.Exists(file + "-wal"))
                File.WriteAllBytes(file + "-wal", new byte[new FileInfo(file + "-wal").Length]);
            return;
        }
        if (!File.Exists(file))
            return;
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case Damage.Emptied:
                File.WriteAllBytes(file, []);
                break;
            case Damage.OneBit:
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(file, bytes);
                break;
            case Damage.CutShort:
                File.WriteAllBytes(file, bytes[..(int)(bytes.Length * random.Range(0.1f, 0.9f))]);
                break;
            case Damage.Folder:
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
        }
    }

    /// <summary>The cloud's copy, its text spoilt in the store as the damage would spoil a file.</summary>
    private static void SpoilCloud(string store, Damage damage, Random random)
    {
        if (!File.Exists(store))
            return;
        using var database = Connected(store);
        if (
            Execute(database, "SELECT value FROM entries WHERE key = ?1", CloudSave.KeptStoryKey)
            is not string text
        )
            return;
        var spoilt = damage switch
        {
            Damage.Emptied or Damage.Folder => "",
            Damage.CutShort => text[..(int)(text.Length * random.Range(0.1f, 0.9f))],
            _ => Flipped(text, random.Next(text.Length), random.Next(7)),
        };
        Execute(database, "REPLACE INTO entries VALUES (?1, ?2)", CloudSave.KeptStoryKey, spoilt);
    }

    private static string Flipped(string text, int at, int bit) =>
        string.Concat(text.AsSpan(0, at), ((char)(text[at] ^ (1 << bit))).ToString(), text.AsSpan(at + 1));

    /// <summary>How far the intact story in each copy on a device has got; 0 where there is none.</summary>
    private static Dictionary<string, int> ProgressOfCopies(string device) =>
        Copies.ToDictionary(
            copy => copy,
            copy =>
                copy == Cloud
                    ? ProgressOf(Path.Combine(device, StoreFile), CloudSave.KeptStoryKey)
                    : ProgressOf(Path.Combine(device, copy))
        );

    private static int ProgressOf(string file, string key = PhoneUI.SaveKey)
    {
        if (!File.Exists(file))
            return 0;
        if (file.EndsWith(".json", StringComparison.Ordinal))
            return Lines(File.ReadAllText(file));
        using var alone = new TempFolder();
        File.Copy(file, alone[StoreFile]);
        if (File.Exists(file + "-wal"))
            File.Copy(file + "-wal", alone[Log]);
        Store.Open(alone.Path);
        var text = Store.FindString(key);
        Store.Close();
        return Lines(text);
    }

    /// <summary>
    /// How far a copy has got, judged apart from the game's own weighing: the lines its replay shows, in a story of
    /// its own; 0 for one that is not intact or does not replay.
    /// </summary>
    private static int Lines(string? text)
    {
        if (!SaveSeal.IsIntact(text) || StoryState.FromJson(text) is not { } state)
            return 0;
        var engine = new StoryEngine(_story!);
        try
        {
            return engine.Restore(state) ? engine.Transcript.Count : 0;
        }
        catch (Exception fault)
            when (fault is FormatException or InvalidOperationException or ArgumentException)
        {
            return 0;
        }
    }
}
