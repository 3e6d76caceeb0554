/*
 * Photographs calls that start outside the plain run of the story, each kind switched on by its
 * own variable, so one run can do all three. Bonus starts a named call by hand and Timed waits for
 * the story to ring; both accept and then share HangUp. Window shows the time between two episodes
 * and lets HearOut follow a free call to its end.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>The calls that ring by themselves: a chosen bonus call, a timed one, and those between two episodes.</summary>
internal sealed class RingingCalls(Capture capture) : CaptureRun(capture)
{
    private const double LongestCall = 90;

    private CallScreen Screen => Phone.CallView;
    private SoundSource Ring => Screen.Ringer.Ring;

    protected override IEnumerable<Wait> Steps()
    {
        // An unknown call id is passed over without a log line. The two jumps below run only when
        // their variable is set, since JumpTo moves the story.
        if (Host.Variable("ZV_CAP_BCALL") is { } id && Phone.Bonus.AnyBonusCall(id) is { } call)
            yield return Wait.For(Bonus(call));
        if (Host.Variable("ZV_CAP_DURING") is { } near && JumpTo(near))
            yield return Wait.For(Timed(near));
        if (Host.Variable("ZV_CAP_BONUS") is { } end && JumpTo(end))
            yield return Wait.For(Window(end));
    }

    private IEnumerable<Wait> Bonus(BonusCall call)
    {
        OpenPhoneHome();
        Phone.Bonus.Start(call, incoming: true, replay: false);
        yield return Until(() => Phone.CallUp, 10);
        yield return Cap($"bcall_ring_{call.Id}", after: 1);
        var clip = Ring.Clip is { } ringtone ? Invariant($"{ringtone.Length:0.0}") : "none";
        // Tells apart the reasons for a silent ring: no clip on the source, no sound loaded, no
        // volume, or a source that is gone.
        Log(
            $"bcall: ringing={Ring.IsPlaying} clip={clip} sfx.ringtone={Sfx.Clip("ringtone") is not null} "
                + Invariant($"sfx.ring={Sfx.Clip("ring") is not null} vol={Ring.Volume} ringSrc={Ring.Alive}")
        );

        AcceptCall();
        yield return Cap($"bcall_live_{call.Id}", after: 3);
        Log($"bcall: end button on={Screen.EndBox.Active} ringing={Ring.IsPlaying}");
        yield return Wait.For(HangUp("bcall", call.Id));

        // A caller without a direct thread has no chat to show, so the run ends here.
        if (Phone.Ep.DirectThreadOf(call.Def.Caller) is not { } chat)
            yield break;
        Phone.OpenThread(chat);
        yield return Cap($"bcall_chat_{call.Id}", after: 0.6);
    }

    private IEnumerable<Wait> Timed(string node)
    {
        Phone.OpenThread(Group);
        // A choice may stand between here and the call. It is answered once, with the first
        // visible option or else the first of all, so the two waits last 25 + 20 = 45 seconds at
        // most.
        yield return Until(() => Phone.CallUp || Phone.Story.Waiting is not null, 25);
        if (!Phone.CallUp && Phone.Story.Waiting is { } choice)
        {
            Phone.Pick((choice.Options.Find(E.Visible) ?? choice.Options.FirstOrDefault())?.Id);
            yield return Until(() => Phone.CallUp, 20);
        }
        yield return Cap($"during_ring_{node}", after: 0.6);

        AcceptCall();
        yield return Cap($"during_live_{node}", after: 2.5);
        Log($"during: end button on={Screen.EndBox.Active}");
        yield return Wait.For(HangUp("during", node));
    }

    private IEnumerable<Wait> HangUp(string kind, string id)
    {
        Screen.HangUp();
        // Taken while the call is closing; the second shot waits until CallUp is false and half a
        // second more.
        yield return Cap($"{kind}_hangup_{id}", after: 0.5);
        yield return Until(() => !Phone.CallUp, 10);
        yield return Pause(0.5);
        Log($"{kind}: after hangup screen={Phone.Screen} callUp={Phone.CallUp}");
        yield return Cap($"{kind}_after_{id}");
    }

    private IEnumerable<Wait> Window(string node)
    {
        // Holds the waiting chapter for the cards during these shots and is put back to 0 at the
        // end.
        Phone.EpCards.CapEpWait = Phone.WaitingChapter;
        OpenPhoneHome();
        HideCovers();
        yield return Cap($"bonus_home_{node}", after: 0.3);
        yield return Wait.For(CallsAppShot($"bonus_callsapp_{node}"));

        if (Phone.Bonus.Window is { } window && window.Calls.FirstOrDefault(call => call.Free) is { } free)
        {
            // Marked before the call is started by hand, so the window already counts as having
            // rung.
            window.MarkRang();
            yield return Wait.For(HearOut(free, node));
            yield return Wait.For(CallsAppShot($"bonus_after_{node}"));
        }
        Phone.EpCards.CapEpWait = 0;
    }

    private IEnumerable<Wait> HearOut(BonusCall call, string node)
    {
        Phone.Bonus.Start(call, incoming: true, replay: false);
        yield return Cap($"bonus_ring_{node}", after: 1);
        AcceptCall();
        yield return Cap($"bonus_live_{node}", after: 2.5);
        var start = FrameClock.Now;
        // Looks twice a second for a reply and presses it, since a call left at a choice would not
        // go on. The 90 seconds bound a call that does not end; a shot under way can run slightly
        // past them.
        while (Phone.BonusRunning && FrameClock.Since(start) < LongestCall)
        {
            if (CallReply is not null)
            {
                yield return Cap($"bonus_choice_{node}", after: 0.3);
                Press(CallReply);
            }
            yield return Pause(0.5);
        }
    }
}
