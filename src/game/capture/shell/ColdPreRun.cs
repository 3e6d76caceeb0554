namespace Zelvo;

/// <summary>The lock screen a few seconds into a new story.</summary>
internal sealed class ColdPreRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps()
    {
        yield return UntilScreen(ScreenId.Lock);
        yield return Pause(4.5);
        Log(
            $"coldpre: screen={Phone.Screen} cold={Phone.Lock.LockCold} cards={Phone.Lock.Cards.All.Count} inGame={Phone.InGame}"
        );
        yield return Cap("40_restart_lock_phase");
    }
}
