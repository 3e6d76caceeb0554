/*
 * Starts the phone in different conditions and checks what comes before the game and which
 * settings hold: the notice about missing sound, the splash with a good, broken or absent clip,
 * the choice of language, and settings across a relaunch. WithSplash prepares the media folder for
 * the splash tests. Anything a start reads, such as Mixer.DeviceMissing or a preference, has to be
 * set before the launch.
 */
namespace Zelvo.Tests;

public sealed class StartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_without_sound_is_told_so_on_screen_once(bool missing)
    {
        using var phone = new Phone(new TestStory().Msg("grp", "joss", "Who is this?"));
        Mixer.DeviceMissing = missing;
        phone.LaunchInGame();
        phone.Wait(1);

        Assert.Equal(missing, phone.Shows("No sound"));
        if (!missing)
            return;
        phone.TapText("OK");
        phone.Wait(1);
        Assert.False(phone.Shows("No sound"));
    }

    [Fact]
    public void Without_a_clip_the_wordmark_plays_and_the_language_is_asked_once()
    {
        using var phone = WithSplash(clip: null).Launch();

        Assert.False(phone.Has("StatusBar"));
        // Left alone, the wordmark runs for about 2.82 s before the language page follows.
        Assert.Equal(2.82, phone.Until(() => phone.Screen == ScreenId.Language), 0.08);
        phone.Tap("Continue/Bg");

        // The second start goes straight to the lock because the language is settled. A tap ends
        // the wordmark early, so the limit can be far below its full length.
        phone.Quit().SkipFirstRun().Launch();
        phone.Tap(UiDriver.At(200, 400));
        phone.Until(() => phone.Screen == ScreenId.Lock, limitSeconds: 0.4);
    }

    [Fact]
    public void A_clip_can_be_tapped_away_but_not_at_once()
    {
        // The empty text only gets the clip listed in the index; the real film is put in its place
        // below.
        using var phone = WithSplash(clip: "");
        phone
            .WithFile(
                "zv/media/splash_short.mp4",
                TestClip.RedThenBlue(phone.Scratch("clip.mp4"), seconds: 5)
            )
            .Launch();

        phone.Wait(1);
        // This tap comes after one second and is ignored, as the video still on screen a second
        // later shows. The next tap, at two seconds, ends it.
        phone.Tap(UiDriver.At(200, 400));
        phone.Wait(1);
        Assert.True(phone.Has("Page_splash/Video"));
        phone.Tap(UiDriver.At(200, 400));

        phone.Until(() => phone.Screen == ScreenId.Language, limitSeconds: 0.3);
        Assert.Equal(1, Store.GetInt("zv.splash_seen"));
    }

    [Fact]
    public void A_broken_clip_gives_way_to_the_wordmark()
    {
        using var phone = WithSplash(clip: "not a film").Launch();

        phone.Until(() => phone.Has("Page_splash/Word"), limitSeconds: 1);
        phone.Until(() => phone.Screen == ScreenId.Language);

        // A clip that failed does not count as seen, unlike the one tapped away above.
        Assert.Equal(0, Store.GetInt("zv.splash_seen"));
    }

    [Fact]
    public void Only_a_changed_language_reloads_and_it_comes_back_to_the_settings()
    {
        using var phone = new Phone(new()).LaunchInGame();
        var first = phone.UI;
        phone.Tap("App_settings/Tile");

        phone.TapText("App language");
        phone.Tap("Continue/Bg");
        // Confirming the language already in use keeps the very same UI object, which shows that
        // nothing was reloaded.
        Assert.Equal((first, "settings"), (phone.UI, phone.Screen));

        phone.TapText("App language");
        phone.Tap("L_de/Bg");
        // The page changes its own words as soon as a language is picked, while Loc still answers
        // in the old one. The reload comes only with Continue.
        Assert.True(phone.Shows("Weiter") && !phone.Shows(Loc.T("ui.continue")));
        phone.Tap("Continue/Bg");
        phone.Frames(2);
        Assert.NotSame(first, phone.UI);
        Assert.Equal(("de", "settings", true), (Loc.Lang, phone.Screen, phone.UI.InGame));
        phone.Back();
        Assert.Equal("phone", phone.Screen);
    }

    [Fact]
    public void Settings_take_effect_at_once_and_after_a_relaunch()
    {
        using var phone = new Phone(new());
        Prefs.SetString("zv.pace", "instant");
        // The stored value "instant" is taken as "fast".
        Assert.Equal("fast", phone.LaunchInGame().UI.Pace);
        phone.Tap("App_settings/Tile");
        // Nothing on a desktop vibrates, so no switch says it would; the sound card holds its two rows.
        Assert.False(phone.Shows(Loc.T("ui.set.haptics")));
        Assert.Equal(Loc.T("ui.set.music"), phone.TextOf("G_ui.set.g.sound/Row1/L"));

        phone.Tap("Seg_slow/Thumb");
        phone.Tap("G_ui.set.g.sound/Row0/Track");
        Assert.Equal(("slow", 0), (phone.UI.Pace, Sfx.Volume));
        // Scrolls the list so that the copy button can be tapped.
        phone.Wheel(UiDriver.At(200, 400), -30);
        phone.Tap("Copy/Bg");
        Assert.Equal(SupportId.Get(), Host.Current.Clipboard);
        // The button itself says so, and no toast lies over the rows below.
        Assert.Equal((Loc.T("ui.copied"), false), (phone.TextOf("Copy/T"), phone.Has("Toast")));
        // The button goes back to its usual label by itself within this time.
        phone.Wait(2.2);
        Assert.Equal(Loc.T("ui.copy"), phone.TextOf("Copy/T"));

        phone.Relaunch();
        Assert.Equal(("slow", 0, true), (phone.UI.Pace, Sfx.Volume, Native.HapticsOn));
    }

    /// <summary>
    /// Blanks the media folder first, then adds the index and the clip on top. With null the index
    /// lists no splash; any other text is stored as the clip's content, even when it is no film.
    /// </summary>
    private static Phone WithSplash(string? clip) =>
        new Phone(new())
            .WithContent("zv/media", null)
            .WithContent(
                "zv/media/media_index.json",
                clip is null ? """["other.png"]""" : """["splash_short.mp4"]"""
            )
            .WithContent("zv/media/splash_short.mp4", clip);
}
