namespace Zelvo;

// What the launcher's icons open.
internal sealed partial class PhoneUI
{
    public void OpenApp(string id)
    {
        Svc.Analytics.Log("app_open", ("app", id));
        switch (id)
        {
            case "viewer":
                GoHome();
                Prefs.Save();
                break;
            case "files":
                OpenFilesTab();
                break;
            case "messages":
                Show(ScreenId.Chats);
                break;
            case "settings":
                OpenSettings("phone");
                break;
            case "about":
                OpenAbout("phone");
                break;
            case "rewards":
                Rewards.Open();
                break;
            case "shop":
                Shop.Open();
                break;
            default:
                Apps.Open(id == "cast" ? "room" : id);
                break;
        }
    }

    /// <summary>Answers an id that has no app window, with the phone's own page or else a toast.</summary>
    public void OpenAppFallback(string? id)
    {
        Action? open = id switch
        {
            null or "" => null,
            "gallery" => OpenGallery,
            "calls" => OpenCalls,
            "notes" => OpenNotes,
            "news" => OpenNews,
            "profile" => OpenProfile,
            "room" => () => OpenRoom(Screen == ScreenId.Thread ? ScreenId.Thread : ScreenId.PhoneHome),
            _ when id.StartsWith(Apps.Npc, StringComparison.Ordinal) => () =>
                Toast(NameOf(id[Apps.Npc.Length..])),
            _ => () => Toast(Loc.T($"ui.app.{id}")),
        };
        open?.Invoke();
    }

    /// <summary>Files looks damaged from the first file the player is given until they first open it.</summary>
    public bool FilesDamaged => E.S.Artefacts.Count > 0 && !E.S.Has(StoryFacts.FilesOpenedFlag);

    /// <summary>Shows the files, and lets the story know that the player has found them.</summary>
    public void OpenFilesTab()
    {
        E.SetFlag(StoryFacts.FilesOpenedFlag);
        Show(ScreenId.Files);
    }
}
