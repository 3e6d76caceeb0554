/*
 * Plays a growing sequence of coloured pads and checks the player's taps against it. PadSequence
 * holds the order and judges each answer, while this board lights the pads and decides what
 * follows. _siRun holds the routine that announces, replays or shows a round, and taps and hints
 * are refused while it runs. A finished round starts the next one with a pad more, a wrong tap
 * shows the same round again, and the last round wins.
 */
namespace Zelvo;

/// <summary>Repeat the order in which four pads light up.</summary>
internal sealed class ColourSequence : IMiniGame
{
    private const float Gap = 10;
    private const float RestAlpha = 0.35f;
    private const float AnnounceSeconds = 0.6f;
    private const float ReplaySeconds = 0.8f;
    private const float FlashSeconds = 0.22f;

    private static readonly Color[] SiCol =
    [
        new(0.95f, 0.25f, 0.3f),
        new(0.3f, 0.85f, 0.45f),
        new(0.3f, 0.55f, 1),
        new(1, 0.8f, 0.25f),
    ];

    private readonly GameSession _session;
    private readonly PadSequence _sequence;
    private readonly Widget _siBoard;
    private readonly Image[] _siPads;
    /// <summary>
    /// Must hold whichever routine is showing the sequence, since SiShowing reads it. Flashes for
    /// the player's own taps are left out on purpose of this field, so they don't block the next
    /// tap.
    /// </summary>
    private Routine _siRun;

    public ColourSequence(GameSession session)
    {
        _session = session;
        _sequence = new(session.MgRnd, (int)session.Setting("rounds", 5));

        var size = Math.Min(150, GameUi.Share(MiniGamePage.MgW, 2, Gap));
        var side = GameUi.Span(2, size, Gap);
        _siBoard = GameUi.Panel(session.Area, "Board", 20, side, side);
        _siPads = [.. Enumerable.Range(0, PadSequence.PadCount).Select(pad => BuildPad(pad, size))];
        // Comes last because the routine lights pads, which must have been built by then.
        _siRun = session.Run(SiNextRound());
    }

    /// <summary>From the announcement of a round to the last pad shown, it is not the player's turn.</summary>
    private bool SiShowing => _siRun.Running;

    public void Hint()
    {
        // Showing the sequence again also rewinds it, so after a hint the player answers from the
        // first pad.
        if (!SiShowing)
            _siRun = _session.Run(SiShow(slow: true));
    }

    public void Solve()
    {
        // A running show would make SiTap refuse the taps below. The sequence is then grown to its
        // full length before any tap, so that one pass through it finishes the game instead of a
        // round.
        _siRun.Stop();
        _session.WrongMoves = 0;
        while (_sequence.Pads.Count < _sequence.Rounds)
            _sequence.Grow();
        _sequence.Rewind();
        foreach (var pad in _sequence.Pads)
            SiTap(pad);
    }

    private Image BuildPad(int pad, float size)
    {
        var box = Ui.Rect(_siBoard, $"P{pad}").InGrid(pad, 2, new(size), Gap);
        var face = Ui.RoundFill(box, "Bg", SiCol[pad].WithAlpha(RestAlpha), 22).OnTap(() => SiTap(pad));
        Ui.RoundStroke(face, "Rim", SiCol[pad].WithAlpha(0.6f), 22, 1.5f);
        return face;
    }

    private void SiTap(int pad)
    {
        if (_session.MgWon || SiShowing)
            return;

        _session.Run(SiFlash(pad, FlashSeconds));
        switch (_sequence.Answer(pad))
        {
            case PadAnswer.Wrong:
                _session.MgWrong(Loc.T("ui.mg.simon.wrong"), _siBoard);
                // The replay doesn't grow the sequence, so the player gets the same round again
                // after 0.8 seconds.
                _siRun = _session.Run(SiReplay());
                break;
            case PadAnswer.RoundDone:
                _siRun = _session.Run(SiNextRound());
                break;
            case PadAnswer.AllDone:
                _session.MgWin(earned: true);
                break;
        }
    }

    private IEnumerable<Wait> SiNextRound()
    {
        _sequence.Grow();
        _session.Say(Loc.F("ui.mg.simon.round", _sequence.Pads.Count, _sequence.Rounds), Kit.Cctv);
        yield return Wait.Seconds(AnnounceSeconds);
        // Waiting for the show inside this routine keeps _siRun running until the last pad has
        // gone dark.
        yield return Wait.For(SiShow(slow: false));
    }

    private IEnumerable<Wait> SiReplay()
    {
        yield return Wait.Seconds(ReplaySeconds);
        yield return Wait.For(SiShow(slow: false));
    }

    private IEnumerable<Wait> SiShow(bool slow)
    {
        var (lit, dark) = slow ? (0.7f, 0.3f) : (0.45f, 0.15f);
        // Answers must start from the first pad after each show, whatever the player had tapped
        // before it.
        _sequence.Rewind();
        foreach (var pad in _sequence.Pads)
        {
            Sfx.Play("tick", 0.5f);
            yield return Wait.For(SiFlash(pad, lit));
            yield return Wait.Seconds(dark);
        }
        _session.Say(Loc.T("ui.mg.simon.your_turn"));
    }

    /// <summary>
    /// The rest colour is put back in the finally block, so a pad doesn't stay lit when the routine
    /// is disposed during its wait.
    /// </summary>
    private IEnumerable<Wait> SiFlash(int pad, float seconds)
    {
        _siPads[pad].Color = SiCol[pad];
        try
        {
            yield return Wait.Seconds(seconds);
        }
        finally
        {
            _siPads[pad].Color = SiCol[pad].WithAlpha(RestAlpha);
        }
    }
}
