/*
 * Turns a picture file into a square JPEG that the player has framed. OpenCrop decodes the file,
 * loads it into the CropView and shows the page; that view alone holds the pan and zoom.
 * CropConfirm renders the framed square, leaves the page, writes a temporary file and lends its
 * path to the callback. Cancelling goes through the same CloseCrop, without a call back.
 */
namespace Zelvo;

/// <summary>Where the player frames a photo of themselves. Both ways out lead to the name page.</summary>
internal sealed class CropPage
{
    private const string Id = ScreenId.Crop;
    private const int ResultSide = 768;
    private const int JpegQuality = 90;

    private readonly PhoneUI _phone;
    private readonly CropView _cropView;
    /// <summary>
    /// Set while a photo is being framed; CloseCrop sets it back to null, so a callback serves one
    /// crop at most.
    /// </summary>
    private Action<string>? _cropDone;

    public CropPage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(Id, Kit.CanvasDeep);
        var margin = Kit.Margin;
        Ui.Label(content, "Title", Loc.T("ui.crop.title"), "screen_title")
            .Top(40, Ui.SafeH("screen_title"), margin, margin);
        Ui.Label(content, "Sub", Loc.T("ui.crop.hint"), "screen_sub", Kit.Mute).Top(72, 40, margin, margin);
        _cropView = AddViewport(content);

        var use = Ui.Rect(content, "Use").Bottom(12, 56, margin, margin);
        Ui.K(use, "Bg", "button_primary").Fill().OnTap(CropConfirm, Native.HapticKind.Medium);
        Ui.Centered(use, "T", Loc.T("ui.crop.use"), "button_big", Kit.OnPrimary);
        Ui.Label(content, "Cancel", Loc.T("ui.crop.cancel"), "row_title", Kit.Ink, TextAlign.Center)
            .Bottom(82, 24, margin, margin)
            .OnTap(CloseCrop);
        // The picture's own drag reaches the edge, so only the back key cancels.
        phone.SwipeBackOf(content, CloseCrop, swipes: false);
    }

    /// <summary>A file that is no picture counts as cancelled: nothing opens, and nobody is called.</summary>
    public void OpenCrop(string? path, Action<string>? done)
    {
        if (Media.ReadBytes(path) is not { } file || Texture.Import(file) is not { } photo)
            return;

        _cropDone = done;
        _cropView.Load(photo);
        _phone.Show(Id);
    }

    public void CropConfirm()
    {
        // Both are taken before CloseCrop, which clears the callback and unloads the photo; after
        // it, Render would return null.
        var (square, done) = (_cropView.Render(ResultSide), _cropDone);
        CloseCrop();

        var result = PhotoFiles.PathOf("crop_tmp");
        if (square is null || !PhotoFiles.TryWrite(result, square.EncodeJpeg(JpegQuality)))
            return;

        // The name page is already showing here. The file is deleted as soon as the callback
        // returns, so the callback has to read or copy it before then.
        done?.Invoke(result);
        PhotoFiles.Discard(result);
    }

    private static CropView AddViewport(Widget content)
    {
        const float side = CropView.V;
        Widget viewport = Ui.Img(content, "Viewport", new(0.02f, 0.025f, 0.03f), hittable: true)
            .AtTopLeft(24, 128, side, side);
        viewport.Add<RectClip>();
        var photo = Ui.Rect(viewport, "Img").Add<TextureView>();

        var thirds = Color.White.WithAlpha(0.16f);
        for (var i = 1; i <= 2; i++)
        {
            // Each line is 1 point thick and centred on a third: with a side of 345 the thirds
            // fall at 115 and 230, so the lines start at 114.5 and 229.5.
            Ui.Img(viewport, $"GV{i}", thirds).AtTopLeft(i * side / 3 - 0.5f, 0, 1, side);
            Ui.Img(viewport, $"GH{i}", thirds).AtTopLeft(0, i * side / 3 - 0.5f, side, 1);
        }
        // The frame stands 6 points outside the window on each side: 24 - 6 = 18, 128 - 6 = 122,
        // and the side grows by 12.
        Ui.K(content, "Frame", "viewfinder_corners", Kit.Cctv).AtTopLeft(18, 122, side + 12, side + 12);
        return viewport.Add(new CropView(photo));
    }

    private void CloseCrop()
    {
        _cropDone = null;
        _cropView.Load(null);
        _phone.Show(ScreenId.Name);
    }
}
