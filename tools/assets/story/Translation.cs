namespace Zelvo.Assets;

/// <summary>
/// One language of the story: art/story/(language)/(script).tsv, with rows of context, English and translation.
/// Rows are matched by their English text, so moving a line keeps its translation and rewording it asks for a new one.
/// </summary>
internal sealed class Translation
{
    private readonly Dictionary<Phrase, string> _texts = [];
    private readonly string _folder;

    private Translation(string folder)
    {
        _folder = folder;
        foreach (var line in Directory.GetFiles(folder, "*.tsv").SelectMany(ScriptLine.Read))
        {
            switch (line.Text.Split('\t'))
            {
                case [var context, var english, var translated]:
                    _texts[Phrase.Of(line, context, english)] = translated;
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
