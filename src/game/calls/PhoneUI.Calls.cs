namespace Zelvo;

// Story calls and bonus calls, which the phone's calls keep.
internal sealed partial class PhoneUI
{
    public PhoneCalls PhoneCalls => field ??= new(this);

    public CallTable Calls => PhoneCalls.Calls;

    public BonusCalls Bonus => PhoneCalls.Bonus;

    /// <inheritdoc cref="PhoneCalls.CallView"/>
    public CallScreen CallView => PhoneCalls.CallView;

    public bool CallUp => PhoneCalls.CallUp;

    public bool BonusRunning => PhoneCalls.BonusRunning;

    /// <inheritdoc cref="PhoneCalls.CallsWaiting"/>
    public int CallsWaiting => PhoneCalls.CallsWaiting;

    /// <inheritdoc cref="PhoneCalls.CallFor"/>
    public CallDef? CallFor(string? nodeId) => PhoneCalls.CallFor(nodeId);

    /// <inheritdoc cref="PhoneCalls.CallScene"/>
    public IEnumerable<Wait> CallScene(Node first) => PhoneCalls.CallScene(first);

    public void LogCall(CallDef call, bool answered, float secs, bool inChat) =>
        PhoneCalls.LogCall(call, answered, secs, inChat);

    /// <inheritdoc cref="PhoneCalls.CallCards"/>
    public IEnumerable<(string? Anchor, ChatItem Item)> CallCards(string thread) =>
        PhoneCalls.CallCards(thread);

    /// <summary>"1:05", in the whole seconds that have passed.</summary>
    public static string Clock(float seconds) => MinutesSeconds.Format(seconds);

    /// <summary>"1:05", to the nearest second.</summary>
    public static string Clock(double seconds) => MinutesSeconds.Format(seconds);

    /// <inheritdoc cref="PhoneCalls.ResetCallRings"/>
    public void ResetCallRings(int fromEp) => PhoneCalls.ResetCallRings(fromEp);

    private void BonusUpdate() => PhoneCalls.BonusUpdate();
}
