using System.Text.Json.Nodes;
using Zelvo.Core;

namespace Zelvo.Assets;

/// <summary>
/// Reads the conditions and effects of a season as the game will, and checks every name they use against what the
/// scripts declare. A flag may be set after the line that reads it, so flags are checked once the season is read.
/// </summary>
/// <param name="find">Looks up a declaration by list and id.</param>
internal sealed class NameCheck(Func<string, string, JsonNode?> find)
{
    private readonly HashSet<string> _flagsSet = [.. Vocabulary.PhoneFlags];
    private readonly List<(ScriptLine Line, string Flag)> _flagsRead = [];

    /// <summary>Checks a condition, and gives it back.</summary>
    public string Condition(ScriptLine line, string condition)
    {
        var names = new StoryNames();
        try
        {
            Expr.Eval(condition, names);
        }
        catch (FormatException error)
        {
            throw line.Fault($"cannot read the condition '{condition}': {error.Message}");
        }
        Check(line, names);
        return condition;
    }

    /// <summary>Checks an effect, and gives it back.</summary>
    public string Effect(ScriptLine line, string effect)
    {
        Core.Effect parsed;
        try
        {
            parsed = Core.Effect.Parse(effect);
        }
        catch (FormatException error)
        {
            throw line.Fault(
                $"{error.Message}; write 'set flag', 'unset flag', 'trust 1 who', 'suspicion 1 who' or 'variable = value'"
            );
        }
        var names = new StoryNames();
        parsed.Visit(names);
        if (parsed.Verb is Core.Effect.Set or Core.Effect.Unset)
            _flagsSet.Add(parsed.Name);
        else
            Check(line, names);
        return effect;
    }

    /// <exception cref="InvalidDataException">A flag is read that nothing sets.</exception>
    public void Finish()
    {
        foreach (var (line, flag) in _flagsRead)
            if (!_flagsSet.Contains(flag) && !IsSeenFlag(flag) && !IsFirstTimeFlag(flag))
                throw line.Fault(
                    $"nothing sets the flag '{flag}': no '~ set {flag}', and the phone does not set it"
                );
    }

    private bool IsFirstTimeFlag(string flag) =>
        flag.StartsWith(Vocabulary.FirstTimeFlag(""), StringComparison.Ordinal)
        && find("puzzles", flag[Vocabulary.FirstTimeFlag("").Length..]) is not null;

    private bool IsSeenFlag(string flag) =>
        flag.StartsWith(Vocabulary.SeenFlag(""), StringComparison.Ordinal)
        && find("artefacts", flag[Vocabulary.SeenFlag("").Length..]) is not null;

    private void Check(ScriptLine line, StoryNames names)
    {
        foreach (var name in names.Vars)
        {
            if (name.Split('.', 2) is ["trust" or "suspicion", var who])
                _ = find("cast", who) ?? throw line.Fault($"'{who}' is not among the cast");
            else if (find("vars", name) is null && !Vocabulary.PhoneVariables.Contains(name))
                throw line.Fault($"'{name}' is not a variable: declare it under 'vars'");
        }
        foreach (var puzzle in names.Puzzles)
            _ = find("puzzles", puzzle) ?? throw line.Fault($"'{puzzle}' is not among the puzzles");
        _flagsRead.AddRange(names.Flags.Select(flag => (line, flag)));
    }
}
