namespace Zelvo.Desktop;

/// <summary>How large a window that has stood nowhere before opens.</summary>
internal static class OpeningSize
{
    /// <summary>A window as tall as the display would leave no room for the desktop's own bars.</summary>
    private const float ShareOfDisplay = 0.9f;

    /// <summary>
    /// The phone at the size that the desktop asks programs to draw at, or smaller where that would not fit on the
    /// display; then in quarters of its size, which keeps thin lines even.
    /// </summary>
    /// <param name="phone">The phone's size in points.</param>
    /// <param name="desktopScale">Window units in a point, as the desktop is set.</param>
    /// <param name="usable">The display's room for windows, in window units.</param>
    public static Vector2 Of(Vector2 phone, float desktopScale, Vector2 usable)
    {
        var fits = usable * ShareOfDisplay / phone;
        var scale = Math.Min(desktopScale > 0 ? desktopScale : 1, Math.Min(fits.X, fits.Y));
        return phone * (scale < 1 ? scale : MathF.Floor(scale * 4) / 4);
    }
}
