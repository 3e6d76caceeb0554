namespace Zelvo;

/// <summary>Where a zoomed picture moves, so that the place under the pointer or between the fingers stays put.</summary>
internal static class ZoomAbout
{
    /// <param name="offset">The picture's position in its stage, from the stage's centre.</param>
    /// <param name="screen">The place on the screen that stays put.</param>
    /// <param name="ratio">The new scale over the old.</param>
    public static Vector2 Offset(Vector2 offset, Vector2 screen, Widget stage, float ratio)
    {
        var fixedPoint = (screen - stage.ScreenRect.Center) / Display.Scale;
        return fixedPoint + (offset - fixedPoint) * ratio;
    }
}
