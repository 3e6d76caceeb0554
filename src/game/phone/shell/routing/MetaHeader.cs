namespace Zelvo;

/// <summary>The run of dot-separated fields that may stand before the quotation in a line of the evidence viewer.</summary>
internal static class MetaHeader
{
    private const char Dot = '·';
    private const int ShortestHeader = 10;
    private const int FewestDots = 3;
    private static readonly char[] OpeningQuotes = ['“', '«', '„', '「', '『', '"'];

    /// <summary>The text from its quotation on, or all of it when it has no header.</summary>
    public static string SplitMeta(string text, out string? meta)
    {
        meta = null;
        var quote = text.IndexOfAny(OpeningQuotes);
        if (quote < ShortestHeader)
            return text;

        var head = text[..quote].TrimEnd(' ', Dot);
        if (head.AsSpan().Count(Dot) < FewestDots)
            return text;

        meta = head;
        return text[quote..];
    }

    /// <summary>The first two fields of a header.</summary>
    public static string MetaHead(string meta) =>
        string.Join($" {Dot} ", meta.Split(Dot, StringSplitOptions.TrimEntries).Take(2));
}
