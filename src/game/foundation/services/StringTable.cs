namespace Zelvo;

/// <summary>A tab-separated table of texts: a column of keys, then a column for each language.</summary>
internal sealed class StringTable(string[] header, string[][] rows)
{
    private const float CompleteShare = 0.95f;

    /// <summary>Null for a missing file, and for one with nothing after its header.</summary>
    public static StringTable? Parse(string? text) =>
        text?.Replace("\r", "").Split('\n') is [var header, .. { Length: > 0 } lines]
            ? new(
                header.Split('\t'),
                [.. lines.Where(line => line.Length > 0).Select(line => line.Split('\t'))]
            )
            : null;

    /// <summary>The languages that are translated far enough to be offered.</summary>
    public IEnumerable<string> CompleteLanguages() =>
        Enumerable
            .Range(1, header.Length - 1)
            .Where(IsComplete)
            .Select(column => header[column].Trim())
            .Where(code => code.Length > 0);

    /// <summary>Every key with its text in a language, or in English where that cell is empty.</summary>
    public IEnumerable<(string Key, string Text)> Entries(string language)
    {
        var column = Array.IndexOf(header, language);
        var english = Math.Max(Array.IndexOf(header, "en"), 1);
        foreach (var row in rows)
        {
            if (
                (Cell(row, column) is { Length: > 0 } translated ? translated : Cell(row, english)) is
                { } text
            )
                yield return (row[0], text.Replace("\\n", "\n"));
        }
    }

    private bool IsComplete(int column) =>
        rows.Length > 0
        && rows.Count(row => !string.IsNullOrWhiteSpace(Cell(row, column))) >= CompleteShare * rows.Length;

    private static string? Cell(string[] row, int column) =>
        column >= 1 && column < row.Length ? row[column] : null;
}
