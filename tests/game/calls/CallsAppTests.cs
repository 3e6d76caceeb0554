/*
 * Exercises the calls app, where old calls are replayed from a seeded list and the missing guest
 * can be rung. `OpenApp` installs the seed and one sound file, then opens the list. Each call
 * screen lies on top of that list, so `TopId` returning to "calls" is the sign that a call has
 * closed.
 */
namespace Zelvo.Tests;

public class CallsAppTests
{
    /// <summary>
    /// Rows are named by caller and time, as in `Row_bex1`. Only "tape" gets a sound file, so the
    /// row of joss points to a recording that is not there.
    /// </summary>
    private const string Seed = """
        { "calls": [
            { "who": "bex", "time": "1", "play": "tape", "captions": "tape" },
            { "who": "joss", "time": "2", "play": "lost" },
            { "who": "unknown", "time": "3", "kind": "missed" } ],
          "captions_fallback": { "tape": [
            { "speaker": "Ann (phone)", "start": 0, "text": "First" },
            { "speaker": "bex", "start": 0.6, "text": "Second" },
            { "speaker": "bex", "start": 1.2, "text": "Third" } ] } }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recording_plays_with_captions_and_bars_that_only_muting_stills(bool muted)
    {
        using var phone = OpenApp();
        phone.Tap("Row_bex1/Bg");
        if (muted)
            phone.Tap("Mute");
        phone.Until(() => phone.Shows("First"));
        Assert.Contains("ANN", phone.Texts());

        phone.Until(() => phone.Shows("Third"));

        // Two captions stay on screen, so the third, at 1.2 seconds, pushes out the first.
        Assert.True(phone.Shows("00:01") && phone.Shows("Second") && !phone.Shows("First"));
        Assert.Equal(muted, phone.Find("Wave").Children.All(bar => bar.Height == 6));
        // From 1.2 seconds, 0.8 more bring the tape to two seconds; the screen stays another 0.9
        // before it closes.
        phone.HappensAfter(0.8 + 0.9, () => AppsUI.TopId == "calls");
        Assert.Equal(["call_start", "call_end"], phone.CallEvents());
    }

    [Fact]
    public void A_call_to_the_missing_guest_rings_out()
    {
        using var phone = OpenApp();
        CallsApp.StartCall(StoryFacts.Missing);
        Assert.True(phone.Shows(Loc.T("ui.callx.calling")));

        // Five seconds of ringing, half a second until the notice, then four more until the list
        // is back.
        phone.ShowsAfter(5, "--:--");
        phone.ShowsAfter(0.5, Loc.T("apps.call.unavailable"));
        phone.HappensAfter(4, () => AppsUI.TopId == "calls");
    }

    [Fact]
    public void Leaving_a_ring_out_stops_it_and_a_missing_recording_is_twelve_silent_seconds()
    {
        using var phone = OpenApp();
        CallsApp.StartCall(StoryFacts.Missing);
        Assert.True(phone.UI.MediaBusy);
        phone.Back();
        // Leaving early logs no `call_end`.
        Assert.Equal(["call_start"], phone.CallEvents());

        phone.Tap("Row_joss2/Bg");

        // Without sound the media player stays idle, yet the call screen still runs for its twelve
        // seconds.
        Assert.False(phone.UI.MediaBusy);
        phone.HappensAfter(12, () => AppsUI.TopId == "calls");
    }

    [Fact]
    public void A_row_explains_what_it_cannot_open()
    {
        using var phone = OpenApp();

        phone.Tap("Row_unknown3/Bg");
        Assert.True(phone.Shows(Loc.T("apps.call.no_recording")));
        phone.Tap("Row_unknown3/Info");
        Assert.True(phone.Shows(Loc.T("apps.call.hidden_info")));
        phone.Tap("Row_bex1/Info");
        Assert.Equal("npc", AppsUI.TopId);
    }

    [Fact]
    public void A_story_call_silences_the_app()
    {
        using var phone = OpenApp(new TestStory().Msg("call", "bex", "Hi"));
        CallsApp.StartCall(StoryFacts.Missing);

        phone.UntilRinging();
        // The app gets two frames to notice the story's call and take its own call down; otherwise
        // that screen would still be on top.
        phone.Frames(2);

        Assert.Equal("calls", AppsUI.TopId);
    }

    private static Phone OpenApp(TestStory? story = null)
    {
        var phone = new Phone(story ?? new())
            .WithContent("resources/Apps/calls_seed.json", Seed)
            .WithMedium("tape.wav")
            .LaunchInGame();
        Apps.Open("calls");
        return phone;
    }
}
