/*
 * Builds a scrolling page once, from top to bottom, and then only shows and leaves it. The
 * paragraphs vary in height with their text, so BuildParagraphs returns the y below them, and the
 * how-to card, the button, the two closing lines and the scroll height are all placed from that
 * value. Open remembers the screen it was called from, and CloseAbout uses it to choose the way
 * back.
 */
namespace Zelvo;

/// <summary>What the game is and how it is played, with a button that starts it.</summary>
internal sealed class AboutPage
{
    // The version stands one line below the byline.
    private const float VersionGap = 18;

    /// <summary>
    /// The order matters: the icon at index i stands beside the text "ui.about.how" with number i +
    /// 1. The card has room for three rows, as a fourth would be centred at 155 in a height of 148.
    /// </summary>
    private static readonly string[] HowIcons = ["icon_chats_84", "icon_files_84", "icon_star_72"];

    private readonly PhoneUI _phone;
    private readonly Widget _aboutScroll;
    private string _aboutReturn = ScreenId.PhoneHome;

    public AboutPage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.About, Kit.Canvas);
        phone.Header(content, Loc.T("ui.about.title"), CloseAbout);
        // A property cannot be passed as an out argument, hence the local.
        _aboutScroll = AppsUI.Scroll(content, Kit.AppBarH, 0, out var scroll);
        Scroll = scroll;

        BuildTitle();
        // With no paragraphs at all y stays 248: the card then starts at 252 and ends at 400, the
        // button follows at 420, and the scroll height comes to 550.
        var y = BuildParagraphs(248);
        BuildHowToPlay(y + 4);
        AppsUI.Button(
            _aboutScroll,
            "Play",
            Kit.Margin,
            y + 172,
            TextW,
            54,
            Loc.T("ui.about.play"),
            primary: true,
            phone.StartEpisode
        );
        Ui.LineAt(
            _aboutScroll,
            "By",
            Loc.T("ui.home.by"),
            "byline",
            Kit.Margin,
            y + 244,
            TextW,
            TextAlign.Center,
            Kit.Mute
        );
        Ui.LineAt(
            _aboutScroll,
            "Ver",
            AppVersion.Line,
            "byline",
            Kit.Margin,
            y + 244 + VersionGap,
            TextW,
            TextAlign.Center,
            Kit.Mute
        );
        // Has to grow with whatever is added below the paragraphs, or the last lines could not be
        // scrolled into view.
        AppsUI.SetScrollHeight(_aboutScroll, y + 284 + VersionGap);
    }

    public ScrollView Scroll { get; }

    private static float TextW => Kit.ContentW;

    public void Open(string from)
    {
        _aboutReturn = from;
        // The page is kept between visits and would otherwise open where it was last scrolled to.
        Scroll.JumpTo(0);
        _phone.Show(ScreenId.About);
        Svc.Analytics.Log("about_open", ("from", from));
    }

    private void CloseAbout()
    {
        // Any origin other than the game's home goes back to the phone's home, even if the page
        // was opened from somewhere else.
        if (_aboutReturn == ScreenId.GameHome)
            _phone.ShowHome();
        else
            _phone.OpenPhoneHome();
    }

    private void BuildTitle()
    {
        Ui.Img(_aboutScroll, "Glow", Kit.ShowB.WithAlpha(0.35f), Shapes.Glow)
            .CentredFromTopLeft(Kit.W / 2, 94, 200, 200);
        var icon = Ui.Mask(_aboutScroll, "Icon", AppsShapes.RoundFill(27))
            .CentredFromTopLeft(Kit.W / 2, 84, 120, 120);
        // Without the picture the icon's plate stays empty and the rest of the page is built as
        // usual.
        if (Media.Image("app_icon") is { } art)
            Ui.Img(icon, "Art", Color.White, art).Fill();
        Ui.Label(_aboutScroll, "Name", "ZELVO", "hero_title", Kit.Ink, TextAlign.Top)
            .Sized(30)
            .AtTopLeft(Kit.Margin, 166, TextW, 40);
        Ui.Label(
                _aboutScroll,
                "Tag",
                Loc.T("ui.about.tagline"),
                "row_meta",
                Kit.AsText(Kit.ShowA),
                TextAlign.Top
            )
            .AtTopLeft(Kit.Margin, 208, TextW, 22);
    }

    /// <summary>
    /// Stacks the texts from y down and returns where the next block may start, the last gap
    /// included. A text that measures 60 gets a height of 66, and the next begins 80 lower; a
    /// skipped one takes no space.
    /// </summary>
    private float BuildParagraphs(float y)
    {
        for (var n = 1; n <= 4; n++)
        {
            // A story that is not the shipped season may give fewer, or none.
            if (Loc.T($"ui.about.p{n}") is not { Length: > 0 } text)
                continue;
            // The lead style goes by number, not by place: if the first text is missing, the
            // second still gets the smaller body size.
            var (color, size) = n == 1 ? (Kit.Ink, 19) : (Kit.Body, 16.5f);
            var paragraph = Ui.Label(_aboutScroll, $"P{n}", text, "bubble", color).Sized(size);
            // The size must be set before measuring, and the width must be the one used for
            // placing, or the lines would wrap differently from what was measured.
            var height = paragraph.Measure(paragraph.Text, TextW).Y + 6;
            paragraph.AtTopLeft(Kit.Margin, y, TextW, height);
            y += height + 14;
        }
        return y;
    }

    private void BuildHowToPlay(float y)
    {
        var card = Ui.K(_aboutScroll, "How", "group_card").AtTopLeft(Kit.Margin, y, TextW, 148);
        Ui.LineAt(card, "H", Loc.T("ui.about.how"), "group_header", 16, 22, TextW - 32, color: Kit.Mute);
        foreach (var (i, icon) in HowIcons.Index())
        {
            // Rows are centred at 53, 87 and 121. That spacing is fixed, so the text is fitted by
            // its size, between 11 and 15, rather than by a taller row.
            var middle = 53 + 34 * i;
            Ui.K(card, $"I{i}", icon, Kit.ShowA).CentredFromTopLeft(25, middle, 18, 18);
            Ui.LineAt(
                    card,
                    $"L{i}",
                    Loc.T($"ui.about.how{i + 1}"),
                    "row_title",
                    44,
                    middle,
                    TextW - 60,
                    color: Kit.Ink
                )
                .AutoSize(11, 15);
        }
    }
}
