using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The season, the story loop and the chat screens.
internal sealed partial class PhoneUI
{
    public StoryLoop Story { get; } = new();
    public string? LastEp => null;
    public bool CsUp => false;
    public bool RateAppUp => false;
    public bool VideoPlaying => false;
    public bool VoicePlaying => false;
    public bool ChapterVisible => false;
    public int WaitingChapter => -1;

    public static string EpId(int n) => $"ep{n:00}";

    public static int EpNumber(string? id) => 0;

    public string? EpisodeOf(string? node) => null;

    public bool InBuild(int chapter) => false;

    public void SyncPlayerName() { }

    public void OpenThread(string id)
    {
        Thread = id;
        Show("thread");
        if (id == "grp")
            E.SetFlag("open_grp");
    }

    public void AddToThread(Entry line, bool live) { }

    public void LayoutThread() { }

    public void RefreshChats() { }

    public void FlashChatRow(string? thread) { }

    public void RefreshSpeedPill() { }

    public bool SheetChoice(Node? choice) => false;

    public bool InboxChoice(Node? choice) => false;

    public bool TryOpenPendingSheet(string where) => false;

    public void OpenPendingSoon(string where) { }

    public void OpenVideo(Artefact? clip) { }

    public void ShowChapterCover(int chapter, bool animate) { }

    public void RefreshChapterCover() { }

    private void ApplyChatLook(ThemeLook look) { }

    [MemberNotNull(nameof(E), nameof(Ep))]
    private void LoadSeason()
    {
        var folder = Path.Combine(Media.Root, "content", "ep00");
        Ep = Episode.Load(
            Media.ReadText(Path.Combine(folder, "episode.json")),
            Media.ReadText(Loc.StoryStringsFile(folder))
        );
        Loc.MergeInto(Ep);
        E = new(Ep);
        E.OnEntry += OnEntry;
        E.OnChanged += OnChanged;
    }

    private void BuildChats() { }

    private void BuildThread() { }

    private void BuildVideo() { }

    private void BuildChapterCover() { }

    private void BuildSheet() { }
}

internal sealed class StoryLoop
{
    public Node? Choice => null;
    public Node? Waiting => null;
    public bool HoldFx => false;
    public List<Entry> PendingFx { get; } = [];

    public void Start() { }
}
