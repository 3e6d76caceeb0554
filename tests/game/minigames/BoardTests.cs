namespace Zelvo.Tests;

public sealed class BoardTests
{
    public static TheoryData<string> Solvable =>
        ["numbergrid", "vault", "lightsout", "memory", "fourinarow", "tuning", "simon"];

    [Theory]
    [MemberData(nameof(Solvable))]
    [InlineData("codebreaker")]
    [InlineData("slide")]
    [InlineData("pattern")]
    [InlineData("wires")]
    public void Every_game_can_be_won_with_the_pointer(string kind)
    {
        using var phone = GamePhone.With(kind).OpenPuzzle();
        GameSession.CapNoThen = true;
        Assert.DoesNotContain(phone.Texts(), text => text.Contains("[ui."));

        phone.Win();
        phone.Wait(2);

        Assert.Contains(
            "earned=true",
            Assert.Single(phone.Reported("minigame_win")),
            StringComparison.OrdinalIgnoreCase
        );
        Assert.Equal("It swings open.", phone.Status());
        Assert.True(phone.Has("Won"));
    }

    [Theory]
    [MemberData(nameof(Solvable))]
    public void A_hint_and_then_solving_is_a_clean_win(string kind)
    {
        using var phone = GamePhone.With(kind).OpenPuzzle();
        phone.Tap("Hint/Bg");
        Assert.DoesNotContain("[ui.", phone.Status());
        phone.Game().MgSolve();
        Assert.Equal(1, Store.GetInt("zv.mg.clean.pz"));
    }

    [Theory]
    [InlineData("lightsout", "{}", 16)]
    [InlineData("lightsout", """{ "size": 9 }""", 36)]
    [InlineData("lightsout", """{ "size": 3.7 }""", 9)]
    [InlineData("memory", """{ "pairs": 2 }""", 6)]
    public void Game_data_sizes_the_board(string kind, string data, int cells)
    {
        using var phone = GamePhone.With(kind, data).OpenPuzzle();
        Assert.Equal(cells, phone.Find("Game/Board").Children.Count);
    }

    [Fact]
    public void The_code_breaker_wants_four_different_digits_shows_every_guess_and_changes_its_code_after_eight()
    {
        using var phone = GamePhone.With("codebreaker").OpenBox();
        phone.Keys("112✓");
        Assert.Equal((Loc.T("ui.mg.cb.four"), 1), (phone.Status(), phone.Game().WrongMoves));
        Assert.Equal("12··", TextsIn("Input"));

        var code = phone.Board<CodeBreaker>().CbCode;
        var guess = $"{code[0]}{code[2]}{code[1]}{Enumerable.Range(0, 10).Except(code).First()}";
        phone.Keys("⌫⌫⌫" + string.Concat(Enumerable.Repeat($"{guess}✓", 7)));
        Assert.Equal(string.Concat(Enumerable.Repeat(guess, 7)), TextsIn("Rows"));
        var (cells, area) = (phone.Find("Game/Rows").Children, phone.Find("Page_minigame/Area").ScreenRect);
        Assert.Equal(8 * 4, cells.Count);
        Assert.All(
            cells,
            cell => Assert.True(area.Contains(cell.ScreenRect.Min) && area.Contains(cell.ScreenRect.Max))
        );
        Assert.Equal(
            [Kit.Cctv, Kit.Pin, Kit.Pin, Kit.Faint],
            Enumerable.Range(0, 4).Select(position => phone.ColorOf($"G6{position}").WithAlpha(1))
        );
        // Each mark has a shape besides its colour: a tick where the digit is right, a ring where it is elsewhere.
        Assert.Equal(
            ["Mark", "Ring", "Ring", ""],
            Enumerable
                .Range(0, 4)
                .Select(position =>
                    string.Concat(
                        phone
                            .Find($"Game/Rows/G6{position}")
                            .Children.Select(child => child.Name)
                            .Where(name => name != "T")
                    )
                )
        );

        phone.Tap("Hint/Bg");
        Assert.Contains($">{code[0]}<", TextsIn("Input"));
        phone.Keys($"{guess}✓");
        Assert.Equal(
            (Loc.T("ui.mg.cb.reset"), "", "····"),
            (phone.Status(), TextsIn("Rows"), TextsIn("Input"))
        );

        string TextsIn(string name) =>
            string.Concat(phone.FindAll($"{name}/T").Select(t => t.Get<Label>()!.Text));
    }

    [Theory]
    [InlineData("[0, 3, 1, 2]", "0312")]
    [InlineData("[0, 3, 3, 2]", null)]
    [InlineData("[0, 3, 1]", null)]
    public void A_story_code_of_four_different_digits_stays_after_eight_guesses(string digits, string? kept)
    {
        using var phone = GamePhone.With("codebreaker", $$"""{ "code": {{digits}} }""").OpenPuzzle();
        var code = string.Concat(phone.Board<CodeBreaker>().CbCode);
        Assert.True(kept is null || code == kept, code);

        phone.Keys(string.Concat(Enumerable.Repeat($"{string.Concat(code.Reverse())}✓", 8)));
        Assert.Equal(Loc.T(kept is null ? "ui.mg.cb.reset" : "ui.mg.cb.again"), phone.Status());
        if (kept is not null)
            Assert.Equal(kept, string.Concat(phone.Board<CodeBreaker>().CbCode));
    }

    // A story names the wires' ends and the fuse board's lights, in its own language; a list of the wrong length is
    // ignored rather than half used.
    [Theory]
    [InlineData("wires", "plugs", "A · B · C · D", "A B C D")]
    [InlineData("wires", "sockets", "DESK · DESK · DESK · DESK", "DESK DESK DESK DESK")]
    [InlineData("wires", "plugs", "A · B · C", "LAV 01 LAV 03 LAV 05 LAV 07")]
    [InlineData("lightsout", "cells", "1 · 2 · 3 · 4 · 5 · 6 · 7 · 8 · 9", "1 2 3 4 5 6 7 8 9")]
    [InlineData("lightsout", "cells", "1 · 2 · 3 · 4", "")]
    public void A_story_labels_the_board_when_it_gives_one_label_for_each_place(
        string kind,
        string key,
        string labels,
        string shown
    )
    {
        var story = new TestStory().Msg("grp", "joss", "Hi").Text("pz.labels", labels);
        var data = $$"""{ "size": 3, "{{key}}": "pz.labels" }""";
        using var phone = GamePhone.With(kind, data, story).OpenPuzzle();
        var places =
            kind == "wires"
                ? Enumerable.Range(0, 4).Select(i => phone.Find(key == "plugs" ? $"LL{i}" : $"RL{i}"))
                : phone.FindAll("Name");
        Assert.Equal(shown, string.Join(' ', places.Select(place => place.Get<Label>()!.Text)));
    }

    [Fact]
    public void A_card_deals_the_rows_that_its_story_gives_and_takes_the_missing_number_from_either_keypad()
    {
        var data = """{ "rows": [101, 104, 107, 102, 105, 108, 103, 106, 109], "hole": 8 }""";
        using var phone = GamePhone.With("numbergrid", boxData: data).OpenBox();
        Assert.Equal(
            ["101", "104", "107", "102", "105", "108", "103", "106", "?"],
            phone.FindAll("Board/T").Select(cell => cell.Get<Label>()!.Text)
        );
        phone.Keys("108✓");
        Assert.Equal(1, phone.Game().WrongMoves);
        // The keyboard's keys press the pad's, a slip mended by Backspace.
        foreach (var key in new[] { Key.Digit1, Key.Digit0, Key.Digit7, Key.Backspace, Key.Digit9 })
            phone.Press(key);
        Assert.Equal("109", phone.TextOf("Board/C8/T"));
        phone.Press(Key.Enter);
        Assert.True(phone.Game().MgWon);
    }

    [Fact]
    public void A_combination_from_the_story_can_be_dialled_straight_in()
    {
        int[] combination = [0, 2, 5, 39];
        using var phone = GamePhone
            .With("vault", $"{{ \"combination\": [{string.Join(", ", combination)}] }}")
            .OpenPuzzle();
        foreach (var (dial, target) in combination.Index())
        {
            // The shorter way round, as a player who knows the number turns it.
            var up = (target - Number(dial) + VaultDial.VaMax) % VaultDial.VaMax;
            var (key, steps) = up <= VaultDial.VaMax / 2 ? ("U", up) : ("N", VaultDial.VaMax - up);
            for (var step = 0; step < steps; step++)
                phone.Tap($"Dials/{key}{dial}/Bg");
            Assert.Equal(target, Number(dial));
        }
        Assert.True(phone.Game().MgWon);
        Assert.Equal(0, phone.Game().WrongMoves);

        int Number(int i) => int.Parse(phone.TextOf($"Dials/D{i}/T"), provider: null);
    }

    [Fact]
    public void The_memory_game_deals_each_of_the_story_s_photos_twice_and_nothing_else()
    {
        string[] photos = ["e02_alibi_joss", "e02_alibi_tam", "e02_alibi_dov"];
        var data = $"{{ \"photos\": [\"{string.Join("\", \"", photos.Append("no_such_photo"))}\"] }}";
        using var phone = GamePhone.With("memory", data).OpenPuzzle();
        var dealt = phone
            .FindAll("Board/Window/Face")
            .Select(face => face.Get<TextureView>()!.Texture!)
            .CountBy(texture => texture)
            .ToDictionary();
        Assert.Equal(photos.Select(photo => Media.Image(photo)!.Texture).ToHashSet(), dealt.Keys.ToHashSet());
        Assert.All(dealt.Values, count => Assert.Equal(2, count));
    }

    [Fact]
    public void A_vault_dial_turns_a_step_for_every_fourteen_points_dragged()
    {
        using var phone = GamePhone.With("vault").OpenBox();
        // Away from the ends, the secret number is more than three steps off.
        var dial = Enumerable.Range(0, 4).First(i => Number(i) <= 36);
        var start = Number(dial);

        phone.Drag($"Dials/D{dial}/Bg", new(0, 45));
        Assert.Equal(start + 3, Number(dial));
        phone.Drag($"Dials/D{dial}/Bg", new(0, -27));
        Assert.Equal(start + 2, Number(dial));

        int Number(int i) => int.Parse(phone.TextOf($"Dials/D{i}/T"), provider: null);
    }

    [Fact]
    public void The_whole_picture_shows_while_its_pill_is_held_even_when_the_pointer_strays()
    {
        using var phone = GamePhone.With("slide").OpenBox();
        phone.Press(phone.Middle("Peek"));
        phone.MoveTo(phone.Middle("Goal"));
        Assert.True(phone.Has("Whole"));
        phone.Release();
        Assert.False(phone.Has("Whole"));
    }

    [Fact]
    public void A_mismatch_blocks_taps_and_a_peek_outlasts_it()
    {
        using var phone = GamePhone.With("memory").OpenBox();
        var cards = phone.Find("Game/Board").Children;
        foreach (var card in cards.DistinctBy(c => c.Find("Window/Face")!.Get<TextureView>()!.Texture))
            phone.Tap(card.ScreenRect.Center);
        Assert.Equal(4, FaceDown());

        phone.Tap("Hint/Bg");
        phone.Wait(1);
        Assert.Equal(0, FaceDown());
        phone.Wait(0.3);
        Assert.Equal((6, 0), (FaceDown(), phone.Game().WrongMoves));

        int FaceDown() => phone.FindAll("Board/Back").Count;
    }

    [Fact]
    public void A_pattern_wins_backwards_but_not_with_a_dot_too_many()
    {
        using var phone = GamePhone.With("pattern").OpenBox();
        while (phone.Board<LockPattern>().PtSecret is not [0, 3, 6, 7, 8])
            phone.OpenBox();

        phone.Tap("Hint/Bg");
        phone.Trace(0, 3, 6, 7, 8, 5);
        Assert.Equal(1, phone.Game().WrongMoves);
        phone.Wait(0.5);
        Assert.False(phone.Has("Lines/L"));
        Assert.Equal(Kit.Pin, phone.ColorOf("Grid/D0"));

        phone.Trace(8, 7, 6, 3, 0);
        Assert.True(phone.Game().MgWon);
    }

    [Theory]
    [InlineData(39, 3)]
    [InlineData(40, 4)]
    public void A_wire_must_be_dropped_near_its_socket(float away, int left)
    {
        using var phone = GamePhone.With("wires").OpenBox();
        phone.Drag(
            phone.Middle("PL0"),
            phone.Middle(phone.SocketFor(0)) - new Vector2(away * Display.Scale, 0)
        );
        Assert.Equal((Loc.F("ui.mg.wr.left", left), 0), (phone.Status(), phone.Game().WrongMoves));
        Assert.False(phone.Has("Live/L"));
        Assert.All(
            Enumerable.Range(0, 4),
            wire => Assert.Equal(phone.ColorOf($"PL{wire}"), phone.ColorOf(phone.SocketFor(wire)))
        );
    }

    // The handset is dark in both skins, and its smudges are the only clue to the pattern. Every dot of the pattern is
    // looked at, and every other dot too, so that the reading holds whichever pattern the game happens to draw.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_smudge_stands_out_at_least_two_to_one_from_the_dark_screen(bool light)
    {
        using var phone = GamePhone.With("pattern", light: light).OpenBox();
        var grid = phone.Find("Phone/Grid").ScreenRect;
        var screen = Renderer.Snapshot(1);
        var pixels = screen.ReadPixels();
        var secret = phone.Board<LockPattern>().PtSecret;
        var glass = At(new(2, 2));

        // Beside the dot, where only the smudge under it reaches.
        foreach (var dot in Enumerable.Range(0, 9))
            Assert.True(
                Kit.Contrast(At(LockPattern.PtDot(dot) + new Vector2(11, 0)), glass) is var contrast
                    && secret.Contains(dot) == contrast >= 2,
                $"dot {dot} of the pattern {string.Join(",", secret)} stands {contrast:0.00} to 1 from the glass"
            );

        // From the grid's top-left corner, in points, y down; the pixels come bottom row first.
        Color At(Vector2 point)
        {
            var scale = grid.Width / (3 * 80);
            var (x, y) = (grid.X + point.X * scale, grid.Max.Y - point.Y * scale);
            var pixel = pixels[(int)(y / Display.Scale) * screen.Width + (int)(x / Display.Scale)];
            return new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
        }
    }

    [Fact]
    public void Four_in_a_row_marks_each_side_s_discs_as_well_as_colouring_them()
    {
        using var phone = GamePhone.With("fourinarow").OpenBox();

        phone.Tap("Grid/D3");
        phone.Until(() => phone.Status() == Loc.T("ui.mg.fourinarow.you"));

        var marks = phone
            .FindAll("Grid/Mark")
            .Select(mark => mark.Get<Label>()!.Text)
            .Where(text => text != "");
        Assert.Equal(["★", "✕"], marks.Order(StringComparer.Ordinal).Distinct());
        Assert.Equal("★", phone.Find("Grid/D3/Mark").Get<Label>()!.Text);
        Assert.Contains("★", Loc.T("ui.mg.fourinarow.goal"));
    }

    [Fact]
    public void The_phone_winning_four_in_a_row_is_a_wrong_move_and_a_full_board_is_a_win()
    {
        using var phone = GamePhone.With("fourinarow").OpenBox();
        var rack = phone.Board<FourInARow>().Rack;

        // Whichever column the phone picks, it wins.
        rack.Fill("OOOOOO.", "OOOOOOO", "OOOOOOO");
        phone.Tap("Grid/D6");
        phone.Until(() => phone.Status() == Loc.T("ui.mg.fourinarow.lost"));
        Assert.Equal(1.1, phone.Until(() => rack.FrRowFor(0) == 0), 0.02);
        Assert.Equal(1, phone.Game().WrongMoves);

        rack.Fill("..OOXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX");
        phone.Tap("Grid/D1");
        phone.Until(() => phone.Game().MgWon);
        Assert.Contains(
            "earned=true wrong=1",
            phone.Reported("minigame_win")[0],
            StringComparison.OrdinalIgnoreCase
        );
    }

    [Fact]
    public void A_disc_dropped_on_the_hint_stays_visible_and_the_phone_does_not_reply_to_a_skip()
    {
        using var phone = GamePhone.With("fourinarow").OpenPuzzle();
        var rack = phone.Board<FourInARow>().Rack;
        rack.Fill("OOO....");
        phone.Tap("Hint/Bg");
        Assert.Equal(Loc.F("ui.mg.fourinarow.hint", 4), phone.Status());
        phone.Tap("Grid/D3");
        phone.Wait(0.3);
        Assert.Equal(Kit.Pin, phone.ColorOf("Grid/D3"));

        phone.Tap("Skip/Bg");
        phone.Wait(1);
        Assert.Equal(4, Enumerable.Range(0, DiscRack.FrC).Sum(rack.FrRowFor));
    }

    [Fact]
    public void A_double_tap_does_not_spill_into_the_next_round_and_a_wrong_pad_replays_the_same_one()
    {
        using var phone = GamePhone.With("simon").OpenBox();
        var first = Assert.Single(phone.WatchPads());
        var wrong = (first + 1) % 4;
        phone.Tap($"P{first}/Bg");
        phone.Tap($"P{wrong}/Bg");
        var round = phone.WatchPads();
        Assert.Equal((2, 0), (round.Count, phone.Game().WrongMoves));

        phone.Tap($"P{wrong}/Bg");
        Assert.Equal(1, phone.Game().WrongMoves);
        Assert.Equal(round, phone.WatchPads());
    }
}
