namespace Zelvo;

/// <summary>A cast member's profile: portrait, standing with the player, ways to reach them, and their photos.</summary>
internal sealed class NpcApp : Component
{
    private const string PageId = "npc";
    private const float Width = 361;
    private const float NameLine = 269.5f;
    private const float BioBottom = 309;

    private static readonly Vector2 PortraitSize = new(Kit.W, 342);
    private static NpcApp? _app;

    private readonly AppPage _page;
    private readonly Image _portrait;
    private readonly Widget _caption;
    private readonly Label _name;
    private readonly Label _bio;
    private readonly Label _meta;
    private readonly NpcPhotoViewer _viewer = new();
    private readonly NpcPhotoGrid _grid;
    private string _id = "";

    private NpcApp()
    {
        _page = AppsUI.Page(PageId, Kit.Canvas);
        _portrait = AddPortrait(_page.Root);

        var content = _page.Content;
        content.BringToFront();
        Ui.BackButton(content, AppsUI.Back).Color = Kit.Canvas.WithAlpha(0.55f);
        _caption = Ui.Rect(content, "Caption").Fill();
        _name = Ui.LineAt(_caption, "Name", "", "hero_title", 16, NameLine, Width, color: Kit.Ink).Sized(32);
        _bio = Ui.Label(content, "Bio", "", "hero_line");
        _meta = Ui.LineAt(content, "Meta", "", "bar_subtitle", 16, 319.8f, Width);
        AppsUI.Button(
            content,
            "Message",
            16,
            341,
            176,
            47,
            Loc.T("apps.npc.message"),
            primary: true,
            OpenChat
        );
        AppsUI.Button(content, "Call", 201, 341, 176, 47, Loc.T("apps.npc.call"), primary: false, StartCall);
        _grid = new(content, _viewer);
        _page.Root.Add(this);
    }

    /// <summary>The member shown last.</summary>
    public static string? Current => Built?._id;

    private static NpcApp? Built => _app is { Alive: true } ? _app : null;

    public static void Open(string id)
    {
        if (!CastInfo.Known(id))
        {
            PhoneUI.I?.OpenAppFallback(Apps.Npc + id);
            return;
        }

        _app = Built ?? new();
        _app.Bind(id);
        AppsUI.Show(_app._page);
    }

    /// <summary>Puts a photo of the current member, numbered from 1, in the viewer, and opens that if asked.</summary>
    public static void ShowPhoto(int n, bool show) => Built?._viewer.ShowPhoto(Built._id, n, show);

    protected override void OnCreated() => Theme.Changed += OnThemeChanged;

    protected override void OnDestroyed() => Theme.Changed -= OnThemeChanged;

    private static Image AddPortrait(Widget root)
    {
        var portrait = Ui.Img(Ui.Mask(root, "Portrait").Top(0, PortraitSize.Y), "Photo", Color.White);
        Ui.Img(root, "Fade", Kit.Canvas, Shapes.VGrad).Top(142, 200);
        Ui.K(root, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);
        return portrait;
    }

    private static string Status(string id) =>
        Cast.State(id) switch
        {
            CastState.Left => $"<color=#4E5666>{Loc.T("apps.npc.left")}</color>",
            CastState.NotFound => $"<color=#E5202B>{Loc.T("apps.npc.notfound")}</color>",
            _ => Loc.F("apps.npc.trust", Loc.T($"apps.npc.trust.{PhoneUI.I?.TrustLine(id) ?? "guarded"}")),
        };

    private void Bind(string id)
    {
        _id = id;
        var portrait = Cast.Portrait(id);
        AppsUI.FitCover(_portrait.SetSprite(portrait).Shown(portrait is not null), PortraitSize, 0.25f);

        _name.Text = CastInfo.Name(id);
        ShowBio(CastInfo.Bio(id));
        _meta.Text = Loc.F("apps.npc.meta", CastInfo.Age(id), CastInfo.Role(id), Status(id));
        _meta.Color = Kit.AsText(CastInfo.Tint(id));
        _grid.BindGrid(id);
    }

    /// <summary>A biography of more than a line grows upwards and lifts the name.</summary>
    private void ShowBio(string bio)
    {
        var height = _bio.Measure(bio, Width).Y;
        _bio.AtTopLeft(16, BioBottom - height, Width, height).Text = bio;
        _caption.Y = Math.Max(0, height - _bio.Measure(bio).Y);
    }

    private void OnThemeChanged()
    {
        if (AppsUI.IsOpen(PageId))
            _grid.BindGrid(_id);
    }

    private void OpenChat()
    {
        // The first run's room opens profiles too, and a chat would lead away from it for good.
        if (PhoneUI.I is { Onboarded: true } phone && ChatWith(phone, _id) is { } thread)
        {
            AppsUI.CloseAll();
            phone.OpenThread(thread);
        }
        else
        {
            PhoneUI.I?.Toast(Loc.F("apps.npc.no_chat", CastInfo.Name(_id)));
        }
    }

    /// <summary>
    /// The direct chat once it has begun, else the group they are in once that has; a chat that has not begun is
    /// an empty page with nothing to answer, since the player writes only when the story offers words.
    /// </summary>
    private static string? ChatWith(PhoneUI phone, string id) =>
        new[] { CastInfo.Dm(id), CastInfo.InGroup(id) ? phone.Ep.MainGroup() : null }.FirstOrDefault(thread =>
            thread is not null && phone.Count(thread) > 0
        );

    private void StartCall()
    {
        if (CastInfo.HasCall(_id))
        {
            CallsApp.StartCall(_id);
        }
        else
        {
            Native.Haptic(Native.HapticKind.Warning);
            PhoneUI.I?.Toast(Loc.F("apps.npc.no_answer", CastInfo.Name(_id)));
        }
    }
}
