namespace Zelvo.Tests;

/// <summary>A player in a hurry, who goes where the phone points, takes the first reply and knows every answer.</summary>
internal static class Reader
{
    private const int UnreleasedEpisode = 4;

    /// <summary>The season closes on an ending, or on the wait for an episode that is not out.</summary>
    public static bool HasFinished(PhoneUI phone) =>
        phone.E.S.Ended || phone.WaitingChapter == UnreleasedEpisode;

    /// <summary>Does the one thing that the story is waiting for, if there is any.</summary>
    public static void Move(PhoneUI phone)
    {
        if (!phone.InGame)
            return;
        if (phone.CallUp)
            Tap(
                phone.CallView.Ringer.Accept.ActiveInTree
                    ? phone.CallView.Ringer.Accept
                    : phone.CallView.EndBox
            );
        else if (phone.ChapterVisible)
            phone.Chapters.Continue();
        else if (phone.Story.Waiting is { } choice)
            Answer(phone, choice);
        else if (phone.E.Current is { Type: NodeType.Gate } gate && !phone.E.GateOpen(gate))
            Open(phone, gate);
        else if (phone.Screen != ScreenId.Thread)
            phone.OpenThread(StoryQueries.GroupThread);
    }

    private static void Answer(PhoneUI phone, Node choice)
    {
        if (phone.CsUp)
            phone.Pick(choice.Options.Find(phone.E.Visible)?.Id);
        else if (!phone.SheetChoice(choice) && phone.Viewing(choice.Thread))
            Tap(phone.ThreadView.Chips.Shown.FirstOrDefault()?.Root);
        else
            phone.Go(phone.StepTarget);
    }

    private static void Open(PhoneUI phone, Node gate)
    {
        phone.Go(gate.Go);
        if (phone.Screen == ScreenId.MiniGame)
            phone.Games.MiniGame?.MgWin(earned: false);
        else if (phone.Screen == ScreenId.Puzzle && gate.Go?.Split(':') is ["puzzle", var id])
            phone.E.Solve(id);
    }

    private static void Tap(Widget? control)
    {
        if (control?.Subtree().FirstOrDefault(IsControl) is not { ActiveInTree: true } target)
            return;
        Pointer.Press(target.ScreenRect.Center);
        Pointer.Release(target.ScreenRect.Center);

        static bool IsControl(Widget widget) => widget.Components.Any(part => part is IClickHandler);
    }
}
