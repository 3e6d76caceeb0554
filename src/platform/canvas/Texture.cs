using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// A picture. One read from a file keeps the file's bytes and lets its pixels go when they are not in use, so it is
/// cheap to hold and never needs freeing. Rows count from the bottom.
/// </summary>
public sealed class Texture
{
    // A JPEG decodes straight to a half, a quarter or an eighth of its size, and much sooner.
    private const int JpegHalvings = 3;

    // How a live texture of each size was last drawn. Players make their textures on other threads.
    private static readonly ConcurrentDictionary<(int Width, int Height), Drawn> LastDrawn = [];

    // Pictures are decoded at about the size that they are drawn at, so a few screens hold those in use.
    private static readonly ImageCache<(Texture, int Halvings, SKColor Tint)> Versions = new(
        screens: 2.25f,
        mostBytes: 24 << 20
    );

    // The versions that a frame could not draw, which other threads are making.
    private static readonly HashSet<(Texture, int Halvings, SKColor Tint)> Making = [];

    // Copies come and go with the caches, and would leave holes in the native heap that its small blocks then pin: a
    // chat's bubbles are copied at tens to hundreds of kilobytes each.
    internal const long OwnPagesBytes = 64 << 10;

    private readonly byte[]? _file;
    private SKImage? _pixels;

    // The picture and the area of it, in its pixels from the top left, whose pixels this one's are made from.
    private (Texture Picture, SKRect Area)? _cropOf;

    // The crops of this picture that wait for it to be decoded.
    private HashSet<Texture>? _croppedBy;
    private bool _decodingAhead;

    // A live texture's frame, which its pixels show.
    private FramePixels? _frame;

    // For the decoding thread to read at once.
    private volatile Drawn _drawn = Drawn.Never;

    static Texture() => MainLoop.OnReset(Making.Clear);

    private Texture(SKImageInfo info, byte[]? file, SKImage? pixels) =>
        (Width, Height, IsOpaque, _file, _pixels) = (info.Width, info.Height, info.IsOpaque, file, pixels);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public string Name { get; set; } = "";

    /// <summary>Whether a <see cref="TextureView"/> repeats it beyond its edges, rather than stretching them.</summary>
    public bool Repeats { get; set; }

    /// <summary>
    /// Whether it waits, the first time it is drawn, for its pixels to be made at the size it is drawn at on another
    /// thread, rather than hold up that frame: for a large picture that opens a page. Until then nothing is drawn, and
    /// the window goes on showing the frame before, for a few frames at most.
    /// </summary>
    public bool ShownWhenReady { get; set; }

    internal bool IsOpaque { get; }

    /// <summary>Its pixels keep being replaced, so no scaled or tinted copy is made.</summary>
    internal bool IsLive { get; private init; }

    /// <summary>The count of <see cref="Damage.Surveys"/> when it last got a new frame.</summary>
    internal long ReplacedAfter { get; private set; } = -1;

    /// <summary>The pixels, good until those of another texture are asked for.</summary>
    internal SKImage Image => Version(0, SKColors.White);

    private bool IsJpeg => _file is [0xFF, 0xD8, ..];

    /// <summary>From the bytes of a PNG or JPEG; null when they are not a picture.</summary>
    public static Texture? Decode(byte[] file) =>
        PictureFile.Measure(file) is { } info ? new(info, file, null) : null;

    /// <summary>
    /// From a file the user chose: turned as its camera meant, and no larger than <paramref name="maxSide"/>. Null
    /// unless all of it decodes.
    /// </summary>
    public static Texture? Import(byte[] file, int maxSide = 2048) =>
        PictureFile.ReadUpright(file, maxSide) is { } image ? Holding(image) : null;

    public static Texture FromPixels(int width, int height, ReadOnlySpan<Pixel> bottomUp)
    {
        var topDown = bottomUp.ToArray();
        FlipRows(topDown, width);
        using var straight = SKImage.FromPixelCopy(
            StraightRgba(width, height),
            MemoryMarshal.AsBytes(topDown.AsSpan())
        );
        return Holding(
            Compose(width, height, canvas => canvas.DrawImage(straight, 0, 0, SKSamplingOptions.Default))
        );
    }

    /// <summary>From a function of column and row.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Pixel> pixelAt)
    {
        var pixels = new Pixel[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = pixelAt(i % width, i / width);
        return FromPixels(width, height, pixels);
    }

    /// <summary>Black until <see cref="Replace"/> gives it a frame.</summary>
    public static Texture Live(int width, int height) =>
        new(new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque), null, null)
        {
            IsLive = true,
            // Clips of a size tend to follow one another in one place: the lines of a call, one after another.
            _drawn = LastDrawn.GetValueOrDefault((width, height), Drawn.Never),
        };

    /// <summary>Gives a live texture its next frame: opaque BGRA, top row first, as decoders deliver it.</summary>
    public void Replace(ReadOnlySpan<byte> frame)
    {
        var own =
            _frame is { Owner: null } kept && kept.Size == new SKSizeI(Width, Height)
                ? kept
                : new FramePixels(new(Width, Height));
        frame.CopyTo(own.Bytes);
        Show(own);
    }

    /// <summary>
    /// The size in pixels that a live texture was last drawn at, whole, however much of it shows: its frames are best
    /// made at that size. Empty until it is drawn upright.
    /// </summary>
    internal SKSizeI DrawnSize => _drawn.Size;

    /// <summary>
    /// With <see cref="DrawnSize"/>, the area of a live texture, in its pixels from the top left, that showed when it
    /// was last drawn: its frames need hold no more.
    /// </summary>
    internal (SKSizeI Size, SKRect Area) DrawnWindow
    {
        get
        {
            var drawn = _drawn;
            return (drawn.Size, drawn.Area);
        }
    }

    /// <summary>The area of the texture, in its pixels from the top left, that the frame on show holds.</summary>
    internal SKRect FrameArea => _frame?.Area ?? SKRect.Create(Width, Height);

    /// <summary>Notes that an area of the texture, in its pixels, was drawn over so many device pixels.</summary>
    internal void DrawnAt(SKRect area, SKSizeI pixels)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var size = new SKSizeI(
            (int)MathF.Round(Width * pixels.Width / area.Width),
            (int)MathF.Round(Height * pixels.Height / area.Height)
        );
        if (_drawn.Size == size && _drawn.Area == area)
            return;
        _drawn = new(size, area);
        LastDrawn[(Width, Height)] = _drawn;
    }

    /// <summary>Shows a frame of a live texture, at whatever size it was made, until the next one.</summary>
    internal void Show(FramePixels frame)
    {
        if (!IsLive)
            throw new InvalidOperationException("Only a live texture can change.");
        _pixels?.Dispose();
        if (_frame != frame)
            _frame?.Release();
        _frame = frame;
        _pixels = SKImage.FromPixels(frame.Info, frame.Address, frame.Info.RowBytes);
        (ReplacedAfter, Scene.NeedsDraw) = (Damage.Surveys, true);
    }

    /// <summary>Has a live texture let go of its frame, once nothing shows it; it is black again.</summary>
    public void Clear()
    {
        if (!IsLive || _frame is null)
            return;
        _pixels?.Dispose();
        _pixels = null;
        _frame.Release();
        _frame = null;
        Refresh();
    }

    /// <summary>
    /// Decodes the file at full size on another thread, for a picture that is likely to be shown soon: showing it then
    /// costs the main thread no decoding. The pixels are kept like any others, and may go before they are used.
    /// </summary>
    public void DecodeAhead()
    {
        var key = (this, 0, SKColors.White);
        if (_file is not { } file || _pixels is not null || _decodingAhead || Versions.Contains(key))
            return;
        _decodingAhead = true;
        MainThread.Continue(
            Task.Run(() => PictureFile.ReadOnPages(file)),
            decoded =>
            {
                _decodingAhead = false;
                if (decoded.Value is not { } image)
                    return;
                if (Versions.Contains(key))
                    image.Dispose();
                else
                    Versions.Add(key, image, ahead: true);
            }
        );
    }

    /// <summary>Frees the versions of pictures that were last drawn before a time.</summary>
    internal static void FreeUnusedSince(double time) => Versions.FreeUnusedSince(time);

    /// <summary>Whether its pixels halved so many times are at hand, or it has none to decode.</summary>
    internal bool HasVersion(int halvings) =>
        _file is null || _pixels is not null || Versions.Contains((this, halvings, SKColors.White));

    /// <summary>Whether a picture that was drawn waits for its pixels, which another thread is decoding.</summary>
    internal static bool Waits => Making.Count > 0;

    /// <summary>
    /// Whether its pixels halved so many times and multiplied by a colour are at hand. When they are not, another
    /// thread makes them, and what shows the texture is drawn again once they are made: decoding and halving a picture
    /// would hold up the frame.
    /// </summary>
    internal bool Ready(int halvings, SKColor tint)
    {
        if (_cropOf is ({ } picture, _) && _pixels is null)
        {
            if (picture.Ready(0, SKColors.White))
                return true;
            (picture._croppedBy ??= []).Add(this);
            return false;
        }
        var key = (this, halvings, tint);
        if (_file is not { } file || IsLive || Versions.Contains(key))
            return true;
        var jpeg = IsJpeg;
        if (Making.Add(key))
            MainThread.Continue(
                Task.Run(() => Made(file, jpeg, halvings, tint)),
                made =>
                {
                    Making.Remove(key);
                    if (made.Value is not { } versions)
                        return;
                    foreach (var (version, image) in versions)
                    {
                        if (image is null)
                            Log.Warn($"[ZV] picture: {Name} is damaged");
                        else if (Versions.Contains((this, version.Halvings, version.Tint)))
                            image.Dispose();
                        else
                            Versions.Add((this, version.Halvings, version.Tint), image);
                    }
                    Refresh();
                    foreach (var crop in _croppedBy ?? [])
                        crop.Refresh();
                    _croppedBy = null;
                }
            );
        return false;
    }

    /// <summary>Whether its pixels come from a file, which another thread may decode.</summary>
    internal bool HasFile => _file is not null;

    /// <summary>The whole picture at a size, which the caller disposes; for a thread other than the main one.</summary>
    internal SKImage? ReadAt(SKSizeI size, SKColor tint)
    {
        using var whole = ReadWhole();
        return whole is null ? null : PictureFile.Scale(whole, size, tint);
    }

    /// <summary>The whole picture at full size, which the caller disposes; for a thread other than the main one.</summary>
    internal SKImage? ReadWhole() => _file is null ? null : PictureFile.ReadOnPages(_file);

    /// <summary>Has what shows it drawn again, as it has new pixels.</summary>
    internal void Refresh() => (ReplacedAfter, Scene.NeedsDraw) = (Damage.Surveys, true);

    /// <summary>Bottom row first, with straight alpha.</summary>
    public unsafe Pixel[] ReadPixels()
    {
        var pixels = new Pixel[Width * Height];
        fixed (Pixel* first = pixels)
            Image.ReadPixels(StraightRgba(Width, Height), (nint)first);
        FlipRows(pixels, Width);
        return pixels;
    }

    /// <summary>A new texture of the given size that shows one area of this, in pixels from the bottom left.</summary>
    /// <remarks>
    /// Its pixels are made when it is first drawn, from this picture's once they are decoded, so that a sheet of frames
    /// is decoded on another thread rather than in the frame that first shows one of them.
    /// </remarks>
    public Texture Crop(Rect area, int width, int height) =>
        new(new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), null, null)
        {
            _cropOf = (this, SKRect.Create(area.X, Height - area.Max.Y, area.Width, area.Height)),
        };

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>The pixels halved so many times and multiplied by a colour, which is far cheaper than tinting a drawing.</summary>
    internal SKImage Version(int halvings, SKColor tint)
    {
        if (IsLive)
            // Black is made only if something shows it before the first frame: usually nothing does.
            return _pixels ??= Compose(Width, Height, canvas => canvas.Clear(SKColors.Black), opaque: true);
        if (_cropOf is ({ } picture, var area) && _pixels is null)
            _pixels = Compose(
                Width,
                Height,
                canvas => Sampling.DrawOnce(canvas, picture.Image, area, SKRect.Create(Width, Height))
            );
        if (_pixels is not null && halvings == 0 && tint == SKColors.White)
            return _pixels;
        return Versions.Find((this, halvings, tint))
            ?? Versions.Add(
                (this, halvings, tint),
                tint != SKColors.White ? Tinted(Version(halvings, SKColors.White), tint)
                    : halvings > (IsJpeg ? JpegHalvings : 0) ? Sampling.Halve(Version(halvings - 1, tint))
                    : DecodeFile(halvings)
            );
    }

    internal static SKImage Compose(int width, int height, Action<SKCanvas> draw, bool opaque = false)
    {
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha);
        if (info.BytesSize64 >= OwnPagesBytes)
        {
            var image = PictureFile.OnPages(
                info,
                pixels =>
                {
                    using var onPages = SKSurface.Create(pixels);
                    draw(onPages.Canvas);
                    return true;
                }
            );
            if (image is not null)
                return image;
        }
        using var surface = SKSurface.Create(info);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    internal static Texture Holding(SKImage image) => new(image.Info, null, image);

    private sealed record Drawn(SKSizeI Size, SKRect Area)
    {
        public static readonly Drawn Never = new(SKSizeI.Empty, SKRect.Empty);
    }

    private static SKImage Tinted(SKImage image, SKColor tint) =>
        Compose(
            image.Width,
            image.Height,
            canvas =>
            {
                canvas.DrawImage(image, 0, 0, Sampling.Exact);
                canvas.DrawColor(tint, SKBlendMode.Modulate);
            },
            opaque: image.AlphaType == SKAlphaType.Opaque && tint.Alpha == byte.MaxValue
        );

    private static SKImageInfo StraightRgba(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Span<Pixel> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Image.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>
    /// The versions that <see cref="Version"/> would make on the way to one, made the same way, for another thread.
    /// A damaged file stands as a null image, and the cleared one that takes its place.
    /// </summary>
    private List<((int Halvings, SKColor Tint), SKImage? Image)> Made(
        byte[] file,
        bool jpeg,
        int halvings,
        SKColor tint
    )
    {
        var first = Math.Min(halvings, jpeg ? JpegHalvings : 0);
        var image = PictureFile.Read(file, 1f / (1 << first));
        List<((int, SKColor), SKImage?)> made = image is null ? [((first, SKColors.White), null)] : [];
        image ??= Compose(Width, Height, canvas => canvas.Clear());
        made.Add(((first, SKColors.White), image));
        for (var step = first + 1; step <= halvings; step++)
            made.Add(((step, SKColors.White), image = Sampling.Halve(image)));
        if (tint != SKColors.White)
            made.Add(((halvings, tint), Tinted(image, tint)));
        return made;
    }

    private SKImage DecodeFile(int halvings)
    {
        if (PictureFile.Read(_file!, 1f / (1 << halvings)) is { } image)
            return image;
        Log.Warn($"[ZV] picture: {Name} is damaged");
        return Compose(Width, Height, canvas => canvas.Clear());
    }
}
