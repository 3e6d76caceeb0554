namespace Zelvo;

/// <summary>The picture at the top of the artefact page: on a surveillance monitor, or clean and whole.</summary>
internal sealed class MediaBox
{
    private readonly Random _random = Chance.Next();
    private readonly Image _artPoster;
    private readonly TextureView _artStatic;
    private readonly Widget _kindPlate;
    private readonly Label _artKind;
    private readonly Label _artNote;
    private readonly Widget[] _monitorParts;
    private readonly Widget[] _playParts;
    private Action? _open;

    public MediaBox(Widget content)
    {
        Root = Ui.Rect(content, "Box").AtTopLeft(Kit.Margin, Top, Width, WideHeight);
        AppsUI.Backing(Root, "Black", Color.Black);
        _artPoster = Ui.Img(Root, "Poster", Color.White).Fill();
        _artPoster.KeepAspect = true;
        _artStatic = Ui.Static(Root, "Static", 0.25f);
        var scan = Ui.K(Root, "Scan", "scanlines_tile", Color.White.WithAlpha(0.08f)).Fill();
        var corners = Ui.K(Root, "Corners", "viewfinder_corners", Kit.Cctv.WithAlpha(0.8f)).Inset(8);
        // A poster may have a camera's own label burnt in at the same place.
        _kindPlate = Ui.RoundFill(Root, "KindPlate", Color.Black, 4).AtTopLeft(13, 13, 0, 20);
        _artKind = Ui.Label(Root, "Kind", "", "burn_in", Kit.CctvOnArt).AtTopLeft(18, 16, Width - 36, 14);
        _artNote = Ui.Label(Root, "Note", "", "slate", Kit.OnArt, TextAlign.Center).Fill(20, 0, 20, 0);
        AppsUI.Round(Root);
        _monitorParts = [scan, corners, _kindPlate, _artKind];
        _playParts = BuildPlay();
    }

    public Widget Root { get; }

    /// <summary>Its lower edge, from the top of the page's content.</summary>
    public float Bottom => Top + Root.Height;

    public string Note
    {
        get => _artNote.Text;
        set => _artNote.Text = value;
    }

    /// <summary>What a tap on the picture opens, with a play button over it; none for a picture that only shows.</summary>
    public Action? Opens
    {
        set
        {
            _open = value;
            foreach (var part in _playParts)
                part.Active = value is not null;
        }
    }

    private static float Top => Kit.AppBarH + 14;
    private static float Width => ArtefactPage.Width;
    private static float WideHeight => Width * 9 / 16;

    /// <summary>Without a poster the monitor shows snow.</summary>
    public void ShowOnMonitor(Sprite? poster, string kindLine)
    {
        _artKind.Text = kindLine;
        _kindPlate.Width = _artKind.PreferredWidth + 10;
        _artStatic.Uv = new(_random.NextSingle(), _random.NextSingle(), 2, 1.2f);
        Show(poster, WideHeight, onMonitor: true);
    }

    /// <summary>The box grows to the picture's shape, but is never flatter than a video.</summary>
    public void ShowWhole(Sprite picture, float tallest)
    {
        var height = Width * picture.Height / picture.Width;
        Show(picture, Math.Max(WideHeight, Math.Min(height, tallest)), onMonitor: false);
    }

    private Widget[] BuildPlay()
    {
        var hit = Ui.Hit(Root, "Open").OnTap(() => _open?.Invoke(), Native.HapticKind.Medium);
        var disc = Ui.Circle(Root, "OpenDisc", Color.Black.WithAlpha(0.55f), 64).Center(0, 0, 64, 64);
        var play = Ui.K(Root, "OpenIcon", "icon_play_84").Center(3, 0, 30, 30);
        return [hit.Widget, disc.Widget, play.Widget];
    }

    private void Show(Sprite? picture, float height, bool onMonitor)
    {
        Root.Height = height;
        // A large picture is made at its size away from the frame that opens the page, which shows with it a frame or
        // two later.
        picture?.Texture.ShownWhenReady = true;
        _artPoster.SetSprite(picture).Shown(picture is not null);
        _artStatic.Shown(picture is null);
        foreach (var part in _monitorParts)
            part.Active = onMonitor;
    }
}
