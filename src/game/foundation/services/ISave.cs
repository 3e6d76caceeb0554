namespace Zelvo;

/// <summary>The save slots: the story's progress and the last screen.</summary>
internal interface ISave
{
    /// <summary>Null for a slot that holds nothing.</summary>
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);
}
