/*
 * Checks the stored call log and the cards that chats build from it. `Launch` plays three messages
 * first, because an entry remembers the last message of the caller's thread, here n2, and its card
 * is placed after it. The tests write through `LogCall` and read back the raw store, the loaded
 * entries or the cards.
 */
namespace Zelvo.Tests;

public class CallLogTests
{
    private const string SeedFile = "resources/Apps/calls_seed.json";

    [Fact]
    public void Story_calls_go_before_the_seed_outlive_a_restart_and_make_cards_but_bonus_calls_make_none()
    {
        using var phone = Launch("""{ "calls": [{ "who": "lulu" }], "captions_fallback": {} }""");

        phone.UI.LogCall(new("n9", "bex"), answered: true, 65.9f, inChat: true);
        phone.UI.LogCall(new("extra", "bex"), answered: false, 3, inChat: false);
        phone.UI.LogCall(new("n9", "bex"), answered: false, 3, inChat: true);
        phone.Relaunch();

        // New entries go to the front, so this tail holds the second call, the first and then the
        // seed. The third call stands before it and shows only in the cards. The 65.9 seconds of
        // the first are cut to 1:05.
        Assert.EndsWith(
            """
            {"who":"bex","kind":"missed","time":"23:14","day":11,"video":false,"thread":"","after":"n2","ep":"ep00","v":2,"chat":false,"bonus":"extra"},{"who":"bex","kind":"in","time":"23:14","day":11,"video":false,"thread":"dm_bex","after":"n2","ep":"ep00","v":2,"chat":true,"dur":"1:05"},{"who":"lulu"}],"captions_fallback":{}}
            """,
            Store.GetString(CallLog.Key)
        );
        Assert.Equal(
            [("n2", Loc.F("ui.callx.card_audio", "1:05")), ("n2", Loc.T("ui.callx.card_missed"))],
            phone.UI.CallCards("dm_bex").Select(card => (card.Anchor, card.Item.Text))
        );
        Assert.Empty(CallLog.Cards("another season", "dm_bex"));
        phone.UI.OpenThread("dm_bex");
        phone.Frames();
        Assert.True(phone.Shows(Loc.T("ui.callx.card_missed")));
    }

    [Fact]
    public void A_broken_log_and_a_broken_seed_count_as_empty()
    {
        using var phone = Launch("{ not json");
        Prefs.SetString(CallLog.Key, "[1,");
        Assert.Empty(CallLog.Load());

        phone.UI.LogCall(new("n9", null), answered: false, 0, inChat: true);

        // The new entry replaces the unreadable log, and a caller of null is stored as "unknown".
        Assert.Equal("unknown", Assert.Single(CallLog.Load()).Who);
    }

    [Fact]
    public void Call_lengths_are_cut_short_where_clip_times_are_rounded() =>
        Assert.Equal(("1:15", "1:16"), (PhoneUI.Clock(75.9f), PhoneUI.Clock(75.9)));

    private static Phone Launch(string seed)
    {
        var story = new TestStory()
            .Msg("dm_bex", "bex", "One")
            .Msg("dm_bex", "bex", "Two")
            .Msg("grp", "bex", "Three");
        var phone = new Phone(story).WithContent(SeedFile, seed).LaunchInGame("chats");
        phone.Until(() => phone.UI.E.Transcript.Count == 3);
        return phone;
    }
}
