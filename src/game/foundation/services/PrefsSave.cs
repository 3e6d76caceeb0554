namespace Zelvo;

/// <summary>Save slots in the key-value store, flushed on every change.</summary>
internal sealed class PrefsSave : ISave
{
    public string? Get(string key) => Store.FindString(key);

    public void Set(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }

    public void Delete(string key)
    {
        Prefs.DeleteKey(key);
        Prefs.Save();
    }
}
