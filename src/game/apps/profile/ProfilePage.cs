/*
 * Lays out the profile page once and refills it at each opening. The constructor places the card,
 * the gallery, four statistic tiles and the stances, leaving the changing labels empty. Open then
 * reads the player, the statistics and the story's choices into those labels before it shows the
 * page. Apart from the gallery, which follows its own change event, the values stay as they were
 * until Open runs again.
 */
using System.Globalization;

namespace Zelvo;

/// <summary>The player's card, photos, statistics and the stances they have taken.</summary>
internal sealed class ProfilePage
{
    private const string Id = ScreenId.Profile;

    private readonly PhoneUI _phone;
    private readonly RoomTile _profTile;
    private readonly Label _profName;
    private readonly Label _profSince;
    private readonly Label _supportId;
    private readonly Label _episodes;
    private readonly Label _choices;
    private readonly Label _puzzles;
    private readonly Label _time;
    private readonly Label _profStance;

    public ProfilePage(PhoneUI phone)
    {
        _phone = phone;
        ProfScroll = PhoneUI.NewScroll(phone.AppPage(Id, "ui.app.profile").Content, Kit.AppBarH);

        Widget card = Ui.K(ProfScroll, "Card", "files_row_selected").AtTopLeft(Kit.Margin, 12, Width, 120);
        _profTile = AddPhoto(card);
        _profName = Ui.LineAt(card, "N", "", "title_large", 104, 46, Width - 176).Sized(24);
        // The name is the player's own text, so any markup in it is shown as typed instead of
        // being applied.
        _profName.RichText = false;
        AddEdit(card);
        _profSince = Ui.LineAt(card, "S", "", "row_meta", 104, 74, Width - 120, color: Kit.Mute);
        _supportId = Ui.LineAt(card, "Id", "", "file_code", 104, 94, Width - 120, color: Kit.Steel);

        var galleryCard = Ui.K(ProfScroll, "GalleryCard", "group_card")
            .AtTopLeft(Kit.Margin, 156, Width, ProfileGallery.Height);
        // The gallery reads the card's width in its constructor, so the card must have its size
        // before this.
        Gallery = galleryCard.Widget.Add(new ProfileGallery(phone, galleryCard));

        // All that follows hangs from this value: 156 + 433 + 16 = 605. The tiles take two rows
        // from 605 to 789, the heading sits at 813, the stances run from 831 to 875, and the
        // scroll area ends at 901. A change to the gallery's height moves them all together.
        var top = 156 + ProfileGallery.Height + 16;
        _episodes = AddStat(0, "ui.prof.episodes", top).Sized(16);
        _choices = AddStat(1, "ui.prof.choices", top);
        _puzzles = AddStat(2, "ui.prof.puzzles", top);
        _time = AddStat(3, "ui.prof.time", top);

        Ui.LineAt(
            ProfScroll,
            "ChoicesH",
            Loc.T("ui.prof.your_choices"),
            "choice_hint",
            Kit.Margin + 4,
            top + 208,
            300
        );
        _profStance = Ui.Label(ProfScroll, "Stance", "", "row_meta", Kit.Ink)
            .AtTopLeft(Kit.Margin + 4, top + 226, Width - 8, 44);
        _profStance.LineSpacing = 25;
        AppsUI.SetScrollHeight(ProfScroll, top + 296);
    }

    /// <summary>The content of the page's scroll area.</summary>
    public Widget ProfScroll { get; }

    public ProfileGallery Gallery { get; }

    private static float Width => Kit.ContentW;

    public void Open()
    {
        // Comes before ShowStatistics, which reads the play time.
        _phone.FlushPlay();
        ProfScroll.Y = 0;
        // The gallery's constructor leaves its slots empty, so this call fills them at the first
        // opening.
        Gallery.RefreshGallery();
        ShowCard();
        ShowStatistics();
        ShowStances();
        _phone.Show(Id);
    }

    private RoomTile AddPhoto(Widget card)
    {
        var tile = new RoomTile(card, "Photo", 72, 72);
        tile.SetLive(1);
        tile.Round(16);
        Ui.Hit(tile.Root.AtTopLeft(16, 24, 72, 72), "Tap").OnTap(Edit);
        return tile;
    }

    private void AddEdit(Widget card)
    {
        var edit = Ui.RoundFill(card, "Edit", Kit.Ink.WithAlpha(0.12f), 14)
            .AtTopRight(12, 12, 58, 28)
            .OnTap(Edit);
        Ui.Centered(edit, "T", Loc.T("ui.prof.edit"), "row_title", Kit.Ink).Sized(12.5f);
    }

    /// <summary>One of the tiles, two to a row; returns the label of its value.</summary>
    private Label AddStat(int index, string key, float top)
    {
        // Two tiles and the gap of 8 between them fill the width. Index 3 gives row 1 and column
        // 1: the right-hand tile, 96 points below the first row.
        var width = (Width - 8) / 2;
        var (row, column) = Math.DivRem(index, 2);
        var tile = Ui.K(ProfScroll, $"Stat{index}", "group_card")
            .AtTopLeft(Kit.Margin + (width + 8) * column, top + 96 * row, width, 88);
        Ui.LineAt(tile, "K", Loc.T(key), "choice_hint", 14, 22, width - 28);
        return Ui.LineAt(tile, "V", "", "title_large", 14, 56, width - 28).Sized(26);
    }

    private void Edit() => _phone.OpenNamePage(Id);

    private void ShowCard()
    {
        _profName.Text = Player.Name ?? Loc.T(StoryFacts.DesignationKey);
        _profTile.SetPlayer(Player.Photo);
        _supportId.Text = SupportId.Get();

        // Kept as the plain local day of the first start, and shown in the language's own form.
        var since = DateOnly.TryParseExact(
            Store.GetString(SupportId.FirstSeenKey),
            "yyyy-MM-dd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
            ? day
            : DateOnly.FromDateTime(FrameClock.UtcNow.ToLocalTime());
        _profSince.Text = Loc.F("ui.prof.since", PhoneUI.DayWithYear(since));
    }

    private void ShowStatistics()
    {
        // Whole minutes are split into hours and minutes, and leftover seconds are dropped: 7530
        // seconds make 125 minutes, shown as 2 hours and 5 minutes.
        var (hours, minutes) = Math.DivRem((int)(Stats.PlaySeconds / 60), 60);
        _episodes.Text = Loc.F("ui.prof.ep_val", Stats.Get("ep_started"), Stats.Get("ep_finished"));
        _choices.Text = $"{Stats.Get("choices")}";
        _puzzles.Text = $"{Stats.Get("puzzles")}";
        _time.Text = Loc.F("ui.prof.time_val", hours, minutes);
    }

    private void ShowStances()
    {
        var season = _phone.Ep;
        // A choice whose node or option is not found, or that has no stance, becomes null here. It
        // matches none of the four tallies, so their sum can be lower than the number of choices.
        var taken = _phone.E.S.Choices.ConvertAll(choice =>
            season.Node(choice.Node)?.Opt(choice.Option)?.Stance
        );
        _profStance.Text =
            $"{Tally("trust", '○', Kit.StanceTrust)}      {Tally("suspect", '△', Kit.StanceSuspect)}\n"
            + $"{Tally("protect", '◇', Kit.StanceProtect)}      {Tally("silent", '…', Kit.StanceSilent)}";

        // The colour tags need rich text on the stance label. The stance's name comes from the
        // episode's own texts, not from Loc, under a key such as "stance.trust".
        string Tally(string stance, char mark, Color color) =>
            $"<color={color.ToHex()}>{mark}</color> {taken.Count(each => each == stance)} {season.T($"stance.{stance}")}";
    }
}
