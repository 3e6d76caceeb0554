namespace Zelvo;

// Which items have a row, and the pool the rows come from.
internal sealed partial class ChatList
{
    /// <summary>How far beyond the view items keep their rows.</summary>
    private const float Overscan = 240;

    private readonly List<ChatRow> _pool = [];
    private readonly Dictionary<ChatItem, ChatRow> _bound = [];

    public int AliveViews => _bound.Count;
    public int PoolSize => _pool.Count;

    /// <summary>The row that shows an item, while it is near the view.</summary>
    public Widget? RowOf(ChatItem item) => _bound.GetValueOrDefault(item)?.Root;

    private void RefreshViews()
    {
        var (top, bottom) = (Offset - Overscan, Offset + ViewH + Overscan);
        foreach (var row in _pool)
        {
            if (row.Item is { } item && (item.Y > bottom || item.Y + item.H < top))
                Release(item);
        }
        for (var i = FirstReaching(top); i < _items.Count && _items[i].Y <= bottom; i++)
        {
            var item = _items[i];
            if (!_bound.TryGetValue(item, out var row))
            {
                _bound[item] = row = FreeRow();
                row.Bind(item);
            }
            row.Root.Y = -item.Y;
        }
    }

    /// <summary>The index of the first item whose bottom is at or below this depth.</summary>
    private int FirstReaching(float depth)
    {
        var (low, high) = (0, _items.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_items[middle].Y + _items[middle].H < depth)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private ChatRow FreeRow()
    {
        if (_pool.Find(row => row.Item is null) is { } free)
            return free;
        _pool.Add(new(this, _content));
        return _pool[^1];
    }

    private void Rebind(ChatItem item) => _bound.GetValueOrDefault(item)?.Bind(item);

    private void Release(ChatItem item)
    {
        if (_bound.Remove(item, out var row))
            row.Release();
    }

    private void ReleaseAll()
    {
        foreach (var row in _bound.Values)
            row.Release();
        _bound.Clear();
    }
}
