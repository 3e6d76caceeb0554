/*
 * Lays out the inbox page and creates one row for each listed thread of the episode up front.
 * Refresh then lets each row decide whether it shows, and stacks the visible ones without gaps.
 * Flash and SetBackground change only the look of what is already built.
 */
namespace Zelvo;

/// <summary>The messenger's inbox, which grows as the story reaches new threads.</summary>
internal sealed class ChatsScreen
{
    /// <summary>
    /// The episode card starts at 4 and is 52 high, so rows that begin at 64 leave 8 below it.
    /// </summary>
    private const float EpisodeCardRoom = 64;

    private readonly PhoneUI _phone;
    private readonly List<InboxRow> _chatRows;
    private readonly Widget _chatsBg;
    private readonly Image _chatsBgArt;
    private readonly Image _chatsBgDim;

    public ChatsScreen(PhoneUI phone)
    {
        _phone = phone;
        var (page, content) = phone.Page(ScreenId.Chats, Kit.Canvas);

        _chatsBg = Ui.Mask(page, "ChatBg").Fill(t: phone.InsetTop + Kit.AppBarH).Shown(false);
        _chatsBg.SendToBack();
        _chatsBgArt = Ui.Img(_chatsBg, "Art", Color.White);
        _chatsBgDim = Ui.Img(_chatsBg, "Dim", Color.Clear).Fill();

        var (_, bar) = phone.Header(content, phone.Ep.T("ui.chats"), phone.OpenPhoneHome);
        PhoneUI.ChipSlot(bar, 12, 15, 70, 26);

        var rows = Ui.Rect(content, "Rows").Fill(t: Kit.AppBarH + 6, b: Kit.TabBarH + 70);
        phone.MakeEpCard(rows).Top(4, 52, 12, 12);
        // The order may name a thread more than once, and Distinct keeps it to one row, at its
        // first place.
        _chatRows =
        [
            .. phone
                .Ep.ThreadOrder.Distinct()
                .Select(id => phone.Ep.Threads[id])
                .Where(thread => thread.Listed)
                .Select(thread => new InboxRow(phone, rows, thread)),
        ];

        phone.MakeStrip(content, "chats").Box.Bottom(Kit.TabBarH + 10, 48, 12, 12);
    }

    public void Refresh()
    {
        var puzzleThread = _phone.PuzzleCards.WaitThread;
        var y = _phone.RefreshEpCards() ? EpisodeCardRoom : 0;
        foreach (var row in _chatRows)
        {
            // Must come before the check below, because it is what sets Box.Active. A hidden row
            // takes no room, so the next visible one moves up.
            row.Refresh(puzzleWaits: row.Thread.Id == puzzleThread);
            if (!row.Box.Active)
                continue;
            row.Box.Top(y, Kit.RowChat);
            y += Kit.RowChat;
        }
    }

    /// <summary>
    /// Null, or a thread without a row here, does nothing.
    /// </summary>
    public void Flash(string? thread) => _chatRows.Find(row => row.Thread.Id == thread)?.Flash();

    public void SetBackground(ThemeLook look)
    {
        // The dim layer is a child of this widget, so a look without a picture hides both.
        _chatsBg.Active = look.ChatBg is not null;
        _chatsBgDim.Color = look.ChatDimColor.WithA(look.ChatDim);
        AppsUI.FitCover(_chatsBgArt.SetSprite(look.ChatBg), _chatsBg.Size, 0.5f);
    }
}
