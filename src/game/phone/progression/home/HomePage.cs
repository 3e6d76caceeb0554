/*
 * Builds the home screen once and brings it up to date in Refresh. The header and the charges sit
 * outside the scroll and stay put, while the hero, the about card and the episode list move with
 * it. Refresh takes one SeasonStanding and hands it to both hero and list, so the two agree on the
 * current episode. The constructor leaves the charges blank and the list at zero height, so a
 * Refresh has to follow it.
 */
using static Zelvo.RateLook;

namespace Zelvo;

/// <summary>The game home: the show's own page, with the current episode on top and the season below it.</summary>
internal sealed class HomePage
{
    public const float CardX = 16;
    public const float CardW = Kit.W - 2 * CardX;

    /// <summary>
    /// Positions in the scroll are fixed: the hero ends at 370, the about card spans 384 to 448 and
    /// the heading starts at 466. A change of height above means moving what lies below.
    /// </summary>
    private const float ListTop = 496;
    private const int FirstGatedChapter = 2;
    /// <summary>
    /// SeasonStanding.SeasonEpisodes holds the same 9, and the two have to change together.
    /// </summary>
    private const int LastChapter = 9;

    private readonly PhoneUI _phone;
    private readonly Label _hmCharges;
    private readonly Widget _hmContent;
    private readonly HomeHero _hero;
    private readonly EpisodeList _hmList;

    public HomePage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.GameHome, RaBg);
        // The game home is an app on the phone: its way back is the launcher, once the story has begun.
        phone.SwipeBackOf(content, phone.LeaveHomeForPhone, () => Stats.Get("ep_started") > 0);
        BuildHeader(content);
        _hmCharges = BuildCharges(content);

        // Must exist before the hero, the about card and the list, which are all placed inside it.
        _hmContent = PhoneUI.NewScroll(content, 56);
        _hero = new(
            _hmContent,
            phone.StartEpisode,
            StoryFacts.IsShipped(phone.Ep) ? null : phone.Ep.T("cover.title")
        );
        BuildAbout();
        RaText(_hmContent, "EpH", Loc.T("ui.home.episodes"), "Inter-Bold", 17, RaInk)
            .AtTopLeft(20, 466, CardW, 22);
        _hmList = new(phone, Ui.Rect(_hmContent, "List").AtTopLeft(CardX, ListTop, CardW, 0));
    }

    /// <summary>Which episodes were out at the last refresh. It is never shown; capture runs log it.</summary>
    public string HomeGate { get; private set; } = "";

    public void Refresh()
    {
        var standing = SeasonStanding.Of(_phone);
        _hmCharges.Text = $"⚡ {Wallet.Charges}";
        _hero.Show(standing, standing.Hero(_phone.InBuild));
        // BuildEpisodeRows rebuilds the list as well as returning its height. Three rows of 56
        // make 168, so the content is 496 + 168 + 30 = 694 high.
        _hmContent.Height = ListTop + _hmList.BuildEpisodeRows(standing) + 30;
        HomeGate = GateLine();
    }

    /// <summary>How many chapters are out, and when the next one comes.</summary>
    public static string GateLine()
    {
        // Stops at the first chapter that is not live, whatever the later ones are. With 2 and 3
        // live and 4 not, the text gets 3, 4 and the release day of 4. Chapter 1 is taken as out
        // without asking the gate.
        for (var ch = FirstGatedChapter; ch <= LastChapter; ch++)
        {
            if (!Svc.Gate.IsLive(ch))
                return Loc.F("ui.home.gate", ch - 1, ch, PhoneUI.ReleaseDay(ch));
        }
        return Loc.T("ui.home.gate_all");
    }

    private static Label BuildCharges(Widget content)
    {
        var pill = Ui.RoundFill(content, "Charges", Color.Rgb(0xE1E4EC), 15)
            .AtTopLeft(261, 13, 70, 30)
            .OnTap(Shop.Open);
        // Inset by 1 within the grey pill, which leaves a thin grey rim around the white.
        Ui.RoundFill(pill, "Inner", Color.White, 14).Inset(1);
        return RaCaption(pill, "", "Inter-SemiBold", 14, RaInk).OneLine();
    }

    private void BuildHeader(Widget content)
    {
        RaBrand(content, top: 0, textW: 180).OneLine();
        var settings = Ui.Img(content, "Settings", RaChip, Shapes.Circle)
            .AtTopLeft(341, 11, 32, 32)
            .OnTap(() => _phone.OpenSettings("home"));
        Ui.K(settings, "I", "icon_settings_72", RaSub).Center(0, 0, 16, 16);
    }

    private void BuildAbout()
    {
        var card = Ui.RoundFill(_hmContent, "About", Color.White, 18)
            .AtTopLeft(CardX, 384, CardW, 64)
            .OnTap(() => _phone.OpenAbout("home"));
        var mask = Ui.Mask(card, "PicMask", AppsShapes.RoundFill(10)).AtTopLeft(14, 10, 44, 44);
        // Falls back to the app icon when the season is not the shipped one, or when its own
        // picture is not found.
        var picture = StoryFacts.IsShipped(_phone.Ep) ? Media.Image("missing_icon") : null;
        Ui.Img(mask, "Pic", Color.White, picture ?? Media.Image("app_icon")).Fill();
        RaText(card, "T", Loc.T("ui.about.link"), "Inter-SemiBold", 15, RaInk)
            .AtTopLeft(70, 13, 251, 20)
            .OneLine();
        RaText(card, "S", Loc.T("ui.home.about_sub"), "Inter-Regular", 12, RaMute)
            .AtTopLeft(70, 34, 251, 16)
            .OneLine();
        Ui.K(card, "Chev", "icon_chevron_right_42", RaStarIdle).AtTopRight(14, 25, 14, 14);
    }
}
