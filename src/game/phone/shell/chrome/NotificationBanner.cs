/*
 * Shows one story line at a time in a card that is built once and refilled. Show fills the card,
 * records the line in Showing and starts the Life routine, which drops the card in, waits until
 * _bnUntil, fades it and calls Hide. A new line or a Hide stops the routine already running, so
 * two never move the card at once. A tap opens the place that the line belongs to.
 */
namespace Zelvo;

/// <summary>The card that drops in for a line of a thread that the player is not reading.</summary>
internal sealed class NotificationBanner
{
    private const float StaySeconds = 3.4f;
    private const float FadeSeconds = 0.18f;

    private readonly PhoneUI _phone;
    private readonly Widget _banner;
    private readonly Image _bnSolid;
    private readonly Image _bnPlate;
    private readonly NotificationFace _face;
    private readonly Label _bnTitle;
    private readonly Label _bnBody;
    private readonly BannerSwipe _swipe;
    private Routine? _life;
    private double _bnUntil;

    public NotificationBanner(PhoneUI phone)
    {
        _phone = phone;
        _banner = Ui.Rect(phone.OverlayRoot, "Banner")
            .Top(BannerTop, 96, Kit.NotifX, Kit.W - Kit.NotifX - Kit.NotifW);
        Ui.Img(_banner, "Shadow", Color.Black.WithAlpha(0.55f), Shapes.Glow).Fill(-18, -8, -18, -26);
        _bnSolid = Ui.RoundFill(_banner, "Solid", Kit.Glass, NotificationFace.Radius);
        _bnPlate = Ui.RoundStroke(_banner, "Card", Kit.Hairline, NotificationFace.Radius, 1);
        _face = new(phone, _banner, avatarGap: 7);
        _bnTitle = Line("Title", "notif_title", 16);
        _bnBody = Line("Body", "notif_body", 37);

        _bnPlate.OnTap(OnTap);
        // The plate receives the drag, but the whole banner moves with it.
        _swipe = _bnPlate.Widget.Add(new BannerSwipe(_banner, Hide));
        _banner.Active = false;
    }

    public Entry? Showing { get; private set; }

    /// <summary>
    /// Worked out on each read, since it depends on the current screen: 4 below the inset on the
    /// lock screen, 6 below the app bar elsewhere.
    /// </summary>
    private float BannerTop => _phone.InsetTop + (_phone.Screen == ScreenId.Lock ? 4 : Kit.AppBarH + 6);

    public void Show(Entry line)
    {
        var evidence = line.Thread == StoryQueries.ViewerThread;
        var threadTitle = _phone.Ep.T(_phone.Ep.ThreadOf(line.Thread)?.TitleKey);
        _bnSolid.Color = (evidence ? Kit.GlassEvidence : Kit.Glass).WithAlpha(1);
        _bnPlate.Color =
            evidence ? Kit.Rec.WithAlpha(0.75f)
            : Kit.Light ? Color.Black.WithAlpha(0.12f)
            : Color.White.WithAlpha(0.14f);

        _face.App.Text = evidence ? "ZV VIEWER · FILES" : threadTitle;
        // The group test comes first, so a sender's name wins over the files title; a "sys" line
        // in a group falls through to the other two cases.
        _bnTitle.Text =
            line.Kind != "sys" && _phone.Ep.ThreadOf(line.Thread).IsGroup() ? _phone.NameOf(line.From)
            : evidence ? Loc.T("ui.files")
            : threadTitle;
        _bnBody.Text = _face.BodyOf(line);
        _face.ShowSender(line);

        Showing = line;
        // Counted from here and not from the end of the drop-in, so the 3.4 seconds include that
        // animation.
        _bnUntil = FrameClock.Now + StaySeconds;
        _banner.Active = true;
        _life?.Stop();
        _life = _phone.Run(Life());
    }

    public void Hide()
    {
        _life?.Stop();
        Showing = null;
        _banner.Active = false;
    }

    private Label Line(string name, string style, float belowHeader)
    {
        var x = NotificationFace.TextX;
        return Ui.LineAt(
            _banner,
            name,
            "",
            style,
            x,
            Kit.NotifHeader + belowHeader,
            Kit.NotifW - x - NotificationFace.Pad
        );
    }

    private IEnumerable<Wait> Life()
    {
        // Passed as a function, so the card lands in the right place even if the screen changes
        // during the drop. It is negative because Y grows upwards.
        yield return Wait.For(_face.DropIn(() => -BannerTop));
        yield return Wait.Until(() => FrameClock.Now >= _bnUntil, () => _bnUntil);
        // This leaves the group's alpha at 0; the next DropIn raises it again.
        yield return Wait.For(PhoneUI.Fade(Ui.Group(_banner), 1, 0, FadeSeconds));
        Hide();
    }

    private void OnTap()
    {
        // A press that turned into a drag does not count as a tap, even if the banner sprang back.
        if (_swipe.Dragged || Showing is not { Thread: { } thread } line)
            return;

        // A deadline in the past ends the wait in Life, so the banner still fades out instead of
        // vanishing.
        _bnUntil = 0;
        var inFiles = _phone.Ep.ThreadOf(thread)?.Kind == "files";
        // A pending sheet takes precedence over plain navigation.
        if (_phone.TryOpenPendingSheet(inFiles ? "files" : thread))
            return;
        if (
            inFiles
            || (line is { Kind: "sys", Attach: { } attached } && _phone.Ep.Artefacts.ContainsKey(attached))
        )
            _phone.Show(ScreenId.Files);
        else
            _phone.OpenThread(thread);
    }
}
