/*
 * Builds a chat's app bar once and refills it whenever a thread is shown. Show sets the texts,
 * their offsets and the group's faces, then goes through SetBalance, which works out the text
 * widths from those offsets. ThreadScreen calls SetBalance again when the chips change. Taps on
 * the info icon and on the title both end in OpenPartner, which looks up the phone's current
 * thread at the moment of the tap.
 */
namespace Zelvo;

/// <summary>The app bar of a chat: who it is with, and the ways to learn more about them.</summary>
internal sealed class ThreadHeader
{
    private const float TextWidth = 245;
    private const float DiscSize = 26;
    private const float ChipW = 70;

    /// <summary>The balance stands left of the "more" button, which keeps answering beside it.</summary>
    private const float ChipRight = 44;

    private readonly PhoneUI _phone;
    private readonly Label _thTitle;
    private readonly Label _thSub;
    private readonly Image _thInfo;
    private readonly Widget _thStack;
    private readonly Widget _thBalance;

    public ThreadHeader(PhoneUI phone, Widget content)
    {
        _phone = phone;
        (_thTitle, var bar) = phone.Header(content, "", () => phone.Show(ScreenId.Chats), " ");
        _thSub =
            bar.Find("Sub")?.Get<Label>()
            ?? throw new InvalidOperationException("The app bar has no sub-line.");
        _thTitle.Widget.Width = _thSub.Widget.Width = TextWidth;
        _thStack = BuildStack(bar);

        _thInfo = Ui.K(bar, "More", "icon_more_72", Kit.Ink)
            .AtTopRight(12, 16, 24, 24)
            .OnTap(() => OpenPartner(inGroup: phone.CastSheet.Open));

        Ui.Hit(bar, "TitleHit").Fill(l: 50, r: 52).OnTap(() => OpenPartner(inGroup: () => Apps.Open("room")));

        _thBalance = PhoneUI.ChipSlot(bar, ChipRight, 15, ChipW, 26);
        _thBalance.Active = false;
    }

    public void Show(Thread thread)
    {
        var group = thread.IsGroup();
        _thTitle.Text = _phone.Ep.T(thread.TitleKey);
        _thSub.Text = SubLine(thread);
        // A group's text starts at 104 to clear the stack of faces, which begins at 52 and is 50
        // wide.
        _thTitle.Widget.X = _thSub.Widget.X = group ? 104 : 58;
        _thStack.Active = group;
        if (group)
            FillStack(thread);
        // The balance stays as it was; the call is for the widths, which depend on the X just set.
        SetBalance(_thBalance.Active);
        _thInfo.Widget.Active =
            group || thread is { With: not (null or "" or "unknown"), Kind: not ("app" or "files") };
    }

    /// <summary>While the balance shows, the title and its sub-line stop short of it.</summary>
    public void SetBalance(bool on)
    {
        _thBalance.Active = on;
        // With the balance on, text must end at Kit.W - 122. If Kit.W were 390, that is 268, so a
        // group's title at 104 gets 164 and a single chat's at 58 gets 210. With it off, TextWidth
        // decides.
        var end = on ? Kit.W - ChipRight - ChipW - 8 : float.MaxValue;
        _thTitle.Widget.Width = _thSub.Widget.Width = Math.Min(TextWidth, end - _thTitle.Widget.X);
    }

    private Widget BuildStack(Widget bar) =>
        Ui.Rect(bar, "Stack").AtTopLeft(52, (Kit.AppBarH - DiscSize) / 2, 50, DiscSize);

    /// <summary>The faces of the group's first members, or of the story's own group.</summary>
    private void FillStack(Thread thread)
    {
        _thStack.DestroyChildren();
        // The story's own faces serve only if all of them are members; otherwise the thread's
        // first members do, up to the same count.
        var faces = StoryFacts.AvatarStack.All(thread.Members.Contains)
            ? StoryFacts.AvatarStack
            : thread.Members;
        foreach (var (i, who) in faces.Take(StoryFacts.AvatarStack.Count).Index())
        {
            // Discs start 11 apart and are 26 wide, so each covers part of the one before; three
            // of them reach 48.
            var disc = Ui.Img(_thStack, $"d{i}", Color.White).AtTopLeft(11 * i, 0, DiscSize, DiscSize);
            var initial = Ui.Centered(disc, "I", "", "badge", Kit.OnPrimary).Sized(10);
            Ui.Avatar(
                disc,
                initial,
                "cast",
                DiscSize,
                Kit.Cast(_phone.Ep, who),
                who[..1].ToUpperInvariant(),
                who
            );
        }
    }

    /// <summary>
    /// The first matching arm wins, so the main group comes before other groups. When its own
    /// sub-line is empty, it falls through and lists its members like the rest.
    /// </summary>
    private string SubLine(Thread thread) =>
        thread switch
        {
            _ when thread.Id == _phone.Ep.MainGroup() && _phone.Ep.T("ui.grp_sub") != "" =>
                $"{_phone.Ep.T("ui.grp_sub")}  ·  <color={Kit.AsText(Kit.YouHi).ToHex()}>{Loc.T("ui.room.link")} ›</color>",
            { Kind: "group" } => string.Join(", ", thread.Members.Select(_phone.NameOf)),
            { With: "unknown" } => _phone.Ep.T("ui.dm_sub"),
            { Kind: "app" } => Loc.T("ui.app_sub"),
            { Kind: "files" } => Loc.T("ui.files_sub"),
            _ => Loc.F("ui.dm_sub2", _phone.NameOf(thread.With)),
        };

    /// <summary>
    /// Only groups differ by what was tapped: the icon passes the cast sheet, the title the room.
    /// Outside a group both open the partner, and nothing happens when there is none.
    /// </summary>
    private void OpenPartner(Action inGroup)
    {
        if (_phone.Ep.ThreadOf(_phone.Thread).IsGroup())
            inGroup();
        else if (_phone.Ep.ThreadOf(_phone.Thread) is { With: { Length: > 0 } partner })
            Apps.Open($"npc:{partner}");
    }
}
