/*
 * Plays all three episodes in one "full" run and checks landmarks on the way. Took asks only that
 * the shots exist, in whatever order.
 */
namespace Zelvo.Capture.Tests;

public sealed class SeasonTests : CaptureTests
{
    [Fact]
    public async Task A_first_install_plays_through_the_whole_season()
    {
        var run = await Device.Capture("full", "EPS=3", $"PHOTO={Device.Photo}");

        run.Took(
            "en_00c_language",
            "en_01b_crop",
            "en_03_room_1.0s",
            "en_03_room_5.2s",
            "en_05c_rating_picked"
        );
        run.Took(
            "en_08_files_choice_sheet",
            "en_09_premium_choice",
            "en_10_chapter_ep01",
            "en_10_chapter_ep02"
        );
        run.Logged("nell=NotFound", "second group message within 30 s: banner shown = False");
        // The dots do not cross a line break, so the ep03 node and the zero warnings must stand on
        // one line.
        Assert.Matches(@"story run: node e03_\S+ · ep ep03 .* warnings 0 ", run.Output);
    }
}
