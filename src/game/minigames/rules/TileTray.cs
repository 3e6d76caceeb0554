namespace Zelvo;

/// <summary>Eight tiles and a gap. Each tile belongs in the cell of its own number.</summary>
internal sealed class TileTray
{
    public const int SlN = 3;
    public const int Gap = SlN * SlN - 1;

    private const int ShuffleSlides = 90;

    /// <summary>Shuffled by legal slides, since half of all arrangements cannot be solved.</summary>
    public TileTray(Random random)
    {
        var previous = -1;
        for (var slides = 0; slides < ShuffleSlides || SlSolved; slides++)
        {
            int[] movable = [.. SlNeighbours(CellOf(Gap)).Select(cell => SlAt[cell]).Except([previous])];
            previous = movable[random.Next(movable.Length)];
            TrySlide(previous);
        }
    }

    /// <summary>The tile that lies in each cell.</summary>
    public int[] SlAt { get; } = [.. Enumerable.Range(0, SlN * SlN)];

    public bool SlSolved => SlAt.Index().All(cell => cell.Index == cell.Item);

    public static IEnumerable<int> SlNeighbours(int cell) => SquareGrid.Neighbours(cell, SlN);

    public int CellOf(int tile) => Array.IndexOf(SlAt, tile);

    /// <summary>False when the tile is not next to the gap.</summary>
    public bool TrySlide(int tile)
    {
        var (from, to) = (CellOf(tile), CellOf(Gap));
        if (!SlNeighbours(from).Contains(to))
            return false;
        (SlAt[from], SlAt[to]) = (Gap, tile);
        return true;
    }
}
