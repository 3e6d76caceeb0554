namespace Zelvo.Platform;

// Layout is in points with y up, and is worked out whenever it is asked for, in hidden subtrees too.
public sealed partial class Widget
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that the box is tied to, in fractions.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    /// <summary>The point of the box, in fractions, that is positioned, and about which it scales and turns.</summary>
    public Vector2 Pivot
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Position
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How much larger the box is than the span of its anchors; with both on one point, simply its size.</summary>
    public Vector2 SizeOffset
    {
        get;
        set => Set(ref field, value);
    } = new(100);

    public Vector2 Scale
    {
        get;
        set => Set(ref field, value);
    } = Vector2.One;

    /// <summary>Counter-clockwise, in degrees.</summary>
    public float Rotation
    {
        get;
        set => Set(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The size that the box really has.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeOffset;
        set => SizeOffset = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeOffset = SizeOffset with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeOffset = SizeOffset with { Y = value - AnchorSpan.Y };
    }

    /// <summary>From the lower anchor to the bottom-left corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => Position - SizeOffset * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => Position + SizeOffset * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The box in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>The upright box around it, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (box, toScreen) = (LocalRect, LocalToScreen);
            var reach =
                Vector2.Abs(Vector2.TransformNormal(new(box.Width, 0), toScreen))
                + Vector2.Abs(Vector2.TransformNormal(new(0, box.Height), toScreen));
            return new(Vector2.Transform(box.Center, toScreen) - reach / 2, reach);
        }
    }

    private Vector2 AnchorSpan =>
        Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Matrix3x2 LocalToScreen =>
        Parent is null
            ? Matrix3x2.CreateScale(Display.Scale)
            : LocalToParent(Parent.LocalRect) * Parent.LocalToScreen;

    /// <summary>Ties the box to one point of the parent.</summary>
    public void Anchor(Vector2 anchor, Vector2 pivot) => Anchor(anchor, anchor, pivot);

    public void Anchor(Vector2 min, Vector2 max, Vector2 pivot) =>
        (AnchorMin, AnchorMax, Pivot) = (min, max, pivot);

    public void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeOffset, Position) = (max - min, min + (max - min) * Pivot);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>A screen point in the widget's own space: points from its pivot, y up.</summary>
    public Vector2 ToLocal(Vector2 screen)
    {
        // A box scaled to nothing has no inverse: the point comes out as not-a-number, which nothing contains.
        Matrix3x2.Invert(LocalToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    /// <summary>A screen point in points from the box's top-left corner, y down.</summary>
    public Vector2 FromTopLeft(Vector2 screen)
    {
        var (local, box) = (ToLocal(screen), LocalRect);
        return new(local.X - box.X, box.Max.Y - local.Y);
    }

    public bool Contains(Vector2 screen) => LocalRect.Contains(ToLocal(screen));

    /// <summary>The same as <see cref="LocalRect"/>, for a walk down the tree that already knows the parent's box.</summary>
    internal Rect RectWithin(Rect parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeOffset;
        return new(-Pivot * size, size);
    }

    internal Matrix3x2 LocalToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation =
            parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + Position;
        return matrix;
    }
}
