/*
 * Checks the page that plays a recording, using the booth clip: when it counts as watched, when it
 * may be sent, and what is said if it cannot play. A test that needs a playable clip calls
 * WithClip before launching; without that call the media is missing and the page shows its error
 * instead. Outcomes are read from the story flags watched_conf and shared_conf and from the
 * screen.
 */
namespace Zelvo.Tests;

public sealed class VideoPageTests : IDisposable
{
    private const string BoothMedia = $"test_{StoryFacts.BoothMarker}";

    private readonly Phone _phone = new(
        new TestStory()
            .With(
                $$"""
                { "artefacts": [{ "id": "booth", "kind": "clip", "media": "{{BoothMedia}}", "dur": "0:29",
                    "captions": [{ "t0": 0.2, "t1": 0.6, "who": "producer", "text": "Go on." }] }] }
                """
            )
            .Node("""{ "id": "quiet", "type": "gate", "when": "flag go" }""")
            .Node("""{ "id": "ask", "type": "gate", "when": "flag shared_conf" }""")
    );

    private ClipPlayer Clip => _phone.UI.Video.Clip;

    public void Dispose() => _phone.Dispose();

    /// <summary>
    /// Leaving just after 0.8 seconds must not count, and just after 0.86 must. Opened from
    /// "sheet", the same 0.86 does not count, and Back leads to the files.
    /// </summary>
    [Theory]
    [InlineData(0.8, "thread:dm_bex", false, "thread")]
    [InlineData(0.86, "thread:dm_bex", true, "thread")]
    [InlineData(0.86, "sheet", false, "files")]
    public void Most_of_the_booth_clip_counts_as_watched_unless_a_choice_showed_it(
        double seconds,
        string returnTo,
        bool watched,
        string screen
    )
    {
        _phone.WithClip(BoothMedia);
        OpenBooth(returnTo);
        _phone.Until(() => Clip.Time > seconds);

        _phone.Tap("Page_video/Content/Back");

        Assert.Equal((watched, screen), (_phone.UI.E.S.Has("watched_conf"), _phone.Screen));
    }

    [Fact]
    public void The_back_key_also_stops_the_clip_and_counts_it()
    {
        _phone.WithClip(BoothMedia);
        OpenBooth("files");
        // The caption is on screen from 0.2 to 0.6 seconds, so it has to be awaited before the
        // later mark.
        _phone.Until(() => _phone.Shows("Go on."));
        _phone.Until(() => Clip.Time > 0.86);

        _phone.Back();

        Assert.Equal(
            ("files", false, true),
            (_phone.Screen, _phone.UI.MediaBusy, _phone.UI.E.S.Has("watched_conf"))
        );
    }

    [Fact]
    public void A_booth_clip_that_cannot_play_can_still_be_sent_when_the_story_waits_for_it_and_only_once()
    {
        // At "ask" the gate waits for shared_conf, which is what makes the page offer to send the
        // clip.
        OpenBooth("files", at: "ask");
        // With the length that its card shows, though the file cannot tell it.
        Assert.True(_phone.Shows(Loc.T("ui.video_error")) && _phone.Shows("0:00 / 0:29"));

        _phone.Tap("EndRow/Again");
        _phone.Tap("EndRow/Send");
        Assert.True(_phone.UI.Viewing("grp") && _phone.UI.E.Eval("flag watched_conf AND flag shared_conf"));

        // The flag is set by now, so opening the clip again must not offer to send it.
        _phone.UI.OpenVideo(_phone.UI.Ep.Artefacts["booth"]);
        Assert.False(_phone.Has("EndRow/Send"));
    }

    // Where the story asks later who sees the recording, sending it from its page would answer for the player.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_booth_clip_is_not_sent_from_its_page_when_the_story_does_not_wait_for_it(bool plays)
    {
        if (plays)
            _phone.WithClip(BoothMedia);
        _phone.LaunchInGame();
        _phone.UI.OpenVideo(_phone.UI.Ep.Artefacts["booth"], "thread:grp");
        // The flag comes both from a clip that plays far enough and from one that cannot play, so
        // waiting for it suits both rows.
        _phone.Until(() => _phone.UI.E.S.Has("watched_conf"));
        _phone.Frames();

        Assert.True(_phone.Has("EndRow/Again"));
        Assert.False(_phone.Has("EndRow/Send"));
        Assert.False(_phone.UI.E.S.Has("shared_conf"));
    }

    [Theory]
    [InlineData("en", false, "sudo apt install ffmpeg")]
    [InlineData("en", true, "unpack the whole download again")]
    [InlineData("de", false, "sudo apt install ffmpeg")]
    [InlineData("de", true, "Entpacke den ganzen Download neu")]
    public void A_clip_that_cannot_play_for_want_of_a_program_says_which_and_how_this_system_gets_it(
        string language,
        bool carried,
        string remedy
    )
    {
        _phone.LaunchInGame();
        Loc.Set(language);

        foreach (
            var words in new[]
            {
                ClipTrouble.Words(["ffprobe"], carried),
                ClipTrouble.AtStart(["ffprobe"], carried),
            }
        )
        {
            Assert.Contains("ffprobe", words);
            Assert.Contains(remedy, words);
            // A program carried with the download is got back by unpacking it again, so only the
            // other case may speak of apt.
            Assert.Equal(!carried, words!.Contains("apt install"));
            Assert.DoesNotContain("[", words);
        }
        Assert.Null(ClipTrouble.AtStart([], carried));
    }

    [Fact]
    public void A_tall_clip_is_narrowed_to_fit_and_times_drop_their_fractions()
    {
        // A height of 546 at 9:16 gives a width of 546 × 9 / 16 = 307.125, within the 361
        // available. Below, 61.9 and 125.6 seconds are cut to 61 and 125; rounding would read 1:02
        // and 2:06.
        Assert.Equal(new VideoLayout(307.125f, 546, 43), VideoLayout.Fit(9f / 16, 361, 760));
        Assert.Equal("1:01 / 2:05", VideoFrame.TimeLine(61.9, 125.6));
    }

    private void OpenBooth(string returnTo, string? at = null)
    {
        var ui = (at is null ? _phone.LaunchInGame() : _phone.LaunchInGame().At(at)).UI;
        ui.OpenVideo(ui.Ep.Artefacts["booth"], returnTo);
    }
}
