/*
 * Damages files of the shipped content, starts the game on them as a separate process, and checks
 * that it finishes its tour or ends with status 1 while the saved story stays readable. The test
 * plays a game to get a save, pairs groups of files with a harm, and runs each pair through Start
 * inside Findings, so that one failure does not stop the rest. All cases draw from one Random, so
 * the junk a case gets depends on those run before it.
 */
namespace Zelvo.Tests;

/// <summary>Each start is a process of its own, since pictures and sounds stay decoded for as long as one lives.</summary>
public sealed class DamagedFileTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Random _random = new(Effort.Seed);

    [Fact]
    public void The_game_starts_or_names_the_unusable_file_and_the_save_survives()
    {
        var save = PlayedFolder();
        // Sorted, because a directory listing has no promised order and the seed must harm the
        // same files in the same way. One by one, each kind is cut short and turned to junk, but
        // only a .json kind is also emptied or misshapen.
        var files = Directory
            .GetFiles(Folders.Content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folders.Content, file))
            .Order()
            .ToArray();
        (string Kind, string[] Files, Harm Harm)[] cases = Effort.OneByOne
            ?
            [
                .. from kind in files.GroupBy(KindOf)
                from harm in Enum.GetValues<Harm>()
                where harm is Harm.CutShort or Harm.Junk || kind.Key.EndsWith(".json")
                select (kind.Key, kind.ToArray(), harm),
            ]
            :
            [
                ("the story", [.. files.Where(IsStory)], Harm.Junk),
                ("all but the story", [.. files.Where(file => !IsStory(file))], Harm.CutShort),
            ];

        var findings = new Findings(output);
        foreach (var (kind, damaged, harm) in cases)
            findings.Try($"ZV_SEED={Effort.Seed} {harm} {kind}", () => Start(save, damaged, harm));
        findings.AssertNone();
    }

    public void Dispose() => _folder.Dispose();

    private static bool IsStory(string file) => file.Contains("/ep0") || file.Contains("/config/");

    /// <summary>Every table and document is a kind of its own; media are told apart by folder and format.</summary>
    private static string KindOf(string file) =>
        Path.GetExtension(file) is ".json" or ".tsv"
            ? file
            : $"{string.Join('/', file.Split('/').SkipLast(1).Take(file.StartsWith("cast") ? 2 : 3))}/*{Path.GetExtension(file)}";

    private string PlayedFolder()
    {
        using var phone = PlayedPhone.Make();
        var cursor = phone.UI.E.S.Cursor!;
        phone.Quit();
        File.Copy(Path.Combine(Folders.Data, "store.backup.db"), _folder["store.db"]);
        return cursor;
    }

    private void Start(string cursor, string[] damaged, Harm harm)
    {
        using var device = new TempFolder();
        var changes = damaged.ToDictionary(
            file => file,
            byte[]? (file) => harm.Done(File.ReadAllBytes(Path.Combine(Folders.Content, file)), _random)
        );
        File.Copy(_folder["store.db"], device["store.db"]);
        // Declared after the folder, so it is disposed first: the process is dead before its data
        // is deleted.
        using var game = new GameProcess(
            device.Path,
            ContentOverlay.Make(Folders.Content, changes, device["content"]),
            nameof(Tour)
        );

        // Read to the end before ExitStatus is asked for, since a full pipe would leave the
        // process and this test waiting for each other.
        var log = string.Join('\n', game.Lines());

        Assert.False(log.Contains("exception: "), log);
        Assert.True(log.Contains(Tour.Done) || game.ExitStatus == 1, log);
        // A clean exit need not name a file, unless only story files were harmed and the first is
        // not a ".de." one.
        if (game.ExitStatus != 0 || damaged.All(IsStory) && !damaged[0].Contains(".de."))
            Assert.True(damaged.Select(Path.GetFileName).Any(log.Contains!), $"No file is named:\n{log}");
        Store.Open(device.Path);
        Assert.Equal(cursor, StoryState.FromJson(Store.GetString(PhoneUI.SaveKey))?.Cursor);
        Store.Close();
    }
}
