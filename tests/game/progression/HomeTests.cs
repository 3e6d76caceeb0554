/*
 * Checks the home page: the wording of progress, the episode rows and their states, what a tap on
 * a row does, the reminder card and the cover at the end of a story. TestSeason.Make sets how many
 * episodes are in the build and how many are out, and At places the story at a node before the
 * page is opened. Where an episode is out but not in the build, unplugging the network keeps it
 * from being fetched.
 */
namespace Zelvo.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// 12.5 percent reads as 12, not 13, and a nearly finished episode still has 1 minute left, not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12% watched", "35 min left")]
    [InlineData(0.99f, "99% watched", "1 min left")]
    public void Progress_reads_as_percent_and_minutes(float progress, string watched, string left)
    {
        using var phone = new Phone(new()).LaunchInGame();
        var standing = new SeasonStanding(1, progress);
        Assert.Equal((watched, left), (standing.Hero(_ => true).Status, standing.MinutesLeft));
    }

    /// <summary>
    /// One row beyond the released episodes reads Soon, unless all nine are out. With 2 built in
    /// and 3 released, episode 3 is Out: released, but not on this phone. A null status stands for
    /// the text of a finished season.
    /// </summary>
    [Theory]
    [InlineData(
        9,
        9,
        "e01_a",
        "Playing Locked Locked Locked Locked Locked Locked Locked Locked",
        "Not started"
    )]
    [InlineData(3, 3, "e02_end", "Done Done Playing Soon", "Ready to play")]
    [InlineData(2, 3, "e02_end", "Done Done Out Soon", "Go online to get episode 3")]
    [InlineData(1, 3, "e01_a", "Playing Locked Locked Soon", "Not started")]
    [InlineData(2, 2, "e02_end", "Done Done Soon", "Out on ")]
    [InlineData(9, 9, "e09_end", "Done Done Done Done Done Done Done Done Done", null)]
    public void The_list_ends_with_the_first_episode_that_is_not_out(
        int builtIn,
        int released,
        string node,
        string rows,
        string? status
    )
    {
        using var phone = TestSeason.Make(builtIn, released).LaunchInGame();
        Http.Unplugged = true;
        phone.At(node).UI.GoHome();

        var states = SeasonStanding.Of(phone.UI).Rows(phone.UI.InBuild).Select(row => row.State).ToList();
        Assert.Equal(rows, string.Join(' ', states));
        // Each row adds 56 to a fixed 526, so four rows make 750.
        Assert.Equal(526 + 56 * states.Count, phone.Find("Viewport/Content").Height);
        // Only the start is compared, because a date follows "Out on".
        Assert.StartsWith(status ?? Loc.T("ui.ep.done"), phone.TextOf("Hero/Pct"));
    }

    [Fact]
    public void A_row_plays_or_says_why_it_cannot()
    {
        using var phone = TestSeason.Make(builtIn: 2, released: 3).LaunchInGame();
        phone.UI.GoHome();

        // Out, but behind the episode before it: the row names that one before any tap, and its pill promises
        // nothing new.
        Assert.Equal(
            (Loc.F("ui.home.row_locked", 1), Loc.T("ui.home.st_locked")),
            (phone.TextOf("Ep2/S"), phone.TextOf("Ep2/State/T"))
        );
        Assert.Equal(Loc.F("ui.home.row_locked", 2), phone.TextOf("Ep3/S"));
        // Out, but one still to download: what stands in the way is the episode before it.
        foreach (var (later, before) in new[] { ("Ep2", 1), ("Ep3", 2) })
        {
            phone.Tap(later);
            Assert.True(phone.Shows(Loc.F("ui.home.finish_first", before)));
            phone.Wait(3);
        }
        phone.Tap("Ep4");
        Assert.True(phone.Shows(Loc.T("ui.home.not_out_toast")));
        // Tapped last, because it starts the game and so leaves the home page.
        phone.Tap("Ep1");
        Assert.True(phone.UI.InGame);
    }

    [Fact]
    public void The_next_row_out_but_not_yet_here_opens_onto_its_cover_which_says_how_to_get_it()
    {
        using var phone = TestSeason.Make(builtIn: 2, released: 3).LaunchInGame();
        Http.Unplugged = true;
        // With episode 2 at its end nothing earlier stands in the way, so the missing download is
        // the only obstacle left to explain.
        phone.At("e02_end").UI.GoHome();

        phone.Tap("Ep3");

        Assert.NotEqual("home", phone.Screen);
        Assert.True(phone.Shows(Loc.F("ui.pack.offline", 3)));
    }

    [Fact]
    public void A_watched_row_offers_to_play_that_episode_again()
    {
        using var phone = TestSeason.Make(builtIn: 3, released: 3).LaunchInGame();
        phone.At("e02_end").UI.GoHome();

        phone.Tap("Ep1");
        // The tap only asks: until it is confirmed, the phone stays at home and out of the game.
        Assert.Equal((false, "home"), (phone.UI.InGame, phone.Screen));
        Assert.True(phone.Shows(Loc.F("ui.restart.confirm", 1)));
    }

    [Fact]
    public void The_card_of_an_episode_that_is_not_out_sets_a_reminder()
    {
        using var phone = TestSeason.Make(builtIn: 1, released: 1).LaunchInGame();
        Assert.False(phone.Has("EpisodeCard"));
        // The chapter cover comes up at the end of the episode and has to be put away before the
        // card below can be tapped.
        phone.At("e01_end").Until(() => phone.Has("ChapterCover"));
        phone.Tap("ChapterCover/Back");

        phone.Tap("EpisodeCard/Btn");

        var seconds = (new DateTime(2100, 1, 1, 12, 0, 5, DateTimeKind.Utc) - FrameClock.UtcNow).TotalSeconds;
        var scheduled = Assert.Single(
            phone.Logged,
            line => line.Text.StartsWith("[Notifs] zv.chapter.2 in ")
        );
        // Split at blanks, the line's fourth word holds the delay, and its last two characters are
        // cut off before parsing. A difference of 1 is allowed because the clock is read again
        // after the tap.
        Assert.Equal(seconds, double.Parse(scheduled.Text.Split(' ')[3][..^2]), 1.0);
        Assert.True(phone.Shows(Loc.T("ui.epc.notified")));
    }

    [Fact]
    public void The_end_is_covered_until_the_player_goes_back_and_again_on_returning()
    {
        var story = new TestStory()
            .Msg("grp", "bex", "Bye")
            .Node("""{ "type": "end", "cover_title": "title", "cover_sub": "sub" }""")
            .Text("title", "Low tide")
            .Text("sub", "Somebody carried her.");
        using var phone = new Phone(story)
            .WithContent("zv/config/remote.json", "{}")
            .LaunchInGame("thread:grp");

        phone.Until(() => phone.Shows("Low tide"));
        phone.Tap("Cover/Back");
        // The finish is already counted when the cover is put away. Putting it away holds only for
        // this run: a relaunch shows it again.
        Assert.Equal((false, 1), (phone.UI.CoverVisible, Stats.Get("ep_finished")));
        Assert.True(phone.Relaunch().Shows("Low tide"));
    }
}
