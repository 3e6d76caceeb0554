namespace Zelvo.Tests;

/// <summary>
/// The real game on a device of its own. The store can be filled between making the phone and launching it:
/// <c>using var phone = new Phone(story).LaunchInGame();</c>
/// </summary>
internal sealed class Phone : UiDriver
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("zelvo-phone-");
    private readonly Dictionary<string, byte[]?> _content = [];

    /// <param name="story">Played in place of the shipped season.</param>
    public Phone(TestStory? story = null, bool light = false)
    {
        PowerOn();
        if (light)
            Prefs.SetString("zv.theme.id", "daylight");
        if (story is null)
            return;
        WithContent("zv/content/build", null);
        WithContent("zv/content/bonus_calls.json", null);
        WithContent("zv/content/ep00", null);
        WithContent("zv/content/ep00/episode.json", story.EpisodeJson());
        WithContent("zv/content/ep00/strings.en.json", story.StringsJson());
    }

    /// <summary>The running controller, which is a new one after every reload.</summary>
    public PhoneUI UI => PhoneUI.I ?? throw new InvalidOperationException("The phone is not running.");

    public string Screen => UI.Screen;

    /// <summary>The whole environment that the game sees.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    /// <summary>From the next launch on, a shipped file holds this text; with none, the file or folder is gone.</summary>
    public Phone WithContent(string path, string? text)
    {
        _content[path] = text is null ? null : System.Text.Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>The same for a picture, a clip or a sound, copied from a file.</summary>
    public Phone WithFile(string path, string source)
    {
        _content[path] = File.ReadAllBytes(source);
        return this;
    }

    /// <summary>A cold start, up to the first frame of the splash.</summary>
    public Phone Launch()
    {
        if (_content.Count > 0)
            Folders.Content = ContentOverlay.Make(
                Folders.Content,
                _content,
                Scratch($"content-{Guid.NewGuid():N}")
            );
        Boot.Launch();
        Frames();
        return this;
    }

    /// <summary>A start past splash, language, onboarding and intro, with the story running on that screen.</summary>
    /// <param name="entry">"phone", "lock", "chats", "files" or "thread:" and an id; none for where the save was.</param>
    public Phone LaunchInGame(string? entry = "phone")
    {
        SkipFirstRun();
        NextStart.ResumeIntoGame = true;
        Launch();
        if (entry is not null)
        {
            UI.GameEntry = entry;
            UI.EnterGame();
            Frames();
        }
        return this;
    }

    /// <summary>Makes this the device of a player who has chosen a language, and seen onboarding and intro.</summary>
    public Phone SkipFirstRun()
    {
        if (!Loc.Chosen)
            Prefs.SetString(Loc.Key, "en");
        Prefs.SetInt("zv.onboarded", 1);
        Prefs.SetInt("zv.intro_seen", 1);
        return this;
    }

    /// <summary>Ends the process as closing the window does. Only what was stored is there for the next launch.</summary>
    public Phone Quit()
    {
        MainLoop.SetPaused(true);
        MainLoop.Reset();
        PowerOn();
        return this;
    }

    /// <summary>Closes the game and comes back to where it was left.</summary>
    public Phone Relaunch() => Quit().LaunchInGame(entry: null);

    /// <summary>A path in a folder that goes with the phone.</summary>
    public string Scratch(string name) => Path.Combine(_scratch.FullName, name);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _scratch.Delete(recursive: true);
    }

    private void PowerOn()
    {
        Host.Variables = Variables.GetValueOrDefault;
        Folders.Data = Scratch("data");
        Store.Open(Folders.Data);
    }
}
