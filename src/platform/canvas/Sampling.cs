using SkiaSharp;

namespace Zelvo.Platform;

internal static class Sampling
{
    /// <summary>For art drawn at a fraction of its size.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>For pictures that move or change, where time matters more.</summary>
    public static readonly SKSamplingOptions Quick = new(SKFilterMode.Linear);

    /// <summary>For a copy that already has the size it is drawn at.</summary>
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
}
