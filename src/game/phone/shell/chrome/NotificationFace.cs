namespace Zelvo;

/// <summary>What the banner and a lock-screen card have in common: the header band, the avatar and the drop-in.</summary>
internal sealed class NotificationFace
{
    public const float Radius = 16;
    public const float Pad = 14;

    private readonly PhoneUI _phone;
    private readonly Widget _card;
    private readonly Image _avatar;
    private readonly Label _initial;

    public NotificationFace(PhoneUI phone, Widget card, float avatarGap)
    {
        (_phone, _card) = (phone, card);
        var middle = Kit.NotifHeader / 2;
        Ui.Img(card, "Div", Kit.Hairline).AtTopLeft(0, Kit.NotifHeader, Kit.NotifW, 1);
        Ui.K(card, "AppIcon", "icon_zvviewer_60", Kit.ShowA).AtTopLeft(Pad, middle - 8, 16, 16);
        App = Ui.LineAt(card, "App", "", "notif_app", 38, middle, 240);
        When = Ui.LineAt(
            card,
            "Now",
            Loc.T("ui.now"),
            "row_meta",
            Pad,
            middle,
            Kit.NotifW - 2 * Pad,
            TextAlign.Right
        );

        _avatar = Ui.Circle(card, "Av", Kit.Steel, Kit.NotifAvatar)
            .AtTopLeft(Pad, Kit.NotifHeader + avatarGap, Kit.NotifAvatar, Kit.NotifAvatar);
        _initial = Ui.Centered(_avatar, "I", "", "badge", Kit.OnPrimary).Sized(14);
    }

    /// <summary>Where the text starts beside an avatar.</summary>
    public static float TextX => Pad + Kit.NotifAvatar + 12;

    public Label App { get; }

    /// <summary>How long ago the line came; "now" until it is told otherwise.</summary>
    public Label When { get; }

    public Widget Avatar => _avatar;

    public void ShowSender(Entry line) =>
        _phone.SetAvatar(
            _avatar,
            _initial,
            line.Kind == "sys" && _phone.Ep.ThreadOf(line.Thread).IsGroup() ? null : line.From,
            Kit.NotifAvatar,
            line.Thread
        );

    /// <summary>The line's text; an attachment that is no artefact is a voice note.</summary>
    public string BodyOf(Entry line) =>
        line is { Kind: "msg", Attach: { Length: > 0 } attached }
        && !_phone.Ep.Artefacts.ContainsKey(attached)
            ? Loc.T("ui.voice")
            : _phone.E.Gist(line);

    /// <summary>Drops the card into its resting place, which may move meanwhile.</summary>
    public IEnumerable<Wait> DropIn(Func<float> restingY) =>
        Ui.Tween(
            Kit.NotifInMs,
            Kit.OutQuint,
            e =>
            {
                Ui.Group(_card).Alpha = e;
                _card.Y = restingY() + (1 - e) * Kit.NotifDropPt;
                _card.Scale = new(Maths.Mix(Kit.NotifScaleFrom, 1, e));
            }
        );
}
