namespace Zelvo;

/// <summary>
/// A square window on a photo, which always covers it: dragging pans, and a pinch or the wheel zooms about the
/// fingers or the pointer.
/// </summary>
internal sealed class CropView(TextureView img) : Component, IDragHandler, IWheelHandler
{
    /// <summary>The window's side, in points.</summary>
    public const float V = 345;

    private const float MaxZoom = 6;
    private const float ZoomPerNotch = 0.04f;

    private float _zoom = 1;
    private float _pinchPrev;

    /// <summary>Starts on the whole of the photo's shorter side; null lets the photo go.</summary>
    public void Load(Texture? photo)
    {
        (img.Texture, img.Widget.Position, _zoom, _pinchPrev) = (photo, Vector2.Zero, 1, 0);
        Apply();
    }

    /// <summary>What the window shows, as a picture of this many pixels a side.</summary>
    public Texture? Render(int px)
    {
        if (img.Texture is not { } photo)
            return null;

        var scale = Scale(photo);
        var corner = (img.Widget.Size - new Vector2(V)) / 2 - img.Widget.Position;
        return photo.Crop(new(corner / scale, new(V / scale)), px, px);
    }

    public void OnDrag(PointerEvent e)
    {
        if (Pointer.Touches.Count > 1)
            return;

        img.Widget.Position += e.Delta / Display.Scale;
        Apply();
    }

    public void OnWheel(PointerEvent e) => Zoom(1 + ZoomPerNotch * e.Wheel, e.Position);

    protected override void Update()
    {
        if (Pointer.Touches is not [var first, var second])
        {
            _pinchPrev = 0;
            return;
        }
        var spread = Vector2.Distance(first, second);
        if (_pinchPrev > 1)
            Zoom(spread / _pinchPrev, (first + second) / 2);
        _pinchPrev = spread;
    }

    /// <summary>Points for each pixel of the photo.</summary>
    private float Scale(Texture photo) => _zoom * V / Math.Min(photo.Width, photo.Height);

    /// <param name="screen">The place on the screen that stays put, as the part of the photo under it grows.</param>
    private void Zoom(float factor, Vector2 screen)
    {
        var before = _zoom;
        _zoom = Math.Clamp(_zoom * factor, 1, MaxZoom);
        if (img.Widget.Parent is { } window)
            img.Widget.Position = ZoomAbout.Offset(img.Widget.Position, screen, window, _zoom / before);
        Apply();
    }

    private void Apply()
    {
        if (img.Texture is not { } photo)
            return;

        img.Widget.Size = photo.Size * Scale(photo);
        var slack = Vector2.Max(img.Widget.Size - new Vector2(V), Vector2.Zero) / 2;
        img.Widget.Position = Vector2.Clamp(img.Widget.Position, -slack, slack);
    }
}
