namespace Zelvo;

/// <summary>
/// The ids of the phone's pages: what <see cref="PhoneUI.Show"/> takes, <see cref="PhoneUI.Screen"/> holds and
/// the save keeps. Their text is stored, so it never changes.
/// </summary>
internal static class ScreenId
{
    public const string Splash = "splash";
    public const string Language = "lang";
    public const string Name = "name";
    public const string Crop = "crop";
    public const string Room = "room";
    public const string Intro = "intro";
    public const string GameHome = "home";
    public const string Lock = "lock";
    public const string PhoneHome = "phone";
    public const string Chats = "chats";
    public const string Thread = "thread";
    public const string Files = "files";
    public const string Puzzle = "puzzle";
    public const string MiniGame = "minigame";
    public const string Artefact = "artefact";
    public const string Video = "video";
    public const string RecordedCall = "call";
    public const string Still = "still";
    public const string Calls = "calls";
    public const string Notes = "notes";
    public const string News = "news";
    public const string Gallery = "gallery";
    public const string Profile = "profile";
    public const string Settings = "settings";
    public const string About = "about";
    public const string Jump = "jump";

    /// <summary>One of the phone's own screens, over which a call or a cover may come: no page of a feature.</summary>
    public static bool IsPhonesOwn(string id) => id is Thread or Chats or PhoneHome or Lock or Files;
}
