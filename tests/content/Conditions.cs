namespace Zelvo.Content.Tests;

/// <summary>What the story's conditions read, as the story's own parser finds it.</summary>
internal static class Conditions
{
    /// <summary>The variables, flags and puzzles that a condition names.</summary>
    public static StoryNames NamesIn(string? when)
    {
        var names = new StoryNames();
        Expr.Eval(when, names);
        return names;
    }

    /// <summary>Whether the condition reads this flag or puzzle and nothing else.</summary>
    public static bool ReadsOnly(string? when, string? flag = null, string? puzzle = null) =>
        NamesIn(when) is var names
        && names.Vars.Count == 0
        && names.Flags.SetEquals(flag is null ? [] : [flag])
        && names.Puzzles.SetEquals(puzzle is null ? [] : [puzzle]);

    /// <summary>
    /// The flags and puzzles of a condition that holds once they are all set and solved, and reads nothing else;
    /// null for any other.
    /// </summary>
    public static StoryNames? Opener(string? when)
    {
        var names = NamesIn(when);
        return
            names.Vars.Count == 0
            && names.Flags.Count + names.Puzzles.Count > 0
            && Expr.True(when, new AllDone())
            ? names
            : null;
    }

    private sealed class AllDone : Expr.IScope
    {
        public double Var(string name) => 0;

        public bool Flag(string name) => true;

        public bool Solved(string id) => true;
    }
}
