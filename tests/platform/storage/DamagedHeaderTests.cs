/*
 * Shows that a single wrong bit in the header costs at most the newest state and never goes
 * unnoticed. The test first plays two sessions to get a store file with "newest" and a good copy
 * with "older". It then writes those files to a fresh folder for each flip, opens the store, saves
 * a further step and opens it again to read that back. Failures are gathered and reported together
 * at the end.
 */
using Xunit.Abstractions;
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

/// <summary>Flips every bit of the store's database header, one at a time, and starts on what is left.</summary>
public sealed class DamagedHeaderTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// An SQLite database file begins with a header of 100 bytes, which makes 800 flips.
    /// </summary>
    private const int HeaderBytes = 100;

    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();

    [Fact]
    public void Every_flipped_header_bit_leaves_a_store_that_reads_the_newest_good_state_and_saves_the_next_step()
    {
        Store.Open(_folder.Path);
        Store.SetString("story", "older");
        Store.KeepGoodCopy();
        Store.Close();
        // Read now, because the second session may replace the copy.
        var older = File.ReadAllBytes(_folder["store.backup.db"]);
        Store.Open(_folder.Path);
        Store.SetString("story", "newest");
        Store.SetInt("coins", 40);
        Store.Close();
        var played = Directory
            .GetFiles(_folder.Path)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        // The good copy is the one the game last found whole, which need not be the newest.
        played["store.backup.db"] = older;
        // With no log left beside it, store.db holds the whole newest state, and no second file
        // can make up for the flipped bit.
        Assert.DoesNotContain("store.db-wal", played.Keys);

        var (newest, wentBack, wrong) = (0, 0, new List<string>());
        for (var at = 0; at < HeaderBytes; at++)
        for (var bit = 0; bit < 8; bit++)
        {
            using var device = new TempFolder();
            foreach (var (name, bytes) in played)
                File.WriteAllBytes(device[name], bytes);
            // OpenWrite does not shorten the file, so writing one byte leaves the rest as it was.
            using (var store = File.OpenWrite(device[StoreFile.FileName]))
            {
                store.Position = at;
                // The exclusive or turns over just one bit: at byte 0, which is "S" or 0x53, bit 0
                // gives 0x52.
                store.WriteByte((byte)(played[StoreFile.FileName][at] ^ (1 << bit)));
            }

            Store.Open(device.Path);
            var story = Store.GetString("story");
            var went = Store.WentBack;
            Store.SetString("story", "next");
            Store.Flush();
            // Taken before the store is opened again, so that it tells of this flush.
            var problem = Store.Problem;
            Store.Open(device.Path);
            var saved = Store.GetString("story");
            Store.Close();

            (newest, wentBack) = (newest + (story == "newest" ? 1 : 0), wentBack + (went ? 1 : 0));
            // Reading "older" is accepted only if the store says it went back. Whichever state was
            // read, the next step must be saved without a problem and read back.
            if (
                !(story == "newest" || (story == "older" && went))
                || problem != SaveProblem.None
                || saved != "next"
            )
                wrong.Add(
                    $"byte {at} bit {bit}: read {story}, went back {went}, {problem}, then read {saved}"
                );
        }

        output.WriteLine(
            $"{HeaderBytes * 8} flips: {newest} kept the newest state, {wentBack} went back and said so"
        );
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }
}
