/*
 * Runs a code-guessing board on which the player types digits on a keypad and each submitted guess
 * is marked digit by digit. Keys arrive in CbKey, which edits the entry or submits it, then has
 * CbPaint rebuild the guesses and the entry from the lists. Marks are not stored: they are worked
 * out again from the current code at each paint, so the code and the guesses must change together.
 * When the tries run out, NewCode clears the guesses and also replaces the code, unless the story
 * set it.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>Find four digits from how each guess is marked.</summary>
internal sealed class CodeBreaker : IMiniGame
{
    private const int CbMaxTries = 8;
    private const float CellW = 44;
    private const float CellGap = 10;

    // Every guess of a code stays in view, in two columns, so that nothing the game said must be remembered.
    private const int GuessColumns = 2;
    /// <summary>
    /// The tries must divide evenly by the columns. With 8 tries in 2 columns there are 4 rows; 9
    /// tries would still give 4, and the last guess would land in a third column outside the panel.
    /// </summary>
    private const int GuessRows = CbMaxTries / GuessColumns;
    private const float GuessCellW = 36;
    private const float GuessCellGap = 6;
    /// <summary>
    /// Four rows of 40 fill the 160 that the constructor gives the rows panel, so a change here or
    /// to the tries needs a change there.
    /// </summary>
    private const float GuessRowH = 40;
    private const float GuessColumnGap = 24;

    private readonly GameSession _session;
    private readonly List<int> _cbInput = [];
    private readonly List<int[]> _cbGuesses = [];
    private readonly Widget _cbRows;
    private readonly Widget _cbInputRow;
    /// <summary>
    /// Null when the story gives no code. NewCode uses this to decide whether the code may be
    /// replaced.
    /// </summary>
    private readonly SecretCode? _storyCode;
    private SecretCode _cbCode;

    // Hints reveal the code from the left, so a count says which digits are known.
    private int _cbKnown;

    public CodeBreaker(GameSession session)
    {
        _session = session;
        _storyCode = SecretCode.FromStory(session.Numbers("code"));
        _cbCode = _storyCode ?? SecretCode.Draw(session.MgRnd);

        var w = GameUi.Span(SecretCode.Length, CellW, CellGap);
        BuildLegend(session.Area);
        var guessW = GameUi.Span(SecretCode.Length, GuessCellW, GuessCellGap);
        // Each column is counted with a gap after it, and the gap after the last one is taken off
        // again.
        _cbRows = GameUi.Panel(
            session.Area,
            "Rows",
            40,
            GuessColumns * (guessW + GuessColumnGap) - GuessColumnGap,
            160
        );
        _cbInputRow = GameUi.Panel(session.Area, "Input", 230, w, 48);
        Keypad.Build(session.Area, 288, CbKey);
        SayTries();
        CbPaint();
    }

    /// <summary>
    /// Reads through to the current code, so the digits differ after NewCode has drawn another.
    /// </summary>
    public IReadOnlyList<int> CbCode => _cbCode.Digits;

    public void CbKey(string key)
    {
        if (_session.MgWon)
            return;

        // Each branch leads to the repaint below. A digit already in the entry, or one more than
        // the code is long, is ignored, so a guess never holds a digit twice.
        if (key == Keypad.Enter)
            Submit();
        else if (key == Keypad.Erase && _cbInput.Count > 0)
            _cbInput.RemoveAt(_cbInput.Count - 1);
        else if (
            int.TryParse(key, out var digit)
            && _cbInput.Count < SecretCode.Length
            && !_cbInput.Contains(digit)
        )
            _cbInput.Add(digit);
        CbPaint();
    }

    public void Hint()
    {
        if (_cbKnown == SecretCode.Length)
            return;
        // The index is read before the count goes up, so the message gets a position counted from
        // 1. With one digit known, this reads index 1 and reports position 2.
        var digit = CbCode[_cbKnown++];
        _session.Say(Loc.F("ui.mg.cb.hint", _cbKnown, digit), Kit.Pin);
        CbPaint();
    }

    private static Color ColorOf(DigitMatch match) =>
        match switch
        {
            DigitMatch.InPlace => Kit.Cctv,
            DigitMatch.Elsewhere => Kit.Pin,
            _ => Kit.Faint,
        };

    private static void BuildLegend(Widget area)
    {
        var legend = string.Join(
            "   ",
            Entry(DigitMatch.InPlace, "ui.mg.cb.right"),
            Entry(DigitMatch.Elsewhere, "ui.mg.cb.moved"),
            Entry(DigitMatch.Absent, "ui.mg.cb.none")
        );
        Ui.Centered(area, "Legend", legend, "row_meta", Kit.Mute).Top(0, 18);

        static string Entry(DigitMatch match, string key) =>
            $"<color={ColorOf(match).ToHex()}>{SymbolOf(match)}</color> {Loc.T(key)}";
    }

    // Each mark has a shape of its own besides its colour: a tick on a full cell, a ring, a dim cell.
    private static string SymbolOf(DigitMatch match) =>
        match switch
        {
            DigitMatch.InPlace => "✓",
            DigitMatch.Elsewhere => "□",
            _ => "■",
        };

    /// <summary>
    /// An entry that is too short is reported as wrong but stays in place and uses up no try. A
    /// full one is stored first and judged after.
    /// </summary>
    private void Submit()
    {
        if (_cbInput.Count < SecretCode.Length)
        {
            _session.MgWrong(Loc.T("ui.mg.cb.four"), _cbInputRow);
            return;
        }

        // Stores a copy, because the entry list itself is emptied on the next line and used again
        // for the next guess.
        _cbGuesses.Add([.. _cbInput]);
        _cbInput.Clear();
        if (_cbCode.Is(_cbGuesses[^1]))
        {
            _session.MgWin(earned: true);
            return;
        }

        Sfx.Play("tick", 0.6f);
        Haptic(HapticKind.Light);
        // A wrong guess is counted here directly, without MgWrong, so it brings no complaint; the
        // marks are the answer to it.
        _session.WrongMoves++;
        if (_cbGuesses.Count < CbMaxTries)
            SayTries();
        else
            NewCode();
    }

    /// <summary>A drawn code is drawn again. The story's code stays, with the digits that hints have shown.</summary>
    private void NewCode()
    {
        // The count of known digits goes back to 0 along with the new code, or the entry row would
        // show digits of the new code that no hint has given.
        if (_storyCode is null)
            (_cbCode, _cbKnown) = (SecretCode.Draw(_session.MgRnd), 0);
        // Old guesses would be marked against the new code at the next paint, so they go even
        // though the player loses sight of them.
        _cbGuesses.Clear();
        _session.Say(Loc.T(_storyCode is null ? "ui.mg.cb.reset" : "ui.mg.cb.again"), Kit.StanceSuspect);
        _session.Shake(_cbRows);
    }

    private void SayTries() => _session.Say(Loc.F("ui.mg.cb.tries", CbMaxTries - _cbGuesses.Count), Kit.Cctv);

    private void CbPaint()
    {
        _cbRows.DestroyChildren();
        _cbInputRow.DestroyChildren();
        var guessW = GameUi.Span(SecretCode.Length, GuessCellW, GuessCellGap);
        for (var guess = 0; guess < CbMaxTries; guess++)
        {
            // Guesses fill a column from top to bottom before the next one starts. Guess 5,
            // counted from 0, goes to column 5 / 4 = 1 and row 5 % 4 = 1, so 40 down.
            var left = guess / GuessRows * (guessW + GuessColumnGap);
            var top = guess % GuessRows * GuessRowH;
            for (var position = 0; position < SecretCode.Length; position++)
            {
                var x = left + (GuessCellW + GuessCellGap) * position;
                GuessCell(guess, position).AtTopLeft(x, top, GuessCellW, GuessRowH - 6);
            }
        }
        for (var position = 0; position < SecretCode.Length; position++)
            InputSlot(position).AtTopLeft((CellW + CellGap) * position, 0, CellW, 48);
    }

    private Widget GuessCell(int guess, int position)
    {
        // Tries not yet used are drawn as empty outlines, so the player sees how many are left.
        if (guess >= _cbGuesses.Count)
            return Ui.RoundStroke(_cbRows, "Blank", Kit.Line, 8, 1);

        var digit = _cbGuesses[guess][position];
        var match = _cbCode.Match(position, digit);
        var fill = match switch
        {
            DigitMatch.InPlace => 0.9f,
            DigitMatch.Elsewhere => 0.2f,
            _ => 0.45f,
        };
        var cell = Ui.RoundFill(_cbRows, $"G{guess}{position}", ColorOf(match).WithAlpha(fill), 8);
        if (match == DigitMatch.Elsewhere)
            Ui.RoundStroke(cell, "Ring", ColorOf(match), 8, 2);
        // Text on a full cell takes the on-primary colour in the dark skin only; the light skin
        // keeps ink.
        var onFull = match == DigitMatch.InPlace && !Kit.Light;
        Ui.Centered(cell, "T", $"{digit}", "button", onFull ? Kit.OnPrimary : Kit.Ink);
        if (match == DigitMatch.InPlace)
            Ui.Label(cell, "Mark", SymbolOf(match), "row_meta", onFull ? Kit.OnPrimary : Kit.Ink)
                .AtTopLeft(GuessCellW - 13, 1, 12, 12);
        return cell;
    }

    private Widget InputSlot(int position)
    {
        // A typed digit hides the hinted one, but the slot keeps its tint, so the player still
        // sees that the position is known.
        var known = position < _cbKnown;
        var text =
            position < _cbInput.Count ? $"{_cbInput[position]}"
            : known ? $"<size=60%><color={Kit.AsText(Kit.Pin).ToHex()}>{CbCode[position]}</color></size>"
            : "·";
        var slot = Ui.Rect(_cbInputRow, $"I{position}");
        GameUi.Tile(slot, known ? Kit.Pin.WithAlpha(0.25f) : Kit.Raised, 10);
        Ui.Centered(slot, "T", text, "title_large", Kit.Ink);
        return slot;
    }
}
