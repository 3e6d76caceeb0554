/*
 * Builds the chat page once; Load then refills it for the thread being opened, and Add appends
 * entries, both from history and live. Load replays the transcript with its cards as one batch,
 * restores the typing sign and the chips, and settles the floor before scrolling. The chips, the
 * strip and the list share the foot of the page: a change in the chips reaches OnChipsChanged,
 * whose Layout sets the list's bottom edge through the gliding floor.
 */
namespace Zelvo;

/// <summary>One conversation: rebuilt from the transcript when it is opened, and added to while it stays open.</summary>
internal sealed class ThreadScreen
{
    private const float ReadAfter = 2.2f;
    private const float BottomGap = 6;
    private const float StripRoom = 62;

    private readonly PhoneUI _phone;
    private readonly ChatItems _items;
    private readonly ThreadHeader _header;
    private readonly GlidingFloor _listFloor;
    private readonly Widget _thStrip;

    public ThreadScreen(PhoneUI phone)
    {
        _phone = phone;
        _items = new ChatItems(phone);
        var (page, content) = phone.Page(ScreenId.Thread, Kit.Canvas);

        _listFloor = Ui.Rect(content, "ListArea").Fill(t: Kit.AppBarH).Add<GlidingFloor>();
        List = ChatList.Build(_listFloor, phone.Ep);
        List.Poster = _items.Poster;
        List.OnBackgroundTap = () => phone.Story.SkipDelay();
        List.OnItemTap = OnItemTap;
        List.OnAvatarTap = OnAvatarTap;
        Voice = page.Add(new VoiceNotes(phone, List));
        page.Add(new ThreadKeys(phone, this));

        _header = new ThreadHeader(phone, content);
        _thStrip = phone.MakeStrip(content, "thread").Box;
        Chips = new ChoiceChips(phone, content, OnChipsChanged);
        Ui.Img(page, "HomeFill", Kit.Canvas).Bottom(0, phone.InsetBottom);
    }

    public ChatList List { get; }

    public ChoiceChips Chips { get; }

    public VoiceNotes Voice { get; }

    /// <summary>
    /// The waiting choice, if it belongs to the open thread and is not one for a sheet. It compares
    /// with _phone.Thread, so that must already name the new thread when Load runs, or its chips
    /// stay away.
    /// </summary>
    private Node? ChipChoice =>
        _phone.Story.Choice is { } choice && choice.Thread == _phone.Thread && !_phone.SheetChoice(choice)
            ? choice
            : null;

    /// <summary>Fills the screen with a thread.</summary>
    public void Load(Thread thread)
    {
        // Stop comes before Clear because it unmarks the playing note and refreshes it in the
        // list.
        Voice.Stop();
        _header.Show(thread);
        List.Clear();
        List.IsGroup = thread.Kind == "group";
        List.BeginBatch();
        AddHistory(thread.Id);
        List.EndBatch();

        if (_phone.Story.TypingThread == thread.Id)
            ShowTyping(_phone.Story.TypingWho);
        if (ChipChoice is { } choice)
            Chips.Show(choice);
        else
            Chips.Clear();
        // A change of Goal only starts a glide. Snap ends it at its goal, so the thread opens
        // settled and the scroll below works with the final height.
        _listFloor.Snap();
        List.ScrollToBottom(false);
    }

    public void Add(Entry entry, bool live)
    {
        var item = _items.For(entry);
        var outgoing = item.Kind is ItemKind.Out or ItemKind.Attach;
        // A line from history counts as read at once; a live one waits for MarkRead.
        if (outgoing && !live)
            item.ReadAt = 0;
        List.Add(item, live);
        if (outgoing && live)
            _phone.Run(MarkRead(item));
    }

    public void ShowTyping(string? who)
    {
        if (who is null)
            List.HideTyping();
        else
            List.ShowTyping(who);
    }

    /// <summary>The chips, or else the next-step strip, take the bottom; the messages get the rest.</summary>
    public void Layout()
    {
        // Layout only hides the strip; without a chip choice it leaves the strip as it was.
        if (ChipChoice is not null)
            _thStrip.Active = false;
        Chips.Root.Bottom(BottomGap, Chips.Height);
        _thStrip.Bottom(Chips.Height + 14, 46, 12, 12);
        // With no chips the floor is 6, or 68 with the strip, whose box spans 14 to 60 and so
        // keeps 8 clear below the messages.
        _listFloor.Goal = Chips.Height + BottomGap + (_thStrip.Active ? StripRoom : 0);
    }

    private void AddHistory(string thread)
    {
        if (thread == _phone.Ep.MainGroup())
            List.Add(new ChatItem { Kind = ItemKind.Date, Text = _phone.Ep.T("ui.today") }, false);

        // Cards without an anchor are dropped, as no line could place them. The lookup gives an
        // empty sequence for a node without cards, so the loop needs no check, and under one node
        // call cards precede puzzle cards.
        var cards = _phone
            .CallCards(thread)
            .Concat(_phone.PuzzleCards.Of(thread))
            .Where(card => !string.IsNullOrEmpty(card.Anchor))
            .ToLookup(card => card.Anchor, card => card.Item);
        foreach (var entry in _phone.E.Transcript.Where(entry => entry.Thread == thread))
        {
            Add(entry, live: false);
            foreach (var card in cards[entry.NodeId])
                List.Add(card, false);
        }
    }

    /// <summary>
    /// This runs on the phone and can outlast the thread it began in, so it checks that the list
    /// still holds the item before stamping it.
    /// </summary>
    private IEnumerable<Wait> MarkRead(ChatItem item)
    {
        yield return PhoneUI.Hold(ReadAfter);
        if (!List.Items.Contains(item))
            yield break;
        item.ReadAt = FrameClock.Now;
        List.Refresh(item);
    }

    private void OnChipsChanged()
    {
        _header.SetBalance(Chips.AnyPriced);
        Layout();
    }

    private void OnItemTap(ChatItem item)
    {
        var artefact = _phone.Ep.ArtefactOf(item.Attach);
        // Solved and locked cards alike lead to their puzzle; an item without one falls through to
        // the cases below.
        if ((item.Unsolved || item.Solved) && artefact is { Puzzle: { Length: > 0 } puzzle })
        {
            _phone.OpenPuzzle(puzzle);
            _phone.ReturnGameTo($"thread:{_phone.Thread}");
        }
        else if (item.Kind == ItemKind.Voice)
            Voice.Toggle(item);
        else if (item.Kind is ItemKind.Attach or ItemKind.Card && artefact is not null)
            _phone.OpenArtefact(artefact.Id, fromChat: true);
    }

    private void OnAvatarTap(string? who)
    {
        if (who is not ("unknown" or "system" or "viewer") && _phone.Ep.P(who) is not null)
            Apps.Open($"npc:{who}");
    }
}
