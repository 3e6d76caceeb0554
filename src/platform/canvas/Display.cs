namespace Zelvo.Platform;

/// <summary>The virtual screen. It is the same in every window, which only scales it; y points up.</summary>
public static class Display
{
    public const int Width = 1179;
    public const int Height = 2556;

    /// <summary>Screen pixels in a point.</summary>
    public const float Scale = 3;

    public static Vector2 SizeInPoints => new Vector2(Width, Height) / Scale;

    /// <summary>In screen pixels: all but the home bar below and the status bar above.</summary>
    public static Rect SafeArea => new(0, 34 * Scale, Width, 759 * Scale);
}
