/*
 * Takes the static Store through restarts, kills, damaged files and disks that refuse to write,
 * and checks which values survive and what it reports. Opening the folder again plays the part of
 * a restart. A kill is played by copying the files while the store is still open, so that only
 * what had reached the disk is carried over. FailingDisk makes chosen disk operations fail for as
 * long as it is in use. Since the store is static, the constructor must point it at this test's
 * own folder.
 */
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly UiDriver _driver = new();
    private readonly TempFolder _folder = new();

    public StoreTests() => Store.Open(_folder.Path);

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        Store.SetString("text", "7");
        Store.SetString("odd ' key", "a\0b 😀");
        Store.SetInt("int", int.MinValue);
        Store.SetFloat("whole", 3);
        Store.SetFloat("nan", float.NaN);
        Store.SetInt("gone", 1);
        // "gone" is on disk before it is deleted. No flush follows the deletion, so opening the
        // store again has to save it first.
        Store.Flush();
        Store.DeleteKey("gone");
        Store.Open(_folder.Path);

        // A value is found only under the type it was set with. The text "7" is not read as a
        // number, and the whole float 3 is not read as an int, so both give the default -1.
        Assert.Equal(("7", -1), (Store.GetString("text"), Store.GetInt("text", -1)));
        Assert.Equal("a\0b 😀", Store.GetString("odd ' key"));
        Assert.Equal((int.MinValue, -1f), (Store.GetInt("int"), Store.GetFloat("int", -1)));
        Assert.Equal((3f, -1), (Store.GetFloat("whole"), Store.GetInt("whole", -1)));
        Assert.Equal(float.NaN, Store.GetFloat("nan"));
        Assert.False(Store.HasKey("gone"));
    }

    [Fact]
    public void A_kill_leaves_the_last_flush()
    {
        Store.SetInt("step", 1);
        Store.Flush();
        // This is not flushed, so the files copied below still say 1. Losing it is not damage, and
        // WentBack stays false.
        Store.SetInt("step", 2);
        using var killed = new TempFolder();
        foreach (var file in Directory.GetFiles(_folder.Path))
            File.Copy(file, killed[Path.GetFileName(file)]);

        Store.Open(killed.Path);
        Assert.Equal((1, false), (Store.GetInt("step"), Store.WentBack));
        Store.Close();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(4000)]
    public void A_log_cut_short_by_a_stop_is_noticed_at_the_next_start(int bytesCut)
    {
        for (var step = 1; step <= 3; step++)
        {
            // Each flush writes a text of its own length, 3000, 6000 or 9000, so the length read
            // later tells which flush it came from.
            Store.SetString("step", new string('x', 3000 * step));
            Store.Flush();
        }
        // Copied while the store is open, because the log file is needed with the flushes still in
        // it.
        using var killed = new TempFolder();
        foreach (var file in Directory.GetFiles(_folder.Path))
            File.Copy(file, killed[Path.GetFileName(file)]);
        var log = killed["store.db-wal"];
        File.WriteAllBytes(log, File.ReadAllBytes(log)[..^bytesCut]);

        Store.Open(killed.Path);
        Assert.True(Store.WentBack);
        // The cut spoils the end of the log, so the last flush can't be read whole. An earlier one
        // or nothing at all may come back, but no mixture, and even one missing byte must be
        // noticed.
        Assert.True(Store.GetString("step").Length is 0 or 3000 or 6000);
        Store.Close();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_damaged_store_is_set_aside_for_the_last_good_copy(int bytesLeft)
    {
        Store.SetInt("step", 1);
        Store.KeepGoodCopy();
        Store.Close();
        // The lengths stand for an empty file, one cut inside the 100-byte header, and one cut
        // after it.
        var damaged = File.ReadAllBytes(_folder[StoreFile.FileName])[..bytesLeft];
        File.WriteAllBytes(_folder[StoreFile.FileName], damaged);

        Store.Open(_folder.Path);
        Assert.Equal((1, true, false), (Store.GetInt("step"), Store.WentBack, Store.Lost));
        // The damaged file is kept byte for byte under a new name rather than overwritten.
        Assert.Equal(damaged, File.ReadAllBytes(_folder["store.db.damaged-1"]));
        Assert.Contains(_driver.Logged, line => line.Kind == LogKind.Warning);

        // The restored store has to accept writes again, not just be readable.
        Store.SetInt("step", 2);
        Store.Open(_folder.Path);
        Assert.Equal(2, Store.GetInt("step"));
    }

    [Fact]
    public void Only_the_newest_few_damaged_stores_are_kept()
    {
        Store.Close();
        for (var time = 1; time <= 8; time++)
        {
            File.WriteAllText(_folder[StoreFile.FileName], $"damaged {time}");
            Store.Open(_folder.Path);
            Store.Close();
        }

        var kept = Directory.GetFiles(_folder.Path, "store.db.damaged-*").Order().Select(File.ReadAllText);
        // Of eight damaged stores the last six remain, numbers 3 to 8. They are compared by
        // content, and single digits sort correctly as text.
        Assert.Equal(Enumerable.Range(3, 6).Select(time => $"damaged {time}"), kept.Order());
    }

    [Fact]
    public void Only_a_store_the_game_found_whole_becomes_the_copy_to_go_back_to()
    {
        Store.SetInt("step", 1);
        Store.KeepGoodCopy();
        Store.Open(_folder.Path);
        Store.SetInt("step", 2);
        // Step 2 is saved, but KeepGoodCopy is not called after it, so going back must give step
        // 1.
        Store.Close();
        File.WriteAllBytes(_folder[StoreFile.FileName], [1, 2, 3]);

        Store.Open(_folder.Path);
        Assert.Equal(1, Store.GetInt("step"));
    }

    [Fact]
    public void Writes_that_fail_are_tried_on_later_flushes_and_then_written_whole()
    {
        Store.SetInt("kept", 1);
        Store.Flush();
        // Every disk operation fails from the first one on, until the block ends.
        using (var disk = new FailingDisk(at: 1, onwards: true))
        {
            foreach (var step in new[] { 1, 2, 3 })
            {
                Store.SetInt("step", step);
                Store.Flush();
                Assert.Equal(SaveProblem.DiskFull, Store.Problem);
            }
            Store.DeleteKey("kept");
            // One failed attempt for each flush makes three. The deletion is only remembered and
            // does not touch the disk.
            Assert.Equal(3, disk.Failed);
        }
        Store.SetString("later", "x");
        // This one flush has to bring everything held back to the disk: the last step, the
        // deletion and the new text.
        Store.Flush();
        Assert.Equal(SaveProblem.None, Store.Problem);

        Store.Open(_folder.Path);
        Assert.Equal((3, "x", false), (Store.GetInt("step"), Store.GetString("later"), Store.HasKey("kept")));
    }

    [Fact]
    public void A_store_that_could_not_be_opened_for_writing_is_written_whole_once_it_can()
    {
        Store.SetInt("before", 1);
        Store.Close();
        // Only the first operation fails, which is the connection made by Open. The saved value
        // can be read all the same, and the problem is reported.
        using (var disk = new FailingDisk(at: 1))
        {
            Store.Open(_folder.Path);
            Assert.Equal(["connect store.db"], disk.Operations);
        }
        Assert.Equal((1, SaveProblem.DiskFull), (Store.GetInt("before"), Store.Problem));

        Store.SetInt("after", 2);
        Store.Flush();
        Assert.Equal(SaveProblem.None, Store.Problem);
        Store.Open(_folder.Path);
        Assert.Equal((1, 2), (Store.GetInt("before"), Store.GetInt("after")));
    }

    [Fact]
    public void With_nowhere_to_write_it_warns_and_plays_on()
    {
        // A folder can't be made beneath a plain file, so this path can't be written to whatever
        // the user's rights.
        File.WriteAllText(_folder["file"], "");
        Store.Open(_folder["file/folder"]);
        Store.SetInt("step", 1);
        Store.Flush();

        Assert.Equal(1, Store.GetInt("step"));
        // Opening and flushing both meet the problem, but only one warning is logged.
        Assert.Single(_driver.Logged, line => line.Kind == LogKind.Warning);
        Assert.NotEqual(SaveProblem.None, Store.Problem);
    }

    /// <summary>
    /// Names are given without their extension. A mere beginning such as "hus" finds nothing, nor
    /// does a path that climbs out of the folder. GetFileName passes null through, so one assertion
    /// serves both outcomes.
    /// </summary>
    [Theory]
    [InlineData("Music/hush", "hush.ogg")]
    [InlineData("Music/hus", null)]
    [InlineData("Nowhere/hush", null)]
    [InlineData("../zv/media/media_index", null)]
    public void Resources_are_found_by_whole_name_and_only_in_their_folder(string name, string? file) =>
        Assert.Equal(file, Path.GetFileName(Folders.Resource(name)));

    public void Dispose()
    {
        _driver.Dispose();
        _folder.Dispose();
    }
}
