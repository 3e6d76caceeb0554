/*
 * Runs a puzzle in which the player wires items on the left to targets on the right. Each item's
 * card and pin carry a drag handler that leads to BdBegin, BdMove and BdEnd, or to BdUnlink on a
 * tap. These change the links held by the Wiring, and BdPaint then redraws wires, card colours and
 * the mark button from them. The mark button comes in through Mark to BdCheck, which compares the
 * links with the answer. Once _bdGood is set, drags and taps no longer change the links.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>An evidence board: a wire to draw from each item to its target, and then all of them to check at once.</summary>
internal sealed class BoardMode : IInvestigationMode
{
    private const float Top = 16;
    private const float TargetPitch = 36;
    private const float Sag = 7;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly Wiring _wiring;
    private readonly List<BdCard> _bdTargets;
    private readonly Widget _bdLines;
    /// <summary>
    /// Its Active flag also says that a drag is under way. BdBegin leaves it off on a solved board,
    /// and BdMove and BdEnd do nothing without it.
    /// </summary>
    private readonly Widget _bdLive;

    /// <summary>The wires are known to be right, and can no longer be moved.</summary>
    private bool _bdGood;

    public BoardMode(ModeHost host)
    {
        (_host, _view, _wiring) = (host, host.View, new(host.Data));
        _view.Box.Show(Media.Image(MiniJson.Str(host.Data, "image")));
        // Made before the cards, so that they are drawn over the wires. The live wire is made last
        // and is drawn over the cards.
        _bdLines = Ui.Rect(host.Root, "Wires").Fill();
        ModeUi.Heading(host.Root, "HL", "ui.pm.board.left", 7, 0, BdCard.Width);
        ModeUi.Heading(host.Root, "HR", "ui.pm.board.right", 7, BdCard.RightColumn, BdCard.Width).Align =
            TextAlign.MidlineRight;

        _bdTargets = Column("targets", left: false, _ => TargetPitch);
        // The first and the last item stand level with the first and the last target.
        var span = TargetPitch * (_bdTargets.Count - 1);
        // With 4 targets the span is 108, so 3 items stand 54 apart. A lone item divides by 1 and
        // stands at the top.
        BdItems = Column("items", left: true, count => span / Math.Max(count - 1, 1));
        foreach (var item in BdItems)
        {
            item.Bg.Widget.Add(DragOf(item));
            item.PinHit.Add(DragOf(item));
        }

        _bdLive = Ui.Img(host.Root, "Live", Kit.Rec).Shown(false);
        Height = span + BdCard.CardHeight + 20;
    }

    public IReadOnlyList<BdCard> BdItems { get; }
    public OrderedDictionary<string, string> BdLinks => _wiring.Links;
    public float Height { get; }

    public Nudge Nudge =>
        new(_host.GuideText("nudge"), _host.Root, new(BdCard.Width / 2, Top + BdCard.CardHeight + 15));

    /// <summary>
    /// The second step is never done here: PuzzleGuide ticks every step once the view is solved.
    /// </summary>
    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (AllLinked, Loc.F("ui.pm.board.c1", BdLinks.Count, BdItems.Count)),
            (false, Loc.T("ui.pm.board.c2")),
        ];

    /// <summary>
    /// Links are keyed by item, so wiring one item twice does not raise the count.
    /// </summary>
    private bool AllLinked => BdLinks.Count == BdItems.Count;

    public void Restore(bool solved)
    {
        _bdGood = solved;
        foreach (var item in solved ? BdItems : [])
            _wiring.LinkToAnswer(item.Id);
        BdPaint();
    }

    /// <summary>
    /// True even when wires are missing, or the host's button would go on to judge the frame shown.
    /// </summary>
    public bool Mark()
    {
        BdCheck();
        return true;
    }

    public void BdCheck()
    {
        if (!AllLinked)
            return;
        var tally = Loc.F("ui.pm.board.right_n", _wiring.RightCount, BdItems.Count);
        if (_wiring.RightCount == BdItems.Count)
        {
            // Set before painting, which reads it to choose the colours and straighten the wires.
            _bdGood = true;
            BdPaint();
            foreach (var item in BdItems)
                _view.Judge(item.Id);
        }
        else if (_wiring.WrongVerdict is { } verdict)
        {
            // Feedback is read after Judge, and the tally goes on a line below it.
            _view.Judge(verdict);
            _view.Say($"{_view.Feedback}\n{tally}", Kit.StanceSuspect);
        }
        else
        {
            _view.ModeWrong(tally, _view.Mark);
        }
    }

    public void BdPaint()
    {
        _bdLines.DestroyChildren();
        foreach (var item in BdItems)
        {
            // An unlinked item leaves targetId null. No card's id is null, so none is found and no
            // wire is drawn.
            var linked = BdLinks.TryGetValue(item.Id, out var targetId);
            item.Bg.Color = BdColor(linked);
            if (_bdTargets.Find(target => target.Id == targetId) is { } target)
                DrawWire(item, target);
        }
        PaintTargets(hovered: null);
        _view.MarkButton(AllLinked, "ui.pm.board.check");
    }

    private List<BdCard> Column(string key, bool left, Func<int, float> pitchFor)
    {
        var cards = MiniJson.Objects(_host.Data, key).ToList();
        return [.. cards.Select((card, i) => new BdCard(_host, card, left, Top + pitchFor(cards.Count) * i))];
    }

    private Color BdColor(bool linked) =>
        !linked ? Kit.RaisedHi
        : _bdGood ? Kit.Cctv.WithA(0.22f)
        : Kit.Rec.WithA(0.16f);

    private void PaintTargets(BdCard? hovered)
    {
        foreach (var target in _bdTargets)
            target.Bg.Color =
                target == hovered ? Kit.Rec.WithA(0.22f) : BdColor(BdLinks.ContainsValue(target.Id));
    }

    private void DrawWire(BdCard item, BdCard target)
    {
        var (color, sag) = _bdGood ? (Kit.Cctv, 0) : (Kit.Rec, Sag);
        // Y counts downwards, so adding the sag lowers the middle of the wire by 7 points.
        var bend = (item.Pin + target.Pin) / 2 + new Vector2(0, sag);
        var wire = Ui.Rect(_bdLines, $"S_{item.Id}").Fill();
        ModeUi.Line(wire, "A", item.Pin, bend, color, 2.5f);
        ModeUi.Line(wire, "B", bend, target.Pin, color, 2.5f);
    }

    private BdCard? TargetAt(PointerEvent e) => _bdTargets.Find(target => target.Holds(e.Position));

    private PmDrag DragOf(BdCard item) =>
        new()
        {
            Tap = () => BdUnlink(item),
            Begin = _ => BdBegin(),
            Move = e => BdMove(item, e),
            End = e => BdEnd(item, e),
        };

    private void BdBegin()
    {
        _host.PuzzleTouched();
        if (_bdGood)
            return;
        _bdLive.Active = true;
        Haptic(HapticKind.Light);
    }

    private void BdMove(BdCard item, PointerEvent e)
    {
        if (!_bdLive.Active)
            return;
        ModeUi.SetLine(_bdLive, item.Pin, _host.Root.FromTopLeft(e.Position), 3);
        PaintTargets(TargetAt(e));
    }

    private void BdEnd(BdCard item, PointerEvent e)
    {
        if (!_bdLive.Active)
            return;
        _bdLive.Active = false;
        if (TargetAt(e) is { } target)
        {
            // A new target replaces the old one but the item keeps its place in the order, by
            // which WrongVerdict picks its verdict. Several items may share a target.
            BdLinks[item.Id] = target.Id;
            Sfx.Play("tick", 0.6f);
            Haptic(HapticKind.Medium);
            _view.ClearFeedback();
        }
        // Needed after a miss too, to clear the hover colour. The item then keeps the wire it had.
        BdPaint();
    }

    private void BdUnlink(BdCard item)
    {
        _host.PuzzleTouched();
        if (_bdGood || !BdLinks.Remove(item.Id))
            return;
        Haptic(HapticKind.Light);
        BdPaint();
    }
}
