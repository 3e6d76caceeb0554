/*
 * Walks through the first run, from the name page through the room and the intro to the lock
 * screen, and through later visits to the name page and the room. OnNamePage starts a phone that
 * has not been set up, while the other tests launch into the game and open the page they need. The
 * room's opening is checked by the frame clock and by the count of haptic pulses, so the length of
 * each wait there is part of the test. Player and Host.Current are static and are set before the
 * page that reads them is used.
 */
namespace Zelvo.Tests;

public sealed class OnboardingTests
{
    /// <summary>
    /// The stored name may end in a blank, so that typing can go on after it; reading trims it.
    /// Digits, signs and characters outside the basic plane are dropped, e with a combining accent
    /// becomes one letter, and the name is cut at 16. If nothing is left, it reads as null.
    /// </summary>
    [Theory]
    [InlineData("  Mary   Ann  ", "Mary Ann ", "Mary Ann")]
    [InlineData("R2-d2😀𝐀 é\u0301김", "Rd é김", "Rd é김")]
    [InlineData("Abcdefghijklmnopqrst", "Abcdefghijklmnop", "Abcdefghijklmnop")]
    [InlineData("83", "", null)]
    public void A_name_keeps_only_letters_and_single_blanks(string typed, string stored, string? read)
    {
        using var phone = new Phone();
        Player.Name = typed;
        Assert.Equal((stored, read), (Store.GetString("zv.name"), Player.Name));
    }

    [Fact]
    public void The_first_run_leads_from_the_name_through_room_and_intro_to_the_lock_screen()
    {
        using var phone = OnNamePage();
        phone.Tap("NameField");
        phone.Type("R1iley!");
        phone.Tap("G1");
        Assert.True(phone.Shows("Riley · Viewer 83"));
        phone.Tap("Continue");

        phone.Until(() => !phone.UI.Room.RoomAnimating);
        Assert.True(phone.Shows("7 of 8"));
        // CAM 01 to 04 are the hotel's lobby, kitchen, ballroom and corridor: no person's camera may take one.
        Assert.DoesNotContain(Enumerable.Range(1, 4), cam => phone.Shows($"CAM {cam:00}"));
        Assert.True(
            phone.Shows("CAM 13") && phone.Shows("CAM 83"),
            "Lulu's room camera and the player's own"
        );
        phone.Tap("Tile_me/Bg");
        phone.Tap("Tile_bex/Bg");
        phone.Wait(0.4);
        phone.Tap("Message");
        phone.Back();
        phone.Wait(0.4);
        // Back from the conversation returns to the room and not to the name page, so the first
        // run goes on where it was left.
        Assert.Equal("room", phone.Screen);
        phone.Tap("Continue");

        // The intro has five cards. The swipe and the tap lead to card 3, the swipe from the edge
        // goes back to card 2, and the four taps below pass cards 2 to 5, the last one leaving for
        // the lock screen.
        phone.Drag(UiDriver.At(300, 400), UiDriver.At(100, 400));
        phone.Tap(UiDriver.At(200, 400));
        Assert.True(phone.Shows("CAM 01   03:12:44:00"));
        phone.Drag(UiDriver.At(4, 400), UiDriver.At(350, 400));
        phone.Wait(0.5);
        Assert.True(phone.Shows("CAM 03"), "A swipe from the edge steps back once.");
        for (var card = 2; card <= 5; card++)
            phone.Tap(UiDriver.At(200, 400));

        Assert.Equal(("lock", true), (phone.Screen, phone.UI.InGame));
        Assert.Equal((1, 1), (Store.GetInt("zv.onboarded"), Store.GetInt("zv.intro_seen")));
        // The stray digit and sign typed above are gone from the name, and the button G1 is stored
        // as 2.
        Assert.Equal(("Riley", 2), (Player.Name, Player.Gender));
    }

    [Fact]
    public void The_room_can_be_skipped_only_after_its_opening_and_then_goes_on_at_once()
    {
        using var phone = OnNamePage();
        phone.Tap("Skip");
        var room = phone.UI.Room;

        // Too early to skip: neither the tap nor Continue may have any effect at this point.
        phone.Wait(1.35);
        phone.Tap(UiDriver.At(200, 720));
        room.Continue();
        Assert.Equal((true, "room"), (room.RoomAnimating, phone.Screen));

        // At about 1.5 after the start the same tap is accepted.
        phone.Wait(0.15);
        var haptics = Native.HapticCount;
        phone.Tap(UiDriver.At(200, 720));
        // Longer than the rest of the opening would have taken, so a cue still waiting after the
        // skip would raise the count by more than the one pulse of the skip itself.
        phone.Wait(6);
        Assert.Equal((false, haptics + 1), (room.RoomAnimating, Native.HapticCount));

        phone.Tap("Continue");
        phone.Tap("Skip");
        // The name page was skipped too, so no name is stored.
        Assert.Equal(("lock", null), (phone.Screen, Player.Name));
    }

    [Fact]
    public void Each_cue_of_the_room_comes_once_and_on_time()
    {
        using var phone = new Phone(WithTheGuests()).LaunchInGame();
        phone.UI.ReplayRoom("settings");
        var (heard, count) = (new List<double>(), Native.HapticCount);

        while (phone.UI.Room.RoomAnimating)
        {
            phone.Frames();
            // Adds one time for each new pulse, so two pulses within one frame are both recorded.
            for (; count < Native.HapticCount; count++)
                heard.Add(FrameClock.Since(phone.UI.Room.RoomT0));
        }

        // Eleven pulses: one at 0.6, seven from 1.7 to 4.4 in steps of 0.45, two together at 5.8
        // and one at 6.2. The tolerance of 0.03 allows for the length of a frame.
        double[] due = [0.6, .. Enumerable.Range(0, 7).Select(i => 1.7 + 0.45 * i), 5.8, 5.8, 6.2];
        Assert.Equal(due, heard, (a, b) => Math.Abs(a - b) < 0.03);
    }

    [Fact]
    public void Leaving_a_replayed_room_early_stops_its_hum()
    {
        using var phone = new Phone(WithTheGuests()).LaunchInGame();
        phone.UI.ReplayRoom("settings");
        phone.Wait(2);
        Assert.True(Humming());

        phone.Back();
        Assert.Equal(("phone", false, false), (phone.Screen, Humming(), phone.UI.Room.RoomAnimating));

        // Searches the whole scene and not just the room's page, so a sound that outlives the page
        // is found as well.
        static bool Humming() =>
            Scene
                .Root.Subtree()
                .SelectMany(widget => widget.Components)
                .Any(part => part is SoundSource { IsPlaying: true, Clip.Name: "whir" });
    }

    [Fact]
    public void The_still_room_shows_where_the_guests_stand_and_leads_back()
    {
        using var phone = new Phone(WithTheGuests()).LaunchInGame("chats");
        phone.UI.E.SetFlag("left_bex");
        phone.UI.E.SetFlag($"found_{StoryFacts.Missing}");

        Apps.Open("room");
        phone.Frames();
        Assert.True(phone.Shows("7 of 8") && phone.Shows("Bex: left") && !phone.Shows("not found"));
        // Continue belongs to the first run; opened as an app, the room offers only the way back.
        Assert.False(phone.Has("Continue"));
        phone.Tap("Back");
        Assert.Equal("chats", phone.Screen);
    }

    [Fact]
    public void An_edit_keeps_the_photo_at_once_and_the_name_only_when_confirmed()
    {
        using var phone = new Phone(WithTheGuests()).LaunchInGame();
        Player.Name = "Riley";
        Host.Current = new HeadlessHost { Picture = Path.Combine(Media.MediaDir, "app_icon.png") };
        phone.UI.OpenNamePage(ScreenId.Settings);

        // A desktop has no camera: the one button opens a dialog that says what it is for.
        Assert.False(phone.Shows(Loc.T("ui.name.camera")));
        phone.Tap("Lib");
        Assert.Equal(Loc.T("ui.photo.dialog_title"), ((HeadlessHost)Host.Current).DialogTitle);
        // The picture comes from the headless host, which stands in for the system's dialog. The
        // button Remove appears only once the cropped photo is in place.
        phone.Until(() => phone.Screen == ScreenId.Crop);
        phone.UI.Crop.CropConfirm();
        phone.Until(() => phone.Has("Remove"));
        phone.Tap("NameField");
        phone.Type("x");
        phone.Tap("Back");
        // Back drops the typed x but not the photo, which was kept as soon as the crop was
        // confirmed.
        Assert.Equal(("settings", "Riley", true), (phone.Screen, Player.Name, Player.HasPhoto));

        phone.UI.OpenNamePage(ScreenId.Settings);
        phone.Tap("Remove");
        // Removing needs no confirmation either: the file is gone right after the tap.
        Assert.False(File.Exists(Player.PhotoPath) || phone.Has("Remove"));
    }

    [Fact]
    public void When_no_file_dialog_can_open_the_player_is_told_why_and_can_try_again()
    {
        using var phone = new Phone(WithTheGuests()).LaunchInGame();
        var host = new HeadlessHost { NoDialog = "File dialog driver unsupported" };
        Host.Current = host;
        phone.UI.OpenNamePage(ScreenId.Settings);

        phone.Tap("Lib");
        phone.Until(() => phone.Shows("No file picker"));
        Assert.True(phone.Shows("Install zenity or a desktop portal, then try again."));

        (host.NoDialog, host.Picture) = (null, Path.Combine(Media.MediaDir, "app_icon.png"));
        // The same host object was changed in place, so the second try finds a dialog that works
        // without the page being opened again.
        phone.TapText("Try again");
        phone.Until(() => phone.Screen == ScreenId.Crop);
    }

    /// <summary>The test story with all eight guests, whom the room then seats in place of its group's members.</summary>
    private static TestStory WithTheGuests() =>
        new TestStory().With(
            $$"""{ "cast": [{{string.Join(
                ", ",
                StoryFacts.RoomOrder.Skip(3).Select(id => $$"""{ "id": "{{id}}", "name_key": "{{char.ToUpperInvariant(id[0]) + id[1..]}}" }""")
            )}}] }"""
        );

    private static Phone OnNamePage()
    {
        var phone = new Phone(WithTheGuests());
        // The tests compare English texts, so the language is fixed before the launch. Launch,
        // unlike LaunchInGame, leaves the first-run pages to be gone through.
        Prefs.SetString(Loc.Key, "en");
        NextStart.SkipSplashOnce = true;
        return phone.Launch();
    }
}
