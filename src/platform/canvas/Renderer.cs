using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>Draws the scene, at whatever resolution it is shown.</summary>
public static partial class Renderer
{
    private const float Invisible = 0.5f / 255;

    private static readonly PriorityQueue<(Widget Widget, Place Parent), (int Order, int Met)> Lifted = new();
    private static readonly SKPaint KeepWhereOpaque = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKPaint FadedGroup = new();

    // How far below a child to look for a widget that hides the children before it: pages lie a few levels down.
    private const int CoverDepth = 3;

    // Pictures not drawn for so long belong to screens out of sight, and make way for those in use.
    private const double UnusedSeconds = 4;

    // Each freed copy hands its pages back to the system, which costs a few hundredths of a millisecond: a screen's
    // worth at once would hold up a frame.
    private const int MostFreedAFrame = 16;

    // A hundredth of a pixel, which no edge shows.
    private const float Rounding = 0.01f;

    // Null while everything is drawn.
    private static Area? _damage;

    // What the drawing under way is clipped to.
    private static Drawn _drawn;

    // From the screen's points to the canvas's pixels.
    private static Matrix3x2 _toDevice;

    // The canvas's.
    private static SKSizeI _size;

    /// <summary>The size of the canvas being drawn on, or last drawn on.</summary>
    internal static SKSizeI CanvasSize => _size;

    /// <summary>The bytes of the canvas last drawn on, by which the caches of pictures are sized.</summary>
    internal static long CanvasBytes { get; private set; }

    // The fade of the groups whose layers are being drawn on, which their contents do not show.
    private static float _layerOpacity = 1;

    /// <summary>Draws the whole screen on a canvas of this many pixels.</summary>
    public static void Draw(SKCanvas canvas, SKSizeI size)
    {
        HeldFrame.Forget();
        // What each widget covers decides what is skipped, and it may not have been surveyed since it changed.
        Damage.Refresh();
        Draw(canvas, size, SKRectI.Create(size));
    }

    /// <summary>
    /// Brings a canvas that holds the last drawing up to date, and answers which of its pixels the window is to show:
    /// those it touched, with those of the frames held back before it, or none while a picture it needs is being made.
    /// </summary>
    public static SKRectI DrawChanges(SKCanvas canvas, SKSizeI size)
    {
        Scene.NeedsDraw = false;
        ZoomCopies.Forget();
        var damage = Damage.Take() & Area.Of(Scene.Root.LocalRect);
        var pixels = SKRectI.Empty;
        if (!damage.IsEmpty)
        {
            var (min, max) = damage.Transformed(ToDevice(size));
            pixels = SKRectI.Intersect(
                SKRectI.Ceiling(new(min.X, min.Y, max.X, max.Y), outwards: true),
                SKRectI.Create(size)
            );
            Draw(canvas, size, pixels, damage.Grown(Damage.Margin * 2));
            FreeUnused();
        }
        var shown = HeldFrame.Shown(pixels, StampPainter.Waits || EmojiSet.Waits);
        // A held frame is shown in a later one, which must come though nothing else changes.
        Scene.NeedsDraw |= HeldFrame.Holds;
        return shown;
    }

    /// <summary>
    /// Frees the pictures kept for what no longer shows. Called after drawing, which has asked again for all that it
    /// shows, however long the screen stood still before.
    /// </summary>
    private static void FreeUnused()
    {
        var before = FrameClock.Now - UnusedSeconds;
        StampPainter.FreeUnusedSince(before, MostFreedAFrame);
        Texture.FreeUnusedSince(before);
        FadeLayers.FreeUnusedSince(before);
    }

    /// <summary>The screen as an opaque picture, of this many pixels a point.</summary>
    public static Texture Snapshot(float scale = Display.Scale)
    {
        var (width, height) = (
            Maths.Round(Display.SizeInPoints.X * scale),
            Maths.Round(Display.SizeInPoints.Y * scale)
        );
        // A picture that a window would show a frame later must be in the one picture taken.
        StampPainter.AtOnce = true;
        try
        {
            var image = Texture.Compose(
                width,
                height,
                canvas => Draw(canvas, new(width, height)),
                opaque: true
            );
            return Texture.Holding(image);
        }
        finally
        {
            StampPainter.AtOnce = false;
        }
    }

    /// <summary>The screen as the bytes of an RGB PNG.</summary>
    public static byte[] Png(float scale = Display.Scale)
    {
        using var image = Snapshot(scale).Image;
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2))!;
        return png.ToArray();
    }

    // Here, and only here, y is turned over.
    private static Matrix3x2 ToDevice(SKSizeI size) =>
        new(size.Width / Display.SizeInPoints.X, 0, 0, -size.Height / Display.SizeInPoints.Y, 0, size.Height);

    private static void Draw(SKCanvas canvas, SKSizeI size, SKRectI pixels, Area? damage = null)
    {
        (_damage, _toDevice, _size) = (damage, ToDevice(size), size);
        CanvasBytes = size.Width * 4L * size.Height;
        _drawn = DrawnIn(pixels);
        canvas.Save();
        canvas.ClipRect(pixels);
        var root = new Place(Scene.Root.LocalRect, ToDevice(size), 1);
        // Clearing the whole canvas costs as much as copying a picture over it, for nothing when one does.
        if (!HidesAll(Scene.Root, root))
            canvas.Clear(SKColors.Black);
        DrawChildren(canvas, Scene.Root, root);
        while (Lifted.TryDequeue(out var lifted, out _))
            DrawWidget(canvas, lifted.Widget, lifted.Parent);
        canvas.Restore();
    }

    private static Drawn DrawnIn(SKRectI pixels)
    {
        Matrix3x2.Invert(_toDevice, out var toPoints);
        return new(
            pixels,
            Area.Of(new(pixels.Left, pixels.Top, pixels.Width, pixels.Height)).Transformed(toPoints)
        );
    }

    /// <summary>Where an area of the screen lies on the canvas, in whole pixels that hold it all.</summary>
    private static SKRectI PixelsOf(Area area)
    {
        var (min, max) = area.Grown(Damage.Margin).Transformed(_toDevice);
        return SKRectI.Intersect(
            SKRectI.Ceiling(new(min.X, min.Y, max.X, max.Y), outwards: true),
            SKRectI.Create(_size)
        );
    }

    private static void DrawChildren(SKCanvas canvas, Widget parent, in Place place)
    {
        var still = StillLayer.Count > 0 ? Enabled<StillLayer>(parent) : null;
        for (var i = FirstSeen(parent, place); i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (still is not null && child == still.Between.First && still.Holds(still.Between.Last))
            {
                i = DrawStill(canvas, still, i, place);
                continue;
            }
            if (!child.Active || (child.Covered & _damage)?.IsEmpty == true)
                continue;
            // What is lifted out is drawn after the rest, and so outside any faded group that holds it.
            if (child.SortOrder > 0)
                Lifted.Enqueue(
                    (child, place with { Opacity = place.Opacity * _layerOpacity }),
                    (child.SortOrder, Lifted.Count)
                );
            else
                DrawWidget(canvas, child, place);
        }
    }

    /// <summary>
    /// The first child that shows: those under one that fills all there is to draw with opaque pixels would be drawn
    /// for nothing. A whole-screen video or page then costs itself alone, and not also the screens behind it.
    /// </summary>
    private static int FirstSeen(Widget parent, in Place place)
    {
        for (var i = parent.Children.Count - 1; i > 0; i--)
        {
            if (!Hides(parent.Children[i], place, CoverDepth))
                continue;
            // What is lifted out of the hidden ones is drawn over this one, and so must still be met.
            for (var below = 0; Widget.Lifted > 0 && below < i; below++)
            {
                if (HoldsLifted(parent.Children[below]))
                    return 0;
            }
            return i;
        }
        return 0;
    }

    private static bool HidesAll(Widget parent, in Place place)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
        {
            if (Hides(parent.Children[i], place, CoverDepth))
                return true;
        }
        return false;
    }

    /// <summary>Whether the widget, or one of its children so many levels down, paints all that is to be drawn.</summary>
    private static bool Hides(Widget widget, in Place parent, int depth)
    {
        // The area it covers was last surveyed in points; a point more than that allows for rounding.
        if (!widget.Active || widget.SortOrder > 0 || !Holds(widget.Covered.Grown(1), _drawn.InPoints))
            return false;
        var clip = Enabled<Clip>(widget);
        var place = PlaceOf(widget, parent);
        if (clip is ShapeClip || place.Opacity < 1 || place.ToDevice is not { M12: 0, M21: 0 })
            return false;

        var (min, max) = Area.Of(place.Box).Transformed(place.ToDevice);
        // Edges may be smoothed, so only whole pixels count; moving them to whole pixels keeps those covered.
        var inside = SKRectI.Floor(
            new(min.X - Rounding, min.Y - Rounding, max.X + Rounding, max.Y + Rounding),
            inwards: true
        );
        if (!inside.Contains(_drawn.Pixels) && clip is not null)
            return false;
        if (inside.Contains(_drawn.Pixels) && Enabled<Graphic>(widget) is { FillsBox: true, Color.A: >= 1 })
            return true;
        for (var i = widget.Children.Count - 1; depth > 0 && i >= 0; i--)
        {
            if (Hides(widget.Children[i], place, depth - 1))
                return true;
        }
        return false;
    }

    private static bool Holds(Area outer, Area inner) =>
        outer.Min.X <= inner.Min.X
        && outer.Min.Y <= inner.Min.Y
        && outer.Max.X >= inner.Max.X
        && outer.Max.Y >= inner.Max.Y;

    private static bool HoldsLifted(Widget widget)
    {
        if (!widget.Active)
            return false;
        if (widget.SortOrder > 0)
            return true;
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (HoldsLifted(widget.Children[i]))
                return true;
        }
        return false;
    }

    private static Place PlaceOf(Widget widget, in Place parent) =>
        new(
            widget.RectWithin(parent.Box),
            widget.LocalToParent(parent.Box) * parent.ToDevice,
            parent.Opacity * (Enabled<Fade>(widget)?.Alpha ?? 1)
        );

    private static void DrawWidget(SKCanvas canvas, Widget widget, in Place parent)
    {
        var place = PlaceOf(widget, parent);
        if (place.Opacity < Invisible)
            return;

        if (place.Opacity < 1 && IsFadedGroup(widget))
        {
            DrawFadedGroup(canvas, widget, place);
            return;
        }
        DrawContents(canvas, widget, place);
    }

    private static void DrawContents(SKCanvas canvas, Widget widget, in Place place)
    {
        var (graphic, clip) = (Enabled<Graphic>(widget), Enabled<Clip>(widget));
        // A page's ground is hidden by the wallpaper or the video that fills it.
        var hidden = graphic is { FillsBox: true } && clip is null && HidesAll(widget, place);
        if (graphic is not null && clip is not ShapeClip { ShowShape: false } && !hidden)
            DrawGraphic(canvas, graphic, place);

        if (clip is null)
            DrawChildren(canvas, widget, place);
        else
            DrawClipped(canvas, widget, clip is ShapeClip ? graphic as Image : null, place);
    }

    /// <summary>
    /// Whether the widget is faded itself, and holds others. Those fade together, as one picture: otherwise each
    /// would show through the ones above it, and all that they hide would have to be drawn.
    /// </summary>
    internal static bool IsFadedGroup(Widget widget) =>
        Enabled<Fade>(widget) is { Alpha: < 1 } && widget.Children.Count > 0;

    /// <summary>Draws the group opaque on a layer of its own, which is then laid over what is beneath at its fade.</summary>
    private static void DrawFadedGroup(SKCanvas canvas, Widget widget, in Place place)
    {
        var bounds = SKRectI.Intersect(PixelsOf(widget.Covered), _drawn.Pixels);
        if (bounds.IsEmpty)
            return;

        // Where only its ground shows, the group looks as the ground would alone at the group's fade.
        if (GroundOf(widget) is { } ground)
        {
            var rest = Area.Nothing;
            for (var i = ground.Index + 1; i < widget.Children.Count; i++)
            {
                if (widget.Children[i].Active)
                    rest |= widget.Children[i].Covered;
            }
            var others = rest.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(PixelsOf(rest), bounds);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(
                new SKRect(others.Left, others.Top, others.Right, others.Bottom),
                SKClipOperation.Difference
            );
            DrawWidget(canvas, ground, place);
            canvas.Restore();
            if (others.IsEmpty)
                return;
            bounds = others;
        }

        FadedGroup.Color = SKColors.White.WithAlpha((byte)Math.Round(place.Opacity * 255));
        var (saved, outer) = (canvas.Save(), _layerOpacity);
        canvas.ResetMatrix();
        var layer = FadeLayers.Begin(canvas, bounds);
        if (layer is null)
            canvas.SaveLayer(bounds, FadedGroup);
        _layerOpacity *= place.Opacity;
        // However the drawing ends, the layer goes back: one kept in use would cost a new one on every later fade.
        try
        {
            DrawContents(layer ?? canvas, widget, place with { Opacity = 1 });
        }
        finally
        {
            _layerOpacity = outer;
            if (layer is not null)
            {
                // Groups within it have set the paint to their own fades.
                FadedGroup.Color = SKColors.White.WithAlpha((byte)Math.Round(place.Opacity * 255));
                FadeLayers.End(canvas, bounds, FadedGroup);
            }
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// A faded group's first part, when it lies under all the others and holds none of its own, as a dimming behind a
    /// sheet does; null when the group draws anything else beneath its parts.
    /// </summary>
    private static Widget? GroundOf(Widget group)
    {
        if (Enabled<Graphic>(group) is { Color.A: >= Invisible } || Enabled<Clip>(group) is not null)
            return null;
        foreach (var child in group.Children)
        {
            if (child.Active)
                return
                    child.Children.Count == 0 && child.SortOrder == 0 && Enabled<Graphic>(child) is not null
                    ? child
                    : null;
        }
        return null;
    }

    private static void DrawGraphic(SKCanvas canvas, Graphic graphic, in Place place)
    {
        var color = graphic.Color.WithAlpha(graphic.Alpha * place.Opacity);
        if (color.A < Invisible)
            return;
        if (Enabled<Shadow>(graphic.Widget) is { } shadow)
        {
            var shifted = place with
            {
                ToDevice = Matrix3x2.CreateTranslation(shadow.Offset) * place.ToDevice,
            };
            graphic.Paint(
                Enter(canvas, shifted) with
                {
                    IsShadow = true,
                },
                shadow.Color.WithAlpha(shadow.Color.A * color.A)
            );
        }
        graphic.Paint(Enter(canvas, place), color);
    }

    private static void DrawClipped(SKCanvas canvas, Widget widget, Image? shape, in Place place)
    {
        var context = Enter(canvas, place);
        if (context.Size.X <= 0 || context.Size.Y <= 0 || canvas.QuickReject(context.Box))
            return;

        var outline = shape is null ? new Outline(context.Box, default) : shape.Outline(context.Size);
        var saved = canvas.Save();
        ShapePainter.Clip(context, outline ?? new(context.Box, default));
        if (outline is null)
            canvas.SaveLayer();
        DrawChildren(canvas, widget, place);
        if (outline is null)
        {
            canvas.SaveLayer(KeepWhereOpaque);
            shape!.Paint(Enter(canvas, place), Color.White);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Sets the canvas to a widget's box, with the origin at its top left and y down.</summary>
    private static PaintContext Enter(SKCanvas canvas, in Place place)
    {
        var m = new Matrix3x2(1, 0, 0, -1, place.Box.X, place.Box.Max.Y) * place.ToDevice;
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(matrix);
        return new(canvas, place.Box.Size, matrix, place.Opacity);
    }

    private static T? Enabled<T>(Widget widget)
        where T : Component => widget.Get<T>() is { Enabled: true } component ? component : null;

    /// <summary>The pixels that a drawing is clipped to, and the same in points.</summary>
    private readonly record struct Drawn(SKRectI Pixels, Area InPoints);

    /// <summary>A widget's box in its own space, the way from there to device pixels, and its inherited opacity.</summary>
    private readonly record struct Place(Rect Box, Matrix3x2 ToDevice, float Opacity);
}
