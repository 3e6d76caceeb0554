namespace Zelvo;

/// <summary>Cells of a square, numbered row by row.</summary>
internal static class SquareGrid
{
    /// <summary>Those that exist of the cells to the left, to the right, above and below.</summary>
    public static IEnumerable<int> Neighbours(int cell, int side)
    {
        var (row, column) = Math.DivRem(cell, side);
        if (column > 0)
            yield return cell - 1;
        if (column < side - 1)
            yield return cell + 1;
        if (row > 0)
            yield return cell - side;
        if (row < side - 1)
            yield return cell + side;
    }
}
