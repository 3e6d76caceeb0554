namespace Zelvo;

/// <summary>A region of the picture that answers a tap with a verdict of its own.</summary>
/// <param name="R">In pixels, from the picture's top-left corner.</param>
/// <param name="Target">It is one of the differences to be found.</param>
internal sealed record OvSpot(string? Id, string? Verdict, string? Label, Rect R, bool Target)
{
    /// <summary>The spots of a puzzle, without any that lacks a corner.</summary>
    public static IEnumerable<OvSpot> Of(Puzzle puzzle)
    {
        foreach (var spot in MiniJson.Objects(puzzle.ModeData, "spots"))
        {
            if (ModeData.Numbers(spot, "rect") is not [var left, var top, var right, var bottom, ..])
                continue;
            var id = MiniJson.Str(spot, "id");
            var verdict = MiniJson.Str(spot, "verdict", id);
            var region = new Rect(left, top, right - left, bottom - top);
            yield return new(
                id,
                verdict,
                MiniJson.Str(spot, "label"),
                region,
                puzzle.Targets.Contains(verdict)
            );
        }
    }
}
