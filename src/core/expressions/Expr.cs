using System.Collections.Concurrent;

namespace Zelvo.Core;

/// <summary>The little language of conditions and effects. Every value is a double, and anything but 0 is true.</summary>
public static partial class Expr
{
    // A closed gate is tried on every frame.
    private static readonly ConcurrentDictionary<string, string[]> Tokens = [];

    /// <summary>What the names in an expression mean.</summary>
    public interface IScope
    {
        double Var(string name);
        bool Flag(string name);
        bool Solved(string id);
    }

    /// <summary>The value of an expression; a blank one is 1.</summary>
    /// <exception cref="FormatException">The expression is malformed.</exception>
    public static double Eval(string? src, IScope scope)
    {
        if (string.IsNullOrWhiteSpace(src))
            return 1;
        var parser = new Parser(Tokens.GetOrAdd(src, Tokenize), scope);
        var value = parser.Or();
        return parser.Peek is { } extra
            ? throw new FormatException($"unexpected '{extra}' in: {src}")
            : value;
    }

    public static bool True(string? src, IScope scope) => Eval(src, scope) != 0;

    private static string[] Tokenize(string src)
    {
        var tokens = new List<string>();
        for (var rest = src.AsSpan().TrimStart(); !rest.IsEmpty; rest = rest[tokens[^1].Length..].TrimStart())
        {
            var length = rest switch
            {
                _ when StartsNumber(rest) => Run(rest, c => char.IsDigit(c) || c == '.'),
                _ when IsName(rest) => Run(rest, c => char.IsLetterOrDigit(c) || c is '_' or '.'),
                ['=' or '!' or '<' or '>', '=', ..] or ['&', '&', ..] or ['|', '|', ..] => 2,
                [var sign, ..] when "+-*/()<>,!".Contains(sign) => 1,
                _ => throw new FormatException($"bad character '{rest[0]}' in: {src}"),
            };
            tokens.Add(rest[..length].ToString());
        }
        return [.. tokens];
    }

    /// <summary>Whether a token is a name, as variables, flags and puzzles are called.</summary>
    public static bool IsName(ReadOnlySpan<char> token) =>
        token is [var first, ..] && (char.IsLetter(first) || first == '_');

    private static bool StartsNumber(ReadOnlySpan<char> text) =>
        char.IsDigit(text is ['.', var next, ..] ? next : text[0]);

    private static int Run(ReadOnlySpan<char> text, Func<char, bool> belongs)
    {
        var length = 1;
        while (length < text.Length && belongs(text[length]))
            length++;
        return length;
    }
}
