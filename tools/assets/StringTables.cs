/*
 * Merges the per-language string files into one tab-separated table, and writes a second table
 * with the first language alone. Read collects a language's folder into a dictionary, Column
 * supplies its text or a fallback for a key, and Table lays the columns side by side.
 */
namespace Zelvo.Assets;

/// <summary>Joins art/strings/(language)/(area).tsv into the table the game reads, a column for each language.</summary>
internal sealed class StringTables : IAssetStep
{
    private const string English = "en";

    public string Name => "strings";

    public void Run(Workshop workshop)
    {
        // False sorts before true, so English comes first; the English-only table below relies on
        // that by taking the first column.
        var columns = Directory
            .GetDirectories(workshop.Art("strings"))
            .Select(folder => new Column(Path.GetFileName(folder), Read(folder)))
            .OrderBy(column => column.Language != English)
            .ThenBy(column => column.Language, StringComparer.Ordinal)
            .ToList();
        workshop.Write("zv/i18n/ui_strings.tsv", Table(columns));
        workshop.Write("zv/i18n/ui_strings_en.tsv", Table(columns[..1]));
    }

    /// <summary>
    /// A line needs exactly one tab, though its text may be empty. A key must be unique across all
    /// files of the language, not just within one.
    /// </summary>
    private static Dictionary<string, string> Read(string folder)
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(folder, "*.tsv"))
        foreach (var line in File.ReadLines(file).Where(line => line.Length > 0 && line[0] != '#'))
        {
            if (line.Split('\t') is not [var key, var text])
                throw new InvalidDataException($"{file}: expected a key, a tab and a text in: {line}");
            if (!texts.TryAdd(key, text))
                throw new InvalidDataException($"{file}: {key} is defined twice");
        }
        return texts;
    }

    private static string Table(List<Column> columns)
    {
        // Takes the keys of all given languages, so one that a single language defines still gets
        // a row, with gaps filled by Column.Text.
        var keys = columns.SelectMany(column => column.Texts.Keys).Distinct().Order(StringComparer.Ordinal);
        var header = Row("key", columns.Select(column => column.Language));
        return header
            + string.Concat(keys.Select(key => Row(key, columns.Select(column => column.Text(key)))));
    }

    private static string Row(string key, IEnumerable<string> cells) =>
        $"{key}\t{string.Join('\t', cells)}\n";

    /// <summary>
    /// A missing "coins.few" takes the text of "coins.other", and is empty if that is missing too.
    /// A key present with an empty text stays empty, since only null falls through.
    /// </summary>
    private sealed record Column(string Language, Dictionary<string, string> Texts)
    {
        // Only some languages have "few" and "many"; the others fill those rows with their ordinary plural.
        public string Text(string key) =>
            Texts.GetValueOrDefault(key)
            ?? (
                Path.GetExtension(key) is ".one" or ".few" or ".many"
                    ? Texts.GetValueOrDefault(Path.ChangeExtension(key, ".other"), "")
                    : ""
            );
    }
}
