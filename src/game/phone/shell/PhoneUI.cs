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

        // Overlays are drawn in the order they are built. What comes before the season needs none of it, and is
        // built while it may still be loading. The splash hides the status bar.
        _statusBar = new(this, null, () => new(this), OnStatusBarBuilt);
        // The splash hides these, so they are built when first wanted, after the first frame.
        _lock = new(this, "lock", () => new(this), OnLockBuilt);
        BuildChats();
        BuildThread();

        BuildFiles();
        BuildPuzzle();
        LoadSeason();
        BuildVideo();
        BuildCover();
        BuildChapterCover();
        _banner = new(this);
        BuildSheet();
        Service = new(this);

        _splash = new(this);
        _language = new(this, "lang", () => new(this));
        BuildHome();
        _settings = new(this, "settings", () => new(this));
        _about = new(this, "about", () => new(this));

        Launcher = new(this);
        BuildIntro();
        BuildJump();
        BuildOnboarding();
        _confirm = new(OverlayRoot);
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
        FollowMusic(MediaBusy, silent: Screen == "video" || CallUp || BonusRunning || VideoPlaying);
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
        else if (InGame && Screen is not ("phone" or "lock"))
            OpenPhoneHome();
    }

    private void OnPlayerChanged()
    {
        Launcher.RefreshPhoneChip();
        if (Screen == "profile")
            OpenProfile();
        else if (Screen == "room")
            OpenRoom(Room.RoomReturn);
    }
}
