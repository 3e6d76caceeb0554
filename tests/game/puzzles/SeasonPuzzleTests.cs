/*
 * Plays shipped puzzles through a simulated phone, leaving out those tied to a game, and expects
 * each one to end solved with no wrong attempt. The theory runs once per mode, opens the matching
 * puzzles in turn on one phone and hands each to Solve, which picks a route by the type of the
 * running mode. Solve reads the answer from the puzzle's data or the mode's state but enters it by
 * taps, drags and dial turns, so the puzzle must already be open when it is called.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Tests;

/// <summary>The shipped puzzles' data, held against the modes that play it.</summary>
public sealed partial class SeasonPuzzleTests
{
    /// <summary>Every mode there is, and none, for the puzzles without one.</summary>
    public static TheoryData<string?> Modes => [null, .. ModeHost.Names];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_puzzle_can_be_solved_by_hand_without_a_slip(string? mode)
    {
        using var phone = new Phone().LaunchInGame("files");
        var puzzles = phone
            .UI.Ep.Puzzles.Values.Where(puzzle => puzzle.Game is null && puzzle.Mode == mode)
            .ToList();
        // A mode without a puzzle fails here; the loop below would otherwise pass without having
        // checked anything.
        Assert.NotEmpty(puzzles);

        foreach (var puzzle in puzzles)
        {
            Solve(phone.Play(puzzle.Id));

            Assert.Equal((true, 0), (phone.Pz.Solved, phone.Pz.Attempt.Wrong));
            Assert.True(
                phone.Find("Toast").ScreenRect.Max.Y < phone.Pz.Mark.ScreenRect.Y,
                "The reward covers the result."
            );
            // Help is opened before the texts are collected, so what it shows is searched for raw
            // keys too.
            if (mode is not null)
                phone.Tap("Help/Bg");
            // A key that names no text shows as "[e01_pz.hint]"; a caption of a sound reads "[footsteps]".
            Assert.DoesNotContain(
                [.. phone.Texts(), .. phone.Pz.Hints.HintTexts()],
                text => RawKey().IsMatch(text)
            );
        }
    }

    [GeneratedRegex(@"\[\w+[._][\w.]*\]")]
    private static partial Regex RawKey();

    internal static void Solve(Phone phone)
    {
        // Without a host the value is null, which matches no type, so puzzles without a mode reach
        // the default and are marked with their answer directly.
        switch (phone.Pz.Host?.Mode)
        {
            case RetimeMode retime:
                MatchShots(phone, retime);
                break;
            case LoupeMode loupe:
                foreach (var clue in loupe.LpClues)
                    phone.Examine(clue.P);
                // Examining the clues is what rules days out, so this must follow the loop; Single
                // throws unless exactly one day is left.
                phone.Tap($"Day{loupe.LpDays.Single(day => !day.Out).Index}/Bg");
                break;
            case TimelineMode timeline:
                PlaceCards(phone, timeline);
                break;
            case BoardMode:
                foreach (var (item, target) in MiniJson.Obj(phone.Pz.Puzzle.ModeData, "answer")!)
                    phone.Drop($"I_{item}", phone.Middle($"T_{target}"));
                phone.PressMark();
                break;
            case OverlayMode overlay:
                phone.Drop("Mode/Knob", phone.Along("Mode/Track", 1));
                foreach (var spot in overlay.OvSpots.Where(spot => spot.Target))
                    phone.Tap(phone.OnPicture(spot.R.Center));
                break;
            case JogMode:
                // Stops halfway between two multiples of 40, clear of either edge: answer 3 turns
                // to 140, between 120 and 160.
                phone.TurnDial(phone.Pz.Puzzle.Answer * 40 + 20);
                phone.PressMark();
                break;
            case FilterMode filter:
                NarrowLog(phone, filter);
                break;
            default:
                phone.Mark(phone.Pz.Puzzle.Answer);
                break;
        }
    }

    private static void MatchShots(Phone phone, RetimeMode retime)
    {
        var length = new RawTape(phone.Pz.Puzzle.ModeData).Length;
        foreach (var clip in retime.RtClips)
        {
            // An added clip belongs in the bin, another at the middle of its own span as a share
            // of the tape: from 2 to 4 on a tape of 12 is 0.25.
            var place = clip.Added
                ? phone.Middle("Bin")
                : phone.Along("Mode/Strip", (clip.From + clip.To) / 2 / length);
            phone.Drop($"Clip{clip.Index}", place);
        }
        phone.Tap("Gap/Bg");
        // Solving follows with a delay after the gap is tapped, and may take up to the tape's
        // whole length.
        phone.Until(() => phone.Pz.Solved, limitSeconds: length);
    }

    private static void PlaceCards(Phone phone, TimelineMode timeline)
    {
        foreach (var card in timeline.TlCards)
        {
            var time = timeline.TlRuler.Night.Fraction(card.T);
            phone.Drop(
                $"Card{card.Index}",
                card.Box is null ? phone.Along("Ruler", time) : phone.Middle($"Box_{card.Box}")
            );
        }
        // The verdict singles out the card to mark, and it has to be selected before the mark is
        // pressed.
        phone.Tap($"Card{timeline.TlCards.Single(card => card.Verdict == "ok").Index}");
        phone.PressMark();
    }

    private static void NarrowLog(Phone phone, FilterMode filter)
    {
        var answer = filter.FtRows.Single(row => row.Frame == phone.Pz.Puzzle.Answer);
        // Tags are tapped by their position in the list, and just those found in the answer's
        // source, so the answer's row is still there to tap afterwards.
        foreach (var (i, _) in filter.FtTags.Index().Where(tag => answer.Src.Contains(tag.Item.Tag)))
            phone.Tap($"Tag{i}");
        phone.Tap($"Mode/Row{answer.Index}");
        phone.PressMark();
    }
}
