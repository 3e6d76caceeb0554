/*
 * Checks how artefacts open, lock, describe missing media and play, through the real game on a
 * small story. Start builds the phone that the tests share in shape but not in state: three media
 * files are shipped, "lost" has none, and "pz" locks two entries until a test solves it. Tests
 * then open artefacts through the UI controller or by taps and read the screen name, the widgets
 * found by path and the story state. The unlocking order in Start matters, since the loose files
 * are listed from the newest.
 */
namespace Zelvo.Tests;

public sealed class ArtefactTests
{
    /// <summary>
    /// The media are given before the launch, which lays them over the shipped content, while
    /// Unlock writes to the running story's state and so has to follow it.
    /// </summary>
    private static Phone Start(string entry = "files") => new Phone(
            new TestStory()
                .With(
                    """
                    { "artefacts": [
                        { "id": "folder", "kind": "folder", "items": ["clip", "locked", "stills"] },
                        { "id": "clip", "kind": "clip", "media": "film" },
                        { "id": "locked", "kind": "clip", "media": "film", "locked_by": "pz", "locked_key": "locked.text",
                          "captions": [ { "who": "bex", "text": "hello" } ] },
                        { "id": "stills", "kind": "stills", "media": "film", "locked_by": "pz" },
                        { "id": "lost", "kind": "clip", "media": "lost", "dur": "0:12", "caption_key": "lost.caption",
                          "captions": [ { "who": "bex", "text": "hello" }, { "who": "system", "text": "hello" } ] },
                        { "id": "photo", "kind": "still", "media": "photo", "caption_key": "lost.caption" },
                        { "id": "copy", "kind": "still", "media": "photo" },
                        { "id": "riddle", "kind": "puzzle", "puzzle": "pz" },
                        { "id": "drive", "kind": "card", "name": "DRIVE · 3 BROKEN", "opens": "inside" },
                        { "id": "calm", "kind": "card", "name": "3 broken", "opens": "inside" },
                        { "id": "inside", "kind": "still", "title": "Inside" },
                        { "id": "tape", "kind": "audio", "media": "tape",
                          "captions": [ { "t0": 0, "t1": 190, "text": "hello" }, { "t0": 70, "t1": 80, "text": "later" } ] } ] }
                    """
                )
                .Text("locked.text", "Solve the corridor first.")
                .Text("lost.caption", "What was lost")
                .Text("hello", "Hello?")
                .Text("later", "Still there?")
        ).WithMedia("film.mp4", "photo.png", "tape.wav").LaunchInGame(entry).Unlock("folder", "photo", "copy", "riddle", "drive", "tape");

    /// <summary>
    /// The second value is the screen reached by a plain opening, the third the one reached from a
    /// chat. A plain opening of "locked" or "lost" lands in files, but from a chat both get a page
    /// that can explain itself. An unknown id leaves the thread where it was.
    /// </summary>
    [Theory]
    [InlineData("clip", "video", "video")]
    [InlineData("locked", "files", "artefact")]
    [InlineData("stills", "artefact", "artefact")]
    [InlineData("folder", "artefact", "artefact")]
    [InlineData("photo", "artefact", "artefact")]
    [InlineData("lost", "files", "artefact")]
    [InlineData("unheard of", "thread", "thread")]
    public void An_artefact_opens_by_its_kind_its_lock_and_where_it_is_asked_for(
        string id,
        string general,
        string fromChat
    )
    {
        using var phone = Start("thread:grp");

        phone.UI.OpenArtefact(id);
        Assert.Equal(general, phone.Screen);
        // Only "locked" has a text for its lock. "stills" waits on the same puzzle without one, so
        // it shows its page and no toast.
        Assert.Equal(
            id == "locked",
            phone.FindAll("Toast/T") is [var toast] && toast.Get<Label>()!.Text == "Solve the corridor first."
        );
        // Being refused still counts as seen: "locked" raises its flag though it did not play,
        // while "lost", whose medium is absent, does not.
        Assert.Equal(id is not ("lost" or "unheard of"), phone.UI.E.S.Has($"seen_{id}"));

        // Back to the thread, so that the second opening does not start from where the first one
        // ended.
        phone.UI.OpenThread("grp");
        phone.UI.OpenArtefact(id, fromChat: true);
        Assert.Equal(fromChat, phone.Screen);
    }

    [Fact]
    public void A_locked_clip_opened_from_a_chat_says_how_to_unlock_it_and_not_what_is_said_in_it()
    {
        using var phone = Start("thread:grp");

        phone.UI.OpenArtefact("locked", fromChat: true);

        Assert.Equal((true, false), (phone.Shows("Solve the corridor first."), phone.Shows("Hello?")));
    }

    [Fact]
    public void Each_opening_decides_the_way_back()
    {
        using var phone = Start("thread:dm_bex");
        // With the puzzle solved, "stills" plays its film below instead of showing the page it has
        // while locked.
        phone.UI.E.Solve("pz");

        phone.UI.OpenArtefact("photo", fromChat: true);
        phone.Tap("Page_artefact/Back");
        Assert.True(phone.UI.Viewing("dm_bex"));

        phone.UI.OpenArtefact("stills", fromChat: true);
        Assert.Equal("video", phone.Screen);
        phone.Back();

        // The opening before this one came from a chat. This one did not, so closing the video
        // must lead to files and not to the thread.
        phone.UI.OpenArtefact("locked");
        phone.UI.CloseVideo();
        Assert.Equal("files", phone.Screen);
    }

    [Fact]
    public void Loose_files_are_the_newest_of_each_medium_that_nothing_else_holds()
    {
        using var phone = Start().Unlock("clip", "not in the season");
        IEnumerable<string> Loose() => phone.UI.Ep.Loose(phone.UI.E.S).Select(artefact => artefact.Id);

        // "photo" gives way to "copy", unlocked later with the same medium; "clip" is held by the
        // folder; the id that the season lacks is passed over. Solving the puzzle then takes the
        // riddle off the list.
        Assert.Equal(["tape", "drive", "riddle", "copy"], Loose());
        phone.UI.E.Solve("pz");
        Assert.Equal(["tape", "drive", "copy"], Loose());
    }

    [Fact]
    public void A_compiled_episode_names_its_files_but_cannot_point_outside_the_media()
    {
        using var phone = Start();
        // Unreadable JSON must neither throw nor keep the next registration from working.
        PhoneUI.RegisterCompiledMedia("{ not json");
        PhoneUI.RegisterCompiledMedia(
            """
            { "media": {
                "picture": { "status": "present", "file": "data/zv/media/photo.png" },
                "moving": { "status": "present", "file": "film.mp4" },
                "planned": { "status": "planned", "file": "film.mp4" },
                "escape": { "status": "present", "file": "../media/film.mp4" } } }
            """
        );

        // Each pair is whether the medium is present and whether it has a video path. The picture
        // is present but no video. "planned" and "escape" both name the film that exists, so only
        // the status and the "../" can be what rules them out.
        Assert.Equal(
            [(true, false), (true, true), (false, false), (false, false)],
            ((string[])["picture", "moving", "planned", "escape"]).Select(media =>
                (
                    PhoneUI.MediaPresent(new() { Id = "a", Media = media }),
                    PhoneUI.VideoPath(media) is not null
                )
            )
        );
    }

    [Fact]
    public void Missing_media_is_described_and_a_still_is_shown_clean()
    {
        using var phone = Start().Unlock("lost");
        PhoneUI.RegisterCompiledMedia("""{ "media": { "lost": { "shows": "A yellow coat" } } }""");

        phone.UI.OpenArtefact("lost");
        Assert.True(phone.Has("Box/Static"));
        Assert.Equal("VIDEO  ·  0:12", phone.TextOf("Box/Kind"));
        Assert.All(
            [Loc.T("ui.media.making"), "What was lost", "A yellow coat"],
            text => Assert.True(phone.Shows(text))
        );
        // The caption by "bex" gets her name in front, the one by "system" stays bare.
        Assert.Equal(
            ["BEX  Hello?", "Hello?"],
            phone.FindAll("Captions/C").Select(row => row.Get<Label>()!.PlainText)
        );

        phone.UI.OpenArtefact("photo");
        Assert.True(phone.Has("Box/Poster"));
        Assert.All(
            ["Box/Static", "Box/Kind", "Box/Play", "Captions/C"],
            part => Assert.False(phone.Has(part))
        );
        // "photo" has the same caption key as "lost", so the caption is held back here, not absent
        // from the data.
        Assert.False(phone.Shows("What was lost"));
    }

    /// <summary>
    /// A beginning of 1 to 23 characters before the colon passes for a speaker and keeps the name
    /// out. At 24, or with nothing before the colon, "BEX" is added.
    /// </summary>
    [Theory]
    [InlineData("N: one", false)]
    [InlineData("12345678901234567890123: one", false)]
    [InlineData("123456789012345678901234: one", true)]
    [InlineData(": one", true)]
    public void A_caption_gets_its_speaker_unless_it_begins_with_one(string line, bool named) =>
        Assert.Equal(named, ArtefactPage.Attributed("Bex", line).Contains("BEX"));

    [Fact]
    public void A_folder_shows_the_damage_that_its_name_announces_and_opens_its_one_file()
    {
        using var phone = Start().Unlock("calm");
        Assert.False(phone.UI.E.Unlocked("inside"));
        phone.UI.OpenArtefact("calm");
        // The name "3 broken" does not count as an announcement of damage, whereas "DRIVE · 3
        // BROKEN" below brings three redacted bars.
        Assert.False(phone.Has("BrokenH"));
        // Opening the folder is what unlocks the file it points to.
        Assert.True(phone.UI.E.Unlocked("inside"));

        phone.UI.OpenArtefact("drive");
        Assert.Equal([90, 127, 94], phone.FindAll("Redact").Select(bar => bar.Width));
        phone.Tap("B1/Bg");
        Assert.True(phone.Shows(Loc.T("ui.broken_file")));

        phone.Tap("Card/Black");
        Assert.Equal("Inside", phone.TextOf("AppBar/Title"));
        Assert.False(phone.Has("Folder"));
    }

    [Fact]
    public void A_folder_that_plays_no_one_file_lists_all_of_its_files_and_each_opens_or_says_why_not()
    {
        using var phone = Start();

        phone.UI.OpenArtefact("folder", fromChat: true);

        // The puzzle is unsolved, yet the locked files are listed too, in the order of the
        // folder's items.
        Assert.Equal(
            ["File_clip", "File_locked", "File_stills"],
            phone.Find("Folder").Children.Select(row => row.Name).Where(name => name.StartsWith("File_"))
        );
        phone.Tap("File_locked/Bg");
        Assert.True(phone.Shows("Solve the corridor first."));
        phone.Tap("File_clip/Bg");
        Assert.Equal("video", phone.Screen);
    }

    [Fact]
    public void The_files_tile_looks_damaged_from_the_first_file_until_files_is_opened()
    {
        using var phone = Start("phone");
        // Start unlocks its files by writing to the state after the launch, so home is opened
        // after that, before the tile is looked at.
        phone.UI.OpenPhoneHome();
        Assert.True(phone.Has("App_files/Tile/Broken"));

        phone.Tap("App_files/Tile");
        Assert.Equal("files", phone.Screen);
        phone.UI.OpenPhoneHome();

        Assert.False(phone.Has("App_files/Tile/Broken"));
    }

    [Fact]
    public void A_recording_plays_by_itself_with_its_captions_pauses_and_stops_with_the_page()
    {
        using var phone = Start();
        phone.UI.OpenArtefact("tape");
        Assert.False(phone.Has("Captions/C"));

        // The recording is 190 seconds long, hence 3:10. Nothing has tapped play, so reaching 1:15
        // within 76 seconds shows that it began by itself.
        phone.Until(() => phone.Shows("1:15 / 3:10"), limitSeconds: 76);
        // The track starts at 0.035 and spans 0.93 of the width: 75 of 190 seconds puts the
        // playhead at about 0.402.
        Assert.Equal(0.035 + 0.93 * 75 / 190, phone.Find("Playhead").AnchorMin.X, tolerance: 0.001);
        // At 75 seconds both captions are running, 0 to 190 and 70 to 80, and the one that began
        // later is shown.
        Assert.Equal("Still there?", phone.TextOf("Heard"));

        phone.Tap("Play/Bg");
        phone.Wait(2);
        // Two seconds have passed, but the paused clock stands still. One second after the next
        // tap it reads 1:16, so playing resumes from the same place.
        Assert.True(phone.Shows("1:15 / 3:10") && phone.Shows("PLAY"));
        phone.Tap("Play/Bg");
        phone.Wait(1);
        Assert.True(phone.Shows("1:16 / 3:10") && phone.UI.MediaBusy);

        // Opening another artefact has to silence the tape and clear its caption, just as going
        // back does at the end.
        phone.UI.OpenArtefact("drive");
        Assert.False(phone.UI.MediaBusy || phone.Shows("Still there?"));

        phone.UI.OpenArtefact("tape");
        phone.Until(() => phone.UI.MediaBusy);
        phone.Back();
        Assert.False(phone.UI.MediaBusy);
    }
}
