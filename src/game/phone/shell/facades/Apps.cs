/*
 * Routes an app id to the class, cast profile or phone page that shows it. An id with no case here
 * goes to PhoneUI.OpenAppFallback, which opens one of the phone's own pages or shows a toast.
 */
namespace Zelvo;

/// <summary>Opens an in-phone app by its id, wherever that app lives.</summary>
internal static class Apps
{
    /// <summary>Stands before a cast id to name that member's profile app.</summary>
    public const string Npc = "npc:";

    public static void Open(string? appId)
    {
        // These checks come before the log, so an id is logged only when there is a phone and an
        // app layer to open it in.
        if (string.IsNullOrEmpty(appId) || PhoneUI.I is not { } phone || AppsUI.Ensure() is null)
            return;

        Svc.Analytics.Log("apps_open", ("app", appId));
        switch (appId)
        {
            case "customize":
                CustomizeApp.Open();
                break;
            case "gallery":
                GalleryApp.Open();
                break;
            case "calls":
                CallsApp.Open();
                break;
            case "notes":
                NotesApp.Open();
                break;
            case "news":
                NewsApp.Open();
                break;
            case "room":
                AppsUI.CloseAll();
                // A thread or the chat list is handed on as it is; from elsewhere the room gets
                // the home page.
                phone.OpenRoom(
                    phone.Screen is ScreenId.Thread or ScreenId.Chats ? phone.Screen : ScreenId.PhoneHome
                );
                break;
            case var _ when appId.StartsWith(Npc, StringComparison.Ordinal):
                NpcApp.Open(appId[Npc.Length..]);
                break;
            default:
                AppsUI.CloseAll();
                phone.OpenAppFallback(appId);
                break;
        }
    }
}
