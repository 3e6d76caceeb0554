namespace Zelvo;

/// <summary>A path through nine dots, numbered row by row, that may be traced from either end.</summary>
internal sealed class SecretPattern(IReadOnlyList<int> dots)
{
    private static readonly int[][] PatternShapes =
    [
        [0, 1, 2, 4, 6, 7, 8],
        [0, 3, 6, 7, 8],
        [2, 1, 0, 3, 4, 5, 8],
        [6, 4, 2, 5, 8],
        [0, 4, 8, 7, 6],
    ];

    public IReadOnlyList<int> Dots => dots;

    public static SecretPattern Draw(Random random) => new(PatternShapes[random.Next(PatternShapes.Length)]);

    public bool Is(IReadOnlyList<int> path) => path.SequenceEqual(dots) || path.Reverse().SequenceEqual(dots);
}
