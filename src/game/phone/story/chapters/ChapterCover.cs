/*
 * Builds the poster's widgets once, hidden, and refills them for each chapter it shows. Show asks
 * ChapterFace for the words, writes them with the button states, adds the ending of the episode
 * just played, stacks the text above the buttons and reveals the cover if it was hidden. The order
 * matters: FillPill reads ChapShown, which Show sets first, and Stack measures texts that Fill has
 * already written. Continue, NotifyOrDownload and Leave are the ways on from there, and each
 * passes the work to the phone or its helpers.
 */
namespace Zelvo;

/// <summary>The full-screen poster between two chapters.</summary>
internal sealed class ChapterCover
{
    private const float ArtHeight = 852;
    private const float FadeInSeconds = 0.7f;

    private readonly PhoneUI _phone;
    private readonly Widget _chap;
    private readonly Image _chapDim;
    private readonly Widget _chapBack;
    private readonly Widget _chapGoBtn;
    private readonly Image _chapNotify;
    private readonly Label _chapNotifyT;
    private readonly Widget _slate;
    private readonly Label _chapSlate;
    private readonly Label _chapSlateR;
    private readonly Label _chapLine;
    private readonly Label _chapTitle;
    private readonly Image _chapPillBg;
    private readonly Label _chapPill;
    private readonly Widget _ended;
    private readonly Label _endedOf;
    private readonly Label _endedTitle;
    private readonly Label _endedSub;

    public ChapterCover(PhoneUI phone)
    {
        _phone = phone;
        _chap = Ui.Rect(phone.OverlayRoot, "ChapterCover").Fill();
        // Shares Leave with the Back button, so the test in Leave covers both ways out.
        _chap.Add(new Modal(Leave));
        _chapDim = BuildArt();
        var content = Ui.Rect(_chap, "Content").Fill(t: phone.InsetTop, b: phone.InsetBottom);

        _chapBack = StoryUi
            .SecondaryButton(content, "Back", Loc.T("ui.chap.back"), Leave)
            .Bottom(12, 52, Kit.Margin, Kit.Margin);
        // Takes the same place as Back, 12 from the bottom; Fill keeps just one of the two active.
        _chapGoBtn = StoryUi
            .PrimaryButton(content, "Continue", Loc.T("ui.continue"), "button_big", Continue)
            .Plate.Bottom(12, 56, Kit.Margin, Kit.Margin);
        (_chapNotify, _chapNotifyT) = StoryUi.PrimaryButton(
            content,
            "Notify",
            "",
            "button_big",
            NotifyOrDownload
        );
        // Clears the Back button below it by 10: 12 + 52 + 10 = 74.
        _chapNotify.Bottom(74, 56, Kit.Margin, Kit.Margin);

        _slate = Ui.K(content, "Slate", "slate_bar");
        _chapSlate = Ui.Label(_slate, "T", "", "slate", Color.White, TextAlign.MidlineLeft);
        _chapSlateR = Ui.Label(_slate, "R", "", "slate", Kit.OnArt.WithA(0.7f), TextAlign.MidlineRight);
        _chapSlate.Fill(l: 34, r: 10);
        _chapSlateR.Fill(l: 34, r: 12);

        _chapLine = Ui.Label(content, "Line", "", "cover_line", align: TextAlign.BottomLeft);
        _chapTitle = Ui.Label(content, "Title", "", "hero_title", align: TextAlign.BottomLeft);
        _chapPillBg = Ui.K(content, "Pill", "pill_show");
        _chapPill = Ui.Label(_chapPillBg, "T", "", "slate", Color.White, TextAlign.Midline).Fill();
        (_ended, _endedOf, _endedTitle, _endedSub) = BuildEnded(content);
        // Visible reads this flag, so starting inactive is what makes the first Show go through
        // Reveal.
        _chap.Active = false;
    }

    public bool Visible => _chap.Active;

    /// <summary>The chapter that the cover shows, or showed last; -1 before the first.</summary>
    public int ChapShown { get; set; } = -1;

    /// <summary>
    /// May be called again while the cover is up, as RefreshChapterCover does; the texts and layout
    /// are then redone without the fade, sound or haptic.
    /// </summary>
    public void Show(int ch, bool animate)
    {
        ChapShown = ch;
        var face = ChapterFace.Of(_phone, ch);
        Fill(face);
        FillEnded(_phone.E.Current);
        // Starts the text 22 above the topmost button in use: Continue ends at 12 + 56 = 68,
        // giving 90, and Notify ends at 74 + 56 = 130, giving 152.
        Stack(face.Playable ? 90 : 152);
        if (!Visible)
            Reveal(animate, face.Playable);
        // Stamped on each Show, including a refresh of a cover that is already up.
        _phone.Story.TCover = _phone.Story.RunTime;
    }

    /// <summary>
    /// Switches off only the root widget, so ChapShown and the texts stay as they were.
    /// </summary>
    public void Hide()
    {
        _chap.Active = false;
        _phone.ApplyStatusTint();
    }

    /// <returns>The layer that darkens the art of a chapter that cannot be played yet.</returns>
    private Image BuildArt()
    {
        Ui.Img(_chap, "Bg", Kit.CanvasDeep, hittable: true).Fill();
        Ui.K(_chap, "Art", "cover_ep01_bg").Top(0, ArtHeight);
        var dim = Ui.Img(_chap, "Dim", Color.Black).Fill();
        Ui.Img(_chap, "Fade", Kit.CanvasDeep, Shapes.VGrad).Bottom(0, _phone.CanvasH * 0.62f);
        // Dark text needs more of the night scene washed out than white text does.
        if (Kit.Light)
            Ui.Img(_chap, "Wash", Kit.CanvasDeep, Shapes.VGrad).Bottom(0, _phone.CanvasH * 0.85f);
        Ui.K(_chap, "Corners", "viewfinder_corners", Color.White.WithA(0.22f))
            .Fill(22, _phone.InsetTop + 34, 22, _phone.CanvasH * 0.47f);
        Ui.K(_chap, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);
        return dim;
    }

    private void Fill(ChapterFace face)
    {
        _chapDim.Alpha = face.Playable ? 0 : 0.45f;
        _chapGoBtn.Active = face.Playable;
        // Leave takes the Back button's Active as its sign that the cover may be left, so this
        // must stay the opposite of Playable.
        _chapBack.Active = _chapNotify.Widget.Active = !face.Playable;
        _chapNotify.Alpha = face.ActionEnabled ? 1 : 0.5f;
        _chapNotifyT.Text = face.Action ?? "";
        (_chapLine.Text, _chapSlate.Text, _chapSlateR.Text) = (face.Line, face.Slate, face.SlateRight);
        FillPill(face.Playable);
        FillTitle(face);
    }

    /// <summary>
    /// Takes the number from ChapShown, not from the face; 0 and below are named as the prologue.
    /// </summary>
    private void FillPill(bool playable)
    {
        _chapPillBg.SetK(playable ? "pill_show" : "pill_outline", playable ? null : Kit.Ink.WithA(0.6f));
        _chapPill.Text = ChapShown <= 0 ? Loc.T("ui.chap.prologue") : Loc.F("ui.chap.n", ChapShown);
        _chapPill.Color = playable ? Color.White : Kit.Ink;
    }

    private void FillTitle(ChapterFace face)
    {
        // The style goes on first, so that the size, case and spacing set below have the last
        // word.
        Ui.Style(_chapTitle, "hero_title", Kit.Light ? Kit.Ink : Color.White);
        _chapTitle.Text = face.Title;
        (_chapTitle.FontSize, _chapTitle.Style, _chapTitle.LineSpacing) = face.Playable
            ? (64, FontStyles.Upper, -22)
            : (36, FontStyles.Normal, 0);
        if (face.Playable)
            _chapTitle.Font = Kit.Font("InterDisplay-Black");
    }

    // The episode just played keeps its own ending, over the art above the next one's poster.
    private static (Widget, Label, Label, Label) BuildEnded(Widget content)
    {
        var ended = Ui.Rect(content, "Ended").Top(44, 150, Kit.Margin, Kit.Margin);
        var of = Ui.Label(ended, "Of", "", "slate", Kit.OnArt.WithA(0.8f), TextAlign.Center)
            .Top(0, 18)
            .Shadowed();
        var title = Ui.Label(ended, "Title", "", "cover_title", Color.White, TextAlign.Center)
            .Sized(38)
            .Top(24, 50)
            .Shrinking(0.6f)
            .Shadowed();
        var sub = Ui.Label(ended, "Sub", "", "cover_line", Color.White, TextAlign.Top).Top(78, 48).Shadowed();
        return (ended, of, title, sub);
    }

    /// <summary>Shows the ending of the episode whose last line leads here, when the story gave it a title.</summary>
    private void FillEnded(Node? link)
    {
        // Hides the block left by an earlier chapter when the current node is no chapter link or
        // its CoverTitle is null or empty.
        _ended.Active = link is { Type: NodeType.Chapter, CoverTitle.Length: > 0 };
        if (!_ended.Active || link is null)
            return;
        // Looks up the episode that holds the link, not the one it leads to: a link inside ep02
        // gives 2 while the poster announces 3. An id that yields no number gives 0, the prologue.
        var episode = PhoneUI.EpNumber(_phone.EpisodeOf(link.Id));
        var name = episode <= 0 ? Loc.T("ui.chap.prologue") : Loc.F("ui.chap.n", episode);
        _endedOf.Text = $"{name.ToUpperInvariant()} · {Loc.T("ui.episode1")}";
        _endedTitle.Text = _phone.E.Fill(_phone.Ep.T(link.CoverTitle));
        _endedSub.Text = _phone.E.Fill(_phone.Ep.T(link.CoverSub));
    }

    /// <summary>Piles slate, line, title and pill upwards from the buttons.</summary>
    private void Stack(float y)
    {
        // Each Band places its widget at y, then raises y by the height and gap, so the calls run
        // from bottom to top. From 90 the slate ends at 120 and the next band starts at 138. An
        // empty line has no height but keeps its gap, which puts the title at 148.
        Band(_slate, 30, gap: 18);
        Band(
            _chapLine,
            _chapLine.Text == "" ? 0 : _phone.MeasureH("cover_line", _chapLine.Text, Kit.ContentW),
            gap: 10
        );
        // Measured with the font and size that FillTitle chose, so the title must be filled before
        // it is stacked.
        Band(_chapTitle, _chapTitle.Measure(_chapTitle.Text, Kit.ContentW).Y + 4, gap: 12);

        var pill = _chapPillBg.Widget;
        // Comes last because y stands above the title only now. The pill is as wide as its text
        // plus 28, so it is placed by position and size and not stretched between the margins.
        pill.Anchor(Vector2.Zero, Vector2.Zero);
        (pill.Position, pill.Size) = (new(Kit.Margin, y), new(_chapPill.PreferredWidth + 28, 22));

        void Band(Widget widget, float height, float gap)
        {
            widget.Bottom(y, height, Kit.Margin, Kit.Margin);
            y += height + gap;
        }
    }

    private void Reveal(bool animate, bool playable)
    {
        _chap.Active = true;
        _chap.BringToFront();
        // Follows BringToFront, which would otherwise put the cover over the status bar.
        _phone.RaiseStatusBar();
        var fade = Ui.Group(_chap);
        // Makes the cover opaque even when no fade follows, whatever alpha the group had before.
        fade.Alpha = 1;
        if (!animate)
            return;
        Sfx.Play("cover", 1);
        Native.Haptic(playable ? Native.HapticKind.Success : Native.HapticKind.Soft);
        _phone.Run(PhoneUI.Fade(fade, 0, 1, FadeInSeconds));
    }

    /// <summary>
    /// Leaves the cover's own state alone; moving the story on is up to Chapters.
    /// </summary>
    private void Continue()
    {
        _phone.Chapters.Continue();
        Sfx.Play("unlock", 0.6f);
    }

    private void NotifyOrDownload()
    {
        // Asks again at the tap instead of relying on the face, so the choice follows the pack's
        // state at that moment.
        if (_phone.PackNeeded(ChapShown))
            _phone.Packs.PackTap(ChapShown);
        else
            _phone.NotifyWhenOut();
    }

    private void Leave()
    {
        // A chapter that can be played has only the way forward.
        if (!_chapBack.Active)
            return;
        Hide();
        _phone.OpenPhoneHome();
    }
}
