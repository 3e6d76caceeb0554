/*
 * Turns the current story node into the waits that play it on the call screen, then moves the
 * story on. Run hands E.Current to Play, which picks a routine by node type; that routine has to
 * advance, choose or pass the gate, or Run's loop meets the same node again. Session.Connected
 * steers the rest: until the call is answered, a caller's line rings first and a choice of two can
 * be the ringing itself.
 */
namespace Zelvo;

// How each kind of node plays in a call.
internal sealed partial class StoryCall
{
    private const float Declined = 1.2f;
    private const float UnheardLine = 1.2f;

    /// <summary>
    /// Stays true when the session moves to another call, so the join sound plays once per
    /// StoryCall.
    /// </summary>
    private bool _csInCall;

    private IEnumerable<Wait> Play(Node node)
    {
        var onTheLine = node.Thread == CallTable.CallThread;
        // The story can run from one call straight into the next. The first node is left out
        // because Session was built from it and Begin has already rung or connected.
        if (onTheLine && node != first && calls.CallFor(node.Id) is { } other && other != Call)
        {
            Session.Call = other;
            Screen.Caption.Clear();
            Session.Ring();
        }
        // The guarded Msg case must stand before the plain one, which shows a line from off the
        // call as a note. A gate needs no Advance, since TryPassGate itself moves past it.
        return node.Type switch
        {
            NodeType.Gate => [Wait.UntilEvent(() => Screen.HungUp || E.TryPassGate())],
            NodeType.Choice => Choice(node),
            NodeType.Wait => AdvanceAfter(CallTiming.Silence(node)),
            NodeType.Msg when onTheLine => Message(node),
            NodeType.Msg => AdvanceAfter(CallTiming.Aside(ShowNote(node))),
            _ => AdvanceAfter(0),
        };
    }

    private IEnumerable<Wait> AdvanceAfter(float seconds)
    {
        yield return Session.CallHold(seconds);
        E.Advance();
    }

    private IEnumerable<Wait> Message(Node node)
    {
        var spoken = CallTable.IsCaller(node.From);
        // Before the answer, a line that is not the caller's is passed unseen after 1.2 seconds.
        // AdvanceAfter has already moved the story, so going on from here would advance it twice.
        if (!Session.Connected && !spoken)
        {
            yield return Wait.For(AdvanceAfter(UnheardLine));
            yield break;
        }
        if (!Session.Connected)
            yield return Wait.For(PickUp());
        if (!_csInCall)
            Sfx.Play("join", 0.5f);
        _csInCall = true;

        var text = TextOf(node.Text);
        if (spoken)
            yield return Wait.For(Session.CallLine(node.From, text, CallTable.VoiceId(node)));
        else if (CallTable.IsPlayer(node.From))
        {
            Screen.Caption.Say(node.From, text);
            yield return Session.CallHold(CallTiming.PlayerLine(text));
        }
        else
            yield return Session.CallHold(CallTiming.Note(ShowNote(node)));
        E.Advance();
        Session.ShowClock();
    }

    /// <summary>A ring that the story gives no way to decline.</summary>
    private IEnumerable<Wait> PickUp()
    {
        yield return Wait.For(Screen.Ringer.WireRing(mayDecline: false));
        Session.Connect();
        Session.ShowClock();
    }

    private IEnumerable<Wait> Choice(Node choice)
    {
        // When the game was closed in mid-call, the session is unconnected though the caller has
        // spoken. PickUp connects it, so two options then count as replies, not as accept and
        // decline.
        if (!Session.Connected && LineBefore(choice) is { } line)
        {
            yield return Wait.For(PickUp());
            Screen.Caption.Say(line.From, line.Text ?? "");
        }
        var options = VisibleOptions(choice);
        // The pattern fits exactly two visible options, accept first and decline second, so their
        // order in the story matters. One or three go to CallChoice.
        yield return Wait.For(
            !Session.Connected && options is [var accept, var decline]
                ? RingChoice(accept, decline)
                : CallChoice(choice, options)
        );
    }

    /// <summary>What the caller last said, when the game was closed in the middle of the call.</summary>
    private Entry? LineBefore(Node choice) =>
        calls.CallFor(choice.Id) is not null
            ? null
            : Enumerable
                .Reverse(E.Transcript)
                .TakeWhile(line => !Ep.IsChat(line.Thread))
                .FirstOrDefault(line =>
                    line.Thread == CallTable.CallThread
                    && CallTable.IsCaller(line.From)
                    && calls.Calls.CallOf(line.NodeId) == calls.Calls.CallOf(choice.Id)
                );

    private IEnumerable<Wait> RingChoice(Option accept, Option decline)
    {
        yield return Wait.For(Screen.Ringer.WireRing(mayDecline: true));
        var answered = Screen.Ringer.Accepted;
        E.Choose((answered ? accept : decline).Id);
        Session.Report("call_answer", ("answered", answered));
        if (answered)
        {
            Session.Connect();
            yield return Session.Announce("ui.callx.connecting", CallTiming.Connecting);
        }
        else
        {
            Native.Haptic(Native.HapticKind.Warning);
            yield return Session.Announce("ui.callx.declined", Declined);
        }
    }

    private IEnumerable<Wait> CallChoice(Node choice, List<Option> options)
    {
        if (!string.IsNullOrEmpty(choice.Prompt))
            Screen.Caption.SetNote(TextOf(choice.Prompt));
        string? picked = null;
        var replies = options.Select(option => new CallReply(option.Id, TextOf(option.Text)));
        yield return Wait.For(Session.Ask(replies, reply => picked = reply.Id));
        // If Ask ends without a reply, nothing is chosen and the node stays current; after a
        // hang-up, Settle takes its first visible option.
        if (picked is null)
            yield break;

        E.Choose(picked);
        Stats.ChoiceMade(phone.EpisodeOf(choice.Id) ?? Ep.Id, choice.Id, picked);
        yield return PhoneUI.Hold(CallTiming.Reply);
    }

    /// <summary>Shows a line as the note, except over a caller's face, and answers what it showed.</summary>
    private string ShowNote(Node line)
    {
        // Under video the empty note also replaces an older one, and the hold is timed on the
        // empty text. Otherwise lines A and B become "A · B".
        var note = Screen.Feed.VideoUp ? "" : TextOf(line.Text).ReplaceLineEndings(" · ");
        Screen.Caption.SetNote(note);
        return note;
    }

    private string TextOf(string? key) => E.Fill(Ep.T(key)) ?? "";
}
