namespace Zelvo;

/// <summary>The phone's calls: the story's and the bonus ones, the screen they take turns on, and their log.</summary>
internal sealed class PhoneCalls(ICallHost phone)
{
    private CallScreen? _callScreen;

    public CallTable Calls => field ??= new(phone.Ep);

    public BonusCalls Bonus => field ??= new(phone, this);

    /// <summary>Built when the first call comes.</summary>
    public CallScreen CallView => _callScreen ??= new(phone);

    public bool CallUp => _callScreen is { Up: true };

    public bool BonusRunning => Bonus.Running;

    /// <summary>How many bonus calls the player could place now.</summary>
    public int CallsWaiting => Bonus.Available.Count() + Bonus.MissedDuring.Count();

    /// <summary>When a bonus call may next ring by itself, by the frame clock.</summary>
    public double RingDueAt => BonusRinging.DueAt;

    private BonusRinging BonusRinging => field ??= new(phone, this);

    /// <summary>The call that starts at a node.</summary>
    public CallDef? CallFor(string? nodeId) => Calls.CallFor(nodeId);

    /// <summary>Plays a story call from its first node, and moves the story past it.</summary>
    public IEnumerable<Wait> CallScene(Node first) => new StoryCall(phone, this, first).Run();

    public void LogCall(CallDef call, bool answered, float secs, bool inChat) =>
        CallLog.Add(phone.E, call, answered, secs, inChat);

    /// <summary>A chat's cards for missed and answered calls, each with the node whose line it follows.</summary>
    public IEnumerable<(string? Anchor, ChatItem Item)> CallCards(string thread) =>
        CallLog.Cards(phone.Ep.Id, thread);

    /// <summary>Lets the bonus calls of this episode and all later ones ring again.</summary>
    public void ResetCallRings(int fromEp) => BonusRinging.Reset(fromEp);

    public void BonusUpdate() => BonusRinging.Update();
}
