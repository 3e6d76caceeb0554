namespace Zelvo.Tests;

/// <summary>Flips one bit in a saved file, at bytes spread over the whole of it, and starts.</summary>
public sealed class FlippedBitTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Saved =
    [
        StoreFile,
        "store.backup.db",
        "saves/story-1.json",
        "saves/story-episode.json",
    ];

    private const string StoreFile = "store.db";

    private readonly TempFolder _played = new();

    [Fact]
    public void The_game_starts_at_the_newest_good_state_and_keeps_every_good_copy()
    {
        using var phone = PlayedPhone.Make();
        var cursor = phone.UI.E.S.Cursor;
        phone.Quit().LaunchInGame(entry: null).Quit();
        DataFolder.Copy(Folders.Data, _played.Path);
        Assert.All(Saved, file => Assert.True(File.Exists(_played[file]), file));

        var random = new Random(Effort.Seed);
        var findings = new Findings(output);
        var wentBack = 0;
        foreach (var file in Saved)
        {
            var length = new FileInfo(_played[file]).Length;
            var count = (int)Math.Min(length, Effort.Bytes);
            foreach (var sample in Enumerable.Range(0, count))
            {
                var at = (int)(length * sample / count) + random.Next((int)Math.Max(1, length / count));
                var bit = random.Next(8);
                findings.Try(
                    $"ZV_SEED={Effort.Seed} {file} byte {at} bit {bit}",
                    () => wentBack += Start(phone, file, at, bit, cursor) ? 1 : 0
                );
            }
            output.WriteLine($"{file}: {length} bytes, {count} flipped");
        }
        output.WriteLine($"{wentBack} starts went back to an earlier save, and said so");
        findings.AssertNone();
    }

    public void Dispose() => _played.Dispose();

    /// <returns>Whether the start went back.</returns>
    private bool Start(Phone phone, string file, int at, int bit, string? cursor)
    {
        var bytes = File.ReadAllBytes(_played[file]);
        bytes[at] ^= (byte)(1 << bit);
        using var device = new TempFolder();
        DataFolder.Copy(_played.Path, device.Path);
        File.WriteAllBytes(Path.Combine(device.Path, file), bytes);
        DataFolder.Replace(device.Path);

        phone.LaunchInGame(entry: null);
        var (restored, went) = (phone.UI.Restored, phone.UI.WentBack);
        var now = phone.UI.E.S.Cursor;
        if (went)
            phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
        phone.Quit();
        Store.Close();

        Assert.True(restored, "A new game started.");
        Assert.True(now == cursor || went, $"At {now} in place of {cursor}, and nothing said.");
        // Whatever was damaged, the copies that were good still hold the story, or a newer one that reads.
        foreach (var copy in Saved.Where(copy => copy != StoreFile))
            Assert.Equal(
                cursor,
                CursorIn(Path.Combine(Folders.Data, copy)) ?? (copy == file ? cursor : null)
            );
        Assert.Equal(cursor, CursorIn(Path.Combine(Folders.Data, StoreFile)));
        return went;
    }

    /// <summary>The cursor of the intact story in a saved file, or null.</summary>
    private static string? CursorIn(string file)
    {
        if (!File.Exists(file))
            return null;
        if (file.EndsWith(".json"))
            return SaveSeal.IsIntact(File.ReadAllText(file))
                ? StoryState.FromJson(File.ReadAllText(file))?.Cursor
                : null;
        using var alone = new TempFolder();
        File.Copy(file, alone[StoreFile]);
        Store.Open(alone.Path);
        var text = Store.FindString(PhoneUI.SaveKey);
        Store.Close();
        return SaveSeal.IsIntact(text) ? StoryState.FromJson(text)?.Cursor : null;
    }
}
