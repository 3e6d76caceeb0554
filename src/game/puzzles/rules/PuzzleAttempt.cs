namespace Zelvo;

/// <summary>What an answer came to.</summary>
internal enum Ruling
{
    Wrong,

    /// <summary>One of several targets, with others still to find.</summary>
    Found,
    Solved,
}

/// <summary>One sitting at a puzzle: the win test, and the tally of the answers given.</summary>
internal sealed class PuzzleAttempt(Puzzle puzzle)
{
    /// <summary>The verdict that solves any puzzle.</summary>
    public const string Ok = "ok";

    private readonly HashSet<string> _targets = [.. puzzle.Targets.OfType<string>()];
    private readonly HashSet<string> _found = [];

    public int Attempts { get; private set; }
    public int Wrong { get; private set; }
    public int FoundCount => _found.Count;
    public int TargetCount => _targets.Count;

    public bool HasFound(string? verdict) => verdict is not null && _found.Contains(verdict);

    public Ruling Judge(string? verdict)
    {
        if (verdict is not null && _targets.Contains(verdict))
        {
            Attempts++;
            _found.Add(verdict);
            return FoundCount < TargetCount ? Ruling.Found : Ruling.Solved;
        }
        if (verdict == Ok)
        {
            Attempts++;
            return Ruling.Solved;
        }
        CountWrong();
        return Ruling.Wrong;
    }

    public void CountWrong() => (Attempts, Wrong) = (Attempts + 1, Wrong + 1);

    public void FindAll() => _found.UnionWith(_targets);
}
