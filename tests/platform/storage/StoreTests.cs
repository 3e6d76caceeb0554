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
        Store.Flush();
        Store.DeleteKey("gone");
        Store.Open(_folder.Path);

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
        Store.SetInt("step", 2);
        using var killed = new TempFolder();
        foreach (var file in Directory.GetFiles(_folder.Path))
            File.Copy(file, killed[Path.GetFileName(file)]);

        Store.Open(killed.Path);
        Assert.Equal(1, Store.GetInt("step"));
        Store.Close();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_damaged_store_is_set_aside_for_the_last_good_copy(int bytesLeft)
    {
        Store.SetInt("step", 1);
        Store.Close();
        var damaged = File.ReadAllBytes(_folder[StoreFile.FileName])[..bytesLeft];
        File.WriteAllBytes(_folder[StoreFile.FileName], damaged);

        Store.Open(_folder.Path);
        Assert.Equal(1, Store.GetInt("step"));
        Assert.Equal(damaged, File.ReadAllBytes(_folder["store.db.damaged-1"]));
        Assert.Contains(_driver.Logged, line => line.Kind == LogKind.Warning);

        Store.SetInt("step", 2);
        Store.Open(_folder.Path);
        Assert.Equal(2, Store.GetInt("step"));
    }

    [Fact]
    public void With_nowhere_to_write_it_warns_and_plays_on()
    {
        File.WriteAllText(_folder["file"], "");
        Store.Open(_folder["file/folder"]);
        Store.SetInt("step", 1);
        Store.Flush();

        Assert.Equal(1, Store.GetInt("step"));
        Assert.Single(_driver.Logged, line => line.Kind == LogKind.Warning);
    }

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
