namespace Zelvo;

/// <summary>A picture fitted into the middle of a box. Both count from their top-left corner.</summary>
internal readonly record struct PictureFit(Vector2 Image, Vector2 Box)
{
    /// <summary>Points of the box to a pixel of the picture.</summary>
    public float Scale => Math.Min(Box.X / Image.X, Box.Y / Image.Y);

    private Vector2 Border => (Box - Image * Scale) / 2;

    /// <summary>A mode's picture in the frame box.</summary>
    public static PictureFit Of(JsonObject? data) => new(ModeData.ImageSize(data), FrameBox.Size);

    public Vector2 ImgToFrame(Vector2 pixel) => pixel * Scale + Border;

    public Rect ImgToFrame(Rect pixels) => new(ImgToFrame(pixels.Min), pixels.Size * Scale);

    public Vector2 FrameToImg(Vector2 point) => (point - Border) / Scale;

    /// <summary>The square of pixels about a centre, as a texture window, which counts from the bottom left.</summary>
    public Rect Window(Vector2 centre, float halfSide) =>
        new(
            new Vector2(centre.X - halfSide, Image.Y - centre.Y - halfSide) / Image,
            new Vector2(2 * halfSide) / Image
        );
}
