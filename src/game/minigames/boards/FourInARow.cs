/*
 * Lets the player and the phone take turns dropping discs into a shared rack, and draws the rack
 * after each drop. A tap reaches FrDrop, which plays the player's disc and, unless that ends the
 * game, starts FrReply for the phone's answer. The rack decides where a disc lands and whether it
 * makes four; DiscTactics chooses columns for the phone and for hints. When the phone wins, the
 * board goes back to its opening and play goes on, with the loss counted.
 */
using static Zelvo.DiscRack;

namespace Zelvo;

/// <summary>
/// Four in a row against the phone, from an empty board or from a position that the story sets out. A full board goes
/// to the player.
/// </summary>
internal sealed class FourInARow : IMiniGame
{
    private const float Gap = 4;
    private const float Border = 8;
    private const float ThinkSeconds = 0.5f;
    private const float LossSeconds = 1.1f;
    private const float BlinkSeconds = 0.18f;

    // Each side's discs carry a mark as well as a colour: the player's the star that the goal names.
    private const string PlayerMark = "★";
    private const string PhoneMark = "✕";

    private readonly GameSession _session;
    private readonly DiscTactics _tactics;
    private readonly Widget _frGrid;
    private readonly Image[] _frDiscs;
    private readonly Label[] _frMarks;
    private readonly IReadOnlyList<string> _opening;
    /// <summary>
    /// Null until the player's first move. While it runs, taps are ignored, which covers both the
    /// phone's thinking time and the pause after a loss.
    /// </summary>
    private Routine? _reply;
    /// <summary>
    /// Handed to the tactics at each phone move, and kept when the board is laid out again.
    /// </summary>
    private int _frLosses;

    public FourInARow(GameSession session)
    {
        _session = session;
        _tactics = new(Rack, session.MgRnd);
        _opening = session.Texts("opening");

        var size = Math.Min(48, GameUi.Share(MiniGamePage.MgW, FrC, Gap));
        var (w, h) = (GameUi.Span(FrC, size, Gap), GameUi.Span(FrR, size, Gap));
        // The background reaches 8 beyond the grid on each side, so the grid starts lower by that
        // much.
        _frGrid = GameUi.Panel(session.Area, "Grid", 10 + Border, w, h);
        Ui.RoundFill(_frGrid, "Bg", Kit.You.WithAlpha(0.35f), 14).Inset(-Border);
        _frDiscs = [.. Enumerable.Range(0, FrC * FrR).Select(cell => BuildDisc(cell, size))];
        _frMarks =
        [
            .. _frDiscs.Select(disc => Ui.Centered(disc.Widget, "Mark", "", "button").Sized(size * 0.45f)),
        ];
        FrReset();
        session.Say(Loc.T("ui.mg.fourinarow.you"));
    }

    public DiscRack Rack { get; } = new();

    public void Hint()
    {
        if (Rack.FrFull)
            return;
        // Columns count from 0 in the rack and from 1 in the message to the player.
        var column = _tactics.FrBest();
        _session.Run(FrPulseCol(column));
        _session.Say(Loc.F("ui.mg.fourinarow.hint", column + 1), Kit.Pin);
    }

    public void Solve()
    {
        Rack.Clear();
        // Drop returns true once the disc makes four, so the loop stacks the player's discs in the
        // middle column until then. The rack is emptied first so that no other disc is in the way.
        while (!Rack.Drop(FrC / 2, Disc.Player)) { }
        FrPaint();
        _session.MgWin(earned: true);
    }

    private Image BuildDisc(int cell, float size)
    {
        var (row, column) = Math.DivRem(cell, FrC);
        // Cells are numbered row by row from the bottom, while positions are measured from the
        // top, so the row is turned round. Any disc in a column can be tapped to play that column.
        return Ui.Img(_frGrid, $"D{cell}", Kit.Canvas, Shapes.Circle)
            .CentredFromTopLeft(
                (size + Gap) * column + size / 2,
                (size + Gap) * (FrR - 1 - row) + size / 2,
                size,
                size
            )
            .OnTap(() => FrDrop(column));
    }

    private void FrDrop(int column)
    {
        // A negative row means that the column is full.
        if (_session.MgWon || _reply is { Running: true } || Rack.FrRowFor(column) < 0)
            return;

        // Play has to come first, because it may be this very disc that fills the board. A full
        // board counts as a win even without four in a line.
        if (Play(column, Disc.Player, volume: 0.6f) || Rack.FrFull)
            _session.MgWin(earned: true);
        else
            _reply = _session.Run(FrReply());
    }

    private IEnumerable<Wait> FrReply()
    {
        _session.Say(Loc.T("ui.mg.fourinarow.them"), Kit.Mute);
        yield return Wait.Seconds(ThinkSeconds);

        if (Play(_tactics.FrPhone(_frLosses), Disc.Phone, volume: 0.4f))
        {
            _frLosses++;
            _session.MgWrong(Loc.T("ui.mg.fourinarow.lost"), _frGrid);
            yield return Wait.Seconds(LossSeconds);
            // The routine is still running during the pause, so the player can't drop a disc on a
            // board that is about to be laid out again.
            FrReset();
        }
        else if (Rack.FrFull)
        {
            _session.MgWin(earned: true);
        }
        else
        {
            _session.Say(Loc.T("ui.mg.fourinarow.you"), Kit.Cctv);
        }
    }

    /// <summary>True when the disc makes four in a line.</summary>
    private bool Play(int column, Disc who, float volume)
    {
        var wins = Rack.Drop(column, who);
        FrPaint();
        Sfx.Play("tick", volume);
        return wins;
    }

    private IEnumerable<Wait> FrPulseCol(int column)
    {
        // The pulse marks the cell where a disc would land now. If a disc lands in the column
        // meanwhile, that row changes and the blinking stops, so it doesn't paint over the disc.
        var row = Rack.FrRowFor(column);
        for (var blink = 0; blink < 3 && Rack.FrRowFor(column) == row; blink++)
        {
            _frDiscs[column + FrC * row].Color = Kit.Pin.WithAlpha(0.5f);
            yield return Wait.Seconds(BlinkSeconds);
            // Repainting from the rack gives the cell its true colour back between blinks.
            FrPaint();
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void FrReset()
    {
        Rack.Lay(_opening);
        FrPaint();
    }

    private void FrPaint()
    {
        foreach (var (cell, disc) in _frDiscs.Index())
        {
            // The remainder gives the column and the quotient the row, the same numbering as in
            // BuildDisc.
            var mark = _frMarks[cell];
            (disc.Color, mark.Text, mark.Color) = Rack[cell % FrC, cell / FrC] switch
            {
                Disc.Player => (Kit.Pin, PlayerMark, Kit.OnPin),
                Disc.Phone => (Kit.Rec, PhoneMark, Color.White),
                _ => (Kit.Canvas, "", Kit.Ink),
            };
        }
    }
}
