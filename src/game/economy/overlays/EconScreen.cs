namespace Zelvo;

/// <summary>A full-screen overlay that slides in from the right: an app bar over a list that a subclass fills.</summary>
internal abstract class EconScreen : IEconOverlay
{
    protected const float M = 16;
    protected const float CW = Kit.W - 2 * M;
    protected const float Gap = 8;

    private const float EndMargin = 24;

    private Widget? _root;
    private ScrollView? _scroll;

    public bool Visible => _root is { Alive: true };

    protected abstract string Name { get; }

    protected abstract string Title { get; }

    /// <summary>Opens the screen, or rebuilds its content when it is open already.</summary>
    public void OpenScreen()
    {
        if (PhoneUI.I is not { } phone)
        {
            Log.Warn($"[ZV] economy: the phone is not up yet, cannot open {Name}");
            return;
        }
        if (Visible)
        {
            Refresh();
            return;
        }

        _root = BuildFrame(phone);
        Refresh();
        EconomyHost.I.Push(this);
        EconomyHost.I.Run(SlideIn(_root));
        // A reload of the scene ends a screen without closing it, and so may have left the subscription.
        RemoteDocs.OnUpdated -= Refresh;
        RemoteDocs.OnUpdated += Refresh;
        phone.ApplyStatusTint();
        OnOpened(_root);
    }

    /// <summary>Builds the content anew, keeping the scroll position. Does nothing while closed.</summary>
    public void Refresh()
    {
        if (!Visible || _scroll?.Content is not { } items)
            return;
        items.DestroyChildren();
        items.Height = Build(items) + EndMargin + (PhoneUI.I?.InsetBottom ?? 0);
    }

    public void ScrollTo(float y) => _scroll?.Offset = Math.Max(0, y);

    public void Close()
    {
        if (_root is not { Alive: true } leaving)
            return;
        (_root, _scroll) = (null, null);
        EconomyHost.I.Pop(this);
        RemoteDocs.OnUpdated -= Refresh;
        PhoneUI.I?.ApplyStatusTint();
        EconomyHost.I.Run(SlideOut(leaving));
    }

    public bool HandleBack()
    {
        var wasOpen = Visible;
        Close();
        return wasOpen;
    }

    /// <summary>Fills the list from the top, and answers how high that came out.</summary>
    protected abstract float Build(Widget items);

    protected abstract void OnOpened(Widget root);

    private static IEnumerable<Wait> SlideIn(Widget root) =>
        Ui.Tween(
            Kit.ScreenPushMs,
            Kit.InOut,
            progress => (root.X, Ui.Group(root).Alpha) = ((1 - progress) * Kit.W, 3 * progress)
        );

    private static IEnumerable<Wait> SlideOut(Widget root)
    {
        Ui.Group(root).Hittable = false;
        yield return Wait.For(
            Ui.Tween(0.8f * Kit.ScreenPushMs, Kit.InOut, progress => root.X = progress * Kit.W)
        );
        root.Destroy();
    }

    private Widget BuildFrame(PhoneUI phone)
    {
        var root = Ui.Rect(phone.OverlayRoot, $"Econ_{Name}").Fill();
        // Under the status bar, sheets and toasts, but over a screen that it was opened from.
        root.Index = EconomyHost.I.OpenScreens;
        Ui.Img(root, "Bg", Kit.Canvas, hittable: true).Fill();

        var content = Ui.Rect(root, "Content").Fill(t: phone.InsetTop);
        BuildHeader(content);
        AppsUI.Scroll(content, Kit.AppBarH, 0, out var scroll).Name = "Items";
        _scroll = scroll;
        return root;
    }

    private void BuildHeader(Widget content)
    {
        var bar = Ui.Rect(content, "AppBar").Top(0, Kit.AppBarH);
        Ui.K(bar, "Bg", "appbar_bg").Fill();
        Ui.BackButton(bar, Close);
        Ui.LineAt(bar, "Title", Title, "bar_title", 58, 21, 225);
        Ui.LineAt(bar, "Sub", Loc.T("ui.home.app"), "bar_subtitle", 58, 38.5f, 200);
        PhoneUI.ChipSlot(bar, 15, 15, 70, 26);
    }
}
