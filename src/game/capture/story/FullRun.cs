/*
 * Takes a new player through the splash, language, name, room and intro pages, each in a list that
 * waits for its screen and ends with the action that leads to the next. Their order is therefore
 * fixed by the phone. The run then either stops at the lock screen or hands over to a StoryRun,
 * which keeps the same language prefix for its shots.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>A first install as a new player meets it, from the splash to the end of an episode.</summary>
/// <param name="toLockScreen">Ends where the story begins, on the lock screen.</param>
internal sealed class FullRun(Capture capture, bool toLockScreen = false) : CaptureRun(capture)
{
    private static readonly float[] RoomTimes = [1, 3, 5.2f, 7];

    /// <summary>
    /// Read once at the start, so the prefix stays the same throughout, and it is also the language
    /// chosen on the language page.
    /// </summary>
    private readonly string _lang = Loc.Lang;

    protected override IEnumerable<Wait> Steps()
    {
        yield return Wait.For(SplashAndLanguage());
        yield return Wait.For(Name());
        yield return Wait.For(Room());
        yield return Wait.For(Intro());
        if (toLockScreen)
        {
            yield return UntilScreen(ScreenId.Lock, 10);
            yield return Cap($"{_lang}_05_lock", after: 1);
            yield break;
        }
        // Created only now, so the time spent on the first pages doesn't count against the story's
        // deadline.
        yield return new StoryRun(Harness, _lang).Play();
    }

    private IEnumerable<Wait> SplashAndLanguage()
    {
        yield return UntilScreen(ScreenId.Splash, 10);
        yield return Cap($"{_lang}_00a_splash", after: 0.45);
        yield return Cap($"{_lang}_00b_splash", after: 1);
        // The splash can lead straight to the name page; the language steps are then skipped.
        yield return Until(() => Phone.Screen is ScreenId.Language or ScreenId.Name, 20);
        if (Phone.Screen != ScreenId.Language)
            yield break;
        yield return Cap($"{_lang}_00c_language", after: 0.4);
        Phone.ChooseLanguage(_lang);
    }

    private IEnumerable<Wait> Name()
    {
        yield return UntilScreen(ScreenId.Name, 10);
        yield return Cap($"{_lang}_01_name_empty", after: 0.4);
        Phone.NamePage.NameField.Text = Host.Variable("ZV_CAP_NAME") ?? "Riley";
        // Without a photo to offer, the crop page is left out and the name is all that gets filled
        // in.
        if (Capture.Photo is not null)
        {
            Phone.NamePage.PickPlayerPhoto(camera: false);
            yield return UntilScreen(ScreenId.Crop, 5);
            yield return Cap($"{_lang}_01b_crop", after: 0.4);
            Phone.Crop.CropConfirm();
            yield return Pause(0.3);
        }
        Phone.NamePage.RefreshNamePage();
        yield return Cap($"{_lang}_02_name_filled", after: 0.3);
        Phone.NamePage.FinishName(skip: false);
    }

    private IEnumerable<Wait> Room()
    {
        yield return UntilScreen(ScreenId.Room, 5);
        var room = Phone.Room;
        foreach (var t in RoomTimes)
        {
            // The times have to rise, as each wait goes on from the moment the last shot stood
            // for.
            yield return Until(() => FrameClock.Since(room.RoomT0) >= t);
            // Pins the room's animation at t while the shot is taken. Afterwards -1 lets it go,
            // and RoomT0 is moved so that the clock reads t again: if the shot at 3 takes half a
            // second, the room goes on from 3, not 3.5.
            room.CapRoomT = t;
            yield return Cap(Invariant($"{_lang}_03_room_{t:0.0}s"));
            (room.CapRoomT, room.RoomT0) = (-1, FrameClock.Now - t);
        }
        yield return Until(() => !room.RoomAnimating, 5);
        Log(
            $"room: {string.Join(' ', StoryFacts.RoomGuests(Phone.Ep).Select(id => $"{id}={Phone.CastStateOf(id)}"))}"
        );
        room.Continue();
    }

    private IEnumerable<Wait> Intro()
    {
        // With no slides there is no intro page to wait for.
        if (!IntroPage.HasSlides)
            yield break;
        yield return UntilScreen(ScreenId.Intro, 5);
        yield return Cap($"{_lang}_04_intro1", after: 2.7);
        // The first card is already shot, so three steps bring up cards 2, 3 and 4.
        for (var card = 2; card <= 4; card++)
        {
            Phone.Intro.IntroStep(+1);
            yield return Cap($"{_lang}_04_intro{card}", after: 2.6);
        }
        Phone.Intro.EndIntro();
    }
}
