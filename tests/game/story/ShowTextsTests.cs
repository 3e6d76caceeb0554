namespace Zelvo.Tests;

/// <summary>The phone's texts that speak of the shipped show, in the shipped season and in a story of another writer.</summary>
public sealed class ShowTextsTests
{
    [Fact]
    public void The_shipped_season_keeps_the_phones_texts_and_another_gives_its_own_or_none()
    {
        var guests = string.Join(", ", StoryFacts.RoomOrder.Select(id => $$"""{ "id": "{{id}}" }"""));
        var shipped = Episode.Load($$"""{ "cast": [{{guests}}] }""");
        var other = Episode.Load(
            """{ "cast": [{ "id": "wren" }] }""",
            """{ "ui.lock_date": "FERRY · LIVE", "news.source": "HARBOUR NEWS", "news.head": "A car goes missing" }"""
        );

        Assert.Empty(StoryFacts.ShowTextsOf(shipped));
        var own = StoryFacts.ShowTextsOf(other);
        Assert.Equal(Vocabulary.ShowTexts.Order(), own.Keys.Order());
        string[] given = ["ui.lock_date", "apps.news.kicker", "apps.news.head"];
        Assert.Equal(["FERRY · LIVE", "HARBOUR NEWS", "A car goes missing"], given.Select(key => own[key]));
        // The news app tells the story's own news, which every story gives; this one left its paragraphs out.
        Assert.Equal("[news.p1]", own["apps.news.p1"]);
        Assert.All(
            own.Where(text =>
                !given.Contains(text.Key) && !text.Key.StartsWith("apps.news.p", StringComparison.Ordinal)
            ),
            text => Assert.Equal("", text.Value)
        );
    }

    [Fact]
    public void A_story_of_another_writer_has_no_intro_and_shows_its_own_lock_line_and_group()
    {
        var story = new TestStory().Msg("grp", "joss", "Hi").Text("ui.lock_date", "FERRY · LIVE");
        using var phone = new Phone(story).LaunchInGame("lock");

        Assert.True(phone.Shows("FERRY · LIVE"));
        Assert.False(IntroPage.HasSlides);
        phone.UI.OpenThread("grp");
        phone.Frames();
        Assert.Equal("", Loc.T("ui.room.link"));
        Assert.True(
            phone.Shows("Joss, Bex, Lulu"),
            "the main group is named by its members, as any other group"
        );
    }
}
