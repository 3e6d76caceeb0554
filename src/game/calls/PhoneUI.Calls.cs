namespace Zelvo;

// Story calls and bonus calls.
internal sealed partial class PhoneUI
{
    private CallScreen? _callScreen;

    public CallTable Calls => field ??= new(Ep);

    public BonusCalls Bonus => field ??= new(this);

    /// <summary>Built when the first call comes.</summary>
    public CallScreen CallView => _callScreen ??= new(this);

    public bool CallUp => _callScreen is { Up: true };

    public bool BonusRunning => Bonus.Running;

    /// <summary>How many bonus calls the player could place now.</summary>
    public int CallsWaiting => Bonus.Available.Count() + Bonus.MissedDuring.Count();

    private BonusRinging BonusRinging => field ??= new(this);

    /// <summary>The call that starts at a node.</summary>
    public CallDef? CallFor(string? nodeId) => Calls.CallFor(nodeId);

    /// <summary>Plays a story call from its first node, and moves the story past it.</summary>
    public IEnumerable<Wait> CallScene(Node first) => new StoryCall(this, first).Run();

    public void LogCall(CallDef call, bool answered, float secs, bool inChat) =>
        CallLog.Add(E, call, answered, secs, inChat);

    /// <summary>A chat's cards for missed and answered calls, each with the node whose line it follows.</summary>
    public IEnumerable<(string? Anchor, ChatItem Item)> CallCards(string thread) =>
        CallLog.Cards(Ep.Id, thread);

    /// <summary>"1:05", in the whole seconds that have passed.</summary>
    public static string Clock(float seconds) => Clock(Math.Truncate((double)seconds));

    /// <summary>"1:05", to the nearest second.</summary>
    public static string Clock(double seconds)
    {
        var whole = double.IsFinite(seconds) ? Math.Max(0, Maths.Round(seconds)) : 0;
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>The seconds in a length such as "1:05", or null when it is not one.</summary>
    public static double? ClockSeconds(string? clock) =>
        clock?.Split(':') is [var minutes, var seconds]
        && int.TryParse(minutes, out var m)
        && int.TryParse(seconds, out var s)
        && m >= 0
        && s is >= 0 and < 60
            ? m * 60 + s
            : null;

    /// <summary>Lets the bonus calls of this episode and all later ones ring again.</summary>
    public void ResetCallRings(int fromEp) => BonusRinging.Reset(fromEp);

    private void BonusUpdate() => BonusRinging.Update();
}
