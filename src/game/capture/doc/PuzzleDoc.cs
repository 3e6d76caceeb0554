/*
 * Opens one puzzle from the files, photographs it and, if asked, solves it. Steps clears the intro
 * mark, tops up the wallet and opens the puzzle, then picks the way to play: Win for a mini game,
 * MarkFrames for a view without a host, ModeWalk for one with a host.
 */
namespace Zelvo;

/// <summary>One puzzle as it first shows and, with ZV_CAP_PZPLAY, played to its end.</summary>
internal sealed class PuzzleDoc(Capture capture, string id) : CaptureRun(capture)
{
    private const int EnoughCharges = 20;

    private readonly string _tag = $"pz_{id}";

    protected override IEnumerable<Wait> Steps()
    {
        Prefs.DeleteKey(PuzzleGuide.IntroKey(id));
        AppsUI.CloseAll();
        Phone.Show(ScreenId.Files);
        // Tops up only below 20: 19 charges get 30 more, 20 get none.
        if (Wallet.Charges < EnoughCharges)
            Wallet.Grant(30, "capture");
        GameSession.CapNoThen = true;
        Phone.OpenPuzzle(id);
        Phone.HideChapterCover();
        yield return Cap(_tag, after: 0.8);
        if (OpenPuzzle?.IntroStart is { } start)
        {
            Press(start);
            yield return Cap($"{_tag}_nointro", after: 0.6);
        }

        if (!IsOn("ZV_CAP_PZPLAY"))
            yield break;
        if (OpenGame is { } game)
            yield return Wait.For(Win(game));
        else if (OpenPuzzle is { } view)
            yield return view.Host is null
                ? Wait.For(MarkFrames(view))
                : new ModeWalk(Harness, view, _tag).Play();
    }

    private IEnumerable<Wait> Win(GameSession game)
    {
        game.MgHint();
        yield return Cap($"{_tag}_hint", after: 0.6);
        game.Finish();
        yield return Cap($"{_tag}_solved", after: 1.2);
        yield return Pause(1.2);
    }

    private IEnumerable<Wait> MarkFrames(PuzzleView view)
    {
        view.UseHint();
        yield return Cap($"{_tag}_hint", after: 0.4);
        // A negative index means there is no wrong frame to show.
        if (view.WrongFrame >= 0)
        {
            view.ShowAndMark(view.WrongFrame);
            yield return Cap($"{_tag}_wrong", after: 0.5);
        }
        // Index comes before Where, so i is the place among all frames: answers at 1 and 4 are
        // shot as f1 and f4.
        foreach (var (i, _) in view.Puzzle.Frames.Index().Where(frame => view.IsAnswer(frame.Item)))
        {
            view.ShowAndMark(i);
            yield return Cap($"{_tag}_f{i}", after: 0.35);
        }
    }
}
