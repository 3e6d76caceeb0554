namespace Zelvo;

/// <summary>
/// The stack of app pages, over the shell's screens and under its overlays, and the builders that make the apps
/// look alike. The stack is made with its first page and ends with the scene.
/// </summary>
internal sealed partial class AppsUI : Component
{
    private const string ScreenPrefix = "Page_";

    private static AppsUI? _i;

    private readonly IAppHost _phone;
    private readonly Widget _root;
    private readonly Widget? _osScreens;
    private readonly Dictionary<string, AppPage> _pages = [];
    private readonly List<AppPage> _stack = [];
    private string? _osPageAtOpen;

    private AppsUI(IAppHost phone, Widget canvas)
    {
        _phone = phone;
        _osScreens = canvas.Find("Screens");
        _root = Ui.Rect(canvas, "AppsRoot").Fill();
        _root.Index = phone.OverlayRoot.Index;
    }

    /// <summary>The stack, made if need be; null until the phone has its canvas.</summary>
    public static AppsUI? I => Ensure();

    /// <summary>Whether there is a stack. Asking never makes one.</summary>
    public static new bool Alive => Current is not null;

    public static Widget Root => Required._root;
    public static float InsetTop => Required._phone.InsetTop;
    public static float InsetBottom => Required._phone.InsetBottom;
    public static float CanvasH => Required._phone.CanvasH;
    public static float ContentH => CanvasH - InsetTop - InsetBottom;

    public static bool AnyOpen => TopId is not null;
    public static string? TopId => Current?._stack is [.., var top] ? top.Id : null;

    private static AppsUI? Current => _i is { Widget.Alive: true } ? _i : null;
    private static AppsUI Required =>
        Ensure() ?? throw new InvalidOperationException("App pages need the phone's canvas.");

    public static AppsUI? Ensure() => Current ?? (PhoneUI.I is { Alive: true } phone ? Attach(phone) : null);

    /// <summary>Starts the stack on a phone; null while that has no canvas.</summary>
    public static AppsUI? Attach(IAppHost phone) =>
        phone is { OverlayRoot.Parent: { } canvas }
            ? _i = Ui.Rect(canvas, "AppsUI").Add(new AppsUI(phone, canvas))
            : null;

    /// <summary>The page of that id, made hidden and with this background the first time it is asked for.</summary>
    public static AppPage Page(string id, Color bg)
    {
        if (Required._pages.TryGetValue(id, out var page))
            return page;
        Widget root = Ui.Img(Root, $"App_{id}", bg, hittable: true).Fill().Shown(false);
        return Required._pages[id] = new(
            id,
            root,
            Ui.Rect(root, "Content").Fill(0, InsetTop, 0, InsetBottom)
        );
    }

    public static bool Has(string id) => Current?._pages.ContainsKey(id) ?? false;

    /// <summary>Whether that page is the top one.</summary>
    public static bool IsOpen(string id) => TopId == id;

    /// <summary>Opens a page, or returns to it by closing those above it.</summary>
    public static void Show(AppPage? page)
    {
        if (page is not { Root.Alive: true } || Current is not { } apps)
            return;
        if (!AnyOpen)
            apps._osPageAtOpen = OsPage();
        if (!apps._stack.Contains(page))
            apps._stack.Add(page);
        apps.PopTo(apps._stack.IndexOf(page) + 1);
        page.Root.Shown(true).BringToFront();
        page.OnShown?.Invoke();
        apps._phone.ApplyStatusTint();
    }

    public static void Back()
    {
        if (Current is not { _stack.Count: > 0 and var depth } apps)
            return;
        apps.PopTo(depth - 1);
        Native.Haptic(Native.HapticKind.Selection, 0);
        apps._phone.ApplyStatusTint();
    }

    public static void CloseAll()
    {
        Current?.PopTo(0);
        Current?._phone.ApplyStatusTint();
    }

    /// <summary>The name of the shell's screen under the pages, such as "Page_home".</summary>
    public static string? OsPage() => I?._osScreens?.Children.FirstOrDefault(screen => screen.Active)?.Name;

    /// <summary>The id of that screen, such as "home".</summary>
    public static string? OsScreen()
    {
        var name = OsPage();
        return name?.StartsWith(ScreenPrefix, StringComparison.Ordinal) == true
            ? name[ScreenPrefix.Length..]
            : name;
    }

    // The shell's page changes in a frame, and what it shows with it brings the next, so no frame is due for this.
    protected override double DueAt => double.PositiveInfinity;

    protected override void Update()
    {
        if (AnyOpen && OsPage() != _osPageAtOpen)
            CloseAll();
    }

    // The pages leave the stack before any hears of it, so one that opens another as it hides is safe.
    private void PopTo(int depth)
    {
        var closing = _stack[depth..];
        _stack.RemoveRange(depth, closing.Count);
        foreach (var page in Enumerable.Reverse(closing).Where(page => page.Root.Active))
        {
            page.Root.Active = false;
            page.OnHidden?.Invoke();
        }
    }
}
