/*
 * Waits for the live configuration, logs the gate of each chapter from 2 to 5, then shoots the
 * home's gate line and the covers of chapters 4, 3 and 2.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>Which chapters the remote configuration has released, and how the phone says so.</summary>
internal sealed class GateRun(Capture capture) : CaptureRun(capture)
{
    private const double FetchPatience = 12;

    protected override IEnumerable<Wait> Steps()
    {
        // Gives up after FetchPatience seconds and goes on; the log line below then shows the
        // source in use and the last error.
        yield return Wait.AtMost(FetchPatience, () => RemoteDocs.Source == "live");
        // The second argument of Range is a count, so this gives 2, 3, 4 and 5.
        var gates = string.Join(' ', Enumerable.Range(2, 4).Select(Describe));
        Log($"remoteConfig source={RemoteDocs.Source} err={RemoteDocs.LastError} · live: {gates}");

        yield return Pause(1.5);
        Phone.GoHome();
        yield return Pause(0.4);
        Log($"home gate line: {Phone.Home.HomeGate}");
        yield return Cap($"{Loc.Lang}_g1_home_gate");

        for (var chapter = 4; chapter >= 2; chapter--)
        {
            Phone.ShowChapterCover(chapter, animate: false);
            // Numbers the shots on from g1: chapter 4 is g2, chapter 3 is g3 and chapter 2 is g4.
            yield return Cap($"{Loc.Lang}_g{6 - chapter}_chapter{chapter}", after: 0.4);
            Phone.HideChapterCover();
        }
    }

    private static string Describe(int chapter) =>
        $"ch{chapter}={(Svc.Gate.IsLive(chapter) ? "open" : "held")}"
        + (Svc.Gate.ReleaseAt(chapter) is { } release ? Invariant($"@{release:yyyy-MM-dd HH:mm}Z") : "");
}
