using static System.FormattableString;

namespace Zelvo;

// Putting a choice to the player, and taking the answer.
internal sealed partial class StoryLoop
{
    private const float PauseAfterReply = 0.75f;
    private const float PauseAfterChoice = 0.9f;
    private const float PauseAfterSaying = 0.6f;

    private bool _afterChoice;

    /// <summary>The choice on offer, from when it is shown until its answer has been committed.</summary>
    public Node? Choice { get; private set; }

    public string? Picked { get; private set; }

    /// <summary>The choice on offer, until the player picks.</summary>
    public Node? Waiting => Picked is null ? Choice : null;

    /// <summary>While true, the notices of a choice belong in <see cref="PendingFx"/>: they show a moment after the reply.</summary>
    public bool HoldFx { get; private set; }

    public List<Entry> PendingFx { get; } = [];

    /// <summary>Records the player's answer, which the loop commits on its next frame.</summary>
    public void Pick(string? optionId)
    {
        if (Waiting?.Opt(optionId) is { } option)
            Picked = option.Id;
    }

    private IEnumerable<Wait> Ask(Node choice)
    {
        Offer(choice);
        if (!phone.SheetChoice(choice) && !phone.Viewing(choice.Thread))
            ChoiceKnock.Announce(phone, choice);
        TChoiceShown = RunTime;
        Svc.Analytics.Log(
            "choice_shown",
            ("ep", phone.CurrentEpisodeId),
            ("node", choice.Id),
            ("t", Invariant($"{TChoiceShown:0.0}"))
        );

        yield return Wait.For(Answer(choice));
        var option = choice.Options.First(option => option.Id == Picked);
        Commit(choice, option);
        if (PendingFx.Count == 0 && E.IsPlayerLine(Ep.Node(option.Next)))
            yield break;

        yield return PhoneUI.Hold(string.IsNullOrEmpty(option.Reply) ? PauseAfterChoice : PauseAfterReply);
        PendingFx.ForEach(phone.OnEntry);
        PendingFx.Clear();
        yield return PhoneUI.Hold(PauseAfterChoice);
    }

    /// <summary>A scripted line of the player's is offered as a choice of one, so that it is the player who sends it.</summary>
    private IEnumerable<Wait> Say(Node line)
    {
        var choice = new Node
        {
            Id = line.Id,
            Type = NodeType.Choice,
            Thread = line.Thread,
            Options = [new Option { Id = $"{line.Id}.send", Text = line.Text }],
        };
        Offer(choice);
        yield return Wait.For(Answer(choice));
        Choice = null;
        E.Advance();
        FollowIfViewing(line);
        yield return PhoneUI.Hold(PauseAfterSaying);
    }

    private void Offer(Node choice)
    {
        (Choice, Picked) = (choice, null);
        phone.RefreshChatsIfShown();
        if (phone.SheetChoice(choice))
            phone.Run(phone.Sheet.ShowWhenFree(choice));
        else if (phone.Viewing(choice.Thread))
            phone.ThreadView.Chips.Show(choice);
        phone.RefreshStep();
    }

    /// <summary>Waits for the pick, and then for the chips or the sheet to leave.</summary>
    private IEnumerable<Wait> Answer(Node choice)
    {
        yield return Wait.UntilEvent(() => Picked is not null);
        Native.Haptic(Native.HapticKind.Medium);
        FollowIfViewing(choice);
        yield return Wait.For(
            phone.SheetChoice(choice) ? phone.Sheet.Hide() : phone.ThreadView.Chips.Commit(Picked)
        );
    }

    private void Commit(Node choice, Option option)
    {
        HoldFx = true;
        E.Choose(option.Id);
        HoldFx = false;
        FollowIfViewing(choice);
        Stats.ChoiceMade(phone.EpisodeOf(choice.Id) ?? Ep.Id, choice.Id, option.Id);

        (Choice, _afterChoice) = (null, true);
        phone.AnsweredOnLock(choice.Thread);
        phone.RefreshChatsIfShown();
        phone.RefreshStep();
    }

    private void DropChoice()
    {
        (Choice, Picked, _afterChoice) = (null, null, false);
        PendingFx.Clear();
        phone.ThreadView.Chips.Clear();
        phone.Sheet.Dismiss();
        phone.RefreshChatsIfShown();
        phone.RefreshStep();
    }
}
