using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Core;

namespace Zelvo.Assets;

/// <summary>
/// Reads the conditions and effects of a season as the game will, and checks every name they use against what the
/// scripts declare. A flag may be set after the line that reads it, so flags are checked once each episode is read,
/// against what that episode, those before it and the calls set, as the loader counts them.
/// </summary>
/// <param name="find">Looks up a declaration by list and id.</param>
internal sealed class NameCheck(Func<string, string, JsonNode?> find)
{
    // The loader asks the same of every node, so that a file is refused as its script is.
    private readonly KnownNames _known = new(
        (list, id) => find(list, id) is not null,
        who => (string?)find("cast", who)?["kind"]
    );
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
        // Unsetting a flag makes it true nowhere, so it sets nothing that a condition could wait for; and it undoes a
        // set, so the flag must be set somewhere as a read one must.
        if (parsed.Verb is Core.Effect.Set)
            _known.FlagSet(parsed.Name);
        else if (parsed.Verb is Core.Effect.Unset)
            _flagsRead.Add((line, parsed.Name));
        else
            Check(line, names);
        if (
            parsed.Verb == "="
            && double.TryParse(
                parsed.Operand,
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var value
            )
            && find("vars", parsed.Name) is JsonObject range
            && (
                value < ((double?)range["min"] ?? double.MinValue)
                || value > ((double?)range["max"] ?? double.MaxValue)
            )
        )
            throw line.Fault($"{parsed.Name} cannot hold {parsed.Operand}: it lies outside its min and max");
        return effect;
    }

    /// <summary>Takes in the flag that an effect sets, if it sets one, without checking its names yet.</summary>
    public void Sets(string effect)
    {
        try
        {
            if (Core.Effect.Parse(effect) is { Verb: Core.Effect.Set } parsed)
                _known.FlagSet(parsed.Name);
        }
        catch (FormatException)
        {
            // Said with its line when the call itself is checked.
        }
    }

    /// <exception cref="InvalidDataException">A flag is read that nothing so far sets.</exception>
    public void Finish()
    {
        foreach (var (line, flag) in _flagsRead)
            if (_known.Unset(flag) is { } fault)
                throw line.Fault(fault);
        _flagsRead.Clear();
    }

    private void Check(ScriptLine line, StoryNames names)
    {
        if (_known.Unknown(names) is { } fault)
            throw line.Fault(fault);
        _flagsRead.AddRange(names.Flags.Select(flag => (line, flag)));
    }
}
