/*
 * Picks the title and subtitle of a puzzle's app bar from its artefact, its kind or its goal text;
 * OfGuide reads them from a mode's guide instead.
 */
namespace Zelvo;

/// <summary>The two lines of a puzzle's app bar.</summary>
internal readonly record struct PuzzleHeading(string Title, string Sub)
{
    public static PuzzleHeading Of(IPageHost phone, Puzzle puzzle)
    {
        var artefact = phone.Ep.ArtefactOf(puzzle.Artefact);
        var kind = PhoneUI.KindWord(puzzle.Kind);
        var title = artefact is null ? Loc.T("ui.pz.title") : phone.PlainTitle(artefact);

        // A name without a blank is a file's code, which makes a poor title.
        var named = artefact?.Name?.Contains(' ') ?? false;
        if (puzzle.Frames.Count == 0)
            return new(named ? title : Loc.T("ui.pz.title"), kind);
        if (named || string.IsNullOrEmpty(puzzle.GoalKey))
            return new(title, puzzle.CameraLabel is { } camera ? StoryFacts.WithLocalDays(camera) : "");

        // Only the first separator splits: "FIND HER · CAM 2 · NIGHT" becomes "Find her" above
        // "CAM 2 · NIGHT". Without a separator the kind fills the second line.
        var goal = phone.Ep.T(puzzle.GoalKey).Split(" · ", 2);
        return new(SentenceCase(goal[0]), goal.ElementAtOrDefault(1) ?? kind);
    }

    public static PuzzleHeading OfGuide(string guideKey) =>
        new(Loc.T($"ui.pm.{guideKey}.title"), Loc.T($"ui.pm.{guideKey}.sub"));

    private static string SentenceCase(string text) =>
        text.Length < 2 ? text : text[0] + text[1..].ToLowerInvariant();
}
