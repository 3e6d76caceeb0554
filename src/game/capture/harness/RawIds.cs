using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>
/// The names that the season gives its parts and that a player must never read: the ids of its files, puzzles,
/// threads and lines anywhere in a text, and a file's code name standing alone where its title belongs. The story
/// may still speak of a code name in a sentence.
/// </summary>
internal sealed partial class RawIds
{
    private readonly HashSet<string> _ids;
    private readonly HashSet<string> _codeNames;

    public RawIds(Episode season)
    {
        _ids =
        [
            .. season.Artefacts.Keys,
            .. season.Puzzles.Keys,
            .. season.Threads.Keys,
            .. season.Nodes.Keys.Where(id => id.Contains('_')),
        ];
        _codeNames =
        [
            .. season
                .Artefacts.Values.Select(artefact => artefact.Name)
                .OfType<string>()
                .Where(name => name.Contains('_') && !name.Contains(' ')),
        ];
    }

    /// <summary>The first raw id that the text shows, if any.</summary>
    public string? In(string text)
    {
        var whole = text.Trim();
        if (_codeNames.Contains(whole) || _ids.Contains(whole))
            return whole;
        foreach (Match word in Snake().Matches(text))
        {
            if (_ids.Contains(word.Value))
                return word.Value;
        }
        return null;
    }

    // Ids are words joined by underscores; a single word such as "bex" is also a name that the story says.
    [GeneratedRegex(@"(?<![\w\[.])[A-Za-z0-9]+(?:_[A-Za-z0-9]+)+(?![\w\]])")]
    private static partial Regex Snake();
}
