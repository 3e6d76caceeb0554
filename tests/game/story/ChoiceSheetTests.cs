/*
 * Tests choices that rise on a sheet instead of standing as chips in a chat, above all the rating
 * app with its five stars. The phone tests build a TestStory, launch a Phone on it and drive it by
 * taps and waits. Those that rate from inside the game go through OpenRating, which needs a choice
 * to be pending before it moves to it. A sent rating ends up in the log at E.S.Choices, and the
 * checks read the option's id there.
 */
namespace Zelvo.Tests;

public sealed class ChoiceSheetTests
{
    /// <summary>
    /// The card is made from the parts of this line: D11 and 07:40 must come out as "Nell · Day 11
    /// · 7:40", and the quoted capitals as "Nell says goodbye".
    /// </summary>
    private const string ClipLine =
        "ZV VIEWER · SHOW · NELL · RAW · D11 · 07:40 “NELL SAYS GOODBYE” · Watch it.";

    /// <summary>
    /// Options get the ids a, b, c and so on by position while the star controls count from zero,
    /// so Star1 logs "b" and Star2 logs "c". The labels are written unevenly, with hollow stars and
    /// asterisks, so a star's rank can't be had by counting "★".
    /// </summary>
    private static readonly string[] Stars = ["★", "★★", "★★☆", "****", "★★★★★"];

    /// <summary>The viewer sends a clip, then asks for its rating.</summary>
    private static TestStory RatedClip =>
        new TestStory()
            .With("""{ "artefacts": [{ "id": "bye", "kind": "clip", "media": "test_bye" }] }""")
            .Node(
                $$"""{ "type": "msg", "thread": "viewer", "from": "viewer", "attach": "bye", "text": "{{ClipLine}}" }"""
            )
            .Choice("viewer", Stars);

    /// <summary>
    /// For "other" threads the listing decides: a listed one gets chips, an unlisted one the sheet.
    /// The "app" and "call" rows are listed and still expect the sheet, and the "dm" row is
    /// unlisted and still expects chips, so there the kind outweighs the listing.
    /// </summary>
    [Theory]
    [InlineData("app", true, true)]
    [InlineData("call", true, true)]
    [InlineData("dm", false, false)]
    [InlineData("other", true, false)]
    [InlineData("other", false, true)]
    public void The_thread_decides_between_chips_and_sheet(string kind, bool listed, bool sheet)
    {
        var season = new Episode
        {
            Threads =
            {
                ["t"] = new()
                {
                    Id = "t",
                    Kind = kind,
                    Listed = listed,
                },
            },
        };

        Assert.Equal(sheet, ChoiceRules.SheetChoice(season, new Node { Id = "n", Thread = "t" }));
    }

    [Fact]
    public void An_inbox_choice_rises_over_the_chats_only_and_outlasts_being_dismissed()
    {
        // The line from Bex stands behind the choice, so "Finally" can only show once the option
        // has been taken.
        var story = new TestStory()
            .With("""{ "threads": [{ "id": "inbox", "kind": "inbox", "listed": false }] }""")
            .Choice("inbox", "Bex first")
            .Msg("dm_bex", "bex", "Finally");
        using var phone = new Phone(story).LaunchInGame("files");
        phone.Wait(5);
        Assert.False(phone.UI.CsUp);

        phone.UI.Show(ScreenId.Chats);
        phone.UntilSheetIsUp();
        // This tap lands outside the options and lowers the sheet without answering, so the choice
        // must still be there to raise it again.
        phone.Tap(UiDriver.At(200, 200));
        Assert.False(phone.UI.CsUp);
        // Raised again while it is still sliding out.
        phone.UI.Show(ScreenId.Chats);
        phone.UntilSheetIsUp();
        phone.Tap("Opt_a/Bg");

        phone.Until(() => phone.Shows("Finally"));
        Assert.False(phone.Has("ChoiceSheet"));
    }

    [Theory]
    [InlineData("Rate us", 52.5f)]
    [InlineData(ClipLine, 42.5f)]
    public void Of_two_quick_stars_the_first_counts_and_the_second_never_answers_the_next_rating(
        string line,
        float firstStarX
    )
    {
        // Two ratings stand back to back, so a late tap meant for the first could fall on the
        // second.
        var story = new TestStory()
            .Msg("viewer", "viewer", line)
            .Choice("viewer", Stars)
            .Choice("viewer", Stars);
        using var phone = new Phone(story).LaunchInGame();
        OpenRating(phone);
        // Story waits are divided by the speed, so at 100 the next rating comes due almost at
        // once.
        PhoneUI.Speed = 100;
        Assert.Equal(firstStarX, phone.Find("Star0").ScreenRect.X / Display.Scale, 0.01f);

        phone.Tap("Star1");
        phone.Wait(0.27);
        phone.Tap("Star4");
        phone.Wait(2);

        // Star4 would have logged "e". Only "b" may be there, and the story must still be waiting
        // on the second rating.
        Assert.Equal(["b"], phone.UI.E.S.Choices.Select(log => log.Option));
        Assert.NotNull(phone.UI.Story.Waiting);
    }

    [Fact]
    public void The_rating_app_unlocks_its_stars_when_the_clip_has_been_watched()
    {
        using var phone = new Phone(RatedClip).WithClip("test_bye").LaunchInGame();
        OpenRating(phone);
        Assert.True(phone.Shows("Nell says goodbye") && phone.Shows("Nell · Day 11 · 7:40"));
        Assert.Equal(83.5f, phone.Find("Star0").ScreenRect.X / Display.Scale, 0.01f);

        phone.Tap("Star2");
        phone.Tap("RateApp/Send");
        // Send does nothing while the stars are locked, so no option may have been picked yet.
        Assert.Null(phone.UI.Story.Picked);
        phone.Until(() => phone.Shows(Loc.T("ui.rate.watched")));
        phone.Tap("RateApp/Close");
        phone.Wait(0.5);
        OpenRating(phone);
        // Closing and reopening must keep the unlock. A missing RateApp fails here too, as
        // Assert.False rejects null.
        Assert.False(phone.UI.Sheet.RateApp?.Locked);
        phone.Tap("Star2");
        phone.Tap("RateApp/Send");
        phone.Wait(0.5);

        Assert.Equal(["c"], phone.UI.E.S.Choices.Select(log => log.Option));
        Assert.Equal((false, false), (phone.UI.RateAppUp, phone.UI.MediaBusy));
    }

    [Fact]
    public void A_rated_clip_that_cannot_play_says_so_and_still_gives_its_captions_without_calling_it_watched()
    {
        var story = new TestStory()
            .Text("cue.bye", "NELL: Don't come looking.")
            .With(
                """{ "artefacts": [{ "id": "bye", "kind": "clip", "media": "test_bye", "dur": "0:10" }] }"""
            )
            .Node(
                $$"""{ "type": "msg", "thread": "viewer", "from": "viewer", "attach": "bye", "text": "{{ClipLine}}" }"""
            )
            .Choice("viewer", Stars);
        using var phone = new Phone(story);
        // The file exists under the clip's name but holds plain text, so it is found and then
        // fails to play. It and its cues are written before the launch.
        var damaged = Path.Combine(PackStore.Root, "media", "test_bye.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(damaged)!);
        File.WriteAllText(damaged, "not a clip");
        File.WriteAllText(
            Path.ChangeExtension(damaged, ".cues.json"),
            """[{ "t0": 1, "t1": 3, "key": "cue.bye" }]"""
        );
        phone.LaunchInGame();

        OpenRating(phone);
        phone.Until(() => phone.Shows(Loc.T("ui.video_error")));
        // Its captions run from the failure over the length that its card shows.
        Assert.EndsWith(" / 0:10", phone.Find("Video/Time").Get<Label>()!.Text);
        Assert.True(phone.Shows(Loc.T("ui.rate.unplayed")));
        // The stars unlock on the failure itself, without the text that calls the clip watched.
        Assert.False(phone.UI.Sheet.RateApp?.Locked);

        phone.Until(() => phone.Shows("Don't come looking."));
        Assert.False(phone.Shows(Loc.T("ui.rate.watched")));
        phone.Tap("Star2");
        phone.Tap("RateApp/Send");
        phone.Wait(0.5);
        Assert.Equal(["c"], phone.UI.E.S.Choices.Select(log => log.Option));
    }

    /// <summary>
    /// "NELL:" goes but the later colon in the same line stays, and "Listen:" is kept because it is
    /// not a label in capitals.
    /// </summary>
    [Theory]
    [InlineData("NELL: I'm fine: really", "I'm fine: really")]
    [InlineData("Listen: I'm fine", "Listen: I'm fine")]
    public void A_subtitle_loses_only_a_speakers_label(string line, string shown) =>
        Assert.Equal(shown, Subtitles.WithoutSpeaker(line));

    [Fact]
    public void A_rating_sent_from_the_lock_screen_takes_its_card_away_at_once()
    {
        using var phone = new Phone(RatedClip.Msg("viewer", "viewer", "Thank you"))
            .WithClip("test_bye")
            .LaunchInGame("lock");
        phone.Until(() => phone.UI.SheetPending && phone.Has("Card_viewer"));
        phone.Tap("Card_viewer/Plate");
        phone.UntilSheetIsUp();
        phone.Until(() => phone.Shows(Loc.T("ui.rate.watched")));

        phone.Tap("Star2");
        phone.Tap("RateApp/Send");
        phone.Until(() => phone.UI.E.S.Choices.Count > 0);

        // Checked as soon as the choice is logged, before the viewer's next line is awaited, with
        // the phone still on the lock screen.
        Assert.Equal(("lock", false), (phone.Screen, phone.Has("Card_viewer")));
        phone.Until(() => phone.Shows("Thank you"));
    }

    [Fact]
    public void A_rating_app_raised_from_the_lock_screen_has_the_clock_in_its_status_bar()
    {
        using var phone = new Phone(RatedClip).WithClip("test_bye").LaunchInGame("lock");
        phone.Until(() => phone.UI.SheetPending);
        // The lock screen has no clock in the status bar, so the one found later must have come
        // with the sheet.
        Assert.False(phone.Has("StatusBar/Clock"));

        phone.UI.Lock.TapLockCard("viewer");
        phone.UntilSheetIsUp();

        Assert.Equal("23:14", phone.Find("StatusBar/Clock").Get<Label>()!.Text);
    }

    /// <summary>
    /// Goes to wherever the pending choice is answered and returns once the sheet has come to rest.
    /// It also serves to reopen a rating that was closed unanswered, since that choice is still
    /// pending.
    /// </summary>
    private static void OpenRating(Phone phone)
    {
        phone.Until(() => phone.UI.SheetPending);
        phone.UI.Go(phone.UI.StepTarget);
        phone.UntilSheetIsUp();
    }
}
