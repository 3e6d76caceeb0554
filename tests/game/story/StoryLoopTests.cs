/*
 * Tests the loop that plays the story: how long it waits before each line, when it stops for the
 * player, and how a reply moves it on. Each test launches a Phone on a short TestStory, whose
 * nodes are named n1, n2 and so on in the order they are added. A gate from WaitFor often comes
 * first, so that Open can start the timed part after the launch has settled. Times are the seconds
 * returned by Until or NextLine.
 */
namespace Zelvo.Tests;

public sealed class StoryLoopTests
{
    /// <summary>
    /// Tolerance in seconds for the timings, since waits end on a frame and not at an exact moment.
    /// </summary>
    private const double FewFrames = 0.06;
    /// <summary>
    /// The length counts: a line's wait depends on its text, so the expected seconds below hold for
    /// these 20 characters.
    /// </summary>
    private const string TwentyCharacters = "Is anybody out there";

    /// <summary>
    /// At speed 3 the 2.3 seconds are divided by 3. The two "unknown" rows differ only in screen:
    /// 2.53 seconds in the chats, 0.2 on the lock screen.
    /// </summary>
    [Theory]
    [InlineData("joss", "thread:grp", 1, 2.3)]
    [InlineData("joss", "thread:grp", 3, 2.3 / 3)]
    [InlineData("system", "chats", 1, 1.61)]
    [InlineData("unknown", "chats", 1, 2.53)]
    [InlineData("unknown", "lock", 1, 0.2)]
    public void A_line_takes_as_long_as_its_sender_and_the_screen_say(
        string from,
        string screen,
        float speed,
        double seconds
    )
    {
        using var phone = new Phone(
            new TestStory().WaitFor("go").Msg("grp", from, TwentyCharacters)
        ).LaunchInGame(screen);
        // Set while the gate is still closed, so that the whole measured wait runs at this speed.
        PhoneUI.Speed = speed;
        phone.Open("go");

        Assert.Equal(seconds, phone.NextLine(), FewFrames);
    }

    [Fact]
    public void Notifications_trickle_onto_the_lock_screen_but_the_guests_wait_for_the_player()
    {
        var story = new TestStory()
            .Msg("viewer", "viewer", "One")
            .Msg("grp", "system", "Two")
            .Msg("grp", "joss", TwentyCharacters);
        using var phone = new Phone(story).LaunchInGame("lock");

        phone.NextLine();
        Assert.Equal(3.4, phone.NextLine(), FewFrames);
        // If Joss's line were told during these 20 seconds, the last NextLine would wait for a
        // fourth line that doesn't exist. It has to start afresh, with its full 2.3 seconds, once
        // the chats are shown.
        phone.Wait(20);
        phone.UI.Show(ScreenId.Chats);

        Assert.Equal(2.3, phone.NextLine(), FewFrames);
    }

    [Fact]
    public void Typing_shows_in_the_inbox_and_the_thread_and_a_tap_hurries_only_the_open_thread()
    {
        var story = new TestStory()
            .WaitFor("go")
            .Msg("dm_bex", "bex", TwentyCharacters)
            .Msg("grp", "joss", TwentyCharacters);
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Open("go");
        // The open thread is grp while Bex is writing in dm_bex, so this tap must not shorten her
        // wait.
        phone.Tap(UiDriver.At(200, 500));
        Assert.InRange(phone.NextLine(), 2.1, 2.3);

        phone.UI.Show(ScreenId.Chats);
        Assert.Equal(0.6, phone.Until(() => phone.Shows(Loc.F("ui.typing.tpl", "Joss"))), FewFrames);
        phone.UI.HideBanner();
        phone.Tap("Row_grp/Pinned");
        Assert.Equal(ItemKind.Typing, phone.UI.ThreadView.List.Items[^1].Kind);
        // Now the thread being typed in is the open one, and the tap brings its line within a
        // frame, in place of the typing item.
        phone.Tap(UiDriver.At(200, 500));
        phone.Frames();

        Assert.Equal([ItemKind.Date, ItemKind.In], phone.UI.ThreadView.List.Items.Select(item => item.Kind));
    }

    [Fact]
    public void A_reply_is_sent_then_its_notice_shows_then_the_story_goes_on_and_nothing_is_charged()
    {
        var story = new TestStory().Node(
            """
            { "type": "choice", "thread": "grp", "options": [
              { "id": "hidden", "text": "Hidden", "when": "flag never" },
              { "id": "press", "text": "Press", "reply": "Liar.", "notice": "Bex noticed.", "premium": true, "fx": ["suspicion 1 bex"] } ] }
            """
        );
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        var balance = Wallet.Charges;

        phone.Reply("press");
        Assert.False(phone.Has("Chip_hidden"));
        // The reply follows the tap after 0.22 seconds and the notice 0.75 seconds after that.
        // Until returns the time spent in each wait, so the two are measured separately.
        Assert.Equal(0.22, phone.Until(() => phone.Shows("Liar.")), FewFrames);
        Assert.False(phone.Has("Chip_press"));
        Assert.Equal(0.75, phone.Until(() => phone.Shows("Bex noticed.")), FewFrames);

        Assert.Equal(
            ("bex", "suspect_wary"),
            (phone.UI.ThreadView.List.Items[^1].From, phone.UI.ThreadView.List.Items[^1].FxIcon)
        );
        // The option is marked premium, yet picking it must leave the balance as it was.
        Assert.Equal(balance, Wallet.Charges);
    }

    [Fact]
    public void The_balance_shows_beside_the_menu_button_which_still_answers_during_a_priced_choice()
    {
        var story = new TestStory().Node(
            """
            { "type": "choice", "thread": "grp", "options": [{ "id": "press", "text": "Press", "premium": true }] }
            """
        );
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Until(() => phone.Has("Chip_press"));

        Assert.True(phone.Has("ChargesChip"));
        // The choice is still unanswered here, so the menu has to open over it.
        phone.Tap("More");

        Assert.True(phone.UI.CastSheet.IsOpen);
    }

    [Fact]
    public void The_players_own_lines_follow_a_choice_at_once_and_otherwise_wait_to_be_sent()
    {
        var story = new TestStory()
            .Choice("grp", "Say hello")
            .Msg("grp", "you", "Hello.")
            .Msg("grp", "you", "Anyone?");
        using var phone = new Phone(story).LaunchInGame("thread:grp");

        phone.Reply("a");
        // 0.22 seconds for the reply to go out, then 0.12 until the player's own line that follows
        // it.
        Assert.Equal(0.22 + 0.12, phone.NextLine(), FewFrames);
        phone.Wait(10);
        // "a" belongs to the choice already made. The story now waits at n3 for its line to be
        // sent, so a stale id must pick nothing.
        phone.UI.Pick("a");
        Assert.Null(phone.UI.Story.Picked);
        phone.Reply("n3.send");
        phone.NextLine();

        // The option's text "Say hello" is not told, since the player's own line comes right after
        // it. Sending n3 is not logged as a choice either.
        Assert.Equal(["Hello.", "Anyone?"], phone.UI.E.Transcript.Select(line => line.Text));
        Assert.Single(phone.UI.E.S.Choices);
    }

    [Fact]
    public void A_choice_in_another_chat_knocks_and_its_banner_leads_to_the_chips()
    {
        using var phone = new Phone(new TestStory().Choice("dm_bex", "Yes?")).LaunchInGame("chats");

        phone.Until(() => phone.UI.BannerEntry is not null);
        phone.Wait(0.5);
        Assert.True(phone.Has("Row_dm_bex/Reply"));
        // Nothing has been said in grp, so it has no row.
        Assert.False(phone.Has("Row_grp"));
        phone.Tap("Banner/Card");
        phone.Reply("a");
        phone.NextLine();

        // With no line of the player's own to follow, the option's text is itself told as their
        // line.
        Assert.Equal(["[dm_bex] you:you: Yes?"], phone.UI.E.Transcript.Select(line => line.ToString()));
    }

    /// <summary>
    /// The loop is interrupted in three kinds of wait: at a closed gate, while Joss's line is being
    /// typed, and at an open choice.
    /// </summary>
    [Theory]
    [InlineData("n1")]
    [InlineData("n2")]
    [InlineData("n3")]
    public void A_restarted_loop_forgets_what_it_waited_for_and_goes_on_from_the_new_cursor(string waitingAt)
    {
        var story = new TestStory()
            .WaitFor("go")
            .Msg("grp", "joss", TwentyCharacters)
            .Choice("grp", "Yes")
            .Msg("grp", "bex", "Here");
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Wait(2);
        if (waitingAt != "n1")
            phone.Open("go");
        phone.Until(() => phone.UI.CurrentNode == waitingAt);
        // For n2 this lands inside the 2.3 second wait, after typing has begun at about 0.6
        // seconds.
        phone.Wait(1);

        Assert.True(phone.UI.E.TryJumpTo("n4", guard: 100));
        phone.UI.Story.Restart();

        // Checked with no frame in between, so Restart itself has to clear the choice, the typing
        // and the chips.
        Assert.Equal(
            (null, null, false),
            (phone.UI.Story.Choice, phone.UI.Story.TypingWho, phone.Has("Chip_a"))
        );
        phone.Until(() => phone.Shows("Here"));
    }
}
