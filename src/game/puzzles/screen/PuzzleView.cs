namespace Zelvo;

/// <summary>One opening of a puzzle: the footage, the scrub bar or a mode's panel, and the lines and buttons below.</summary>
internal sealed partial class PuzzleView : Component
{
    private const float LavSeconds = 1.4f;
    private const float TickHapticMs = 40;

    private readonly IPuzzleHost _phone;
    private readonly Recording _pzLav;
    private readonly ScrubBar _pzHead;
    private readonly Label _pzCount;
    private readonly Label _pzFeedback;
    private readonly Widget _pzMark;
    private readonly Label _pzMarkText;
    private readonly PuzzleButton _pzHintBtn;
    private readonly PuzzleButton _pzSkipBtn;
    private readonly RubberStamp _stamp;
    private readonly CoachPill? _coach;

    // A puzzle reopened once solved is where the player stands when they open its prize, and so where it leads back.
    private readonly bool _solvedBefore;

    /// <summary>Where the puzzle was opened from: "files", or "thread:" and an id.</summary>
    public string Back { get; init; } = "files";

    public PuzzleView(IPuzzleHost phone, Puzzle puzzle, Widget root, Recording lav, Recording tape)
    {
        root.Add(this);
        (_phone, Puzzle, _pzLav, Attempt) = (phone, puzzle, lav, new(puzzle));
        _solvedBefore = Solved;

        Box = new(root, Ep, puzzle);
        _stamp = new(Box.Root);
        _pzHead = new(root, FrameBox.Bottom + 46, puzzle.Frames.Count, frame => SetFrame(frame, user: true));
        _pzCount = Ui.Label(root, "Count", "", "row_meta", align: TextAlign.Center)
            .Top(FrameBox.Bottom + 96, 16);

        var lower = Ui.Rect(root, "Lower").Top(FrameBox.Bottom + 118, 204);
        HintLine = Line(lower, "Hint", "row_preview").Top(0, 40, 28, 28);
        _pzFeedback = Line(lower, "Feedback", "choice").Top(42, 44, 24, 24);
        _pzMark = Ui.Rect(lower, "Mark").Top(92, 52, Kit.Margin, Kit.Margin);
        Ui.K(_pzMark, "Bg", "button_primary").Fill().OnTap(PressMark);
        _pzMarkText = Ui.Centered(_pzMark, "T", MarkLabel, "button", Kit.OnPrimary);
        _pzHintBtn = PuzzleButton.Hint(lower, "HintBtn", 156, UseHint);
        _pzSkipBtn = PuzzleButton.Skip(lower, "SkipBtn", 156, SkipPuzzle);

        var hasMode = !IsPlaceholder && ModeHost.Knows(puzzle.Mode);
        _pzHead.Root.Active = _pzCount.Widget.Active = !IsPlaceholder && !hasMode;
        ShowOpening(hasMode);
        if (hasMode)
            Host = new(this, lower, tape);
        else if (!IsPlaceholder && !Solved && string.IsNullOrEmpty(puzzle.Mode) && !CoachPill.Dismissed)
            _coach = new(_pzCount, root, MarkLabel);

        Hints = new(Ep, puzzle, Host?.PgKey);
        RefreshPuzzleEconomy();
    }

    public Puzzle Puzzle { get; }
    public Episode Ep => _phone.Ep;
    public FrameBox Box { get; }
    public Label HintLine { get; }
    public Widget Mark => _pzMark;

    /// <summary>The host of the puzzle's investigation mode; none for a plain search through the frames.</summary>
    public ModeHost? Host { get; }

    /// <summary>The index of the frame shown.</summary>
    public int Frame { get; private set; } = -1;

    public string Feedback => _pzFeedback.Text;
    public bool Solved => _phone.E.Solved(Puzzle.Id);

    /// <summary>A puzzle whose footage has not been made, and which can simply be passed.</summary>
    public bool IsPlaceholder => Puzzle.Frames.Count == 0;

    private string MarkLabel =>
        IsPlaceholder ? Loc.T(Solved ? "ui.pz.back_story" : "ui.pz.continue")
        : Solved ? SolvedButtonText()
        : Puzzle.Cards ? Loc.T("ui.pz.pick")
        : Ep.T("ui.mark");

    /// <param name="user">Whether the player moved there, which is heard and felt.</param>
    public void SetFrame(int i, bool user)
    {
        if (IsPlaceholder)
            return;
        i = Math.Clamp(i, 0, Puzzle.Frames.Count - 1);
        if (i == Frame)
            return;

        Frame = i;
        var frame = Puzzle.Frames[i];
        Box.ShowFrame(frame);
        DecodeNeighbours();
        _pzHead.Show(i, frame.Tc);
        _pzCount.Text = Loc.F("ui.image.tpl", i + 1, Puzzle.Frames.Count);
        if (!user)
            return;

        Sfx.Play("tick", 0.5f);
        Native.Haptic(Native.HapticKind.Selection, TickHapticMs);
        if (frame.LavT >= 0)
            _pzLav.Play((float)frame.LavT, LavSeconds);
        _coach?.Dismiss();
        ClearFeedback();
    }

    /// <summary>Puts a line in the feedback's place, as good news unless it is given another colour.</summary>
    public void Say(string line, Color? color = null) =>
        (_pzFeedback.Text, _pzFeedback.Color) = (line, Kit.AsText(color ?? Kit.Cctv));

    /// <summary>Empties the feedback line, unless it holds the solution.</summary>
    public void ClearFeedback()
    {
        if (!Solved)
            Say("");
    }

    /// <summary>Offers or withdraws the mark button under a mode's own label if it has one. Once solved it always shows.</summary>
    public void MarkButton(bool on, string? key = null)
    {
        _pzMark.Active = on || Solved;
        if (!Solved)
            _pzMarkText.Text = key is null ? Ep.T("ui.mark") : Loc.T(key);
    }

    public void Stamp(string text) => _stamp.Stamp(text);

    protected override void Update() => Host?.PuzzleModeUpdate();

    private static Label Line(Widget parent, string name, string style) =>
        Ui.Label(parent, name, "", style, Kit.Body, TextAlign.Top).Shrinking(0.72f);

    private void ShowOpening(bool hasMode)
    {
        if (IsPlaceholder)
            Box.ShowPlaceholder(Loc.F("ui.pz.building", PhoneUI.KindWord(Puzzle.Kind)));
        else
            Box.BuildPlayButtons(Puzzle.Play, PlayFromPuzzle);
        HintLine.Text = Ep.T(
            IsPlaceholder && !string.IsNullOrEmpty(Puzzle.Ask) ? Puzzle.Ask : Puzzle.HintKey
        );

        if (Solved)
        {
            Attempt.FindAll();
            Say(IsPlaceholder ? Ep.T(Puzzle.OkKey) : SolvedLine());
            _pzHead.ShowSolved(1);
        }
        else if (Attempt.TargetCount > 1 && !hasMode)
        {
            Say(FoundLine);
        }
        SetFrame(Solved ? Puzzle.Answer : 0, user: false);
        PaintTicks();
    }

    private void PaintTicks() =>
        _pzHead.PaintTicks(frame =>
            Attempt.HasFound(Puzzle.Judge(frame))
            || (Solved && Attempt.TargetCount == 0 && frame == Puzzle.Answer)
        );

    public void PlayFromPuzzle(string? artefact)
    {
        if (Ep.ArtefactOf(artefact) is not { } clip)
            return;
        _phone.OpenVideo(clip, returnTo: ScreenId.Puzzle);
        Svc.Analytics.Log("puzzle_play", ("pz", Puzzle.Id), ("clip", artefact));
    }

    private void PressMark()
    {
        if (!Solved && IsPlaceholder)
            SolvePlaceholder();
        else if (!Solved)
            MarkFrame();
        else if (IsPlaceholder)
            _phone.BackToStory();
        else
            _phone.LeaveSolved(Puzzle.Id, _solvedBefore ? ScreenId.Puzzle : Back);
    }

    private void Shake(Widget widget) => _phone.Shake(widget);

    // A step to either side then shows a picture that is already decoded, which would take a frame or two here.
    private void DecodeNeighbours()
    {
        foreach (var near in (ReadOnlySpan<int>)[Frame - 1, Frame + 1])
        {
            if (near >= 0 && near < Puzzle.Frames.Count)
                Media.Image(Puzzle.Frames[near].Media)?.Texture.DecodeAhead();
        }
    }
}
