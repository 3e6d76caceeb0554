/*
 * Builds a full-screen end card once, hidden, and then shows or hides it over the phone. The
 * constructor chooses between two layouts: with art, the title and byline are switched off and the
 * rest moves to fixed rows of the picture; without it, everything stays in a content area inside
 * the screen's insets. The title and slate are blank until Show fills them from the current
 * ending. An animated Show also records the episode's end, and the back button hides the card and
 * opens the main group's thread.
 */
namespace Zelvo;

/// <summary>The show's end card, laid over the phone when the story is over.</summary>
internal sealed class EndCover
{
    private const float FadeInSeconds = 0.9f;

    private readonly PhoneUI _phone;
    private readonly Widget _cover;
    private readonly Label _coverTitle;
    private readonly Label _coverSub;

    public EndCover(PhoneUI phone)
    {
        _phone = phone;
        _cover = Ui.Rect(phone.OverlayRoot, "Cover").Fill().Shown(false);
        // The art is the shipped show's, with its name on it; another story's cover shows its title instead.
        var art = StoryFacts.IsShipped(phone.Ep) ? Kit.S("cover_ep01") : null;
        BuildBackdrop(art);

        var content = Ui.Rect(_cover, "Content").Fill(t: phone.InsetTop, b: phone.InsetBottom);
        var pill = BuildPill(content);
        _coverTitle = Ui.Label(content, "Title", "", "cover_title", align: TextAlign.Center)
            .Sized(56)
            .Center(0, 30, 369, 150);
        var slate = Ui.K(content, "Slate", "slate_bar").Center(0, -70, 240, 28);
        _coverSub = Ui.Label(slate, "T", "", "slate", Color.White, TextAlign.MidlineLeft).Fill(l: 30, r: 8);
        _coverSub.Fit(min: 8).OneLine();
        var line = Ui.Label(content, "Line", phone.Ep.T("cover.line"), "cover_line", align: TextAlign.Top)
            .Center(0, -120, 333, 60);
        var byline = Ui.Label(content, "Byline", Loc.T("ui.home.by"), "byline", align: TextAlign.Bottom)
            .Bottom(74, 14);
        var back = StoryUi
            .SecondaryButton(content, "Back", phone.Ep.T("ui.back_chats"), BackToChats)
            .Bottom(12, 52, Kit.Margin, Kit.Margin);
        if (art is null)
            return;

        // The art carries the title, and everything else keeps to the places that it leaves free.
        _coverTitle.Widget.Active = byline.Widget.Active = false;
        line.Color = Kit.OnArt;
        Slot(pill, 1332, 22, pill.Width);
        Slot(line, 1860, 60, Kit.ContentW);
        Slot(slate, 2058, 28, Kit.ContentW);
        Slot(back, 2190, 52, Kit.ContentW);
    }

    public bool Visible => _cover.Active;

    public void Show(bool animate)
    {
        // Without a current ending, or where it names no cover texts of its own, the general cover
        // keys are used.
        var end = _phone.E.Current;
        _coverTitle.Text = _phone.E.Fill(_phone.Ep.T(end?.CoverTitle ?? "cover.title"));
        var sub = _phone.E.Fill(_phone.Ep.T(end?.CoverSub ?? "cover.sub"));
        // The art has only the show's name on it, so an ending's own name goes on the slate.
        var unseen = !_coverTitle.Widget.Active && _coverTitle.Text != _phone.Ep.T("cover.title");
        _coverSub.Text = unseen ? $"{_coverTitle.Text} · {sub}" : sub;
        _cover.Shown(true).BringToFront();
        _phone.RaiseStatusBar();
        // Set outright, because the path without animation returns before the fade that would
        // bring it to 1.
        Ui.Group(_cover).Alpha = 1;
        if (!animate)
            return;

        // Only an animated showing gets this far; putting the card up without animation plays no
        // sound and records nothing.
        Sfx.Play("cover");
        Native.Haptic(Native.HapticKind.Success);
        // An ending that EpisodeOf cannot place counts for the current episode.
        EpisodeEnd.Record(_phone.EpisodeOf(end?.Id) ?? _phone.CurrentEpisodeId, _phone.E.S.Choices.Count);
        _phone.Run(PhoneUI.Fade(Ui.Group(_cover), 0, 1, FadeInSeconds));
    }

    public void Hide()
    {
        _cover.Active = false;
        _phone.ApplyStatusTint();
    }

    private void BuildBackdrop(Sprite? art)
    {
        Ui.Img(_cover, "Bg", Kit.CanvasDeep, hittable: true).Fill();
        if (art is not null)
        {
            // Full width, with the height scaled to keep the picture's proportions. Slot relies on
            // this placing from the top to turn pixel rows into positions.
            Ui.Img(_cover, "Art", Color.White, art).Top(0, art.Height * Kit.W / art.Width);
        }
        else
        {
            Ui.Img(_cover, "GlowB", Kit.ShowB.WithAlpha(0.6f), Shapes.VGrad)
                .Bottom(0, _phone.CanvasH * 0.78f);
            Ui.Img(_cover, "GlowA", Kit.ShowA.WithAlpha(0.45f), Shapes.VGrad)
                .Bottom(0, _phone.CanvasH * 0.4f);
            Ui.K(_cover, "Scan", "scanlines_tile", Color.White.WithAlpha(0.06f)).Fill();
        }
        Ui.K(_cover, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);
    }

    private Widget BuildPill(Widget content)
    {
        var pill = Ui.K(content, "Pill", "pill_show");
        var text = Ui.Centered(pill, "T", _phone.Ep.T("ui.episode1"), "slate", Color.White);
        // Fits the text with 24 to spare but is never under 120: a text 80 wide gives 120, one 110
        // wide gives 134.
        return pill.Center(0, 118, Math.Max(120, text.PreferredWidth + 24), 22);
    }

    /// <summary>Centres an element on the art, with its top at one of the art's pixel rows.</summary>
    private void Slot(Widget widget, float topPx, float h, float w)
    {
        // Moved out of the content area, whose top inset would push the element below its row on
        // the art.
        widget.SetParent(_cover);
        widget.AtTopLeft((Kit.W - w) / 2, topPx / Kit.PxPerPt, w, h);
    }

    private void BackToChats()
    {
        Hide();
        _phone.OpenThread(_phone.Ep.MainGroup());
    }
}
