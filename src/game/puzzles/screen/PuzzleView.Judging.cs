/*
 * Carries an answer from the mark button or a mode to its outcome. Judge hands the verdict to the
 * Attempt, whose ruling leads to OnSolved, OnFound or OnWrong, and each of these sets the
 * feedback, sound and report. ModeWrong joins the path at Refuse, without a verdict. Whether the
 * puzzle is solved is read from the episode's state, so that state has to change before ShowSolved
 * redraws the view.
 */
using System.Globalization;
using static Zelvo.Native;

namespace Zelvo;

// Every answer, from the mark button or from a mode, and how it is received.
internal sealed partial class PuzzleView
{
    /// <summary>
    /// Set as the view is built, so the reported time covers this opening alone.
    /// </summary>
    private readonly double _pzOpenedAt = FrameClock.Now;

    public PuzzleAttempt Attempt { get; }

    private string FoundLine => Loc.F("ui.pz.found", Attempt.FoundCount, Attempt.TargetCount);

    /// <summary>Gives the mode's own answer, or else the frame shown.</summary>
    public void MarkFrame()
    {
        // Without a host the comparison is with null, which is not true either, so the frame shown
        // is judged. A mode that returns true has dealt with the press itself.
        if (!Solved && Host?.Mode.Mark() is not true)
            Judge(Puzzle.Judge(Frame));
    }

    /// <param name="chosen">What the player picked, to be shaken as well when that does not solve the puzzle.</param>
    public void Judge(string? verdict, Widget? chosen = null)
    {
        if (Solved)
            return;
        var ruling = Attempt.Judge(verdict);
        // A verdict may have a remark of its own in Fail. Without one, a find gets an empty remark
        // and a wrong answer the general line.
        var remark = verdict is not null && Puzzle.Fail.TryGetValue(verdict, out var key) ? Ep.T(key) : null;
        switch (ruling)
        {
            case Ruling.Solved:
                OnSolved();
                return;
            case Ruling.Found:
                OnFound(verdict, remark ?? "");
                break;
            default:
                OnWrong(verdict, remark ?? Ep.T("ui.not_this"));
                break;
        }
        if (chosen is not null)
            Shake(chosen);
    }

    /// <summary>A wrong move inside a mode. It counts against the player, but is no verdict.</summary>
    public void ModeWrong(string line, Widget? shake = null)
    {
        Attempt.CountWrong();
        Refuse(line, shake ?? Box.Root);
    }

    private string SolvedLine() =>
        string.IsNullOrEmpty(Puzzle.OkKey) ? Loc.T("ui.pz.placeholder_done") : Ep.T(Puzzle.OkKey);

    private string SolvedButtonText() =>
        _phone.UnlockedBy(Puzzle.Id) is null ? Loc.T("ui.pz.back_story") : Ep.T("ui.play_video");

    private void OnFound(string? verdict, string remark)
    {
        PaintTicks();
        // The running count is added only in a plain search through the frames.
        Say(Host is null ? $"{remark}\n{FoundLine}" : remark);
        Sfx.Play("ok", 0.6f);
        Haptic(HapticKind.Light);
        Stamp(Loc.T("ui.pz.stamp_found"));
        Report("puzzle_find", ("verdict", verdict), ("found", Attempt.FoundCount));
    }

    private void OnWrong(string? verdict, string remark)
    {
        Refuse(remark, Box.Root);
        Report("puzzle_fail", ("verdict", verdict), ("attempts", Attempt.Attempts));
    }

    private void Refuse(string line, Widget shake)
    {
        Say(line, Kit.StanceSuspect);
        Sfx.Play("wrong");
        Haptic(HapticKind.Warning);
        Shake(shake);
    }

    private void OnSolved()
    {
        // A single wrong answer or hint is enough to lose the clean stamp and its reward.
        var clean = Attempt.Wrong == 0 && Hints.HintsUsed == 0;
        _phone.E.Solve(Puzzle.Id);
        Stats.Add("puzzles", 1);
        if (clean)
            RewardCleanSolve();
        ShowSolved(clean ? "ui.pz.stamp_clean" : "ui.pz.stamp_solved");

        var elapsed = FrameClock.Since(_pzOpenedAt).ToString("0", CultureInfo.InvariantCulture);
        Report("puzzle_solve", ("attempts", Attempt.Attempts), ("elapsed_s", elapsed));
    }

    private void RewardCleanSolve()
    {
        // The key is stored per puzzle, so a later clean solve of the same one grants nothing
        // more.
        var key = $"zv.pz.clean.{Puzzle.Id}";
        if (Store.GetInt(key) == 1)
            return;
        // The mark is saved before the grant, so a stop between the two cannot lead to a second
        // grant.
        Prefs.SetInt(key, 1);
        Prefs.Save();
        Wallet.Grant(1, "clean_solve");
        // The solve takes the hint and skip buttons away, which leaves their row free in every mode.
        _phone.Toast(Loc.T("ui.pz.clean_reward"), levelWith: _pzHintBtn.Root);
        Report("puzzle_clean");
    }

    /// <summary>
    /// Shared by a true solve and a skip. Both call Solve first, because the closing line, the
    /// mark's label and the buttons all depend on Solved.
    /// </summary>
    private void ShowSolved(string stampKey)
    {
        PaintTicks();
        // A solved puzzle has nothing left to teach.
        _coach?.Dismiss();
        Stamp(Loc.T(stampKey));
        Say(SolvedLine());
        Sfx.Play("ok");
        Haptic(HapticKind.Success);
        Run(Ui.Tween(Kit.SolvedMs, Kit.OutQuint, _pzHead.ShowSolved));
        (_pzMark.Active, _pzMarkText.Text) = (true, MarkLabel);
        Host?.Mode.Restore(solved: true);
        RefreshPuzzleEconomy();
    }

    /// <summary>
    /// Passes a puzzle without frames, with no ruling and no stamp. The next press of the mark
    /// finds it solved and goes back to the story.
    /// </summary>
    public void SolvePlaceholder()
    {
        _phone.E.Solve(Puzzle.Id);
        Stats.Add("puzzles", 1);
        Svc.Analytics.Log(
            "puzzle_placeholder_continue",
            ("pz", Puzzle.Id),
            ("kind", Puzzle.Kind),
            ("hints", Hints.HintsUsed)
        );
        Say(Loc.T("ui.pz.placeholder_done"));
        _pzMarkText.Text = MarkLabel;
        Haptic(HapticKind.Success);
        RefreshPuzzleEconomy();
    }

    /// <summary>
    /// Puts the episode and puzzle ids ahead of the details given.
    /// </summary>
    private void Report(string name, params ReadOnlySpan<(string, object?)> details) =>
        Svc.Analytics.Log(name, [("ep", Ep.Id), ("pz", Puzzle.Id), .. details]);
}
