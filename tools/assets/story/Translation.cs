using System.Text.RegularExpressions;

namespace Zelvo.Assets;

/// <summary>
/// One language of the story: art/story/(language)/(script).tsv, with rows of context, English and translation.
/// Rows are matched by their English text, so moving a line keeps its translation and rewording it asks for a new one.
/// </summary>
internal sealed class Translation
{
    private readonly Dictionary<Phrase, string> _texts = [];
    private readonly Dictionary<Phrase, ScriptLine> _rows = [];
    private readonly string _folder;

    private Translation(string folder)
    {
        _folder = folder;
        foreach (var line in Directory.GetFiles(folder, "*.tsv").SelectMany(ScriptLine.Read))
        {
            switch (line.Text.Split('\t'))
            {
                case [var context, var english, var translated]:
                    var phrase = Phrase.Of(line, context, english);
                    _texts[phrase] = translated;
                    _rows[phrase] = line;
                    break;
                case not [_, _]:
                    throw line.Fault($"expected context, English and {Language}, with tabs between");
            }
        }
    }

    public string Language => Path.GetFileName(_folder);

    public static IEnumerable<Translation> ReadAll(Workshop workshop) =>
        Directory
            .GetDirectories(workshop.Art("story"))
            .Order(StringComparer.Ordinal)
            .Select(folder => new Translation(folder));

    public string Of(Phrase phrase) => _texts.GetValueOrDefault(phrase, phrase.English);

    /// <summary>The names in braces in a text, such as player in "Hi {player}".</summary>
    public static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{([A-Za-z_][A-Za-z0-9_]*)\}").Select(match => match.Groups[1].Value);

    /// <summary>
    /// Refuses a translated row whose English the scripts no longer hold, which would otherwise be dropped with the
    /// work in it, and a translation whose placeholders are not the English's.
    /// </summary>
    /// <exception cref="InvalidDataException">A row is at fault; the message names its file and line.</exception>
    public void Check(IEnumerable<Phrase> phrases)
    {
        var written = phrases.ToHashSet();
        foreach (var (phrase, translated) in _texts.Where(row => row.Value != ""))
        {
            var row = _rows[phrase];
            if (!written.Contains(phrase))
                throw row.Fault(
                    $"no line of {phrase.Script}.story says '{phrase.English}' as {phrase.Context}: give the row the English that the script now has, or take it out"
                );
            var english = Placeholders(phrase.English).Order().ToList();
            if (Placeholders(translated).Order().ToList() is var own && !own.SequenceEqual(english))
                throw row.Fault(
                    $"the translation has the placeholders {Braced(own)} where the English has {Braced(english)}"
                );
        }

        static string Braced(List<string> names) =>
            names.Count == 0 ? "none" : string.Join(" ", names.Select(name => $"{{{name}}}"));
    }

    /// <summary>Brings the files in line with the scripts: new texts get an empty row, and unused rows go.</summary>
    public void Update(IEnumerable<Phrase> phrases)
    {
        foreach (var script in phrases.GroupBy(phrase => phrase.Script))
        {
            var rows = script.Select(phrase =>
                $"{phrase.Context}\t{phrase.English}\t{_texts.GetValueOrDefault(phrase)}\n"
            );
            File.WriteAllText(Path.Combine(_folder, $"{script.Key}.tsv"), string.Concat(rows));
            if (script.Count(phrase => !_texts.ContainsKey(phrase)) is > 0 and var missing)
                Console.WriteLine($"art/story/{Language}/{script.Key}.tsv: {missing} to translate");
        }
    }
}
