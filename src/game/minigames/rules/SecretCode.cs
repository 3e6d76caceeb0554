namespace Zelvo;

internal enum DigitMatch
{
    InPlace,
    Elsewhere,
    Absent,
}

/// <summary>Four different digits, and how close a guess comes to them.</summary>
internal sealed class SecretCode(IReadOnlyList<int> digits)
{
    public const int Length = 4;

    public IReadOnlyList<int> Digits => digits;

    /// <summary>None unless the story's digits are four different ones.</summary>
    public static SecretCode? FromStory(IReadOnlyList<int> digits) =>
        digits.Count == Length
        && digits.Distinct().Count() == Length
        && digits.All(digit => digit is >= 0 and <= 9)
            ? new(digits)
            : null;

    public static SecretCode Draw(Random random)
    {
        int[] all = [.. Enumerable.Range(0, 10)];
        random.Shuffle(all);
        return new(all[..Length]);
    }

    public DigitMatch Match(int position, int digit) =>
        digits[position] == digit ? DigitMatch.InPlace
        : digits.Contains(digit) ? DigitMatch.Elsewhere
        : DigitMatch.Absent;

    public bool Is(IEnumerable<int> guess) => guess.SequenceEqual(digits);
}
