namespace Zelvo;

/// <summary>Teaches a mode: the intro card and its help button, the nudge, and the checklist in the hint line.</summary>
internal sealed class PuzzleGuide
{
    private const float ChecklistSeconds = 0.3f;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private Widget? _pgNudge;
    private double _pgChecklistAt;

    public PuzzleGuide(ModeHost host)
    {
        (_host, _view) = (host, host.View);

        var help = Ui.Rect(_view.Box.Root, "Help").AtTopLeft(10, 10, 30, 30);
        Ui.Img(help, "Bg", Color.Black.WithA(0.7f), Shapes.Circle).Fill().OnTap(ShowPuzzleIntro);
        Ui.Centered(help, "T", "?", "button", Color.White);
        UpdatePuzzleChecklist();

        if (_view.Solved)
            return;
        if (Store.GetInt(IntroKey(_view.Puzzle.Id)) == 0)
            ShowPuzzleIntro();
        else
            PuzzleNudge();
    }

    /// <summary>The intro card, while it is up.</summary>
    public Widget? PgIntro { get; private set; }

    public static string IntroKey(string puzzleId) => $"zv.pm.intro.{puzzleId}";

    public void PuzzleGuideUpdate()
    {
        if ((_host.Touched || _view.Solved) && _pgNudge?.Get<NudgeRelay>() is not { Held: true })
            _pgNudge?.Destroy();
        if (FrameClock.Now >= _pgChecklistAt)
            UpdatePuzzleChecklist();
    }

    private void ShowPuzzleIntro()
    {
        _pgNudge?.Destroy();
        PgIntro?.Destroy();
        PgIntro = IntroCard.Build(_view.Widget, _host.PgKey, Start);
    }

    private void Start()
    {
        Prefs.SetInt(IntroKey(_view.Puzzle.Id), 1);
        Prefs.Save();
        PgIntro?.Destroy();
        PgIntro = null;
        PuzzleNudge();
    }

    private void PuzzleNudge()
    {
        if (!_host.Touched)
            _pgNudge = new NudgeBubble(_view.Widget, _host.Mode.Nudge);
    }

    private void UpdatePuzzleChecklist()
    {
        _pgChecklistAt = FrameClock.Now + ChecklistSeconds;
        // Solving is the last step of every list, and leaves none of them undone.
        var solved = _view.Solved;
        _view.HintLine.Text = string.Join(
            "   ",
            _host.Mode.Checklist.Select(item => Item((item.Done || solved, item.Text)))
        );

        // No-break spaces, so that the line wraps between items and never inside one.
        static string Item((bool Done, string Text) item) =>
            $"<color={(item.Done ? Kit.AsText(Kit.Cctv) : Kit.Mute).ToHex()}>{(item.Done ? '✓' : '○')} {item.Text}</color>".Replace(
                ' ',
                '\u00A0'
            );
    }
}
