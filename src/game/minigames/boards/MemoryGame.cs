/*
 * Deals a deck of picture pairs and lets the player turn cards until none is left covered. The
 * constructor picks photos or portraits, sizes the grid and makes one back per card; a card's face
 * shows only while its back is inactive. MmTap asks the deck to turn a card, then either Matched
 * reports the pair or the MmHide routine covers both cards again after a pause. Card state lives
 * in the deck's Up and Done flags, and Paint has to run after a change to them before the board
 * shows it. MmHide and the hint's MmPeek can overlap, so both paint with the other in mind.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>Find the pairs among the story's photos, or else among portraits of the cast.</summary>
internal sealed class MemoryGame : IMiniGame
{
    private const int FaceColumns = 4;

    // Photos are dealt whole, three to a row, so that what each shows can be read.
    private const int PhotoColumns = 3;
    private const float Gap = 8;
    private const float Radius = 12;
    private const float MismatchSeconds = 0.75f;
    private const float PeekSeconds = 1.2f;

    /// <summary>
    /// In the same order as the deck's cards; Paint pairs the two lists by position.
    /// </summary>
    private readonly GameSession _session;
    private readonly MemoryDeck _deck;
    private readonly Widget[] _backs;
    private bool _showsMismatch;
    private readonly float _cardAspect;
    private Routine? _peek;

    public MemoryGame(GameSession session)
    {
        _session = session;
        // Photos that fail to load are dropped here, before they are counted, so that PairsOf asks
        // for no more pairs than there are pictures.
        var photos = session.Texts("photos").Where(photo => Media.Image(photo) is not null).ToList();
        var faces = photos.Count > 0 ? photos : [.. session.Ep.Cast.Keys.Select(who => $"av_{who}")];
        _deck = new(
            session.MgRnd,
            faces.Where(face => Media.Image(face) is not null),
            PairsOf(session, photos)
        );

        var columns = photos.Count > 0 ? PhotoColumns : FaceColumns;
        var width = GameUi.Share(MiniGamePage.MgW, columns, Gap);
        // The first photo sets the shape of all the cards; MiddleOf crops the others to it.
        // Portraits get square cards.
        _cardAspect =
            photos.Count > 0 && Media.Image(photos[0]) is { } first ? (float)first.Width / first.Height : 1;
        Vector2 size = new(width, width / _cardAspect);
        // Rounds up, so that a part-filled last row still gets its height: 10 cards in 3 columns
        // give (10 + 2) / 3 = 4 rows.
        var rows = (_deck.Cards.Count + columns - 1) / columns;
        var board = GameUi.Panel(session.Area, "Board", 4, MiniGamePage.MgW, GameUi.Span(rows, size.Y, Gap));
        _backs =
        [
            .. _deck.Cards.Select(
                (card, i) => BuildCard(Ui.Rect(board, $"C{i}").InGrid(i, columns, size, Gap), card)
            ),
        ];
        SayPairsLeft();
    }

    /// <summary>
    /// Blocks taps while a mismatched pair is still showing or a peek is running, so that a third
    /// card can't be turned in between. Hint does not consult it, which is how a peek can start
    /// during a mismatch.
    /// </summary>
    private bool MmBusy => _showsMismatch || _peek is { Running: true };

    public void Hint()
    {
        // An earlier peek must be stopped first, or its end would cover the cards partway through
        // the new one.
        _peek?.Stop();
        _peek = _session.Run(MmPeek());
    }

    public void Solve()
    {
        foreach (var card in _deck.Cards)
            card.Up = card.Done = true;
        Paint();
        _session.MgWin(earned: true);
    }

    /// <summary>Every photo that the story deals is dealt twice.</summary>
    private static int PairsOf(GameSession session, List<string> photos) =>
        photos.Count > 0 ? photos.Count : (int)session.Setting("pairs", 6);

    /// <summary>The largest window of the card's shape in the middle of the picture, in fractions of it.</summary>
    private Rect MiddleOf(Vector2 picture)
    {
        // Scales the card's shape until it touches the nearer pair of the picture's edges. For a
        // card of aspect 1.5 and a picture of 1000 by 1000, the scale is 666.7, the window (1,
        // 0.667) and its corner (0, 0.167), which trims a sixth from the top and the bottom.
        var shape = new Vector2(_cardAspect, 1);
        var window = shape * Math.Min(picture.X / shape.X, picture.Y / shape.Y) / picture;
        return new((Vector2.One - window) / 2, window);
    }

    /// <summary>Returns the card's back.</summary>
    private Widget BuildCard(Widget box, MmCard card)
    {
        GameUi.Tile(box, Kit.Raised, Radius);
        var window = Ui.Mask(box, "Window", AppsShapes.RoundFill(Radius - 3)).Inset(3);
        var picture = Media.Image(card.Who)?.Texture;
        Ui.Rect(window, "Face")
            .Fill()
            .Add(new TextureView { Texture = picture, Uv = MiddleOf(picture?.Size ?? Vector2.One) });

        // Only the print on the back dips under the finger: a back that dimmed would give the face away.
        var back = Ui.RoundFill(box, "Back", Kit.RaisedHi, Radius);
        var print = Ui.RoundFill(back, "Print", Kit.You.WithAlpha(0.14f), Radius).OnTap(() => MmTap(card));
        Ui.RoundStroke(print, "Frame", Kit.YouHi.WithAlpha(0.4f), Radius - 5, 1).Inset(6);
        Ui.K(print, "Emblem", "icon_zvviewer_60", Kit.YouHi).Center(0, 0, 26, 26);
        return back;
    }

    private void MmTap(MmCard card)
    {
        if (_session.MgWon || MmBusy || card.Up)
            return;

        Sfx.Play("tick", 0.5f);
        var first = _deck.Turn(card);
        Paint();
        // Done is read only after Turn, which settles whether the card completed a pair. When it
        // did not, a null first means that this card is the first of its pair and stays up to wait
        // for the second.
        if (card.Done)
            Matched();
        else if (first is not null)
            _session.Run(MmHide(first, card));
    }

    private void Matched()
    {
        Sfx.Play("ok", 0.5f);
        Haptic(HapticKind.Medium);
        SayPairsLeft();
        if (_deck.PairsLeft == 0)
            _session.MgWin(earned: true);
    }

    private void SayPairsLeft() => _session.Say(Loc.F("ui.mg.memory.left", _deck.PairsLeft), Kit.Cctv);

    private void Paint(bool peeking = false)
    {
        foreach (var (card, back) in _deck.Cards.Zip(_backs))
            back.Active = !card.Up && !peeking;
    }

    private IEnumerable<Wait> MmHide(MmCard a, MmCard b)
    {
        _showsMismatch = true;
        yield return Wait.Seconds(MismatchSeconds);
        a.Up = b.Up = _showsMismatch = false;
        // A peek begun during the mismatch may still be running; without this flag the repaint
        // would cut it short.
        Paint(peeking: _peek is { Running: true });
    }

    private IEnumerable<Wait> MmPeek()
    {
        Paint(peeking: true);
        yield return Wait.Seconds(PeekSeconds);
        // Goes back to the Up flags, so cards that were face up before the peek stay so.
        Paint();
    }
}
