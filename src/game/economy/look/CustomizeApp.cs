/*
 * Builds one page, with the preview fixed at the top and the shelves scrolling below it, and keeps
 * it for later openings. A tap on a tile goes to Tap, which stores the choice through ThemeStore;
 * Refresh then marks the tiles in use and repaints the preview. Refresh runs when the page is
 * shown and on Theme.Changed.
 */
namespace Zelvo;

/// <summary>The app in which the player picks the phone's look: a live preview above the shelves of the catalogue.</summary>
internal sealed class CustomizeApp : Component
{
    public const string Id = "customize";

    private static CustomizeApp? _i;

    private readonly AppPage _page;
    private readonly ScrollView _sr;
    private readonly LookPreview _preview;
    private readonly LookShelves _shelves;

    private CustomizeApp(AppPage page)
    {
        _page = page;
        AppsUI.Header(
            page.Content,
            Loc.T("apps.cust.title"),
            Loc.T("apps.cust.sub"),
            AppsUI.Back,
            out _,
            out _
        );
        _preview = new(page.Content, Kit.AppBarH + 10);

        // The preview starts 10 below the app bar and is 150 high, so 20 leaves a gap of 10 under
        // it; the rule lies in that gap's last unit.
        var shelvesTop = Kit.AppBarH + LookPreview.Height + 20;
        Ui.Img(page.Content, "PrevRule", Kit.Ink.WithA(0.08f)).AtTopLeft(0, shelvesTop - 1, Kit.W, 1);
        _shelves = new(AppsUI.Scroll(page.Content, shelvesTop, 0, out _sr), Tap);
        page.OnShown = Refresh;
    }

    /// <summary>From one row of tiles to the next.</summary>
    public static float Pitch => LookShelves.Pitch;

    /// <summary>How far down the chat backgrounds begin; 0 until the app has been opened.</summary>
    public static float ChatSectionY => Current?._shelves.ChatSectionY ?? 0;

    /// <summary>
    /// A destroyed instance counts as none, so Open builds a new one and ScrollTo does nothing.
    /// </summary>
    private static CustomizeApp? Current => _i is { Alive: true } ? _i : null;

    public static void Open()
    {
        var page = AppsUI.Page(Id, Kit.Canvas);
        _i = Current ?? page.Root.Add(new CustomizeApp(page));
        _i._sr.JumpTo(0);
        AppsUI.Show(_i._page);
    }

    public static void ScrollTo(float y) => Current?._sr.JumpTo(y);

    protected override void OnEnabled() => Theme.Changed += Refresh;

    protected override void OnDisabled() => Theme.Changed -= Refresh;

    /// <summary>
    /// Music is the fallback arm: a new kind without its own arm would be compared with the current
    /// track.
    /// </summary>
    private static string InUse(string kind) =>
        kind switch
        {
            LookKind.Theme => ThemeStore.ThemeId,
            LookKind.Wall => ThemeStore.WallInUse,
            LookKind.Chat => ThemeStore.EffectiveChatId,
            LookKind.Clock => ThemeStore.ClockHex,
            LookKind.ClockFont => ThemeStore.ClockFontId,
            _ => Music.Track,
        };

    private void Refresh()
    {
        _shelves.Refresh(InUse);
        _preview.Show(Theme.Current);
    }

    private void Tap(string kind, string id)
    {
        // This id opens the picker instead of being stored here, and the choice is logged from the
        // picker's callback.
        if (id == ThemeStore.OwnPhoto)
        {
            OwnPhotoPicker.Pick(kind, () => Svc.Analytics.Log("customize_photo", ("kind", kind)));
            return;
        }
        ThemeStore.Choose(kind, id);
        if (kind == LookKind.Music)
        {
            // Picking a track while the music is off also turns it on. The marks are refreshed
            // directly, without relying on Theme.Changed.
            if (!Music.On)
                Music.SetOn(true);
            Refresh();
        }
        Sfx.Play("tick", 0.5f);
    }
}
