using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Zelvo.Core;

/// <summary>Folds joined emoji into the single code points that have sprites, and strips what would draw as debris.</summary>
public static class EmojiText
{
    private const char Joiner = '\u200D';
    private const char VariationSelector = '\uFE0F';

    private static (string Sequence, string Replacement)[] _seq = [];

    public static void SetSequences(IReadOnlyDictionary<string, int> map) => _seq = Ordered(map);

    /// <summary>The same, from what <see cref="Ordered"/> made.</summary>
    public static void SetSequences((string Sequence, string Replacement)[] ordered) => _seq = ordered;

    /// <summary>Joined spellings in the order that <see cref="Fix"/> tries them, the longest first; on any thread.</summary>
    public static (string Sequence, string Replacement)[] Ordered(IReadOnlyDictionary<string, int> map) =>
        [
            .. map.Where(pair => pair.Key != "")
                .OrderByDescending(pair => pair.Key.Length)
                .Select(pair => (pair.Key, char.ConvertFromUtf32(pair.Value))),
        ];

    [return: NotNullIfNotNull(nameof(s))]
    public static string? Fix(string? s)
    {
        if (s is null || !s.AsSpan().ContainsAny(Joiner, VariationSelector))
            return s;
        foreach (var (sequence, replacement) in _seq)
            s = s.Replace(sequence, replacement);
        return WithoutJoins(s);
    }

    /// <summary>Of a sequence that has no sprite, only the first emoji stays.</summary>
    private static string WithoutJoins(string s)
    {
        var kept = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == Joiner)
                i += i + 1 < s.Length && char.IsHighSurrogate(s[i + 1]) ? 2 : 1;
            else if (s[i] != VariationSelector)
                kept.Append(s[i]);
        }
        return kept.ToString();
    }
}
