using SkiaSharp;
using static Zelvo.Platform.Tests.Boxes;

namespace Zelvo.Platform.Tests;

public sealed class PictureCacheTests : IDisposable
{
    private const int Width = 393;
    private const int Height = 852;

    private readonly UiDriver _ui = new();
    private readonly SKBitmap _screen = new(Width, Height);
    private readonly SKCanvas _canvas;

    public PictureCacheTests() => _canvas = new(_screen);

    public void Dispose()
    {
        _canvas.Dispose();
        _screen.Dispose();
        _ui.Dispose();
    }

    [Fact]
    public void What_is_asked_for_stays_and_the_rest_goes_after_a_while_unless_it_waits_to_be_shown()
    {
        var cache = new ImageCache<string>(screens: 100, mostBytes: 1 << 30);
        cache.Add("drawn", Pixels());
        cache.Add("hidden", Pixels());
        cache.Add("ahead", Pixels(), ahead: true);

        AskForSeconds(5, "drawn");
        Assert.Equal([true, false, true], Holds("drawn", "hidden", "ahead"));

        // Once shown, what was made ahead ages like the rest.
        Assert.NotNull(cache.Find("ahead"));
        AskForSeconds(5, "drawn");
        Assert.Equal([true, false, false], Holds("drawn", "hidden", "ahead"));
        Assert.Equal(8 * 8 * 4, cache.Bytes);

        void AskForSeconds(double seconds, string key)
        {
            for (var end = FrameClock.Now + seconds; FrameClock.Now < end; )
            {
                MainLoop.Step();
                Assert.NotNull(cache.Find(key));
                cache.FreeUnusedSince(FrameClock.Now - 4);
            }
        }

        bool[] Holds(params string[] keys) => [.. keys.Select(cache.Contains)];

        static SKImage Pixels() => Texture.Compose(8, 8, canvas => canvas.Clear(SKColors.Red));
    }

    [Fact]
    public void A_copy_out_of_sight_goes_and_one_that_stood_still_is_kept_when_drawn_again()
    {
        StampPainter.FreeUnusedSince(double.PositiveInfinity);
        var png = Texture
            .Generate(256, 256, (column, _) => column < 128 ? new(255, 0, 0) : new(0, 0, 255))
            .EncodePng();
        var shown = Box("Shown", null, 0, 0, 40, 40);
        var hidden = Box("Hidden", null, 100, 0, 30, 30);
        (shown.Sprite, hidden.Sprite) = (new(Texture.Decode(png)!), new(Texture.Decode(png)!));
        var spot = Box("Spot", null, 0, 0, 140, 40, new(1, 1, 1, 0));
        for (var frame = 0; frame < 4; frame++)
            Draw(() => spot.Alpha = frame % 2 / 1000f);
        Assert.Equal((40 * 40 + 30 * 30) * 4, StampPainter.CopiedBytes);
        var before = _screen.GetPixel(5, 5);

        Draw(() => hidden.Widget.Active = false);
        _ui.Wait(10);
        Draw(() => spot.Alpha = 0);

        Assert.Equal(40 * 40 * 4, StampPainter.CopiedBytes);
        Assert.Equal(before, _screen.GetPixel(5, 5));
    }

    private void Draw(Action change)
    {
        change();
        _ui.Frames();
        Renderer.DrawChanges(_canvas, _screen.Info.Size);
    }
}
