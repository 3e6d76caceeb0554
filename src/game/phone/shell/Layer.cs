namespace Zelvo;

/// <summary>
/// What the phone builds as it starts, in the order it is drawn, bottom to top: the order of this list, not the order
/// of building, decides which covers which. Pages are drawn under overlays, so the order only matters among pages and
/// among overlays. What is built later, when first wanted (a call, a sheet of the shop, a toast), goes above all of
/// these, in the order it is first wanted.
/// </summary>
internal enum Layer
{
    StatusBar,
    Lock,
    Chats,
    Thread,
    Files,
    Puzzle,
    Video,
    EndCover,
    ChapterCover,
    Banner,
    CastSheet,
    Service,
    Splash,
    Language,
    GameHome,
    Settings,
    About,
    Launcher,
    Intro,
    Jump,
    Onboarding,
    Confirm,
}
