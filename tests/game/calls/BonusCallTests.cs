/*
 * Takes bonus calls, which come from a content file and not from the story's nodes, through
 * ringing, talking and logging. `Install` supplies the call data for all tests, and
 * `BetweenEpisodes` adds the launcher state in which the `after_ep01` calls are on offer. Calls
 * with an `after_node` ring while the story runs; the others ring in the pause after it or are
 * started from the calls app. What a call leaves behind is then read from the store, the log and
 * the number of calls waiting.
 */
namespace Zelvo.Tests;

public class BonusCallTests
{
    /// <summary>
    /// Order and types matter here. `priced` stands before `gift` but has the string "true" for
    /// `free`, which does not count, so `gift` is the first free call. The 7 among the lines of
    /// `gift` is passed over.
    /// </summary>
    private const string Calls = """
        { "during_ep00": { "calls": [
            { "id": "late", "caller": "lulu", "after_node": "n2", "free": true, "lines": [{ "who": "lulu", "text": "Late line" }] },
            { "id": "early", "caller": "joss", "after_node": "n1" } ] },
          "after_ep01": { "calls": [
            { "id": "priced", "caller": "joss", "kind": "video", "free": "true", "lines": [{ "who": "joss", "text": "Priced line" }] },
            { "id": "gift", "caller": "bex", "free": true, "learns": "secret",
              "lines": [{ "who": "bex", "text": "Opening" }, 7, { "who": "bex", "text": "Voiced" }],
              "choice": { "prompt": "Ask?", "options": [
                { "id": "ask", "text": "Tell me", "set": "asked", "reply": [{ "who": "bex", "text": "Answer" }] } ] },
              "outro": [{ "who": "you", "text": "Goodnight" }] } ] } }
        """;

    [Fact]
    public void Of_two_timed_calls_only_the_later_rings_and_the_story_waits_for_it()
    {
        var story = new TestStory()
            .Msg("grp", "joss", "One")
            .Msg("grp", "lulu", "Two")
            .WaitFor("go")
            .Msg("grp", "system", "Held");
        using var phone = Install(story).LaunchInGame("files");
        // Both messages arrive while the files app is open, so both calls have come due before
        // either could ring.
        phone.Until(() => phone.UI.E.Transcript.Count == 2);

        phone.UI.Show(ScreenId.Chats);
        phone.Wait(3);
        // Three seconds on the chat list bring no call. It comes half a second after the flag lets
        // the story past its wait, and `early` is marked as rung without ringing.
        phone.UI.E.SetFlag("go");
        phone.HappensAfter(0.5, () => phone.UI.CallUp);
        Assert.Equal(1, Store.GetInt("zv.bd.rang.early"));
        // The unanswered call holds the story back: the third message stays out until the call is
        // over.
        phone.Wait(10);
        Assert.Equal(2, phone.UI.E.Transcript.Count);

        phone.Accept();
        phone.Until(() => phone.Shows("Late line"));
        phone.UntilCallIsOver();
        Assert.Equal(1, phone.UI.CallsWaiting);
        phone.Until(() => phone.UI.E.Transcript.Count == 3);

        Apps.Open("calls");
        Assert.True(phone.Has("Bonus_early") && !phone.Has("Bonus_late"));
    }

    [Fact]
    public void A_window_rings_its_first_free_call_after_four_quiet_seconds_and_again_only_after_a_restart()
    {
        using var phone = BetweenEpisodes();
        phone.Wait(3);
        // Time spent in another app does not count as quiet, and the three seconds before it are
        // lost too: after Back the full four run again.
        Apps.Open("news");
        phone.Wait(10);
        phone.Back();

        phone.HappensAfter(4, () => phone.UI.CallUp);
        phone.Decline();
        phone.Wait(20);

        Assert.False(phone.UI.CallUp);
        Assert.True(CallLog.Load()[0] is { Bonus: "gift", Missed: true });
        Assert.Equal(2, phone.UI.CallsWaiting);

        // A reset with 2 leaves the declined call silent; only the one with 1 lets it ring again,
        // after another four seconds.
        phone.UI.ResetCallRings(2);
        phone.Wait(10);
        Assert.False(phone.UI.CallUp);
        phone.UI.ResetCallRings(1);
        phone.HappensAfter(4, () => phone.UI.CallUp);
    }

    [Fact]
    public void A_call_heard_to_its_end_raises_the_flag_of_the_reply_and_replays_from_the_log_without_a_new_entry()
    {
        using var phone = BetweenEpisodes().WithMedium("voice/gift_02.wav");
        phone.Accept();
        phone.Until(() => phone.Shows("Voiced"));
        // The sound file sets this wait, as `gift_02` belongs to the line "Voiced".
        phone.ShowsAfter(2.35, "Ask?");
        phone.Tap("O_ask/Bg");
        phone.ShowsAfter(1.2, "Answer");
        phone.ShowsAfter(1.6, "Goodnight");
        phone.UntilCallIsOver();

        Assert.True(phone.UI.E.S.Has("asked"));
        Assert.Equal("secret", Store.GetString("zv.bc.learns.gift"));
        Assert.Equal(["bonus_call_start", "bonus_call_choice", "bonus_call_end"], phone.CallEvents());

        // The log is compared as raw text, so a replay that added or changed an entry would show,
        // even though it is hung up on halfway.
        var log = Store.GetString(CallLog.Key);
        Apps.Open("calls");
        phone.Tap("Row_bex23:14/Bg");
        phone.Until(() => phone.Has("O_ask"));
        phone.HangUp();
        Assert.Equal(log, Store.GetString(CallLog.Key));
    }

    [Fact]
    public void A_priced_call_costs_nothing_and_is_done_even_when_hung_up_on()
    {
        using var phone = BetweenEpisodes();
        var charges = Wallet.Charges;
        Apps.Open("calls");

        phone.Tap("Bonus_priced/Bg");
        phone.ShowsAfter(1.6 + 1.4 + 1.1, "Priced line");
        phone.HangUp();

        // Of the two waiting calls only `gift` is left, and the log has this one as taken, not
        // missed.
        Assert.Equal((charges, 1), (Wallet.Charges, phone.UI.CallsWaiting));
        Assert.True(CallLog.Load()[0] is { Bonus: "priced", Kind: "in" });
        Assert.Equal(["bonus_call_start", "bonus_call_hangup", "bonus_call_end"], phone.CallEvents());
    }

    /// <summary>
    /// German has its own file. French has none and falls back to the common one, whose first call
    /// is `late`. The Spanish file is broken and gives no calls at all, without falling back.
    /// </summary>
    [Theory]
    [InlineData("de", "translated")]
    [InlineData("fr", "late")]
    [InlineData("es", null)]
    public void The_file_follows_the_language_and_a_broken_one_has_no_calls(string lang, string? firstCall)
    {
        using var phone = Install(new())
            .WithContent(
                "zv/content/bonus_calls.de.json",
                """{ "note": 1, "w": { "calls": [{ "id": "translated" }] } }"""
            )
            .WithContent("zv/content/bonus_calls.es.json", "{ broken")
            .LaunchInGame();

        // The language changes after launch, so the data must follow the current language and not
        // the one at start.
        Loc.Lang = lang;

        Assert.Equal(firstCall, phone.UI.Bonus.BonusData is [var window, ..] ? window.Calls[0].Id : null);
    }

    private static Phone Install(TestStory story) =>
        new Phone(story).WithContent("zv/content/bonus_calls.json", Calls);

    /// <summary>On the launcher, waiting for the second episode with its cover put away.</summary>
    private static Phone BetweenEpisodes()
    {
        var phone = Install(new TestStory().Node("""{ "type": "chapter", "next_ep": "ep02" }"""))
            .LaunchInGame();
        phone.UI.Story.Stop();
        return phone;
    }
}
