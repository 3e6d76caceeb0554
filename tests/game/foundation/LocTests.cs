/*
 * Checks which language is chosen and how texts are looked up in tab-separated tables. Tests put
 * the tables, the stored language or the host's locale in place, and only then call Loc.Init or
 * Loc.Set. The results are read through Loc.T, Loc.F and Loc.P.
 */
namespace Zelvo.Tests;

public sealed class LocTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(19, "tr")]
    [InlineData(18, "en")]
    public void A_further_language_is_offered_when_it_is_nearly_complete(int translated, string expected)
    {
        // 19 of 20 rows is 95 % and enough, 18 is 90 % and not; a lone space counts as
        // untranslated.
        var rows = Enumerable.Range(0, 20).Select(i => $"k{i}\tyes\t{(i < translated ? "evet" : " ")}\n");
        _content.Ship("i18n/ui_strings.tsv", "key\ten\ttr\n" + string.Concat(rows));
        Store.SetString(Loc.Key, "tr");

        Loc.Init();

        Assert.Equal(expected, Loc.Lang);
        Assert.Equal(expected == "tr", Loc.Names.Contains("Türkçe"));
    }

    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh_CN", "zh-Hans")]
    [InlineData("zh-TW", "en")]
    [InlineData("tr-TR", "en")]
    [InlineData("", "en")]
    public void The_first_launch_follows_the_system(string locale, string expected)
    {
        Host.Current = new HeadlessHost { Locale = locale };

        Loc.Init();

        // Following the system does not count as the player's choice.
        Assert.Equal((expected, false), (Loc.Lang, Loc.Chosen));
    }

    [Fact]
    public void Gaps_fall_back_to_english_and_faults_show_as_text()
    {
        _content.Ship(
            "i18n/ui_strings.tsv",
            "key\ten\tde\r\nhi\tHi\tHallo\\n{0}\r\ngap\tGap\t\r\nblank\t\t\r\nbad\t{1\r\n"
        );
        // The second table only adds keys that the first lacks: "hi" and even the empty "blank"
        // keep their first text.
        _content.Ship("i18n/ui_strings_en.tsv", "key\ten\nhi\tOld\nblank\tOld\nnew\tNew\n");

        Loc.Set("de");

        Assert.Equal("Hallo\nNell", Loc.F("hi", "Nell"));
        Assert.Equal(
            ["Gap", "", "New", "[none]", "[]"],
            new[] { "gap", "blank", "new", "none", null }.Select(Loc.T)
        );
        // A malformed pattern comes back as it stands instead of throwing.
        Assert.Equal("{1", Loc.F("bad", 1));
        Assert.Equal("de", Store.GetString(Loc.Key));
    }

    [Theory]
    [InlineData("en", 1, "1 one")]
    [InlineData("en", 0, "0 other")]
    [InlineData("fr", 0, "0 one")]
    [InlineData("ja", 1, "1 other")]
    [InlineData("ru", 21, "21 one")]
    [InlineData("ru", 11, "11 many")]
    [InlineData("pl", 21, "21 many")]
    [InlineData("pl", 13, "13 many")]
    [InlineData("pl", 22, "22 other")]
    public void Plurals_follow_the_language_and_a_missing_form_uses_the_ordinary_one(
        string lang,
        int n,
        string expected
    )
    {
        // There is no "few" form, so Polish 22 falls to "other". The texts are English throughout,
        // yet the rule is that of the language set.
        _content.Ship("i18n/ui_strings.tsv", "key\ten\nn.one\t{0} one\nn.many\t{0} many\nn.other\t{0} other");

        Loc.Set(lang);

        Assert.Equal(expected, Loc.P("n", n));
    }
}
