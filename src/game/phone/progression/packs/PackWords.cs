using State = Zelvo.PackStore.State;

namespace Zelvo;

/// <summary>What every screen says about an episode's download, and what its button reads.</summary>
internal sealed record PackWords(string Line, string Button, bool Enabled = true)
{
    /// <summary>For an episode that is not in the season that was put together at the start.</summary>
    public static PackWords Of(int ch)
    {
        var id = PhoneUI.EpId(ch);
        if (EpisodePacks.Playable(ch))
            return new(Loc.F("ui.pack.ready", ch), Loc.T("ui.continue"));

        var job = PackStore.JobOf(id);
        return job?.State switch
        {
            State.Fetching or State.Downloading => Downloading(ch, Percent(job)),
            State.Failed when job.DiskFull => Retry("ui.pack.disk_full", ch),
            // Installed but not in the season, or fetched whole and refused: the episode itself is at fault.
            _ when PackStore.Has(id) || job is { Unplayable: true } => Retry("ui.pack.broken", ch),
            _ when !PackStore.Online => Retry("ui.pack.offline", ch),
            State.NoInternet => Retry("ui.pack.offline", ch),
            State.Unavailable => Retry("ui.pack.unavailable", ch),
            State.Failed => Retry("ui.pack.failed", ch),
            _ => Offer(ch, job is { Total: > 0 } ? job.Total : PackStore.SizeOf(id)),
        };
    }

    public static int Percent(PackStore.Job? job) => Maths.Round(100 * job?.Progress ?? 0);

    private static PackWords Downloading(int ch, int percent) =>
        new(Loc.F("ui.pack.downloading", ch, percent), $"{percent}%", Enabled: false);

    private static PackWords Retry(string lineKey, int ch) => new(Loc.F(lineKey, ch), Loc.T("ui.pack.retry"));

    private static PackWords Offer(int ch, long bytes)
    {
        var size = bytes > 0 ? " · " + Loc.F("ui.pack.mb", Math.Max(1, Maths.Round(bytes / 1e6f))) : "";
        return new(Loc.F("ui.pack.out", ch) + size, Loc.T("ui.pack.download"));
    }
}
