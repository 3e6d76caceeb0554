namespace Zelvo;

/// <summary>
/// The two ways into a mini-game: an artefact that it guards, and a story puzzle that is played as one; and where the
/// player goes when one is left or won.
/// </summary>
internal sealed class GameDoors(IGameHost host)
{
    private const int ResultReach = 4;

    /// <summary>The game that was opened last, whether or not it is still on screen.</summary>
    public GameSession? MiniGame { get; private set; }

    private MiniGamePage MgPage => field ??= new(host, this);

    private Episode Ep => host.Ep;

    public static bool GameDone(string id) => Store.GetInt(GameSession.DoneKey(id)) == 1;

    /// <summary>True when a game stands before the artefact and has been opened; winning it runs <paramref name="then"/>.</summary>
    public bool GameGate(Artefact? artefact, string back, Action then)
    {
        if (artefact is not { Game.Length: > 0 } || GameDone(artefact.Id))
            return false;

        OpenMiniGame(artefact, back, then);
        return true;
    }

    public void OpenMiniGame(Artefact artefact, string back, Action then) =>
        StartGame(new(artefact.Game ?? "", artefact, null, then), back);

    /// <summary>True when the puzzle names a game, which has been opened in its place.</summary>
    public bool OpenPuzzleGame(Puzzle? puzzle)
    {
        if (puzzle is not { Game: { Length: > 0 } kind, Id: var id })
            return false;

        var artefact = Ep.ArtefactOf(puzzle.Artefact) ?? new() { Id = id, Name = id };
        if (host.E.S.Solved.Contains(id))
            OpenResult(puzzle);
        else
        {
            var back = host.ThreadOrFiles;
            StartGame(new(kind, artefact, puzzle, () => host.LeaveSolved(id, back)), back);
        }
        return true;
    }

    /// <summary>Has leaving the last game lead back to <paramref name="back"/>, a step target.</summary>
    public void ReturnTo(string back) => MiniGame?.MgReturn = back;

    public void CloseMiniGame() =>
        host.Go(
            MiniGame?.MgReturn is { } back && back.StartsWith("thread:", StringComparison.Ordinal)
                ? back
                : "files"
        );

    /// <summary>The artefact that the story hands over within a few nodes of the puzzle being solved.</summary>
    private string? ResultOf(string puzzleId) =>
        Ep
            .Order.Select(Ep.Node)
            .Where(node => node?.When == $"solved {puzzleId}")
            .SelectMany(gate => NodesAfter(gate).Take(ResultReach))
            .Select(node => Ep.ArtefactOf(node.Attach))
            .FirstOrDefault(artefact => artefact is { Kind: not "puzzle" })
            ?.Id;

    private void StartGame(GameRequest request, string back)
    {
        MiniGame = new(host, MgPage, request) { MgReturn = back };
        MiniGame.Start();
    }

    private void OpenResult(Puzzle solved)
    {
        if ((Ep.ArtefactOf(host.UnlockedBy(solved.Id)) ?? HandedOver(ResultOf(solved.Id))) is not { } result)
            host.BackToStory();
        // Opened the usual way, the puzzle's own artefact would lead back here without end.
        else if (result.Kind != "clip" && (result.Id == solved.Artefact || result.Puzzle == solved.Id))
            host.OpenPlaceholder(result, host.ThreadOrFiles);
        else
            host.OpenArtefact(result.Id, fromChat: host.Screen == ScreenId.Thread);
    }

    /// <summary>The artefact once the story has given it to the player, who may not have come to that line yet.</summary>
    private Artefact? HandedOver(string? id) =>
        Ep.ArtefactOf(id) is { } artefact
        && (
            Ep.Reachable(host.E.S, artefact.Id) || host.E.Transcript.Any(entry => entry.Attach == artefact.Id)
        )
            ? artefact
            : null;

    private IEnumerable<Node> NodesAfter(Node? node)
    {
        while ((node = Ep.Node(node?.Next)) is not null)
            yield return node;
    }
}
