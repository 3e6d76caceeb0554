/*
 * Takes one puzzle mode through its stages by calling the mode's own handlers in place of touches,
 * with a shot after each stage. Steps picks the walk by the type of the host's mode, and each walk
 * is a lazy iterator, so the mode moves on only as the capture asks for the next wait. The walks
 * search the mode's lists with no fallback: content that lacks an expected clue, card, row or tag
 * ends the walk with an exception.
 */
namespace Zelvo;

/// <summary>
/// Plays an investigation mode to its solution, one wrong answer included, and shoots each stage. The walks know the
/// season's own puzzles: they are scripts, not solvers.
/// </summary>
internal sealed class ModeWalk(Capture capture, PuzzleView view, string tag) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps()
    {
        // Steps is no iterator itself, so this runs as soon as it is called, before the first wait
        // is asked for. Without a host, or with a mode not listed here, the walk is empty.
        view.Host?.PuzzleTouched();
        return view.Host?.Mode switch
        {
            RetimeMode mode => Retime(mode),
            LoupeMode mode => Loupe(mode),
            TimelineMode mode => Timeline(mode),
            BoardMode mode => Board(mode),
            OverlayMode mode => Overlay(mode),
            JogMode mode => Jog(mode),
            FilterMode mode => Filter(mode),
            _ => [],
        };
    }

    private Wait Shot(string stage, double after) => Cap($"{tag}_{stage}", after);

    private IEnumerable<Wait> Retime(RetimeMode mode)
    {
        mode.RtShowHead(4.4f);
        yield return Shot("listen", after: 0.3);
        mode.RtHideHead();
        mode.RtSnap(mode.RtClips[0]);
        yield return Shot("match1", after: 0.5);
        // The mistake is reported straight to the view, with no clip being placed wrongly, so it
        // does not depend on where the clips lie.
        view.ModeWrong(Loc.T("ui.pz.no_match"), mode.RtStrip.Root);
        yield return Shot("wrong", after: 0.5);
        mode.RtBin(mode.RtClips.First(clip => clip.Added));
        yield return Shot("bin", after: 0.5);
        // Done is tested as the loop reaches each clip, so what the earlier snaps changed is taken
        // into account.
        foreach (var clip in mode.RtClips.Where(clip => !clip.Done))
            mode.RtSnap(clip);
        yield return Shot("gap", after: 1.8);
        // The solved shot must wait until the gap has been played.
        yield return Wait.For(mode.RtPlayGap());
        yield return Shot("solved", after: 0.4);
    }

    private IEnumerable<Wait> Loupe(LoupeMode mode)
    {
        yield return Shot("start", after: 0.2);
        // Clues are placed in image coordinates and the lens in frame coordinates, hence the
        // conversion. The lens goes to the second clue, while the first is then reported found
        // directly, whatever the lens is over.
        mode.LpPlace(mode.Fit.ImgToFrame(mode.LpClues[1].P));
        yield return Shot("lens", after: 0.3);
        mode.LpFound(mode.LpClues[0], live: true);
        yield return Shot("clue1", after: 0.9);
        mode.LpPick(mode.LpDays.First(day => day.Verdict == "d05"));
        yield return Shot("wrong", after: 0.5);
        // Clues already marked as found are passed over, so that none is reported twice.
        foreach (var clue in mode.LpClues.Where(clue => !clue.Found))
            mode.LpFound(clue, live: true);
        mode.LpLift();
        yield return Shot("allclues", after: 0.9);
        mode.LpPick(mode.LpDays.First(day => day.Verdict == PuzzleAttempt.Ok));
        yield return Shot("solved", after: 0.6);
    }

    private IEnumerable<Wait> Timeline(TimelineMode mode)
    {
        var cards = mode.TlCards;
        mode.TlSelect(cards[0], user: true);
        yield return Shot("read", after: 0.3);
        view.ModeWrong(Loc.T("ui.pm.timeline.wrong_time"), mode.TlRuler.Root);
        yield return Shot("wrong", after: 0.5);
        // Holds back the last card, so that the next shot shows the timeline one short: with five
        // cards, four are placed.
        foreach (var card in cards.SkipLast(1))
            mode.TlPlace(card, live: true);
        yield return Shot("most", after: 0.6);
        mode.TlPlace(cards[^1], live: true);
        // From here on the verdict tells which card is to be flagged. One that is not the answer
        // goes first, for the wrong stage, and the answer follows.
        mode.TlSelect(cards.First(card => card.Verdict != PuzzleAttempt.Ok), user: true);
        mode.TlFlag();
        yield return Shot("flagwrong", after: 0.6);
        mode.TlSelect(cards.First(card => card.Verdict == PuzzleAttempt.Ok), user: true);
        mode.TlFlag();
        yield return Shot("solved", after: 0.8);
    }

    private IEnumerable<Wait> Board(BoardMode mode)
    {
        var data = view.Puzzle.ModeData;
        LinkToAnswers(mode.BdItems.Take(1));
        yield return Shot("one", after: 0.3);
        LinkToAnswers(mode.BdItems);
        // The first key under "wrong" names a false link as item>target: "a>b" links a to b over
        // its right answer. A key that does not split into exactly two parts changes nothing, and
        // the check below then sees only the answers.
        if (MiniJson.Obj(data, "wrong")?.Keys.First().Split('>') is [var item, var target])
            mode.BdLinks[item] = target;
        mode.BdPaint();
        yield return Shot("four", after: 0.3);
        mode.BdCheck();
        yield return Shot("wrong", after: 0.6);
        // Writes the answer of every card again, which replaces the false link before the second
        // check.
        LinkToAnswers(mode.BdItems);
        mode.BdCheck();
        yield return Shot("solved", after: 0.8);

        void LinkToAnswers(IEnumerable<BdCard> items)
        {
            foreach (var card in items)
                mode.BdLinks[card.Id] = MiniJson.Str(MiniJson.Obj(data, "answer"), card.Id, "");
            mode.BdPaint();
        }
    }

    private IEnumerable<Wait> Overlay(OverlayMode mode)
    {
        // Groups the centres of the spots by whether they are targets, so that spots[false] gives
        // wrong places to tap and spots[true] the right ones.
        var spots = mode.OvSpots.ToLookup(spot => spot.Target, spot => spot.R.Center);
        mode.OvMix(0.55f, user: true);
        yield return Shot("mix", after: 0.3);
        mode.OvTap(spots[false].First());
        yield return Shot("wrong", after: 0.5);
        mode.OvTap(spots[true].First());
        yield return Shot("found1", after: 0.6);
        // The first target has been tapped already. If it is the only one, the loop does nothing
        // and the shot still follows.
        foreach (var spot in spots[true].Skip(1))
            mode.OvTap(spot);
        yield return Shot("solved", after: 0.8);
    }

    private IEnumerable<Wait> Jog(JogMode mode)
    {
        mode.JgShow(3, user: true);
        mode.Spin.Rotation = -120;
        yield return Shot("spun", after: 0.3);
        view.MarkFrame();
        yield return Shot("wrong", after: 0.5);
        // Marking takes no frame number and judges what the view shows, so the frame must be shown
        // first: 3 for the wrong mark, 4 for the solving one.
        mode.JgShow(4, user: true);
        view.MarkFrame();
        yield return Shot("solved", after: 0.8);
    }

    private IEnumerable<Wait> Filter(FilterMode mode)
    {
        mode.FtToggle(mode.FtTags.First(chip => chip.Tag == StoryFacts.Missing.ToUpperInvariant()));
        yield return Shot(StoryFacts.Missing, after: 0.3);
        // Sets the chips directly instead of toggling them, so the rows follow only once the
        // filter is applied below.
        foreach (var chip in mode.FtTags.Where(chip => chip.Tag is "BOOTH A" or "TAKE 1"))
            chip.On = true;
        mode.FtApply();
        yield return Shot("narrow", after: 0.3);
        PickRowOf(frame: 0);
        yield return Shot("wrong", after: 0.5);
        PickRowOf(view.Puzzle.Answer);
        yield return Shot("solved", after: 0.8);

        void PickRowOf(int frame)
        {
            // The row is found by its frame number and not by its position in the list, and must
            // be selected before it is picked.
            mode.FtSelect(mode.FtRows.First(row => row.Frame == frame), user: true);
            mode.FtPick();
        }
    }
}
