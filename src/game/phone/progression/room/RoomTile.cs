namespace Zelvo;

/// <summary>A person as a surveillance camera shows them: corner brackets, snow until the picture holds, a blinking dot.</summary>
internal sealed class RoomTile
{
    /// <summary>A time by which any camera has long been on.</summary>
    public const float FullyOn = 99;

    /// <summary>How long after a camera starts its recording dot comes on.</summary>
    public const float RecordsAfter = 0.45f;

    // The hotel's own cameras are CAM 01 to 04. The guests' rooms count from 11, so that no label names two places.
    private const int FirstRoomCamera = 11;

    private const float CornerSeconds = 0.0375f;
    private const float BarThickness = 1.3f;
    private const float SnowTilePt = 170;

    private static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private readonly Vector2 _size;
    private readonly float _seed = Chance.Next().Range(0, 10);
    private readonly Image _photo;
    private readonly Label _fallback;
    private readonly TextureView _snow;
    private readonly (Image Across, Image Down)[] _bars;
    private readonly Label? _cam;
    private readonly Image? _rec;
    private bool _alwaysOn;

    /// <summary>The player's own camera, numbered as their designation is.</summary>
    public static string PlayerCamera => $"CAM {StoryFacts.DesignationNumber}";

    /// <summary>The camera in the room of the guest seated at this index.</summary>
    public static string GuestCamera(int index) => $"CAM {FirstRoomCamera + index:00}";

    /// <param name="cameraLabel">Without one, the tile has no recording dot either.</param>
    public RoomTile(Widget parent, string name, float width, float height, string? cameraLabel = null)
    {
        _size = new(width, height);
        Root = Ui.Rect(parent, name).Center(0, 0, width, height);
        Hit = Ui.Img(Root, "Bg", new(0.02f, 0.025f, 0.03f)).Fill();

        var mask = Ui.Mask(Root, "Mask").Inset(2);
        _photo = Ui.Img(mask, "Photo", Color.White);
        _fallback = Ui.Centered(
                mask,
                "Fallback",
                StoryFacts.DesignationNumber,
                "status_carrier",
                Kit.InDarkSkin(() => Kit.Steel)
            )
            .Sized(Math.Max(10, 0.28f * height));
        _snow = Ui.Static(mask, "Static", 0);
        // The label has to be read over the brightest portrait.
        Ui.Img(mask, "Shade", Color.Black.WithAlpha(0.7f), Shapes.VGradTop)
            .Top(0, 28)
            .Shown(cameraLabel is not null);
        Ui.K(Root, "Scan", "scanlines_tile", Color.White.WithAlpha(0.07f)).Inset(2);
        _bars = [.. Corners.Select((corner, c) => (BuildBar($"C{c}0", corner), BuildBar($"C{c}1", corner)))];
        if (cameraLabel is null)
            return;

        var (textSize, dot) = height >= 80 ? (9.5f, 9) : (8, 7);
        _cam = Ui.Label(Root, "Cam", cameraLabel, "burn_in", Kit.CctvOnArt)
            .Sized(textSize)
            .AtTopLeft(7, 5, width - 14, 12)
            .Shadowed();
        _rec = Ui.K(Root, "Rec", "rec_dot_small").AtTopRight(6, 6, dot, dot);
    }

    public Widget Root { get; }

    /// <summary>What takes a tap, once it is given one.</summary>
    public Image Hit { get; }

    public void Round(float radius)
    {
        Root.GetOrAdd<Image>().SetSprite(AppsShapes.RoundFill(radius));
        Root.GetOrAdd<ShapeClip>();
    }

    /// <summary>Makes it a plain photo frame, which nobody needs to draw frame by frame.</summary>
    public void SetLive(float alpha)
    {
        _alwaysOn = true;
        Ui.Group(Root).Alpha = alpha;
        Frame(FullyOn, picture: true);
    }

    /// <summary>Without a photo, the player is their number.</summary>
    public void SetPlayer(Sprite? photo) => SetPicture(photo, StoryFacts.DesignationNumber);

    /// <summary>Without a portrait, a guest is the initial of their name.</summary>
    public void SetCast(Sprite? photo, string initial) => SetPicture(photo, initial);

    /// <summary>The colour of the brackets and of the camera's label.</summary>
    public void SetSignal(Color color)
    {
        _cam?.Color = color;
        foreach (var (across, down) in _bars)
            across.Color = down.Color = color;
    }

    /// <summary>Draws the camera <paramref name="k"/> seconds after it was switched on.</summary>
    /// <param name="picture">False for a camera that only ever gives snow.</param>
    public void Frame(float k, bool picture)
    {
        DrawCorners(k);

        // The picture flashes twice before it holds.
        var on = picture && k is >= 0.4f or (>= 0.2f and < 0.26f) or (>= 0.31f and < 0.35f);
        _photo.Shown(on && _photo.Sprite is not null);
        _fallback.Shown(on && _photo.Sprite is null);
        _snow.Shown(!on && k >= (picture ? 0.15f : 0));
        if (_snow.Widget.Active)
            DrawSnow(picture ? 0.85f : 0.65f);

        _rec?.Shown(picture && k >= RecordsAfter).Alpha = _alwaysOn || FrameClock.Now % 1.2 < 0.8 ? 1 : 0.35f;
    }

    private Image BuildBar(string name, Vector2 corner)
    {
        var bar = Ui.Img(Root, name, Kit.Cctv);
        bar.Widget.Anchor(corner, corner);
        bar.Widget.Position = 3 * (Vector2.One - 2 * corner);
        return bar;
    }

    private void SetPicture(Sprite? photo, string fallback)
    {
        (_photo.Sprite, _fallback.Text) = (photo, fallback);
        AppsUI.FitCover(_photo, _size, biasY: 0.18f);
        if (_alwaysOn)
            Frame(FullyOn, picture: true);
    }

    private void DrawCorners(float k)
    {
        for (var c = 0; c < _bars.Length; c++)
        {
            var length = Maths.Clamp01(k / CornerSeconds - c) * 0.22f * Math.Min(_size.X, _size.Y);
            _bars[c].Across.Widget.Size = new(length, BarThickness);
            _bars[c].Down.Widget.Size = new(BarThickness, length);
        }
    }

    private void DrawSnow(float alpha)
    {
        var drift = new Vector2(
            (float)((13.1 * FrameClock.Now + _seed) % 1),
            (float)((7.7 * FrameClock.Now + 0.3 * _seed) % 1)
        );
        (_snow.Uv, _snow.Alpha) = (new(drift, _size / SnowTilePt), alpha);
    }
}
