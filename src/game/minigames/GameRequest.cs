namespace Zelvo;

/// <summary>Which game to play, what it stands for, and what follows its win.</summary>
/// <param name="Puzzle">None for a game that guards its artefact.</param>
internal sealed record GameRequest(string Kind, Artefact Artefact, Puzzle? Puzzle, Action Then);
