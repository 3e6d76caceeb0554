/*
 * Drives a simulated phone through its lock screen: how far a drag must go to unlock it, which
 * story lines become cards, and when a card goes away. A test builds a TestStory, launches a Phone
 * on it, acts by touch or directly through phone.UI, and then reads the screen name or
 * phone.UI.Lock.Cards. A story plays by itself up to the node "rest", so tests wait for that node
 * before they quit or lock. For a cold start they quit, set NextStart.SkipSplashOnce and launch
 * again, in that order.
 */
namespace Zelvo.Tests;

public sealed class LockScreenTests
{
    [Theory]
    [InlineData(109, "lock")]
    [InlineData(111, "phone")]
    public void The_page_unlocks_when_dragged_far_enough(float up, string screen)
    {
        using var phone = new Phone(new()).LaunchInGame("lock");

        // Y grows downwards, so the drag goes up by subtracting. The two cases bracket the limit:
        // 109 stays locked, 111 opens.
        phone.Drag(UiDriver.At(200, 600), UiDriver.At(200, 600 - up));
        phone.Wait(0.5);

        Assert.Equal(screen, phone.Screen);
    }

    /// <summary>
    /// 227 and 228 bracket the point where letting go unlocks. 335 lies beyond the end of the track
    /// and shows that overshooting still counts.
    /// </summary>
    [Theory]
    [InlineData(227, "lock")]
    [InlineData(228, "phone")]
    [InlineData(335, "phone")]
    public void The_knob_unlocks_near_the_end_of_its_track(float x, string screen)
    {
        using var phone = new Phone(new()).LaunchInGame("lock");
        var knob = phone.Find("SlideToOpen/Knob");
        var start = knob.ScreenRect.Center;

        phone.Press(start);
        // The finger moves in screen pixels while knob.X is in layout units, hence the factor
        // Display.Scale. Moving by the difference to x, and not to x itself, keeps the grip on the
        // spot that was pressed.
        phone.MoveTo(start + new Vector2((x - knob.X) * Display.Scale, 0));
        // The track ends at 277: with x = 335 the knob stops there, with 228 it sits at 228.
        Assert.Equal(Math.Min(x, 277), knob.X, 0.01);
        phone.Release();
        phone.Wait(0.5);

        // The knob is back at 4 in each case, so a failed slide and a successful one both leave
        // the control ready for the next use.
        Assert.Equal((screen, 4), (phone.Screen, knob.X));
    }

    [Fact]
    public void Lines_stack_as_one_card_a_thread_and_a_card_opens_its_thread()
    {
        var story = new TestStory()
            .Msg("grp", "system", "You were added")
            .Msg("dm_unknown", "unknown", "Watch it")
            .Msg("grp", "system", "Joss is online");
        using var phone = new Phone(story).LaunchInGame("lock");

        // Two lines of "grp" fold into one card that shows a count in place of the first text,
        // which is why "You were added" must be gone.
        phone.Until(() => phone.Shows("2 messages"));
        phone.Wait(1);

        Assert.False(phone.Shows("You were added"));
        // "grp" received the last line, yet its card stays below: a further line does not lift a
        // card above that of a thread which started later.
        Assert.True(phone.Find("Card_dm_unknown").ScreenRect.Max.Y < phone.Find("Card_grp").ScreenRect.Min.Y);
        phone.Tap("Card_dm_unknown/Plate");
        Assert.True(phone.UI.Viewing("dm_unknown"));
    }

    [Theory]
    [InlineData(true, "thread", true)]
    [InlineData(false, "home", false)]
    public void The_cold_lock_leads_into_a_thread_or_to_the_game_home(
        bool tapCard,
        string screen,
        bool inGame
    )
    {
        using var phone = new Phone(new TestStory().Msg("grp", "joss", "Who is this?")).LaunchInGame();
        phone.UI.E.SetFlag("open_grp");
        phone.Until(() => phone.UI.CurrentNode == "rest");
        phone.Quit();
        NextStart.SkipSplashOnce = true;
        phone.Launch();
        Assert.True(phone.Shows("Who is this?"));

        // Tapping the card enters the game at its thread. The drag of 200, well past the unlocking
        // distance, opens the phone outside the game instead, so InGame stays false.
        if (tapCard)
            phone.Tap("Card_grp/Plate");
        else
            phone.Drag(UiDriver.At(200, 650), UiDriver.At(200, 450));
        phone.Wait(0.5);

        Assert.Equal((screen, inGame), (phone.Screen, phone.UI.InGame));
    }

    [Fact]
    public void A_line_that_no_one_wrote_is_sent_by_the_app_that_shows_it()
    {
        var story = new TestStory()
            .With("""{ "threads": [{ "id": "files", "title_key": "Files", "kind": "files" }] }""")
            .Msg("files", "system", "A file came back");
        using var phone = new Phone(story).LaunchInGame("lock");

        phone.Until(() => phone.Shows("A file came back"));

        // Single also checks the count: it throws unless exactly one card is there.
        var card = phone.UI.Lock.Cards.All.Single();
        // With "system" as sender there is no person to name, so the card's title repeats its app
        // label.
        Assert.Equal(Text("App"), Text("Title"));
        Assert.DoesNotContain("System", Text("Title"), StringComparison.OrdinalIgnoreCase);

        string Text(string name) => phone.Find($"Card_{card.Thread}/{name}").Get<Label>()!.Text;
    }

    [Fact]
    public void A_line_read_before_a_restart_brings_back_no_card_and_an_unread_one_does()
    {
        var story = new TestStory()
            .Msg("grp", "joss", "Who is this?")
            .Msg("dm_unknown", "unknown", "the lilac coffin")
            .Msg("dm_bex", "bex", "Psst");
        using var phone = new Phone(story).LaunchInGame();
        phone.UI.E.SetFlag("open_grp");
        phone.Until(() => phone.UI.CurrentNode == "rest");
        // Opening a thread reads it. "dm_bex" is left alone on purpose and must be the one card
        // that comes back.
        phone.UI.OpenThread("dm_unknown");
        phone.UI.OpenThread("grp");

        // The second start runs on what the first one saved, so it would catch a restart that
        // itself marks lines as read or revives old ones.
        for (var start = 0; start < 2; start++)
        {
            phone.Quit();
            NextStart.SkipSplashOnce = true;
            phone.Launch();
            Assert.Equal("lock", phone.Screen);
            Assert.Equal(["dm_bex"], phone.UI.Lock.Cards.All.Select(card => card.Thread));
        }
    }

    [Fact]
    public void What_is_said_in_a_call_makes_no_card()
    {
        // The last line belongs to a thread of kind "call", so only "grp" may have a card although
        // both lines were played.
        var story = new TestStory()
            .With("""{ "threads": [{ "id": "call", "kind": "call", "listed": false }] }""")
            .Msg("grp", "joss", "Ring her")
            .Msg("call", "bex", "Hello?");
        using var phone = new Phone(story).LaunchInGame().At("rest");
        phone.UI.E.SetFlag("open_grp");

        phone.UI.Lock.LockPhone();

        Assert.Equal(["grp"], phone.UI.Lock.Cards.All.Select(card => card.Thread));
    }

    /// <summary>
    /// The final check passes StoryAge the number of nights as third argument. Without it, 23:50 to
    /// 00:10 is 20 minutes across midnight; with 1, 23:10 to 00:10 is a day although the clocks are
    /// one hour apart.
    /// </summary>
    [Fact]
    public void A_card_names_its_chat_says_how_long_ago_and_goes_once_read_or_its_task_is_done()
    {
        var story = new TestStory()
            .With(
                """
                { "puzzles": [{ "id": "p", "artefact": "board" }],
                  "artefacts": [{ "id": "board", "kind": "stills", "title": "The board", "puzzle": "p" }] }
                """
            )
            .Msg("grp", "joss", "Who is this?")
            .Node("""{ "type": "unlock", "thread": "viewer", "artefact": "board", "text": "Solve it" }""")
            .Node(
                """{ "type": "msg", "thread": "dm_bex", "from": "bex", "text": "Psst", "clock": "23:30" }"""
            );
        using var phone = new Phone(story).LaunchInGame().At("rest");
        phone.UI.E.SetFlag("open_grp");

        phone.UI.Lock.LockPhone();
        // Cards are listed newest first, the reverse of the order in the story.
        Assert.Equal(["dm_bex", "viewer", "grp"], phone.UI.Lock.Cards.All.Select(card => card.Thread));
        // Age is measured against the latest story clock, 23:30. The two earlier lines stand at
        // 23:14, which gives 16 minutes.
        Assert.Equal(
            [("Bex", "now"), ("ZV Viewer", "16m ago"), ("The House", "16m ago")],
            phone.UI.Lock.Cards.All.Select(card => (Text(card, "App"), Text(card, "Now")))
        );

        // Two different ways to lose a card: reading removes that of "grp", solving puzzle "p"
        // removes that of the artefact it guards.
        phone.UI.OpenThread("grp");
        phone.UI.E.Solve("p");
        phone.UI.Lock.LockPhone();

        Assert.Equal(["dm_bex"], phone.UI.Lock.Cards.All.Select(card => card.Thread));
        // A clock alone wraps at midnight: a line of an earlier night is counted in nights, never "1h ago".
        Assert.Equal(
            ["20m ago", "1d ago", "2d ago"],
            [
                StoryAge.Text("23:50", "00:10"),
                StoryAge.Text("23:10", "00:10", 1),
                StoryAge.Text("23:30", "23:30", 2),
            ]
        );

        string Text(LockCard card, string name) =>
            phone.Find($"Card_{card.Thread}/{name}").Get<Label>()!.Text;
    }
}
