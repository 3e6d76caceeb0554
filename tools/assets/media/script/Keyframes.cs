/*
 * Changes a direction's options according to the timed lines under it, for one moment. Keys are
 * applied in the order given, each starting from the result of the one before, and the written
 * direction is left as it was because every step makes a copy.
 */
namespace Zelvo.Assets;

/// <summary>Applies the "@2.5 ..." (change) and "@2-4 ..." (glide) lines under a direction.</summary>
internal static class Keyframes
{
    /// <summary>People do not snap from one pose to the next, so their changes take this long.</summary>
    private const float GestureSeconds = 0.4f;

    public static bool IsKey(Direction line) => line.Verb[0] == '@';

    public static Direction Apply(Direction line, IEnumerable<Direction> keys, float time)
    {
        foreach (var key in keys)
        {
            var (start, end) = Span(key, key.Verb[1..]);
            if (time < start)
                continue;
            var gesture = end == start && line.Verb == "person";
            var length = gesture ? GestureSeconds : end - start;
            // A person's key at 2 seconds seen at 2.1 has share 0.25, eased to about 0.16; a plain
            // key with no length gets 1 at once.
            var share = length > 0 ? Math.Min(1, (time - start) / length) : 1;
            var eased = gesture ? share * share * (3 - 2 * share) : share;
            var before = line;
            line = line.With(
                key.Options.Select(o =>
                    KeyValuePair.Create(o.Key, Between(o.Key, before[o.Key], o.Value, eased))
                )
            );
        }
        return line;
    }

    public static (float Start, float End) Span(Direction line, string text)
    {
        // "2-4" becomes 2 and 4, while "2.5" gives 2.5 as both start and end, which marks a change
        // rather than a glide.
        var times = line.Numbers(text.Replace('-', ','));
        return (times[0], times[^1]);
    }

    /// <summary>Reads a pose or face that may be caught between two, written "from>to>share".</summary>
    public static (string From, string To, float Share) Blend(string value) =>
        value.Split('>') is [.., var from, var to, var share]
            ? (from, to, float.Parse(share))
            : (value, value, 1);

    public static string Between(string option, string? from, string to, float share)
    {
        // An option the line did not have has nothing to glide from, so it takes its new value as
        // soon as the key starts.
        if (from is null || share >= 1)
            return to;
        if (Direction.TryNumbers(from) is { } a && Direction.TryNumbers(to) is { } b)
            return string.Join(',', a.Zip(b, (x, y) => float.Lerp(x, y, share)));
        // Going from "stand" to "sit" at 0.3 gives "stand>sit>0.3"; a start that is itself a blend
        // counts as its target. Other text switches at once.
        return option is "pose" or "face" or "arms" ? $"{Blend(from).To}>{to}>{share}" : to;
    }
}
