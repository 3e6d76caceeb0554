namespace Zelvo.Bench;

/// <summary>The game's own story with nearly all of it told, where saves and threads are at their longest.</summary>
internal static class ShippedSeason
{
    // No gate lies between here and the endings.
    private const string LateNode = "e03_nell_03";
    private const string LastGate = "e03_stall_50";
    private const int MostSteps = 30_000;

    /// <summary>Starts the phone in this process, without a window, and stores a game that is near its end.</summary>
    public static PhoneUI LaunchNearTheEnd(string dataFolder)
    {
        MainLoop.Reset();
        Store.Open(Folders.Data = dataFolder);
        CaptureStore.SkipFirstRun();
        NextStart.ResumeIntoGame = true;
        Boot.Launch();
        MainLoop.Step();
        JumpNearTheEnd(PhoneUI.I!);
        return PhoneUI.I!;
    }

    /// <summary>The story waits there until it is moved by hand.</summary>
    public static void JumpNearTheEnd(PhoneUI phone) => JumpTo(phone, LateNode);

    /// <summary>Where a player sits while working on the season's last puzzle: the story runs, and waits for it.</summary>
    public static void JumpToTheLastGate(PhoneUI phone)
    {
        JumpTo(phone, LastGate);
        phone.Story.Restart();
    }

    private static void JumpTo(PhoneUI phone, string node)
    {
        phone.Story.Stop();
        if (!phone.E.TryJumpTo(node, MostSteps))
            throw new InvalidOperationException($"The story does not lead to {node}.");
    }
}
