namespace Zelvo;

/// <summary>
/// The language that screens are built in. Makers take a parent and a name, placements return what they were given,
/// and so a line reads: <c>Ui.K(bar, "Icon", "icon_pin_60", Kit.Ink).AtTopRight(16, 16, 24, 24)</c>.
/// </summary>
internal static partial class Ui
{
    private static readonly Color MissingSprite = new(1, 0, 1, 0.25f);

    /// <summary>An empty box, centred on its parent until it is placed.</summary>
    public static Widget Rect(Widget parent, string name) => new(name, parent);

    /// <summary>What fades a widget together with its children.</summary>
    public static Fade Group(Widget widget) => widget.GetOrAdd<Fade>();

    /// <summary>A flat colour, or a sprite tinted by it; a sprite with a border is sliced.</summary>
    /// <param name="hittable">Whether the pointer lands on it.</param>
    public static Image Img(
        Widget parent,
        string name,
        Color color,
        Sprite? sprite = null,
        bool hittable = false
    ) => Rect(parent, name).Add(new Image { Color = color, Hittable = hittable }).SetSprite(sprite);

    /// <summary>Shows a sprite, sliced when it has a border.</summary>
    public static Image SetSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Mode = sprite is { Border.IsZero: false } ? ImageMode.Sliced : ImageMode.Simple;
        return image;
    }

    /// <summary>A kit sprite, by name.</summary>
    public static Image K(
        Widget parent,
        string name,
        string sprite,
        Color? tint = null,
        bool hittable = false
    ) => Img(parent, name, Color.White, hittable: hittable).SetK(sprite, tint);

    public static Image SetK(this Image image, string sprite, Color? tint = null)
    {
        image.SetSprite(Kit.S(sprite));
        if (image.Mode == ImageMode.Sliced && Kit.Info(sprite) is { Tiled: true })
            image.Mode = ImageMode.Tiled;
        image.Color = image.Sprite is null ? MissingSprite : tint ?? Color.White;
        return image;
    }

    /// <summary>A kit sprite behind everything else in a box, reaching beyond it by the sprite's pad.</summary>
    public static Image Plate(
        Widget box,
        string name,
        string sprite,
        Color? tint = null,
        bool hittable = false
    )
    {
        var plate = K(box, name, sprite, tint, hittable).Repad(sprite);
        plate.Widget.SendToBack();
        return plate;
    }

    public static Image Circle(Widget parent, string name, Color color, float d) =>
        Img(parent, name, color, Shapes.Circle).Center(0, 0, d, d);

    /// <summary>A rounded box. It fills its parent until it is placed, as do the three makers below.</summary>
    public static Image RoundFill(
        Widget parent,
        string name,
        Color color,
        float radius,
        bool hittable = false
    ) => Img(parent, name, color, AppsShapes.RoundFill(radius), hittable).Fill();

    public static Image RoundStroke(Widget parent, string name, Color color, float radius, float stroke) =>
        Img(parent, name, color, AppsShapes.RoundStroke(radius, stroke)).Fill();

    /// <summary>An invisible box that the pointer lands on.</summary>
    public static Image Hit(Widget parent, string name) =>
        Img(parent, name, Color.Clear, hittable: true).Fill();

    /// <summary>A box that clips its children to a shape, or without one to itself.</summary>
    public static Widget Mask(Widget parent, string name, Sprite? shape = null)
    {
        Widget mask = shape is null ? Rect(parent, name) : Img(parent, name, Color.White, shape);
        mask.Add<Clip>(shape is null ? new RectClip() : new ShapeClip());
        return mask.Fill();
    }

    /// <summary>Television snow over the whole of a box.</summary>
    public static TextureView Static(Widget parent, string name, float alpha) =>
        Rect(parent, name)
            .Add(new TextureView { Texture = Kit.S("static_tile")?.Texture, Alpha = alpha })
            .Fill();

    /// <summary>The hard shadow that keeps a label or an icon legible over a picture.</summary>
    public static T Shadowed<T>(this T graphic, float alpha = 0.6f, float offset = 0.6f)
        where T : Graphic
    {
        var shadow = graphic.Widget.GetOrAdd<Shadow>();
        (shadow.Color, shadow.Offset) = (Color.Black.WithAlpha(alpha), new(offset, -offset));
        return graphic;
    }

    /// <summary>A routine that calls <paramref name="step"/> each frame with eased progress, first 0 and last exactly 1.</summary>
    public static IEnumerable<Wait> Tween(float ms, Bezier curve, Action<float> step)
    {
        var duration = Math.Max(ms / 1000, 0.001f);
        for (var t = 0f; t < duration; t += FrameClock.Delta)
        {
            step(curve.Ease(t / duration));
            yield return Wait.Frame;
        }
        step(1);
    }

    /// <summary>Fits a plate to its box again after its sprite has changed.</summary>
    private static Image Repad(this Image plate, string sprite)
    {
        var pad = Kit.Info(sprite)?.Pad ?? default;
        return plate.Fill(-pad.Left, -pad.Top, -pad.Right, -pad.Bottom);
    }
}
