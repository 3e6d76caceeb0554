/*
 * Looks at one of three situations, chosen by environment variables: a puzzle card before and
 * after its solution, a reply waiting at a given node, or the first reply that the story reaches
 * by itself. All three start unlocked and end on what the chats show.
 */
namespace Zelvo;

/// <summary>How the phone points the player to a waiting reply, or to the puzzle that holds the story up.</summary>
internal sealed class ReplyRun(Capture capture) : CaptureRun(capture)
{
    private const int MostSheets = 12;

    private string ReplyLine =>
        $"reply: choice in {Phone.Story.Choice?.Thread ?? "none"} screen={Phone.Screen}";

    protected override IEnumerable<Wait> Steps()
    {
        yield return Unlock(0.6);
        // ZV_CAP_PZCARD wins when both variables are set; with neither, the story plays from its
        // start.
        yield return Wait.For(
            Host.Variable("ZV_CAP_PZCARD") is { } gate ? PuzzleCard(gate)
            : Host.Variable("ZV_CAP_REPLYAT") is { } node ? ReplyAt(node)
            : FirstReply()
        );
    }

    private IEnumerable<Wait> PuzzleCard(string node)
    {
        // A failed jump is only logged, and the steps below carry on from wherever the story
        // stands.
        if (!JumpTo(node))
            Log($"pzcard: cannot reach {node}");
        OpenPhoneHome();
        yield return Until(() => E.Current?.Type == NodeType.Gate, 30);
        yield return Pause(0.5);
        // Read before the puzzle is solved and kept, so that the locked and the solved shot are of
        // the same thread.
        var thread = Phone.PuzzleCards.WaitThread;
        Log($"pzcard: gate={Cursor} go={E.S.StepGo} thread={thread}");
        Phone.Show(ScreenId.Chats);
        yield return Cap("76_pzcard_chats", after: 0.5);
        yield return Wait.For(CardIn(thread, "77_pzcard_locked"));

        // A step such as "puzzle:pz_cam04" splits into "puzzle" and "pz_cam04". Any other kind of
        // step, or none, ends the list after the locked shot.
        if (E.S.StepGo?.Split(':', 2) is not ["puzzle", var puzzle])
            yield break;
        // Solved directly in the engine, without opening the puzzle, so the phone is still on the
        // thread when the card changes.
        E.Solve(puzzle);
        yield return Pause(1.5);
        Log($"pzcard: solved, cursor={Cursor} screen={Phone.Screen}");
        yield return Wait.For(CardIn(thread, "78_pzcard_solved"));
    }

    private IEnumerable<Wait> CardIn(string? thread, string shot)
    {
        if (thread is null)
            yield break;
        Phone.OpenThread(thread);
        yield return Cap(shot, after: 0.6);
    }

    private IEnumerable<Wait> ReplyAt(string node)
    {
        if (!JumpTo(node))
            Log($"reply: cannot reach {node}");
        OpenPhoneHome();
        // Waits for a choice that is answered in its thread; one that comes on a sheet doesn't
        // count.
        yield return Until(() => Phone.Story.Waiting is { } choice && !Phone.SheetChoice(choice), 60);
        yield return Cap("74_reply_knock_home", after: 0.5);
        Log($"{ReplyLine} step={Phone.StepText}");
        Phone.Show(ScreenId.Chats);
        yield return Cap("75_reply_pill", after: 0.5);
    }

    private IEnumerable<Wait> FirstReply()
    {
        // Nobody asks the player anything before they have looked into the group.
        Phone.OpenThread(Group);
        OpenPhoneHome();
        // Answers the choices that come on sheets until one comes that doesn't, which is the reply
        // to be shot. The limit keeps a story made up of sheets from going on without end.
        for (var sheets = 0; sheets < MostSheets; sheets++)
        {
            yield return Until(() => Phone.Story.Waiting is not null, 60);
            // The wait above can also run out, so the choice is looked up again and may be null.
            if (Phone.Story.Waiting is not { } choice || !Phone.SheetChoice(choice))
                break;
            yield return Answer(choice, UsualAnswer(choice));
        }
        Log(ReplyLine);
        Phone.Show(ScreenId.Chats);
        yield return Cap("75_reply_pill", after: 0.5);
    }
}
