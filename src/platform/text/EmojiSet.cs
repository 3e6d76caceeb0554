using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Emoji drawn inline from the square cells of one atlas picture.</summary>
public sealed class EmojiSet
{
    private const float CellEm = 1.15f;
    private const float Bearing = 0.84f * CellEm;
    internal const float Advance = 1.06f * CellEm;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKData _atlas;
    private readonly int _cell;
    private readonly IReadOnlyDictionary<int, (int X, int Y)> _corners;
    private readonly Dictionary<int, SKImage?> _decoded = [];

    // Cells being decoded on another thread, and the widgets that drew without them.
    private readonly HashSet<int> _decoding = [];
    private readonly HashSet<Widget> _waiting = [];

    /// <param name="corners">Each code point's cell, by its lower-left corner in pixels, y up.</param>
    public EmojiSet(
        string name,
        byte[] atlasPng,
        int cell,
        IReadOnlyDictionary<int, (int X, int Y)> corners
    ) => (Name, _atlas, _cell, _corners) = (name, SKData.CreateCopy(atlasPng), cell, corners);

    // What was under way belongs to the scene that a reset drops.
    static EmojiSet() =>
        MainLoop.OnReset(() =>
        {
            Current?._decoding.Clear();
            Current?._waiting.Clear();
        });

    /// <summary>The set that all text uses.</summary>
    public static EmojiSet? Current
    {
        get;
        set
        {
            field = value;
            ShapedText.ForgetAll();
        }
    }

    public string Name { get; }
    public int Count => _corners.Count;

    public bool Has(int codePoint) => _corners.ContainsKey(codePoint);

    internal static SKRect CellAt(Vector2 pen, float size) =>
        SKRect.Create(pen.X, pen.Y - Bearing * size, CellEm * size, CellEm * size);

    /// <summary>Whether a cell that was drawn is still being decoded, so that the frame is not whole.</summary>
    internal static bool Waits => Current is { _decoding.Count: > 0 };

    /// <summary>
    /// Draws a cell, and answers false when it is first being decoded on another thread and so is not drawn: decoding
    /// it here would hold up the frame.
    /// </summary>
    internal bool Draw(SKCanvas canvas, int codePoint, SKRect cell, SKPaint paint)
    {
        if (!_decoded.TryGetValue(codePoint, out var image))
        {
            if (!StampPainter.AtOnce)
            {
                DecodeAhead(codePoint);
                return false;
            }
            _decoded[codePoint] = image = Decode(codePoint);
        }
        if (image is not null)
            canvas.DrawImage(image, cell, Smooth, paint);
        return true;
    }

    /// <summary>Has a widget that drew without some of its cells drawn again once they are all decoded.</summary>
    internal void RedrawWhenDecoded(Widget widget) => _waiting.Add(widget);

    private void DecodeAhead(int codePoint)
    {
        if (!_decoding.Add(codePoint))
            return;
        MainThread.Continue(
            Task.Run(() => Decode(codePoint)),
            decoded =>
            {
                _decoding.Remove(codePoint);
                _decoded.TryAdd(codePoint, decoded.Value);
                if (_decoding.Count > 0)
                    return;
                foreach (var widget in _waiting)
                    Scene.Invalidate(widget);
                _waiting.Clear();
            }
        );
    }

    /// <summary>Decodes only the band of the atlas that holds a cell: the whole would take over 20 MB.</summary>
    private SKImage? Decode(int codePoint)
    {
        using var codec = SKCodec.Create(_atlas);
        if (codec is null || !_corners.TryGetValue(codePoint, out var corner))
            return Unreadable(codePoint);
        var whole = codec.Info.WithColorType(SKImageInfo.PlatformColorType).WithAlphaType(SKAlphaType.Premul);
        var cell = SKRectI.Create(corner.X, whole.Height - corner.Y - _cell, _cell, _cell);
        if (cell.Width <= 0 || !whole.Rect.Contains(cell))
            return Unreadable(codePoint);
        using var band = new SKBitmap(whole.WithSize(whole.Width, _cell));
        var rows = new SKCodecOptions(new SKRectI(0, cell.Top, whole.Width, cell.Bottom));
        if (
            codec.StartIncrementalDecode(whole, band.GetPixels(), band.RowBytes, rows)
                != SKCodecResult.Success
            || codec.IncrementalDecode() != SKCodecResult.Success
        )
            return Unreadable(codePoint);
        using var pixels = band.PeekPixels();
        using var part = pixels.ExtractSubset(SKRectI.Create(cell.Left, 0, _cell, _cell));
        return SKImage.FromPixelCopy(part);
    }

    private static SKImage? Unreadable(int codePoint)
    {
        Log.Warn($"emoji unreadable: U+{codePoint:X}");
        return null;
    }
}
