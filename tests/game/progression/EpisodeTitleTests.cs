/*
 * Checks the titles of chapters 0 to 3 by language, with and without a remote settings file. The
 * settings and the language preference are both put in place before the launch, and the titles are
 * read once the phone is in the game.
 */
namespace Zelvo.Tests;

public sealed class EpisodeTitleTests
{
    // The settings name episodes in English; a title the story carries no ending for stays as it was sent.
    private const string Renamed = """
        { "episode_order": ["ep00", "ep01", "ep02", "ep03"],
          "episode_titles": { "ep00": "Prologue", "ep01": "CHECKED OUT", "ep02": "Room Nine", "ep03": "Live" },
          "docs": { "chapter2": { "released": true, "title": "Room 9" }, "chapter3": { "released": true } } }
        """;

    /// <summary>
    /// In the last row the title in docs.chapter2, Room 9, wins over both Room Nine and the German
    /// one, while the English names of ep00 and ep01 still give way to German.
    /// </summary>
    [Theory]
    [InlineData("en", false, "Prologue | Checked Out | Room Nine | Live")]
    [InlineData("de", false, "Prolog | Ausgecheckt | Zimmer Neun | Live")]
    [InlineData("de", true, "Prolog | Ausgecheckt | Room 9 | Live")]
    public void Titles_are_in_the_language_in_use_where_an_ending_of_the_episode_translates_them(
        string lang,
        bool renamed,
        string titles
    )
    {
        using var phone = new Phone();
        if (renamed)
            phone.WithContent("zv/config/remote.json", Renamed);
        Prefs.SetString(Loc.Key, lang);
        phone.LaunchInGame();

        Assert.Equal(titles, string.Join(" | ", Enumerable.Range(0, 4).Select(PhoneUI.ChapterTitle)));
    }
}
