namespace Zelvo;

internal enum Disc
{
    None,
    Player,
    Phone,
}

/// <summary>The upright board of four in a row. Row 0 is the bottom one.</summary>
internal sealed class DiscRack
{
    public const int FrC = 7;
    public const int FrR = 6;

    private const int LineLength = 4;

    private static readonly (int Across, int Up)[] Directions = [(1, 0), (0, 1), (1, 1), (1, -1)];

    private readonly Disc[] _frBoard = new Disc[FrC * FrR];

    /// <summary>The columns with room for a disc, from the left.</summary>
    public IEnumerable<int> OpenColumns => Enumerable.Range(0, FrC).Where(column => FrRowFor(column) >= 0);

    public bool FrFull => !OpenColumns.Any();

    /// <summary>Off the board there is no disc.</summary>
    public Disc this[int column, int row] =>
        column is >= 0 and < FrC && row is >= 0 and < FrR ? _frBoard[column + FrC * row] : Disc.None;

    /// <summary>The row in which a disc would land; -1 for a full column.</summary>
    public int FrRowFor(int column) =>
        Enumerable.Range(0, FrR).FirstOrDefault(row => this[column, row] == Disc.None, -1);

    /// <summary>Whether a disc dropped into this open column would make four in a line.</summary>
    public bool WouldWin(int column, Disc who)
    {
        var row = FrRowFor(column);
        return Directions.Any(way => Run(way.Across, way.Up) + 1 + Run(-way.Across, -way.Up) >= LineLength);

        int Run(int across, int up) =>
            Enumerable
                .Range(1, LineLength)
                .TakeWhile(n => this[column + n * across, row + n * up] == who)
                .Count();
    }

    public IEnumerable<int> WinningColumns(Disc who) => OpenColumns.Where(column => WouldWin(column, who));

    /// <summary>Drops a disc into an open column; true when it makes four in a line.</summary>
    public bool Drop(int column, Disc who)
    {
        var wins = WouldWin(column, who);
        _frBoard[column + FrC * FrRowFor(column)] = who;
        return wins;
    }

    public void Clear() => Array.Clear(_frBoard);

    /// <summary>
    /// Starts again from a position, bottom row first: Y for the player's discs, R for the phone's and a dot for none.
    /// It is the player's move, so each side has as many discs, none floats and none already makes four; a position
    /// that breaks these leaves the board empty, and false is returned.
    /// </summary>
    public bool Lay(IReadOnlyList<string> rows)
    {
        Clear();
        if (
            rows.Count > FrR
            || rows.Any(row => row.Length != FrC || row.Any(cell => cell is not ('.' or 'Y' or 'R')))
        )
            return false;

        var (player, phone) = (0, 0);
        foreach (var (height, row) in rows.Index())
        {
            foreach (var (column, cell) in row.Index())
            {
                if (cell == '.')
                    continue;
                var who = cell == 'Y' ? Disc.Player : Disc.Phone;
                if (FrRowFor(column) != height || Drop(column, who))
                {
                    Clear();
                    return false;
                }
                (player, phone) = who == Disc.Player ? (player + 1, phone) : (player, phone + 1);
            }
        }
        if (player == phone)
            return true;
        Clear();
        return false;
    }
}
