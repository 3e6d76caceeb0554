namespace Zelvo;

/// <summary>Puzzles unlock outside the chats, but each gets a card in the conversation that led to it.</summary>
internal sealed class PuzzleCards(PhoneUI phone)
{
    private const string PuzzleLink = "puzzle:";

    /// <summary>The thread that holds the card of the puzzle the story is waiting for.</summary>
    public string? WaitThread =>
        phone.E is { Current.Type: NodeType.Gate, S.StepGo: { } go }
        && go.StartsWith(PuzzleLink, StringComparison.Ordinal)
        && !phone.E.Solved(go[PuzzleLink.Length..])
            ? Anchor(go[PuzzleLink.Length..])?.Thread
            : null;

    /// <summary>A thread's cards, each with the node whose line it follows.</summary>
    public IEnumerable<(string? Anchor, ChatItem Item)> Of(string thread) =>
        Unlocks()
            .Where(unlock => unlock.After.Thread == thread)
            .Select(unlock => (unlock.After.NodeId, Card(unlock.Artefact)));

    /// <summary>The chat line that a puzzle's card follows.</summary>
    public Entry? Anchor(string puzzleId) =>
        Unlocks().FirstOrDefault(unlock => unlock.Artefact.Puzzle == puzzleId).After;

    public ChatItem Card(Artefact artefact)
    {
        var solved = phone.E.Solved(artefact.Puzzle);
        return new ChatItem
        {
            Kind = ItemKind.Card,
            From = "system",
            Attach = artefact.Id,
            Text = phone.PlainTitle(artefact),
            Clock = phone.E.S.Clock,
            Meta = Loc.T(solved ? "ui.card.solved" : "ui.card.locked"),
            Solved = solved,
            Unsolved = !solved,
        };
    }

    private IEnumerable<(Entry After, Artefact Artefact)> Unlocks()
    {
        Entry? latestChatLine = null;
        foreach (var entry in phone.E.Transcript)
        {
            if (phone.Ep.IsChat(entry.Thread))
                latestChatLine = entry;
            else if (
                latestChatLine is not null
                && entry.Kind == "sys"
                && phone.Ep.ArtefactOf(entry.Attach) is { Puzzle.Length: > 0 } artefact
            )
                yield return (latestChatLine, artefact);
        }
    }
}
