namespace Zelvo;

/// <summary>The size of the picture on the video page, and how far above the page's middle its centre lies.</summary>
internal readonly record struct VideoLayout(float Width, float Height, float Centre)
{
    public const float Widescreen = 16f / 9;

    private const float RoomForControls = 214;
    private const float LandscapeLift = 70;
    private const float PortraitDrop = 64;

    public float Top => Centre + Height / 2;

    public float Bottom => Centre - Height / 2;

    public static VideoLayout Fit(float aspect, float pageWidth, float pageHeight)
    {
        var fullWidthHeight = pageWidth / Math.Max(aspect, 0.2f);
        var tallest = Math.Max(pageHeight - RoomForControls, 200);
        var (width, height) =
            fullWidthHeight > tallest ? (tallest * aspect, tallest) : (pageWidth, fullWidthHeight);
        return new(width, height, aspect >= 1 ? LandscapeLift : pageHeight / 2 - PortraitDrop - height / 2);
    }
}
