using System.Collections.Concurrent;
using System.Globalization;

namespace Zelvo.Core;

/// <summary>One effect of a node or an option, taken apart: "set met", "trust 2 ada" or "score += 1".</summary>
/// <param name="Verb">"set", "unset", "trust", "suspicion", or the operator of an assignment.</param>
/// <param name="Name">The flag, the person whose counter moves, or the variable assigned.</param>
/// <param name="Amount">How far a counter moves.</param>
/// <param name="Operand">The expression on the right of an assignment.</param>
public sealed record Effect(string Verb, string Name, int Amount = 0, string Operand = "")
{
    public const string Set = "set";
    public const string Unset = "unset";
    public const string Trust = "trust";
    public const string Suspicion = "suspicion";

    // The same few effects are loaded and applied again and again, most of all by a restore: each is taken apart once.
    private static readonly ConcurrentDictionary<string, Effect> Parsed = [];

    /// <summary>The effect taken apart, from those already seen when it is one of them.</summary>
    /// <exception cref="FormatException">The effect is malformed.</exception>
    public static Effect Of(string text) => Parsed.GetOrAdd(text, Parse);

    /// <summary>Takes an effect apart, checking the expression of an assignment.</summary>
    /// <exception cref="FormatException">The effect is malformed.</exception>
    public static Effect Parse(string text)
    {
        var effect = text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            ["set", var flag] when Expr.IsName(flag) => new Effect(Set, flag),
            ["unset" or "clear", var flag] when Expr.IsName(flag) => new Effect(Unset, flag),
            [var feeling and (Trust or Suspicion), var amount, var member]
                when int.TryParse(amount, CultureInfo.InvariantCulture, out var change)
                    && Expr.IsName(member) => new Effect(feeling, member, change),
            [var name, var op and ("=" or "+=" or "-="), _, ..] when Expr.IsName(name) => new Effect(
                op,
                name,
                Operand: text[(text.IndexOf(op, StringComparison.Ordinal) + op.Length)..].Trim()
            ),
            _ => throw new FormatException($"unknown effect: {text}"),
        };
        try
        {
            effect.Visit(NoNames.Instance);
        }
        catch (FormatException error)
        {
            throw new FormatException($"effect '{text}': {error.Message}", error);
        }
        return effect;
    }

    /// <summary>Tells the scope every name that the effect reads or writes; names only, its values mean nothing.</summary>
    /// <exception cref="FormatException">The operand is malformed.</exception>
    public void Visit(Expr.IScope names)
    {
        switch (Verb)
        {
            case Set or Unset:
                names.Flag(Name);
                break;
            case Trust or Suspicion:
                names.Var($"{Verb}.{Name}");
                break;
            default:
                names.Var(Name);
                Expr.Eval(Operand, names);
                break;
        }
    }

    /// <summary>Answers every name with nothing, for a check of the form alone.</summary>
    private sealed class NoNames : Expr.IScope
    {
        public static readonly NoNames Instance = new();

        public double Var(string name) => 0;

        public bool Flag(string name) => false;

        public bool Solved(string id) => false;
    }
}
