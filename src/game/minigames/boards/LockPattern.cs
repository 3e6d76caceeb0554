/*
 * Draws a locked phone with a secret pattern smudged on its glass and judges the stroke that the
 * player traces over it. The drag handler feeds PtTrack, which collects dots into PtPath as the
 * finger comes near them, and PtDone compares the path with the secret when the finger lifts.
 * PtPaint redraws the stroke and the dots from PtPath. The smudges lie in a layer of their own, so
 * repainting the stroke leaves them alone.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>Unlock a phone by tracing the smudges on its screen. That screen is dark in both skins.</summary>
internal sealed class LockPattern : IMiniGame
{
    /// <summary>
    /// Dots are numbered 0 to 8, row by row from the top left. Dot 5 is in column 2 of row 1, so
    /// PtDot puts its centre at 2.5 and 1.5 steps, which is (200, 120).
    /// </summary>
    private const int Side = 3;
    private const float Step = 80;
    /// <summary>
    /// Kept under half a step, which is 40, so the circles around neighbouring dots don't overlap
    /// and a finger position can pick up one dot at most.
    /// </summary>
    private const float Reach = 30;
    private const float DotSize = 16;
    private const float WipeSeconds = 0.4f;

    /// <summary>Grease on the glass: faint, yet more than twice as bright as the dark screen under it.</summary>
    private static readonly Color Smudge = Color.White.WithAlpha(0.26f);

    private readonly GameSession _session;
    private readonly SecretPattern _ptSecret;
    private readonly Widget _ptGrid;
    private readonly Widget _ptLines;
    private readonly Image[] _ptDots;
    private int? _hinted;

    public LockPattern(GameSession session)
    {
        _session = session;
        _ptSecret = SecretPattern.Draw(session.MgRnd);

        // Three steps of 80 make the grid 240 wide, which leaves 30 on each side of the 300 wide
        // handset.
        _ptGrid = Ui.Rect(BuildHandset(session.Area), "Grid").AtTopLeft(30, 130, Side * Step, Side * Step);
        BuildSmudges();
        _ptLines = Ui.Rect(_ptGrid, "Lines").Fill();
        _ptDots =
        [
            .. Enumerable
                .Range(0, Side * Side)
                .Select(i => GameUi.Dot(_ptGrid, $"D{i}", Kit.OnArt, PtDot(i), DotSize)),
        ];
        BuildTouchArea();
        PtPaint();
    }

    public IReadOnlyList<int> PtSecret => _ptSecret.Dots;

    /// <summary>The dots of the stroke being drawn.</summary>
    public List<int> PtPath { get; } = [];

    /// <summary>A dot's centre, from the grid's top-left corner.</summary>
    public static Vector2 PtDot(int i) => new Vector2(i % Side + 0.5f, i / Side + 0.5f) * Step;

    public void Hint()
    {
        // The smudges show the shape but not the end at which it starts, so the hint gives away
        // the first dot. It stays marked and enlarged for the rest of the game.
        _hinted = PtSecret[0];
        _ptDots[PtSecret[0]].Widget.Size = new(24);
        PtPaint();
        _session.Say(Loc.T("ui.mg.pt.hint"), Kit.Pin);
    }

    public void PtPaint(Vector2? finger = null)
    {
        _ptLines.DestroyChildren();
        Connect(_ptLines, PtPath, Kit.ShowA.WithAlpha(0.9f), 6);
        // The loose line from the last dot to the finger needs a dot to start from, so nothing is
        // drawn before the first is reached. Without a finger, only the joined dots are drawn.
        if (finger is { } tip && PtPath is [.., var last])
            GameUi.PtLine(_ptLines, PtDot(last), tip, Kit.ShowA.WithAlpha(0.5f), 4);

        foreach (var (i, dot) in _ptDots.Index())
        {
            // The hinted dot keeps its own colour even when the stroke has passed through it.
            dot.Color =
                i == _hinted ? Kit.Pin
                : PtPath.Contains(i) ? Kit.ShowA
                : Kit.OnArt.WithAlpha(0.8f);
        }
    }

    /// <summary>Judges the stroke, as lifting the finger does.</summary>
    public void PtDone()
    {
        // Both Up and End of a drag lead here. After the first call the game is won or the path is
        // empty, so a second one does nothing and a stroke is judged once.
        if (_session.MgWon || PtPath.Count == 0)
            return;

        // Drops the loose line to the finger before the stroke is judged.
        PtPaint();
        if (_ptSecret.Is(PtPath))
        {
            _session.MgWin(earned: true);
            return;
        }
        _session.MgWrong(Loc.T("ui.mg.pt.wrong"), _ptGrid);
        // The path is emptied at once so that a new stroke can begin, but the wrong lines stay on
        // the screen until the repaint 0.4 seconds later.
        PtPath.Clear();
        _session.Run(PtClearLater());
    }

    private static Widget BuildHandset(Widget area)
    {
        const float w = 300;
        var phone = GameUi.Panel(area, "Phone", 0, w, 450);
        Ui.RoundFill(phone, "Edge", Kit.Steel.WithAlpha(0.25f), 32).Inset(-2);
        Ui.RoundFill(phone, "Bg", Color.Rgb(0x0E1118), 30);
        Ui.Centered(phone, "Clock", "08:04", "title_large", Kit.OnArt).Sized(40).Top(14, 64);
        var who = Loc.T("ui.mg.pt.locked");
        Ui.LineAt(phone, "Who", who, "row_meta", 0, 82, w, TextAlign.Center, Kit.OnArt.WithAlpha(0.6f));
        return phone;
    }

    private static void Connect(Widget layer, IReadOnlyList<int> dots, Color color, float thickness)
    {
        // Pairs each dot with the next one, so four dots give three lines, and one dot or none
        // gives no line.
        foreach (var (from, to) in dots.Zip(dots.Skip(1)))
            GameUi.PtLine(layer, PtDot(from), PtDot(to), color, thickness);
    }

    private void BuildSmudges()
    {
        var layer = Ui.Rect(_ptGrid, "Smudge").Fill();
        Connect(layer, PtSecret, Smudge, 16);
        foreach (var dot in PtSecret)
            GameUi.Dot(layer, $"S{dot}", Smudge, PtDot(dot), 30);
    }

    private void BuildTouchArea() =>
        Ui.Hit(_ptGrid, "Hit")
            .Inset(-20)
            .Widget.Add(
                new PmDrag
                {
                    Down = e =>
                    {
                        // Each press begins a new stroke, and the dot under the finger counts at
                        // once.
                        PtPath.Clear();
                        PtTrack(e);
                    },
                    Move = PtTrack,
                    Up = _ => PtDone(),
                    End = _ => PtDone(),
                }
            );

    private void PtTrack(PointerEvent e)
    {
        if (_session.MgWon)
            return;

        var finger = _ptGrid.FromTopLeft(e.Position);
        for (var i = 0; i < _ptDots.Length; i++)
        {
            // A dot counts once in a stroke, so going back over it adds nothing.
            if (PtPath.Contains(i) || Vector2.Distance(finger, PtDot(i)) >= Reach)
                continue;
            PtPath.Add(i);
            Haptic(HapticKind.Selection, rateLimitMs: 30);
        }
        PtPaint(finger);
    }

    private IEnumerable<Wait> PtClearLater()
    {
        yield return Wait.Seconds(WipeSeconds);
        // Paints from PtPath as it is by then, so the dots of a stroke begun in the meantime are
        // kept.
        PtPaint();
    }
}
