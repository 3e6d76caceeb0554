namespace Zelvo.Core;

/// <summary>Collects the names that conditions and effects use, so that a checker can tell which are unknown.</summary>
public sealed class StoryNames : Expr.IScope
{
    public HashSet<string> Vars { get; } = [];
    public HashSet<string> Flags { get; } = [];
    public HashSet<string> Puzzles { get; } = [];

    public double Var(string name)
    {
        Vars.Add(name);
        return 0;
    }

    public bool Flag(string name)
    {
        Flags.Add(name);
        return false;
    }

    public bool Solved(string id)
    {
        Puzzles.Add(id);
        return false;
    }
}
