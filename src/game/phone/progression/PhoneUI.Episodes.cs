using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// Where the player stands in the season: the game home, the files, the next episode and its pack, and the end.
internal sealed partial class PhoneUI
{
    private readonly HashSet<string> _filesSeen = [];
    private LaterScreen<FilesPage> _files;
    private LaterScreen<EndCover> _cover;

    private LaterScreen<HomePage> _home;

    public HomePage Home => _home.Value;

    public EpisodePacks Packs { get; private set; }

    public EpisodeCards EpCards => field ??= new(this);

    /// <summary>The episode that the story waits for, or -1.</summary>
    public int EpWaitingFor =>
        EpCards.CapEpWait > 0 ? EpCards.CapEpWait
        : WaitingChapter > 0 ? WaitingChapter
        : -1;

    /// <summary>No app page and no shop or rewards page lies over the screen.</summary>
    public bool NothingOpenAbove => !AppsUI.AnyOpen && EconomyHost.ScreensOpen == 0;

    public bool CoverVisible => _cover.IfBuilt?.Visible == true;

    /// <summary>Something was collected that the files have not shown since this launch.</summary>
    public bool AnyNewFiles => !_filesSeen.IsSupersetOf(E.S.Artefacts);

    public void RefreshHome() => Home.Refresh();

    public void RefreshFiles() => _files.Value.Refresh();

    /// <inheritdoc cref="FilesPage.RefreshTabs"/>
    public void RefreshTabs() => _files.IfBuilt?.RefreshTabs();

    public void ShowCover(bool animate) => _cover.Value.Show(animate);

    public void HideCover() => _cover.IfBuilt?.Hide();

    /// <summary>A next-episode card; the caller places it.</summary>
    public Widget MakeEpCard(Widget parent) => EpCards.Make(parent);

    /// <summary>True while the story waits for the next episode, and the cards say so.</summary>
    public bool RefreshEpCards()
    {
        EpCards.Refresh();
        return EpWaitingFor > 0;
    }

    /// <summary>Asks for a reminder of the episode that the chapter cover showed last.</summary>
    public void NotifyWhenOut()
    {
        Reminder.Ask(ChapterCover.ChapShown);
        Toast(Loc.T("ui.chap.notify_ok"));
        RefreshChapterCover();
        RefreshEpCards();
    }

    public bool PackNeeded(int ch) => ch > 0 && Svc.Gate.IsLive(ch) && !InBuild(ch);

    [MemberNotNull(nameof(_home), nameof(Packs))]
    private void BuildHome() =>
        (_home, Packs) = (new(this, ScreenId.GameHome, () => new(this)), Widget.Add(new EpisodePacks(this)));

    [MemberNotNull(nameof(_files))]
    private void BuildFiles() =>
        _files = new(this, ScreenId.Files, () => new(this, _filesSeen), files => files.RefreshTabs());

    [MemberNotNull(nameof(_cover))]
    private void BuildCover() => _cover = new(this, null, () => new(this));
}
