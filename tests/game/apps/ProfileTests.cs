/*
 * Checks the player's profile: its texts, the nine photo slots of PlayerGallery, the wiping of
 * photos, and the crop and zoom screens. Pictures are generated, saved to scratch files and handed
 * over by path, either straight to a store or through a headless host that plays the photo picker.
 * Picking ends some frames after the tap, so those tests wait for a visible result before going
 * on. Several expected numbers come from the geometry of a 345-unit crop viewport.
 */
namespace Zelvo.Tests;

public sealed class ProfileTests
{
    private static Phone Start(TestStory? story = null) => new Phone(story ?? new()).LaunchInGame();

    /// <summary>
    /// Replaces the host, so later picks return this path until the next call. Null plays a pick
    /// that ended with no picture.
    /// </summary>
    private static void Offer(string? picture) => Host.Current = new HeadlessHost { Picture = picture };

    [Theory]
    [InlineData("en", "Watching since 29 December 2026")]
    [InlineData("de", "Schaut zu seit 29. Dezember 2026")]
    [InlineData("ja", "2026年12月29日から視聴中")]
    public void The_first_day_reads_in_the_language_s_own_form(string lang, string expected)
    {
        using var phone = Start();
        // The date is stored before the profile opens, because the page builds its text from it
        // then.
        Prefs.SetString(SupportId.FirstSeenKey, "2026-12-29");
        Loc.Set(lang);
        phone.UI.OpenApp("profile");

        Assert.True(phone.Shows(expected), string.Join(" | ", phone.Texts()));
    }

    [Fact]
    public void A_slot_takes_only_a_whole_picture_and_keeps_its_old_one_otherwise()
    {
        using var phone = Start();
        var picture = AppsPhone.Picture(200, 100);
        var good = phone.Save("good.png", picture);
        Assert.True(PlayerGallery.Set(0, good));

        var changes = 0;
        // The handler is added after the successful Set, so the count covers only the refused
        // attempts and must stay 0.
        PlayerGallery.OnChanged += () => changes++;
        (int, string?)[] refused =
        [
            (9, good),
            (-1, good),
            (0, null),
            (0, phone.Scratch("missing.png")),
            (0, phone.Save("text.jpg", "not a picture"u8.ToArray())),
            (0, phone.Save("cut.png", picture[..(picture.Length / 2)])),
        ];
        Assert.All(refused, attempt => Assert.False(PlayerGallery.Set(attempt.Item1, attempt.Item2)));
        // A directory with the name of slot 1's file makes the write fail although the picture is
        // good. Set must then return false and raise no change.
        Directory.CreateDirectory(Path.Combine(Folders.Data, "zv_gal_1.jpg"));
        Assert.False(PlayerGallery.Set(1, good));

        Assert.Equal(0, changes);
        Assert.Equal(200, PlayerGallery.Get(0)?.Width);
    }

    [Fact]
    public void Photos_are_added_replaced_and_removed_and_outlast_a_relaunch()
    {
        using var phone = Start();
        phone.UI.OpenApp("profile");
        Offer(null);
        phone.Tap("Gal0/Back");
        phone.Frames(2);
        Assert.False(phone.Has("Toast"));
        Offer(phone.Save("text.jpg", "not a picture"u8.ToArray()));
        phone.Tap("Gal0/Back");
        // An unreadable picture is reported in a dialog and not a toast. It has to be dismissed
        // before the slots can be used again.
        phone.Until(() => phone.Shows(Loc.T("ui.photo.unreadable")));
        Assert.False(phone.Has("Toast"));
        phone.TapText(Loc.T("ui.save.ok"));
        Assert.Equal("0 / 9", phone.TextOf("GalCount"));

        Offer(phone.Save("first.png", AppsPhone.Picture(20, 10)));
        // Takes the first, a middle and the last slot, waiting for each picture to arrive before
        // the next tap.
        foreach (var slot in (int[])[0, 4, 8])
        {
            phone.Tap($"Gal{slot}/Back");
            phone.Until(() => PlayerGallery.Has(slot));
        }
        phone.Relaunch().UI.OpenApp("profile");
        Assert.Equal("3 / 9", phone.TextOf("GalCount"));

        Offer(phone.Save("second.png", AppsPhone.Picture(30, 10)));
        phone.Tap("Gal4/Back");
        phone.Tap("GalleryViewer/Replace/Bg");
        // Width 30 identifies the second picture, since the first was 20 wide.
        phone.Until(() => phone.Find("GalleryViewer/Img").Get<Image>()!.Sprite?.Width == 30);
        phone.Back();
        Assert.False(phone.Has("GalleryViewer"));
        Assert.Equal("profile", phone.Screen);

        // A tap on a filled slot opens the viewer, so removal needs a long press and then a
        // confirmation.
        phone.Hold(phone.Middle("Gal4"), 0.7);
        phone.Tap("Confirm/Yes");
        Assert.Equal("2 / 9", phone.TextOf("GalCount"));
    }

    [Fact]
    public void A_wipe_leaves_none_of_the_players_photos_on_disk_or_in_memory()
    {
        using var phone = Start();
        var picture = phone.Save("mine.png", AppsPhone.Picture());
        Player.SetPhoto(picture);
        PlayerGallery.Set(3, picture);
        ThemeStore.SetPhoto("wall", picture);
        ThemeStore.SetPhoto("chatbg", picture);
        // Reads the four photos anew at each call, so the check after the wipe does not see old
        // references.
        static Sprite?[] Photos() =>
            [Player.Photo, PlayerGallery.Get(3), ThemeStore.Photo("wall"), ThemeStore.Photo("chatbg")];
        Assert.All(Photos(), Assert.NotNull);

        CloudSave.WipeLocal();
        phone.Frames(2);

        Assert.Empty(Directory.GetFiles(Folders.Data, "*.jpg"));
        Assert.All(Photos(), Assert.Null);
    }

    [Fact]
    public void The_profile_tells_the_time_played_the_stances_taken_and_the_current_support_id()
    {
        using var phone = Start(
            new TestStory()
                .Node(
                    """{ "type": "choice", "thread": "grp", "options": [{ "id": "a", "text": "Why?", "stance": "suspect" }] }"""
                )
                .Text("stance.suspect", "PRESS")
                .Text("stance.trust", "TRUST")
        );
        // The second choice names a node the story does not have, so it adds no stance and the
        // count stays at 1 PRESS.
        phone.UI.E.S.Choices.AddRange([new("n1", "a", 0), new("gone", "a", 0)]);
        // 14399 seconds are 3 h 59 min 59 s, and the seconds are dropped rather than rounded up to
        // 4 h.
        Stats.AddPlay(14399);

        phone.UI.OpenProfile();

        Assert.Equal(StoryFacts.Designation, phone.TextOf("Card/N"));
        Assert.Equal("3 h 59 min", phone.TextOf("Stat3/V"));
        Assert.True(phone.Shows("1 PRESS") && phone.Shows("0 TRUST"));

        Prefs.SetString(SupportId.Key, "ZV-AAAA-BBBB");
        phone.UI.OpenProfile();
        Assert.Equal("ZV-AAAA-BBBB", phone.TextOf("Card/Id"));
    }

    [Theory]
    [InlineData(-300, 255, 0)]
    [InlineData(300, 0, 255)]
    public void Cropping_at_an_edge_gives_exactly_the_square_at_that_end(
        float drag,
        int redAtMiddle,
        int blueAtMiddle
    )
    {
        using var phone = Start();
        (string Path, Texture? Square) result = default;
        // The callback decodes the file at once, because the cropped file is gone after the
        // hand-over, as checked below.
        phone.UI.OpenCrop(
            phone.Save("tall.png", AppsPhone.Picture(1080, 1920)),
            path => result = (path, Texture.Decode(File.ReadAllBytes(path)))
        );

        phone.Drag("Viewport", new(40, drag));
        Assert.Equal(0, phone.Find("Viewport/Img").X);
        // The photo fills the 345-wide viewport and is 345 × 1920 / 1080 = 613.3 high. The
        // overhang is 268.3, half of it at each end, so a drag of 300 stops at 134.2. There is no
        // overhang sideways, so X stays 0.
        Assert.Equal(Math.Sign(drag) * 134.2, phone.Find("Viewport/Img").Y, tolerance: 0.05);
        phone.Tap("Use/Bg");

        Assert.Equal("name", phone.Screen);
        Assert.False(File.Exists(result.Path));
        Assert.Equal(new(768), result.Square?.Size);
        // Pixels come row by row, 768 to a row, so this keeps the middle column, and index 384 in
        // it is the middle of the square.
        var column = result.Square!.ReadPixels().Where((_, i) => i % 768 == 384).ToList();
        Assert.Equal(redAtMiddle, column[384].R, tolerance: 4f);
        Assert.Equal(blueAtMiddle, column[384].B, tolerance: 4f);
        // The square holds 960 of the photo's rows in one colour and 120 in the other.
        Assert.Equal(
            768 * 960 / 1080f,
            column.Count(pixel => pixel.R > 127 == redAtMiddle > 127),
            tolerance: 1.5f
        );
    }

    [Fact]
    public void Cropping_zooms_to_six_times_and_hands_nothing_over_when_cancelled_or_given_no_picture()
    {
        using var phone = Start();
        // Fails the test if a picture is handed over, which neither the unreadable file nor the
        // cancelled crop may do.
        static void Done(string path) => Assert.Fail($"Handed {path}");

        phone.UI.OpenCrop(phone.Save("text.jpg", "not a picture"u8.ToArray()), Done);
        Assert.Equal("phone", phone.Screen);

        phone.UI.OpenCrop(phone.Save("wide.png", AppsPhone.Picture(200, 100)), Done);
        // A thousand notches go far past both limits: the height stops at 6 × 345 = 2070 going in
        // and at 345 going out.
        foreach (var (notches, height) in new[] { (1000, 6 * 345), (-1000, 345) })
        {
            phone.Wheel(phone.Middle("Viewport"), notches);
            Assert.Equal(height, phone.Find("Viewport/Img").Height, tolerance: 0.01f);
        }
        phone.Tap("Page_crop/Cancel");
        Assert.Equal("name", phone.Screen);
    }

    // The part of the picture under the pointer is the part that grows.
    [Theory]
    [InlineData("GalleryViewer/Img")]
    [InlineData("Viewport/Img")]
    public void The_wheel_zooms_a_photo_about_the_pointer(string picture)
    {
        using var phone = Start();
        var photo = phone.Save("photo.png", AppsPhone.Picture(200, 100));
        if (picture.StartsWith("Gallery", StringComparison.Ordinal))
        {
            Assert.True(PlayerGallery.Set(0, photo));
            phone.UI.OpenApp("profile");
            phone.Tap("Gal0/Back");
        }
        else
        {
            phone.UI.OpenCrop(photo, _ => { });
        }
        phone.Frames();

        var image = phone.Find(picture);
        // The pointer is placed off centre, since a zoom about the centre would look the same
        // there. The offset is scaled to match screen coordinates.
        var pointer = image.ScreenRect.Center + new Vector2(50, -30) * Display.Scale;
        // Both values are taken before the wheel turns. Share reads the image's rectangle again at
        // each call, so the later calls give the place after zooming.
        var (under, width) = (Share(), image.ScreenRect.Width);
        phone.Wheel(pointer, 8);

        Assert.InRange(image.ScreenRect.Width / width, 1.3f, 2f);
        Assert.Equal(under.X, Share().X, tolerance: 0.002f);
        Assert.Equal(under.Y, Share().Y, tolerance: 0.002f);

        // Where the pointer lies across the picture, from 0 to 1 each way.
        Vector2 Share() => (pointer - image.ScreenRect.Min) / image.ScreenRect.Size;
    }
}
