using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The way into a puzzle, and the ways on from a solved one.
internal sealed partial class PhoneUI
{
    private const int StoryLookAhead = 40;

    private PuzzleScreen _puzzles;

    /// <summary>The puzzle last opened on the puzzle screen, whether or not that is showing.</summary>
    public PuzzleView? Pz => _puzzles.View;

    public void OpenPuzzle(string id)
    {
        if (Ep.Puzzles.TryGetValue(id, out var puzzle) && !OpenPuzzleGame(puzzle))
            _puzzles.Open(puzzle);
    }

    /// <summary>The artefact that a puzzle keeps locked, if any.</summary>
    public string? UnlockedBy(string puzzleId) =>
        Ep.Artefacts.Values.FirstOrDefault(artefact => artefact.LockedBy == puzzleId)?.Id;

    /// <summary>Goes on from a solved puzzle or game: to what it unlocked, or else back to the story.</summary>
    /// <param name="back">Where the prize leads back to: "files", the puzzle page, or "thread:" and an id.</param>
    public void LeaveSolved(string puzzleId, string back)
    {
        if (Ep.ArtefactOf(UnlockedBy(puzzleId)) is not { } prize)
            BackToStory();
        else if (back.StartsWith("thread:", StringComparison.Ordinal) || back == ScreenId.Puzzle)
            OpenFromChat(prize, back);
        else
            OpenArtefact(prize.Id);
    }

    /// <summary>Shows the place where the story goes on.</summary>
    public void BackToStory()
    {
        var place = NextStoryPlace() ?? PendingWhere;
        Go(place ?? (GroupOpened ? "chats" : "files"));
        if (place == "files")
            TryOpenPendingSheet(place);
    }

    /// <summary>Where the next line or choice will appear, as a step target.</summary>
    private string? NextStoryPlace()
    {
        var node = E.Current;
        for (var seen = 0; seen < StoryLookAhead; seen++, node = Ep.Node(node.Next))
        {
            if (node is null or { Type: NodeType.End or NodeType.Chapter })
                break;
            if (node.Type is not (NodeType.Msg or NodeType.Choice))
                continue;
            if (Ep.IsChat(node.Thread))
                return $"thread:{node.Thread}";
            if (Ep.ThreadOf(node.Thread)?.Kind == "files")
                return "files";
        }
        return null;
    }

    [MemberNotNull(nameof(_puzzles))]
    private void BuildPuzzle() => _puzzles = new(this);

    private void PuzzleUpdate() => _puzzles.Update();
}
