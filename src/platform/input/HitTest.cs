namespace Zelvo.Platform;

/// <summary>Finds what lies under a screen point.</summary>
public static class HitTest
{
    /// <summary>The topmost widget with a hittable graphic there.</summary>
    public static Widget? At(Vector2 screen)
    {
        (Widget? Widget, int Order) top = default;
        Search(Scene.Root, order: 0, clipped: false);
        return top.Widget;

        void Search(Widget widget, int order, bool clipped)
        {
            if (!widget.Active || widget.Get<Fade>() is { Enabled: true, Hittable: false })
                return;
            if (widget.SortOrder > 0)
                (order, clipped) = (widget.SortOrder, false);
            if (
                !clipped
                && order >= top.Order
                && widget.Get<Graphic>() is { Enabled: true, Hittable: true }
                && widget.Contains(screen)
            )
                top = (widget, order);
            clipped = clipped || (widget.Get<Clip>() is { Enabled: true } && !widget.Contains(screen));
            for (var i = 0; i < widget.Children.Count; i++)
                Search(widget.Children[i], order, clipped);
        }
    }

    /// <summary>The nearest widget, from this one upwards, that has an active handler of the kind.</summary>
    public static Widget? Handling<THandler>(Widget? widget)
    {
        while (
            widget is not null
            && !widget.Components.Any(component => component is THandler && component.IsActive)
        )
            widget = widget.Parent;
        return widget;
    }
}
