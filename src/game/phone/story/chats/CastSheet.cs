/*
 * Builds a hidden sheet in the phone's overlay once, then refills it on each opening. Open clears
 * the old rows, picks a group, adds a row for each member and one for the player, sizes the panel
 * to fit and slides it up. A row finds its place by counting those already there, so rows go in
 * from top to bottom, into an emptied list. Close only deactivates the sheet, and its rows stay
 * until the next Open.
 */
namespace Zelvo;

/// <summary>The members of the group chat, and how the player stands with each.</summary>
internal sealed class CastSheet
{
    private const float RowHeight = 60;
    private const float HeaderHeight = 70;
    private const float AvatarSize = 40;
    /// <summary>
    /// The avatar is centred at 40 and is 40 wide, so it ends at 60 and leaves 12 before the text.
    /// </summary>
    private const float TextX = 72;

    // The panel's lower corners are rounded too, so they stay below the screen.
    private const float Overhang = 24;

    private readonly PhoneUI _phone;
    private readonly Widget _sheet;
    private readonly Widget _sheetPanel;
    private readonly Widget _sheetRows;

    public CastSheet(PhoneUI phone)
    {
        _phone = phone;
        _sheet = Ui.Rect(phone.OverlayRoot, "CastSheet").Fill();
        _sheet.Add(new Modal(Close));
        Ui.Img(_sheet, "Dim", Kit.Dim).Fill().OnTap(Close, haptic: null, dip: false);

        _sheetPanel = Ui.Rect(_sheet, "Panel");
        Ui.K(_sheetPanel, "Plate", "sheet_bg", hittable: true).Fill();
        Ui.LineAt(_sheetPanel, "Title", phone.Ep.T("ui.cast"), "bar_title", 20, 34, 200);
        Ui.LineAt(_sheetPanel, "Hint", Loc.T("ui.cast_hint"), "row_meta", 20, 54, 353, color: Kit.Mute);
        Ui.LineAt(
                _sheetPanel,
                "Close",
                phone.Ep.T("ui.back"),
                "row_title",
                220,
                34,
                153,
                TextAlign.Right,
                Kit.YouHi
            )
            .OnTap(Close);
        _sheetRows = Ui.Rect(_sheetPanel, "Rows").Fill(t: HeaderHeight);
        Close();
    }

    public bool IsOpen => _sheet.Active;

    public void Open()
    {
        _sheetRows.DestroyChildren();
        // An open chat that is not a group gives way to the main group. If that is not found
        // either, the sheet lists the player alone.
        var open = _phone.Ep.ThreadOf(_phone.Thread);
        var group = open.IsGroup() ? open : _phone.Ep.ThreadOf(_phone.Ep.MainGroup());
        foreach (var member in group?.Members ?? [])
            AddMember(member);
        AddPlayer();

        // Eight rows need 480 and get the minimum of 484, while nine take 540. With no bottom
        // inset the panel is then 594 or 650 high, of which 24 lie below the screen.
        var height =
            HeaderHeight
            + Math.Max(484, _sheetRows.Children.Count * RowHeight)
            + 16
            + _phone.InsetBottom
            + Overhang;
        _sheetPanel.Bottom(-Overhang, height);
        _sheet.Active = true;
        _sheet.BringToFront();
        // A slide left from an earlier opening is stopped first, or both would set the same
        // values. The panel rises by its full height, and the doubled fade is complete at e = 0.5,
        // before the slide is.
        var fade = Ui.Group(_sheet);
        fade.StopRoutines();
        fade.Run(
            Ui.Tween(
                Kit.ScreenPushMs,
                Kit.OutQuint,
                e => (fade.Alpha, _sheetPanel.Y) = (2 * e, -Overhang - (1 - e) * height)
            )
        );
        Svc.Analytics.Log("cast_sheet_open", ("ep", _phone.Ep.Id));
    }

    public void Close() => _sheet.Active = false;

    /// <summary>
    /// The id must not be empty, since its first letter becomes the avatar's initial.
    /// </summary>
    private void AddMember(string id)
    {
        var (info, color) = Standing(id);
        var (row, disc) = AddRow($"M_{id}", _phone.NameOf(id), info, color, app: $"npc:{id}");
        var initial = Ui.Centered(disc, "I", "", "badge", Kit.OnPrimary).Sized(15);
        Ui.Avatar(disc, initial, "cast", AvatarSize, Kit.Cast(_phone.Ep, id), id[..1].ToUpperInvariant(), id);
        Ui.Img(row, "Div", Kit.Hairline).AtTopLeft(TextX, RowHeight - 1, Kit.W - TextX, 0.7f);
    }

    private void AddPlayer()
    {
        // The designation stands in until the player has a name to display, which then replaces it
        // in the info text as well.
        var (name, info) = (Loc.T(StoryFacts.DesignationKey), _phone.Ep.T("ui.you_row"));
        if (PhoneUI.DisplayName(Player.Name) is { Length: > 0 } own)
            (name, info) = (own, info.Replace(StoryFacts.Designation, own));
        var (_, disc) = AddRow("M_you", name, info, Kit.Mute, app: "profile");
        var initial = Ui.Centered(disc, "I", "", "row_meta", Kit.Ink);
        Ui.Avatar(
            disc,
            initial,
            "unknown",
            AvatarSize,
            Kit.Steel,
            StoryFacts.DesignationNumber,
            photo: Player.Photo
        );
    }

    /// <summary>
    /// Weighs trust against suspicion, where a missing entry counts as 0. Trust 3 and suspicion 1
    /// give 2, so the "more" text is added; equal values leave only age and role, and an age that
    /// is not above 0 is left out.
    /// </summary>
    private (string Info, Color Color) Standing(string id)
    {
        var who = CastInfo.Age(id) is > 0 and var age ? $"{age} · {CastInfo.Role(id)}" : CastInfo.Role(id);
        var state = _phone.E.S;
        return (state.Trust.GetValueOrDefault(id) - state.Suspicion.GetValueOrDefault(id)) switch
        {
            > 0 => ($"{who}  ·  {_phone.Ep.T("ui.trust_more")}", Kit.AsText(Kit.StanceTrust)),
            < 0 => ($"{who}  ·  {_phone.Ep.T("ui.trust_less")}", Kit.AsText(Kit.StanceSuspect)),
            0 => (who, Kit.Mute),
        };
    }

    private (Widget Row, Image Disc) AddRow(
        string name,
        string title,
        string info,
        Color infoColor,
        string app
    )
    {
        // Counted before this row is added, so the first lands at 0 and the third at 120.
        var y = _sheetRows.Children.Count * RowHeight;
        var row = Ui.Hit(_sheetRows, name).Top(y, RowHeight).OnTap(OpenApp, dip: false);

        var disc = Ui.Img(row, "Av", Color.White)
            .CentredFromTopLeft(40, RowHeight / 2, AvatarSize, AvatarSize);
        Ui.LineAt(row, "Name", title, "row_title", TextX, 21, 240);
        Ui.LineAt(row, "Info", info, "row_meta", TextX, 41, 277, color: infoColor);
        Ui.K(row, "Chev", "icon_chevron_right_42", Kit.Mute).CentredFromTopLeft(365, RowHeight / 2, 14, 14);
        return (row, disc);

        void OpenApp()
        {
            // Closed first, so that the sheet does not stay up once the app opens.
            Close();
            Apps.Open(app);
        }
    }
}
