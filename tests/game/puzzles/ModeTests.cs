/*
 * Plays the puzzle modes by hand on a simulated phone. PuzzlePhone.InMode opens a puzzle "p" with
 * a mode's data given inline and gets past its intro; the tests then tap, drag or turn the dial
 * and compare the feedback, the counters and the widgets on screen. The first test runs for the
 * names in ModeHost.Names, so a mode added there is covered at once. Steps within a test build on
 * one another, because wrong marks and attempts add up as long as the puzzle stays open.
 */
namespace Zelvo.Tests;

public sealed class ModeTests
{
    public static TheoryData<string> Modes => [.. ModeHost.Names];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_without_data_has_a_guide_and_can_be_skipped(string mode)
    {
        // The text null becomes the JSON value, so mode_data is there but holds nothing, and the
        // mode has to manage on its defaults.
        using var phone = PuzzlePhone.InMode(mode, "null");
        phone.Tap("Help/Bg");
        // A text with "[ui." in it would be a key shown in place of its words.
        Assert.DoesNotContain(
            [.. phone.Texts(), .. phone.Pz.Hints.HintTexts()],
            text => text.Contains("[ui.")
        );

        // Help has opened the guide again, so Start has to close it before the skip button can be
        // used.
        phone.Tap("Start/Bg");
        phone.Tap("SkipBtn/Bg");

        Assert.True(phone.Pz.Solved && phone.Shows("Back to the story"));
    }

    [Fact]
    public void Jog_stops_at_the_end_of_the_footage_and_turns_back_from_there()
    {
        using var phone = PuzzlePhone.InMode("jog", "{}", "no ok no");

        // 420 degrees are worth ten steps of 40, but three frames allow only two. Turning back 60
        // must then give one step at once, to the right frame 1; if the steps past the end were
        // stored up, the dial would still be at frame 2.
        phone.TurnDial(420);
        Assert.Equal(2, phone.Pz.Frame);
        phone.TurnDial(-60);
        phone.PressMark();

        Assert.True(phone.Pz.Solved);
    }

    [Fact]
    public void Filter_tags_narrow_the_log_which_the_buttons_follow_up_and_a_hidden_row_cannot_be_picked()
    {
        // Row0 names frame 9 of a puzzle with three frames, and "a" differs from "A" by its case
        // alone.
        const string data = """
            { "tags": ["A", "B", "C", "D", "a"],
              "rows": [{ "src": "A C", "frame": 9 }, { "src": "A B" }, { "src": "B" }] }
            """;
        using var phone = PuzzlePhone.InMode("filter", data, "no ok no");
        Assert.Equal(-84, phone.Find("Row0").Y);
        var gap = GapUnder("Row2");

        phone.Tap("Row0");
        phone.PressMark();
        // The frame that Row0 asks for does not exist, so the mark is judged at frame 0, which is
        // wrong.
        Assert.Equal((1, 0), (phone.Pz.Attempt.Wrong, phone.Pz.Frame));

        phone.Tap("Tag0");
        phone.Tap("Tag1");
        // With A and B both on, only "A B" is left. Row0 was the one picked, and hiding it takes
        // the Mark button away too.
        Assert.False(phone.Has("Mark") || phone.Has("Row0") || phone.Has("Row2"));
        // The remaining row moves up into the first place, and the buttons below follow with the
        // same gap as under the full list.
        Assert.Equal(-84, phone.Find("Row1").Y);
        Assert.Equal(gap, GapUnder("Row1"), tolerance: 0.01);

        // No row bears a small "a", and "A B" does not pass for it, so the list is now empty. The
        // skip has to bring the answer's row back.
        phone.Tap("Tag4");
        Assert.False(phone.Has("Row1"));
        phone.Tap("SkipBtn/Bg");
        Assert.True(phone.Has("Row1"));

        // Screen rectangles count upwards, so a row's Y is its lower edge and Max.Y is the top of
        // what lies below.
        float GapUnder(string row) => phone.Find(row).ScreenRect.Y - phone.Find("Lower").ScreenRect.Max.Y;
    }

    [Fact]
    public void A_solved_log_opens_again_on_its_answer_narrowed_by_its_tags_and_taps_leave_it_be()
    {
        const string data = """
            { "tags": ["NELL", "BOOTH A", "TAKE 1"],
              "rows": [{ "src": "NELL · BOOTH A · TAKE 1" }, { "src": "NELL · BOOTH B" }, { "src": "NELL · BOOTH A · TAKE 1" }] }
            """;
        using var phone = PuzzlePhone.InMode("filter", data, "early no ok");
        phone.Tap("Row2");
        phone.PressMark();
        Assert.True(phone.Pz.Solved);

        phone.UI.OpenPuzzle("p");
        phone.Frames();
        // Row1 lacks two of the tags and is filtered out. Row0 reads the same as the answer, so it
        // stays, which makes it a fair target for the tap that must change nothing.
        Assert.Equal((false, 2), (phone.Has("Row1"), phone.Pz.Frame));
        phone.Tap("Row0");
        phone.Tap("Tag0");

        Assert.Equal((false, 2), (phone.Has("Row1"), phone.Pz.Frame));
    }

    [Fact]
    public void Retime_refuses_wrong_drops_reveals_the_cut_and_judges_it_once()
    {
        // No raw_len is given, so the strip is 20 seconds long: 0.3 along it is second 6, outside
        // the window, and 0.15 is second 3, inside it.
        const string data = """{ "clips": [{ "from": 2, "to": 4, "win": [2, 4] }, { "added": true }] }""";
        using var phone = PuzzlePhone.InMode("retime", data, targets: """ "added", "cut" """);

        foreach (
            var (clip, place, line) in new[]
            {
                ("Clip0", phone.Along("Strip", 0.3f), "ui.pz.no_match"),
                ("Clip0", phone.Middle("Bin"), "ui.pz.is_booth"),
                ("Clip1", phone.Along("Strip", 0.15f), "ui.pz.not_booth"),
            }
        )
        {
            phone.Drop(clip, place);
            Assert.Equal(Loc.T(line), phone.Pz.Feedback);
        }
        // The gap that plays the cut shows only after the real shot has been matched.
        Assert.False(phone.Has("Gap"));

        phone.Drop("Clip0", phone.Along("Strip", 0.15f));
        // A shot that is already placed can be dropped on the bin without counting as wrong.
        phone.Drop("Clip0", phone.Middle("Bin"));
        for (var play = 0; play < 2; play++)
        {
            phone.Tap("Gap/Bg");
            phone.Wait(2.5);
        }
        // Three refused drops and one finding of the cut make four attempts. Matching Clip0 is no
        // target and adds none, and neither does playing the gap again.
        Assert.Equal(
            (3, 4, 1),
            (phone.Pz.Attempt.Wrong, phone.Pz.Attempt.Attempts, phone.Events("puzzle_find"))
        );

        phone.Drop("Clip1", phone.Middle("Bin"));
        Assert.True(phone.Pz.Solved);
        // The matched shot and the fake one are told apart by their mark, not by its colour alone.
        Assert.Equal(("✓", "×"), (phone.TextOf("Clip0/Ok/G"), phone.TextOf("Clip1/Ok/G")));
    }

    [Fact]
    public void Loupe_finds_what_it_rests_on_and_strikes_the_days_that_lack_it()
    {
        const string data = """
            { "clues": [{ "id": "hat", "x": 900, "y": 650, "r": 20, "label": "ui.free" }],
              "days": [{ "has": [] }, { "verdict": "ok", "has": ["hat"] }] }
            """;
        using var phone = PuzzlePhone.InMode("loupe", data);

        // A quarter of a second is shorter than the dwell that a clue needs, so no pin appears,
        // and the loupe goes once it is released.
        phone.Examine(new(900, 650), seconds: 0.25);
        phone.Wait(1);
        Assert.False(phone.Has("Pin_hat") || phone.Has("Loupe"));

        phone.Examine(new(900, 650));
        phone.Wait(1);
        // The first day lacks the hat and is dimmed, which leaves one. Tapping the dimmed day
        // still counts as wrong.
        Assert.Equal(Loc.T("ui.pz.days_left_one"), phone.Pz.Feedback);
        Assert.Equal(0.38f, Ui.Group(phone.Find("Day0")).Alpha, 0.001f);
        Assert.Equal(1, Ui.Group(phone.Find("Day1")).Alpha);

        phone.Tap("Day0/Bg");
        Assert.Equal(1, phone.Pz.Attempt.Wrong);
    }

    [Fact]
    public void Loupe_refuses_the_right_day_while_others_still_fit_and_takes_it_once_it_is_left()
    {
        const string data = """
            { "clues": [{ "id": "hat", "x": 900, "y": 650, "r": 20, "label": "ui.free" }],
              "days": [{ "has": [] }, { "verdict": "ok", "has": ["hat"] }, { "has": [] }] }
            """;
        using var phone = PuzzlePhone.InMode("loupe", data);

        // With no clue found, three days still fit, so even the right one is refused and counted
        // as wrong. The later, accepted tap must leave that count at 1.
        phone.Tap("Day1/Bg");
        Assert.Equal((false, 1), (phone.Pz.Solved, phone.Pz.Attempt.Wrong));
        Assert.Equal(Loc.F("ui.pz.days_left", 3), phone.Pz.Feedback);

        phone.Examine(new(900, 650));
        phone.Wait(1);
        phone.Tap("Day1/Bg");
        Assert.Equal((true, 1), (phone.Pz.Solved, phone.Pz.Attempt.Wrong));
    }

    [Fact]
    public void Timeline_places_cards_within_the_tolerance_or_in_their_own_box()
    {
        const string data = """
            { "boxes": [{ "id": "before", "side": "left" }, { "id": "never" }],
              "cards": [{ "id": "a", "t": "00:20", "verdict": "ok" }, { "id": "b", "box": "never" }] }
            """;
        using var phone = PuzzlePhone.InMode("timeline", data);
        var labels = phone.Find("Ruler").Children.Select(child => child.Get<Label>()?.Text).OfType<string>();
        Assert.Equal(213, phone.Find("Ruler").Width);
        // The ruler runs 70 minutes, from 23:50 to 01:00, so the labels stand 10, 30, 50 and 70
        // minutes along it.
        Assert.Equal(["00:00", "00:20", "00:40", "01:00"], labels);

        // Card0 belongs 30 minutes along, and 35 is too far off. A card meant for the ruler gets
        // one line when dropped in a box; a card meant for a box gets another, whether it lands in
        // a wrong box or on the ruler.
        foreach (
            var (card, place, line) in new[]
            {
                ("Card0", phone.Along("Ruler", 35 / 70f), "wrong_time"),
                ("Card0", phone.Middle("Box_never"), "wrong_box"),
                ("Card1", phone.Middle("Box_before"), "wrong_box2"),
                ("Card1", phone.Middle("Ruler"), "wrong_box2"),
            }
        )
        {
            phone.Drop(card, place);
            Assert.Equal(Loc.T($"ui.pm.timeline.{line}"), phone.Pz.Feedback);
        }

        // 34 and 26 are both 4 minutes off and are accepted. The second drop moves the card, so a
        // single dot is left, and Mark stays hidden while Card1 is unplaced.
        phone.Drop("Card0", phone.Along("Ruler", 34 / 70f));
        phone.Drop("Card0", phone.Along("Ruler", 26 / 70f));
        Assert.Single(phone.FindAll("Dot_a"));
        Assert.False(phone.Has("Mark"));

        phone.Drop("Card1", phone.Middle("Box_never"));
        phone.PressMark();
        // Four refused drops and the mark make five. Placing both cards rightly does not solve the
        // puzzle by itself; Card1, the last one placed, has no "ok" verdict.
        Assert.Equal((5, false), (phone.Pz.Attempt.Wrong, phone.Pz.Solved));
    }

    [Fact]
    public void Board_counts_the_right_wires_and_names_a_wrong_one_that_has_a_verdict()
    {
        const string data = """
            { "items": [{ "id": "a" }, { "id": "b" }], "targets": [{ "id": "x" }, { "id": "y" }, { "id": "z" }],
              "answer": { "a": "x", "b": "y" }, "wrong": { "b>z": "hasty" } }
            """;
        using var phone = PuzzlePhone.InMode("board", data, targets: """ "a", "b" """);
        // Two items are spread over the same height as three targets, so the last of both columns
        // stand level.
        Assert.Equal(phone.Find("T_z").Y, phone.Find("I_b").Y);

        phone.Drop("I_a", phone.Middle("T_x"));
        phone.Drop("I_b", phone.Middle("T_x"));
        phone.PressMark();
        // b>x is wrong but is not listed under "wrong", so the player gets only the count and no
        // failure is recorded.
        Assert.Equal(("Right: 1 of 2", 0), (phone.Pz.Feedback, phone.Events("puzzle_fail")));

        phone.Drop("I_a", phone.Middle("T_y"));
        phone.Drop("I_b", phone.Middle("T_z"));
        phone.PressMark();
        // b>z is listed, so the general refusal stands above the count and one failure is
        // recorded. Dropping the items again has replaced their earlier wires.
        Assert.Equal(
            ($"{Loc.T("ui.not_this")}\nRight: 0 of 2", 1),
            (phone.Pz.Feedback, phone.Events("puzzle_fail"))
        );

        // Tapping a wired item takes its wire off, and Mark goes until both are wired again.
        phone.Tap("I_a");
        Assert.False(phone.Has("Mark") || phone.Has("S_a"));

        phone.Tap("SkipBtn/Bg");
        phone.Tap("I_a");
        phone.Drop("I_b", phone.Middle("T_z"));
        // The skip has drawn the answer, which neither the tap nor the drop may change afterwards.
        Assert.Equal(
            ["a>x", "b>y"],
            phone.Mode<BoardMode>().BdLinks.Select(link => $"{link.Key}>{link.Value}").Order()
        );
    }

    [Fact]
    public void Board_wires_are_drawn_from_pin_to_pin_and_not_only_from_card_to_card()
    {
        const string data = """
            { "items": [{ "id": "a" }, { "id": "b" }], "targets": [{ "id": "x" }, { "id": "y" }],
              "answer": { "a": "x", "b": "y" } }
            """;
        using var phone = PuzzlePhone.InMode("board", data, targets: """ "a", "b" """);
        // Each dot stands half outside its card, on the side that faces the other column.
        var outwards = new Vector2(4 * Display.Scale, 0);

        // The first drag grips the halves of the dots that stick out beyond the cards, the second
        // the halves that lie over them. Both have to work.
        phone.Drag(phone.Middle("Pin_a") + outwards, phone.Middle("Pin_y") - outwards);
        phone.Drag(phone.Middle("Pin_b") - outwards, phone.Middle("Pin_x") + outwards);
        phone.Wait(0.4);

        Assert.Equal(
            ["a>y", "b>x"],
            phone.Mode<BoardMode>().BdLinks.Select(link => $"{link.Key}>{link.Value}").Order()
        );
    }

    [Fact]
    public void Overlay_judges_taps_but_no_drags_and_reopens_solved_half_mixed()
    {
        // The upper picture starts at (100, 50) at half size, so 1280 by 720 reaches (740, 410).
        // The spot with only two numbers must not upset the others.
        const string data = """
            { "top_xform": [100, 50, 0.5],
              "spots": [{ "id": "a", "rect": [100, 100, 200, 200] }, { "id": "b", "rect": [600, 300, 700, 400] },
                        { "id": "broken", "rect": [0, 0] }] }
            """;
        using var phone = PuzzlePhone.InMode("overlay", data, targets: """ "a", "b" """);
        var top = phone.Pz.Box.OverStill.Find("CastMap")!.ScreenRect;
        // Picture pixels count downwards and the screen upwards, so the rectangle's Min is matched
        // with the lower edge at 410.
        Assert.Equal(0, Vector2.Distance(top.Min, phone.OnPicture(new(100, 410))), 0.01f);
        Assert.Equal(0, Vector2.Distance(top.Max, phone.OnPicture(new(740, 50))), 0.01f);

        phone.Drag(phone.OnPicture(new(400, 400)), phone.OnPicture(new(650, 350)));
        Assert.Equal(0, phone.Pz.Attempt.Attempts);

        // The far edges of a spot lie outside it and the near ones inside: the first two taps are
        // wrong, (100, 100) finds "a", and (150, 150) finds it again, which is logged as "same"
        // and adds no attempt.
        foreach (var pixel in new Vector2[] { new(200, 150), new(150, 200), new(100, 100), new(150, 150) })
            phone.Mode<OverlayMode>().OvTap(pixel);
        Assert.Equal((2, 3), (phone.Pz.Attempt.Wrong, phone.Pz.Attempt.Attempts));
        Assert.Contains(phone.Logged, line => line.Text.Contains("verdict=same"));

        phone.Wait(0.4);
        phone.Tap(phone.OnPicture(new(650, 350)));
        phone.Play("p");
        Assert.True(phone.Pz.Solved && phone.Has("Ring_a") && phone.Has("Ring_b"));
        // A solved overlay opens with its knob in the middle of the track, so both pictures show.
        Assert.Equal(phone.Middle("Mode/Track").X, phone.Middle("Mode/Knob").X, 0.01f);
    }
}
