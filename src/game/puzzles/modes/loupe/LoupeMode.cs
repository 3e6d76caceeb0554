namespace Zelvo;

/// <summary>A picture to search with a magnifier, for the clues that date it.</summary>
internal sealed class LoupeMode : IInvestigationMode
{
    private const float LoupeD = 108;
    private const float LoupeZoom = 2.6f;

    /// <summary>The lens rides this far above a finger, so that the finger does not cover it.</summary>
    public const float Lift = 70;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly LoupeSearch _search;
    private readonly ClueChip[] _chips;
    private readonly DayCard[] _cards;
    private readonly Widget _lpLoupe;
    private readonly TextureView _lpView;
    private Vector2? _lpAt;

    public LoupeMode(ModeHost host)
    {
        (_host, _view, _search, Fit) = (host, host.View, new(host.Data), PictureFit.Of(host.Data));
        var picture = Media.Image(MiniJson.Str(host.Data, "image"));
        _view.Box.Show(picture);
        _chips = [.. LpClues.Select(clue => new ClueChip(host.Root, clue.Index, LpClues.Count))];
        _cards =
        [
            .. LpDays.Select(day => new DayCard(host.Root, _view.Ep, day, LpDays.Count, () => LpPick(day))),
        ];

        Ui.Hit(_view.Box.OverStill, "LoupeHit")
            .Widget.Add(
                new PmDrag
                {
                    Down = LpMove,
                    Move = LpMove,
                    Up = _ => LpLift(),
                    End = _ => LpLift(),
                }
            );
        _lpLoupe = Ui.Rect(Frame, "Loupe").Shown(false);
        Ui.Img(_lpLoupe, "Ring", Kit.Ink, Shapes.Circle).Inset(-3);
        _lpView = Ui.Rect(Ui.Mask(_lpLoupe, "Mask", Shapes.Circle), "View")
            .Fill()
            .Add(new TextureView { Texture = picture?.Texture });
        Ui.Circle(_lpLoupe, "Dot", Kit.Pin.WithA(0.9f), 5);
    }

    public IReadOnlyList<LpClue> LpClues => _search.Clues;
    public IReadOnlyList<LpDay> LpDays => _search.Days;
    public PictureFit Fit { get; }

    public float Height => 130;

    public Nudge Nudge => new(Loc.T("ui.pm.press"), Frame, Frame.Size / 2) { Bob = 0 };

    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (FoundCount == LpClues.Count, Loc.F("ui.pm.loupe.c1", FoundCount, LpClues.Count)),
            (_search.DaysLeft == 1, Loc.F("ui.pm.loupe.c2", _search.DaysLeft)),
        ];

    private Widget Frame => _view.Box.Root;
    private int FoundCount => LpClues.Count(clue => clue.Found);

    public void Restore(bool solved)
    {
        if (!solved)
            return;
        foreach (var clue in LpClues)
            LpFound(clue, live: false);
        foreach (var day in LpDays.Where(day => day.Verdict == PuzzleAttempt.Ok))
            _cards[day.Index].ShowAsAnswer();
    }

    public void Update()
    {
        if (_search.LoupeDwell(_lpAt, FrameClock.Now) is { } clue)
            LpFound(clue, live: true);
    }

    /// <summary>Holds the lens over a point of the frame box.</summary>
    public void LpPlace(Vector2 point)
    {
        point = Vector2.Clamp(point, Vector2.Zero, Frame.Size);
        var pixel = Fit.FrameToImg(point);
        _lpAt = pixel;
        if (!_lpLoupe.Active)
            _lpLoupe.Shown(true).BringToFront();
        _lpLoupe.CentredFromTopLeft(point.X, point.Y, LoupeD, LoupeD);
        _lpView.Uv = Fit.Window(pixel, LoupeD / 2 / (Fit.Scale * LoupeZoom));
    }

    public void LpLift() => (_lpAt, _lpLoupe.Active) = (null, false);

    /// <param name="live">Whether the player has just found it; otherwise it is shown without ceremony.</param>
    public void LpFound(LpClue clue, bool live)
    {
        if (clue.Found)
            return;
        var name = Loc.T(clue.Label);
        _chips[clue.Index].Name(name);
        Pin(clue);
        foreach (var day in _search.Find(clue))
        {
            if (live)
                _view.Run(_cards[day.Index].LpStrike());
            else
                _cards[day.Index].Strike(1);
        }
        if (!live)
            return;
        var left =
            _search.DaysLeft == 1 ? Loc.T("ui.pz.days_left_one") : Loc.F("ui.pz.days_left", _search.DaysLeft);
        _host.Progress($"clue_{clue.Id}", stamp: name, line: left, volume: 0.5f, Native.HapticKind.Medium);
    }

    /// <summary>
    /// Takes the day that is left. A day picked while others still fit is a guess, which is refused and counted
    /// against the player: the clues, not luck, are to date the photo.
    /// </summary>
    public void LpPick(LpDay day)
    {
        var card = _cards[day.Index].Box;
        if (!day.Out && _search.DaysLeft > 1 && !_view.Solved)
            _view.ModeWrong(Loc.F("ui.pz.days_left", _search.DaysLeft), card);
        else
            _view.Judge(day.Verdict, card);
    }

    private void LpMove(PointerEvent e)
    {
        _host.PuzzleTouched();
        // A mouse pointer hides nothing, so the lens looks straight under it.
        var lift = Pointer.Touches.Count > 0 ? Lift : 0;
        LpPlace(Frame.FromTopLeft(e.Position) - new Vector2(0, lift));
    }

    private void Pin(LpClue clue)
    {
        var centre = Fit.ImgToFrame(clue.P);
        var size = Math.Max(22, clue.R * Math.Min(Frame.Width / Fit.Image.X, 1) * 1.4f);
        var pin = Ui.Img(Frame, $"Pin_{clue.Id}", Kit.CctvOnArt.WithA(0.3f), Shapes.Circle)
            .CentredFromTopLeft(centre.X, centre.Y, size, size);
        Ui.Circle(pin, "Dot", Kit.CctvOnArt, 7);
        _lpLoupe.BringToFront();
    }
}
