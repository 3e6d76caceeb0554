/*
 * Plays the story in a loop that looks at the phone's state, makes the one move that fits and
 * looks again. Episodes drives it, NextMove chooses, and the moves are short lists, some of them
 * in the other halves of the class, that share _done so that a kind of moment is shot once. The
 * loop ends at the last wanted cover, at the end of the story or at a limit. Steps then shoots the
 * last cover and either fails the run, if it stalled, or goes on to the banner check.
 */
using System.Globalization;
using static System.FormattableString;

namespace Zelvo;

/// <summary>Plays ZV_CAP_EPS episodes as an attentive player would, and shoots each kind of moment once.</summary>
internal sealed partial class StoryRun(Capture capture, string prefix) : CaptureRun(capture)
{
    private const double SecondsPerEpisode = 900;
    private const int MostPasses = 400_000;

    private readonly HashSet<string> _done = [];
    /// <summary>
    /// Set when the run is created, and the base for both the deadline and the times in the log.
    /// </summary>
    private readonly double _t0 = FrameClock.Now;

    private bool AtCover => Phone.ChapterVisible || Phone.CoverVisible;

    private string Progress =>
        $"node {Cursor} · ep {Phone.CurrentEpisodeId} · {E.Transcript.Count} lines · choices {E.S.Choices.Count} · "
        + $"warnings {E.Warnings.Count} · wallet {Wallet.Charges}";

    /// <summary>
    /// The latest line in the viewer's thread whose attachment is an artefact of this episode.
    /// </summary>
    private Entry? ViewerCard =>
        E.Transcript.FindLast(line =>
            line.Thread == StoryQueries.ViewerThread && Phone.Ep.ArtefactOf(line.Attach) is not null
        );

    protected override IEnumerable<Wait> Steps()
    {
        Phone.SetPace("fast");
        yield return Wait.For(Episodes());
        // Has to be read before LastCover, which hides the cover; after that a good run would look
        // stalled too.
        var stalled = !AtCover;
        if (stalled)
            Log(
                $"STALL: node {Cursor} type {E.Current?.Type} · screen {Phone.Screen} · choice {Phone.Story.Choice?.Id} · step {Phone.StepText}"
            );
        Log($"story run: {Progress}");
        yield return Wait.For(LastCover());
        // A stalled run still takes its last shots before it fails.
        yield return stalled ? Unattended.Fail() : new BannerCheck(Harness, prefix).Play();
    }

    private IEnumerable<Wait> Episodes()
    {
        // Text that isn't a number leaves 0 here, which plays one episode, as the deadline counts
        // at least one and the first cover ends the loop.
        int.TryParse(Host.Variable("ZV_CAP_EPS") ?? "1", CultureInfo.InvariantCulture, out var left);
        var deadline = _t0 + SecondsPerEpisode * Math.Max(1, left);
        // With two episodes wanted, the first cover brings left to 1 and the story goes on; the
        // second brings it to 0 and the loop ends. The count falls only while a cover is up, and
        // NextEpisode waits for the cover to go, so that it isn't counted twice.
        for (var pass = 0; pass < MostPasses && FrameClock.Now < deadline; pass++)
        {
            // The season's last cover leads nowhere.
            if (AtCover ? --left <= 0 || !Phone.ChapterVisible : E.Current is null)
                yield break;
            // With no move to make, the story gets a frame to go on by itself.
            yield return NextMove() is { } move ? Wait.For(move) : Wait.Frame;
        }
    }

    /// <summary>
    /// The order matters: covers and calls come before the story's own demands, a waiting choice
    /// before a gate, and the optional card only when nothing holds the story up. The lists are
    /// lazy, so choosing one doesn't yet act on the phone.
    /// </summary>
    private IEnumerable<Wait>? NextMove() =>
        AtCover ? NextEpisode()
        : Phone.CallUp ? [new CallWalk(Harness, tag: null).Play()]
        : Phone.Story.Waiting is { } choice
            ? (Phone.SheetChoice(choice) ? OnTheSheet(choice) : WithChips(choice))
        : InTheWay("puzzle") is { } puzzle ? Solve(puzzle)
        : InTheWay("artefact") is { } file ? OpenGuardedFile(file)
        : Phone.GroupOpened && !_done.Contains("card") && ViewerCard is { } card ? OpenCard(card)
        : Phone.Screen == ScreenId.Lock && LockThread is { } thread ? JoinTheThread(thread)
        : Phone.Screen == ScreenId.Video ? LeaveVideo()
        : null;

    /// <summary>
    /// True on the first call for a moment, which it also records, and false from then on.
    /// </summary>
    private bool FirstTime(string moment) => _done.Add(moment);

    private Wait Shot(string name, double after = 0) => Cap($"{prefix}_{name}", after);

    private IEnumerable<Wait> NextEpisode()
    {
        yield return Pause(1);
        Log(Invariant($"episode done: {Progress} · t {FrameClock.Since(_t0):0}s"));
        yield return Shot($"10_chapter_{Phone.CurrentEpisodeId}");
        Phone.Chapters.Continue();
        // Until the cover is gone, the loop would take it for the end of another episode.
        yield return Until(() => !AtCover, 20);
        yield return Pause(1);
        Log($"next episode: {Phone.CurrentEpisodeId} · node {Cursor} · screen {Phone.Screen}");
    }

    private IEnumerable<Wait> OpenCard(Entry card)
    {
        // Marked here and not in NextMove, which only looks, so that the moment isn't used up
        // before a card has come.
        _done.Add("card");
        Phone.OpenThread(card.Thread);
        yield return Shot("07c_card_in_chat", after: 0.5);
        Phone.OpenArtefact(card.Attach, fromChat: true);
        yield return Shot("07d_media_placeholder", after: 0.5);
        Phone.OpenThread(Group);
    }

    /// <summary>
    /// The thread that the player leaves the lock screen for: the main group once lines wait in it, or else, in a
    /// story that opens outside the group, the thread that its first line waits in.
    /// </summary>
    private string? LockThread =>
        Phone.Count(Group) > 0 ? Group
        : E.Transcript.Count == 0
        && Phone.StepTarget?.Split(':', 2) is ["thread", var step]
        && E.Current?.Thread == step
            ? step
        : null;

    private IEnumerable<Wait> JoinTheThread(string thread)
    {
        yield return Shot("05b_lock_cards", after: 0.6);
        Phone.Lock.TapLockCard(thread);
    }

    private IEnumerable<Wait> LeaveVideo()
    {
        // Needs no wait of its own; the loop sees the new screen on its next pass.
        Phone.CloseVideo();
        yield break;
    }

    private IEnumerable<Wait> LastCover()
    {
        // Usually true at once; a stalled story gets up to 30 seconds more to reach its cover.
        yield return Until(() => AtCover, 30);
        yield return Shot("10_chapter_cover", after: 1);
        Log(
            $"chapter cover for {Phone.ChapterCover.ChapShown} · in build {Season} · gate {RemoteDocs.Source}"
        );
        // Clears the cover so that the home is visible in the next shot.
        Phone.HideChapterCover();
        Phone.GoHome();
        yield return Shot("11_home_continue", after: 0.5);
    }
}
