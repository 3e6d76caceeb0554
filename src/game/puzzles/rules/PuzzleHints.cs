namespace Zelvo;

/// <summary>A puzzle's hints in order, and how many of them the player has ever been shown.</summary>
/// <param name="guideKey">The guide of the puzzle's mode, whose hints replace the puzzle's own.</param>
internal sealed class PuzzleHints(Episode season, Puzzle puzzle, string? guideKey)
{
    public int HintsUsed
    {
        get => Math.Max(0, Store.GetInt(CountKey));
        set
        {
            Prefs.SetInt(CountKey, value);
            Prefs.Save();
        }
    }

    public bool AllUsed => HintsUsed >= HintTexts().Count;

    private string CountKey => $"zv.pz.hints.{puzzle.Id}";

    public IReadOnlyList<string> HintTexts() =>
        guideKey is not null ? [.. ModeHints()]
        : puzzle.Hints.Count > 0 ? puzzle.Hints.ConvertAll(season.T)
        : [.. BuiltInHints()];

    /// <summary>A hint as it is shown: under the name of the cast member who gives it, when one does.</summary>
    public string VoicedHint(int i, Func<string, string> nameOf) =>
        puzzle.HintFrom.ElementAtOrDefault(i) is { } who and not "system" && season.P(who) is not null
            ? $"<color={Kit.AsText(Kit.Cast(season, who)).ToHex()}><b>{nameOf(who)}</b></color>  {HintTexts()[i]}"
            : Loc.F("ui.pz.hint_tpl", HintTexts()[i]);

    private IEnumerable<string> ModeHints() =>
        Enumerable.Range(1, 3).Select(n => Loc.T($"ui.pm.{guideKey}.h{n}"));

    private IEnumerable<string> BuiltInHints()
    {
        var answer = puzzle.Answer;
        yield return Loc.T("ui.pz.hint1");
        if (answer > 0)
            yield return Loc.F("ui.pz.hint2", puzzle.Frames[answer - 1].Tc);
        if (answer >= 0)
            yield return Loc.F("ui.pz.hint3", answer + 1, puzzle.Frames.Count);
    }
}
