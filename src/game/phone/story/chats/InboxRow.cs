/*
 * Shows one thread as an inbox row, built once and brought up to date by Refresh. Refresh reads
 * the story's state afresh: the latest line, the waiting choice and who is typing. From these it
 * settles whether the row is listed, what the preview says, and whether a pill or the time stands
 * on the right. Flash runs apart from this, on a temporary overlay.
 */
namespace Zelvo;

/// <summary>One thread in the inbox: its latest line, what is unread, and a pill when it waits for the player.</summary>
internal sealed class InboxRow
{
    private const float TextX = 76;
    /// <summary>
    /// A centre, not an edge: the avatar spans 16 to 64 and a group's ring 12 to 68, which leaves 8
    /// before the text.
    /// </summary>
    private const float AvatarX = 40;
    private const float AvatarSize = 48;
    private const float FlashMs = 900;

    private readonly PhoneUI _phone;
    private readonly Label _preview;
    private readonly Label _time;
    private readonly CountBadge _badge;
    private readonly Image _replyBg;
    private readonly Label _reply;

    public InboxRow(PhoneUI phone, Widget parent, Thread thread)
    {
        _phone = phone;
        Thread = thread;
        Box = Ui.Rect(parent, $"Row_{thread.Id}").Top(0, Kit.RowChat);
        // The build methods read the phone, Thread and Box, so those are set first.
        BuildPlate();
        BuildAvatar();
        Ui.LineAt(Box, "Title", phone.Ep.T(thread.TitleKey), "row_title", TextX, 24, 230);
        _preview = Ui.LineAt(Box, "Preview", "", "row_preview", TextX, 47, 265);

        _time = Ui.Label(Box, "Time", "", "row_meta", align: TextAlign.TopRight)
            .AtTopRight(16, 16, 60, Kit.St("row_meta").Line);
        _badge = new(Box);
        _badge.Root.AtTopRight(14, 38, CountBadge.W, CountBadge.H);

        _replyBg = Ui.RoundFill(Box, "Reply", Kit.Pin, 11);
        _reply = Ui.Centered(_replyBg, "T", "", "badge", Kit.OnPin).Sized(11);
        (_reply.CharacterSpacing, _reply.Wrap) = (6, false);
        _replyBg.Widget.Add<Pulse>();

        Ui.K(Box, "Divider", "divider_fade").Bottom(0, 0.67f, l: TextX);
    }

    public Thread Thread { get; }

    public Widget Box { get; }

    private bool IsGroup => Thread.IsGroup();

    /// <summary>The story's own group is pinned, and listed from the moment it is opened.</summary>
    private bool IsMainGroup => Thread.Id == _phone.Ep.MainGroup();

    public void Refresh(bool puzzleWaits)
    {
        var last = _phone.E.LastLine(Thread.Id);
        var replyWaits = _phone.Story.Waiting?.Thread == Thread.Id;
        // A waiting puzzle alone does not list the row; it only adds a pill to one that is listed
        // for another reason.
        Box.Active = last is not null || replyWaits || (IsMainGroup && _phone.GroupOpened);

        // A reply goes before a puzzle when both wait in this thread.
        var pillKey =
            replyWaits ? "ui.chats.reply"
            : puzzleWaits ? "ui.chats.puzzle"
            : null;
        (_preview.Text, _preview.Color) =
            last is null && pillKey is not null
                ? (Loc.T(replyWaits ? "ui.chats.reply_wait" : "ui.chats.puzzle_wait"), Kit.AsText(Kit.Pin))
            : _phone.Story.TypingThread == Thread.Id
                ? (
                    $"<i>{Loc.F("ui.typing.tpl", _phone.NameOf(_phone.Story.TypingWho))}</i>",
                    Kit.AsText(Kit.Cctv)
                )
            : (Preview(last), Kit.Mute);
        ShowPill(pillKey, last?.Clock);

        _badge.Show(_phone.Unread(Thread.Id));
    }

    public void Flash()
    {
        var flash = Ui.Img(Box, "Flash", Kit.You).Fill();
        // Kept behind the row's text. It starts at an alpha of 0.22 and is destroyed after the
        // fade, so repeated flashes do not pile up.
        flash.Widget.SendToBack();
        flash.Run(FadeAway());

        IEnumerable<Wait> FadeAway()
        {
            yield return Wait.For(Ui.Tween(FlashMs, Kit.OutQuint, e => flash.Alpha = (1 - e) * 0.22f));
            flash.Widget.Destroy();
        }
    }

    private void BuildPlate()
    {
        var plate = IsMainGroup ? Ui.K(Box, "Pinned", "row_pinned") : Ui.Hit(Box, "Hit");
        plate.Fill(8, 2, 8, 2).OnTap(() => _phone.OpenThread(Thread.Id));
    }

    private void BuildAvatar()
    {
        if (IsGroup)
            Ui.K(Box, "Ring", "avatar_ring_168", Kit.ShowB)
                .CentredFromTopLeft(AvatarX, Kit.RowChat / 2, 56, 56);
        var disc = Ui.Img(Box, "Av", Kit.Steel)
            .CentredFromTopLeft(AvatarX, Kit.RowChat / 2, AvatarSize, AvatarSize);
        var initial = Ui.Centered(disc, "I", "", "badge", Kit.OnPrimary).Sized(16);
        _phone.SetAvatar(disc, initial, IsGroup ? null : Thread.With, AvatarSize, Thread.Id);
    }

    /// <summary>
    /// The player's own lines are tested first, so they get the "you" template in any thread.
    /// System lines and one-to-one chats show the bare gist, and only the remaining group lines
    /// carry the sender's name in their cast colour. In templated lines a word stands in for the
    /// text when there is an attachment.
    /// </summary>
    private string Preview(Entry? last)
    {
        if (last is null)
            return "";
        if (last.Kind == "you")
            return Loc.F("ui.you.tpl", TextOr("ui.video_word"));
        if (last.Kind == "sys" || !IsGroup)
            return _phone.E.Gist(last);
        var sender =
            $"<color={Kit.AsText(Kit.Cast(_phone.Ep, last.From)).ToHex()}>{_phone.NameOf(last.From)}</color>";
        return Loc.F("ui.preview.tpl", sender, TextOr("ui.voice_short"));

        string TextOr(string attachmentKey) =>
            string.IsNullOrEmpty(last.Attach) ? _phone.E.Gist(last) : _phone.Ep.T(attachmentKey);
    }

    /// <summary>The pill takes the place of the time of the latest line.</summary>
    private void ShowPill(string? key, string? lastClock)
    {
        _replyBg.Widget.Active = key is not null;
        _time.Text = key is null ? lastClock ?? "" : "";
        if (key is null)
            return;
        _reply.Text = Loc.T(key);
        // Measured after the text is set. A label 30 wide gets the minimum of 60 and one 52 wide
        // gets 72; moving the centre by half the width keeps the right edge 14 from the screen's
        // side.
        var width = Math.Max(60, _reply.PreferredWidth + 20);
        _replyBg.CentredFromTopLeft(Kit.W - 14 - width / 2, 25, width, 22);
    }

    private sealed class Pulse : Component
    {
        /// <summary>
        /// The scale swings between 1 and 1.05, about once every 1.5 seconds.
        /// </summary>
        protected override void Update() =>
            Widget.Scale = new(1 + 0.05f * (0.5f + 0.5f * (float)Math.Sin(4.2 * FrameClock.Now)));
    }
}
