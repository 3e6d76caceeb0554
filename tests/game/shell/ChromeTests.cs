/*
 * Checks what surrounds the pages of the simulated phone: banners, toasts, confirmations, badges,
 * the status bar, overlays and the ways back. Each test launches a phone of its own, in many cases
 * on a small story built in place, drives it by touch or by direct UI calls, and compares the
 * screen name and the widgets that result. Simulated time passes through calls such as Wait,
 * Frames and Until, so checks on things that move, fade or arrive late come after one of them.
 */
namespace Zelvo.Tests;

public sealed class ChromeTests
{
    /// <summary>
    /// No movement is a tap and opens the thread. Moving up 20 is too short and leaves the banner
    /// in place, while 30 up or 100 sideways sends it off without leaving the home screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "thread", false)]
    [InlineData(0, 20, "phone", true)]
    [InlineData(0, 30, "phone", false)]
    [InlineData(100, 0, "phone", false)]
    public void A_banner_opens_on_a_tap_and_goes_on_a_swipe(float right, float up, string screen, bool stays)
    {
        using var phone = new Phone(new TestStory().Msg("dm_bex", "bex", "Psst")).LaunchInGame();
        phone.Until(() => phone.Has("Banner"));
        phone.Wait(0.5);
        Assert.True(phone.Has("App_messages/Badge"));

        // Y grows downwards, so the upward distance is subtracted: 30 up ends at 140.
        phone.Drag(UiDriver.At(150, 170), UiDriver.At(150 + right, 170 - up));
        phone.Wait(0.3);

        Assert.Equal((screen, stays), (phone.Screen, phone.Has("Banner")));
        // The banner that survived the short swipe must still leave by itself within three
        // seconds.
        phone.Until(() => !phone.Has("Banner"), limitSeconds: 3);
    }

    [Fact]
    public void The_step_strip_leads_to_its_thread_and_is_gone_there()
    {
        // Nothing in this story sets flag x, so the gate holds and its step stays on show.
        var story = new TestStory().Node(
            """{ "type": "gate", "when": "flag x", "step": "Talk to Bex", "go": "thread:dm_bex" }"""
        );
        using var phone = new Phone(story).LaunchInGame();
        Assert.True(phone.Shows("Talk to Bex"));

        phone.Tap("Step/Bg");

        Assert.True(phone.UI.Viewing("dm_bex"));
        Assert.False(phone.Has("Step"));
    }

    [Fact]
    public void The_files_app_is_marked_until_its_files_have_been_shown()
    {
        var story = new TestStory()
            .With("""{ "artefacts": [{ "id": "memo", "kind": "doc" }] }""")
            .Node("""{ "type": "unlock", "thread": "viewer", "artefact": "memo" }""");
        using var phone = new Phone(story).LaunchInGame();
        phone.Until(() => phone.Has("App_files/Dot"));

        phone.Tap("App_files/Tile");
        // The flag in the game's state is checked along with the screen, because the dot has to
        // stay away once the page is left again.
        Assert.Equal(("files", true), (phone.Screen, phone.UI.E.S.Has("open_files")));
        phone.Tap("Page_files/Content/AppBar/Back");

        Assert.Equal(("phone", false), (phone.Screen, phone.Has("App_files/Dot")));
    }

    [Fact]
    public void A_second_toast_restarts_the_time_and_a_long_one_stays_on_screen()
    {
        using var phone = new Phone(new()).LaunchInGame();
        phone.UI.Toast("Short");
        phone.Wait(2);

        phone.UI.Toast(new string('w', 200));

        Assert.Equal(361, phone.Find("Toast").Width);
        // Until returns the seconds it waited. The full 2.4 must pass from the second toast on;
        // had the first toast's two seconds counted, less would be left.
        Assert.Equal(2.4, phone.Until(() => !phone.Has("Toast")), 0.05);
    }

    [Fact]
    public void Only_a_plain_confirmation_can_be_dismissed()
    {
        using var phone = new Phone(new()).LaunchInGame();
        var answers = new List<string>();
        var outside = UiDriver.At(20, 700);

        phone.UI.ConfirmOr(
            "Which?",
            "",
            "Load",
            "Keep",
            () => answers.Add("load"),
            () => answers.Add("keep")
        );
        // A question between two real answers ignores a tap outside. Keep can be tapped next
        // because the dialog is still open.
        phone.Tap(outside);
        phone.TapText("Keep");
        phone.UI.Confirm("Sure?", "", "Remove", Kit.Rec, () => answers.Add("remove"));
        Assert.True(phone.Shows("Cancel"));
        // The plain confirmation closes on the same tap without running its action, which is why
        // the list below holds nothing but "keep".
        phone.Tap(outside);

        Assert.Equal(["keep"], answers);
        Assert.False(phone.Has("Confirm"));
    }

    // Each page's own back button, or without one the edge swipe, is the truth that the key must follow.
    [Theory]
    [InlineData("thread", "chats")]
    [InlineData("settings from the phone", "phone")]
    [InlineData("lock", "lock")]
    [InlineData("video from a chat", "thread:dm_bex")]
    [InlineData("file from a chat", "thread:dm_bex")]
    [InlineData("game from a chat", "thread:dm_bex")]
    [InlineData("puzzle from a chat", "thread:dm_bex")]
    [InlineData("settings from the game home", "home")]
    [InlineData("about from the game home", "home")]
    [InlineData("language from settings", "settings")]
    [InlineData("game home", "phone")]
    public void The_back_key_goes_where_the_page_itself_goes_back(string from, string to)
    {
        // The ids here are the ones Open asks for; each artefact leads to a different kind of
        // page: a clip, a file, a game and a puzzle.
        var story = new TestStory()
            .Msg("dm_bex", "bex", "Look")
            .With(
                """
                { "artefacts": [
                    { "id": "film", "kind": "clip", "media": "film" },
                    { "id": "note", "kind": "still", "title": "A note" },
                    { "id": "box", "kind": "card", "game": "vault" },
                    { "id": "frames", "kind": "stills", "puzzle": "pz" } ],
                  "puzzles": [{ "id": "pz", "artefact": "frames", "frames": [{ "verdict": "ok" }] }] }
                """
            );
        using var phone = new Phone(story).WithClip("film").LaunchInGame("thread:dm_bex");

        Open();
        // The path is built while the page is still open, since the screen's name changes as soon
        // as the key has gone back.
        var back = $"Page_{phone.Screen}/Back";
        var hasBack = phone.Has(back);
        phone.Back();
        Assert.Equal(to, Where());

        // A page without a back button has just the key to test. Otherwise the key has already
        // left the page, so it is opened afresh before its button is tapped.
        if (!hasBack)
            return;
        Open();
        phone.Tap(back);
        Assert.Equal(to, Where());

        void Open()
        {
            // Both rounds begin in this thread, so a page opened from a chat has the same place to
            // return to each time.
            phone.UI.OpenThread("dm_bex");
            Action open = from switch
            {
                "video from a chat" => () => phone.UI.OpenArtefact("film", fromChat: true),
                "file from a chat" => () => phone.UI.OpenArtefact("note", fromChat: true),
                "game from a chat" => () => phone.UI.OpenArtefact("box", fromChat: true),
                "puzzle from a chat" => () => phone.UI.OpenArtefact("frames", fromChat: true),
                "settings from the phone" => () => phone.UI.OpenSettings("phone"),
                "settings from the game home" => () => Home(() => phone.UI.OpenSettings("home")),
                "about from the game home" => () => Home(() => phone.UI.OpenAbout("home")),
                "language from settings" => () =>
                {
                    phone.UI.OpenSettings("phone");
                    phone.UI.OpenLanguage();
                },
                "game home" => () => Home(() => { }),
                _ => () => phone.UI.Show(from),
            };
            open();
            phone.Frames();
        }

        void Home(Action then)
        {
            phone.UI.GoHome();
            then();
        }

        // Other screens are told apart by name alone, but a thread also needs its id to prove that
        // the right chat came back.
        string Where() => phone.Screen == ScreenId.Thread ? $"thread:{phone.UI.Thread}" : phone.Screen;
    }

    [Theory]
    [InlineData("ChapterCover")]
    [InlineData("Cover")]
    [InlineData("CallScene")]
    public void The_status_bar_lies_over_a_ringing_call_and_the_covers_in_light_text(string layer)
    {
        var story =
            layer == "CallScene"
                ? CallPhone.BexCalls().Choice("call", "Accept", "Decline").Msg("call", "bex", "Well?")
                : new TestStory();
        using var phone = new Phone(story, light: true).LaunchInGame("chats");
        // The light theme gives dark text on an ordinary page. Checking this first gives meaning
        // to the later check that the colour has changed.
        Assert.Equal(ThemeLook.DarkText, Clock());

        Action show = layer switch
        {
            "ChapterCover" => () => phone.UI.ShowChapterCover(2, animate: false),
            "Cover" => () => phone.UI.ShowCover(animate: false),
            _ => phone.UntilRinging,
        };
        show();

        // A higher index is drawn later, so the bar has to come after the layer to lie over it.
        Assert.True(phone.Find("StatusBar").Index > phone.Find(layer).Index);
        Assert.NotEqual(ThemeLook.DarkText, Clock());
        // Hiding the cover must also hand the dark text back, not just remove the layer.
        if (layer == "ChapterCover")
        {
            phone.UI.HideChapterCover();
            Assert.Equal(ThemeLook.DarkText, Clock());
        }

        Color Clock() => phone.Find("StatusBar/Clock").Get<Label>()!.Color;
    }

    /// <summary>
    /// The swipe must start no further in than 24 and go far enough: 150 from x 24 goes back, the
    /// same from 25 does not, nor does 100 from x 10.
    /// </summary>
    [Theory]
    [InlineData(24, 150, "phone")]
    [InlineData(25, 150, "about")]
    [InlineData(10, 100, "about")]
    public void A_swipe_from_the_edge_goes_back(float x, float distance, string screen)
    {
        using var phone = new Phone(new()).LaunchInGame();
        phone.Tap("App_about/Tile");
        // Held from before the swipe, so its position can be read even when another screen has
        // taken over. It must rest at 0 whether the swipe went through or not.
        var page = phone.Find("Page_about");

        phone.Drag(UiDriver.At(x, 400), UiDriver.At(x + distance, 400), seconds: 1);
        phone.Wait(0.4);

        Assert.Equal((screen, 0, false), (phone.Screen, page.X, phone.Has("SwipeShade")));
    }

    [Fact]
    public void The_viewer_app_leaves_the_game_and_loses_its_badge()
    {
        using var phone = new Phone(new()).LaunchInGame();
        Assert.True(phone.Has("App_viewer/Dot"));
        phone.Wait(5);

        phone.Tap("App_viewer/Tile");
        phone.Wait(20);
        // Play time is written out before the statistic is read. The five seconds in the game
        // count and the twenty on the game home do not, hence 5 rather than 25.
        phone.UI.FlushPlay();
        Assert.Equal(("home", "chats"), (phone.Screen, phone.UI.GameEntry));
        Assert.Equal(5, Stats.PlaySeconds, 0.2);

        phone.UI.OpenPhoneHome();
        Assert.False(phone.Has("App_viewer/Dot"));
    }

    /// <summary>
    /// The second value tells whether the back key closes the overlay. The false row is the
    /// two-answer question, which has to stay open until one of its answers is chosen.
    /// </summary>
    [Theory]
    [InlineData("ChoiceSheet", true)]
    [InlineData("CastSheet", true)]
    [InlineData("Confirm", true)]
    [InlineData("Confirm", false)]
    [InlineData("Service", true)]
    [InlineData("App_some", true)]
    public void The_page_under_an_overlay_answers_neither_edge_swipe_nor_back_key(string overlay, bool closes)
    {
        using var phone = new Phone(new TestStory().Choice("viewer", "Yes", "No")).LaunchInGame("thread:grp");
        phone.Until(() => phone.UI.SheetPending);
        Action open = overlay switch
        {
            "ChoiceSheet" => () => phone.UI.TryOpenPendingSheet("viewer"),
            "CastSheet" => phone.UI.CastSheet.Open,
            "Service" => phone.UI.Service.Open,
            "Confirm" when closes => () => phone.UI.Confirm("Sure?", "", "Yes", Kit.Rec, () => Assert.Fail()),
            "Confirm" => () =>
                phone.UI.ConfirmOr("Which?", "", "This", "That", () => Assert.Fail(), () => Assert.Fail()),
            _ => () => AppsUI.Show(AppsUI.Page("some", Kit.Canvas)),
        };
        open();
        phone.Wait(0.6);

        // Starting at 10 and travelling 190 would be a full edge swipe on a bare page. The
        // position is read with the finger still down, because after release a page returns to 0
        // and would hide that it had moved.
        phone.Press(UiDriver.At(10, 150));
        phone.MoveTo(UiDriver.At(200, 150));
        Assert.Equal(0, phone.Find("Page_thread").X);
        phone.Back();
        phone.Release();
        phone.Wait(0.6);

        Assert.Equal(("thread", !closes), (phone.Screen, phone.Has(overlay)));
    }

    [Fact]
    public void A_badge_is_gone_once_its_app_has_been_closed_again()
    {
        var story = new TestStory()
            .With(
                """{ "artefacts": [{ "id": "box", "kind": "folder", "items": ["tape"] }, { "id": "tape", "kind": "clip" }] }"""
            )
            .Node("""{ "type": "unlock", "thread": "viewer", "artefact": "box" }""");
        using var phone = new Phone(story).LaunchInGame();
        // Unlocking the folder that holds the clip is what puts the badge on the gallery.
        phone.Until(() => phone.Has("App_gallery/Badge"));
        phone.UI.HideBanner();

        phone.Tap("App_gallery/Tile");
        phone.Back();
        phone.Frames();

        Assert.False(phone.Has("App_gallery/Badge"));
    }

    /// <summary>
    /// The lock screen's card starts at the quoted title, having dropped the parts before it; the
    /// banner and the chat row keep the message from its beginning.
    /// </summary>
    [Theory]
    [InlineData("lock", "Card_viewer/Body", "“Goodbye” · ")]
    [InlineData("phone", "Banner/Body", "ZV · SHOW")]
    [InlineData("chats", "Row_viewer/Preview", "ZV · SHOW")]
    public void A_preview_fills_placeholders_and_only_a_card_lifts_out_the_header(
        string screen,
        string label,
        string start
    )
    {
        var story = new TestStory()
            .With("""{ "placeholders": {"stars": {"var": "rating", "format": "stars"}} }""")
            .Msg("viewer", "viewer", "ZV · SHOW · NELL · D11 · “Goodbye” · {stars}");
        using var phone = new Phone(story).LaunchInGame(screen);

        phone.NextLine();
        phone.Wait(0.5);

        var preview = phone.Find(label).Get<Label>()?.Text;
        Assert.StartsWith(start, preview);
        Assert.DoesNotContain("{", preview);
    }

    [Fact]
    public void A_toast_beside_a_row_of_one_screen_leaves_with_it_and_any_other_stays_its_time()
    {
        using var phone = new Phone(new TestStory()).LaunchInGame("chats");

        // Tied to a widget of the chats screen, this toast must vanish with that screen. The
        // second one has no such tie and outlives the change.
        phone.UI.Toast("Beside the rows", levelWith: phone.Find("Rows"));
        phone.UI.Show(ScreenId.Files);
        phone.Frames();
        Assert.False(phone.Shows("Beside the rows"));

        phone.UI.Toast("Anywhere");
        phone.UI.Show(ScreenId.Chats);
        phone.Frames();
        Assert.True(phone.Shows("Anywhere"));
    }

    /// <summary>
    /// White space around the stamp is trimmed, and without a stamp the build reads "dev".
    /// </summary>
    [Theory]
    [InlineData(" 1a2b3c4\n", "1a2b3c4")]
    [InlineData(null, "dev")]
    public void The_about_page_and_settings_show_the_version_and_the_build_it_was_made_as(
        string? stamp,
        string build
    )
    {
        using var phone = new Phone(new()).WithContent("resources/build_stamp.txt", stamp).LaunchInGame();
        var line = $"Version {Host.Version} · {build}";

        phone.UI.OpenAbout("phone");
        phone.Frames();
        Assert.Equal(line, phone.Find("Page_about/Ver").Get<Label>()?.Text);

        phone.UI.OpenSettings("phone");
        phone.Frames();
        // Settings adds more text after the shared line, so just its beginning is compared.
        Assert.StartsWith(line + " · PANEL", phone.Find("Page_settings/Ver").Get<Label>()?.Text);
    }
}
