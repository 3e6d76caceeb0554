namespace Zelvo;

/// <summary>The one object of the scene: it readies the services and starts the phone, again on every reload.</summary>
public sealed class Boot : Component
{
    /// <summary>Starts reading, on other threads, what the game needs first and can read before it has a window.</summary>
    public static void ReadAhead()
    {
        Loc.ReadAhead();
        EmojiSprites.ReadAhead();
    }

    /// <summary>
    /// What the player must be told before play when programs that clips and sounds need are missing, in the language
    /// they chose (known once the store is open), or null when nothing is missing.
    /// </summary>
    public static string? MissingTools()
    {
        Loc.Init();
        return ClipTrouble.AtStart(MediaTools.MissingPrograms(), MediaTools.Carried);
    }

    /// <summary>Starts the game; the phone comes up in the first frame.</summary>
    public static void Launch()
    {
        Capture.Install();
        AppsCapture.Boot();
        PackStore.Tidy();
        Scene.Load(() => new Widget("Boot").Add(new Boot()));
        Cloud.Install();
        SdkRewardedAds.Install();
        EconCapture.CaptureHook();
    }

    protected override void OnCreated()
    {
        Widget.Fill();
        if (Capture.Folder is not null && Host.Variable("ZV_CAP_LANG") is { } language)
            Prefs.SetString(Loc.Key, language);

        Loc.Init();
        RemoteDocs.Init();
        // The season is read while the rest gets ready and the phone is built around it.
        SeasonLoader.LoadAhead();
        Kit.Init();
        EmojiSprites.Install();
        Sfx.Init(Widget);
        Music.Init(Widget);
        Widget.Add<ExceptionOverlay>();
    }

    // Not in OnCreated: a frozen store thaws once the scene has loaded, and the phone may need to freeze it again.
    protected override void OnStart()
    {
        try
        {
            PhoneUI.StartOn(Widget);
        }
        catch (InvalidDataException fault)
        {
            Widget.Destroy();
            Host.Fail($"Zelvo cannot start: {fault.Message}");
        }
    }
}
