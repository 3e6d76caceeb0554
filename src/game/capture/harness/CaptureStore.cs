namespace Zelvo;

/// <summary>Arranges what is stored so that an ordinary start lands where a run expects.</summary>
internal static class CaptureStore
{
    private static readonly string[] FirstRunMarks =
    [
        PhoneUI.OnboardedKey,
        IntroPage.SeenKey,
        SplashPage.SeenKey,
    ];

    private static readonly string[] AlwaysFresh =
    [
        PlayerSettings.PaceKey,
        PlayerSettings.SoundKey,
        PlayerSettings.HapticsKey,
        Player.NameKey,
        EconState.LegacyKey,
        "zv.chend.ep00",
        "zv.pz.hints.pz_cam04",
        "zv.notify.ch4",
    ];

    public static void Prepare(CaptureMode mode)
    {
        if (mode.FirstInstall)
            Store.DeleteAll();
        if (!mode.KeepsStory)
        {
            Svc.Save.Delete(PhoneUI.SaveKey);
            Svc.Save.Delete(PhoneUI.UiKey);
            Svc.Save.Delete(PhoneUI.ReadKey);
        }
        if (mode.FirstInstall || !mode.KeepsStory)
            StoryGenerations.Forget();
        foreach (var key in AlwaysFresh)
            Prefs.DeleteKey(key);
        if (!mode.FirstInstall)
        {
            SkipFirstRun();
            if (Host.Variable("ZV_CAP_NAME") is { } name)
                Prefs.SetString(Player.NameKey, name);
            NextStart.SkipSplashOnce = !mode.SkipsShell;
        }
        mode.WriteSave?.Invoke();
        // The run starts where it arranged, as after a player's restart: no copy further on may stand in for it.
        if (mode.FirstInstall || !mode.KeepsStory || mode.WriteSave is not null)
            StoryCopies.ForgetAheadOf(StoryProgress.Saved);
        Prefs.Save();
    }

    public static void SkipFirstRun()
    {
        Prefs.SetString(Loc.Key, Host.Variable("ZV_CAP_LANG") ?? "en");
        foreach (var key in FirstRunMarks)
            Prefs.SetInt(key, 1);
    }

    /// <summary>Puts the phone's look back to its defaults for the next start.</summary>
    public static void ForgetLook()
    {
        string[] keys =
        [
            ThemeStore.KeyTheme,
            ThemeStore.KeyWall,
            ThemeStore.KeyChat,
            ThemeStore.KeyClock,
            ThemeStore.KeySkin,
        ];
        Array.ForEach(keys, Prefs.DeleteKey);
    }
}
