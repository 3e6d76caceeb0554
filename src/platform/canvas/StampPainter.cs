using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Draws textures. Resampling is the dearest thing in a frame, so what is asked for again at one size and tint is
/// kept that way, and from then on only copied.
/// </summary>
internal static class StampPainter
{
    private const int MaxCopyPixels = 4 << 20;
    private const int LargePixels = 1 << 19;
    private const int AsksForLarge = 12;
    private const int MaxRemembered = 1024;
    private const float Invisible = 0.5f / 255;

    // A zoom's copy so many pixels off the size asked for is shown as it is, a pixel off at most.
    private const int ZoomSlack = 2;

    // More than so many copies of a tile cost more than a pattern.
    private const int MostTilesCopied = 64;

    // Five screens' worth: a wallpaper, the sheets of rain over it and the page on top, with room for the next. At four,
    // a launcher under rain made its copies again in every frame.
    private static readonly ImageCache<Copy> Copies = new(screens: 5, mostBytes: 40 << 20);
    private static readonly Dictionary<int, int> Asks = [];
    private static readonly HashSet<Copy> Making = [];

    // The copies drawn while a still layer is made.
    private static List<Copy>? _noted;

    // The large copy made last, which a zoom shows until its own first copy is made.
    private static Copy? _lastLarge;

    // The copy made last on another thread, which shows at another size until its own is made there.
    private static Copy? _lastMadeAhead;

    // By hash codes, like the asks above, so that remembering a picture does not keep it alive.
    private static readonly Dictionary<(int Texture, SKColor Tint), LargeAsk> LargeAsks = [];
    private static readonly SKPaint Solid = new();
    private static readonly SKPaint Brush = new();

    // A copy under way when the loop is reset never arrives, and would have every later frame wait for it.
    static StampPainter() => MainLoop.OnReset(Making.Clear);

    /// <summary>Whether what is drawn is a still that no later frame will complete, so nothing waits to be made.</summary>
    public static bool AtOnce { get; set; }

    /// <summary>Draws a stamp over a box, unless its pixels are still being decoded on another thread.</summary>
    /// <param name="keptAlpha">The part of the colour's alpha that is kept in the copies, rather than faded by.</param>
    /// <returns>False while it waits for its pixels, and nothing was drawn.</returns>
    public static bool Draw(
        in PaintContext context,
        SKRect box,
        Stamp stamp,
        Color color,
        float keptAlpha = 1
    )
    {
        var canvas = context.Canvas;
        keptAlpha = keptAlpha > Invisible ? keptAlpha : 1;
        stamp = stamp with { Tint = Opaque(color).WithAlpha((byte)Math.Round(keptAlpha * 255)) };
        Prepare(
            color.WithAlpha(Math.Min(color.A / keptAlpha, 1)),
            antialias: !context.IsUpright && stamp.BorderScale == 0
        );
        if (!context.IsUpright)
        {
            if (!AtOnce && !stamp.Ready(box, context.PixelsPerPoint))
                return false;
            stamp.Draw(canvas, box, Brush, context.PixelsPerPoint);
            return true;
        }

        var pixels = ShapePainter.DevicePixelsOfSteadySize(context, box);
        if (stamp.Texture.IsLive && stamp.BorderScale == 0)
            stamp.Texture.DrawnAt(stamp.Source, pixels.Size);
        stamp = stamp with { BorderScale = stamp.BorderScale * context.PixelsPerPoint };
        if (Decoding(stamp, pixels))
            return false;
        canvas.ResetMatrix();
        if (FindCopy(new(stamp, pixels.Size)) is { } copy)
            canvas.DrawImage(copy, pixels.Left, pixels.Top, Sampling.Exact, Brush);
        else if (MakesAhead(stamp, pixels))
            DrawStandIn(canvas, stamp, pixels);
        else if (IsZooming(stamp, pixels))
            DrawZoomed(canvas, ZoomedCopy(stamp, pixels.Size), pixels);
        else
            stamp.Draw(canvas, pixels, Brush);
        return true;
    }

    /// <summary>
    /// Whether the pixels that a picture is drawn or copied from are still to be decoded, on another thread: it is not
    /// drawn until they are, and the window goes on showing the frame before. A copy kept at the size, a picture that
    /// makes its own copies, and a zoom, which shows whatever copy it has, need none.
    /// </summary>
    private static bool Decoding(in Stamp stamp, SKRectI pixels) =>
        !AtOnce
        && !Copies.Contains(new(stamp, pixels.Size))
        && !MadeAhead(stamp)
        && !IsZooming(stamp, pixels)
        && !stamp.Ready(pixels);

    /// <summary>Whether its copies are made on another thread, and it is not drawn until one is.</summary>
    private static bool MadeAhead(in Stamp stamp) =>
        !AtOnce
        && stamp.Texture is { ShownWhenReady: true } texture
        && stamp.BorderScale == 0
        && stamp.Source == SKRect.Create(texture.Width, texture.Height);

    /// <summary>
    /// Until a picture's copy at a new size is made, as after the window is resized, the copy made at its last size
    /// stands in, stretched, rather than leave a hole where the picture goes.
    /// </summary>
    private static void DrawStandIn(SKCanvas canvas, in Stamp stamp, SKRectI pixels)
    {
        if (_lastMadeAhead is { } last && last.Stamp == stamp && Copies.Find(last) is { } standIn)
            canvas.DrawImage(standIn, pixels, Sampling.Linear, Brush);
    }

    private static bool IsLarge(SKSizeI size) => (long)size.Width * size.Height > LargePixels;

    /// <summary>
    /// The latest copy made for a zoom; before the first, the last one kept at another size, or the picture itself,
    /// which looks the same a pixel or so off and costs a tenth of filtering it.
    /// </summary>
    private static SKImage ZoomedCopy(in Stamp stamp, SKSizeI size) =>
        ZoomCopies.Find(stamp.Texture, size)
        ?? (_lastLarge is { } last && last.Stamp == stamp ? Copies.Find(last) : null)
        ?? stamp.Texture.Version(0, stamp.Tint);

    /// <summary>
    /// Draws a zoom's copy, which may be a pixel or two off the size asked for, over the pixels. Stretching it, even to
    /// the nearest pixel, costs several times as much as copying it, so a copy that is nearly the size is laid on
    /// one to one about the same centre, and only the edges that it leaves bare, if they show, are stretched.
    /// </summary>
    private static void DrawZoomed(SKCanvas canvas, SKImage copy, SKRectI pixels)
    {
        var (wider, taller) = (pixels.Width - copy.Width, pixels.Height - copy.Height);
        var shown = SKRectI.Intersect(pixels, canvas.DeviceClipBounds);
        var laid = SKRectI.Create(pixels.Left + wider / 2, pixels.Top + taller / 2, copy.Width, copy.Height);
        var covered = SKRectI.Intersect(laid, shown);
        if (Math.Abs(wider) > ZoomSlack || Math.Abs(taller) > ZoomSlack || covered.IsEmpty)
        {
            canvas.DrawImage(copy, pixels, Sampling.Exact, Brush);
            return;
        }
        canvas.Save();
        canvas.ClipRect(covered);
        canvas.DrawImage(copy, laid.Left, laid.Top, Sampling.Exact, Brush);
        canvas.Restore();
        ReadOnlySpan<SKRectI> bare =
        [
            new(shown.Left, shown.Top, covered.Left, shown.Bottom),
            new(covered.Right, shown.Top, shown.Right, shown.Bottom),
            new(covered.Left, shown.Top, covered.Right, covered.Top),
            new(covered.Left, covered.Bottom, covered.Right, shown.Bottom),
        ];
        foreach (var edge in bare)
        {
            if (edge.Width <= 0 || edge.Height <= 0)
                continue;
            canvas.Save();
            canvas.ClipRect(edge);
            canvas.DrawImage(copy, pixels, Sampling.Exact, Brush);
            canvas.Restore();
        }
    }

    /// <summary>Whether a whole large picture is asked for at one size after another.</summary>
    private static bool IsZooming(in Stamp stamp, SKRectI pixels)
    {
        var texture = stamp.Texture;
        return texture.HasFile
            && stamp.BorderScale == 0
            && stamp.Tint == SKColors.White
            && stamp.Source == SKRect.Create(texture.Width, texture.Height)
            && (long)pixels.Width * pixels.Height > LargePixels
            && (
                ZoomCopies.Serves(texture)
                || LargeAsks.GetValueOrDefault((RuntimeHelpers.GetHashCode(texture), stamp.Tint)).Changed
            );
    }

    /// <summary>
    /// Whether a picture that waits to be ready is not, and so is made at its drawn size on another thread, to be shown
    /// in a later frame.
    /// </summary>
    private static bool MakesAhead(in Stamp stamp, SKRectI pixels)
    {
        var texture = stamp.Texture;
        var scale = Math.Max(pixels.Width / stamp.Source.Width, pixels.Height / stamp.Source.Height);
        if (!MadeAhead(stamp) || (texture.HasVersion(Sampling.Halvings(scale)) && !IsLarge(pixels.Size)))
            return false;

        var wanted = new Copy(stamp, pixels.Size);
        if (Making.Add(wanted))
            MainThread.Continue(
                Task.Run(() => texture.ReadAt(wanted.Size, wanted.Stamp.Tint)),
                made =>
                {
                    Making.Remove(wanted);
                    if (made.Value is not { } image)
                        // Drawn as any other, which tells of the damage.
                        texture.ShownWhenReady = false;
                    else if (Copies.Contains(wanted))
                        image.Dispose();
                    else
                    {
                        Copies.Add(wanted, image);
                        _lastMadeAhead = wanted;
                    }
                    texture.Refresh();
                }
            );
        return true;
    }

    /// <summary>Whether a picture that was drawn waits for its copy, which another thread is making.</summary>
    internal static bool Waits => Making.Count > 0 || Texture.Waits;

    /// <summary>The bytes of the copies kept.</summary>
    internal static long CopiedBytes => Copies.Bytes;

    /// <summary>Frees the copies that were last drawn before a time, no more than so many.</summary>
    public static void FreeUnusedSince(double time, int most = int.MaxValue) =>
        Copies.FreeUnusedSince(time, most);

    /// <summary>Fills the box with a window that may reach beyond the texture.</summary>
    public static void DrawPattern(in PaintContext context, Texture texture, SKRect window, Color color)
    {
        var tile = SKRect.Create(
            context.Size.X * texture.Width / window.Width,
            context.Size.Y * texture.Height / window.Height
        );
        var start = new Vector2(window.Left, window.Top) / texture.Size;
        Prepare(color, antialias: false);

        var whole = new Stamp(texture, SKRect.Create(texture.Width, texture.Height)) { Tint = Opaque(color) };
        var size = ShapePainter.DevicePixelsOfSteadySize(context, tile).Size;
        var copied = texture.Repeats && context.IsUpright;
        if (copied && !AtOnce && !Copies.Contains(new(whole, size)) && !whole.Ready(SKRect.Create(size)))
            return;
        if (copied && FindCopy(new(whole, size), atOnce: true) is { } copy)
        {
            var pixels = ShapePainter.DevicePixels(context, context.Box);
            var origin = new SKPoint(
                pixels.Left - MathF.Round(Maths.Wrap(start.X, 1) * size.Width),
                pixels.Top - MathF.Round(Maths.Wrap(start.Y, 1) * size.Height)
            );
            context.Canvas.ResetMatrix();
            if (TileCount(pixels, origin, copy) <= MostTilesCopied)
                CopyTiles(context.Canvas, pixels, origin, copy);
            else
                Fill(
                    context.Canvas,
                    pixels,
                    copy.ToShader(
                        SKShaderTileMode.Repeat,
                        SKShaderTileMode.Repeat,
                        Sampling.Exact,
                        SKMatrix.CreateTranslation(origin.X, origin.Y)
                    )
                );
            return;
        }

        var halvings = Sampling.Halvings(tile.Width * context.PixelsPerPoint / texture.Width);
        if (!AtOnce && !texture.Ready(halvings, whole.Tint))
            return;
        var image = texture.Version(halvings, whole.Tint);
        var edge = texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var placement = SKMatrix.CreateScaleTranslation(
            tile.Width / image.Width,
            tile.Height / image.Height,
            -start.X * tile.Width,
            -start.Y * tile.Height
        );
        Fill(context.Canvas, context.Box, image.ToShader(edge, edge, Sampling.Linear, placement));
    }

    private static float TileCount(SKRect pixels, SKPoint origin, SKImage tile) =>
        MathF.Ceiling((pixels.Right - origin.X) / tile.Width)
        * MathF.Ceiling((pixels.Bottom - origin.Y) / tile.Height);

    /// <summary>Copies the tile whole to each place it is seen at, which costs a third of filling with a pattern.</summary>
    private static void CopyTiles(SKCanvas canvas, SKRect pixels, SKPoint origin, SKImage tile)
    {
        canvas.Save();
        canvas.ClipRect(pixels);
        for (var y = origin.Y; y < pixels.Bottom; y += tile.Height)
        for (var x = origin.X; x < pixels.Right; x += tile.Width)
        {
            if (x + tile.Width > pixels.Left && y + tile.Height > pixels.Top)
                canvas.DrawImage(tile, x, y, Sampling.Exact, Brush);
        }
        canvas.Restore();
    }

    private static void Fill(SKCanvas canvas, SKRect box, SKShader pattern)
    {
        using (pattern)
        {
            Brush.Shader = pattern;
            canvas.DrawRect(box, Brush);
            Brush.Shader = null;
        }
    }

    private static SKImage? FindCopy(Copy wanted, bool atOnce = false)
    {
        if (wanted.Stamp.Texture.IsLive || (long)wanted.Size.Width * wanted.Size.Height > MaxCopyPixels)
            return null;
        if (Copies.Find(wanted) is { } copy)
        {
            _noted?.Add(wanted);
            return copy;
        }
        if (!atOnce && !IsWorthKeeping(wanted))
            return null;
        if ((long)wanted.Size.Width * wanted.Size.Height > LargePixels)
            _lastLarge = wanted;
        _noted?.Add(wanted);
        return Copies.Add(wanted, Make(wanted));
    }

    /// <summary>
    /// Starts noting the copies that are drawn, for a picture that will show them from then on without asking: a still
    /// layer's. Answers what was being noted before, for <see cref="StopNoting"/>.
    /// </summary>
    public static List<Copy>? StartNoting()
    {
        var outer = _noted;
        _noted = [];
        return outer;
    }

    /// <summary>The copies drawn since <see cref="StartNoting"/>, which the picture noted before also shows.</summary>
    public static Copy[] StopNoting(List<Copy>? outer)
    {
        var noted = _noted!.ToArray();
        _noted = outer;
        outer?.AddRange(noted);
        return noted;
    }

    /// <summary>Keeps copies as if drawn, since a picture that shows them is.</summary>
    public static void Touch(Copy[] copies)
    {
        foreach (var copy in copies)
        {
            if (Copies.Find(copy) is not null)
                _noted?.Add(copy);
        }
    }

    // A slow zoom holds each size for a few frames, and would fill the cache with copies of the whole screen; a
    // scrim or a wallpaper keeps its size, and is worth a copy as soon as it is asked for again in a later frame.
    private static bool IsWorthKeeping(Copy wanted)
    {
        if (Asks.Count > MaxRemembered)
            Asks.Clear();
        var key = wanted.GetHashCode();
        var asks = Asks[key] = Asks.GetValueOrDefault(key) + 1;
        // Its copies are made elsewhere, always or while it zooms.
        if (MadeAhead(wanted.Stamp) || ZoomCopies.Serves(wanted.Stamp.Texture))
            return false;
        var large = wanted.Stamp.BorderScale == 0 && wanted.Size.Width * wanted.Size.Height > LargePixels;
        if (!large)
            return asks >= 2;
        var history = Remember(wanted);
        // At the size it is decoded at, the picture is its own copy.
        if (IsOwnSize(wanted))
            return false;
        return history.Changed ? asks >= AsksForLarge : history.Since < FrameClock.FrameCount;
    }

    private static bool IsOwnSize(Copy wanted)
    {
        var texture = wanted.Stamp.Texture;
        return wanted.Stamp.BorderScale == 0
            && wanted.Stamp.Source == SKRect.Create(texture.Width, texture.Height)
            && wanted.Size == new SKSizeI(texture.Width, texture.Height);
    }

    /// <summary>
    /// Whether a large picture was asked for at another size, or another part of it, before this, and since which
    /// frame it has been asked for as it is now. Screens that lie under one another ask for the same wallpaper in one
    /// frame, and a copy made then would hold up that frame: the first of a new screen, or of the game.
    /// </summary>
    private static LargeAsk Remember(Copy wanted)
    {
        if (LargeAsks.Count > MaxRemembered)
            LargeAsks.Clear();
        var picture = (RuntimeHelpers.GetHashCode(wanted.Stamp.Texture), wanted.Stamp.Tint);
        var seen = LargeAsks.TryGetValue(picture, out var last);
        var same = seen && last.Copy == wanted.GetHashCode();
        return LargeAsks[picture] = new(
            wanted.GetHashCode(),
            (seen && !same) || last.Changed,
            same ? last.Since : FrameClock.FrameCount
        );
    }

    private static SKImage Make(Copy copy) =>
        Texture.Compose(
            copy.Size.Width,
            copy.Size.Height,
            canvas => copy.Stamp.Draw(canvas, SKRect.Create(copy.Size), Solid),
            copy.Stamp.Texture.IsOpaque && copy.Stamp.Tint.Alpha == byte.MaxValue
        );

    private static SKColor Opaque(Color color) => color.WithAlpha(1).ToSkia();

    private static void Prepare(Color color, bool antialias) =>
        (Brush.Color, Brush.IsAntialias) = (Color.White.WithAlpha(color.A).ToSkia(), antialias);

    /// <summary>A picture at a size in device pixels.</summary>
    internal readonly record struct Copy(Stamp Stamp, SKSizeI Size);

    private readonly record struct LargeAsk(int Copy, bool Changed, long Since);
}
