/*
 * Plays puzzles on a simulated phone and checks what surrounds them: targets and marks, charges,
 * hints, skips, captions, the guide, and where the way back leads. The tests open a puzzle with
 * Play, act on its widgets and read the result from phone.Pz, Wallet, Stats and the counted
 * events. Opening a puzzle again starts a fresh attempt, while what has been solved stays in the
 * story's state and outlasts a relaunch. Tests that start from a bare new Phone() use the game's
 * own content instead of a made-up story, so they depend on the times and words in those puzzles.
 */
namespace Zelvo.Tests;

public sealed class PuzzleScreenTests
{
    /// <summary>
    /// Four frames, with the answer at index 2; a mark on index 3 is the usual wrong one.
    /// </summary>
    private static readonly string Plain = PuzzlePhone.Json("plain", "early early ok late");

    [Theory]
    [InlineData("thread:dm_bex", "thread")]
    [InlineData("files", "files")]
    public void A_solved_puzzle_opens_its_prize_whose_way_back_is_where_the_puzzle_was_opened(
        string from,
        string back
    )
    {
        var story = new TestStory().With(
            """{ "artefacts": [{ "id": "prize", "kind": "still", "title": "The prize", "locked_by": "p" }] }"""
        );
        using var phone = PuzzlePhone.With(story, PuzzlePhone.Json("p", "no ok")).Unlock("prize");
        phone.UI.Go(from);
        phone.Play("p").Mark(1);
        // Mark(1) solves the puzzle, after which the same button opens the prize.
        phone.PressMark();
        Assert.Equal("The prize", phone.TextOf("Page_artefact/AppBar/Title"));

        phone.Back();

        Assert.Equal(back, phone.Screen);
        // From a chat, the screen's name is not enough: it has to be the same chat again. The
        // files screen has none to compare.
        Assert.True(from == "files" || phone.UI.Viewing("dm_bex"));
    }

    [Fact]
    public void Every_target_must_be_found_and_finding_one_again_adds_nothing()
    {
        // A target is found by marking a frame whose verdict bears its name, here frame 1 for "a"
        // and frame 2 for "b".
        using var phone = PuzzlePhone
            .With(PuzzlePhone.Json("two", "no a b", """ "targets": ["a", "b"]"""))
            .Play("two");
        Assert.Equal("Found 0 of 2", phone.Pz.Feedback);

        phone.Mark(1);
        phone.Mark(1);
        // The frame has no line of its own, so the text starts with the break that would follow
        // it. The second mark on the same frame leaves the count at 1.
        Assert.Equal("\nFound 1 of 2", phone.Pz.Feedback);
        Assert.False(phone.Pz.Solved);

        phone.Mark(2);
        Assert.True(phone.Pz.Solved);
        // Three marks give two finds, since the repeated one is not recorded, and the solve is
        // counted once.
        Assert.Equal(
            (2, 1, 1),
            (phone.Events("puzzle_find"), phone.Events("puzzle_solve"), Stats.Get("puzzles"))
        );
        Assert.False(phone.Has("HintBtn") || phone.Has("SkipBtn"));

        phone.Relaunch().Play("two");
        // Solved, the puzzle opens on the first of its answers, and the ticks of both found frames
        // are wider than that of frame 0.
        Assert.Equal(1, phone.Pz.Frame);
        Assert.Equal([4, 6, 6], phone.Find("Markers").Children.Select(tick => tick.Width));
    }

    /// <summary>
    /// A hint, a wrong mark in the same opening or an earlier solve costs the charge. A wrong mark
    /// made in an earlier opening does not, because reopening starts a clean attempt.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("wrong in an earlier opening", 1)]
    [InlineData("solved before", 0)]
    [InlineData("wrong", 0)]
    [InlineData("hint", 0)]
    public void Only_a_first_clean_solve_earns_a_charge(string before, int earned)
    {
        using var phone = PuzzlePhone.With(Plain).Play("plain");
        if (before == "hint")
            phone.Tap("HintBtn/Bg");
        else if (before != "nothing")
            phone.Mark(before == "solved before" ? 2 : 3);
        if (before is "solved before" or "wrong in an earlier opening")
        {
            // Clearing the story's list lets the puzzle be solved a second time. The charge must
            // still be refused after an earlier solve, so that rule cannot rest on this list.
            phone.UI.E.S.Solved.Clear();
            phone.Play("plain");
        }

        // Read only now, so that a charge earned by the preparatory solve is not taken for one
        // from the solve under test.
        var charges = Wallet.Charges;
        phone.Mark(2);

        Assert.True(phone.Pz.Solved);
        Assert.Equal(charges + earned, Wallet.Charges);
        // Only a wrong mark in this same opening adds to the attempts; a hint does not.
        Assert.Equal(before == "wrong" ? 2 : 1, phone.Pz.Attempt.Attempts);
    }

    [Fact]
    public void A_wrong_frame_gets_its_own_line_or_the_general_one_until_the_next_move()
    {
        // Frame 0 has a verdict with a text of its own under "fail". Frame 1 has no verdict at all
        // and falls back to the general line.
        var puzzle =
            """{ "id": "p", "fail": { "early": "why" }, "frames": [{ "verdict": "early" }, {}, { "verdict": "ok" }] }""";
        using var phone = PuzzlePhone.With(new TestStory().Text("why", "Too early."), puzzle).Play("p");

        phone.Mark(0);
        Assert.Equal("Too early.", phone.Pz.Feedback);
        phone.Mark(1);
        Assert.Equal(Loc.T("ui.not_this"), phone.Pz.Feedback);

        // Dragging past the end of the track stops at the last frame, and the move clears the
        // line. The box must also be back at its margin, with no shake left over from the wrong
        // marks.
        phone.Drag(phone.Middle("Knob"), phone.Along("Scrub", 1.2f));
        Assert.Equal((2, ""), (phone.Pz.Frame, phone.Pz.Feedback));
        Assert.Equal(Kit.Margin, phone.Pz.Box.Root.X);
    }

    [Fact]
    public void Hints_are_free_voiced_and_counted_across_a_restart()
    {
        // Bex is known to the story, so her hint carries her name in colour; "nobody" is not, and
        // that hint gets the plain heading.
        var rows =
            """ "rows": [{ "role": "hint", "from": "bex", "text": "Look up." }, { "role": "hint", "from": "nobody", "text": "Higher." }]""";
        using var phone = PuzzlePhone.With(PuzzlePhone.Json("p", "no ok", rows)).Play("p");
        var charges = Wallet.Charges;

        phone.Tap("HintBtn/Bg");
        Assert.Matches("^<color=#[0-9A-F]{6}><b>Bex</b></color>  Look up.$", phone.Pz.Feedback);
        // The number of hints used is kept over the restart, so this tap gives the second hint and
        // not the first again.
        phone.Relaunch().Play("p").Tap("HintBtn/Bg");
        Assert.Equal("Hint: Higher.", phone.Pz.Feedback);
        phone.Tap("HintBtn/Bg");

        Assert.True(phone.Shows(Loc.T("ui.pz.no_more")) && phone.Shows(Loc.T("ui.pz.no_more_long")));
        // The third tap found no hint left and is not counted, and none of the taps cost a charge.
        Assert.Equal((2, charges), (phone.Pz.Hints.HintsUsed, Wallet.Charges));
    }

    /// <summary>
    /// The first hint is general and is skipped here. With no right frame there is nothing to point
    /// at; with the answer at frame 1 there is no earlier time to name; for "no no ok" the hint
    /// names 00:01, the time of the frame before the answer.
    /// </summary>
    [Theory]
    [InlineData("no no", new string[0])]
    [InlineData("ok no", new[] { "Look at frame 1 of 2." })]
    [InlineData("no no ok", new[] { "It happens just after 00:01.", "Look at frame 3 of 3." })]
    public void A_puzzle_without_hints_gets_ones_that_point_at_its_answer(
        string verdicts,
        string[] afterTheFirst
    )
    {
        using var phone = PuzzlePhone.With(PuzzlePhone.Json("p", verdicts)).Play("p");

        Assert.Equal(afterTheFirst, phone.Pz.Hints.HintTexts().Skip(1));
    }

    [Fact]
    public void A_skip_shows_the_answer_for_free_and_counts_as_no_solve()
    {
        using var phone = PuzzlePhone.With(Plain).Play("plain");
        var charges = Wallet.Charges;

        phone.Tap("SkipBtn/Bg");

        Assert.True(phone.Pz.Solved);
        // The skip moves to the answer at index 2 and neither costs nor earns a charge.
        Assert.Equal((2, charges), (phone.Pz.Frame, Wallet.Charges));
        Assert.Equal(
            (1, 0, 0),
            (phone.Events("puzzle_skip"), phone.Events("puzzle_solve"), Stats.Get("puzzles"))
        );
    }

    [Fact]
    public void The_coach_and_the_nudge_go_once_the_puzzle_is_solved()
    {
        // A plain puzzle is introduced by the coach and one with a mode by the nudge, so it takes
        // two puzzles to see both go.
        using var phone = PuzzlePhone.With(Plain, PuzzlePhone.Json("p", "no ok", """ "mode": "jog" """));
        phone.Play("plain");
        Assert.True(phone.Has("Coach"));
        phone.Tap("SkipBtn/Bg");
        Assert.False(phone.Has("Coach"));

        phone.Play("p");
        Assert.True(phone.Has("Nudge"));
        phone.Tap("SkipBtn/Bg");
        phone.Frames();
        Assert.False(phone.Has("Nudge"));
    }

    [Fact]
    public void The_coach_stays_until_the_first_scrub_and_never_returns()
    {
        // Opened twice without a scrub, the puzzle still shows the coach, which stands in place of
        // the frame count.
        using var phone = PuzzlePhone.With(Plain).Play("plain").Play("plain");
        Assert.True(phone.Has("Coach") && !phone.Has("Count"));

        // At the first frame the knob lies within reach of the swipe back.
        phone.Drop("Scrub/Knob", phone.Along("Scrub", 1));
        Assert.True(phone.Shows("Frame 4 of 4"));
        // That the scrub has been learnt is remembered over a relaunch.
        Assert.False(phone.Relaunch().Play("plain").Has("Coach"));
    }

    [Theory]
    [InlineData("""{ "type": "msg", "thread": "dm_bex", "from": "bex", "text": "Well?" }""", "thread")]
    [InlineData("""{ "type": "msg", "thread": "viewer", "from": "viewer", "text": "Saved." }""", "files")]
    public void A_placeholder_is_passed_and_leads_back_to_where_the_story_goes_on(string next, string screen)
    {
        // The story stands at a wait with this node behind it, so the node's thread decides where
        // the player is sent: a chat for dm_bex, the files screen for the viewer.
        var story = new TestStory().WaitFor("later").Node(next);
        // No verdicts means no frames, and jog has nothing to show without them, so the puzzle can
        // only be passed.
        using var phone = PuzzlePhone.With(story, PuzzlePhone.Json("p", "", """ "mode": "jog" """)).Play("p");
        Assert.False(phone.Has("Scrub") || phone.Has("Mode") || phone.Has("SkipBtn"));

        phone.TapText("Continue");
        Assert.True(phone.Pz.Solved);
        phone.TapText("Back to the story");

        Assert.Equal(screen, phone.Screen);
    }

    [Fact]
    public void A_clip_returns_to_its_puzzle_and_a_solve_opens_what_was_locked()
    {
        var story = new TestStory().With(
            """{ "artefacts": [{ "id": "aired", "kind": "clip", "media": "tape" }, { "id": "prize", "kind": "doc", "locked_by": "p" }] }"""
        );
        var puzzle = PuzzlePhone.Json(
            "p",
            "no ok",
            """ "play": [{ "artefact": "aired", "label": "Aired" }]"""
        );
        using var phone = PuzzlePhone.With(story, puzzle).WithClip("tape").Play("p");
        // Holding the prize is not enough to open it: locked_by keeps it shut until "p" is solved.
        phone.UI.E.S.Artefacts.Add("prize");

        phone.TapText("▶ Aired");
        Assert.Equal("video", phone.Screen);
        phone.UI.CloseVideo();
        // Marking works straight after the video is closed, which shows that the player is back on
        // the puzzle.
        phone.Mark(1);
        phone.TapText(Loc.T("ui.play_video"));

        Assert.Equal("artefact", phone.Screen);
    }

    // Escape from the prize goes back one step: to the chat whose gate a fresh solve came from, or to the solved
    // puzzle that the player reopened to look at it again.
    [Theory]
    [InlineData("grp", false, "thread")]
    [InlineData(null, false, "files")]
    [InlineData(null, true, "puzzle")]
    [InlineData("grp", true, "puzzle")]
    public void Back_from_a_prize_goes_to_where_the_player_opened_it(
        string? thread,
        bool solvedBefore,
        string back
    )
    {
        var story = new TestStory().With(
            """{ "artefacts": [{ "id": "prize", "kind": "doc", "locked_by": "p" }] }"""
        );
        using var phone = PuzzlePhone.With(story, PuzzlePhone.Json("p", "no ok"));
        phone.UI.E.S.Artefacts.Add("prize");
        if (solvedBefore)
            phone.UI.E.Solve("p");
        if (thread is null)
            phone.UI.Show(ScreenId.Files);
        else
            phone.UI.OpenThread(thread);

        phone.Play("p");
        // A puzzle solved before opens as solved, with the button for the prize already there, so
        // a mark is needed only for a fresh solve.
        if (!solvedBefore)
            phone.Mark(1);
        phone.TapText(Loc.T("ui.play_video"));
        Assert.Equal("artefact", phone.Screen);
        phone.Back();

        Assert.Equal(back, phone.Screen);
    }

    [Fact]
    public void A_mode_leaves_nothing_behind_for_the_next_puzzle()
    {
        var retime = PuzzlePhone.Json("tape", "no", """ "mode": "retime", "targets": ["cut"]""");
        using var phone = PuzzlePhone.With(Plain, retime).Play("plain");
        // Noted before the other puzzle opens, to show later that the mode's layout has been
        // undone.
        var place = phone.Middle("Mark");

        // This starts the cut playing, and the puzzle is left before it ends. The three seconds at
        // the end give a late verdict time to arrive; if one did, it would show up as an attempt
        // or a solve.
        phone.Play("tape").Tap("Gap/Bg");
        phone.Tap("Help/Bg");
        Assert.False(phone.Has("Mark"));
        phone.Back();
        phone.UI.OpenPuzzle("plain");
        phone.Wait(3);

        Assert.Equal(place, phone.Middle("Mark"));
        Assert.False(phone.Has("Mode") || phone.Has("Intro") || phone.Has("Help"));
        Assert.Equal(0, phone.Pz.Attempt.Attempts);
        Assert.Empty(phone.UI.E.S.Solved);
    }

    [Fact]
    public void Each_puzzle_plays_its_own_recording_briefly_and_only_on_its_screen()
    {
        string[] puzzles =
        [
            .. new[] { "long", "short", "missing" }.Select(id =>
                PuzzlePhone.Json(id, "no ok", $""" "lav": "{id}" """)
            ),
        ];
        using var phone = PuzzlePhone.With(puzzles);
        var media = Directory.CreateDirectory(Path.Combine(PackStore.Root, "media")).FullName;
        TestClip.RedThenBlue(Path.Combine(media, "long.wav"), seconds: 3);
        TestClip.RedThenBlue(Path.Combine(media, "short.wav"), seconds: 1);

        // The three second recording is cut off after about 1.4 seconds, the one second recording
        // plays out, and a missing file is silent at once. Leaving the screen stops the sound.
        Assert.Equal(1.4, Heard("long"), 0.1);
        Assert.Equal(1.0, Heard("short"), 0.1);
        Assert.Equal(0, Heard("missing"));
        Assert.Equal(0, Heard("long", then: phone.Back), 0.1);

        double Heard(string id, Action? then = null)
        {
            // Tapping the end of the track moves to another frame, and it is that move which
            // starts the recording.
            phone.Play(id).Tap(phone.Along("Scrub", 1));
            then?.Invoke();
            return phone.Until(() => !phone.UI.MediaBusy);
        }
    }

    [Fact]
    public void The_guide_introduces_a_mode_once_and_nudges_until_it_is_touched()
    {
        using var phone = PuzzlePhone.InMode("jog", "{}", "no no ok");
        Assert.True(phone.Has("Nudge"));

        phone.UI.OpenPuzzle("p");
        // The intro is shown only at the first opening, but the nudge returns until the mode has
        // been used.
        Assert.True(phone.Has("Nudge") && !phone.Has("Intro"));
        phone.Tap("Help/Bg");
        // The help button brings the guide back, and the nudge is hidden as long as it is open.
        Assert.True(phone.Has("Intro") && !phone.Has("Nudge"));
        phone.Tap("Start/Bg");
        Assert.True(phone.Has("Nudge"));

        // 60 degrees make one step of 40, from the first frame to the second of three, hence
        // "2/3".
        phone.TurnDial(60);
        phone.Wait(0.4);
        Assert.False(phone.Has("Nudge"));
        Assert.Contains("2/3", phone.Pz.HintLine.Text);
    }

    /// <summary>
    /// An overlap of one pixel or less does not count, which leaves room for rounding where two
    /// edges meet.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X - 1 && b.X < a.Max.X - 1 && a.Y < b.Max.Y - 1 && b.Y < a.Max.Y - 1;

    // There is no sound file here, as on a machine without a sound device: the words must show all the same.
    [Theory]
    [InlineData("", "lav")]
    [InlineData(""" "mode": "jog", """, "lav")]
    [InlineData(""" "mode": "retime", "mode_data": { "audio": "tape", "raw_len": 4 }, """, "tape")]
    public void What_a_puzzle_plays_is_captioned_while_it_plays(string mode, string tape)
    {
        // The frames get lav_t 0 from Json, so the recording starts within the first line's time,
        // 0 to 1.
        var puzzle = PuzzlePhone.Json(
            "p",
            "no no ok",
            $$"""
            {{mode}} "lav": "lav", "heard": { "{{tape}}": [
              { "t0": 0, "t1": 1, "who": "bex", "text": "hello" },
              { "t0": 1, "t1": 4, "who": "system", "text": "knock" } ] }
            """
        );
        using var phone = PuzzlePhone
            .With(new TestStory().Text("hello", "Hello?").Text("knock", "[a knock]"), puzzle)
            .Play("p");
        Assert.False(phone.Has("Puzzle/Heard"));

        phone.Wait(0.3);
        // The three kinds of puzzle are set playing in three ways. On the strip, 0.15 of 4 seconds
        // is 0.6, which also falls within the first line.
        if (tape == "tape")
            phone.Tap(phone.Along("Strip", 0.15f));
        else if (mode.Length > 0)
            phone.TurnDial(60);
        else
            phone.Tap(phone.Along("Scrub", 0.5f));
        Assert.Contains("Hello?", phone.TextOf("Puzzle/Heard/T"));
        Assert.Contains("BEX", phone.TextOf("Puzzle/Heard/T"));
        // The words stand under the still, between it and what lies below, and cover neither.
        var (still, heard) = (phone.Find("Puzzle/Frame").ScreenRect, phone.Find("Puzzle/Heard").ScreenRect);
        var below = (phone.Has("Puzzle/Mode") ? phone.Find("Puzzle/Mode") : phone.Find("Scrub")).ScreenRect;
        Assert.False(Overlap(heard, still) || Overlap(heard, below), $"{heard} over {still} or {below}");
        // Not overlapping would also be true of words far off on the screen, so their middle must
        // lie between the still and what is below.
        Assert.InRange(
            heard.Center.Y,
            Math.Min(still.Center.Y, below.Y),
            Math.Max(still.Center.Y, below.Max.Y)
        );

        // The sound stops long before the second line ends at 4, and the caption has to go with
        // it.
        phone.Wait(2);
        Assert.False(phone.Has("Puzzle/Heard"));
    }

    [Fact]
    public void Solving_ticks_every_step_of_the_checklist()
    {
        using var phone = PuzzlePhone.InMode("jog", "{}", "no no ok");
        Assert.Contains("○", phone.Pz.HintLine.Text);

        // Solved through the engine, with none of the steps done by hand, so the ticks can only
        // come from the solve.
        phone.UI.E.Solve("p");
        phone.UI.OpenPuzzle("p");
        phone.Wait(0.4);

        Assert.DoesNotContain("○", phone.Pz.HintLine.Text);
        // The line joins a step and its tick with non-breaking spaces, so the expected text must
        // have them too.
        Assert.Contains($"✓\u00A0{Loc.T("ui.pm.jog.c2").Replace(' ', '\u00A0')}", phone.Pz.HintLine.Text);
    }

    [Theory]
    [InlineData("e01_pz_goodbye", "RawL")]
    [InlineData("e01_pz_goodbye", "AiredL")]
    [InlineData("e03_pz_log", "Tag2")]
    public void The_first_nudge_hides_none_of_the_words_around_it(string puzzle, string neighbour)
    {
        using var phone = Started(puzzle);

        var words = WordsOf(phone, neighbour);
        // The nudge moves, so it is checked ten times, 0.07 seconds apart, instead of in a single
        // place.
        for (var t = 0; t < 10; t++, phone.Wait(0.07))
        {
            var bubble = phone.Find("Nudge").ScreenRect;
            Assert.True(Apart(bubble, words), $"{bubble} covers {words}");
        }
    }

    [Fact]
    public void The_goodbyes_tag_sits_on_the_shot_that_it_drags()
    {
        using var phone = Started("e01_pz_goodbye");

        // The shot is measured once, as it stays put while the tag moves about on it; the tag's
        // centre may not leave it at any of the ten moments.
        var shot = phone.Find("Clip0").ScreenRect;
        for (var t = 0; t < 10; t++, phone.Wait(0.07))
        {
            var tag = phone.Find("Nudge").ScreenRect;
            Assert.True(shot.Contains(tag.Center), $"{tag} is off {shot}");
        }
    }

    // At the tape's start the time would overhang the phone's edge if it stayed centred on the line.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_scrubbed_time_leaves_the_raw_tapes_heading_readable_and_stays_over_the_tape(string lang)
    {
        using var phone = Started("e01_pz_goodbye", lang);
        // Makes sure that the language really took hold; otherwise the German case would quietly
        // repeat the English one.
        Assert.Equal(lang == "de", phone.TextOf("RawL").Contains("ROH", StringComparison.OrdinalIgnoreCase));

        var (words, strip) = (WordsOf(phone, "RawL"), phone.Find("Strip").ScreenRect);
        phone.Press(phone.Along("Strip", 0.01f));
        // The first and last places lie so near the ends that a centred chip would stick out. It
        // has to be held within the strip there, give or take a pixel.
        foreach (var at in new[] { 0.005f, 0.1f, 0.2f, 0.995f })
        {
            phone.MoveTo(phone.Along("Strip", at));
            phone.Frames();
            var chip = phone.Find("Strip/Head/Chip").ScreenRect;
            Assert.True(Apart(chip, words), $"{chip} covers {words} at {at}");
            Assert.InRange(chip.X, strip.X - 1, strip.Max.X - chip.Width + 1);
        }
        phone.Release();
    }

    /// <summary>
    /// Opens one of the game's own puzzles past its intro. The language is set before the puzzle
    /// opens, so that its labels are made in that language, and the caller disposes of the phone.
    /// </summary>
    private static Phone Started(string puzzle, string? lang = null)
    {
        var phone = new Phone().LaunchInGame();
        if (lang is not null)
            Loc.Set(lang);
        phone.UI.OpenPuzzle(puzzle);
        phone.Frames();
        phone.Tap("Intro/Start/Bg");
        return phone;
    }

    /// <summary>Where a label's words lie, or the whole widget when it is not one.</summary>
    private static Rect WordsOf(Phone phone, string path) =>
        phone.Find(path).Get<Label>() is { } label
            ? label.Widget.ScreenRect with
            {
                Width = label.PreferredWidth * Display.Scale,
            }
            : phone.Find(path).ScreenRect;

    /// <summary>
    /// Rectangles that only touch count as apart, but unlike Overlap this allows no pixel of
    /// leeway.
    /// </summary>
    private static bool Apart(Rect a, Rect b) =>
        a.X >= b.Max.X || a.Max.X <= b.X || a.Y >= b.Max.Y || a.Max.Y <= b.Y;

    [Fact]
    public void The_raw_tape_shows_its_words_where_it_is_scrubbed_plays_whole_with_them_and_its_tag_drags_a_shot()
    {
        using var phone = new Phone().LaunchInGame();
        phone.UI.OpenPuzzle("e01_pz_goodbye");
        phone.Frames();
        phone.Tap("Intro/Start/Bg");
        var retime = (RetimeMode)phone.Pz.Host!.Mode;

        var first = retime.RtClips[0];
        // The strip is 20 seconds long, so the middle of the shot's stretch divided by 20 is its
        // place along it. The thing dragged is the tag, yet it is the shot that must end up
        // placed.
        phone.Drop("Nudge", phone.Along("Strip", (first.From + first.To) / 2 / 20));
        Assert.True(first.Done);

        // Held still past the stretch that it plays, the scrubbed place keeps its words.
        phone.Press(phone.Along("Strip", 0.1f));
        phone.MoveTo(phone.Along("Strip", 0.2f));
        phone.Wait(2);
        // 0.2 of 20 seconds is second 4, and the chip must not drift on during the two seconds of
        // holding still.
        Assert.Equal("00:04", phone.TextOf("Strip/Head/Chip/T"));
        Assert.Contains("I've had enough.", phone.TextOf("Puzzle/Heard/T"));
        phone.Release();
        phone.Wait(1);
        Assert.False(phone.Has("Strip/Head") || phone.Has("Puzzle/Heard"));

        phone.Tap("Whole/Bg");
        phone.Wait(6);
        // The whole tape plays from its start whatever was scrubbed before, so six seconds later
        // the chip reads 00:06.
        Assert.Equal("00:06", phone.TextOf("Strip/Head/Chip/T"));
        Assert.Contains("Of Caspar, mainly.", phone.TextOf("Puzzle/Heard/T"));
        // About 14 of the 20 seconds are still to come, so the limit of 15 also shows that the
        // tape ends on time.
        phone.Until(() => !phone.Has("Strip/Head"), limitSeconds: 15);
        Assert.Contains(Loc.T("ui.play"), phone.TextOf("Whole/T"));
    }

    // A label that the story translates is shown as translated; one that it does not still has its day in the
    // language in use.
    [Theory]
    [InlineData("en", "CAM 04 · DAY 11", null, "CAM 04 · DAY 11", "DAY 11 · 00:00")]
    [InlineData("de", "CAM 04 · DAY 11", null, "CAM 04 · TAG 11", "TAG 11 · 00:00")]
    [InlineData("de", "BOOTH LOG", "KABINENLOG", "KABINENLOG", "TAG 11 · 00:00")]
    public void The_footage_is_labelled_and_dated_in_the_language_in_use(
        string lang,
        string camera,
        string? translated,
        string sub,
        string burnt
    )
    {
        // This key belongs to the camera label of puzzle "cam"; a text under it takes the place of
        // the label in the puzzle's data.
        var story = translated is null ? new TestStory() : new TestStory().Text("@pz.cam.camera", translated);
        using var phone = PuzzlePhone.With(
            story,
            PuzzlePhone.Json("cam", "ok", $$""" "camera": "{{camera}}" """)
        );
        Loc.Set(lang);
        phone.Play("cam");

        Assert.True(phone.Shows(sub));
        // The time is that of the first frame. The stamp has a day even for BOOTH LOG, which names
        // none, so it does not depend on the label.
        Assert.Equal(burnt, phone.TextOf("BurnTc"));
    }
}
