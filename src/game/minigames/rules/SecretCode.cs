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
