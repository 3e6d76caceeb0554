namespace Zelvo;

/// <summary>A square of a photo grid.</summary>
internal static class PhotoTile
{
    /// <summary>Crops a little above the middle, where faces are.</summary>
    public const float FaceBias = 0.3f;

    /// <summary>Dresses a placed box, and returns its picture if it got one.</summary>
    public static Image? Fill(Widget tile, Sprite? thumb, Action tap)
    {
        Ui.Img(tile, "Hit", Kit.Raised).Fill().OnTap(tap, dip: false);
        var picture = thumb is null ? null : AppsUI.Cover(tile, thumb, FaceBias);
        AppsUI.Round(tile);
        return picture;
    }
}
