/*
 * Builds the page once in the constructor and reuses it: Open prepares it for one visit,
 * RefreshNamePage redraws it, and FinishName or CloseNamePage ends the visit. A photo or gender
 * goes into Player as soon as it is picked, while the typed name stays in the field until
 * FinishName stores it. The value given to Open decides whether there is a back button or a skip
 * link, and where the page leads when it closes.
 */
using System.Text;

namespace Zelvo;

/// <summary>Asks for the player's name, photo and gender: on the first run, and again from Settings or the profile.</summary>
internal sealed class NamePage
{
    private const float FieldTextSize = 18;
    private const float GenderTop = 490;

    /// <summary>
    /// The order is part of the saved data: a chip stores its index plus one as Player.Gender, so a
    /// reordering would change what earlier choices mean.
    /// </summary>
    private static readonly string[] GenderKeys = ["ui.name.g_male", "ui.name.g_female", "ui.name.g_none"];

    private readonly PhoneUI _phone;
    private readonly Widget _icon;
    private readonly Widget _back;
    private readonly RoomTile _namePhoto;
    private readonly Widget _nameRemove;
    private readonly List<(int Gender, Image Bg, Label Text)> _genderChips;
    private readonly RoomTile _nameSeeTile;
    private readonly Label _nameSee;
    private readonly Widget _nameSkip;
    /// <summary>
    /// Null during the first run and again once CloseNamePage has picked the way out.
    /// </summary>
    private string? _nameReturn;

    public NamePage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.Name, Kit.Canvas);
        _icon = Ui.K(content, "Icon", "icon_follow_72", Kit.Ink).AtTopLeft(X, 8, 24, 24);
        _back = Ui.BackButton(content, CloseNamePage, 8, 4);
        // The swipe asks for the back button's state each time, so hiding the button in Open
        // blocks the swipe on the first run as well.
        phone.SwipeBackOf(content, CloseNamePage, () => _back.Active);

        BuildHeading(content);
        (_namePhoto, _nameRemove) = BuildPhoto(content);
        NameField = BuildNameField(content, 396);
        _genderChips = BuildGenderRow(content);
        (_nameSeeTile, _nameSee) = BuildPreview(content);
        _nameSkip = BuildFooter(content);
    }

    public TextField NameField { get; }

    private static float X => Kit.Margin;

    private static float W => Kit.ContentW;

    /// <summary>
    /// What the field's text comes to when stored: Clean drops a blank at the start and doubled
    /// ones, and Trim takes the one it leaves at the end. "Ann  Lee " becomes "Ann Lee", and blanks
    /// alone become an empty name.
    /// </summary>
    private string TypedName => Player.Clean(NameField.Text).Trim();

    /// <param name="returnTo">"settings", "profile" or "room"; none on the first run, which has no way back.</param>
    public void Open(string? returnTo)
    {
        _nameReturn = returnTo;
        _back.Active = returnTo is not null;
        _icon.Active = _nameSkip.Active = returnTo is null;
        // Starts from the stored name, so text left unconfirmed on an earlier visit is dropped.
        NameField.Text = Player.Name ?? "";
        _phone.Show(ScreenId.Name);
        RefreshNamePage();
    }

    /// <summary>
    /// Works from the field's text and from Player, and so has to run after a change to either. It
    /// stores nothing.
    /// </summary>
    public void RefreshNamePage()
    {
        // Shows the name as it would be stored, not as typed, with the designation in its place
        // while nothing usable is typed.
        _nameSee.Text = TypedName is ""
            ? Loc.T(StoryFacts.DesignationKey)
            : Loc.F("ui.name.see_tpl", TypedName);
        _namePhoto.SetPlayer(Player.Photo);
        _nameSeeTile.SetPlayer(Player.Photo);
        _nameRemove.Active = Player.HasPhoto;
        // A gender of 0, never chosen, matches no chip, since theirs run from 1 to 3, and all stay
        // pale.
        foreach (var (gender, bg, text) in _genderChips)
            (bg.Color, text.Color) =
                gender == Player.Gender ? (Kit.You, Kit.OnYou) : (Kit.Ink.WithAlpha(0.08f), Kit.Ink);
    }

    /// <summary>
    /// Runs in three steps, each begun by the callback of the one before: pick, crop, store. A null
    /// path from the picker or the cropper ends it with the old photo kept.
    /// </summary>
    public void PickPlayerPhoto(bool camera)
    {
        Native.PickPhoto(camera, "photo", Crop);

        void Crop(string? picked)
        {
            // The answer comes through a callback, by which time the phone may be gone, so it is
            // checked before the crop screen opens.
            if (picked is not null && _phone.Alive)
                _phone.OpenCrop(picked, Keep);
        }

        void Keep(string? cropped)
        {
            if (cropped is null)
                return;
            Player.SetPhoto(cropped);
            Svc.Analytics.Log("player_photo_set", ("source", camera ? "camera" : "library"));
            RefreshNamePage();
            Native.Haptic(Native.HapticKind.Success);
        }
    }

    /// <summary>
    /// Skipping stores an empty name, which Player.Name reads back as null. The name is therefore
    /// stored before the log line, which reads it from Player: a skip, or a field of blanks,
    /// reports named as 0.
    /// </summary>
    public void FinishName(bool skip)
    {
        NameField.Blur();
        Player.Name = skip ? "" : TypedName;
        Svc.Analytics.Log(
            "name_set",
            ("named", Player.Name is null ? 0 : 1),
            ("photo", Player.HasPhoto ? 1 : 0)
        );
        if (_nameReturn is null)
            _phone.OpenRoomIntro();
        else
            CloseNamePage();
    }

    /// <summary>
    /// Leaves without storing the typed name. FinishName stores it first and then comes through
    /// here, unless it is the first run, which goes on to the room intro.
    /// </summary>
    public void CloseNamePage()
    {
        NameField.Blur();
        _phone.ApplyPlayerName();
        // Only chosen here and run last, so that _nameReturn can be cleared in between without
        // losing the way out.
        Action leave = _nameReturn switch
        {
            "settings" => _phone.Settings.Reopen,
            "profile" => _phone.OpenProfile,
            "room" => () => _phone.OpenRoom(_phone.Room.RoomReturn),
            _ => _phone.OpenPhoneHome,
        };
        _nameReturn = null;
        leave();
    }

    private static void BuildHeading(Widget content)
    {
        Ui.Label(content, "Title", Loc.T("ui.name.title"), "screen_title")
            .AtTopLeft(X, 44, W, Ui.SafeH("screen_title"))
            .OneLine();
        Ui.Label(content, "Sub", Loc.T("ui.name.sub"), "screen_sub", Kit.Mute).AtTopLeft(X, 78, W, 40);
    }

    /// <summary>
    /// The value label starts empty, and RefreshNamePage fills it. Its left edge, 56, is the tile's
    /// 16 + 30 and a gap of 10; its width, W - 72, leaves 16 on the right.
    /// </summary>
    private static (RoomTile, Label) BuildPreview(Widget content)
    {
        var card = Ui.K(content, "See", "group_card").AtTopLeft(X, 566, W, 76);
        Ui.LineAt(card, "H", Loc.T("ui.name.see"), "group_header", 16, 22, W - 32, color: Kit.Mute);
        var tile = new RoomTile(card, "Mini", 30, 30);
        tile.Root.AtTopLeft(16, 37, 30, 30);
        tile.SetLive(1);
        tile.Round(8);
        return (tile, Ui.LineAt(card, "V", "", "row_title", 56, 52, W - 72));
    }

    private static Widget SmallButton(Widget parent, string name, string label, string icon, Action onTap)
    {
        var plate = Ui.K(parent, name, "button_secondary").OnTap(onTap);
        Ui.K(plate, "I", icon, Kit.Ink).AtTopLeft(16, 13, 18, 18);
        Ui.Centered(plate, "T", label, "button", Kit.Ink).Fill(l: 38, r: 14).AutoSize(11, 15);
        return plate;
    }

    private (RoomTile, Widget Remove) BuildPhoto(Widget content)
    {
        const float side = 132;
        var tile = new RoomTile(content, "Photo", side, side, RoomTile.PlayerCamera);
        tile.Root.AtTopLeft((Kit.W - side) / 2, 132, side, side);
        tile.SetLive(1);
        tile.Hit.OnTap(FromLibrary, dip: false);
        Line("PhotoT", "ui.name.photo", "row_title", 280);
        Line("PhotoS", "ui.name.photo_sub", "row_hint", 300, Kit.Mute);

        // Without a camera the only way to a picture is a file, and a Camera button would open the same dialog.
        var half = (W - 10) / 2;
        // Two halves and the gap of 10 make up W. With no camera this button is not built, and the
        // library button takes the whole width from the left margin.
        if (Native.CameraAvailable)
            SmallButton(
                    content,
                    "Cam",
                    Loc.T("ui.name.camera"),
                    "icon_camera_social_60",
                    () => PickPlayerPhoto(camera: true)
                )
                .AtTopLeft(X, 318, half, 44);
        SmallButton(content, "Lib", Loc.T("ui.name.library"), "icon_photo_add_60", FromLibrary)
            .AtTopLeft(
                Native.CameraAvailable ? X + half + 10 : X,
                318,
                Native.CameraAvailable ? half : W,
                44
            );
        // The link is built in either case; RefreshNamePage shows it only while there is a photo.
        return (tile, Line("Remove", "ui.name.photo_remove", "row_meta", 378, Kit.Steel).OnTap(RemovePhoto));

        Label Line(string name, string key, string style, float cy, Color? color = null) =>
            Ui.LineAt(content, name, Loc.T(key), style, X, cy, W, TextAlign.Center, color);

        void FromLibrary() => PickPlayerPhoto(camera: false);
    }

    private TextField BuildNameField(Widget content, float y)
    {
        var box = Ui.K(content, "NameField", "input_field", hittable: true).AtTopLeft(X, y, W, 56);
        var area = Ui.Mask(box, "Text Area").Fill(16, 4, 16, 4);
        var placeholder = Line("Placeholder", Loc.T("ui.name.placeholder"), Kit.Faint);
        // The filter matches what Player.Clean keeps. Clean goes through the text char by char,
        // and a letter outside the BMP is two surrogates, neither of which counts as a letter, so
        // it would vanish from the stored name. Doubled blanks do pass here and are dropped by
        // Clean.
        var input = box.Widget.Add(
            new TextField(area, Line("Text", "", Kit.Ink), placeholder)
            {
                Limit = Player.MaxName,
                Filter = rune => rune.IsBmp && (Rune.IsLetter(rune) || rune.Value == ' '),
                CaretColor = Kit.YouHi,
                SelectionColor = Kit.You.WithAlpha(0.35f),
            }
        );
        // Each edit redraws the preview, but the name is not stored until FinishName.
        input.Changed += _ => RefreshNamePage();
        input.Focused += () => box.SetK("input_field_focus");
        input.Blurred += () => box.SetK("input_field");
        // The keyboard's submit only ends the typing; the page waits for Continue.
        input.Submitted += _ => input.Blur();
        Ui.LineAt(content, "Rule", Loc.T("ui.name.rule"), "group_header", X, y + 68, W, color: Kit.Mute);
        return input;

        Label Line(string name, string text, Color color) =>
            Ui.Label(area, name, text, "row_title", color, TextAlign.MidlineLeft)
                .Sized(FieldTextSize)
                .Fill()
                .OneLine(TextOverflow.Visible);
    }

    private List<(int, Image, Label)> BuildGenderRow(Widget content)
    {
        Ui.LineAt(
            content,
            "GenderH",
            Loc.T("ui.name.gender"),
            "group_header",
            X,
            GenderTop + 8,
            W,
            color: Kit.Mute
        );
        return [.. GenderKeys.Select(Chip)];

        (int, Image, Label) Chip(string key, int index)
        {
            // Numbered from 1, as 0 stands for never chosen. Three chips and two gaps of 8 fill
            // the row: a W of 316 would give chips 100 wide, at 0, 108 and 216 from the margin.
            var (gender, width) = (index + 1, (W - 16) / 3);
            var bg = Ui.RoundFill(content, $"G{index}", Kit.You, 12)
                .AtTopLeft(X + index * (width + 8), GenderTop + 22, width, 40)
                .OnTap(() => PickGender(gender));
            return (gender, bg, Ui.Centered(bg, "T", Loc.T(key), "row_title", inset: 4).Sized(14));
        }
    }

    /// <returns>The link that skips the page.</returns>
    private Widget BuildFooter(Widget content)
    {
        StoryUi
            .PrimaryButton(
                content,
                "Continue",
                Loc.T("ui.continue"),
                "button_big",
                () => FinishName(skip: false)
            )
            .Plate.Bottom(12, 56, X, X);
        return Ui.Centered(content, "Skip", Loc.T("ui.name.skip"), "row_title", Kit.Ink)
            .Bottom(82, 24, X, X)
            .OnTap(() => FinishName(skip: true));
    }

    /// <summary>
    /// Stored at once, so it holds even if the player then goes back or skips the name.
    /// </summary>
    private void PickGender(int gender)
    {
        Player.Gender = gender;
        RefreshNamePage();
    }

    private void RemovePhoto()
    {
        Player.ClearPhoto();
        RefreshNamePage();
    }
}
