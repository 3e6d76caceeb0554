namespace Zelvo;

/// <summary>
/// The phone's one controller: it owns the screens and carries the operations that features call on each other.
/// Each feature keeps its entries in a part of this class in its own folder, and its widgets in classes of its own.
/// </summary>
internal sealed partial class PhoneUI : Component
{
    private readonly LaterScreen<StatusBar> _statusBar;
    private readonly NotificationBanner _banner;
    private readonly ConfirmDialog _confirm;
    private readonly SplashPage _splash;
    private readonly LaterScreen<LanguagePage> _language;
    private readonly PlayTime _playTime = new();
    private readonly LaterScreen<LockScreen> _lock;
    private readonly LaterScreen<SettingsPage> _settings;
    private readonly LaterScreen<AboutPage> _about;

    static PhoneUI() => MainLoop.OnReset(() => Speed = 1);

    private PhoneUI(Widget host)
    {
        I = host.Add(this);
        CaptureSetup();
        BuildCanvas();

        // Built in the order that each needs the others; drawn in the order of Layer. What comes before the season
        // needs none of it, and is built while it may still be loading. The splash hides the status bar.
        var layers = new LayerStack(ScreensRoot, OverlayRoot);
        using (layers.Into(Layer.StatusBar))
            _statusBar = new(this, null, () => new(this), OnStatusBarBuilt);
        // The splash hides these, so they are built when first wanted, after the first frame.
        using (layers.Into(Layer.Lock))
            _lock = new(this, ScreenId.Lock, () => new(this), OnLockBuilt);
        using (layers.Into(Layer.Chats))
            BuildChats();
        using (layers.Into(Layer.Thread))
            BuildThread();

        using (layers.Into(Layer.Files))
            BuildFiles();
        using (layers.Into(Layer.Puzzle))
            BuildPuzzle();
        LoadSeason();
        using (layers.Into(Layer.Video))
            BuildVideo();
        using (layers.Into(Layer.EndCover))
            BuildCover();
        using (layers.Into(Layer.ChapterCover))
            BuildChapterCover();
        using (layers.Into(Layer.Banner))
            _banner = new(this);
        using (layers.Into(Layer.CastSheet))
            BuildSheet();
        using (layers.Into(Layer.Service))
            Service = new(this);

        using (layers.Into(Layer.Splash))
            _splash = new(this);
        using (layers.Into(Layer.Language))
            _language = new(this, ScreenId.Language, () => new(this));
        using (layers.Into(Layer.GameHome))
            BuildHome();
        using (layers.Into(Layer.Settings))
            _settings = new(this, ScreenId.Settings, () => new(this));
        using (layers.Into(Layer.About))
            _about = new(this, ScreenId.About, () => new(this));

        using (layers.Into(Layer.Launcher))
            Launcher = new(this);
        using (layers.Into(Layer.Intro))
            BuildIntro();
        using (layers.Into(Layer.Jump))
            BuildJump();
        using (layers.Into(Layer.Onboarding))
            BuildOnboarding();
        using (layers.Into(Layer.Confirm))
            _confirm = new(OverlayRoot);
        layers.Close();
    }

    /// <summary>The running controller; none before it starts and after it is destroyed.</summary>
    public static PhoneUI? I { get; private set; }

    /// <summary>
    /// Story waits, call lines and call holds are divided by this. The game leaves it at 1; capture runs and tests
    /// that play a story through set it higher.
    /// </summary>
    public static float Speed { get; set; } = 1;

    public StoryEngine E { get; private set; }

    /// <summary>The season: every episode that is installed, merged into one.</summary>
    public Episode Ep { get; private set; }

    public LockScreen Lock => _lock.Value;
    public Launcher Launcher { get; }
    public SettingsPage Settings => _settings.Value;
    public AboutPage About => _about.Value;
    public ServicePage Service { get; }

    /// <summary>Builds the phone under a widget that fills the screen, and sets the story going.</summary>
    public static void StartOn(Widget host) => new PhoneUI(host).Start();

    /// <summary>Adds the seconds not yet counted to the play-time statistic.</summary>
    public void FlushPlay() => _playTime.FlushPlay();

    protected override void Update()
    {
        if (Keyboard.EscapePressed && !CallUp)
            OnBackKey();

        _toast?.HideWhenDue(Screen);
        Swipe.SwipeUpdate();
        PuzzleUpdate();
        _lock.IfBuilt?.LockShimmer();
        Launcher.LauncherUpdate();
        BonusUpdate();
        if (InGame)
            _playTime.TrackPlay(FrameClock.Delta);
        _splash.SplashUpdate();
        Sfx.Tick();
        SaveNotice.Tick(this);
        SilenceNotice.Tick(this);
        FollowMusic(MediaBusy, silent: Screen == ScreenId.Video || CallUp || BonusRunning || VideoPlaying);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            FlushPlay();
    }

    protected override void OnDestroyed()
    {
        DisconnectCloud();
        Player.OnChanged -= OnPlayerChanged;
        Theme.Changed -= ApplyLook;
        if (I == this)
            I = null;
    }

    private void Start()
    {
        ApplyLook();
        StoryEngine.External = Player.StoryVariable;
        RestoreOrNew();
        StartShell();
        Story.Start();

        Theme.Changed += ApplyLook;
        Player.OnChanged += OnPlayerChanged;
        ConnectCloud();
        CaptureStart();
    }

    private void OnBackKey()
    {
        if (Modal.TopOf(OverlayRoot) is { } modal)
            modal.Back();
        else if (GalViewer is { Active: true })
            CloseGalleryViewer();
        else if (EconomyHost.I.Back())
            return;
        else if (AppsUI.AnyOpen)
            AppsUI.Back();
        else if (Swipe.WayBack() is { } way)
            way.Back();
        // A page that holds its way back out for a while, as a room does while it plays, is left for the launcher.
        else if (InGame && Screen is not (ScreenId.PhoneHome or ScreenId.Lock))
            OpenPhoneHome();
    }

    private void OnPlayerChanged()
    {
        Launcher.RefreshPhoneChip();
        if (Screen == ScreenId.Profile)
            OpenProfile();
        else if (Screen == ScreenId.Room)
            OpenRoom(Room.RoomReturn);
    }
}
