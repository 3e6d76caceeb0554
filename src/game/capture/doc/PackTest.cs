/*
 * Checks that an episode's pack can be downloaded and is then found by the phone. It takes two
 * loads of the scene: without the pack, DownloadAndReload fetches it and reloads; on the next load
 * PackStore.Has is true, so Steps goes straight to the report.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>Downloads an episode's pack, reloads, and reports what the phone then has.</summary>
internal sealed class PackTest(Capture capture, string episode) : CaptureRun(capture)
{
    private const string ClipInPack = "e02_seq_cam01";

    private bool InSeason => Phone.InBuild(PhoneUI.EpNumber(episode));

    /// <summary>
    /// The id must be "ep" and two digits: "ep02" passes, "ep2" and "EP02" fail.
    /// </summary>
    protected override IEnumerable<Wait> Steps()
    {
        // The id goes into file names and an address.
        if (episode is not ['e', 'p', >= '0' and <= '9', >= '0' and <= '9'])
            yield return Fail($"pack test: {episode} is not an episode id");
        if (!PackStore.Has(episode))
            yield return Wait.For(DownloadAndReload());
        Log(
            $"pack test: {episode} on the phone · in season {InSeason} · season {Season} · nodes {Phone.Ep.Nodes.Count}"
        );
        Log($"pack test: clip resolves to {Media.Resolve(ClipInPack, ".mp4")}");
    }

    private IEnumerable<Wait> DownloadAndReload()
    {
        Log($"pack test: before · in season {InSeason} · season {Season} · online {PackStore.Online}");
        var start = FrameClock.Now;
        yield return Wait.For(PackStore.Download(episode, refresh: false));
        var job = PackStore.JobOf(episode);
        Log(
            Invariant(
                $"pack test: {job?.State} · {job?.Total / 1e6:0.0} MB in {FrameClock.Since(start):0.0}s · error {job?.Error}"
            )
        );
        // The job's state and error are logged first, so a failed download leaves its reason in
        // the log.
        if (!PackStore.Has(episode))
            yield return Unattended.Fail();
        // Set before the reload, for the next start to read.
        NextStart.ResumeIntoGame = true;
        Scene.Reload();
        yield return UntilReloaded();
    }
}
