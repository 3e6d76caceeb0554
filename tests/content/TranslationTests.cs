/*
 * Checks that the translations of the UI and the story are complete and keep the parts of a text
 * that code relies on. The UI tests compare the rows of one string table, while the story tests
 * load the same story once per language and compare it with the English by key. Placeholders and
 * Signs reduce a text through Found to a comparable string of pattern matches. Each test collects
 * its offenders in a query and asserts that there are none, so a failure lists them.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Content.Tests;

public sealed partial class TranslationTests
{
    /// <summary>
    /// Each case pairs languages with the plural forms that they need. From "x.one" and "x.other"
    /// in English, Polish must have "x.one", "x.few", "x.many" and "x.other", but Japanese only
    /// "x.other".
    /// </summary>
    [Theory]
    [InlineData("de es it fr pt", "one other")]
    [InlineData("pl ru", "one few many other")]
    [InlineData("ja ko zh-Hans", "other")]
    public void Every_UI_text_is_translated_in_each_plural_form_of_a_language(string languages, string forms)
    {
        var english = Shipped.UiKeys("en");
        // A key that ends in ".one" counts as a plural only if its ".other" exists too; otherwise
        // it is wanted like a plain key. The stem keeps its dot, so stem + form is a whole key
        // again.
        var counted = english
            .Where(key => key.EndsWith(".one", StringComparison.Ordinal))
            .Select(key => key[..^"one".Length])
            .Where(stem => english.Contains(stem + "other"))
            .ToList();
        // The ".one" keys are taken out first and come back only for languages whose forms include
        // "one".
        var wanted = english
            .Except(counted.Select(stem => stem + "one"))
            .Union(counted.SelectMany(stem => forms.Split(' ').Select(form => stem + form)));

        Assert.Empty(
            from language in languages.Split(' ')
            from key in wanted.Except(Shipped.UiKeys(language))
            select $"{language} {key}"
        );
    }

    [Fact]
    public void Every_UI_translation_has_the_placeholders_of_its_English()
    {
        // "few" and "many" have no English of their own.
        var faulty =
            from row in Shipped.UiStrings
            let english = row.Value[0]
            where english.Length > 0
            from text in row.Value
            where text.Length > 0 && Placeholders(text) != Placeholders(english)
            select $"{row.Key}: {text}";

        Assert.Empty(faulty);
    }

    [Theory]
    [InlineData("prologue")]
    [InlineData("season")]
    public void Every_story_translation_keeps_what_the_game_looks_for_in_a_text(string name)
    {
        var english = Shipped.Story(name).Strings;
        var faulty =
            from language in Shipped.StoryLanguages
            from text in Shipped.Story(name, language).Strings
            where
                Placeholders(text.Value) != Placeholders(english[text.Key])
                || Signs(text.Value) != Signs(english[text.Key])
            select $"{language} {text.Key}: {text.Value}";

        Assert.Empty(faulty);
    }

    // A tag renamed in one place and not the other would hide every row, the answer too.
    [Fact]
    public void In_every_language_each_of_a_log_s_tags_lets_some_row_through()
    {
        // A tag has to occur, case included, in the "src" of at least one row. A filter puzzle
        // without tags is reported as well, since "(no tags)" stands in for them and should match
        // no source.
        var lost =
            from language in Shipped.StoryLanguages
            from puzzle in Shipped.Story("season", language).Puzzles.Values
            where puzzle.Mode == "filter"
            let sources = MiniJson
                .Objects(puzzle.ModeData, "rows")
                .Select(row => MiniJson.Str(row, "src") ?? "")
            from tag in MiniJson.Texts(puzzle.ModeData, "tags").DefaultIfEmpty("(no tags)")
            where !sources.Any(source => source.Contains(tag, StringComparison.Ordinal))
            select $"{language} {puzzle.Id}: {tag}";

        Assert.Empty(lost);
    }

    [Fact]
    public void Every_story_text_has_its_German()
    {
        // Read from the sheets: once compiled, a missing text looks like one that is the same in both languages.
        var rows = Shipped.TranslationRows("de").ToList();

        // Without this, sheets that yield no rows would let the next check pass.
        Assert.NotEmpty(rows);
        // The cells come trimmed, and a row without a third cell gives "", so a blank or absent
        // translation is caught here too.
        Assert.Empty(rows.Where(row => row.Translation.Length == 0).Select(row => row.English).ToList());
    }

    private static string Placeholders(string text) => Found(Placeholder(), text);

    private static string Signs(string text) => Found(Sign(), text);

    /// <summary>
    /// Sorted and without repeats, so a translation may reorder or repeat a placeholder: "{b} {a}
    /// {b}" gives "{a {b".
    /// </summary>
    private static string Found(Regex pattern, string text) =>
        string.Join(' ', pattern.Matches(text).Select(match => match.Value).Distinct().Order());

    /// <summary>
    /// The match stops before the first character that is not part of a word, so only the name is
    /// compared, not what follows it inside the braces.
    /// </summary>
    [GeneratedRegex(@"\{\w+")]
    private static partial Regex Placeholder();

    // The count of a folder's damaged files, the header of a clip to rate, and a rating's stars.
    [GeneratedRegex(@"\d+ BROKEN|^ZV VIEWER · .* · \d\d:\d\d · |^★+$")]
    private static partial Regex Sign();
}
