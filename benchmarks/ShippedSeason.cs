namespace Zelvo.Bench;

/// <summary>The game's own story with nearly all of it told, where saves and threads are at their longest.</summary>
internal static class ShippedSeason
{
    // No gate lies between here and the endings.
    private const string LateNode = "e03_nell_03";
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
    public static void JumpNearTheEnd(PhoneUI phone)
    {
        phone.Story.Stop();
        if (!phone.E.TryJumpTo(LateNode, MostSteps))
            throw new InvalidOperationException($"The story does not lead to {LateNode}.");
    }
}
