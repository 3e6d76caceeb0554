namespace Zelvo;

/// <summary>The phone's moves in four in a row, and its advice to the player. The rack must have room.</summary>
internal sealed class DiscTactics(DiscRack rack, Random random)
{
    private const int SparingDraws = 8;

    /// <summary>It plays worse for each game that the player has lost, and after two it tries not to win.</summary>
    public int FrPhone(int losses)
    {
        var (win, block) = losses switch
        {
            0 => (0.6, 0.5),
            1 => (0.3, 0.25),
            _ => (0, 0),
        };
        return Noticed(Disc.Phone, win)
            .Concat(Noticed(Disc.Player, block))
            .Concat(Idle(sparing: losses >= 2))
            .First();
    }

    /// <summary>For the player: a win, else a block, else somewhere near the middle.</summary>
    public int FrBest() =>
        rack.WinningColumns(Disc.Player)
            .Concat(rack.WinningColumns(Disc.Phone))
            .Concat(MiddleFirst().Intersect(rack.OpenColumns))
            .First();

    private IEnumerable<int> Noticed(Disc who, double chance) =>
        rack.WinningColumns(who).Where(_ => random.NextDouble() < chance);

    private IEnumerable<int> Idle(bool sparing)
    {
        int[] open = [.. rack.OpenColumns];
        for (var draws = 0; ; draws++)
        {
            var column = open[random.Next(open.Length)];
            if (!sparing || draws >= SparingDraws || !rack.WouldWin(column, Disc.Phone))
                yield return column;
        }
    }

    private int[] MiddleFirst()
    {
        int[] columns = [3, 2, 4, 1, 5, 0, 6];
        for (var i = columns.Length - 1; i > 0; i--)
        {
            var other = random.Next(3) == 0 ? random.Next(i + 1) : i;
            (columns[i], columns[other]) = (columns[other], columns[i]);
        }
        return columns;
    }
}
