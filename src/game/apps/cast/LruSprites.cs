namespace Zelvo;

/// <summary>
/// Keeps the pictures used last. Dropping one only lets go of it, so a picture stays good for as long as a widget
/// shows it.
/// </summary>
internal sealed class LruSprites(int cap)
{
    // The least recently used comes first.
    private readonly OrderedDictionary<string, Sprite> _order = [];

    public static Sprite? Load(string path) =>
        Media.ReadBytes(path) is { } file && Texture.Decode(file) is { } texture ? new(texture) : null;

    public Sprite? Get(string key) => _order.TryGetValue(key, out var sprite) ? Put(key, sprite) : null;

    /// <summary>Returns what it was given; a miss is not kept.</summary>
    public Sprite? Put(string key, Sprite? sprite)
    {
        if (sprite is null)
            return null;

        _order.Remove(key);
        _order.Add(key, sprite);
        if (_order.Count > cap)
            _order.RemoveAt(0);
        return sprite;
    }
}
