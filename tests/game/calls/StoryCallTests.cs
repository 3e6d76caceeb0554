/*
 * Drives the calls that the story itself starts. A node named under `calls` makes its caller ring,
 * and the nodes on the `call` thread supply the lines and questions until the story moves to a
 * chat. Many of the stories start from `BexCalls`, which ties the call to n1, the first node
 * added; later nodes count on from there. The helpers of `CallPhone` answer, decline or hang up,
 * and the tests check timing, choices, log and events. The last test needs no phone and asks
 * `CallTable` directly.
 */
using static Zelvo.Tests.CallPhone;

namespace Zelvo.Tests;

public class StoryCallTests
{
    /// <summary>
    /// The length matters: a line without sound lasts longer the more text it has, and the 3.1
    /// seconds expected below hold for these forty characters.
    /// </summary>
    private const string FortyCharacters = "This line is exactly forty letters long.";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_answered_call_keeps_its_timing_and_ends_in_the_next_chat(float speed)
    {
        var story = BexCalls()
            .Choice("call", "Accept", "Decline")
            .Msg("call", "bex", FortyCharacters)
            .Msg("call", "bex", "Recorded")
            .Msg("call", "system", "Static\non the line")
            .Node("""{ "type": "wait", "thread": "call", "typing": [{ "who": "bex", "ms": 5000 }] }""")
            .Node("""{ "type": "wait", "thread": "call", "typing": [{ "who": "bex", "ms": 200 }] }""")
            .Node("""{ "type": "wait", "thread": "call" }""")
            .Msg("call", "you", "Bye")
            .Msg("dm_bex", "bex", "Thanks");
        // The opening choice is n1 and the long line n2, so this file voices n3, "Recorded".
        using var phone = new Phone(story).WithMedium("voice/n3.wav").LaunchInGame();
        // Speed divides all the waits below, that of the voiced line included: the 1.1 seconds
        // before the first line become 0.55 at speed 2.
        PhoneUI.Speed = speed;

        phone.Accept();
        Assert.True(phone.Shows(Loc.T("ui.callx.connecting")));
        Assert.False(phone.UI.CallView.Ringer.Ring.IsPlaying);
        phone.ShowsAfter(1.1 / speed, FortyCharacters);
        phone.ShowsAfter(3.1 / speed, "Recorded");
        phone.ShowsAfter(2.35 / speed, "Static · on the line");
        // One term for each node before "Bye": 1.4 for the system line, 3 for the wait of 5000 ms,
        // which is capped, 0.8 for the one of 200 ms, which is raised, and 1.5 for the wait
        // without typing. That makes 6.7 seconds, or 3.35 at speed 2.
        phone.ShowsAfter((1.4 + 3 + 0.8 + 1.5) / speed, "Bye");
        phone.UntilCallIsOver();

        Assert.True(phone.UI.Viewing("dm_bex"));
        // The Accept button settles the story's own Accept/Decline choice, and no `choice_made` is
        // logged for it.
        Assert.Equal(["call_shown", "call_answer", "call_end"], phone.CallEvents());
    }

    [Fact]
    public void The_length_of_the_call_runs_on_while_a_reply_is_awaited()
    {
        var story = BexCalls()
            .Choice("call", "Accept", "Decline")
            .Msg("call", "bex", "Well?")
            .Choice("call", "Yes", "No");
        using var phone = new Phone(story).LaunchInGame();
        phone.Accept();
        phone.Until(() => phone.Has("O_a"));
        var asked = CallLength(phone);

        phone.Wait(10);

        // The timer shows whole seconds, so ten seconds of waiting may read as one more or one
        // less.
        Assert.InRange(CallLength(phone) - asked, 9, 11);

        // Finds the timer by its shape, one character, a colon and two more: "1:05" gives 65,
        // while a clock such as "23:14" is too long to match. `Single` fails if no text or more
        // than one fits, so this works for calls under ten minutes.
        static int CallLength(Phone phone) =>
            phone
                .Texts()
                .Where(text => text is [_, ':', _, _])
                .Select(text => (text[0] - '0') * 60 + int.Parse(text[2..]))
                .Single();
    }

    [Fact]
    public void A_digit_picks_the_reply_in_that_place_among_those_shown_in_the_call()
    {
        var story = BexCalls()
            .Msg("call", "bex", "Well?")
            .Node(
                """
                { "type": "choice", "thread": "call", "options": [
                  { "id": "secret", "text": "Secret", "when": "flag never" }, { "id": "yes", "text": "Yes" }, { "id": "no", "text": "No" } ] }
                """
            )
            .Msg("grp", "joss", "After");
        using var phone = new Phone(story).LaunchInGame();
        phone.Accept();
        phone.Until(() => phone.Has("O_no"));

        // The hidden option takes no number, so "Yes" is 1, "No" is 2 and 3 does nothing. Counted
        // with the hidden one, 3 would have picked "No" and 2 "Yes".
        phone.Press(Key.Digit3);
        phone.Frames(5);
        Assert.Empty(phone.UI.E.S.Choices);
        phone.Press(Key.Digit2);
        phone.Until(() => phone.UI.E.S.Choices.Count > 0);

        Assert.Equal("no", phone.UI.E.S.Choices.Single().Option);
    }

    [Fact]
    public void Hanging_up_on_a_question_settles_the_call_by_its_first_visible_options()
    {
        var story = BexCalls()
            .Msg("call", "bex", "Well?")
            .Node(
                """
                { "type": "choice", "thread": "call", "options": [
                  { "id": "secret", "text": "Secret", "when": "flag never" }, { "id": "yes", "text": "Yes" }, { "id": "no", "text": "No" } ] }
                """
            )
            .Msg("call", "bex", "Unheard")
            .Msg("grp", "joss", "After");
        using var phone = new Phone(story).LaunchInGame();
        phone.Accept();
        phone.Until(() => phone.Has("O_yes"));
        Assert.False(phone.Has("O_secret"));

        // Hanging up cannot leave the question open, or the story would stay stuck at it. The
        // first option on show is taken, "Unheard" is passed over, and the story goes on in the
        // group chat.
        phone.HangUp();

        Assert.Equal("yes", phone.UI.E.S.Choices.Single().Option);
        Assert.Equal(["call_shown", "call_hangup", "call_end"], phone.CallEvents());
        // The call was answered before it was cut off, so it is logged as taken and not as missed.
        Assert.Equal("in", CallLog.Load()[0].Kind);
        Assert.True(phone.UI.Viewing("grp"));
    }

    [Fact]
    public void A_declined_call_leaves_a_card_under_the_callers_last_message()
    {
        var story = new TestStory()
            .With("""{ "calls": { "n2": { "caller": "bex", "kind": "video" } } }""")
            .Msg("dm_bex", "bex", "Pick up")
            .Choice("call", "Accept", "Decline");
        using var phone = new Phone(story).LaunchInGame("thread:dm_bex");

        phone.Decline();
        // The call screen stays up for 1.5 seconds after the tap before it goes.
        phone.HappensAfter(1.2 + 0.3, () => !phone.UI.CallUp);

        // Options get the ids a and b in order, so b is "Decline". `Dur` is null because nobody
        // ever talked.
        Assert.Equal("b", phone.UI.E.S.Choices.Single().Option);
        Assert.True(CallLog.Load()[0] is { Who: "bex", Missed: true, Dur: null });
        Assert.True(phone.Shows(Loc.T("ui.callx.card_missed_video")));
    }

    [Fact]
    public void The_call_screen_swallows_taps_swipes_and_the_back_key()
    {
        using var phone = new Phone(BexCalls().Msg("call", "bex", "Hi")).LaunchInGame("thread:grp");
        phone.UntilRinging();

        // The tap near the top left corner, the swipe from the left edge and the back key must not
        // reach the thread underneath, which has to be still open at the end.
        phone.Tap(UiDriver.At(28, phone.UI.InsetTop + 28));
        phone.Drag(UiDriver.At(4, 400), UiDriver.At(350, 400));
        phone.Back();
        phone.Wait(1);

        Assert.True(phone.UI is { Screen: ScreenId.Thread, CallUp: true });
    }

    /// <summary>
    /// Each obstacle stops the story while the flag is missing: a gate inside the call, a gate
    /// outside any thread, and a question whose only option is hidden.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "gate", "thread": "call", "when": "flag key" }""", true)]
    [InlineData("""{ "type": "gate", "thread": "call", "when": "flag key" }""", false)]
    [InlineData("""{ "type": "gate", "when": "flag key" }""", true)]
    [InlineData("""{ "type": "gate", "when": "flag key" }""", false)]
    [InlineData(
        """{ "type": "choice", "thread": "call", "options": [{ "id": "x", "text": "Only", "when": "flag key" }] }""",
        false
    )]
    public void What_blocks_a_call_never_traps_the_player_behind_its_screen(string obstacle, bool answered)
    {
        var story = BexCalls()
            .Choice("call", "Accept", "Decline")
            .Node(obstacle)
            .Msg("grp", "joss", "Through");
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        if (answered)
        {
            phone.Accept();
            phone.Wait(5);
            phone.HangUp();
        }
        else
            phone.Decline();
        // Ten seconds give the call time to ring again if it were going to; the single
        // `call_shown` proves that it did not.
        phone.Wait(10);
        Assert.False(phone.UI.CallUp);
        Assert.Single(phone.CallEvents(), "call_shown");

        phone.UI.E.SetFlag("key");

        // The gates lead on to "Through", while the choice stops at its option "Only", so either
        // text shows that the story moved.
        phone.Until(() => phone.Shows("Through") || phone.Shows("Only"));
    }

    [Fact]
    public void A_relaunch_on_a_question_rings_again_and_then_asks_it()
    {
        var story = BexCalls()
            .Msg("call", "bex", "Well?")
            .Choice("call", "Trust her", "Doubt her")
            .Msg("call", "bex", "I see");
        using var phone = new Phone(story).LaunchInGame();
        phone.Accept();
        phone.Until(() => phone.Has("O_a"));

        phone.Relaunch().UntilRinging();
        // The call had already been accepted before the relaunch, so it can only be taken up
        // again, not declined.
        Assert.False(phone.Has("Decline"));
        phone.Accept();

        // No waiting here: the line already heard and the question must be there at once after
        // accepting.
        Assert.True(phone.Shows("Well?") && phone.Shows("Trust her") && phone.Shows("Doubt her"));
        Assert.Empty(phone.UI.E.S.Choices);
        phone.Tap("O_b/Bg");
        phone.ShowsAfter(1.2, "I see");
        Assert.Equal("b", phone.UI.E.S.Choices.Single().Option);
        // The question was put twice but answered once, and the count follows the answer.
        Assert.Equal(1, Stats.Get("choices"));
    }

    [Theory]
    [InlineData(""" "no_photo": true """, "B")]
    [InlineData(""" "hidden": true """, "?")]
    public void A_caller_without_a_picture_rings_with_an_initial_and_only_a_nameless_one_with_a_question_mark(
        string trait,
        string shown
    )
    {
        var story = new TestStory()
            .With($$"""{ "calls": { "n1": { "caller": "bex", {{trait}} } } }""")
            .Msg("call", "bex", "Hello");
        using var phone = new Phone(story).LaunchInGame();

        phone.UntilRinging();

        Assert.Equal(shown, phone.TextOf("AvBox/AvMask/Av/I"));
    }

    [Fact]
    public void A_voicemail_plays_unasked_and_a_hidden_caller_who_follows_it_rings_nameless()
    {
        var story = new TestStory()
            .With(
                """{ "calls": { "n1": { "caller": "bex", "kind": "voicemail" }, "n2": { "caller": "lulu", "hidden": true } } }"""
            )
            .Msg("call", "bex", "Call me")
            .Msg("call", "lulu", "Surprise")
            .Msg("grp", "joss", "After");
        using var phone = new Phone(story).LaunchInGame();
        var before = CallLog.Load().Count;
        // The voicemail's text appears without anyone accepting a call.
        phone.Until(() => phone.Shows("Call me"));

        phone.UntilRinging();
        // The name stays hidden while it rings and is shown once the call is taken.
        Assert.True(phone.Shows(Loc.T("ui.callx.no_id")) && !phone.Shows("Lulu"));
        phone.Accept();
        Assert.True(phone.Shows("Lulu"));
        phone.UntilCallIsOver();

        // Two calls were played but the log grew by one, as the voicemail adds no entry.
        Assert.Equal((before + 1, "lulu"), (CallLog.Load().Count, CallLog.Load()[0].Who));
    }

    [Fact]
    public void A_video_line_lasts_as_long_as_its_clip_and_a_broken_one_as_long_as_its_text()
    {
        var story = BexCalls("video")
            .Msg("call", "bex", FortyCharacters)
            .Msg("call", "bex", "Broken")
            .Msg("call", "bex", "Last");
        using var phone = new Phone(story).WithMedium("call/n1.mp4").LaunchInGame();
        // This file exists but cannot be played, so the second line has to fall back on the length
        // of its text.
        File.WriteAllText(Path.Combine(PackStore.Root, "media", "call", "n2.mp4"), "not a video");

        phone.Accept();
        phone.Wait(1);
        // The call screen has no play button, so minimising the window must not pause the clip.
        MainLoop.SetPaused(true);
        MainLoop.SetPaused(false);

        // Timed by its forty characters, the first line alone would take 3.1 seconds. Here
        // "Broken" comes at most 2.4 seconds after accepting, counting the second already waited,
        // so the clip decides.
        Assert.InRange(phone.Until(() => phone.Shows("Broken")), 0.9, 1.4);
        Assert.InRange(phone.Until(() => phone.Shows("Last")), 1.6, 2);
    }

    [Fact]
    public void A_call_waits_for_a_free_screen_and_leaves_with_the_story_loop()
    {
        using var phone = new Phone(BexCalls().Msg("call", "bex", "Hi")).LaunchInGame();
        // The settings screen holds the call back for as long as it is open; the phone's home
        // screen lets it ring.
        phone.UI.OpenSettings("phone");
        phone.Wait(10);
        Assert.False(phone.UI.CallUp);

        phone.UI.OpenPhoneHome();
        phone.UntilRinging();
        phone.UI.Story.Stop();

        // Stopping the story must take down both the screen and the ringing, since no later step
        // of it would.
        Assert.False(phone.UI.CallUp || phone.UI.CallView.Ringer.Ring.IsPlaying);
    }

    [Fact]
    public void A_call_owns_its_nodes_up_to_a_chat_line_or_the_start_of_another()
    {
        // n3 can be reached from both calls, as n5 leads back to it, yet it belongs to bex, whose
        // call comes first. The branch n2 names the group thread but is no chat line, so it does
        // not end the call; n4 is one and does.
        var story = new TestStory()
            .With("""{ "calls": { "n1": { "caller": "bex" }, "n5": { "caller": "lulu" } } }""")
            .Msg("call", "system", "Ringing")
            .Node("""{ "type": "branch", "thread": "grp", "when": "flag x", "else": "n5" }""")
            .Msg("call", "joss", "Shared")
            .Msg("grp", "joss", "Chat")
            .Node("""{ "type": "msg", "thread": "call", "from": "lulu", "next": "n3" }""");
        var season = Episode.Load(story.EpisodeJson(), story.StringsJson());

        var table = new CallTable(season);

        Assert.Equal(
            ["bex", "bex", "bex", null, "lulu"],
            season.Order.Take(5).Select(id => table.CallOf(id)?.Caller)
        );
        // The system line does not count as a speaker, so the search goes on through the branch to
        // n3.
        Assert.Equal("joss", table.FirstSpeaker(season.Node("n1")));
    }
}
