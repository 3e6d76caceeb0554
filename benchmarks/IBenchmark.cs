namespace Zelvo.Bench;

/// <summary>Some rows of the performance table. To add one, add a class and a line in Program.cs.</summary>
internal interface IBenchmark
{
    IEnumerable<Row> Run();
}

/// <summary>One measurement; less is better.</summary>
/// <param name="Floor">What the barest way to do the same work costs in the same run, where there is one.</param>
/// <param name="Reach">What we aim to stay within.</param>
internal sealed record Row(string Name, double Value, double? Floor, double? Reach, string Unit = "ms")
{
    /// <summary>What else the reader should know of the figure.</summary>
    public string Note { get; init; } = "";
}
