/*
 * Lays out the short article from top to bottom in the box that ListPage.Open has just emptied:
 * picture, source line, headline, paragraphs. Each block's height pushes y down for the next, so
 * the order of the statements is the order on the page.
 */
namespace Zelvo;

/// <summary>The plain news: the season's short version of the article.</summary>
internal sealed class NewsPage(PhoneUI phone) : ListPage(phone, ScreenId.News)
{
    private static readonly IReadOnlyList<string> Paragraphs = Vocabulary.NewsParagraphs;

    protected override void Fill()
    {
        var hero = Ui.Rect(Box, "Img").AtTopLeft(Kit.Margin, 4, Width, Width / 2);
        // With neither sprite the hero stays an empty box of the same height, and the text below
        // keeps its place.
        if ((Kit.S("cover_ep01_bg") ?? Kit.S("wallpaper_lock")) is { } picture)
            AppsUI.Cover(hero, picture);
        AppsUI.Round(hero);

        var y = hero.Height + 16;
        Ui.LineAt(Box, "Src", Phone.Ep.T("news.source"), "choice_hint", Kit.Margin, y + 8, Width);
        var head = Ui.Label(Box, "Head", Phone.Ep.T("news.head"), "title_large", Kit.Ink).Sized(22);
        head.AtTopLeft(Kit.Margin, y + 22, Width, head.Measure(head.Text, Width).Y + 10);

        y += 22 + head.Widget.Height + 8;
        foreach (var key in Paragraphs)
        {
            var text = Phone.Ep.T(key);
            var height = Phone.MeasureH("bubble", text, Width) + 6;
            Ui.Label(Box, key, text, "bubble", Kit.Body).AtTopLeft(Kit.Margin, y, Width, height);
            y += height + 6;
        }
    }
}
