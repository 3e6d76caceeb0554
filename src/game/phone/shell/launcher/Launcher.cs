namespace Zelvo;

/// <summary>The phone's home screen: a grid of apps over the wallpaper, and a dock.</summary>
internal sealed class Launcher
{
    public const string ViewerSeenKey = "zv.seen.viewer";

    private const int Columns = 4;
    private const float Side = 12;
    private const float ColumnW = (Kit.W - 2 * Side) / Columns;
    private const float RowH = 104;

    // Below the episode card (44 to 96), with room for the badges that stand above an icon's corner.
    private const float GridTop = 118;

    private readonly PhoneUI _phone;
    private readonly Image _phoneDim;
    private readonly Image _phoneLockBtn;
    private readonly ProfileChip _chip;
    private readonly List<Graphic> _onWall = [];
    private readonly Dictionary<string, AppIcon> _icons = [];
    private bool _underApp;

    public Launcher(PhoneUI phone)
    {
        _phone = phone;
        var (page, content) = phone.Page(ScreenId.PhoneHome, Kit.CanvasDeep);
        Wall = new(page, "wall_booth", "wallpaper_home");
        _phoneDim = Ui.Img(page, "Dim", Color.Black).Fill();
        Wall.AddStatusScrim();
        content.BringToFront();
        Wall.KeepStill(_phoneDim.Widget, content);

        _phoneLockBtn = BuildLockButton(content);
        _chip = new(content, () => phone.OpenApp("profile"));
        phone.MakeStrip(content, "phone").Box.Top(52, 40, Side, Side);
        phone.MakeEpCard(content).Top(44, 52, Side, Side);
        BuildGrid(content);
        BuildDock(content);
    }

    public Wallpaper Wall { get; }

    public void Paint(ThemeLook look)
    {
        Wall.Paint(look);
        _phoneDim.Alpha = look.LightWall ? 0 : 0.3f;
        _phoneLockBtn.Color = look.LightWall ? Color.White.WithAlpha(0.55f) : Kit.OnArt.WithAlpha(0.14f);
        _chip.Paint(look);
        foreach (var graphic in _onWall)
        {
            graphic.Color = look.OnWall;
            graphic.Widget.Get<Shadow>()?.Enabled = !look.LightWall;
        }
    }

    public void RefreshPhoneChip() => _chip.Refresh();

    /// <summary>An app's window lies over the launcher, so closing it uncovers badges that the visit has changed.</summary>
    public void LauncherUpdate()
    {
        if (_underApp && !AppsUI.AnyOpen)
            RefreshPhone();
        _underApp = AppsUI.AnyOpen;
    }

    /// <summary>Recomputes the badges.</summary>
    public void RefreshPhone()
    {
        // The recorded call is news until it has been looked at, in the Calls app or in the files.
        var newCall =
            _phone.CallAvailable
            && Store.GetInt(CallsApp.SeenKey) == 0
            && !_phone.E.S.Has(StoryFacts.SeenFlag(StoryFacts.RecordedCall));
        _icons["messages"].Badge(_phone.TotalUnread);
        _icons["files"].Badge(0, dot: _phone.AnyNewFiles);
        _icons["files"].ShowBroken("icon_files_damaged_84", _phone.FilesDamaged);
        _icons["gallery"].Badge(_phone.GalleryCount - Store.GetInt(GalleryApp.SeenKey));
        _icons["calls"].Badge(Math.Max(_phone.CallsWaiting, newCall ? 1 : 0));
        _icons["notes"].Badge(0, dot: Store.GetInt(StoryNotes.SeenKey) < _phone.NotesCount);
        _icons["viewer"].Badge(EpisodesOut, dot: Store.GetInt(ViewerSeenKey) == 0);
    }

    // Episodes released and next in line that the player has not begun: what the show's home has that is new.
    private int EpisodesOut =>
        SeasonStanding.Of(_phone).Rows(_phone.InBuild).Count(row => row.State == EpisodeState.Out);

    private Image BuildLockButton(Widget content)
    {
        var button = Ui.RoundButton(
            content,
            "LockBtn",
            "icon_lock_42",
            () => _phone.Lock.LockPhone(),
            Side,
            4
        );
        var label = Ui.LineAt(content, "LockLabel", Loc.T("ui.phone.lock"), "choice_hint", 58, 24, 120)
            .OnTap(() => _phone.Lock.LockPhone());
        _onWall.Add(label);
        _onWall.AddRange(button.Widget.Children.Select(icon => icon.Get<Image>()).OfType<Image>());
        return button;
    }

    private void BuildGrid(Widget content)
    {
        foreach (var (i, app) in AppDef.Grid.Index())
        {
            var icon = AddIcon(
                content,
                app,
                Side + ColumnW * (i % Columns + 0.5f),
                GridTop + RowH * (i / Columns)
            );
            _onWall.Add(icon.Caption.Shadowed());
        }
    }

    private void BuildDock(Widget content)
    {
        var dock = Ui.Rect(content, "Dock").Bottom(8, RowH, Side, Side);
        Ui.K(dock, "Bg", Kit.Info("dock_bg") is null ? "group_card" : "dock_bg").Fill();
        foreach (var (i, app) in AppDef.Dock.Index())
            _onWall.Add(AddIcon(dock, app, ColumnW * (i + 0.5f), 14).Caption.Shadowed());
    }

    private AppIcon AddIcon(Widget parent, AppDef app, float centreX, float top) =>
        _icons[app.Id] = new(parent, app, centreX, top, () => _phone.OpenApp(app.Id));
}
