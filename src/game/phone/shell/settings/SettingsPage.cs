/*
 * Builds the whole settings page once and refills its values each time it opens. The constructor
 * adds the groups from top to bottom through one shared SettingsList, whose Y moves down with each
 * card, so the order of the Build calls is the order on screen. Open stores where to go back to,
 * refreshes, scrolls to the top and shows the page. Close reads that stored place to pick the home
 * it returns to.
 */
using static Zelvo.SettingsList;

namespace Zelvo;

/// <summary>One scrolling page of grouped settings; every change takes effect at once.</summary>
internal sealed class SettingsPage
{
    private readonly PhoneUI _phone;
    private readonly SettingsList _list;
    private readonly Label _setLangValue;
    private readonly Label _setNameValue;
    private readonly RoomTile _setPhoto;
    /// <summary>
    /// Keyed by pace name, so RefreshSettings can compare each segment with the current pace.
    /// </summary>
    private readonly Dictionary<string, (Image Thumb, Label Text)> _segs;
    private readonly SwitchRow[] _switches;
    private readonly Label _supportIdText;
    private const float CopiedSeconds = 2;

    private string _settingsReturn = ScreenId.GameHome;

    public SettingsPage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.Settings, Kit.Canvas);
        phone.Header(content, Loc.T("ui.set.title"), Close, "ZV VIEWER");
        // Must exist before the Build calls below, which all place their cards or text by it;
        // BuildVersion also needs Scroll.
        _list = new(AppsUI.Scroll(content, Kit.AppBarH, 0, out var scroll));
        Scroll = scroll;

        _setLangValue = BuildLanguage();
        (_setNameValue, _setPhoto) = BuildYou();
        Account = new(phone, _list);
        _segs = BuildReading();
        _switches = BuildSound();
        _supportIdText = BuildData();
        BuildAbout();
        // Comes last because it takes the final Y of the list as the end of the page.
        BuildVersion();
    }

    public ScrollView Scroll { get; }
    public AccountRows Account { get; }

    public void Open(string from)
    {
        // Stored even when Reopen passes the same value back, which is how a detour through
        // another page keeps the first way back.
        _settingsReturn = from;
        RefreshSettings();
        Scroll.JumpTo(0);
        _phone.Show(ScreenId.Settings);
    }

    /// <summary>Comes back from a page that it opened, with its own way back unchanged.</summary>
    public void Reopen() => Open(_settingsReturn);

    /// <summary>Where the back button leads: "phone" or "home".</summary>
    public string Return => _settingsReturn;

    /// <summary>
    /// Reads every shown value from its source again. The labels are built empty, so this has to
    /// run before the page is first seen, as Open makes sure.
    /// </summary>
    public void RefreshSettings()
    {
        // Codes and names are paired by position. Without a match the default pair has a null
        // name, and the bare language code is shown instead.
        _setLangValue.Text =
            Loc.Codes.Zip(Loc.Names).FirstOrDefault(language => language.First == Loc.Lang).Second
            ?? Loc.Lang;
        _setNameValue.Text = Player.Display;
        _setPhoto.SetPlayer(Player.Photo);
        _supportIdText.Text = SupportId.Get();
        Account.Refresh();
        // Thumbs are switched by alpha and not deactivated, because each one also carries the tap
        // of its segment.
        foreach (var (pace, (thumb, text)) in _segs)
            (thumb.Alpha, text.Color) = pace == _phone.Pace ? (1, Kit.Ink) : (0, Kit.Mute);
        foreach (var row in _switches)
            row.Refresh();
    }

    private Label BuildLanguage() =>
        Value(
            LinkRow(
                _list.Group("ui.set.g.language", 1),
                0,
                "icon_globe_60",
                "ui.set.language",
                _phone.OpenLanguage
            )
        );

    private (Label, RoomTile) BuildYou()
    {
        // Name and photo are edited on the same page, which is told that it was opened from the
        // settings.
        void EditProfile() => _phone.OpenNamePage(ScreenId.Settings);

        var card = _list.Group("ui.set.g.you", 2);
        var name = Value(LinkRow(card, 0, "icon_follow_60", "ui.set.name", EditProfile));
        var photo = new RoomTile(
            LinkRow(card, 1, "icon_photo_add_60", "ui.set.photo", EditProfile),
            "Thumb",
            36,
            36
        );
        // Keeps clear of the chevron, which takes up 12 to 26 from the right edge; the photo
        // starts at 34. With 12 above and below, its 36 fill the row of 60.
        photo.Root.AtTopRight(34, 12, 36, 36);
        photo.SetLive(1);
        photo.Round(10);
        return (name, photo);
    }

    private Dictionary<string, (Image, Label)> BuildReading()
    {
        // 1.8 rows make a card 108 high: the label row takes 60, the segments run from 62 to 96,
        // and 12 remain below, as at the sides.
        var card = _list.Group("ui.set.g.reading", 1.8f);
        GroupRow(card, 0, "icon_text_speed_60", Loc.T("ui.set.speed"));
        var segments = Ui.Rect(card, "Segments").AtTopLeft(12, 62, CardW - 24, 34);
        Ui.K(segments, "Track", "segment_track").Fill();
        return PlayerSettings
            .Paces.Index()
            .ToDictionary(pace => pace.Item, pace => Segment(segments, pace.Index, pace.Item));
    }

    private (Image, Label) Segment(Widget segments, int index, string pace)
    {
        // The track keeps 2 free at each end. A track 304 wide with three paces gives segments of
        // 100, starting at 2, 102 and 202.
        var width = (segments.Width - 4) / PlayerSettings.Paces.Count;
        var segment = Ui.Rect(segments, $"Seg_{pace}").AtTopLeft(2 + width * index, 2, width, 30);
        var thumb = Ui.K(segment, "Thumb", "segment_thumb").Fill().OnTap(() => _phone.SetPace(pace));
        var text = Ui.Centered(segment, "T", Loc.T($"ui.set.speed.{pace}"), "row_meta")
            .Face("Inter-SemiBold")
            .Sized(14);
        text.CharacterSpacing = 0;
        return (thumb, text);
    }

    private SwitchRow[] BuildSound()
    {
        // A switch for a motor that is not there would change nothing: the row is only offered where one is.
        var card = _list.Group("ui.set.g.sound", Native.CanVibrate ? 3 : 2);
        // Counts up as rows are made, and the list below is evaluated in order: music gets index 2
        // after haptics, or 1 without it. The group's row count above has to agree with the number
        // of switches.
        var index = 0;
        Widget Row(string icon, string key) => GroupRow(card, index++, icon, Loc.T(key));
        return
        [
            new(
                Row("icon_sound_60", "ui.set.sound"),
                () => PlayerSettings.Sound,
                on => PlayerSettings.Sound = on
            ),
            .. Native.CanVibrate
                ?
                [
                    new SwitchRow(
                        Row("icon_vibrate_60", "ui.set.haptics"),
                        () => PlayerSettings.Haptics,
                        on => PlayerSettings.Haptics = on
                    ),
                ]
                : Array.Empty<SwitchRow>(),
            new(Row("icon_sound_60", "ui.set.music"), () => Music.On, Music.SetOn),
        ];
    }

    private Label BuildData()
    {
        // A story without an intro has none to replay.
        var intro = IntroPage.HasSlides ? 1 : 0;
        // With an intro there are four rows and the later ones move down by one; without it, room
        // and restart take indexes 1 and 2.
        var card = _list.Group("ui.set.g.data", 3 + intro);
        var support = GroupRow(card, 0, "icon_info_72", Loc.T("ui.set.support"));
        var copy = Ui.Rect(support, "Copy").AtTopRight(10, 16, 60, 28);
        var word = Ui.Centered(copy, "T", Loc.T("ui.copy"), "row_meta", Kit.Ink, inset: 4)
            .AutoSize(8, Kit.St("row_meta").Size);
        // The word is made first because the tap handler needs it, so it then has to be raised
        // above this background.
        Ui.K(copy, "Bg", "button_secondary").Fill().OnTap(() => CopySupportId(word));
        word.Widget.BringToFront();

        // Reopen as the callback brings the player back here with the original way back intact.
        if (intro > 0)
            LinkRow(card, 1, "icon_play_60", "ui.set.intro", () => _phone.PlayIntro(Reopen));
        LinkRow(card, 1 + intro, "icon_video_60", "ui.set.room", () => _phone.ReplayRoom("settings"));
        LinkRow(card, 2 + intro, "icon_reset_60", "ui.set.restart_ep", _phone.OpenRestartEpisodes);
        // The right-aligned id ends 92 from the card's right edge, leaving 22 before the copy
        // button, which begins at 70.
        return Ui.LineAt(support, "Id", "", "file_code", 0, RowMiddle, CardW - 92, TextAlign.Right, Kit.Ink);
    }

    private void BuildAbout()
    {
        void Later() => _phone.Toast(Loc.T("ui.set.later"));

        var card = _list.Group("ui.set.g.about", 3);
        LinkRow(card, 0, "icon_doc_small_60", "ui.set.privacy", Later);
        LinkRow(card, 1, "icon_doc_small_60", "ui.set.terms", Later);
        LinkRow(card, 2, "icon_episodes_60", "ui.set.menu", LeaveGame);
    }

    private void BuildVersion()
    {
        var text = $"{AppVersion.Line} · PANEL {StoryFacts.DesignationNumber}\n{Loc.T("ui.home.by")}";
        Ui.Label(Scroll.Content, "Ver", text, "byline", align: TextAlign.Top).Top(_list.Y + 6, 34);
        // The text ends at Y + 40, so the page scrolls 10 past it, plus the inset at the bottom of
        // the screen.
        AppsUI.SetScrollHeight(Scroll.Content, _list.Y + 50 + _phone.InsetBottom);
    }

    // The button says it was done, where a toast would lie over the rows below.
    private void CopySupportId(Label word)
    {
        Host.Current.Clipboard = SupportId.Get();
        word.Text = Loc.T("ui.copied");
        _phone.Run(CopyWordBack(word));
    }

    private static IEnumerable<Wait> CopyWordBack(Label word)
    {
        yield return Wait.Seconds(CopiedSeconds);
        // The page can be gone after the wait, for instance when a language change reloads the
        // scene.
        if (word.Widget.Alive)
            word.Text = Loc.T("ui.copy");
    }

    private void LeaveGame()
    {
        _phone.InGame = false;
        _phone.ShowHome();
    }

    private void Close()
    {
        // Any value other than PhoneHome, including the initial GameHome, leads to ShowHome.
        if (_settingsReturn == ScreenId.PhoneHome)
            _phone.OpenPhoneHome();
        else
            _phone.ShowHome();
    }
}
