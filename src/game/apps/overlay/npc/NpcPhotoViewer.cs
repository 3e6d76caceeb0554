/*
 * Pages through one cast member's photos, with dots marking the place. ShowPhoto is the way in for
 * callers and for swipes alike: it records the member and number, then redraws the titles, strip
 * and dots from them. Swipes pass show as false, so only an explicit opening shows the page and
 * logs a view.
 */
namespace Zelvo;

/// <summary>A cast member's photos, one at a time. Swiping passes over those that are locked.</summary>
internal sealed class NpcPhotoViewer
{
    private const float DotPitch = 12;

    private readonly AppFrame _page = new("npc_photo");
    private readonly PhotoStrip _strip;
    private readonly Widget _vDots;
    private string _id = "";
    private int _photo;

    public NpcPhotoViewer()
    {
        var content = _page.Content;
        _strip = new(
            content,
            107.7f,
            524,
            (photo, slot) => AppsUI.FitCover(photo, slot, PhotoTile.FaceBias),
            step => Neighbour(step) is not null,
            step => ShowPhoto(_id, Neighbour(step) ?? _photo, show: false)
        );
        _vDots = Ui.Rect(content, "Dots").CentredFromTopLeft(Kit.W / 2, 658, Kit.W, 10);
        AppsUI.Button(
            content,
            "Send",
            16,
            AppsUI.ContentH - 28 - 52,
            361,
            52,
            Loc.T("apps.npc.send"),
            primary: false,
            Send
        );
    }

    public void ShowPhoto(string id, int n, bool show)
    {
        var count = Cast.Store.Count(id);
        // A number out of range leaves the photo already on show untouched.
        if (n < 1 || n > count)
            return;

        (_id, _photo) = (id, n);
        _page.SetTitle(CastInfo.Name(id));
        _page.SetSub(Loc.F("apps.npc.photo_of", n, count));
        _strip.Show(Neighbour(-1), n, Neighbour(1), number => Cast.Store.Photo(id, number));
        DrawDots(count);
        if (!show)
            return;

        _page.Show();
        Svc.Analytics.Log("gallery_photo_view", ("npc", id), ("n", n));
    }

    private static void Send() => PhoneUI.I?.Toast(Loc.T("apps.npc.send_later"));

    /// <summary>
    /// Bounds run from 1 to the count because photos are numbered from 1.
    /// </summary>
    private int? Neighbour(int step) =>
        PhotoStrip.Neighbour(_photo, step, 1, Cast.Store.Count(_id), n => PhotoLocks.Open(_id, n));

    private void DrawDots(int count)
    {
        _vDots.DestroyChildren();
        // Locked photos get a dot too. Offsets are from the centre: four dots stand at -18, -6, 6
        // and 18, and dividing by 2f keeps the half step that an even count needs.
        for (var i = 0; i < count; i++)
            Ui.Circle(_vDots, $"d{i}", i + 1 == _photo ? Kit.Ink : Kit.Faint, 6).Widget.X =
                (i - (count - 1) / 2f) * DotPitch;
    }
}
