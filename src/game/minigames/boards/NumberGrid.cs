/*
 * Shows a square of numbers with one hidden and checks the number typed for it. The rows, their
 * rule and the answer come from NumberRows, either set by the story or made at random. The pad,
 * the keyboard and Solve feed NgKey, which edits the typed text, hands Enter to Submit and then
 * repaints the hole.
 */
namespace Zelvo;

/// <summary>Work out the rule of the rows and type the missing number. A story may set the rows and the hole.</summary>
internal sealed class NumberGrid : IMiniGame
{
    private const int MaxDigits = 3;
    private const float CellSize = 70;
    private const float Gap = 8;
    private const string Unknown = "?";

    private readonly GameSession _session;
    private readonly NumberRows _rows;
    private readonly Widget _ngBoard;
    private readonly Label _ngHoleT;
    private string _ngInput = "";

    public NumberGrid(GameSession session)
    {
        _session = session;
        // Random rows are used when FromStory returns null; a story that names no hole passes -1.
        _rows =
            NumberRows.FromStory(session.Numbers("rows"), (int)session.Setting("hole", -1))
            ?? new(session.MgRnd, hard: session.Setting("hard") > 0);

        var side = GameUi.Span(NumberRows.Side, CellSize, Gap);
        _ngBoard = GameUi.Panel(session.Area, "Board", 6, side, side);
        // The board must exist by now, since BuildCell places its cells in it. The hole's label is
        // kept because NgKey writes the typed digits there.
        Label[] cells = [.. _rows.Cells.Select(BuildCell)];
        _ngHoleT = cells[_rows.Hole];
        Keypad.Build(session.Area, 244, NgKey);
        session.Say(Loc.T("ui.mg.numbergrid.rows"));
    }

    public void Hint() => _session.Say(Loc.T($"ui.mg.numbergrid.hint{(int)_rows.Rule}"), Kit.Pin);

    public void Solve()
    {
        // Sets the whole answer at once, past the digit limit, then wins through the same check as
        // a typed one.
        _ngInput = $"{_rows.Answer}";
        NgKey(Keypad.Enter);
    }

    private Label BuildCell(int number, int index)
    {
        var cell = Ui.Rect(_ngBoard, $"C{index}").InGrid(index, NumberRows.Side, new(CellSize), Gap);
        var (face, text, ink) =
            index == _rows.Hole
                ? (Kit.Pin.WithAlpha(0.18f), Unknown, Kit.AsText(Kit.Pin))
                : (Kit.Raised, $"{number}", Kit.Ink);
        GameUi.Tile(cell, face, 12);
        return Ui.Centered(cell, "T", text, "title_large", ink);
    }

    private void NgKey(string key)
    {
        if (_session.MgWon)
            return;

        if (key == Keypad.Enter)
            Submit();
        else if (key == Keypad.Erase)
            _ngInput = _ngInput is "" ? "" : _ngInput[..^1];
        else if (_ngInput.Length < MaxDigits)
            _ngInput += key;
        // Runs after Submit too, so a wrong answer, which Submit clears, turns back into the
        // question mark, while a right one stays in view.
        _ngHoleT.Text = _ngInput is "" ? Unknown : _ngInput;
    }

    private void Submit()
    {
        // Enter on an empty hole fails to parse and is ignored rather than counted as a wrong
        // answer.
        if (!int.TryParse(_ngInput, out var typed))
            return;

        if (typed == _rows.Answer)
        {
            _session.MgWin(earned: true);
            return;
        }
        _session.MgWrong(Loc.T("ui.mg.numbergrid.wrong"), _ngBoard);
        _ngInput = "";
    }
}
