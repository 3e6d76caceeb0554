namespace Zelvo;

/// <summary>The panel that slides up over any screen to ask a choice which belongs to no chat.</summary>
internal sealed class ChoiceSheet
{
    private const float HideMs = 220;

    private readonly PhoneUI _phone;
    private readonly Widget _cs;
    private readonly Fade _fade;
    private readonly Widget _csPanel;
    private readonly Image _csBg;

    /// <summary>The ratings whose clip has been watched since the game started.</summary>
    private readonly HashSet<string> _csSeen = [];
    private Routine? _slide;

    public ChoiceSheet(PhoneUI phone)
    {
        _phone = phone;
        _cs = Ui.Rect(phone.OverlayRoot, "ChoiceSheet").Fill();
        _cs.Add(new Modal(DismissUnanswered));
        _fade = Ui.Group(_cs);
        Ui.Img(_cs, "Dim", Kit.Dim).Fill().OnTap(DismissUnanswered, haptic: null, dip: false);

        _csPanel = Ui.Rect(_cs, "Panel");
        _csBg = Ui.K(_csPanel, "Bg", "sheet_bg", hittable: true).Fill();
        Body = Ui.Rect(_csPanel, "Body").Fill();
        _cs.Active = false;
    }

    /// <summary>From the first frame of sliding in until the first of sliding out.</summary>
    public bool Up { get; private set; }

    public Widget Body { get; }

    /// <summary>The rating app, while it fills the sheet.</summary>
    public RateApp? RateApp { get; private set; }

    private bool ScreenIsFree =>
        _phone
            is {
                InGame: true,
                ChapterVisible: false,
                Screen: not (
                    ScreenId.Video
                    or ScreenId.Puzzle
                    or ScreenId.Room
                    or ScreenId.Name
                    or ScreenId.Intro
                    or ScreenId.Splash
                    or ScreenId.Language
                )
            };

    /// <summary>Rises by itself if the player is on the choice's own screen, once nothing else needs their attention.</summary>
    public IEnumerable<Wait> ShowWhenFree(Node choice)
    {
        yield return Wait.UntilEvent(() => ScreenIsFree);
        if (
            _phone.Story.Waiting == choice
            && !Up
            && ChoiceRules.HomeScreen(_phone.Ep, choice) == _phone.Screen
        )
            Show(choice);
    }

    public bool TryOpenPending(string where)
    {
        if (Up || _phone.Story.Waiting is not { } choice || !ChoiceRules.OpensAt(_phone.Ep, choice, where))
            return false;
        Show(choice);
        return true;
    }

    public void Show(Node choice)
    {
        CloseRateApp();
        Body.DestroyChildren();
        var clip = ChoiceRules.IsRating(_phone.Ep, choice) ? RatedClip.Find(_phone.E, choice) : null;
        _csBg.Enabled = clip is null;
        if (clip is null)
        {
            Raise(new SheetBody(_phone, Body, choice).Build() + _phone.InsetBottom + 16);
            return;
        }

        Raise(_phone.CanvasH);
        RateApp = new RateApp(_phone, Body, choice, clip, _csSeen);
        _phone.SetStatusBarOnTop(true);
    }

    /// <summary>Slides the sheet out and waits for it to be gone. An unanswered choice goes on waiting.</summary>
    public IEnumerable<Wait> Hide()
    {
        Dismiss();
        yield return Wait.Until(() => _slide is not { Running: true });
    }

    /// <summary>Starts the sheet sliding out.</summary>
    public void Dismiss()
    {
        if (!Up)
            return;
        Up = _fade.Hittable = false;
        _phone.RefreshStep();
        CloseRateApp();
        Slide(SlideOut());
    }

    public void DismissUnanswered()
    {
        if (_phone.Story.Picked is null)
            Dismiss();
    }

    /// <summary>Steps aside to show the file that the choice is about.</summary>
    public IEnumerable<Wait> OpenFile(Artefact artefact)
    {
        yield return Wait.For(Hide());
        if (artefact.Kind == "clip" && PhoneUI.MediaPresent(artefact))
            _phone.OpenVideo(artefact, returnTo: "sheet");
        else
            _phone.OpenPlaceholder(artefact, "sheet");
        Svc.Analytics.Log("sheet_file_open", ("artefact", artefact.Id));
    }

    private void Raise(float height)
    {
        _csPanel.Bottom(0, height);
        Up = _cs.Active = _fade.Hittable = true;
        _cs.BringToFront();
        _phone.RefreshStep();
        Native.Haptic(Native.HapticKind.TrayLight);
        Slide(
            Ui.Tween(
                Kit.ScreenPushMs,
                Kit.OutQuint,
                e => (_csPanel.Y, _fade.Alpha) = (-(1 - e) * height, 2 * e)
            )
        );
        _phone.Story.TChoiceShown = _phone.Story.RunTime;
    }

    private IEnumerable<Wait> SlideOut()
    {
        yield return Wait.For(
            Ui.Tween(HideMs, Kit.OutQuint, e => (_csPanel.Y, _fade.Alpha) = (-e * _csPanel.Height, 1 - e))
        );
        _cs.Active = false;
        _phone.RefreshStep();
    }

    /// <summary>One slide at a time, so that a sheet raised while it is leaving stays up.</summary>
    private void Slide(IEnumerable<Wait> steps)
    {
        _slide?.Stop();
        _slide = _fade.Run(steps);
    }

    private void CloseRateApp()
    {
        if (RateApp is null)
            return;
        RateApp.Close();
        RateApp = null;
        _phone.SetStatusBarOnTop(false);
    }
}
