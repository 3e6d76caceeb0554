using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Pixels that can be made again, kept under a budget of so many screens of the canvas last drawn, but never more
/// than a limit; the least recently used go first, and what is not asked for a while goes anyway.
/// </summary>
internal sealed class ImageCache<TKey>(float screens, long mostBytes)
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _byUse = new();
    private long _bytes;

    public long Bytes => _bytes;

    /// <summary>Whether it holds the key, which leaves the order of use as it was.</summary>
    public bool Contains(TKey key) => _entries.ContainsKey(key);

    public SKImage? Find(TKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return null;
        _byUse.Remove(entry);
        entry.Value.UsedAt = FrameClock.Now;
        _byUse.AddLast(entry);
        return entry.Value.Image;
    }

    /// <summary>Keeps an image, and frees older ones to make room: none may be held across this call.</summary>
    /// <param name="ahead">Whether it is made before it is wanted, and so kept, budget allowing, until it is asked for.</param>
    public SKImage Add(TKey key, SKImage image, bool ahead = false)
    {
        _bytes += image.Info.BytesSize64;
        var budget = Renderer.CanvasBytes is > 0 and var screen
            ? Math.Min((long)(screens * screen), mostBytes)
            : mostBytes;
        while (_bytes > budget && _byUse.First is not null)
            RemoveOldest();
        var usedAt = ahead ? double.PositiveInfinity : FrameClock.Now;
        _entries.Add(key, _byUse.AddLast(new Entry(key, image) { UsedAt = usedAt }));
        return image;
    }

    /// <summary>
    /// Frees what was last asked for before a time, the longest unused first, but no more than so many: what the screens
    /// in use draw is asked for in every frame.
    /// </summary>
    public void FreeUnusedSince(double time, int most = int.MaxValue)
    {
        for (var entry = _byUse.First; entry is not null && most > 0; )
        {
            var next = entry.Next;
            if (entry.Value.UsedAt < time)
            {
                Remove(entry);
                most--;
            }
            entry = next;
        }
    }

    private void RemoveOldest() => Remove(_byUse.First!);

    private void Remove(LinkedListNode<Entry> node)
    {
        _byUse.Remove(node);
        _entries.Remove(node.Value.Key);
        _bytes -= node.Value.Image.Info.BytesSize64;
        node.Value.Image.Dispose();
    }

    private sealed class Entry(TKey key, SKImage image)
    {
        public TKey Key => key;

        public SKImage Image => image;

        public double UsedAt { get; set; }
    }
}
