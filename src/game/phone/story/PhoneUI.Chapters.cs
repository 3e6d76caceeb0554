using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvo;

// The breaks between chapters, and what they are called.
internal sealed partial class PhoneUI
{
    private const int FirstGatedChapter = 2;
    private const int LastChapter = 9;

    public Chapters Chapters => field ??= new(this);

    public ChapterCover ChapterCover { get; private set; }

    public bool ChapterVisible => ChapterCover.Visible;

    /// <summary>The chapter that the story is waiting to enter, or -1.</summary>
    public int WaitingChapter => E.Current is { Type: NodeType.Chapter } link ? EpNumber(link.NextEp) : -1;

    public void ShowChapterCover(int ch, bool animate) => ChapterCover.Show(ch, animate);

    public void HideChapterCover() => ChapterCover.Hide();

    public void RefreshChapterCover()
    {
        if (ChapterCover is { Visible: true, ChapShown: >= 0 and var ch })
            ShowChapterCover(ch, animate: false);
    }

    public float EpisodeProgress() => Loaded.ProgressAt(E.Current?.Id);

    public static string ChapterTitle(int ch)
    {
        var title = Svc.Gate.Title(ch) is { Length: > 0 } released
            ? released
            : Svc.Remote.GetIn("episode_titles", EpId(ch));
        return string.IsNullOrEmpty(title)
            ? Loc.F("ui.chap.n", ch)
            : CultureInfo.InvariantCulture.TextInfo.ToTitleCase(title.ToLowerInvariant());
    }

    public static string ChapterPill(int ch) => ch <= 0 ? Loc.T("ui.chap.prologue") : Loc.F("ui.chap.n", ch);

    /// <summary>The day a chapter comes out, or "soon".</summary>
    public static string ReleaseDay(int ch) =>
        Svc.Gate.ReleaseAt(ch) is { } release ? ShortDate(release) : Loc.T("ui.chap.soon");

    /// <summary>How many chapters are out, and when the next one comes.</summary>
    public static string GateLine()
    {
        for (var ch = FirstGatedChapter; ch <= LastChapter; ch++)
        {
            if (!Svc.Gate.IsLive(ch))
                return Loc.F("ui.home.gate", ch - 1, ch, ReleaseDay(ch));
        }
        return Loc.T("ui.home.gate_all");
    }

    [MemberNotNull(nameof(ChapterCover))]
    private void BuildChapterCover() => ChapterCover = new(this);
}
