namespace Zelvo.Bench;

/// <summary>Leaves the phone alone, in real time, on one screen after another.</summary>
internal static class StillScreens
{
    // Long enough for the music to be decoded and the runtime to have stopped recompiling.
    private const double StartingSeconds = 3;
    private const double SettlingSeconds = 1.5;
    private const double WatchedSeconds = 2;

    private static readonly string[] Names =
    [
        "launcher",
        "chats",
        "thread",
        "profile",
        "gallery",
        "settings",
    ];

    public static IEnumerable<Wait> Visit(Action<Idling> report)
    {
        ShippedSeason.JumpNearTheEnd(PhoneUI.I!);
        yield return Wait.Seconds(StartingSeconds);
        foreach (var name in Names)
        {
            Screens.Open(name);
            yield return Watch(name, report);
        }

        // The same screen once more, with the story no longer stopped but waiting for a puzzle to be solved.
        ShippedSeason.JumpToTheLastGate(PhoneUI.I!);
        Screens.Open("settings");
        yield return Watch("settings at a gate", report);
    }

    private static Wait Watch(string name, Action<Idling> report)
    {
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(SettlingSeconds);
            var meter = new IdleMeter();
            yield return Wait.Seconds(WatchedSeconds);
            report(meter.Read(name));
        }
    }
}
