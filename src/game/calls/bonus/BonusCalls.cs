namespace Zelvo;

/// <summary>Which bonus calls belong to where the player stands in the season, and the way to start one.</summary>
internal sealed class BonusCalls(ICallHost phone, PhoneCalls calls)
{
    private List<BonusWindow> _bonus = [];
    private string? _bonusLang;
    private Routine? _run;

    /// <summary>A bonus call is on screen, and the story waits for it.</summary>
    public bool Running => _run is { Running: true };

    public IReadOnlyList<BonusWindow> BonusData
    {
        get
        {
            if (_bonusLang != Loc.Lang)
                (_bonus, _bonusLang) = (BonusWindow.Load(Loc.Lang), Loc.Lang);
            return _bonus;
        }
    }

    /// <summary>The calls of the wait for the next episode, while the player is in one.</summary>
    public BonusWindow? Window =>
        phone.EpWaitingFor is >= 2 and var next ? Named($"after_{PhoneUI.EpId(next - 1)}") : null;

    public IEnumerable<BonusCall> Available => Window?.BonusLeft ?? [];

    /// <summary>The calls that ring after a line of the current episode.</summary>
    public IEnumerable<BonusCall> TimedCalls => TimedIn("during").Concat(TimedIn("after"));

    public IEnumerable<BonusCall> MissedDuring =>
        TimedCalls.Where(call => call is { Rang: true, Done: false });

    public BonusCall? AnyBonusCall(string id) =>
        BonusData.SelectMany(window => window.Calls).FirstOrDefault(call => call.Id == id);

    /// <summary>Places a call that the player has picked, or plays it again.</summary>
    public void StartBonusCall(string id)
    {
        if (calls.CallUp || AnyBonusCall(id) is not { } call)
            return;
        var replay = call.Done;
        Pay(
            call,
            replay,
            () =>
            {
                AppsUI.CloseAll();
                Start(call, incoming: false, replay);
            }
        );
    }

    /// <summary>Does nothing while another call is on screen.</summary>
    public void Start(BonusCall call, bool incoming, bool replay)
    {
        if (!calls.CallUp)
            _run = phone.Run(new BonusCallRun(phone, calls, call, replay).Run(incoming));
    }

    public void Pay(BonusCall call, bool replay, Action? done) =>
        phone.PayOr(
            replay ? 0 : call.BonusCost,
            "call",
            call.Def.Video ? EconConfig.AdsForVideoCall : EconConfig.AdsForAudioCall,
            done
        );

    private BonusWindow? Named(string name) => BonusData.FirstOrDefault(window => window.Name == name);

    private IEnumerable<BonusCall> TimedIn(string when) =>
        Named($"{when}_{phone.CurrentEpisodeId}")?.Calls.Where(call => call.Timed) ?? [];
}
