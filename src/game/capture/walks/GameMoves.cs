/*
 * Plays mini-games by matching the session's board type and calling that board's own input
 * methods. Begin leaves a game under way, and Finish enters the solution that it reads from the
 * board, or asks the session to solve a board that has no script.
 */
using System.Globalization;

namespace Zelvo;

/// <summary>What a scripted player does in a mini-game.</summary>
internal static class GameMoves
{
    /// <summary>Makes the first moves, for a picture of the game under way; false for a game that has none scripted.</summary>
    public static bool Begin(this GameSession session)
    {
        switch (session.Board)
        {
            case CodeBreaker game:
                // Enters 1234 and then 5678, and leaves a 9 typed but not entered.
                Array.ForEach(
                    ["1", "2", "3", "4", Keypad.Enter, "5", "6", "7", "8", Keypad.Enter, "9"],
                    game.CbKey
                );
                return true;
            case SlidingTiles game:
                // SlAt holds the tile in each cell, so this taps a tile next to the gap, which is
                // one that can slide.
                game.SlTap(game.Tray.SlAt[TileTray.SlNeighbours(game.Tray.CellOf(TileTray.Gap)).First()]);
                return true;
            case LockPattern game:
                game.Trace([0, 1]);
                game.PtPaint(LockPattern.PtDot(5));
                return true;
            case Wires game:
                game.WrLock(0);
                return true;
            default:
                return false;
        }
    }

    public static void Finish(this GameSession session)
    {
        switch (session.Board)
        {
            case CodeBreaker game:
                // Begin leaves a digit typed, which would otherwise stand in front of the code.
                game.CbKey(Keypad.Erase);
                foreach (var digit in game.CbCode)
                    game.CbKey(digit.ToString(CultureInfo.InvariantCulture));
                game.CbKey(Keypad.Enter);
                break;
            case SlidingTiles game:
                // Every tile in its place but the last, which is then slid home.
                var cells = game.Tray.SlAt;
                Array.Sort(cells);
                // Swaps the last two cells: a sorted tail of 7, 8 becomes 8, 7, and the tap below
                // names the 7, now in the last cell.
                cells.AsSpan(^2).Reverse();
                game.SlLayout(animate: false);
                game.SlTap(cells[^1]);
                break;
            case LockPattern game:
                game.Trace(game.PtSecret);
                game.PtDone();
                break;
            case Wires game:
                for (var wire = 0; wire < PatchBay.Count; wire++)
                    game.WrLock(wire);
                session.MgWin(earned: true);
                break;
            default:
                session.MgSolve();
                break;
        }
    }

    /// <summary>
    /// Replaces the path without painting or judging it, which is left to the caller. The path is
    /// emptied before the dots are read, so they must not be the path itself.
    /// </summary>
    private static void Trace(this LockPattern game, IEnumerable<int> dots)
    {
        game.PtPath.Clear();
        game.PtPath.AddRange(dots);
    }
}
