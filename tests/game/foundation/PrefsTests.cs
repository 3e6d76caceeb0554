/*
 * Checks Prefs, which writes to Store and keeps an index of keys. A restart is played by
 * MainLoop.Reset and a second Store.Open on the same folder. Freezing is tested by looking into
 * Store directly.
 */
namespace Zelvo.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Values_and_the_index_survive_a_restart()
    {
        var folder = Folders.Data;
        Store.Open(folder);
        Assert.Equal(28, Prefs.Keys.Count);
        Prefs.SetInt("zv.count", 3);
        Prefs.SetFloat("zv.gone", 0.5f);
        Prefs.DeleteKey("zv.gone");
        Prefs.Remember(Prefs.IdxKey);
        new PrefsSave().Set("zv.slot", "text");

        MainLoop.Reset();
        Store.Open(folder);

        // The first 28 keys were there before any write. A deleted key stays in the index, and the
        // index never lists itself.
        Assert.Equal(["zv.count", "zv.gone", "zv.slot"], Prefs.Keys.Skip(28));
        Assert.Equal(3, Store.GetInt("zv.count"));
        Assert.Equal("text", new PrefsSave().Get("zv.slot"));
        Assert.Null(new PrefsSave().Get("zv.gone"));
    }

    [Fact]
    public void While_frozen_only_a_restore_can_reach_the_store()
    {
        Prefs.SetInt("zv.kept", 1);
        Prefs.Frozen = true;

        Prefs.SetString("zv.late", "x");
        Prefs.DeleteKey("zv.kept");
        Prefs.Save();
        Assert.False(Store.HasKey("zv.late") || Store.HasKey(Prefs.IdxKey));
        Assert.True(Store.HasKey("zv.kept"));

        // Remember and SaveIndexNow get through the freeze, unlike Save above.
        Prefs.Remember("zv.restored");
        Prefs.SaveIndexNow();
        Assert.EndsWith("\nzv.kept\nzv.restored", Store.GetString(Prefs.IdxKey));
    }
}
