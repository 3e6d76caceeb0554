namespace Zelvo;

/// <summary>Watches over a process that nobody is looking at: an error ends it, and a missing text is reported.</summary>
internal sealed class Unattended : Component
{
    private const double ProofreadEvery = 0.5;

    /// <summary>Also fixes the safe area, so that shots do not depend on the screen they were taken on.</summary>
    public static void Begin()
    {
        SafeRoot.Override = new(0, 34f / 852, 1, 759f / 852);
        new Widget("Unattended") { Persistent = true }.Add<Unattended>();
    }

    /// <summary>Ends the process as a failure. The routine that yields the result goes no further.</summary>
    public static Wait Fail()
    {
        Host.Quit(1);
        return Wait.Until(() => false);
    }

    protected override void OnCreated() => Run(Proofread());

    protected override void OnEnabled() => Log.Written += FailOnException;

    protected override void OnDisabled() => Log.Written -= FailOnException;

    private static void FailOnException(LogLine line)
    {
        if (line.Kind == LogKind.Exception)
            MainThread.Post(() => Fail());
    }

    private static IEnumerable<Wait> Proofread()
    {
        while (true)
        {
            yield return Wait.Seconds(ProofreadEvery);
            ScreenTexts.WarnOfMissing();
        }
    }
}
