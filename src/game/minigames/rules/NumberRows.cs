namespace Zelvo;

/// <summary>How the three numbers of a row hang together. The value names the rule's hint text.</summary>
internal enum RowRule
{
    Sum = 0,
    Product = 1,
    Step = 2,
}

/// <summary>Three rows of three numbers that follow one rule, with one number hidden.</summary>
internal sealed class NumberRows
{
    public const int Side = 3;

    public NumberRows(Random random, bool hard)
    {
        Rule = (RowRule)random.Next(3);
        Cells = [.. Enumerable.Range(0, Side).SelectMany(_ => DrawRow(Rule, random, hard))];
        Hole = random.Next(Cells.Count);
    }

    private NumberRows(RowRule rule, IReadOnlyList<int> cells, int hole) =>
        (Rule, Cells, Hole) = (rule, cells, hole);

    /// <summary>None unless there are three rows of three that keep one rule, and the hole is among them.</summary>
    public static NumberRows? FromStory(IReadOnlyList<int> cells, int hole)
    {
        if (cells.Count != Side * Side || hole is < 0 or >= Side * Side)
            return null;
        var rows = cells.Chunk(Side).ToList();
        RowRule[] rules = [RowRule.Sum, RowRule.Product, RowRule.Step];
        return rules
            .Where(rule => rows.All(row => Keeps(rule, row)))
            .Select(rule => new NumberRows(rule, cells, hole))
            .FirstOrDefault();
    }

    public RowRule Rule { get; }
    public IReadOnlyList<int> Cells { get; }
    public int Hole { get; }
    public int Answer => Cells[Hole];

    private static bool Keeps(RowRule rule, int[] row) =>
        rule switch
        {
            RowRule.Sum => row[0] + row[1] == row[2],
            RowRule.Product => row[0] * row[1] == row[2],
            _ => row[1] - row[0] == row[2] - row[1],
        };

    private static int[] DrawRow(RowRule rule, Random random, bool hard)
    {
        var (x, y) = (rule, hard) switch
        {
            (RowRule.Sum, false) => (Between(2, 29), Between(2, 29)),
            (RowRule.Sum, true) => (Between(21, 89), Between(21, 89)),
            (RowRule.Product, false) => (Between(2, 8), Between(2, 8)),
            (RowRule.Product, true) => (Between(6, 15), Between(6, 15)),
            (_, false) => (Between(1, 19), Between(2, 8)),
            (_, true) => (Between(10, 59), Between(7, 19)),
        };
        return rule switch
        {
            RowRule.Sum => [x, y, x + y],
            RowRule.Product => [x, y, x * y],
            _ => [x, x + y, x + 2 * y],
        };

        int Between(int least, int most) => random.Next(least, most + 1);
    }
}
