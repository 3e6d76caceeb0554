namespace Zelvo;

/// <summary>The 16:9 viewer: one still, dressed as surveillance footage unless it is a document.</summary>
internal sealed class FrameBox
{
    private readonly Image _pzImage;
    private readonly Label _pzBurnTc;
    private readonly Widget _pzPlayRow;
    private readonly Widget _pzHeard;
    private readonly Label _pzHeardText;

    public FrameBox(Widget parent, Episode season, Puzzle puzzle)
    {
        Root = Ui.Rect(parent, "Frame").AtTopLeft(Kit.Margin, Top, Size.X, Size.Y);
        Ui.Img(Root, "Black", Color.Black).Fill();
        _pzImage = Ui.Rect(Root, "Still").Fill().Add(new Image { KeepAspect = true, Color = Kit.Raised });
        OverStill = Ui.Mask(Root, "OverStill");

        if (puzzle.Kind != "metadata" && !puzzle.Cards)
        {
            Ui.K(Root, "Scan", "scanlines_tile", Color.White.WithA(0.18f)).Fill();
            Ui.K(Root, "Corners", "viewfinder_corners", Kit.CctvOnArt.WithA(0.9f)).Inset(8);
        }

        var burnIn = Ui.Rect(Root, "BurnIn").Fill().Shown(!puzzle.BurnedIn && puzzle.Frames.Count > 0);
        Burn(burnIn, "BurnCam", season.T(Vocabulary.BurnedInCamera), Kit.CctvOnArt)
            .AtTopRight(18, 16, 220, 14)
            .Align = TextAlign.TopRight;
        Burn(burnIn, "Rec", "● REC", Kit.Rec).AtTopLeft(18, 16, 80, 14);
        _pzBurnTc = Burn(burnIn, "BurnTc", "", Kit.CctvOnArt).AtTopLeft(18, Size.Y - 30, 220, 14);

        Ui.K(Root, "Rounds", "video_frame_overlay").Fill();
        _pzPlayRow = Ui.Rect(Root, "Play").AtTopRight(12, Size.Y - 44, 220, 32);

        // Subtitles of the sound, in a band of their own under the footage: the still is what the player studies.
        _pzHeard = Ui.Rect(parent, "Heard").AtTopLeft(Kit.Margin, Top + Size.Y, Size.X, HeardH).Shown(false);
        _pzHeardText = Ui.Label(_pzHeard, "T", "", "row_preview", Kit.Body, TextAlign.Center)
            .Fill(4, 2, 4, 0)
            .Shrinking(0.7f);
    }

    public static Vector2 Size => new(Kit.ContentW, Kit.ContentW * 9 / 16);

    /// <summary>The height of the band of subtitles under the still.</summary>
    private const float HeardH = 26;

    /// <summary>Where what goes under the box may start: below the still and its band of subtitles.</summary>
    public static float Bottom => Top + Size.Y + HeardH;

    public Widget Root { get; }

    /// <summary>Lies on the still, under its dressing and its buttons.</summary>
    public Widget OverStill { get; }

    private static float Top => Kit.AppBarH + 14;

    public void ShowFrame(Frame frame)
    {
        _pzImage.Sprite = Media.Image(frame.Media);
        _pzImage.Color = _pzImage.Sprite is null ? Kit.Raised : Color.White;
        _pzBurnTc.Text = $"{StoryFacts.DayStamp()} · {frame.Tc}";
    }

    /// <summary>Shows another picture; without one, the box keeps what it has.</summary>
    public void Show(Sprite? picture)
    {
        if (picture is not null)
            (_pzImage.Sprite, _pzImage.Color) = (picture, Color.White);
    }

    public void ShowPlaceholder(string note)
    {
        Ui.Static(OverStill, "PhStatic", 0.1f);
        Ui.Label(Root, "PhNote", note, "slate", Kit.Ink, TextAlign.Center).Fill(20, 0, 20, 0);
    }

    public void BuildPlayButtons(IReadOnlyList<(string? Artefact, string? Label)> clips, Action<string?> play)
    {
        foreach (var (i, (artefact, label)) in clips.Index())
        {
            var button = Ui.Rect(_pzPlayRow, $"P{i}").AtTopRight(104 * (clips.Count - 1 - i), 0, 96, 32);
            Ui.K(button, "Bg", "pill_soft", Color.Black.WithA(0.72f)).Fill().OnTap(() => play(artefact));
            Ui.Centered(button, "T", $"▶ {label}", "pill_label", Color.White, inset: 4).Shrinking(0.7f);
        }
    }

    public void HidePlayButtons() => _pzPlayRow.Active = false;

    /// <summary>Shows what the sound says or makes heard at this moment; an empty text hides the line.</summary>
    public void ShowHeard(string text)
    {
        _pzHeard.Shown(text.Length > 0);
        _pzHeardText.Text = text;
    }

    private static Label Burn(Widget parent, string name, string text, Color color) =>
        Ui.Label(parent, name, text, "burn_in", color).Shadowed(offset: 0.67f);
}
