/*
 * Checks what an unattended capture run reports about the screen and what makes it end with a
 * failing exit status. Most tests get a phone from Capturing, stage one fault on screen, in the
 * main loop or in the story, step frames, and then read phone.Logged or Host.ExitStatus. The
 * season-wide test needs no capture run: it launches a plain phone in the game and puts the texts
 * it would show through RawIds.
 */
namespace Zelvo.Tests;

// The shipped season passes every capture run, so what must fail one is staged here.
public sealed class UnattendedTests
{
    [Fact]
    public void A_key_in_place_of_a_text_is_reported_once_and_a_caption_is_not()
    {
        // The caption stands in square brackets just as the text of a missing key does, so the
        // single warning expected below proves two things: the caption is let through, and the
        // lost key is not reported again on later frames.
        using var phone = Capturing("coldpre");
        Ui.Label(phone.UI.OverlayRoot, "Caption", "[knocking]", "row_meta");
        Ui.Label(phone.UI.OverlayRoot, "Lost", Loc.T("ui.no.such_key"), "row_meta");

        phone.Wait(2);

        var warning = Assert.Single(phone.Logged, line => line.Text.Contains("text missing"));
        Assert.Equal(LogKind.Warning, warning.Kind);
        Assert.Contains("[ui.no.such_key]", warning.Text);
    }

    [Fact]
    public void A_code_name_in_place_of_a_title_or_an_id_in_any_text_is_reported_and_a_sentence_is_not()
    {
        using var phone = Capturing(
            "coldpre",
            """{ "artefacts": [{ "id": "e01_booth", "kind": "clip", "name": "BOOTH_B_D11_2352" }] }"""
        );
        // The same code name is accepted inside a sentence but reported when it is the whole
        // label, while the id e01_booth is reported even among other words. Hence two findings
        // from three labels.
        Ui.Label(phone.UI.OverlayRoot, "Said", "It was filed as BOOTH_B_D11_2352, then lost", "row_meta");
        Ui.Label(phone.UI.OverlayRoot, "Card", "BOOTH_B_D11_2352", "row_title");
        Ui.Label(phone.UI.OverlayRoot, "Row", "Open e01_booth now", "row_meta");

        phone.Wait(2);

        Assert.Equal(
            ["BOOTH_B_D11_2352 in Overlay/Card", "e01_booth in Overlay/Row"],
            phone
                .Logged.Where(line => line.Text.Contains("raw id on screen"))
                .Select(line => line.Text.Split("raw id on screen: ")[1])
                .Select(found => found.Replace(phone.UI.OverlayRoot.Path, "Overlay"))
        );
    }

    // Runs play one way through the season; every file and puzzle of it is looked at here.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void No_file_or_puzzle_of_the_season_shows_a_raw_id_on_its_cards_rows_or_headers(string language)
    {
        using var phone = new Phone();
        Prefs.SetString(Loc.Key, language);
        phone.LaunchInGame();
        var (season, items) = (phone.UI.Ep, new ChatItems(phone.UI));
        var ids = new RawIds(season);

        // A file contributes three texts: as the player's own attachment, as a card in a message,
        // and as its plain title. A puzzle contributes its heading.
        var shown = season
            .Artefacts.Values.SelectMany(file =>
                new[]
                {
                    items.For(new Entry { Kind = "you", Attach = file.Id }).Text,
                    items
                        .For(
                            new Entry
                            {
                                Kind = "msg",
                                Attach = file.Id,
                                Style = "card",
                            }
                        )
                        .Text,
                    phone.UI.PlainTitle(file),
                }
            )
            .Concat(season.Puzzles.Values.Select(puzzle => PuzzleHeading.Of(phone.UI, puzzle).Title));

        Assert.Empty(shown.Where(text => ids.In(text ?? "") is not null).Distinct());
    }

    [Fact]
    public void An_exception_anywhere_fails_the_run()
    {
        using var phone = Capturing("coldpre");
        phone.AllowsExceptions = true;

        // Posted, not thrown here, so that it surfaces inside the main loop while the frames below
        // run.
        MainThread.Post(() => throw new InvalidOperationException());
        phone.Frames(2);

        Assert.Equal(1, Host.ExitStatus);
    }

    [Fact]
    public void A_story_that_stalls_fails_the_run()
    {
        using var phone = Capturing("full");

        // The clock bound turns an unnoticed stall into a failed assertion instead of an endless
        // loop.
        while (Host.ExitStatus is null && FrameClock.Now < 1000)
            MainLoop.Step(seconds: 0.25);

        Assert.Equal(1, Host.ExitStatus);
        Assert.Contains(phone.Logged, line => line.Text.Contains("STALL: node"));
    }

    /// <summary>
    /// The story waits for something named "never", so it cannot finish by itself. The variables
    /// are set before Launch, which starts the run with them in place.
    /// </summary>
    private static Phone Capturing(string mode, string? season = null)
    {
        var story = new TestStory().WaitFor("never");
        var phone = new Phone(season is null ? story : story.With(season)).WithContent("zv/media", null);
        phone.Variables["ZV_CAP_DIR"] = phone.Scratch("shots");
        phone.Variables["ZV_CAP_MODE"] = mode;
        return phone.Launch();
    }
}
