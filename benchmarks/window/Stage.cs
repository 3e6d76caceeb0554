/*
 * Plays one act in this process and prints the result as a line of JSON. Perform picks the act,
 * and all but the empty window go through Play, which runs a session to its end. The still act and
 * the tour share LaunchWith, which boots the game past its first run and steps through a script of
 * waits. Their reports are filled during the session and read once Play has returned.
 */
using System.Text.Json;
using Zelvo.Desktop;

namespace Zelvo.Bench;

/// <summary>
/// The benchmark program as a child of itself: the real game in a real window, playing one act. Its last line of
/// output is its report.
/// </summary>
internal static class Stage
{
    public const string Argument = "--act";
    public const string Empty = "empty";
    public const string Still = "still";
    public const string Tour = "tour";
    public const string Season = "season";

    public static int Perform(string act)
    {
        // The empty act has no arm of its own and falls to the default. Typed as object, the
        // report is serialized by its runtime type, so each act may return a different shape.
        object report = act switch
        {
            Still => StandStill(),
            Tour => WalkTheTour(),
            Season => PlayTheSeason(),
            _ => EmptyWindow.Show(),
        };
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }

    private static List<Idling> StandStill()
    {
        List<Idling> readings = [];
        Play(() => LaunchWith(StillScreens.Visit(readings.Add)));
        return readings;
    }

    private static FrameReport WalkTheTour()
    {
        var tour = new ScreenTour();
        // Frames drawn while Stop is null, between two stops, are not counted.
        var timer = new FrameTimer(() => tour.Stop);
        Play(() => LaunchWith(tour.Walk()), timer);
        return timer.Report();
    }

    /// <summary>A first install, from the splash to the last cover, as the full capture run plays it.</summary>
    private static FrameReport PlayTheSeason()
    {
        var folder = Path.Combine(Host.Variable("ZV_DATA_DIR")!, "capture");
        Environment.SetEnvironmentVariable("ZV_CAP_DIR", folder);
        Environment.SetEnvironmentVariable("ZV_CAP_EPS", "3");
        Environment.SetEnvironmentVariable("ZV_CAP_SPEED", "10");
        Album.Rehearsing = true;
        // A call counts under its own name, whatever screen lies beneath it; until the phone
        // exists the name is null and the frame is left out.
        var timer = new FrameTimer(() => PhoneUI.I is { CallUp: true } ? "call" : PhoneUI.I?.Screen);
        Play(Boot.Launch, timer);
        return timer.Report();
    }

    private static void LaunchWith(IEnumerable<Wait> script)
    {
        CaptureStore.SkipFirstRun();
        NextStart.ResumeIntoGame = true;
        // Subscribed before the launch, so that an exception logged during it also ends the run.
        Log.Written += line =>
        {
            if (line.Kind == LogKind.Exception)
                Host.Quit(1);
        };
        Boot.Launch();
        new Widget("Script") { Persistent = true }
            .Add<Script>()
            .Run(Perform());

        IEnumerable<Wait> Perform()
        {
            // The scripts use PhoneUI.I at once; being iterators, they run nothing until they are
            // stepped through after this wait.
            yield return Wait.Until(() => PhoneUI.I is not null);
            yield return Wait.For(script);
            Host.Quit();
        }
    }

    private static void Play(Action launch, IPace? pace = null)
    {
        // A failed session ends the process here, before a report could be printed.
        if (Session.Run(RunMode.Window, launch, pace) is not 0 and var status)
            Environment.Exit(status);
    }

    private sealed class Script : Component;
}
