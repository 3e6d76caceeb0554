/*
 * StartShell picks one way in, tested in this order: restoring save packs, a support jump,
 * straight into the game, past the splash, or the full splash. The last two meet in AfterLanguage,
 * which leads to the name page, back to what a reload interrupted, or to the lock screen.
 * NextStart carries such requests across a reload, and those handled here are cleared as they are
 * taken up, so that they act once.
 */
namespace Zelvo;

// Where the app opens: splash, language, onboarding and lock screen, or what a reload has asked for instead.
internal sealed partial class PhoneUI
{
    public void OpenLanguage() => _language.Value.Open();

    public void ChooseLanguage(string code) => _language.Value.ChooseLanguage(code);

    public void AfterLanguage()
    {
        if (!Onboarded)
            OpenNamePage(null);
        else if (NextStart.ReopenAfterSkin is not null)
            ReopenAfterSkin();
        else if (NextStart.ReopenSettings is { } from)
            ReopenSettings(from);
        else
            Lock.ShowColdLock();
    }

    private void ReopenSettings(string from)
    {
        NextStart.ReopenSettings = null;
        InGame = from == ScreenId.PhoneHome;
        OpenSettings(from);
    }

    /// <summary>Starts the story again from zero. Settings, wallet and profile stay.</summary>
    public void ResetAll()
    {
        Svc.Save.Delete(SaveKey);
        Svc.Save.Delete(UiKey);
        StoryGenerations.Forget();
        // Measured against None, a kept copy with any progress counts as ahead and is dropped, or
        // the next start could bring the old story back.
        StoryCopies.ForgetAheadOf(StoryProgress.None);
        Svc.Analytics.Log("reset_from_zero", ("ep", Ep.Id));
        ResetCallRings(1);
        CloudSave.AfterReset();
        Scene.Reload();
    }

    private void StartShell()
    {
        PlayerSettings.Apply();

        // Cleared before the early returns below, so that the request cannot outlive this start.
        var resume = NextStart.ResumeIntoGame;
        NextStart.ResumeIntoGame = false;
        if (SavePacksTo > 0)
        {
            _jumps.RestoreSavePacks(SavePacksTo);
            return;
        }
        if (NextStart.JumpAfterReload is { } node)
        {
            NextStart.JumpAfterReload = null;
            if (SupportJump(node, SupportJumps.Remote))
                return;
            // A jump that fails cancels the resume as well, so only CapSkipShell can still lead
            // straight into the game.
            resume = false;
        }

        if (resume || CapSkipShell)
        {
            EnterGame();
        }
        else if (NextStart.SkipSplashOnce)
        {
            NextStart.SkipSplashOnce = false;
            AfterLanguage();
        }
        else
        {
            Run(SplashThenLanguage());
        }
    }

    private IEnumerable<Wait> SplashThenLanguage()
    {
        Show(ScreenId.Splash);
        _statusBar.IfBuilt?.Root.Active = false;
        yield return Wait.For(_splash.SplashRun());
        StatusBar.Active = true;

        if (Loc.Chosen)
            AfterLanguage();
        else
            OpenLanguage();
    }
}
