using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvo.Core;

// Variables, counters and flags.
public sealed partial class StoryEngine
{
    // The same few effects are applied again and again, most of all by a restore: each is taken apart once.
    private static readonly ConcurrentDictionary<string, string[]> EffectWords = [];
    private static readonly ConcurrentDictionary<string, string> Operands = [];

    /// <summary>The host's own variables. An answer from here wins over whatever the story knows.</summary>
    public static Func<string, double?>? External { get; set; }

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
        switch (EffectWords.GetOrAdd(e, e => e.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            case ["set", var flag]:
                S.Flags.Add(flag);
                break;
            case ["unset" or "clear", var flag]:
                S.Flags.Remove(flag);
                S.Vars.Remove(flag);
                break;
            case [var feeling and ("trust" or "suspicion"), var amount, var member]
                when int.TryParse(amount, CultureInfo.InvariantCulture, out var change):
                var counters = feeling == "trust" ? S.Trust : S.Suspicion;
                counters[member] = counters.GetValueOrDefault(member) + change;
                break;
            case [var name, var op and ("=" or "+=" or "-="), _, ..]:
                Assign(name, op, e);
                break;
            default:
                Warnings.Add($"unknown effect: {e}");
                break;
        }
    }

    private void ApplyEffects(List<string> effects)
    {
        foreach (var effect in effects)
            ApplyEffect(effect);
    }

    private void Assign(string name, string op, string effect)
    {
        try
        {
            var operand = Expr.Eval(
                Operands.GetOrAdd(
                    effect,
                    static (e, op) => e[(e.IndexOf(op, StringComparison.Ordinal) + op.Length)..].Trim(),
                    op
                ),
                this
            );
            Store(
                name,
                op switch
                {
                    "+=" => Var(name) + operand,
                    "-=" => Var(name) - operand,
                    _ => operand,
                }
            );
        }
        catch (FormatException error)
        {
            Warnings.Add($"effect '{effect}': {error.Message}");
        }
    }

    private void Store(string name, double value)
    {
        if (Ep.Vars.TryGetValue(name, out var range))
            value = Math.Max(range.Min, Math.Min(range.Max, value));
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
