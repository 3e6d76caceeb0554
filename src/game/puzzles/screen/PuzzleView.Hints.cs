/*
 * Turns a tap on hint or skip into a request to PayOr, handing it the price, an advert setting and
 * a callback that does the work. The callbacks check the puzzle again before they act, and finish
 * by bringing the buttons into line with its state.
 */
namespace Zelvo;

// Hints and skips. Both have a price, which is reported and never charged.
internal sealed partial class PuzzleView
{
    public PuzzleHints Hints { get; }

    /// <summary>Still the open puzzle, and unsolved.</summary>
    private bool InPlay => Alive && !Solved;

    public void UseHint()
    {
        if (Solved)
            return;
        if (Hints.AllUsed)
        {
            // A mode's panel pushes the last hint down to the toast's usual place.
            _phone.Toast(Loc.T("ui.pz.no_more_long"), levelWith: Host is null ? null : HintLine.Widget);
            return;
        }
        var used = Hints.HintsUsed;
        var cost = EconConfig.HintCostFor(used);
        _phone.PayOr(cost, "hint", EconConfig.AdsForHint, () => ApplyHint(used, cost));
    }

    private void ApplyHint(int used, int cost)
    {
        // The count must still be the one the request was made for. If two requests both start at
        // 0, the first raises it to 1 and the second is dropped, so one hint is not given twice.
        if (!InPlay || Hints.HintsUsed != used)
            return;
        Hints.HintsUsed = used + 1;
        Say(Hints.VoicedHint(used, _phone.NameOf), Kit.Pin);
        Native.Haptic(Native.HapticKind.Light);
        Svc.Analytics.Log("puzzle_hint", ("pz", Puzzle.Id), ("n", used + 1), ("cost", cost));
        RefreshPuzzleEconomy();
    }

    /// <summary>
    /// Goes around Attempt.Judge and OnSolved, so a skip adds nothing to the solve count and earns
    /// no clean reward.
    /// </summary>
    private void ApplySkip(int cost)
    {
        if (!InPlay)
            return;
        Svc.Analytics.Log("puzzle_skip", ("pz", Puzzle.Id), ("cost", cost), ("attempts", Attempt.Attempts));
        SetFrame(Puzzle.Answer, user: false);
        _phone.E.Solve(Puzzle.Id);
        Attempt.FindAll();
        ShowSolved("ui.pz.stamp_solved");
    }

    private void RefreshPuzzleEconomy()
    {
        _pzHintBtn.Root.Active = !Solved;
        // A placeholder has no skip, as its mark button already passes it.
        _pzSkipBtn.Root.Active = !Solved && !IsPlaceholder;
        if (Hints.AllUsed)
            _pzHintBtn.ShowNoMore();
    }

    private void SkipPuzzle()
    {
        var cost = EconConfig.SkipCost;
        if (!Solved)
            _phone.PayOr(cost, "skip", EconConfig.AdsForSkip, () => ApplySkip(cost));
    }
}
