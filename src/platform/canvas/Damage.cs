namespace Zelvo.Platform;

/// <summary>
/// Works out which part of the screen must be drawn again: where each changed widget was, and where it is now. A
/// blinking dot then costs a dot, and not the wallpaper behind it.
/// </summary>
internal static class Damage
{
    // Edges are smoothed and moved to whole pixels, and a small window's pixel is larger than a point.
    public const float Margin = 3;

    private static Area _area = Area.Nothing;

    /// <summary>How often the damage has been taken.</summary>
    public static long Surveys { get; private set; }

    public static void Add(Widget widget)
    {
        _area |= widget.Covered;
        widget.Changed = true;
        if (StillLayer.Count > 0)
            MarkStill(widget);
    }

    /// <summary>The damage since the last call, in points from the screen's bottom left.</summary>
    public static Area Take()
    {
        Survey(Scene.Root, Scene.Root.LocalRect, Matrix3x2.Identity);
        Surveys++;
        var taken = _area.Grown(Margin);
        _area = Area.Nothing;
        return taken;
    }

    /// <summary>Brings what each widget covers up to date, and keeps the damage found for the next take.</summary>
    public static void Refresh() => Survey(Scene.Root, Scene.Root.LocalRect, Matrix3x2.Identity);

    /// <summary>Tells the still layers that hold the widget that they must be drawn again.</summary>
    private static void MarkStill(Widget widget)
    {
        for (var child = widget; child.Parent is { } parent; child = parent)
        {
            if (parent.Get<StillLayer>() is { } still && still.Holds(child))
                still.ChangedAt = Surveys;
        }
    }

    private static void Survey(Widget widget, Rect box, in Matrix3x2 toScreen)
    {
        var covered = Area.Nothing;
        if (widget.Get<Graphic>() is { Enabled: true } graphic)
        {
            var shadow = widget.Get<Shadow>()?.Offset.Length() ?? 0;
            covered = Area.Of(graphic.Reach(box)).Grown(shadow).Transformed(toScreen);
            if (graphic.Shown?.ReplacedAfter == Surveys)
            {
                _area |= covered;
                if (StillLayer.Count > 0)
                    MarkStill(widget);
            }
        }
        for (var i = 0; i < widget.Children.Count; i++)
        {
            var child = widget.Children[i];
            if (!child.Active)
                continue;
            Survey(child, child.RectWithin(box), child.LocalToParent(box) * toScreen);
            covered |= child.Covered;
        }

        // Fading as one picture rounds a little otherwise, so the whole of it looks changed.
        var grouped = Renderer.IsFadedGroup(widget);
        if (widget.Changed || grouped != widget.FadedAsGroup)
            _area |= covered;
        (widget.Covered, widget.Changed, widget.FadedAsGroup) = (covered, false, grouped);
    }
}
