namespace Zelvo;

/// <summary>A square of lights in which a press toggles one light and its neighbours.</summary>
internal sealed class LightPanel
{
    private readonly bool[] _loOn;
    private readonly bool[] _loNeed;

    /// <summary>Darkened by pressing different lights, so pressing the same ones again solves it.</summary>
    public LightPanel(Random random, int side, int presses)
    {
        Side = Math.Clamp(side, 3, 6);
        _loOn = [.. Enumerable.Repeat(true, Count)];
        _loNeed = new bool[Count];
        int[] cells = [.. Enumerable.Range(0, Count)];

        // On some sizes there are sets of presses that cancel out.
        while (AllOn)
        {
            Array.Clear(_loNeed);
            random.Shuffle(cells);
            foreach (var cell in cells[..Math.Clamp(presses, Side + 2, Count - 2)])
                LoFlip(cell);
        }
    }

    public int Side { get; }
    public int Count => Side * Side;
    public bool AllOn => !_loOn.Contains(false);

    /// <summary>The lights that, pressed once each, turn everything on.</summary>
    public IReadOnlyList<int> Needed => [.. Enumerable.Range(0, Count).Where(cell => _loNeed[cell])];

    public bool IsOn(int cell) => _loOn[cell];

    public void LoFlip(int cell)
    {
        _loNeed[cell] = !_loNeed[cell];
        foreach (var light in SquareGrid.Neighbours(cell, Side).Append(cell))
            _loOn[light] = !_loOn[light];
    }
}
