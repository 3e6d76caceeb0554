using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The canvas, and the builders that every page shares.
internal sealed partial class PhoneUI
{
    private const float LowestBarTop = 30;

    private readonly Dictionary<string, Widget> _screens = [];
    private readonly Dictionary<string, Action> _unbuilt = [];
    private Widget _screensRoot;

    public Widget Root { get; private set; }

    /// <summary>The parent of every page.</summary>
    public Widget ScreensRoot => _screensRoot;

    /// <summary>The parent of sheets, covers and dialogs, above all pages.</summary>
    public Widget OverlayRoot { get; private set; }

    public SwipeBack Swipe { get; private set; }
    public float CanvasH { get; private set; }

    /// <summary>The top line of page content, below the status bar.</summary>
    public float InsetTop => Math.Max(SafeTop, LowestBarTop);

    public float InsetBottom { get; private set; }

    /// <summary>What the screen's own shape takes off the top.</summary>
    public float SafeTop { get; private set; }

    /// <summary>Registers a hidden full-screen page; its content lies between the status bar and the bottom inset.</summary>
    public (Widget Page, Widget Content) Page(string id, Color background)
    {
        Widget page = Ui.Img(_screensRoot, $"Page_{id}", background, hittable: true).Fill().Shown(false);
        _screens[id] = page;
        return (page, Ui.Rect(page, "Content").Fill(0, InsetTop, 0, InsetBottom));
    }

    /// <summary>Has a page that is built when first wanted built before it is shown.</summary>
    public void BuildBeforeShowing(string id, Action build) => _unbuilt[id] = build;

    /// <summary>A page with an app bar and the charges chip. Back leads to the launcher unless told otherwise.</summary>
    public (Widget Page, Widget Content) AppPage(
        string id,
        string titleKey,
        string? sub = null,
        Action? back = null
    )
    {
        var (page, content) = Page(id, Kit.Canvas);
        var (_, bar) = Header(content, Loc.T(titleKey), back ?? OpenPhoneHome, sub);
        ChipSlot(bar, 12, 15, 70, 26);
        return (page, content);
    }

    /// <summary>A page's app bar. Its back action is also the page's edge swipe.</summary>
    public (Label Title, Widget Bar) Header(Widget content, string title, Action? back, string? sub = null)
    {
        if (back is not null)
            SwipeBackOf(content, back);
        var bar = AppsUI.Bar(content, title, sub, back, out var label, out _);
        return (label, bar);
    }

    /// <summary>A vertical scroll area below <paramref name="top"/>; the caller sets the height of the content returned.</summary>
    public static Widget NewScroll(Widget parent, float top) => AppsUI.Scroll(parent, top, 0, out _);

    public static Widget ChipSlot(Widget parent, float right, float top, float w, float h)
    {
        var slot = Ui.Rect(parent, "ChargesChip").AtTopRight(right, top, w, h);
        ChargesChip.Attach(slot);
        return slot;
    }

    /// <summary>The height of a wrapped text, with the leading above and below it.</summary>
    public float MeasureH(string style, string? text, float width) =>
        AppsUI.MeasureH(style, text, width) + 2 * Kit.St(style).HalfLeading;

    /// <summary>Makes the edge swipe and the back key run <paramref name="back"/> on the page that holds the element.</summary>
    /// <param name="swipes">False leaves the edge to the page's own drags, and the way back to the key alone.</param>
    public void SwipeBackOf(Widget element, Action back, Func<bool>? can = null, bool swipes = true)
    {
        foreach (var (id, page) in _screens)
        {
            if (element.IsWithin(page))
                Swipe.Register(id, page, back, can, swipes);
        }
    }

    [MemberNotNull(nameof(Root), nameof(OverlayRoot), nameof(Swipe), nameof(_screensRoot))]
    private void BuildCanvas()
    {
        var safe = SafeRoot.Normalized();
        CanvasH = Display.Height * Kit.W / Display.Width;
        SafeTop = (1 - safe.Max.Y) * CanvasH;
        InsetBottom = safe.Y * CanvasH;
        Log.Info(
            $"[ZV] canvas {Kit.W}x{CanvasH:0} insets top {SafeTop:0.#} bottom {InsetBottom:0.#} (screen {Display.Width}x{Display.Height})"
        );

        Root = Ui.Rect(Widget, "Phone").Fill();
        Ui.Img(Root, "Bg", Kit.Canvas).Fill();
        _screensRoot = Ui.Rect(Root, "Screens").Fill();
        OverlayRoot = Ui.Rect(Root, "Overlays").Fill();
        Ui.Rect(Root, "SafeRootWatch").Add<SafeRoot>();
        Swipe = new(this, _screensRoot);
    }
}
