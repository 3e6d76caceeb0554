namespace Zelvo;

// Which screen shows, and the ways from one to another.
internal sealed partial class PhoneUI
{
    /// <summary>The save slot of the last in-game screen.</summary>
    public const string UiKey = "zv.ui.screen";

    public string Screen { get; private set; } = ScreenId.Lock;

    /// <summary>The thread that the thread screen holds, whether or not it is showing.</summary>
    public string? Thread { get; private set; }

    /// <summary>The player is past splash, language and game home, and the story runs.</summary>
    public bool InGame { get; set; }

    /// <summary>Where entering the game resumes: "lock", "phone", "files", "chats" or "thread:" and an id.</summary>
    public string GameEntry { get; set; } = ScreenId.Lock;

    /// <summary>The way back from an artefact that is opened now.</summary>
    private string ThreadOrFiles => Screen == ScreenId.Thread ? $"thread:{Thread}" : "files";

    public bool Viewing(string? thread) => Screen == ScreenId.Thread && Thread == thread;

    /// <summary>Shows the one page of that id and brings the chrome in step.</summary>
    public void Show(string id)
    {
        if (_unbuilt.Remove(id, out var build))
            build();
        Screen = id;
        // Only the splash goes without the status bar.
        if (id != ScreenId.Splash)
            _ = _statusBar.Value;
        if (id != ScreenId.Thread)
            HideCover();
        if (id is not (ScreenId.PhoneHome or ScreenId.Thread or ScreenId.Chats))
            _banner.Hide();

        foreach (var (screen, page) in _screens)
            page.Active = screen == id;
        RefreshList();
        if (id is ScreenId.Thread or ScreenId.Chats or ScreenId.Files or ScreenId.PhoneHome)
            Svc.Save.Set(UiKey, id == "thread" ? $"thread:{Thread}" : id);
        RefreshChrome();
        if (id is ScreenId.Files or ScreenId.Chats && Story.Choice is not null)
            OpenPendingSoon(id);
        ApplyStatusTint();
    }

    /// <summary>Follows a step target: "files", "chats", or "thread:", "artefact:" or "puzzle:" and an id.</summary>
    public void Go(string? target)
    {
        switch (target?.Split(':', 2))
        {
            case [ScreenId.Files or ScreenId.Chats]:
                Show(target);
                break;
            case ["thread", var id]:
                OpenThread(id);
                break;
            case ["artefact", var id]:
                OpenArtefact(id);
                break;
            case ["puzzle", var id]:
                OpenPuzzle(id);
                break;
        }
    }

    public void EnterGame()
    {
        var entry = GameEntry;
        InGame = true;
        if (Stats.Get("ep_started") == 0)
            Stats.Add("ep_started", 1);

        switch (entry.Split(':', 2))
        {
            case [ScreenId.Lock or ScreenId.Files]:
                Show(entry);
                break;
            case [ScreenId.PhoneHome]:
                OpenPhoneHome();
                break;
            case ["thread", var id] when Ep.Threads.ContainsKey(id):
                OpenThread(id);
                if (E.S.Ended)
                    ShowCover(false);
                break;
            default:
                Show(ScreenId.Chats);
                break;
        }
        Svc.Analytics.Log("enter_game", ("ep", Ep.Id), ("entry", entry));
    }

    /// <summary>What a play button does: enters the game, the very first time by way of the intro.</summary>
    public void StartEpisode()
    {
        if (E.Transcript.Count == 0 && !GroupOpened && Store.GetInt(IntroPage.SeenKey) == 0)
        {
            PlayIntro(EnterGame);
            return;
        }

        EnterGame();
        if (WaitingChapter >= 0 && !ChapterVisible)
            ShowChapterCover(WaitingChapter, true);
    }

    /// <summary>Shows the launcher.</summary>
    public void OpenPhoneHome()
    {
        Show(ScreenId.PhoneHome);
        ApplyLook();
        Launcher.RefreshPhone();
    }

    /// <summary>Leaves the game for the game home, remembering where to come back in.</summary>
    public void GoHome()
    {
        GameEntry = Screen switch
        {
            ScreenId.Thread => $"thread:{Thread}",
            ScreenId.Files or ScreenId.Lock => Screen,
            _ => ScreenId.Chats,
        };
        InGame = false;
        ShowHome();
    }

    /// <summary>Goes from the game home to the launcher, with the story running on behind it.</summary>
    public void LeaveHomeForPhone()
    {
        InGame = true;
        OpenPhoneHome();
    }

    /// <summary>Shows the game home, up to date.</summary>
    public void ShowHome()
    {
        // However the player reached the show's home, its badge has been answered.
        Prefs.SetInt(Launcher.ViewerSeenKey, 1);
        Show(ScreenId.GameHome);
        RefreshHome();
    }

    /// <param name="from">"phone" or "home": where its back button leads.</param>
    public void OpenSettings(string from) => Settings.Open(from);

    /// <inheritdoc cref="OpenSettings"/>
    public void OpenAbout(string from) => About.Open(from);

    private void RefreshList()
    {
        if (Screen == ScreenId.Chats)
            RefreshChats();
        else if (Screen == ScreenId.Files)
            RefreshFiles();
    }
}
