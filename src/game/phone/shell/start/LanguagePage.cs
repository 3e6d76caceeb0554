/*
 * Lets the player try a language on this page before committing to it. Tapping a row calls
 * PickLanguage, which only marks the row and rewrites the page's own words; the continue button
 * passes the pick to ChooseLanguage, which stores it. From there the scene reloads if the language
 * changed, and otherwise the player goes back to the settings or on with the first start. Open
 * must run before each showing, as it sets up the page for whichever of the two it was opened
 * from.
 */
namespace Zelvo;

/// <summary>The list of languages, shown once on the first run and again from Settings.</summary>
internal sealed class LanguagePage
{
    private const float ListTop = 106;
    private const float TallestRow = 48;
    /// <summary>
    /// The globe's x when the back button stands to its left.
    /// </summary>
    private const float BesideBack = 68;

    private readonly PhoneUI _phone;
    private readonly List<(string Code, Image Bg, Widget Check)> _langRows = [];
    private readonly Widget _langRestore;
    private readonly Widget _langBack;
    /// <summary>
    /// Filled by BuildHeading during construction, before Open can move it.
    /// </summary>
    private Widget _globe = null!;

    /// <summary>The page's own words, which speak the language picked before it is chosen.</summary>
    private readonly List<(Label Label, string Key)> _langWords = [];
    /// <summary>
    /// Holds the row marked on screen; Loc is not touched until ChooseLanguage.
    /// </summary>
    private string _langPick = Loc.Lang;
    private bool _fromSettings;
    private Widget? _langSub;

    public LanguagePage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.Language, Kit.Canvas);
        BuildHeading(content);
        BuildRows(content);
        BuildContinue(content);
        // The condition is a function because the page is built once, while _fromSettings is set
        // anew by each Open.
        phone.SwipeBackOf(content, () => phone.Settings.Reopen(), () => _fromSettings);
        // From the settings the page is one step away from them, and says so with a way back.
        _langBack = Ui.BackButton(content, () => phone.Settings.Reopen(), y: 0).Widget;

        // Spans 74 to 106 from the bottom, between the continue button, which ends at 68, and the
        // list, which stops at 112. The hint goes away only once a link succeeds; a cancelled one
        // leaves it to be tapped again.
        _langRestore = Ui.Rect(content, "Restore").Bottom(74, 32, Kit.Margin, Kit.Margin);
        Ui.Centered(_langRestore, "T", Loc.T("ui.acct.restore_hint"), "row_meta", Kit.AsText(Kit.Cctv))
            .AutoSize(10, 14)
            .OnTap(() => phone.Settings.Account.StartGoogleLink(linked: () => _langRestore.Active = false));
    }

    public void Open()
    {
        // Read before Show below, while Screen still names the page the player came from.
        _fromSettings = _phone.Screen == ScreenId.Settings;
        _langRestore.Active = !_fromSettings && AccountLink.Supported && !AccountLink.IsLinked;
        _langBack.Active = _fromSettings;
        // "You can change it later in Settings" is for the first start, not for a player who is in Settings now.
        _langSub?.Active = !_fromSettings;
        _globe.X = _fromSettings ? BesideBack : Kit.Margin;
        // Starts from the stored language, or the device's when none was chosen yet. This also
        // drops a pick left over from an earlier visit that was never confirmed.
        PickLanguage(Loc.Chosen ? Loc.Lang : Loc.DeviceLang());
        _phone.Show(ScreenId.Language);
    }

    public void ChooseLanguage(string code)
    {
        // Compared before Loc.Set, after which the old language could no longer be told from the
        // new one.
        var changed = code != Loc.Lang;
        Loc.Set(code);
        Svc.Analytics.Log("lang_set", ("lang", code));
        if (changed)
        {
            // Every screen was built with its texts. A change made in the settings comes back to them.
            NextStart.SkipSplashOnce = true;
            // Null on the first start, where there are no settings to come back to.
            NextStart.ReopenSettings = _fromSettings ? _phone.Settings.Return : null;
            Scene.Reload();
        }
        else if (_fromSettings)
        {
            _phone.Settings.Reopen();
        }
        else
        {
            _phone.AfterLanguage();
        }
    }

    private void BuildHeading(Widget content)
    {
        var (x, width) = (Kit.Margin, Kit.ContentW);
        _globe = Ui.K(content, "Globe", "icon_globe_72", Kit.Ink).AtTopLeft(x, 10, 24, 24);
        var title = Ui.Label(content, "Title", Loc.T("ui.lang.title"), "title_large")
            .Sized(24)
            .AtTopLeft(x, 40, width, Ui.SafeH("title_large") * 1.1f);
        var sub = Ui.Label(content, "Sub", Loc.T("ui.lang.sub"), "row_preview", Kit.Mute)
            .AtTopLeft(x, 74, width, 22);
        // Listed with their keys so that PickLanguage can translate them again.
        _langWords.AddRange([(title, "ui.lang.title"), (sub, "ui.lang.sub")]);
        _langSub = sub.Widget;
    }

    private void BuildRows(Widget content)
    {
        var list = Ui.Rect(content, "List").Fill(0, ListTop, 0, 112);
        // Shrinks the rows so that all languages fit without scrolling. With a content height of
        // 800, 576 remain: 12 languages get the full 48 each, and 16 get 36.
        var h = Math.Min(TallestRow, (content.Height - ListTop - 118) / Loc.Codes.Count);
        foreach (var (i, (code, name)) in Loc.Codes.Zip(Loc.Names).Index())
            BuildRow(Ui.Rect(list, $"L_{code}").Top(h * i, h, 12, 12), code, name);
    }

    private void BuildRow(Widget row, string code, string name)
    {
        var middle = row.Height / 2;
        var bg = Ui.K(row, "Bg", "list_row_selected").Fill().OnTap(() => PickLanguage(code), dip: false);
        // Simplified Chinese is the one code whose image has a different name. A language without
        // an image gets no flag, and its name moves left from 58 to 14.
        var flag = Media.Image(code == "zh-Hans" ? "flag_zh" : $"flag_{code}");
        if (flag is not null)
        {
            // One larger than the flag on each side, and drawn first, so it shows as a thin
            // border.
            Ui.Img(row, "FlagRim", Color.White.WithAlpha(0.16f)).AtTopLeft(14, middle - 11, 32, 22);
            Ui.Img(row, "Flag", Color.White, flag).AtTopLeft(15, middle - 10, 30, 20);
        }
        Ui.LineAt(row, "Name", name, "row_title", flag is null ? 14 : 58, middle, 240).Sized(17);
        Ui.LineAt(row, "Code", Loc.CodeLabel(code), "row_meta", 0, middle, 317, TextAlign.Right, Kit.Mute);
        var check = Ui.K(row, "Check", "icon_check_60", Kit.YouHi).AtTopRight(14, middle - 9, 18, 18);
        Ui.K(row, "Div", "divider_fade").Bottom(0, 0.67f, 14);
        _langRows.Add((code, bg, check));
    }

    private void BuildContinue(Widget content)
    {
        // Goes through ChooseLanguage even if the pick is unchanged, since that is also how the
        // first start moves on.
        var button = Ui.Rect(content, "Continue").Bottom(16, 52, Kit.Margin, Kit.Margin);
        Ui.K(button, "Bg", "button_primary")
            .Fill()
            .OnTap(() => ChooseLanguage(_langPick), Native.HapticKind.Medium);
        _langWords.Add(
            (Ui.Centered(button, "T", Loc.T("ui.continue"), "button", Kit.OnPrimary), "ui.continue")
        );
    }

    /// <summary>
    /// Previews a language without storing it. TIn looks the words up in the given language, so the
    /// page can speak it while Loc.Lang stays as it was.
    /// </summary>
    private void PickLanguage(string code)
    {
        _langPick = code;
        foreach (var row in _langRows)
        {
            row.Check.Active = row.Code == code;
            row.Bg.Alpha = row.Code == code ? 1 : 0;
        }
        foreach (var (label, key) in _langWords)
            label.Text = Loc.TIn(code, key);
    }
}
