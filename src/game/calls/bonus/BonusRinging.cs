namespace Zelvo;

/// <summary>Decides when a bonus call rings by itself: a timed one soon after its line, a window's once.</summary>
internal sealed class BonusRinging(ICallHost phone, PhoneCalls calls)
{
    private const float WindowDelay = 4;
    private const float TimedDelay = 3.5f;
    private const float ScanEvery = 1;

    private double? _bonusRingAt;
    private double? _duringRingAt;
    private double _duringCheckAt;
    private BonusCall? _duringNext;

    private bool Quiet =>
        phone is { Screen: ScreenId.PhoneHome or ScreenId.Chats or ScreenId.Thread, ChapterVisible: false }
        && !calls.CallUp
        && !AppsUI.AnyOpen
        && !EconomyHost.I.AnyOpen;

    /// <summary>
    /// When a call may next ring, or the calls be looked over again, by the frame clock. Until the phone is quiet,
    /// nothing is: it becomes quiet in a frame of its own.
    /// </summary>
    public double DueAt =>
        !phone.InGame || !Quiet
            ? double.PositiveInfinity
            : Math.Min(
                !phone.ChoiceWaiting ? _duringCheckAt : double.PositiveInfinity,
                Math.Min(_duringRingAt ?? double.PositiveInfinity, _bonusRingAt ?? double.PositiveInfinity)
            );

    public void Update()
    {
        if (!phone.InGame)
            return;
        DuringUpdate();
        WindowUpdate();
    }

    public void Reset(int fromEp)
    {
        foreach (var window in calls.Bonus.BonusData.Where(window => window.Episode >= fromEp))
            window.ForgetRings();
        Prefs.Save();
        (_duringNext, _duringRingAt) = (null, null);
    }

    private void DuringUpdate()
    {
        var quiet = Quiet && !phone.ChoiceWaiting;
        if (quiet && FrameClock.Now >= _duringCheckAt)
            (_duringNext, _duringCheckAt) = (Scan(), FrameClock.Now + ScanEvery);

        if (!quiet || _duringNext is not { } call)
            _duringRingAt = null;
        else if (IsDue(ref _duringRingAt, TimedDelay))
        {
            _duringNext = null;
            // The story may have moved on to a later hour while it waited to ring.
            if (Scan() != call)
                return;
            call.MarkRang();
            Ring(call);
        }
    }

    private void WindowUpdate()
    {
        if (!Quiet || calls.Bonus.Window is not { Rang: false } window)
            _bonusRingAt = null;
        else if (IsDue(ref _bonusRingAt, WindowDelay))
        {
            window.MarkRang();
            Ring(window.BonusLeft.FirstOrDefault(call => call.Free));
        }
    }

    /// <summary>
    /// The timed call whose line was shown last. The moment of those before it has passed, and so has that of one
    /// whose line the story has left for a later hour: they count as missed, and the player may call back.
    /// </summary>
    private BonusCall? Scan()
    {
        var transcript = phone.E.Transcript;
        var due = calls
            .Bonus.TimedCalls.Where(call => call is { Done: false, Rang: false })
            .Select(call => (Call: call, At: transcript.FindLastIndex(line => line.NodeId == call.AfterNode)))
            .Where(trigger => trigger.At >= 0)
            .OrderBy(trigger => trigger.At)
            .ToList();
        foreach (var (call, _) in due.SkipLast(1))
            call.MarkRang();
        if (due is not [.., var (last, at)])
            return null;
        if (SameMoment(transcript[at].Clock, phone.E.S.Clock))
            return last;
        last.MarkRang();
        return null;
    }

    /// <summary>Whether a clock is still the moment of an earlier one: the same or under an hour on.</summary>
    public static bool SameMoment(string? then, string? now) =>
        StatedClock.MinutesOf(then) is not { } a
        || StatedClock.MinutesOf(now) is not { } b
        || (b - a + 24 * 60) % (24 * 60) < 60;

    private void Ring(BonusCall? call)
    {
        Prefs.Save();
        if (call is not null)
            calls.Bonus.Start(call, incoming: true, replay: false);
    }

    /// <summary>Starts a timer that is not running, and clears one whose time has come.</summary>
    private static bool IsDue(ref double? at, float delay)
    {
        at ??= FrameClock.Now + delay;
        if (FrameClock.Now < at)
            return false;
        at = null;
        return true;
    }
}
