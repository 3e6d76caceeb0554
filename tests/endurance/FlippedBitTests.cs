/*
 * Flips single bits in the saved files of a played game and checks that the next start restores
 * the story, or says that it went back. Both tests play once, keep a copy of the data folder in
 * _played, and call Start for each flip. Start puts a damaged copy in place of the data folder,
 * launches, quits, and then reads the cursors back from disk through CursorIn. The phone and the
 * static Store are shared by all attempts, so each has to quit and close before files are
 * compared.
 */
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
    private const int StartSaveFrames = 2;

    /// <summary>The database header: what the engine reads before any page, and what it trusts most.</summary>
    private const int HeaderBytes = 100;

    /// <summary>
    /// The undamaged data folder. Start only reads from it, so flips do not add up.
    /// </summary>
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
            // At most one flip a byte, and none for an empty file, which also keeps the divisions
            // below from meeting a zero.
            var count = (int)Math.Min(length, Effort.Bytes);
            foreach (var sample in Enumerable.Range(0, count))
            {
                // One random byte from each of count equal slices. With 1000 bytes and 6 samples,
                // sample 1 starts at 166 and adds 0 to 165; sample 5 starts at 833 and reaches 998
                // at most, so the index stays inside the file.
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

    [Fact]
    public void Every_bit_of_the_store_header_flipped_leaves_a_game_that_restores_and_saves_the_next_step()
    {
        using var phone = PlayedPhone.Make();
        var cursor = phone.UI.E.S.Cursor;
        // The third gate of the episode, a place to jump to that must differ from the saved
        // cursor, or Start fails.
        var later = phone
            .UI.Loaded.EpNodes["ep02"]
            .Where(id => phone.UI.Ep.Nodes[id].Type == NodeType.Gate)
            .ElementAt(2);
        phone.Quit().LaunchInGame(entry: null).Quit();
        DataFolder.Copy(Folders.Data, _played.Path);

        var findings = new Findings(output);
        var wentBack = 0;
        // All 800 flips are tried, so no seed is needed to repeat one.
        for (var at = 0; at < HeaderBytes; at++)
        for (var bit = 0; bit < 8; bit++)
            findings.Try(
                $"{StoreFile} byte {at} bit {bit}",
                () =>
                {
                    wentBack += Start(phone, StoreFile, at, bit, cursor, later) ? 1 : 0;
                }
            );
        output.WriteLine($"{HeaderBytes * 8} flips, {wentBack} went back to an earlier save and said so");
        findings.AssertNone();
    }

    public void Dispose() => _played.Dispose();

    /// <returns>Whether the start went back.</returns>
    /// <param name="later">Where to go on to after the start, to see that it is saved.</param>
    private bool Start(Phone phone, string file, int at, int bit, string? cursor, string? later = null)
    {
        var bytes = File.ReadAllBytes(_played[file]);
        // Exclusive or turns over just the one bit: for bit 3 the mask is 8, and 0x41 becomes
        // 0x49.
        bytes[at] ^= (byte)(1 << bit);
        using var device = new TempFolder();
        DataFolder.Copy(_played.Path, device.Path);
        File.WriteAllBytes(Path.Combine(device.Path, file), bytes);
        DataFolder.Replace(device.Path);

        phone.LaunchInGame(entry: null);
        // Taken before any further frame runs, so that they tell of the start itself.
        var (restored, went) = (phone.UI.Restored, phone.UI.WentBack);
        var now = phone.UI.E.S.Cursor;
        if (went)
            phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
        // The start writes what it replayed over the damaged slot two frames in, once the first is on screen.
        phone.Frames(StartSaveFrames);
        // What the store should hold at the end: the old cursor, or the new one if the jump below
        // is made. A refused jump leaves the old one here and fails the NotEqual check.
        var (saved, problem) = (cursor, SaveProblem.None);
        if (later is not null && phone.UI.SupportJump(later, "test"))
        {
            phone.Frames(2);
            (saved, problem) = (phone.UI.E.S.Cursor, Store.Problem);
        }
        phone.Quit();
        // CursorIn opens the same static Store on another folder, so this one is closed first.
        Store.Close();

        Assert.True(restored, "A new game started.");
        Assert.True(now == cursor || went, $"At {now} in place of {cursor}, and nothing said.");
        // The store must hold the expected cursor on disk even when the start went back, and no
        // save problem may have been reported.
        Assert.Equal((saved, SaveProblem.None), (CursorIn(Path.Combine(Folders.Data, StoreFile)), problem));
        if (later is not null)
        {
            // The jump has moved the story on, so the other copies are not held to the old cursor.
            Assert.NotEqual(cursor, saved);
            return went;
        }
        // Whatever was damaged, the copies that were good still hold the story, or a newer one that reads.
        foreach (var copy in Saved.Where(copy => copy != StoreFile))
            Assert.Equal(
                cursor,
                CursorIn(Path.Combine(Folders.Data, copy)) ?? (copy == file ? cursor : null)
            );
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
        // The database is copied alone into a folder under the name store.db, since Store opens a
        // folder. This lets the backup be read the same way, and leaves the file being checked
        // untouched.
        using var alone = new TempFolder();
        File.Copy(file, alone[StoreFile]);
        Store.Open(alone.Path);
        var text = Store.FindString(PhoneUI.SaveKey);
        Store.Close();
        return SaveSeal.IsIntact(text) ? StoryState.FromJson(text)?.Cursor : null;
    }
}
