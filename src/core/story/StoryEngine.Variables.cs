/*
 * Reads and changes the story's named values: variables, trust and suspicion counters, flags,
 * solved puzzles and artefacts. Var and Flag ask the host first and then the state S, which throws
 * until a game has begun. An effect runs from ApplyEffect through Apply, and assignments go on to
 * Store, which clamps the number and picks where it is kept. Effects do not raise OnChanged
 * themselves, while SetFlag and Solve raise it when they add something new.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Core;

// Variables, counters and flags.
public sealed partial class StoryEngine
{
    /// <summary>The host's own variables. An answer from here wins over whatever the story knows.</summary>
    public static Func<string, double?>? External { get; set; }

    /// <summary>
    /// A stored variable wins over a flag of the same name, even when it holds 0. A set flag reads
    /// as 1 before the episode's starting value is tried.
    /// </summary>
    public double Var(string name)
    {
        if (External?.Invoke(name) is { } hosted)
            return hosted;
        if (Counter(name) is var (counters, member))
            return counters.GetValueOrDefault(member);
        return S.Vars.TryGetValue(name, out var value) ? value
            : S.Has(name) ? 1
            : Ep.Vars.GetValueOrDefault(name)?.Start ?? 0;
    }

    /// <summary>
    /// Unlike Var, this ignores counters and starting values: a variable that starts at 3 and was
    /// never stored gives 3 there but false here.
    /// </summary>
    public bool Flag(string name) =>
        External?.Invoke(name) is { } hosted
            ? hosted != 0
            : S.Has(name) || S.Vars.GetValueOrDefault(name) != 0;

    public bool Solved(string? id) => id is not null && S.Solved.Contains(id);

    public bool Unlocked(string? artefactId) => artefactId is not null && S.Artefacts.Contains(artefactId);

    /// <summary>Sets a flag from outside the story.</summary>
    public void SetFlag(string? flag)
    {
        if (!string.IsNullOrEmpty(flag) && S.UiFlags.Add(flag))
            OnChanged?.Invoke();
    }

    public void Solve(string puzzleId)
    {
        if (S.Solved.Add(puzzleId))
            OnChanged?.Invoke();
    }

    /// <summary>Fills the season's "{name}" placeholders.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public string? Fill(string? text)
    {
        if (text is null || !text.Contains('{'))
            return text;
        foreach (var (name, placeholder) in Ep.Placeholders)
        {
            var token = $"{{{name}}}";
            if (text.Contains(token))
                text = text.Replace(
                    token,
                    placeholder.Show(placeholder.Var is null ? 0 : Var(placeholder.Var))
                );
        }
        return text;
    }

    /// <summary>Applies one effect, such as "set met", "trust 2 ada" or "score += 1". A bad one is only a warning.</summary>
    public void ApplyEffect(string? e)
    {
        if (string.IsNullOrWhiteSpace(e))
            return;
        try
        {
            Apply(Effect.Of(e));
        }
        catch (FormatException error)
        {
            Warn($"{Current?.Id}: {error.Message}");
        }
    }

    private void ApplyEffects(List<string> effects)
    {
        foreach (var effect in effects)
            ApplyEffect(effect);
    }

    /// <exception cref="FormatException">An assignment's operand is malformed.</exception>
    private void Apply(Effect effect)
    {
        switch (effect.Verb)
        {
            case Effect.Set:
                S.Flags.Add(effect.Name);
                break;
            case Effect.Unset:
                // Both go, since either alone could keep Flag true. Var then falls back to the
                // starting value.
                S.Flags.Remove(effect.Name);
                S.Vars.Remove(effect.Name);
                break;
            case Effect.Trust or Effect.Suspicion:
                var counters = effect.Verb == Effect.Trust ? S.Trust : S.Suspicion;
                counters[effect.Name] = counters.GetValueOrDefault(effect.Name) + effect.Amount;
                break;
            default:
                // Evaluated before anything is stored, so a malformed operand throws with the
                // state unchanged.
                var operand = Expr.Eval(effect.Operand, this);
                // The old value comes from Var, so the first "score += 1" on a variable that
                // starts at 5 stores 6.
                Store(
                    effect.Name,
                    effect.Verb switch
                    {
                        "+=" => Var(effect.Name) + operand,
                        "-=" => Var(effect.Name) - operand,
                        _ => operand,
                    }
                );
                break;
        }
    }

    private void Store(string name, double value)
    {
        // With a range of 0 to 10, 12 is stored as 10.
        if (Ep.Vars.TryGetValue(name, out var range))
            value = Math.Max(range.Min, Math.Min(range.Max, value));
        // Counters are whole numbers, and Math.Round sends halves to the even neighbour: 2.5
        // becomes 2, 3.5 becomes 4.
        if (Counter(name) is var (counters, member))
            counters[member] = (int)Math.Round(value);
        else
            S.Vars[name] = value;
    }

    /// <summary>"trust.ada" and "suspicion.ada" name counters, not variables.</summary>
    private (Dictionary<string, int> Counters, string Member)? Counter(string name) =>
        name.StartsWith("trust.", StringComparison.Ordinal) ? (S.Trust, name["trust.".Length..])
        : name.StartsWith("suspicion.", StringComparison.Ordinal) ? (S.Suspicion, name["suspicion.".Length..])
        : null;
}
