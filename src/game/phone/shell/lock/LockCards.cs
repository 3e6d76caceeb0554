namespace Zelvo;

/// <summary>The lock screen's stack of notifications: one card a thread, the newest on top.</summary>
internal sealed class LockCards
{
    private const int MostFilled = 6;

    private readonly PhoneUI _phone;
    private readonly Action<string> _tap;
    private readonly List<LockCard> _cards = [];
    private readonly ScrollView _lockScroll;

    public LockCards(PhoneUI phone, Widget parent, Action<string> tap)
    {
        (_phone, _tap) = (phone, tap);
        View = Ui.Img(parent, "CardsView", Color.Clear, hittable: true)
            .Fill(0, Kit.NotifFirstTop - phone.InsetTop, 0, 122);
        View.Add<RectClip>();
        _lockScroll = View.Add(new ScrollView(View, Ui.Rect(View, "Cards").Top(0, 0)) { Enabled = false });
    }

    public Widget View { get; }

    public IReadOnlyList<LockCard> All => _cards;

    /// <param name="live">The line arrives before the player's eyes, and its card drops in.</param>
    public void Add(Entry line, bool live)
    {
        if (line.Thread is not { } thread || !Notifies(line))
            return;

        var card =
            _cards.Find(known => known.Thread == thread)
            ?? new(_phone, _lockScroll.Content, thread, () => _tap(thread));
        _cards.Remove(card);
        _cards.Insert(0, card);
        card.Show(line);
        ShowAges();
        LayoutLockCards(live ? card : null);
    }

    /// <summary>Drops the card of a thread whose question has just been answered: it has nothing left to ask.</summary>
    public void Answered(string? thread)
    {
        if (_cards.Find(card => card.Thread == thread) is not { } card)
            return;
        _cards.Remove(card);
        card.Remove();
        LayoutLockCards(null);
    }

    /// <summary>
    /// Drops the cards whose task is done and those whose thread the player has read since (on the way back into
    /// the game, read on screen, before or after a restart); then fills an empty screen with the latest lines that are still worth showing.
    /// </summary>
    public void Refresh(bool keepRead)
    {
        foreach (var card in _cards.Where(card => Stale(card.Line, card.Thread, keepRead)).ToList())
        {
            _cards.Remove(card);
            card.Remove();
        }
        if (_cards.Count == 0)
            FillLatestCards(keepRead);
        ShowAges();
        LayoutLockCards(null);
    }

    /// <summary>Shows the latest line of each of the threads that spoke last.</summary>
    private void FillLatestCards(bool keepRead)
    {
        var latest = Enumerable
            .Reverse(_phone.E.Transcript)
            .Where(line => line.Text?.Length > 0 && Notifies(line))
            .DistinctBy(line => line.Thread)
            .Where(line => !Stale(line, line.Thread!, keepRead))
            .Take(MostFilled);
        foreach (var line in latest.Reverse())
            Add(line, live: false);
    }

    // The cold lock keeps what came while the player was away, but not a line read before it.
    private bool Stale(Entry? line, string thread, bool keepRead) =>
        TaskDone(line) || (keepRead ? _phone.ReadToEnd(thread) : _phone.Unread(thread) == 0);

    // A card that asks for a puzzle has had its say once the puzzle is solved.
    private bool TaskDone(Entry? line) =>
        _phone.Ep.ArtefactOf(line?.Attach) is { Puzzle: { Length: > 0 } puzzle } && _phone.E.Solved(puzzle);

    private void ShowAges()
    {
        var tonight = StoryFacts.NightOf(_phone.CurrentEpisodeId);
        foreach (var card in _cards)
            card.ShowAge(_phone.E.S.Clock, tonight);
    }

    // What was said in a call has no chat that a card could open.
    private bool Notifies(Entry line) => _phone.IsMessage(line);

    private void LayoutLockCards(LockCard? fresh)
    {
        var y = 0f;
        foreach (var card in _cards)
        {
            card.MoveTo(y, card == fresh);
            y += card.H + Kit.NotifGap;
        }
        _lockScroll.Content.Height = y - Kit.NotifGap + 16;

        // Cards that fit leave the drag to the page, which unlocks by it.
        _lockScroll.Enabled = _lockScroll.MaxOffset > 1;
        if (fresh is not null || !_lockScroll.Enabled)
            _lockScroll.JumpTo(0);
    }
}
