/*
 * Checks how GalleryRoll gathers pictures and clips from artefacts, puzzle frames and cast photos,
 * and how the gallery screens show them. Start launches a phone with nothing unlocked, while
 * StartWithEverything also unlocks the artefacts, registers an alias and solves the puzzle. The
 * tests then compare the collected roll directly, or open the grid, viewer or plain gallery and
 * act by taps and swipes. Viewer indexes and counts follow the order of the roll, so a change to
 * that order moves the expected numbers.
 */
namespace Zelvo.Tests;

public sealed class GalleryTests
{
    /// <summary>
    /// The artefacts overlap on purpose: two share the booth clip, two share the aliased picture,
    /// the folder lists an item that does not exist, and one still names media with no file.
    /// </summary>
    private static Phone Start() => new Phone(
            new TestStory().With(
                """
                { "artefacts": [
                    { "id": "folder", "kind": "folder", "items": ["stills", "booth", "missing"] },
                    { "id": "stills", "kind": "stills", "puzzle": "pz", "media": "b" },
                    { "id": "booth", "kind": "clip", "name": "BOOTH_D11", "media": "booth", "poster": "a", "locked_by": "pz" },
                    { "id": "again", "kind": "clip", "media": "booth" },
                    { "id": "aliased", "kind": "still", "name": "IMG_d04", "media": "aliased", "title": "A stair" },
                    { "id": "same", "kind": "doc", "media": "aliased" },
                    { "id": "blank", "kind": "still", "media": "nowhere" },
                    { "id": "screen", "kind": "ui", "media": "a" } ],
                  "puzzles": [ { "id": "pz", "camera": "CAM 2 · DAY 7",
                    "frames": [ { "media": "a", "tc": "02:41" }, { "media": "b", "tc": "02:42" } ] } ] }
                """
            )
        ).WithMedia("a.png", "b.png", "stair.png", "booth.mp4", "gal_bex_1.png").LaunchInGame();

    private static Phone StartWithEverything()
    {
        var phone = Start()
            .Unlock("folder", "stills", "booth", "again", "aliased", "same", "blank", "screen");
        // Media "aliased" has no file of its own name, so this entry points it to stair.png.
        // Without it there would be no picture to list.
        PhoneUI.RegisterCompiledMedia(
            """{ "media": { "aliased": { "status": "present", "file": "stair.png" } } }"""
        );
        phone.UI.E.Solve("pz");
        return phone;
    }

    [Fact]
    public void The_roll_lists_each_picture_and_clip_once_and_an_aliased_picture_is_no_video()
    {
        using var phone = StartWithEverything();

        // Days come from different places: 7 from the puzzle's camera text, 11 from BOOTH_D11 and
        // 4 from IMG_d04. The roll itself is not in day order; the grid sorts later.
        Assert.Equal(
            [
                ("a", 7, false),
                ("b", 7, false),
                ("booth", 11, true),
                ("p:aliased", 4, false),
                ("bex/1", 10, false),
            ],
            GalleryRoll.Collect().Select(item => (item.Key, item.Day, item.Video))
        );
    }

    [Fact]
    public void Locked_material_stays_out_unless_a_capture_asks_for_all()
    {
        using var phone = Start();
        IEnumerable<string> Keys() => GalleryRoll.Collect().Select(item => item.Key);
        Assert.Equal(["bex/1"], Keys());

        phone.Unlock("folder", "booth");
        // The folder brings in a and b through its stills and their puzzle frames. The booth clip
        // is unlocked too, but stays out because its puzzle pz is unsolved.
        Assert.Equal(["a", "b", "bex/1"], Keys());

        phone.Variables["ZV_APPS_CAP_ALL"] = "1";
        Assert.Contains("booth", Keys());
    }

    [Fact]
    public void The_grid_runs_from_the_latest_day_filters_and_plays_clips()
    {
        using var phone = StartWithEverything();
        phone.UI.OpenApp("gallery");
        Assert.Equal(
            ["Day 11", "Day 10", "Day 7", "Day 4"],
            phone.Texts().Where(text => text.StartsWith("Day ", StringComparison.Ordinal))
        );
        // Opening the grid stores the roll's size, 5, as seen.
        Assert.Equal(5, Store.GetInt(GalleryApp.SeenKey));

        phone.Tap("Chip_videos/Bg");
        // The filter leaves the one clip to tap, while the header still counts all 5 items.
        Assert.Single(phone.FindAll("App_gallery/Hit"));
        Assert.True(phone.Shows("5 items"));
        phone.Tap("T0/Hit");
        Assert.Equal(("video", null), (phone.Screen, AppsUI.TopId));

        // With no artefacts only the cast photo of day 10 remains, and without a clip the videos
        // chip is not offered.
        phone.UI.E.S.Artefacts.Clear();
        phone.UI.OpenApp("gallery");
        Assert.False(phone.Has("Chip_videos"));
        Assert.True(phone.Shows("Day 10"));
    }

    [Fact]
    public void The_viewer_swipes_past_clips_stops_at_the_ends_and_pins()
    {
        using var phone = StartWithEverything();
        GalleryApp.OpenAt(0);
        Assert.False(phone.Has("Slot0/Photo"));

        // A swipe back at the first item stays at 1. Going forward from 2 lands on 4, since item 3
        // is the booth clip, yet the total still includes it.
        foreach (var (direction, count) in new[] { (-1, "1 / 5"), (1, "2 / 5"), (1, "4 / 5") })
        {
            phone.SwipePhoto(direction);
            Assert.Equal(count, phone.TextOf("Count"));
        }
        Assert.Equal("A stair", phone.TextOf("App_gallery_view/Title"));

        foreach (var pinned in (int[])[1, 0])
        {
            phone.Tap("Pin/Bg");
            // The default of -1 tells a pin that was never stored from one stored as 0.
            Assert.Equal(pinned, Store.GetInt("zv.pin.p:aliased", -1));
        }

        // An index far past the five items must still open the viewer on an item.
        GalleryApp.OpenAt(99);
        Assert.Equal("19:17 · Camera roll", phone.TextOf("App_gallery_view/Sub"));
    }

    [Fact]
    public void The_plain_gallery_wraps_round_its_stills_and_a_clip_returns_to_it()
    {
        using var phone = StartWithEverything();
        phone.UI.OpenAppFallback("gallery");

        phone.Tap("C1/Bg");
        Assert.Equal("DAY 11 · 02:42", phone.TextOf("Tc"));
        // From b at 02:42, Next goes round to a at 02:41 and never stops on the clip in cell C2.
        phone.Tap("Next/Bg");
        Assert.Equal("DAY 11 · 02:41", phone.TextOf("Tc"));

        phone.Tap("Page_still/Back");
        phone.Tap("C2/Bg");
        phone.UI.CloseVideo();
        Assert.Equal("gallery", phone.Screen);
    }
}
