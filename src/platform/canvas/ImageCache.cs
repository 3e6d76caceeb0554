using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Pixels that can be made again, kept under a budget of so many screens of the canvas last drawn, but never more
/// than a limit; the least recently used go first.
/// </summary>
internal sealed class ImageCache<TKey>(float screens, long mostBytes)
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, SKImage Image)>> _entries = [];
    private readonly LinkedList<(TKey Key, SKImage Image)> _byUse = new();
    private long _bytes;

    /// <summary>Whether it holds the key, which leaves the order of use as it was.</summary>
    public bool Contains(TKey key) => _entries.ContainsKey(key);

    public SKImage? Find(TKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return null;
        _byUse.Remove(entry);
        _byUse.AddLast(entry);
        return entry.Value.Image;
    }

    /// <summary>Keeps an image, and frees older ones to make room: none may be held across this call.</summary>
    public SKImage Add(TKey key, SKImage image)
    {
        _bytes += image.Info.BytesSize64;
        var budget = Renderer.CanvasBytes is > 0 and var screen
            ? Math.Min((long)(screens * screen), mostBytes)
            : mostBytes;
        while (_bytes > budget && _byUse.First is { Value: var oldest })
        {
            _byUse.RemoveFirst();
            _entries.Remove(oldest.Key);
            _bytes -= oldest.Image.Info.BytesSize64;
            oldest.Image.Dispose();
        }
        _entries.Add(key, _byUse.AddLast((key, image)));
        return image;
    }
}
