/*
 * Checks that a chosen look reaches the screen, the customize app, the shop and the store alike.
 * The tests launch a phone, choose through taps or straight through ThemeStore, and let frames
 * pass before they read widgets and state. OpenApp brings up the customize app, and Marked reads
 * the selection back from the frames and rings that are active in it, so a mark that lags behind
 * the stored choice fails the test.
 */
namespace Zelvo.Tests;

public sealed class LookTests
{
    [Fact]
    public void A_theme_of_the_other_skin_reloads_into_the_app_and_dark_clears_the_wallpaper()
    {
        using var phone = OpenApp(new(new()));
        Assert.Equal(
            ["theme_dark", "wall_booth", "chat_dark", "Sw_0", "Font_mono", "Music_hush"],
            Marked(phone)
        );
        Assert.Equal(
            (1740, 2954),
            (CustomizeApp.ChatSectionY, phone.Find("App_customize/Viewport/Content").Height)
        );

        // This theme flips Kit.Light, and with it come its own wallpaper, chat background and
        // swatch, while font and music stay. After two frames the customize app must be on top
        // again, over the same screen.
        phone.Tap("theme_daylight");
        phone.Frames(2);
        Assert.Equal((true, "phone", "customize"), (Kit.Light, phone.Screen, AppsUI.TopId));
        Assert.Equal(
            ["theme_daylight", "wall_dawn", "chat_paper", "Sw_6", "Font_mono", "Music_hush"],
            Marked(phone)
        );

        // Going back must remove the stored wallpaper key, not just store another value under it.
        phone.Tap("theme_dark");
        phone.Frames(2);
        Assert.Equal((false, false), (Kit.Light, Store.HasKey(ThemeStore.KeyWall)));
    }

    [Fact]
    public void Choices_give_way_where_they_would_not_be_legible()
    {
        using var phone = new Phone(new()).LaunchInGame("lock");

        // With this wallpaper the clock turns dark by itself, and the paper chat background, which
        // belongs with the daylight theme, is not applied here, so ChatBg stays null.
        ThemeStore.Choose(LookKind.Wall, "dawn");
        ThemeStore.Choose(LookKind.Chat, "paper");
        Assert.Equal(("#1B2230", null), (Theme.Current.ClockColor.ToHex(), Theme.Current.ChatBg));

        // A colour chosen by hand wins over the automatic one, even a pale one on the same
        // wallpaper.
        ThemeStore.Choose(LookKind.Clock, "#EDEFF3");
        Assert.Equal("#EDEFF3", Theme.Current.ClockColor.ToHex());
    }

    [Fact]
    public void Every_entry_of_the_catalogue_has_a_picture_and_a_name()
    {
        using var phone = new Phone(new()).Launch();
        // Union drops the ids that both lists share. The player's own photo and "dark" are taken
        // out, so they are not required to have a thumbnail or a name.
        var chats = ThemeStore
            .ChatBgsDark.Union(ThemeStore.ChatBgsLight)
            .Except([ThemeStore.OwnPhoto, "dark"]);

        Assert.All(ThemeStore.Themes, id => AssertListed(LookKind.Theme, id, ThemeStore.PresetThumb(id)));
        Assert.All(
            ThemeStore.WallsAll.Except([ThemeStore.OwnPhoto]),
            id => AssertListed(LookKind.Wall, id, ThemeStore.WallThumb(id))
        );
        Assert.All(chats, id => AssertListed(LookKind.Chat, id, ThemeStore.ChatThumb(id)));

        static void AssertListed(string kind, string id, Sprite? picture)
        {
            Assert.NotNull(picture);
            // A bracket in the text is taken as the sign of a key that has no translation.
            Assert.DoesNotContain("[", Loc.T($"apps.{kind}.{id}"));
        }
    }

    [Theory]
    [InlineData("rain", "Lightning", 1.6)]
    [InlineData("beam", "Lamp", 2.5)]
    public void An_effect_keeps_running_when_chosen_again(string wall, string flash, double firstFlash)
    {
        using var phone = new Phone(new()).LaunchInGame("lock");
        ThemeStore.Choose(LookKind.Wall, wall);
        var layer = phone.Find($"WallFx/{flash}").Get<Image>()!;

        phone.Wait(1);
        // Choosing the same wallpaper one second in must not start its effect over. For rain the
        // flash is then 0.6 s away, and 1 + 0.6 gives the expected 1.6; a restart would give about
        // 2.6.
        ThemeStore.Choose(LookKind.Wall, wall);
        Assert.Equal(firstFlash, 1 + phone.Until(() => layer.Alpha > 0, limitSeconds: 3), 0.06);

        // Another wallpaper destroys the layer of the old effect and does not merely hide it.
        ThemeStore.Choose(LookKind.Wall, "dawn");
        Assert.False(layer.Alive);
    }

    [Fact]
    public void A_track_turns_the_music_on()
    {
        using var phone = OpenApp(new(new()));
        Music.SetOn(false);

        // The track's row lies far down the page, so it is scrolled into view before the tap.
        CustomizeApp.ScrollTo(2600);
        phone.Tap("Music_vigil");

        Assert.True(Music.On);
        Assert.Contains("Music_vigil", Marked(phone));
    }

    [Fact]
    public void The_shop_marks_the_wallpaper_on_screen_before_any_is_chosen_and_after()
    {
        using var phone = new Phone(new()).LaunchInGame();
        Shop.Open();
        phone.Wait(0.6);
        Assert.Equal(["WallS_booth"], MarkedInUse());
        Assert.False(phone.Has("WallElsewhere"));

        phone.Tap("Wall_pool");
        phone.Wait(0.4);
        Assert.Equal(["WallS_pool"], MarkedInUse());

        // A wallpaper that the shelf does not carry is still said to be in use, and where it was chosen.
        ThemeStore.Choose(LookKind.Wall, ThemeStore.LightWalls[0]);
        Shop.Close();
        Shop.Open();
        phone.Wait(0.6);
        Assert.Empty(MarkedInUse());
        Assert.Contains(Loc.T("ui.app.customize"), phone.TextOf("WallElsewhere"));

        // Looks only for the wallpapers on the shelf, so a choice from elsewhere gives an empty
        // array.
        string[] MarkedInUse() => [.. ThemeStore.Walls.Select(id => $"WallS_{id}").Where(phone.Has)];
    }

    [Fact]
    public void A_photo_picked_in_the_shop_shows_in_the_app_and_outlives_a_bad_one()
    {
        using var phone = OpenApp(new(new()));
        var (good, bad) = (phone.Scratch("good.png"), phone.Scratch("bad.jpg"));
        File.WriteAllBytes(good, Texture.Generate(30, 40, (_, _) => new(200, 40, 40)).EncodePng());
        File.WriteAllText(bad, "not a picture");
        // The chip in the app leads to the shop, where Pick finds the photo tile, so the app lies
        // beneath while the photo changes.
        phone.Tap("App_customize/ChargesChip/Pill");
        phone.Wait(0.4);

        Pick(good);
        // The good picture is 30 wide, and that width identifies it here and again after the
        // relaunch.
        Assert.Equal(30, Theme.Current.Wallpaper?.Width);
        Assert.Same(Theme.Current.Wallpaper, phone.Find("wall_photo/Art").Get<Image>()!.Sprite);

        Pick(bad);
        Assert.True(phone.Shows(Loc.T("apps.cust.no_photo")));
        // The refusal must leave the stored photo alone, which the relaunch proves by loading it
        // afresh.
        Assert.False(ThemeStore.SetPhoto("wall", bad));
        phone.Relaunch();
        Assert.Equal(30, Theme.Current.Wallpaper?.Width);

        // The host must hold the file before the tap, as that is where the picker gets its answer.
        void Pick(string file)
        {
            ((HeadlessHost)Host.Current).Picture = file;
            phone.Tap("Wall_photo");
            phone.Frames(3);
        }
    }

    [Fact]
    public void An_unlock_is_paid_for_owned_and_put_to_use()
    {
        using var phone = new Phone(new()).LaunchInGame();

        ThemeStore.AskUnlock(LookKind.Wall, "sky", onDone: null);
        phone.Wait(0.4);
        phone.TapText("⚡ 10");
        // Already owned through the purchase, so marking it again must not add a second "wall:sky"
        // to the stored list. The price of 10 leaves 15 of the 25 charges.
        ThemeStore.MarkOwned(LookKind.Wall, "sky");

        Assert.Equal(
            (15, "sky", "wall:sky"),
            (Wallet.Charges, ThemeStore.WallId, Store.GetString(ThemeStore.KeyOwned))
        );
        // "sk" is the start of "sky", so a plain text search in the stored list would find it by
        // mistake.
        Assert.False(ThemeStore.Owns(LookKind.Wall, "sk"));
    }

    private static Phone OpenApp(Phone phone)
    {
        phone.LaunchInGame();
        Apps.Open("customize");
        return phone;
    }

    /// <summary>
    /// The frame or ring is a child of the choice that it marks, so the parent's name is returned.
    /// The expected lists depend on the order in which the tree is walked.
    /// </summary>
    private static IEnumerable<string> Marked(Phone phone) =>
        phone
            .Find("App_customize")
            .Subtree()
            .Where(mark => mark is { Name: "Frame" or "Ring", Active: true })
            .Select(mark => mark.Parent!.Name);
}
