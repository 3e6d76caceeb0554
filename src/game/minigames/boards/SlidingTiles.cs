/*
 * Runs a sliding puzzle cut from the middle square of a picture. The tray holds which tile lies in
 * which cell and decides whether a tap may slide; this class counts the moves and draws. SlTap
 * changes the tray and then calls SlLayout, which moves the tile widgets to match it. The whole
 * picture is a separate widget over the tiles, shown while the peek pill is held or for a moment
 * by a hint.
 */
using static Zelvo.Native;
using static Zelvo.TileTray;

namespace Zelvo;

/// <summary>Slide the pieces of the artefact's picture back into place. Its poster stands in when it has none.</summary>
internal sealed class SlidingTiles : IMiniGame
{
    private const float Seam = 1;
    private const float SlideMs = 120;
    private const float PeekSeconds = 1.6f;

    private readonly GameSession _session;
    private readonly Texture? _picture;
    private readonly Widget _slBoard;
    private readonly Widget _slWhole;
    private Routine? _sliding;
    private int _slMoves;

    public SlidingTiles(GameSession session)
    {
        _session = session;
        // May end up null when neither image loads; Piece then draws plain grey tiles.
        _picture = (Media.Image(session.MgArt.Media) ?? Media.Image(session.MgArt.Poster))?.Texture;
        Tray = new(session.MgRnd);

        var side = Math.Min(MiniGamePage.MgW, 340);
        _slBoard = GameUi.Panel(session.Area, "Board", 10, side, side);
        Ui.Img(_slBoard, "Back", Color.Black).Fill();
        SlTiles = [.. Enumerable.Range(0, SlN * SlN).Select(BuildTile)];
        _slWhole = Piece("Whole", Rect.Unit).Fill().Shown(false);
        BuildPeek(side + 22);
        // BuildTile leaves its tiles stacked in the corner, so this first layout is what spreads
        // them over the board.
        SlLayout(animate: false);
        SayMoves();
    }

    public TileTray Tray { get; }

    /// <summary>By tile number. The gap's is hidden until the picture is whole.</summary>
    private IReadOnlyList<Widget> SlTiles { get; }

    private float CellSize => _slBoard.Width / SlN;

    public void Hint() => _session.Run(SlPeek());

    public void SlTap(int tile)
    {
        if (_session.MgWon)
            return;
        // A refused slide gives a light tap of haptics and does not count as a move.
        if (!Tray.TrySlide(tile))
        {
            Haptic(HapticKind.Light);
            return;
        }

        _slMoves++;
        Sfx.Play("tick", 0.5f);
        SayMoves();
        // The last move is laid out without the tween, so that all the tiles are in place when the
        // gap's tile appears and completes the picture.
        SlLayout(animate: !Tray.SlSolved);
        if (!Tray.SlSolved)
            return;
        SlTiles[Gap].Active = true;
        _session.MgWin(earned: true);
    }

    public void SlLayout(bool animate)
    {
        // The running tween is stopped before the positions are read, so that a quick second tap
        // carries on from where the tiles are now and the two tweens do not pull against each
        // other.
        _sliding?.Stop();
        Vector2[] from = [.. SlTiles.Select(tile => tile.Position)];
        if (animate)
            _sliding = _session.Run(Ui.Tween(SlideMs, Kit.OutQuint, Place));
        else
            Place(1);

        void Place(float progress)
        {
            foreach (var (cell, tile) in Tray.SlAt.Index())
            {
                // SlAt is indexed by cell and yields a tile. Cells run row by row from the top
                // left, and y is negative because positions count upwards: cell 0 lands at (1,
                // -1), and cell SlN, the first of the second row, at (1, -CellSize - 1).
                var to = new Vector2(CellSize * (cell % SlN) + Seam, -CellSize * (cell / SlN) - Seam);
                SlTiles[tile].Position = Vector2.Lerp(from[tile], to, progress);
            }
        }
    }

    private Widget BuildTile(int tile)
    {
        var (row, column) = Math.DivRem(tile, SlN);
        var size = CellSize - 2 * Seam;
        // Tile rows count from the top but picture fractions from the bottom, hence SlN - 1 - row:
        // tile 0 takes the top left part, whose lower edge is at (SlN - 1) / SlN.
        return Piece($"T{tile}", new(new Vector2(column, SlN - 1 - row) / SlN, Vector2.One / SlN))
            .AtTopLeft(0, 0, size, size)
            .OnTap(() => SlTap(tile), dip: false)
            .Shown(tile != Gap);
    }

    /// <summary>Shows a part, in fractions, of the largest square in the middle of the picture.</summary>
    private TextureView Piece(string name, Rect part)
    {
        // For a picture of 1600 by 900 the square is (0.5625, 1) in fractions, which leaves a
        // margin of 0.21875 on the left and right. The part is then scaled into that square, so
        // Rect.Unit gives all of it.
        var size = _picture?.Size ?? Vector2.One;
        var square = new Vector2(Math.Min(size.X, size.Y)) / size;
        return Ui.Rect(_slBoard, name)
            .Add(
                new TextureView
                {
                    Texture = _picture,
                    Color = _picture is null ? Color.Rgb(0x808080) : Color.White,
                    Uv = new((Vector2.One - square) / 2 + part.Min * square, part.Size * square),
                }
            );
    }

    private void BuildPeek(float y)
    {
        var pill = GameUi.Panel(_session.Area, "Peek", y, 160, 34);
        Widget face = Ui.K(pill, "Bg", "pill_soft", Kit.Ink.WithAlpha(0.1f), hittable: true).Fill();
        Ui.Centered(pill, "T", Loc.T("ui.mg.sl.peek"), "pill_label", Kit.Ink);
        // Both Up and End hide the picture; hiding it twice does no harm, as it only sets a flag.
        face.Add(
            new PmDrag
            {
                Down = _ => SlShowWhole(true),
                Up = _ => SlShowWhole(false),
                End = _ => SlShowWhole(false),
            }
        );
    }

    private void SayMoves() => _session.Say(Loc.F("ui.mg.sl.moves", _slMoves), Kit.Cctv);

    private void SlShowWhole(bool on) => _slWhole.Active = on;

    private IEnumerable<Wait> SlPeek()
    {
        SlShowWhole(true);
        yield return Wait.Seconds(PeekSeconds);
        SlShowWhole(false);
    }
}
