/*
 * Turns a message or wait node into the steps that deliver it. Msg picks the routine by sender,
 * and each routine waits, then calls E.Advance to move the story on. Typed lines and silences also
 * publish who is typing, which the open thread and the inbox display.
 */
namespace Zelvo;

// Telling one line: the pause, the typing, the message.
internal sealed partial class StoryLoop
{
    private const float ReplyAfterChoice = 0.12f;
    private const float AttachmentSend = 0.45f;

    /// <summary>
    /// Cleared as each typed line starts its clock, so an earlier skip does not carry over to it.
    /// </summary>
    private bool _skip;

    public string? TypingThread { get; private set; }

    public string? TypingWho { get; private set; }

    private bool Locked => phone.Screen == ScreenId.Lock;

    /// <summary>Lets the line that is being typed in the open thread arrive now.</summary>
    public void SkipDelay() => _skip |= E.Current?.Type == NodeType.Msg;

    private IEnumerable<Wait> Msg(Node node)
    {
        // Used up by whichever message comes next, so only a player's line directly after a choice
        // goes out by itself. Otherwise a plain line is offered through Say, and one with an
        // attachment is sent after 0.45 seconds.
        var afterChoice = _afterChoice;
        _afterChoice = false;
        return node.From != "you" ? (Ep.IsCast(node.From) ? TypedLine(node) : Notice(node))
            : afterChoice ? OwnLine(node, ReplyAfterChoice)
            : string.IsNullOrEmpty(node.Attach) ? Say(node)
            : OwnLine(node, AttachmentSend);
    }

    private IEnumerable<Wait> OwnLine(Node node, float delay)
    {
        yield return PhoneUI.Hold(delay);
        E.Advance();
        FollowIfViewing(node);
    }

    private IEnumerable<Wait> Notice(Node node)
    {
        // Read before the wait and marked after it. On the lock screen the first notice takes 0.2
        // seconds and later ones 3.4.
        var first = TFirstPush < 0;
        yield return PhoneUI.Hold(
            first && Locked ? LineTiming.FirstPush : LineTiming.Notice(node.From, Locked, phone.Pace)
        );
        if (first)
            TFirstPush = RunTime;
        E.Advance();
    }

    private IEnumerable<Wait> TypedLine(Node node)
    {
        // The guests do not start without the player.
        yield return Wait.UntilEvent(() => !Locked || phone.GroupOpened);

        var delay = LineTiming.Typed(Ep.T(node.Text), !string.IsNullOrEmpty(node.Attach), Locked, phone.Pace);
        var start = FrameClock.Now;
        _skip = false;

        // Both waits count from the same start. A delay of 3 seconds shows the dots at 0.6 and the
        // line at 3, or at 1.5 if Speed is 2.
        yield return Until(LineTiming.TypingPause(delay));
        // A skip during the pause brings the line without any dots.
        if (!Passed(delay))
        {
            SetTyping(node.Thread, node.From);
            if (phone.Viewing(node.Thread))
                Sfx.Play("typing_tick", 0.35f);
            yield return Until(delay);
        }
        E.Advance();
        SetTyping(node.Thread, null);

        bool Passed(float seconds) =>
            FrameClock.Since(start) * PhoneUI.Speed >= seconds || (_skip && phone.Viewing(node.Thread));

        // A skip is the player's, and brings a frame of its own.
        Wait Until(float seconds) => Wait.Until(() => Passed(seconds), () => start + seconds / PhoneUI.Speed);
    }

    /// <summary>Someone starts typing, thinks better of it, starts again.</summary>
    private IEnumerable<Wait> Silence(Node node)
    {
        foreach (var (who, ms) in node.Typing)
        {
            SetTyping(node.Thread, who == "" ? null : who);
            // 1500 ms at a wait scale of 1 holds for 1.5 seconds.
            yield return PhoneUI.Hold(ms / 1000f * Pacing.WaitScale(phone.Pace));
        }
        SetTyping(node.Thread, null);
        E.Advance();
    }

    /// <summary>
    /// A null sender clears both fields together, but the thread passed in is still used to take
    /// the dots off its view.
    /// </summary>
    private void SetTyping(string? thread, string? who)
    {
        (TypingThread, TypingWho) = (who is null ? null : thread, who);
        if (phone.Viewing(thread))
            phone.ThreadView.ShowTyping(who);
        phone.RefreshChatsIfShown();
    }
}
