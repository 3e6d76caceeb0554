/*
 * Times a frame of the lock screen by the wall clock, once with the still wallpaper and once with
 * each animated one. The still frame is measured first and serves as the floor of every row.
 */
using SkiaSharp;

namespace Zelvo.Bench;

/// <summary>A frame of the lock screen with each animated wallpaper, beside one with the still default.</summary>
internal sealed class WallpaperBenchmark : IBenchmark
{
    /// <summary>
    /// A fixed time, not a multiple of the floor, so the verdict depends on the machine.
    /// </summary>
    private const double ReachMs = 8;

    private static readonly SKImageInfo Screen = new(
        786,
        1704,
        SKImageInfo.PlatformColorType,
        SKAlphaType.Opaque
    );
    private static readonly string[] Animated = ["rain", "pulse", "beam"];

    public IEnumerable<Row> Run()
    {
        using var window = SKSurface.Create(Screen);
        var still = LockFrame(window.Canvas, "pool");
        return
        [
            .. Animated.Select(wall => new Row(
                $"lock screen frame, {wall}",
                LockFrame(window.Canvas, wall),
                still,
                ReachMs
            )),
        ];
    }

    private static double LockFrame(SKCanvas canvas, string wall)
    {
        MainLoop.Reset();
        // The wallpaper is stored before the launch, so that the phone starts with it.
        Prefs.SetString(ThemeStore.KeyWall, wall);
        NextStart.ResumeIntoGame = true;
        Boot.Launch();
        MainLoop.Step();
        PhoneUI.I!.Lock.LockPhone();
        return Measure.MedianMs(
            () =>
            {
                MainLoop.Step();
                Renderer.Draw(canvas, Screen.Size);
            },
            runs: 301
        );
    }
}
