/*
 * Lays out the home card once in its constructor and fills it in Show. The labels start empty and
 * the bar at zero width, so the card says nothing about the episode until the first Show, which
 * HomePage.Refresh calls with the standing and the texts from SeasonStanding.Hero. The picture and
 * the button run the same play action.
 */
using static Zelvo.RateLook;

namespace Zelvo;

/// <summary>The game home's big card: the current episode, how much of it is left, and the way in.</summary>
internal sealed class HomeHero
{
    private const float Pad = 16;
    private const float InnerW = HomePage.CardW - 2 * Pad;

    private readonly Label _hmEp;
    private readonly Label _hmTitle;
    private readonly Label _hmLine;
    private readonly Widget _hmBarFill;
    private readonly Label _hmPct;
    private readonly Label _hmLeft;
    private readonly Widget _playIcon;
    private readonly Label _hmCta;

    /// <param name="ownTitle">The title of a season that is not the shipped one, shown in place of its pictures.</param>
    public HomeHero(Widget parent, Action play, string? ownTitle)
    {
        Widget card = Ui.RoundFill(parent, "Hero", Color.White, 22)
            .AtTopLeft(HomePage.CardX, 6, HomePage.CardW, 364);
        // The art spans the card's full width from its top edge, so without the clip its square
        // corners would cover the card's rounded ones.
        card.Add<ShapeClip>().ShowShape = true;
        BuildArt(card, play, ownTitle);

        _hmEp = Line("Ep", "Inter-SemiBold", 12, RaMute, 192, 16);
        _hmEp.CharacterSpacing = 3;
        _hmTitle = Line("Title", "Inter-Bold", 24, RaInk, 208, 30);
        _hmLine = Line("Line", "Inter-Regular", 14, RaSub, 240, 20);

        var bar = Ui.RoundFill(card, "Bar", RaChip, 3).AtTopLeft(Pad, 270, InnerW, 6);
        _hmBarFill = Ui.RoundFill(bar, "Fill", RaGreen, 3).AtTopLeft(0, 0, 0, 6);
        _hmPct = Line("Pct", "Inter-Medium", 12, RaMute, 282, 16);
        // Shares a row with the percentage, and is aligned right so that the two stand at opposite
        // ends.
        _hmLeft = Line("Left", "Inter-Medium", 12, RaMute, 282, 16);
        _hmLeft.Align = TextAlign.TopRight;

        var go = Ui.RoundFill(card, "Go", RaInk, 14)
            .AtTopLeft(Pad, 306, InnerW, 50)
            .OnTap(play, Native.HapticKind.Medium);
        _playIcon = Ui.K(go, "I", "icon_play_60").Center(0, 0, 15, 15);
        _hmCta = RaCaption(go, "", "Inter-SemiBold", 17, Color.White).Fill(l: 24).OneLine();

        // Text too long for its one line shrinks to no less than three quarters of its size: 24
        // goes down to 18.
        Label Line(string name, string font, float size, Color color, float y, float h) =>
            RaText(card, name, "", font, size, color)
                .AtTopLeft(Pad, y, InnerW, h)
                .OneLine()
                .AutoSize(size * 0.75f, size);
    }

    public void Show(SeasonStanding standing, (string Status, string Button) words)
    {
        _hmEp.Text = Loc.F("ui.home.ep_of", standing.Current);
        _hmTitle.Text = PhoneUI.ChapterTitle(standing.Current);
        _hmLine.Text = Loc.T($"ui.home.tag.{standing.Current}").UnlessMissing() ?? "";
        _hmBarFill.Width = InnerW * Maths.Clamp01(standing.Progress);
        (_hmPct.Text, _hmCta.Text) = words;
        _hmLeft.Text = standing.MinutesLeft;
        // Needs the caption's text set first, as it is placed by the measured width: a caption 100
        // wide puts the icon's centre at -54.
        _playIcon.X = -_hmCta.PreferredWidth / 2 - 4;
    }

    private static void BuildArt(Widget card, Action play, string? ownTitle)
    {
        var art = Ui.Img(card, "Art", Kit.CanvasDeep)
            .AtTopLeft(0, 0, HomePage.CardW, 178)
            .OnTap(play, Native.HapticKind.Medium, dip: false);
        // A given title rules out the pictures. Otherwise the still is tried, then the cover, and
        // with neither the plain backdrop remains.
        if (ownTitle is not null)
            Ui.Label(art, "Title", ownTitle, "cover_title", Color.White, TextAlign.Center)
                .Sized(32)
                .Fill(16, 40, 16, 16)
                .Fit(min: 14);
        else if ((Media.Image("still_cast_d01") ?? Kit.S("cover_ep01_bg")) is { } picture)
            AppsUI.Cover(art, picture, biasY: 0.35f);
        if (Loc.T("ui.home.show_tag") == "")
            return;

        var tag = Ui.RoundFill(art, "Tag", Color.Black.WithAlpha(0.6f), 12);
        var text = RaCaption(tag, Loc.T("ui.home.show_tag"), "Inter-SemiBold", 12, Color.White).OneLine();
        // The width runs from 258 to 343: a text of 200 makes 220, is raised to 236 and ends as
        // 258.
        tag.AtTopLeft(12, 12, Math.Clamp(text.PreferredWidth + 20, 236, 321) + 22, 26);
    }
}
