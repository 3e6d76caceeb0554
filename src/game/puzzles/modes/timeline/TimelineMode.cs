/*
 * Has the player drag evidence cards onto a night ruler or into side boxes, then flag one of them.
 * Card handlers run TlBegin, TlMove and TlEnd; TlEnd passes the drop to DropInBox or DropOnRuler,
 * and a right one ends in TlPlace. Placement lives in the cards' Placed flags and the choice in
 * _tlSel; TlPaint derives the colours and the flag button from both. Once every card is placed,
 * Mark leads through TlFlag to the view's Judge with the selected card's verdict. Restoring a
 * solved puzzle places the cards without reporting progress.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>Evidence cards to place along a night, and then one of them to flag.</summary>
internal sealed class TimelineMode : IInvestigationMode
{
    private const int CardsInRow = 3;
    private const float CardGap = 6;
    private const float CardHeight = 30;
    private const float BoxWidth = 66;
    private const float BoxPitch = 74;

    /// <summary>From the pointer to the dragged card: enough to leave the ruler's time readable below it.</summary>
    private const float GhostLift = 48;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly (Widget Box, Image Bg, Label L)[] _faces;
    private readonly List<(string? Id, DropBox Box)> _tlBoxes;
    private readonly Widget _tlGhost;
    private readonly Label _tlGhostT;
    private TlCard? _tlSel;

    public TimelineMode(ModeHost host)
    {
        (_host, _view) = (host, host.View);
        TlCards =
        [
            .. MiniJson.Objects(host.Data, "cards").Select((card, i) => new TlCard(card, i, _view.Ep)),
        ];
        _faces = [.. TlCards.Select(BuildCard)];

        // Seven cards need three rows, so 3 * 36 + 8 = 116. The cast keeps the division from
        // dropping a partly filled row.
        var top = MathF.Ceiling((float)TlCards.Count / CardsInRow) * (CardHeight + CardGap) + 8;
        var boxes = MiniJson.Objects(host.Data, "boxes").ToList();
        _tlBoxes = boxes.ConvertAll(box => BuildBox(box, top));
        // Each box takes 74 from the ruler's width, and a box on the left also pushes the ruler's
        // start over.
        TlRuler = new(host, boxes.Exists(OnLeft) ? BoxPitch : 0, top, ModeUi.W - BoxPitch * boxes.Count);

        _tlGhost = Ui.K(host.Root, "Ghost", "pill_soft", Kit.Pin).Shown(false);
        _tlGhostT = CardText(_tlGhost, Kit.OnPin);
        Height = top + 58;
    }

    public IReadOnlyList<TlCard> TlCards { get; }
    public NightRuler TlRuler { get; }
    public float Height { get; }

    public Nudge Nudge => new(_host.GuideText("nudge"), TlRuler.Root, TlRuler.Root.Size / 2);

    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (AllPlaced, _host.GuideText("c1", TlCards.Count(card => card.Placed), TlCards.Count)),
            (false, _host.GuideText("c2")),
        ];

    private static float CardWidth => ModeUi.Share(CardsInRow, CardGap);
    private bool AllPlaced => TlCards.All(card => card.Placed);

    public void Restore(bool solved)
    {
        if (solved)
        {
            foreach (var card in TlCards)
                TlPlace(card, live: false);
            if (TlCards.FirstOrDefault(card => card.Verdict == PuzzleAttempt.Ok) is { } answer)
                TlSelect(answer, user: false);
        }
        TlPaint();
    }

    public bool Mark()
    {
        TlFlag();
        return true;
    }

    public void TlSelect(TlCard card, bool user)
    {
        _tlSel = card;
        _view.Box.Show(Media.Image(card.Img));
        // TlBegin passes false because it reports the touch itself and gives its own, lighter
        // haptic.
        if (user && !_view.Solved)
        {
            _host.PuzzleTouched();
            _view.ClearFeedback();
            Haptic(HapticKind.Selection);
        }
        TlPaint();
    }

    /// <param name="live">Whether the player has just put it there; otherwise it is placed without ceremony.</param>
    public void TlPlace(TlCard card, bool live)
    {
        var box = card.Box is null ? null : _tlBoxes.Find(box => box.Id == card.Box).Box;
        // The marker comes before the flag, because AddMarker counts the cards already placed and
        // would otherwise count this one. A card placed again gets no second marker.
        if (!card.Placed)
            AddMarker(card, box);
        card.Placed = true;
        TlPaint();
        if (!live)
            return;
        var line = AllPlaced ? _host.GuideText("all_placed") : "";
        _host.Progress(
            $"place_{card.Id}",
            box?.Label.Text ?? NightSpan.Hhmm(card.T),
            line,
            0.5f,
            HapticKind.Medium
        );
    }

    public void TlFlag()
    {
        if (!AllPlaced)
            _view.Say(Loc.T("ui.pm.timeline.first"), Kit.StanceSuspect);
        else if (_tlSel is { } card)
            _view.Judge(card.Verdict, _faces[card.Index].Box);
    }

    private static bool OnLeft(JsonObject box) => MiniJson.Str(box, "side") == "left";

    private static Label CardText(Widget card, Color color) =>
        Ui.Centered(card, "T", "", "pill_label", color, inset: 6).Shrinking(0.62f);

    private (Widget Box, Image Bg, Label L) BuildCard(TlCard card)
    {
        var (row, column) = Math.DivRem(card.Index, CardsInRow);
        var face = Ui.Rect(_host.Root, $"Card{card.Index}")
            .AtTopLeft((CardWidth + CardGap) * column, (CardHeight + CardGap) * row, CardWidth, CardHeight);
        var background = ModeUi.ChipBg(face, Kit.RaisedHi);
        background.Widget.Add(
            new PmDrag
            {
                Tap = () => TlSelect(card, user: true),
                Begin = _ => TlBegin(card),
                Move = TlMove,
                End = e => TlEnd(card, e),
            }
        );
        return (face, background, CardText(face, Kit.Ink));
    }

    private (string? Id, DropBox Box) BuildBox(JsonObject data, float top)
    {
        var id = MiniJson.Str(data, "id");
        var box = Ui.Rect(_host.Root, $"Box_{id}")
            .AtTopLeft(OnLeft(data) ? 0 : ModeUi.W - BoxWidth, top, BoxWidth, NightRuler.RulerHeight);
        return (id, new(box, _host.PmT(MiniJson.Str(data, "label")), "burn_in"));
    }

    /// <summary>Markers line up in a box, and pile up in fours on the ruler.</summary>
    private void AddMarker(TlCard card, DropBox? box)
    {
        // A card naming a box that isn't there gets no dot, rather than one on the ruler at a time
        // it may not have.
        if (card.Box is not null && box is null)
            return;
        var n = TlCards.Count(other => other.Placed && other.Crowds(card));
        // n counts the placed cards that crowd this spot. On the ruler, n from 0 to 3 stacks at
        // heights 3, 11, 19 and 27, and the fifth dot starts a new pile 8 to the right. In a box
        // the first four sit at 18, 28, 38 and 48, centred on 33.
        var (x, up) = box is null
            ? (TlRuler.XOf(card.T) + n / 4 * 8, n % 4 * 8 + 3)
            : (BoxWidth / 2 + (n - 1.5f) * 10, 4);
        Ui.Img(box?.Box ?? TlRuler.Root, $"Dot_{card.Id}", Kit.Pin, Shapes.Circle)
            .CentredFromTopLeft(x, NightRuler.RulerHeight - up - 3.5f, 7, 7);
    }

    private void TlPaint()
    {
        // The first case that fits wins: the solved answer's colour beats the selection's, which
        // beats that of a placed card.
        foreach (var (card, (_, background, label)) in TlCards.Zip(_faces))
        {
            (background.Color, label.Color) =
                _view.Solved && card.Verdict == PuzzleAttempt.Ok
                    ? (Kit.Cctv.WithA(0.3f), Kit.AsText(Kit.Cctv))
                : card == _tlSel ? (Kit.Pin.WithA(0.28f), Kit.AsText(Kit.Pin))
                : (card.Placed ? Kit.Cctv.WithA(0.14f) : Kit.RaisedHi, Kit.Ink);
            label.Text = card.Placed ? $"✓ {card.Who}" : card.Who;
        }
        _view.MarkButton(AllPlaced && _tlSel is not null, "ui.pm.timeline.flag");
    }

    private void TlBegin(TlCard card)
    {
        _host.PuzzleTouched();
        // The ghost stays hidden once the puzzle is solved, and TlMove and TlEnd take that as no
        // drag.
        if (_view.Solved)
            return;
        TlSelect(card, user: false);
        (_tlGhostT.Text, _tlGhost.Active) = (card.Who, true);
        Haptic(HapticKind.Light);
    }

    private void TlMove(PointerEvent e)
    {
        if (!_tlGhost.Active)
            return;
        var at = _host.Root.FromTopLeft(e.Position);
        // Subtracting half the height puts the ghost's lower edge, not its middle, 48 above the
        // pointer.
        _tlGhost.CentredFromTopLeft(at.X, at.Y - GhostLift - CardHeight / 2, CardWidth, CardHeight);
        _tlBoxes.ForEach(box => box.Box.Light(box.Box.Box.Contains(e.Position)));

        var minutes = TlRuler.TlTimeAt(e);
        if (TlRuler.Root.Contains(e.Position))
            TlRuler.Head.Show(TlRuler.Night.Fraction(minutes), NightSpan.Hhmm(minutes));
        else
            TlRuler.Head.Hide();
    }

    private void TlEnd(TlCard card, PointerEvent e)
    {
        if (!_tlGhost.Active)
            return;
        _tlGhost.Active = false;
        TlRuler.Head.Hide();
        _tlBoxes.ForEach(box => box.Box.Light(false));

        // Find gives a pair with a null Box when nothing was hit, which the { } test rejects; the
        // id itself may be null.
        if (_tlBoxes.Find(box => box.Box.Box.Contains(e.Position)) is (var id, { } box))
            DropInBox(card, id, box);
        else if (TlRuler.Root.Contains(e.Position))
            DropOnRuler(card, TlRuler.TlTimeAt(e));
    }

    private void DropInBox(TlCard card, string? id, DropBox box)
    {
        // A card without a box belongs on the ruler, so it gets a different refusal from one
        // dropped in the wrong box.
        if (card.Box is null)
            _view.ModeWrong(Loc.T("ui.pm.timeline.wrong_box"), box.Box);
        else if (card.Box != id)
            _view.ModeWrong(Loc.T("ui.pm.timeline.wrong_box2"), box.Box);
        else
            TlPlace(card, live: true);
    }

    private void DropOnRuler(TlCard card, int minutes)
    {
        // A card with a box never belongs on the ruler. For the others, a night from 23:50 to
        // 01:00 is 70 minutes and 6% of it rounds to 4, so a card at 00:10 takes drops from 00:06
        // to 00:14.
        if (card.BelongsAt(minutes, TlRuler.Night))
            TlPlace(card, live: true);
        else if (card.Box is null)
            _view.ModeWrong(Loc.T("ui.pm.timeline.wrong_time"), TlRuler.Root);
        else
            _view.ModeWrong(TlPlaceLine(card) ?? Loc.T("ui.pm.timeline.wrong_box2"), TlRuler.Root);
    }

    /// <summary>
    /// An empty text, or one starting with a bracket, counts as no line, and the caller falls back
    /// to the general one.
    /// </summary>
    private string? TlPlaceLine(TlCard card) =>
        _view.Ep.T($"{_view.Puzzle.Id}.feedback.place_{card.Id}.text") is [not '[', ..] line ? line : null;
}
