namespace Zelvo;

/// <summary>Four wires, the socket that each belongs in, and which are plugged in.</summary>
internal sealed class PatchBay
{
    public const int Count = 4;

    private readonly int[] _wrRight = [0, 1, 2, 3];
    private readonly bool[] _wrDone = new bool[Count];

    /// <summary>At least two wires cross.</summary>
    public PatchBay(Random random)
    {
        random.Shuffle(_wrRight);
        if (_wrRight is [0, 1, ..])
            (_wrRight[0], _wrRight[1]) = (1, 0);
    }

    /// <summary>The wire that belongs in each socket.</summary>
    public IReadOnlyList<int> WrRight => _wrRight;

    public IEnumerable<int> Loose => Enumerable.Range(0, Count).Where(wire => !_wrDone[wire]);

    public int SocketOf(int wire) => Array.IndexOf(_wrRight, wire);

    public void Connect(int wire) => _wrDone[wire] = true;
}
