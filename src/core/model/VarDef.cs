namespace Zelvo.Core;

/// <summary>A declared story variable: where it starts and the range it stays in.</summary>
public sealed class VarDef
{
    public double Start { get; set; }
    public double Min { get; set; } = double.MinValue;
    public double Max { get; set; } = double.MaxValue;
    public string Kind { get; set; } = "int";
}
