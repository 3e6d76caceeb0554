namespace Zelvo;

internal enum PadAnswer
{
    Wrong,
    Right,
    RoundDone,
    AllDone,
}

/// <summary>A sequence of pads that grows by one a round, and how far the player has repeated it.</summary>
internal sealed class PadSequence(Random random, int rounds)
{
    public const int PadCount = 4;

    private readonly List<int> _siSeq = [];
    private int _siAt;

    public int Rounds { get; } = Math.Clamp(rounds, 3, 9);

    public IReadOnlyList<int> Pads => _siSeq;

    public void Grow() => _siSeq.Add(random.Next(PadCount));

    /// <summary>The player starts again from the first pad.</summary>
    public void Rewind() => _siAt = 0;

    public PadAnswer Answer(int pad) =>
        pad != _siSeq[_siAt] ? PadAnswer.Wrong
        : ++_siAt < _siSeq.Count ? PadAnswer.Right
        : _siSeq.Count < Rounds ? PadAnswer.RoundDone
        : PadAnswer.AllDone;
}
