using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>Writes the player's name into a season's strings, always starting from the texts as they were authored.</summary>
internal sealed class NameWriter
{
    private const string Token = @"\[PlayerName\]|\{PlayerName\}|\[PLAYER\]|\{player\}";

    // The number on its own: not inside a time, a date, a decimal or a percentage.
    private const string LoneDesignation =
        @"(?<![\w#\-%.:/])(?<!:\s)" + StoryFacts.DesignationNumber + @"(?![\w%/])(?![.,:]\d)";

    private readonly Episode _season;
    private readonly Regex _mention;
    private readonly KeyValuePair<string, string>[] _rawStrings;

    public NameWriter(Episode season, string lang)
    {
        _season = season;
        var english = StoryFacts.Nickname["en"];
        string[] nicknames = [StoryFacts.Nickname.GetValueOrDefault(lang, english), english];
        var nickname = string.Join('|', nicknames.Select(Regex.Escape));
        _mention = new Regex(
            $"(?<token>{Token})|(?i:{nickname})|(?<number>{LoneDesignation})",
            RegexOptions.CultureInvariant
        );

        // A rough sieve: running the pattern over every string would show in the start-up time.
        string[] signs = ["player", StoryFacts.DesignationNumber, .. nicknames];
        _rawStrings =
        [
            .. season.Strings.Where(pair =>
                signs.Any(sign => pair.Value.Contains(sign, StringComparison.OrdinalIgnoreCase))
            ),
        ];
    }

    /// <param name="name">Null while the story does not know the player's name.</param>
    public void Write(string? name)
    {
        // One pass, so that a name which contains the nickname is not replaced again.
        foreach (var (key, text) in _rawStrings)
            _season.Strings[key] = _mention.Replace(text, mention => Replacement(mention, text, name));
    }

    private static string Replacement(Match mention, string text, string? name)
    {
        if (mention.Groups["token"].Success)
            return name ?? StoryFacts.DesignationNumber;
        var isDesignation = mention.Groups["number"].Success && text.Contains(StoryFacts.Designation);
        return name is null || isDesignation ? mention.Value : name;
    }
}
