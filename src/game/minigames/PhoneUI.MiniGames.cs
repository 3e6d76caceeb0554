namespace Zelvo;

// The mini-game page.
internal sealed partial class PhoneUI
{
    /// <summary>Where leaving the open game goes, as a step target.</summary>
    public string? MgReturn { get; set; }

    /// <summary>True when a game stands before the artefact and has been opened; winning it runs <paramref name="then"/>.</summary>
    public bool GameGate(Artefact? artefact, string back, Action then) => false;

    /// <summary>True when the puzzle names a game, which has been opened in its place.</summary>
    public bool OpenPuzzleGame(Puzzle? puzzle) => false;

    private void BuildMiniGames() { }
}
