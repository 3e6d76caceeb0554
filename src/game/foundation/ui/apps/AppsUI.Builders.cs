namespace Zelvo;

// The bar, the scroll area, buttons and measuring.
internal sealed partial class AppsUI
{
    private static Label? _meas;

    /// <summary>The app bar. With a way back and a title it also carries the charges chip.</summary>
    public static Widget Header(
        Widget content,
        string? title,
        string? sub,
        Action? back,
        out Label titleT,
        out Label? subT
    )
    {
        var bar = Bar(content, title, sub, back, out titleT, out subT);
        if (back is not null && !string.IsNullOrEmpty(title))
            PhoneUI.ChipSlot(bar, 16, 14, 56, 28);
        return bar;
    }

    /// <summary>The same bar without the charges chip.</summary>
    public static Widget Bar(
        Widget content,
        string? title,
        string? sub,
        Action? back,
        out Label titleT,
        out Label? subT
    )
    {
        var bar = Ui.Rect(content, "AppBar").Top(0, Kit.AppBarH);
        Ui.K(bar, "Bg", "appbar_bg").Fill();
        if (back is not null)
            Ui.BackButton(bar, back);

        var x = back is null ? 16 : 58;
        var width = Kit.W - x - 56;
        titleT = Ui.LineAt(bar, "Title", title, "bar_title", x, sub is null ? Kit.AppBarH / 2 : 19, width);
        subT = sub is null ? null : Ui.LineAt(bar, "Sub", sub, "bar_subtitle", x, 39, width);
        return bar;
    }

    /// <summary>
    /// An icon at the right of the bar, with a touch area larger than itself. No app of this game has one; an app
    /// with an action in its bar would build it so.
    /// </summary>
    public static Image BarIcon(Widget bar, string sprite, Action? tap, float right = 16)
    {
        var icon = Ui.K(bar, $"Right_{sprite}", sprite, Kit.Ink, hittable: true)
            .AtTopRight(right, 16, 24, 24);
        Ui.Hit(icon, "Hit").Inset(-10).OnTap(tap);
        return icon;
    }

    /// <summary>A vertical scroll area. Returns the box to fill, whose height is set with <see cref="SetScrollHeight"/>.</summary>
    public static Widget Scroll(Widget content, float top, float bottom, out ScrollView sr)
    {
        var area = Ui.Rect(content, "Scroll").Fill(0, top, 0, bottom);
        Widget viewport = Ui.Hit(area, "Viewport");
        viewport.Add<RectClip>();
        var inner = Ui.Rect(viewport, "Content");
        SetScrollHeight(inner, 0);
        sr = area.Add(new ScrollView(viewport, inner) { WheelStep = Kit.WheelLines("row_preview") });
        return inner;
    }

    /// <summary>Also goes back to the top.</summary>
    public static void SetScrollHeight(Widget c, float h) => c.Top(0, Math.Max(h, 10));

    public static void Clear(Widget widget) => widget.DestroyChildren();

    public static Label Section(Widget parent, string name, string? text, float cy, float x = 16) =>
        Ui.LineAt(parent, name, text, "section_title", x, cy, Kit.W - x - 16);

    /// <summary>A plate "Bg" with a label "T", an icon "I", or both.</summary>
    public static Widget Button(
        Widget parent,
        string name,
        float x,
        float y,
        float w,
        float h,
        string? label,
        bool primary,
        Action? tap,
        string? icon = null
    )
    {
        var button = Ui.Rect(parent, name).AtTopLeft(x, y, w, h);
        Ui.K(button, "Bg", primary ? "button_primary" : "button_secondary")
            .Fill()
            .OnTap(tap, Native.HapticKind.Medium);

        var (ink, style) = (primary ? Kit.OnPrimary : Kit.Ink, h >= 52 ? "button_big" : "button");
        var text = Ui.Centered(button, "T", label, style, ink, inset: 12);
        if (icon is null)
            return button;

        var alone = string.IsNullOrEmpty(label);
        Ui.K(button, "I", icon, ink).Center(alone ? 0 : -MeasureW(style, label) / 2 - 14, 0, 20, 20);
        if (!alone)
            text.Fill(26, 0, 12, 0);
        return button;
    }

    /// <summary>The width of a text on one line. A size of 0 means the style's.</summary>
    public static float MeasureW(string style, string? text, float sizePt = 0) =>
        Measurer(style, sizePt).Measure(text, 2000).X;

    /// <summary>The height of a text wrapped at a width. A line height or size of 0 means the style's.</summary>
    public static float MeasureH(string style, string? text, float w, float linePt = 0, float sizePt = 0)
    {
        var measurer = Measurer(style, sizePt);
        if (linePt > 0)
            SetLine(measurer, linePt);
        return measurer.Measure(text, w).Y;
    }

    /// <summary>Spaces a label's lines this many points apart.</summary>
    public static void SetLine(Label t, float linePt)
    {
        if (t.Font is { } font)
            t.LineSpacing = (linePt - t.FontSize * font.LineHeight) / Math.Max(t.FontSize, 1) * 100;
    }

    public static IEnumerable<Wait> Tween(float ms, Bezier curve, Action<float> step) =>
        Ui.Tween(ms, curve, step);

    private static Label Measurer(string style, float sizePt)
    {
        if (_meas is not { Alive: true })
            _meas = Ui.Label(Scene.Root, "Measurer", "", style).Shown(false);
        Ui.Style(_meas, style);
        return sizePt > 0 ? _meas.Sized(sizePt) : _meas;
    }
}
