/*
 * Shows one still from a list of gallery items on its own page, with a count, a share button and a
 * pin. Open stores the list and hands over to Show, which swipes go through as well: it moves _at,
 * then repaints the titles, count, strip and pin from it. Pins are stored under a key for each
 * item, so they outlast the viewer.
 */
namespace Zelvo;

/// <summary>The gallery's stills, one at a time. Swiping passes over the clips between them.</summary>
internal sealed class GalleryViewer
{
    private readonly AppFrame _page = new("gallery_view");
    private readonly PhotoStrip _strip;
    private readonly Label _vCount;
    private readonly Image _pinIcon;
    private IReadOnlyList<GalleryItem> _shown = [];
    private int _at;

    public GalleryViewer()
    {
        var content = _page.Content;
        _strip = new(
            content,
            93,
            540,
            AppsUI.FitContain,
            step => Neighbour(step) is not null,
            step => Show(Neighbour(step) ?? _at)
        );
        Ui.K(_strip.Frame, "Corners", "viewfinder_corners", Kit.Ink.WithAlpha(0.4f)).Inset(18);
        _vCount = BuildCount(content);
        _pinIcon = BuildButtons(content);
    }

    /// <summary>
    /// Follows _at, so it can be read only once Open has supplied a list; indexing the initial
    /// empty one throws.
    /// </summary>
    private string PinKey => $"zv.pin.{_shown[_at].Key}";
    private bool Pinned => Store.GetInt(PinKey) == 1;

    public void Open(IReadOnlyList<GalleryItem> shown, int index)
    {
        _shown = shown;
        Show(index);
        _page.Show();
        Svc.Analytics.Log("gallery_view", ("item", shown[index].Key));
    }

    private static void Share() => PhoneUI.I?.Toast(Loc.T("apps.gal.share_later"));

    private static Label BuildCount(Widget content)
    {
        var cy = AppsUI.ContentH - 115;
        return Ui.LineAt(content, "Count", "", "file_code", 0, cy, Kit.W, TextAlign.Center, Kit.Steel)
            .Sized(14);
    }

    /// <summary>Returns the pin's icon, which shows whether the still is pinned.</summary>
    private Image BuildButtons(Widget content)
    {
        const float h = 52;
        var (y, share) = (AppsUI.ContentH - 34 - h, Loc.T("apps.gal.share"));
        AppsUI.Button(content, "Share", 16, y, 271, h, share, primary: false, Share, "icon_share_60");
        var pin = AppsUI.Button(content, "Pin", 295, y, 82, h, "", primary: false, TogglePin, "icon_pin_60");
        return pin.Find("I")!.Get<Image>()!;
    }

    private void Show(int index)
    {
        // Set first, because Neighbour and PinKey both work from it.
        _at = index;
        _page.SetTitle(_shown[index].Title);
        _page.SetSub(_shown[index].Sub);
        // Clips count too: in a list of still, clip, still, one swipe goes from 1 of 3 to 3 of 3.
        _vCount.Text = Loc.F("apps.gal.count", index + 1, _shown.Count);
        _strip.Show(Neighbour(-1), index, Neighbour(1), i => _shown[i].Full());
        PaintPin();
    }

    private int? Neighbour(int step) =>
        PhotoStrip.Neighbour(_at, step, 0, _shown.Count - 1, i => !_shown[i].Video);

    private void TogglePin()
    {
        Prefs.SetInt(PinKey, Pinned ? 0 : 1);
        Prefs.Save();
        PaintPin();
        // Pinned reads the store again, so after the write above it gives the new state.
        PhoneUI.I?.Toast(Loc.T(Pinned ? "apps.gal.pinned" : "apps.gal.unpinned"));
    }

    private void PaintPin() => _pinIcon.Color = Pinned ? Kit.Pin : Kit.Ink;
}
