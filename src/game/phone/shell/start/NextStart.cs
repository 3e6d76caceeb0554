namespace Zelvo;

/// <summary>What a reload of the scene tells the start that follows it.</summary>
internal static class NextStart
{
    static NextStart() =>
        MainLoop.OnReset(() =>
        {
            SkipSplashOnce = ResumeIntoGame = false;
            JumpAfterReload = ReopenAfterSkin = ReopenSettings = null;
        });

    public static bool SkipSplashOnce { get; set; }

    /// <summary>Skips splash, language and lock screen, and enters the game.</summary>
    public static bool ResumeIntoGame { get; set; }

    /// <summary>The node of a support jump that had to wait for its packs.</summary>
    public static string? JumpAfterReload { get; set; }

    /// <summary>Where the settings led back to when the language was changed in them: "phone" or "home".</summary>
    public static string? ReopenSettings { get; set; }

    /// <summary>The app from which the skin was changed.</summary>
    public static string? ReopenAfterSkin { get; set; }
}
