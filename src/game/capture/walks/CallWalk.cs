namespace Zelvo;

/// <summary>Answers the call that is on screen, and hears it out with the first reply to every question.</summary>
/// <param name="tag">What its shots are named after; none are taken without one.</param>
internal sealed class CallWalk(Capture capture, string? tag) : CaptureRun(capture)
{
    private const double LongestCall = 90;
    private const int LastShotNumber = 8;
    private const double TalkShotChance = 0.08;

    private readonly Random _chance = Chance.Next();
    private int _n = 2;

    protected override IEnumerable<Wait> Steps()
    {
        var start = FrameClock.Now;
        while (Phone.CallUp && FrameClock.Since(start) < LongestCall)
        {
            if (CallRings)
            {
                AcceptCall();
                yield return Shot("live", after: 1.6);
            }
            else if (CallReply is not null)
            {
                yield return Shot("choice", after: 0.3);
                Press(CallReply);
                yield return Pause(1);
            }
            else
            {
                yield return _n <= LastShotNumber && _chance.NextDouble() < TalkShotChance
                    ? Shot("talk", after: 0.5)
                    : Pause(0.5);
            }
        }
    }

    private Wait Shot(string moment, double after) =>
        tag is null ? Pause(after) : Cap($"{tag}_{_n++}_{moment}", after);
}
