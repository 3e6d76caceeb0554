namespace Zelvo;

internal enum EpisodeState
{
    Done,
    Playing,

    /// <summary>Released and next, though perhaps not installed.</summary>
    Out,

    /// <summary>Released, but behind an episode that the player has still to finish.</summary>
    Locked,
    Soon,
}

/// <param name="Open">Released and installed.</param>
internal sealed record EpisodeRow(int Number, bool Open, EpisodeState State, string Sub);

/// <summary>How far the player is through the season, in the words of the game home.</summary>
/// <param name="Current">The episode being watched or, when <paramref name="Waiting"/>, about to be.</param>
/// <param name="Progress">From 0 to 1, within that episode.</param>
internal sealed record SeasonStanding(
    int Current,
    float Progress,
    bool Started = true,
    bool Waiting = false,
    bool Ended = false
)
{
    public const int SeasonEpisodes = 9;

    private const float EpisodeMinutes = 40;

    public string MinutesLeft =>
        Waiting || Ended
            ? ""
            : Loc.F("ui.home.left", Math.Max(1, Maths.Round((1 - Progress) * EpisodeMinutes)));

    private string Watched =>
        Started ? Loc.F("ui.home.watched_pct", Maths.Round(Progress * 100)) : Loc.T("ui.home.not_started");

    public static SeasonStanding Of(PhoneUI phone)
    {
        var started = phone.E.Transcript.Count > 0 || phone.GroupOpened;
        if (phone.WaitingChapter is >= 0 and var awaited)
            return new(Math.Max(1, awaited), 0, started, Waiting: true);
        var ended = phone.E.S.Ended;
        return new(
            Math.Max(1, phone.CurrentChapter),
            ended ? 1 : phone.EpisodeProgress(),
            started,
            Ended: ended
        );
    }

    public static string LongDate(DateTime utc) => PhoneUI.Fmt(utc, "ui.fmt.date_long", "dddd d MMM · HH:mm");

    /// <summary>What stands under the progress bar, and on the button.</summary>
    public (string Status, string Button) Hero(Func<int, bool> inBuild)
    {
        if (!Waiting)
            return (Ended ? Loc.T("ui.ep.done") : Watched, Loc.T(Started ? "ui.continue" : "ui.home.play"));
        if (!Svc.Gate.IsLive(Current))
            return (OutOn(Current), Loc.T("ui.home.notify"));
        if (inBuild(Current))
            return (Loc.T("ui.home.chapter_ready"), Loc.F("ui.home.start_ep", Current));
        var pack = PackWords.Of(Current);
        return (pack.Line, pack.Button);
    }

    /// <summary>
    /// From the first episode to the first that is not out: one that is out but still to be downloaded is listed, as
    /// are those after it.
    /// </summary>
    public IEnumerable<EpisodeRow> Rows(Func<int, bool> inBuild)
    {
        for (var n = 1; n <= SeasonEpisodes; n++)
        {
            var live = n == 1 || Svc.Gate.IsLive(n);
            var open = n == 1 || (live && inBuild(n));
            var (state, sub) = Describe(n, live, open);
            yield return new(n, open, state, sub);
            if (!live)
                yield break;
        }
    }

    private static string OutOn(int n) =>
        Svc.Gate.ReleaseAt(n) is { } release
            ? Loc.F("ui.home.out_on", LongDate(release))
            : Loc.T("ui.chap.notout");

    private (EpisodeState, string) Describe(int n, bool live, bool open)
    {
        if (n < Current || (n == Current && Ended))
            return (EpisodeState.Done, Loc.T("ui.home.row_done"));
        if (n == Current && open)
            return (EpisodeState.Playing, Waiting ? Loc.T("ui.home.row_ready") : Watched);
        // Out, but a tap on it can only say which episode to finish first, the one before it; the row says so from
        // the start.
        if (live && n > Current + (Ended ? 1 : 0))
            return (EpisodeState.Locked, Loc.F("ui.home.row_locked", n - 1));
        if (live)
            return (EpisodeState.Out, Loc.T("ui.home.row_out"));
        return (
            EpisodeState.Soon,
            Svc.Gate.ReleaseAt(n) is { } release ? LongDate(release) : Loc.T("ui.home.st_soon")
        );
    }
}
