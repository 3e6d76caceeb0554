using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvo;

// The breaks between chapters, and what they are called.
internal sealed partial class PhoneUI
{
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

    /// <summary>The title that the settings give an episode, in the language in use where the game can say it.</summary>
    public static string ChapterTitle(int ch)
    {
        var title =
            Svc.Gate.Title(ch) is { Length: > 0 } released ? released
            : Svc.Remote.GetIn("episode_titles", EpId(ch)) is { Length: > 0 } named ? named
            // A season of the prologue alone shows it as its first episode, by the prologue's title.
            : ch == 1 && !SeasonLoader.EpisodeOrder.Contains(EpId(1))
                ? Svc.Remote.GetIn("episode_titles", EpId(0))
            : null;
        return string.IsNullOrEmpty(title)
            ? Loc.F("ui.chap.n", ch)
            : CultureInfo.InvariantCulture.TextInfo.ToTitleCase(InUse(ch, title).ToLowerInvariant());
    }

    private static string InUse(int ch, string english) =>
        ch <= 0 && english.Equals(Loc.TIn("en", "ui.chap.prologue"), StringComparison.OrdinalIgnoreCase)
            ? Loc.T("ui.chap.prologue")
            : I?.Loaded?.Translated(EpId(ch), english) ?? english;

    /// <summary>The day a chapter comes out, or "soon".</summary>
    public static string ReleaseDay(int ch) =>
        Svc.Gate.ReleaseAt(ch) is { } release ? ShortDate(release) : Loc.T("ui.chap.soon");

    [MemberNotNull(nameof(ChapterCover))]
    private void BuildChapterCover() => ChapterCover = new(this);
}
