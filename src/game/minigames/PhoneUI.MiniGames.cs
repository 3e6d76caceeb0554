namespace Zelvo;

// The ways into a mini-game, which the games' own doors keep.
internal sealed partial class PhoneUI
{
    public GameDoors Games => field ??= new(this);

    public static bool GameDone(string id) => GameDoors.GameDone(id);

    /// <inheritdoc cref="GameDoors.GameGate"/>
    public bool GameGate(Artefact? artefact, string back, Action then) =>
        Games.GameGate(artefact, back, then);

    public void OpenMiniGame(Artefact artefact, string back, Action then) =>
        Games.OpenMiniGame(artefact, back, then);

    /// <inheritdoc cref="GameDoors.OpenPuzzleGame"/>
    public bool OpenPuzzleGame(Puzzle? puzzle) => Games.OpenPuzzleGame(puzzle);

    /// <inheritdoc cref="GameDoors.ReturnTo"/>
    public void ReturnGameTo(string back) => Games.ReturnTo(back);

    public void CloseMiniGame() => Games.CloseMiniGame();
}
