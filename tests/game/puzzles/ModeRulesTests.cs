/*
 * Checks the arithmetic behind the puzzle modes without launching a phone. The tests call a rule
 * directly, or build its object from numbers or a scrap of JSON that Parse turns into a
 * dictionary, and compare the result with values that can be worked out by hand.
 */
namespace Zelvo.Tests;

public sealed class ModeRulesTests
{
    /// <summary>
    /// Clockwise is a falling angle, taken the short way round. From 90 to -40 is 130 degrees,
    /// three steps with 10 left; -170 to 170 crosses the seam and is only 20; 170 to -140 is 50 the
    /// other way.
    /// </summary>
    [Theory]
    [InlineData(90, -40, 3, 10)]
    [InlineData(-170, 170, 0, 20)]
    [InlineData(170, -140, -1, -10)]
    public void The_dial_steps_once_for_every_40_degrees_clockwise(
        float from,
        float to,
        int steps,
        float left
    )
    {
        var (wheel, stepped) = (new JogWheel(), 0);

        wheel.Grab(from);
        wheel.Turn(to, direction => (stepped += direction) < 100);

        Assert.Equal((steps, left), (stepped, wheel.JgAcc));
    }

    /// <summary>
    /// 01:00 becomes 60 + 1440 = 1500 and so sorts after 23:50, while noon itself stays at 720.
    /// Malformed or missing times give -1.
    /// </summary>
    [Theory]
    [InlineData("23:50", 1430)]
    [InlineData("01:00", 1500)]
    [InlineData("12:00", 720)]
    [InlineData("0100", -1)]
    [InlineData("1:x", -1)]
    [InlineData(null, -1)]
    public void Times_before_noon_belong_to_the_next_day(string? time, int minutes) =>
        Assert.Equal(minutes, NightSpan.Mins(time));

    /// <summary>
    /// Both ends of the window count as inside. An added clip is refused even at 3, within its
    /// window.
    /// </summary>
    [Theory]
    [InlineData("""{ "win": [2, 5] }""", 2, null)]
    [InlineData("""{ "win": [2, 5] }""", 5, null)]
    [InlineData("""{ "win": [2, 5] }""", 5.01f, "ui.pz.no_match")]
    [InlineData("""{ "win": [2, 5], "added": true }""", 3, "ui.pz.not_booth")]
    public void A_shot_matches_anywhere_in_its_window(string clip, float t, string? objection) =>
        Assert.Equal(objection, new RtClip(Parse(clip), 0).Objection(t));

    [Fact]
    public void A_tape_survives_lengths_that_cannot_be_divided_by_and_reads_its_sheet_from_the_top()
    {
        var tape = new RawTape(
            Parse("""{ "raw_len": 0, "sheet_step": -1, "sheet_n": 5, "sheet_cols": 2 }""")
        );

        Assert.Equal((20, 0.5f), (tape.Length, tape.Step));
        // Five cells in two columns need three rows, so a cell is 100 by 50. Rect counts from the
        // bottom: cell 1, top right, has y 100, and cell 4, bottom left, has y 0.
        Assert.Equal(new Rect(100, 100, 100, 50), tape.Cell(1, new(200, 150)));
        Assert.Equal(new Rect(0, 0, 100, 50), tape.Cell(4, new(200, 150)));
    }

    [Fact]
    public void A_clue_is_found_by_an_unbroken_dwell_and_the_earlier_of_two_first()
    {
        var search = new LoupeSearch(
            Parse("""{ "clues": [{ "id": "a", "r": 50 }, { "id": "b", "r": 60 }] }""")
        );
        // Exactly 50 from the origin, where clues without a place lie: on the rim of "a" and
        // inside "b".
        var edge = new Vector2(30, 40);

        Assert.Null(search.LoupeDwell(edge, 1));
        // Leaving the picture ends the dwell, so it counts afresh from 2: 0.34 seconds are too few
        // and 0.36 enough.
        Assert.Null(search.LoupeDwell(null, 1.3));
        Assert.Null(search.LoupeDwell(edge, 2));
        Assert.Null(search.LoupeDwell(edge, 2.34));
        Assert.Equal("a", search.LoupeDwell(edge, 2.36)?.Id);

        search.Find(search.Clues[0]);
        Assert.Null(search.LoupeDwell(edge, 2.4));
        Assert.Equal("b", search.LoupeDwell(edge, 2.8)?.Id);
    }

    [Fact]
    public void A_picture_of_another_shape_is_centred_and_its_windows_count_from_the_bottom()
    {
        var fit = new PictureFit(Image: new(400, 400), Box: new(320, 200));

        // The height sets the scale, 200 / 400 = 0.5, and the 200 wide picture gets 60 on either
        // side: 100 * 0.5 + 60 = 110. The window's y is 1 - 150 / 400 = 0.625.
        Assert.Equal(new Vector2(110, 50), fit.ImgToFrame(new Vector2(100, 100)));
        Assert.Equal(new Vector2(100, 100), fit.FrameToImg(new(110, 50)));
        Assert.Equal(new Rect(0.125f, 0.625f, 0.25f, 0.25f), fit.Window(new(100, 100), 50));
    }

    private static Dictionary<string, object?> Parse(string json) =>
        (Dictionary<string, object?>)MiniJson.Parse(json)!;
}
