/*
 * Steps through the home, name, room, chapter cover, settings and language pages, with the current
 * language at the front of each shot's name, so that runs in different languages don't overwrite
 * each other.
 */
namespace Zelvo;

/// <summary>The screens whose texts change most with the language.</summary>
internal sealed class LangRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps()
    {
        var lang = Loc.Lang;
        Phone.GoHome();
        yield return Cap($"{lang}_l1_home", after: 0.5);
        Phone.OpenNamePage(ScreenId.Settings);
        yield return Cap($"{lang}_l2_name", after: 0.3);
        Phone.OpenRoom("phone");
        yield return Cap($"{lang}_l3_room", after: 0.3);
        Phone.ShowChapterCover(4, animate: false);
        yield return Cap($"{lang}_l4_notout", after: 0.3);
        // The cover lies over the other screens, so it goes before the settings are shot.
        Phone.HideChapterCover();
        Phone.OpenSettings("home");
        yield return Cap($"{lang}_l5_settings", after: 0.3);
        Phone.OpenLanguage();
        yield return Cap($"{lang}_l6_language", after: 0.3);
    }
}
