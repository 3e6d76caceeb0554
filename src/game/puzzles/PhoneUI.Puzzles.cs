namespace Zelvo;

// The puzzle screen.
internal sealed partial class PhoneUI
{
    public void OpenPuzzle(string id) { }

    private void BuildPuzzle() { }

    private void PuzzleUpdate() { }
}
