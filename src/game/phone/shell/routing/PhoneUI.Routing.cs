namespace Zelvo;

// What the phone does with the story's two events, and what the player has seen of its lines.
internal sealed partial class PhoneUI
{
    public EntryRouter Router { get; } = new();

    public StoryState? LiveState => E is { Started: true } ? E.S : null;

    public string CurrentNode => LiveState?.Cursor ?? "";

    public string CurrentEpisodeId => EpisodeOf(CurrentNode) ?? Chapters.LastEp ?? LoadedSeason.BaseEpisode;

    public int CurrentChapter => EpNumber(CurrentEpisodeId);

    /// <summary>The player has opened the group chat; from then on the lock screen is the way in.</summary>
    public bool GroupOpened => E.S.Has(StoryFacts.GroupOpenedFlag);

    /// <summary>The reading pace: "slow", "natural" or "fast".</summary>
    public string Pace => PlayerSettings.Pace;

    public int TotalUnread => Ep.ThreadOrder.Where(id => Ep.Threads[id].Listed).Sum(Unread);

    public void SetPace(string pace)
    {
        PlayerSettings.Pace = pace;
        _settings.IfBuilt?.RefreshSettings();
    }

    public void OnEntry(Entry line)
    {
        if (line.Kind == "fx" && Story.HoldFx)
        {
            Story.PendingFx.Add(line);
            return;
        }

        var attention = new Attention(Screen, Thread, CallUp, AppsUI.AnyOpen, CsUp);
        var (to, cue) = Router.Route(line, attention, FrameClock.Now);
        switch (to)
        {
            case Destination.Nowhere:
                return;
            case Destination.OpenThread:
                AddToThread(line, live: true);
                if (line.Thread is { } read)
                    MarkRead(read);
                break;
            case Destination.LockCard:
                AddLockCard(line, live: !CallUp);
                break;
            case Destination.Banner:
                Banner(line);
                break;
        }

        if (Screen == ScreenId.Chats)
        {
            RefreshChats();
            if (!CallUp)
                FlashChatRow(line.Thread);
        }
        RefreshTabs();
        cue?.Play();
    }

    /// <summary>Runs after every move, flag and solved puzzle, so the slot always holds the latest progress.</summary>
    public void OnChanged()
    {
        // A reload that is waiting was asked for with the slot as it should find it.
        if (!Scene.ReloadPending)
            SaveStory();
        SyncPlayerName();
        WriteNotesState();
        RefreshChrome();
        RefreshList();
        if (Screen == ScreenId.PhoneHome)
            Launcher.RefreshPhone();
    }

    public int Count(string thread) => E.Transcript.Count(line => line.Thread == thread);
}
