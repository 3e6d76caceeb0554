/*
 * Gets the story past a closed gate. InTheWay names the puzzle or file that the gate asks for;
 * Solve and OpenGuardedFile open it and go on by what comes up, a game, a puzzle view or the file
 * itself. Win and Investigate do the solving, and the story or the group thread is brought back
 * afterwards.
 */
namespace Zelvo;

// Solving the puzzles that hold the story up.
internal sealed partial class StoryRun
{
    /// <summary>
    /// A closed gate with Go "puzzle:pz_cam04" gives "pz_cam04" for "puzzle" and null for
    /// "artefact". An open gate, or a node of another type, gives null for both.
    /// </summary>
    private string? InTheWay(string kind) =>
        E.Current is { Type: NodeType.Gate } gate
        && !E.GateOpen(gate)
        && gate.Go?.Split(':', 2) is [var target, var id]
        && target == kind
            ? id
            : null;

    private IEnumerable<Wait> OpenGuardedFile(string id)
    {
        var tag = $"{prefix}_07_{id}";
        Phone.OpenArtefact(id);
        yield return Cap($"{tag}_a_open", after: 0.5);
        // A game may guard the file; once it is won, the shot below shows what was behind it.
        if (OpenGame is { } game)
            yield return Wait.For(Win(game, tag));
        yield return Cap($"{tag}_file", after: 0.5);
        Phone.OpenThread(Group);
    }

    private IEnumerable<Wait> Solve(string id)
    {
        var tag = $"{prefix}_07_{id}";
        Phone.OpenPuzzle(id);
        yield return Cap($"{tag}_a_open", after: 0.5);
        // The game is asked for first, and the puzzle view only when no game is open.
        if (OpenGame is { } game)
            yield return Wait.For(Win(game, tag));
        else if (OpenPuzzle is { } view)
            yield return Wait.For(Investigate(view, tag));
        yield return Until(() => E.Solved(id));
        yield return Pause(0.4);
        // If no puzzle is open any more, there is nothing to go back from.
        if (OpenPuzzle is null)
            yield break;

        Phone.BackToStory();
        yield return Pause(0.4);
        Log(
            $"back to story -> {Phone.Screen} {(Phone.Screen == ScreenId.Thread ? Phone.Thread : "")} · step: {Phone.StepText ?? "none"}"
        );
    }

    private IEnumerable<Wait> Win(GameSession game, string tag)
    {
        game.Finish();
        yield return Cap($"{tag}_solved", after: 0.6);
        // The game takes a moment to close after its win, and the caller's next shot has to be
        // clear of it.
        yield return Until(() => OpenGame is null);
    }

    private IEnumerable<Wait> Investigate(PuzzleView view, string tag)
    {
        Press(view.IntroStart);
        if (FirstTime("hint"))
        {
            view.UseHint();
            yield return Cap($"{tag}_b_hint", after: 0.4);
        }
        // Plays the first clip when the puzzle has any; an empty list doesn't match.
        if (view.Puzzle.Play is [var (clip, _), ..])
        {
            view.PlayFromPuzzle(clip);
            yield return Cap($"{tag}_c_play", after: 2.5);
            Phone.CloseVideo();
            yield return Pause(0.5);
        }

        // Three ways to solve: a placeholder by its own call, a view without a Host by marking
        // frames, and the others through ModeWalk.
        if (view.IsPlaceholder)
            view.SolvePlaceholder();
        else
            yield return view.Host is null
                ? Wait.For(MarkFrames(view, tag))
                : new ModeWalk(Harness, view, tag).Play();
    }

    private IEnumerable<Wait> MarkFrames(PuzzleView view, string tag)
    {
        // A negative value means that the puzzle has no wrong frame to show.
        if (view.WrongFrame >= 0)
        {
            view.ShowAndMark(view.WrongFrame);
            yield return Cap($"{tag}_d_wrong", after: 0.4);
        }
        foreach (var verdict in view.Answers)
        {
            // Marks the first frame that carries the verdict.
            view.ShowAndMark(view.Puzzle.Frames.FindIndex(frame => frame.Verdict == verdict));
            yield return Cap($"{tag}_e_{verdict}", after: 0.4);
        }
    }
}
