/*
 * Lists the episodes that can be replayed, asks the player to confirm, and jumps the story to the
 * start of the chosen one. Ask hands Restart to the dialog as its action, and Restart hands
 * AfterJump to SupportJump, which supplies the old state. AfterJump then copies flags and solved
 * puzzles into the restarted state. Marks that a gate in the chosen or a later episode tests are
 * held back, so that the player has to earn them again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>Which episodes can be played again, and what the player keeps of the ones before.</summary>
internal static partial class EpisodeRestart
{
    private const string BoothWatched = "watched_conf";

    /// <summary>
    /// Needs exactly two digits between the e and the underscore, anywhere in the id: e03_ gives 3,
    /// while e3_ does not match.
    /// </summary>
    [GeneratedRegex("e([0-9]{2})_")]
    private static partial Regex EpisodeMark { get; }

    /// <summary>An episode that is awaited and installed counts as reached.</summary>
    public static List<string> ReachedEpisodes(PhoneUI phone)
    {
        var last = PhoneUI.EpNumber(phone.EpisodeOf(phone.CurrentNode));
        if (phone.WaitingChapter > last && phone.InBuild(phone.WaitingChapter))
            last = phone.WaitingChapter;
        // Keeps episodes numbered from 1 up to last that have a start node, since Restart cannot
        // jump without one.
        return
        [
            .. phone.Loaded.SeasonEps.Where(ep =>
                PhoneUI.EpNumber(ep) is > 0 and var n && n <= last && phone.Loaded.EpStart[ep] is not null
            ),
        ];
    }

    /// <summary>Asks before playing <paramref name="ep"/> again, saying what is kept of the episodes before it.</summary>
    public static void Ask(PhoneUI phone, string ep)
    {
        var n = PhoneUI.EpNumber(ep);
        var message = n > 1 ? Loc.F("ui.restart.msg", n, n - 1) : Loc.T("ui.restart.msg1");
        phone.Confirm(
            Loc.F("ui.restart.confirm", n),
            message,
            Loc.T("ui.restart.yes"),
            Kit.Rec,
            () => Restart(phone, ep)
        );
    }

    public static void Restart(PhoneUI phone, string ep)
    {
        Svc.Analytics.Log("restart_ep", ("ep", ep), ("from", phone.EpisodeOf(phone.CurrentNode) ?? ""));
        // Without a start node the jump is not even tried. Either failure ends in the toast.
        if (
            phone.Loaded.EpStart[ep] is not { } start
            || !phone.SupportJump(start, "settings_restart", AfterJump)
        )
            phone.Toast(Loc.T("ui.restart.failed"));

        void AfterJump(StoryState old)
        {
            // The current state is read inside the callback, because the marks belong in the
            // restarted state and not in the one passed as old.
            KeepEarlierMarks(phone.Loaded, old, phone.E.S, PhoneUI.EpNumber(ep));
            phone.ResetCallRings(PhoneUI.EpNumber(ep));
        }
    }

    /// <summary>Carries over the player's flags and the earlier puzzles, except what a gate ahead will ask for again.</summary>
    private static void KeepEarlierMarks(
        LoadedSeason season,
        StoryState old,
        StoryState restarted,
        int fromEp
    )
    {
        var again = AskedByGates(season, fromEp);
        // From the second episode on, this flag is added even if the old state lacked it.
        IEnumerable<string> flags = fromEp > 1 ? [.. old.UiFlags, BoothWatched] : old.UiFlags;
        // Earlier puzzles of the season count as solved whether or not the player solved them;
        // restarting episode 3 carries those marked e01_ and e02_. Solved ids from the old state
        // are added in case the season does not list them. An id without a mark has a null
        // episode, which fails the comparison, and is left out.
        var puzzles = season
            .Merged.Puzzles.Keys.Where(id => EpisodeOfPuzzle(id) < fromEp)
            .Concat(old.Solved.Where(id => EpisodeOfPuzzle(id) is > 0 and var n && n < fromEp));

        restarted.UiFlags.UnionWith(flags.Where(flag => !again.Contains(("flag", flag))));
        restarted.Solved.UnionWith(puzzles.Where(id => !again.Contains(("solved", id))));
    }

    /// <summary>
    /// Collects the first two words of each clause in the gates from fromEp on: "flag a AND solved
    /// b" gives (flag, a) and (solved, b). Further words are ignored and clauses of a single word
    /// are passed over. The pairs must keep this form, as KeepEarlierMarks looks them up by it.
    /// </summary>
    private static HashSet<(string Test, string Name)> AskedByGates(LoadedSeason season, int fromEp) =>
        [
            .. from episode in season.EpNodes
            where PhoneUI.EpNumber(episode.Key) >= fromEp
            from node in episode.Value.Select(season.Merged.Node)
            where node?.Type == NodeType.Gate
            from clause in (node.When ?? "").Split(" AND ", StringSplitOptions.TrimEntries)
            let words = clause.Split(' ')
            where words.Length >= 2
            select (words[0], words[1]),
        ];

    private static int? EpisodeOfPuzzle(string id) =>
        EpisodeMark.Match(id) is { Success: true } mark
            ? int.Parse(mark.Groups[1].ValueSpan, CultureInfo.InvariantCulture)
            : null;
}
