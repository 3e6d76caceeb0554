/*
 * Times the drawing of a fixed picture straight onto a Skia surface in memory, as a floor for
 * frames the game draws. FrameMs prepares the image, font, text and paints once, then hands Draw
 * to Measure, so only the drawing calls are timed.
 */
using SkiaSharp;

namespace Zelvo.Bench;

/// <summary>The floor under every frame: a wallpaper and 16 chat bubbles, drawn with nothing but the library.</summary>
internal static class BareSkia
{
    private const int Scale = 2;

    /// <summary>
    /// The size is in pixels: 393 by 852 points at a scale of 2 make 786 by 1704.
    /// </summary>
    public static readonly SKImageInfo Screen = new(
        393 * Scale,
        852 * Scale,
        SKImageInfo.PlatformColorType,
        SKAlphaType.Opaque
    );

    /// <param name="processorTime">Whether to count the thread's processor time, as the frames of a window are.</param>
    public static double FrameMs(bool processorTime = false)
    {
        using var window = SKSurface.Create(Screen);
        using var source = SKSurface.Create(Screen);
        source.Canvas.Clear(SKColors.MidnightBlue);
        using var wallpaper = source.Snapshot();
        using var face = SKTypeface.FromFile(InstalledFonts.PathOf("Inter-Regular"));
        using var font = new SKFont(face, 16) { Subpixel = true };
        using var text = SKTextBlob.Create("Are you still there?", font);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.DarkSlateGray };
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        return processorTime ? Measure.MedianThreadMs(Draw, runs: 601) : Measure.MedianMs(Draw, runs: 601);

        void Draw()
        {
            var canvas = window.Canvas;
            // The surface is reused, so without the reset the scales would multiply: 2 in the
            // first run, 4 in the second. The wallpaper is already in pixels and goes down before
            // the scale.
            canvas.ResetMatrix();
            canvas.DrawImage(wallpaper, 0, 0, SKSamplingOptions.Default);
            canvas.Scale(Scale);
            // The last of the 16 bubbles starts at 795 and ends at 836, within the 852 points of
            // the screen.
            for (var top = 0; top < 16 * 53; top += 53)
            {
                canvas.DrawRoundRect(50, top, 240, 41, 18, 18, fill);
                canvas.DrawText(text, 64, top + 26, ink);
            }
        }
    }
}
