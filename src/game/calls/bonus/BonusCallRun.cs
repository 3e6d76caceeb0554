/*
 * Runs one bonus call from the first ring to the fade as a single routine, which BonusCalls
 * starts. An incoming call rings and may be declined, while an outgoing one dials and goes
 * straight on to Talk. Talk speaks the lines, puts the choice, speaks the outro and signs off, and
 * a hang-up on the shared call screen cuts it short.
 */
namespace Zelvo;

/// <summary>Plays one bonus call on the call screen.</summary>
/// <param name="replay">It has been heard before, so it has no price and leaves no log entry.</param>
internal sealed class BonusCallRun(ICallHost phone, PhoneCalls calls, BonusCall call, bool replay)
{
    private const float Declined = 1;

    private readonly CallScreen _screen = calls.CallView;
    private readonly CallSession _session = new(calls.CallView, call.Def);

    public IEnumerable<Wait> Run(bool incoming)
    {
        try
        {
            _screen.Open();
            _session.Report("bonus_call_start", ("incoming", incoming), ("kind", call.Def.Kind));
            yield return Wait.For(incoming ? RingIn() : RingOut());
            if (incoming && !_screen.Ringer.Accepted)
                yield return _session.Announce("ui.callx.declined", Declined);
            else
                yield return Wait.For(Talk());

            // A declined call is logged as well; only a replay is left out.
            if (!replay)
                calls.LogCall(call.Def, _session.Connected, _session.Elapsed, inChat: false);
            yield return _screen.FadeAway();
        }
        finally
        {
            // Being in the finally block, this also runs when the routine throws or is disposed
            // midway; the refreshes below do not.
            _screen.Close();
        }
        phone.RefreshStep();
        phone.RefreshLauncher();
        _session.Report("bonus_call_end", ("answered", _session.Connected));
    }

    private IEnumerable<Wait> RingIn()
    {
        var priced = !replay && call.BonusCost > 0;
        _session.Ring(priced ? Loc.T(StoryFacts.FreeKey) : null);
        yield return Wait.For(_screen.Ringer.WireRing(mayDecline: true));
        // Asked for only once the call is accepted, so declining skips it, and the talk does not
        // wait for it. An outgoing call has already been through Pay in StartBonusCall.
        if (priced && _screen.Ringer.Accepted)
            calls.Bonus.Pay(call, replay, done: null);
    }

    private IEnumerable<Wait> RingOut()
    {
        _session.Dial();
        foreach (var pause in (float[])[1.6f, 1.4f])
        {
            Sfx.Play("ring", 0.35f);
            yield return _session.CallHold(pause);
        }
    }

    private IEnumerable<Wait> Talk()
    {
        _session.Connect();
        Sfx.Play("join", 0.5f);
        yield return _session.Announce("ui.callx.connecting", CallTiming.Connecting);
        yield return Wait.For(Speak(call.Lines));
        if (!_screen.HungUp && call.Choice is { } choice)
            yield return Wait.For(Ask(choice));
        yield return Wait.For(Speak(call.Outro));
        if (_screen.HungUp)
            _session.Report("bonus_call_hangup");
        yield return _session.SignOff();
        // A hang-up also gets here, so a call that was cut short counts as done and is a replay
        // next time.
        call.MarkDone();
    }

    /// <summary>
    /// This must stay lazy: the hang-up is checked just before each line starts, and a list built
    /// beforehand would miss it.
    /// </summary>
    private IEnumerable<Wait> Speak(IEnumerable<BLine> lines) =>
        lines.TakeWhile(_ => !_screen.HungUp).Select(BonusLine);

    private Wait BonusLine(BLine line) =>
        Wait.For(_session.CallLine(line.Who, line.Text, line.Id, bonus: true));

    private IEnumerable<Wait> Ask(BonusChoice choice)
    {
        BonusOption? picked = null;
        _screen.Caption.SetNote(_screen.Feed.VideoUp ? "" : choice.Prompt);
        yield return Wait.For(_session.Ask(choice.Options, option => picked = option));
        // Stays null when the question ends without an answer; then no flag is raised and no reply
        // is spoken.
        if (picked is not null)
        {
            yield return _session.CallHold(CallTiming.Reply);
            // Raised before the reply is spoken, so hanging up during the reply does not lose it.
            if (picked.Set is { } flag)
                phone.E.SetFlag(flag);
            yield return Wait.For(Speak(picked.Reply));
        }
        _session.Report("bonus_call_choice", ("option", picked?.Id));
    }
}
