/*
 * Builds the article page once and shows the same page again for as long as its scene lives. The
 * constructor stacks headline, picture and paragraphs in a scroll area: each Add method takes the
 * y where it may start and returns the y for the next. The last y sets the scroll height, so that
 * must come after everything is placed.
 */
namespace Zelvo;

/// <summary>The one newspaper article about the show.</summary>
internal sealed class NewsApp
{
    private const float Width = 361;
    private const int Paragraphs = 5;

    private static NewsApp? _app;

    private readonly AppFrame _page = new("news", Loc.T("apps.news.title"), sub: null);
    private readonly Widget _scroll;
    private readonly ScrollView _sr;

    private NewsApp()
    {
        _scroll = AppsUI.Scroll(_page.Content, Kit.AppBarH, 0, out _sr);
        var y = AddHeadline();
        y = AddHero(y);
        // Paragraphs are numbered from 1, and one with an empty text takes no room, so a story may
        // use fewer.
        for (var n = 1; n <= Paragraphs; n++)
            y = AddParagraph($"apps.news.p{n}", y);
        AppsUI.SetScrollHeight(_scroll, y + 24);
    }

    public static void Open()
    {
        // A page whose scene is gone cannot be shown again, so a new one is built in its place. A
        // living page is reused, and jumps to the top because it may have been left scrolled down.
        var app = _app is { _page.Alive: true } ? _app : _app = new();
        app._sr.JumpTo(0);
        app._page.Show();
        Prefs.SetInt("zv.seen.news", 1);
    }

    /// <summary>
    /// The headline may wrap, so the byline is placed from its measured height. At a height of 60
    /// the byline is at 26 + 60 + 41 = 127 and the next block starts at 144.3.
    /// </summary>
    private float AddHeadline()
    {
        Ui.LineAt(
            _scroll,
            "Kicker",
            Loc.T("apps.news.kicker"),
            "notif_app",
            16,
            15.7f,
            Width,
            color: Kit.Steel
        );
        var head = Ui.Label(_scroll, "Head", Loc.T("apps.news.head"), "news_headline", Kit.Ink);
        var height = head.Measure(head.Text, Width).Y + 4;
        head.AtTopLeft(16, 26, Width, height);

        var byline = 26 + height + 41;
        Ui.LineAt(
            _scroll,
            "Byline",
            Loc.T("apps.news.byline"),
            "notif_app",
            16,
            byline,
            Width,
            color: Kit.Steel
        );
        return byline + 17.3f;
    }

    private float AddHero(float y)
    {
        // The picture is the shipped show's, and its caption says so; a story that gives no caption has no picture.
        if (Loc.T("apps.news.caption") == "")
            return y;
        var hero = Ui.Rect(_scroll, "Hero").AtTopLeft(16, y, Width, 203);
        // With neither sprite the box and its caption still take their room.
        if ((Kit.S("news_hero") ?? Kit.S("cover_ep01_bg")) is { } picture)
            AppsUI.Cover(hero, picture, 0.5f);
        AppsUI.Round(hero);

        var caption = y + hero.Height + 12;
        Ui.LineAt(
            _scroll,
            "Caption",
            Loc.T("apps.news.caption"),
            "row_hint",
            16,
            caption,
            Width,
            color: Kit.Mute
        );
        return caption + 21;
    }

    private float AddParagraph(string key, float y)
    {
        if (Loc.T(key) == "")
            return y;
        var paragraph = Ui.Label(_scroll, key, Loc.T(key), "bubble", Kit.Body).Sized(15.5f);
        // Size and line height are set before measuring, so that the height fits the text as it is
        // shown.
        AppsUI.SetLine(paragraph, 23);
        var height = paragraph.Measure(paragraph.Text, Width).Y + 2;
        paragraph.AtTopLeft(16, y, Width, height);
        return y + height + 12;
    }
}
