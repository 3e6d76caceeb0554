namespace Zelvo.Tests;

public sealed class GameRulesTests
{
    private static IEnumerable<Random> Seeds => Enumerable.Range(0, 1000).Select(seed => new Random(seed));

    [Fact]
    public void No_game_starts_solved_or_out_of_reach() =>
        Assert.All(
            Seeds,
            random =>
            {
                Assert.Equal(4, SecretCode.Draw(random).Digits.Distinct().Count());
                Assert.InRange(new NumberRows(random, hard: true).Answer, 1, 999);
                Assert.False(new PatchBay(random).WrRight is [0, 1, ..]);

                Tuner tuner = new(random, tight: false);
                Assert.False(tuner.Locked);
                tuner.Live = tuner.Target;
                Assert.All([tuner.FrequencyKnob, tuner.AmplitudeKnob], knob => Assert.InRange(knob, 0, 1));
            }
        );

    [Fact]
    public void A_dial_goes_round_both_ways_and_stays_on_its_number() =>
        Assert.All(
            Seeds,
            random =>
            {
                VaultDial dial = new(random);
                Assert.False(dial.Locked);
                var direction = random.Next(2) * 2 - 1;
                for (var step = 0; step < VaultDial.VaMax; step++)
                {
                    dial.Turn(direction);
                    Assert.InRange(dial.Number, 0, 39);
                }
                Assert.True(dial.Locked);
            }
        );

    [Theory]
    [InlineData(new[] { 101, 104, 107, 102, 105, 108, 103, 106, 109 }, 8, 2)]
    [InlineData(new[] { 2, 3, 5, 4, 4, 8, 10, 1, 11 }, 0, 0)]
    [InlineData(new[] { 2, 3, 6, 4, 4, 16, 10, 1, 10 }, 4, 1)]
    public void Rows_from_the_story_keep_the_rule_that_fits_every_row(int[] cells, int hole, int rule)
    {
        var rows = NumberRows.FromStory(cells, hole);
        Assert.Equal(((RowRule)rule, cells[hole]), (rows?.Rule, rows?.Answer));
    }

    [Theory]
    [InlineData(new[] { 2, 3, 5, 4, 4, 16, 1, 2, 3 }, 0)]
    [InlineData(new[] { 101, 104, 107, 102, 105, 108, 103, 106, 109 }, 9)]
    [InlineData(new[] { 101, 104, 107, 102, 105, 108 }, 0)]
    public void Rows_that_keep_no_one_rule_or_miss_their_hole_are_not_dealt(int[] cells, int hole) =>
        Assert.Null(NumberRows.FromStory(cells, hole));

    // On a tray three wide, exactly the arrangements with an even number of inversions can be solved.
    [Fact]
    public void Shuffled_tiles_can_be_slid_home() =>
        Assert.All(
            Seeds.Select(random => new TileTray(random)),
            tray =>
            {
                int[] tiles = [.. tray.SlAt.Except([TileTray.Gap])];
                Assert.False(tray.SlSolved);
                Assert.Equal(
                    0,
                    tiles.Index().Sum(at => tiles[at.Index..].Count(later => later < at.Item)) % 2
                );
            }
        );

    [Theory]
    [InlineData(3, 1, 5)]
    [InlineData(3, 20, 7)]
    [InlineData(4, 8, 8)]
    [InlineData(6, 12, 12)]
    public void Lights_start_dark_and_the_needed_presses_always_restore_them(
        int side,
        int presses,
        int needed
    ) =>
        Assert.All(
            Seeds,
            random =>
            {
                LightPanel panel = new(random, side, presses);
                Assert.False(panel.AllOn);
                Assert.Equal(needed, panel.Needed.Count);
                foreach (var stray in random.GetItems<int>([0, 1, 4, 8], 3))
                    panel.LoFlip(stray);
                panel.Needed.ToList().ForEach(panel.LoFlip);
                Assert.True(panel.AllOn);
            }
        );

    [Theory]
    [InlineData(2, "XX.X...")]
    [InlineData(6, "......X", "......X", "OOO...X")]
    [InlineData(3, "OOO...X")]
    [InlineData(3, "..XO...", ".XOX...", "XOXO...")]
    [InlineData(0, "OX.....", "XOX....", "OXOX...")]
    public void The_hint_is_a_win_before_a_block(int column, params string[] rows) =>
        Assert.All(
            Seeds.Take(20),
            random => Assert.Equal(column, new DiscTactics(new DiscRack().Fill(rows), random).FrBest())
        );

    // Rows bottom first. A position that could not come from play, or that is not the player's move, is not laid.
    [Theory]
    [InlineData(10, ".RYRYYR", "..YY.R.", "...R...")]
    [InlineData(0)]
    [InlineData(0, ".RYRYYR", "..YY...", "...R...")]
    [InlineData(0, ".RYRYYR", "Y.YY.R.", "R..R...")]
    [InlineData(0, "RRRR.YY", "....YY.")]
    [InlineData(0, ".RYRYY", "..YY.R")]
    [InlineData(0, ".RYRYYX", "..YY.R.")]
    public void A_story_position_is_laid_only_when_play_could_have_reached_it(int discs, params string[] rows)
    {
        var rack = new DiscRack().Fill("X......");
        var laid = rack.Lay(rows);
        var count = Enumerable
            .Range(0, DiscRack.FrC)
            .Sum(column => Enumerable.Range(0, DiscRack.FrR).Count(row => rack[column, row] != Disc.None));
        Assert.Equal((discs > 0 || rows.Length == 0, discs), (laid, count));
        if (discs > 0)
            Assert.Equal((Disc.Player, Disc.Phone, Disc.Phone), (rack[2, 0], rack[3, 0], rack[3, 2]));
    }

    // Besides noticing the column, the phone may hit on it by chance, one time in seven.
    [Theory]
    [InlineData("OOO....", 0, 0.66)]
    [InlineData("OOO....", 1, 0.4)]
    [InlineData("OOO....", 2, 0)]
    [InlineData("XXX....", 0, 0.57)]
    [InlineData("XXX....", 2, 0.14)]
    public void The_phone_plays_worse_after_each_of_its_wins(string row, int losses, double share)
    {
        DiscTactics tactics = new(new DiscRack().Fill(row), new(1));
        Assert.Equal(
            share,
            Enumerable.Range(0, 2000).Average(_ => tactics.FrPhone(losses) == 3 ? 1 : 0),
            0.04
        );
    }

    [Theory]
    [InlineData(false, 0, 0, true, 100)]
    [InlineData(false, 0.04f, -0.06f, true, 100)]
    [InlineData(false, 0.041f, 0, false, 95)]
    [InlineData(true, -0.024f, 0.036f, true, 100)]
    [InlineData(true, 0, 0.037f, false, 96)]
    [InlineData(false, 0.06f, -0.08f, false, 84)]
    public void The_tuner_locks_only_with_the_waves_in_step(
        bool tight,
        float frequencyOff,
        float amplitudeOff,
        bool locked,
        int signal
    )
    {
        Tuner tuner = new(new(1), tight);
        tuner.FrequencyKnob = (tuner.Target.Frequency + frequencyOff - 0.1f) / 0.8f;
        tuner.AmplitudeKnob = (tuner.Target.Amplitude + amplitudeOff - 0.1f) / 0.9f;
        Assert.Equal((locked, signal), (tuner.Locked, tuner.Signal));
        // Whatever the knobs were near, a lock draws the very wave it was matched against.
        var samples = Enumerable.Range(0, 48).Select(i => i / 47f);
        if (locked)
            Assert.All(samples, across => Assert.Equal(tuner.Target.At(across), tuner.Live.At(across)));
    }
}
