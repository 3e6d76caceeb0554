/*
 * Opens any of the phone's screens by name, for benchmarks that need to stand on one. Every way
 * starts from the same state: Open closes what may lie over the phone, shows the launcher, and
 * only then takes the way.
 */
namespace Zelvo.Bench;

/// <summary>The way to each screen that needs no particular moment of the story.</summary>
internal static class Screens
{
    /// <summary>
    /// The dictionary is ordered, so Names lists the screens in the order written here.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<PhoneUI>> Ways = new()
    {
        ["lock"] = phone => phone.Lock.LockPhone(),
        ["launcher"] = phone => phone.OpenPhoneHome(),
        ["episodes"] = phone => phone.GoHome(),
        ["chats"] = phone => phone.Show(ScreenId.Chats),
        ["thread"] = phone => phone.OpenThread(StoryQueries.GroupThread),
        ["files"] = phone => phone.Show(ScreenId.Files),
        ["settings"] = phone => phone.OpenSettings("phone"),
        ["language"] = phone => phone.OpenLanguage(),
        ["name"] = phone => phone.OpenNamePage(ScreenId.Settings),
        ["profile"] = _ => Apps.Open("profile"),
        ["gallery"] = _ => Apps.Open("gallery"),
        ["notes"] = _ => Apps.Open("notes"),
        ["news"] = _ => Apps.Open("news"),
        ["calls"] = _ => Apps.Open("calls"),
        ["room"] = _ => Apps.Open("room"),
        ["guest's profile"] = _ => Apps.Open(Apps.Npc + StoryFacts.RoomOrder[0]),
        ["customize"] = _ => Apps.Open(CustomizeApp.Id),
        ["shop"] = _ => Shop.Open(),
        ["rewards"] = _ => Rewards.Open(),
    };

    public static IEnumerable<string> Names => Ways.Keys;

    /// <summary>
    /// A name that is not in the table throws.
    /// </summary>
    public static void Open(string name) => Open(Ways[name]);

    /// <summary>Takes a way from the launcher, with nothing over it.</summary>
    public static void Open(Action<PhoneUI> way)
    {
        // The phone must have been launched before, as this reads the running instance.
        var phone = PhoneUI.I!;
        Shop.Close();
        Rewards.Close();
        AppsUI.CloseAll();
        phone.Show(ScreenId.PhoneHome);
        way(phone);
        // These come after the way, so that a cover or banner it brought up is hidden too.
        phone.HideChapterCover();
        phone.HideBanner();
    }
}
