namespace Zelvo;

// The furniture around the screens: status bar, step strips, banner, toast and dialog.
internal sealed partial class PhoneUI
{
    private readonly List<Strip> _strips = [];
    private ToastPill? _toast;

    public Widget StatusBar => _statusBar.Value.Root;

    /// <summary>The line in the banner, while it is up.</summary>
    public Entry? BannerEntry => _banner.Showing;

    public void Toast(string text) => Toast(text, levelWith: null);

    /// <param name="levelWith">A free row of the screen, for when the usual place would cover something.</param>
    public void Toast(string text, Widget? levelWith) =>
        (_toast ??= new(OverlayRoot, InsetBottom)).Show(text, levelWith, Screen);

    /// <summary>A question that "Cancel", or a tap beside it, simply closes.</summary>
    public void Confirm(string title, string msg, string yes, Color yesColor, Action onYes) =>
        _confirm.Ask(title, msg, (yes, yesColor, onYes), (Loc.T("ui.gal.cancel"), null));

    /// <summary>Something the player must read, which "OK" or a tap beside it closes.</summary>
    public void Tell(string title, string msg) =>
        _confirm.Ask(title, msg, (Loc.T("ui.save.ok"), Kit.You, () => { }), ("", null));

    /// <summary>A question that has to be answered.</summary>
    public void ConfirmOr(string title, string msg, string yes, string no, Action onYes, Action onNo) =>
        _confirm.Ask(title, msg, (yes, Kit.Cctv, onYes), (no, onNo));

    public void Banner(Entry line) => _banner.Show(line);

    public void HideBanner() => _banner.Hide();

    public void AddLockCard(Entry line, bool live) => Lock.Cards.Add(line, live);

    /// <inheritdoc cref="LockCards.Answered"/>
    public void AnsweredOnLock(string? thread) => Lock.Cards.Answered(thread);

    /// <summary>A next-step strip for one screen; the caller places it.</summary>
    public Strip MakeStrip(Widget parent, string screen)
    {
        _strips.Add(new(parent, screen, FollowStep));
        return _strips[^1];
    }

    public void RefreshStep()
    {
        var text = StepText;
        // The notes app reads the step from the store: it must read the words that the strip shows.
        WriteNotesState();
        // On the launcher the episode card takes the strip's place; in a thread, it need not point at that thread.
        var alreadyThere = Screen == ScreenId.Thread && !SheetPending && StepTarget == $"thread:{Thread}";
        if ((RefreshEpCards() && Screen == ScreenId.PhoneHome) || alreadyThere)
            text = null;
        else if (Screen == ScreenId.Files && PendingWhere == "files")
            text = Loc.T("ui.step.files_here");

        foreach (var strip in _strips)
            strip.Show(strip.Screen == Screen ? text : null);
        if (Screen == ScreenId.Thread)
            LayoutThread();
    }

    public static IEnumerable<Wait> Fade(Fade group, float from, float to, float seconds)
    {
        for (var t = 0f; t < 1; t += FrameClock.Delta / Math.Max(seconds, 0.01f))
        {
            group.Alpha = float.Lerp(from, to, t);
            yield return Wait.Frame;
        }
        group.Alpha = to;
    }

    /// <summary>Shakes something that was refused.</summary>
    public void Shake(Widget widget) => widget.GetOrAdd<Shaker>().Shake();

    private void RefreshChrome()
    {
        RefreshStep();
        RefreshTabs();
        ShowStatusClock();
    }

    /// <summary>Puts the status bar back over a layer that has just come to the front: a call or a cover.</summary>
    public void RaiseStatusBar()
    {
        if (Screen == ScreenId.Splash)
            return;
        _statusBar.Value.Root.BringToFront();
        ApplyStatusTint();
    }

    private void OnStatusBarBuilt(StatusBar bar)
    {
        bar.Root.Active = Screen != ScreenId.Splash;
        ApplyStatusTint();
        ShowStatusClock();
    }

    /// <summary>The lock screen's own clock stands in for the status bar's, unless a whole app covers it.</summary>
    private void ShowStatusClock()
    {
        var clock = E.S.Clock ?? Ep.ClockStart;
        _statusBar.IfBuilt?.ShowClock(Screen == ScreenId.Lock && !RateAppUp ? null : clock);
        _lock.IfBuilt?.ShowClock(clock);
    }

    private void FollowStep()
    {
        var target = StepTarget;
        Go(target);
        if (target == "files")
            TryOpenPendingSheet("files");
    }
}
