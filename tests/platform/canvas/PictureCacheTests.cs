/*
 * Checks what happens to rendered pictures kept for reuse: an ImageCache driven by hand, the
 * scaled copies behind StampPainter.CopiedBytes, and the picture a StillLayer keeps of its run.
 * The scene tests build boxes, change one thing per frame through Draw, and then compare byte
 * counts or pixels in the one bitmap that _canvas paints into. Time comes from the stepped clock,
 * so several seconds of disuse pass without real waiting. StampPainter's copies are static and
 * outlive a test, so a test that counts them must empty them first.
 */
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

    /// <summary>
    /// A field initializer can't read another instance field, so the canvas over _screen has to be
    /// made here.
    /// </summary>
    public PictureCacheTests() => _canvas = new(_screen);

    /// <summary>
    /// The canvas goes before the bitmap it draws into.
    /// </summary>
    public void Dispose()
    {
        _canvas.Dispose();
        _screen.Dispose();
        _ui.Dispose();
    }

    [Fact]
    public void What_is_asked_for_stays_and_the_rest_goes_after_a_while_unless_it_waits_to_be_shown()
    {
        // Both bounds lie far above the few pictures of 256 bytes added here, so only the calls to
        // FreeUnusedSince decide what goes.
        var cache = new ImageCache<string>(screens: 100, mostBytes: 1 << 30);
        cache.Add("drawn", Pixels());
        cache.Add("hidden", Pixels());
        cache.Add("ahead", Pixels(), ahead: true);

        // Five seconds exceed the four-second cutoff, so "hidden", which is not asked for, goes.
        // "ahead" is just as old but has not been found yet, and that exempts it.
        AskForSeconds(5, "drawn");
        Assert.Equal([true, false, true], Holds("drawn", "hidden", "ahead"));

        // So many go at a time, the longest unused first.
        cache.Add("older", Pixels());
        cache.Add("newer", Pixels());
        // One five-second step puts both new pictures past the cutoff. "drawn" would be past it
        // too, so it is asked for again before anything is freed.
        MainLoop.Step(5);
        Assert.NotNull(cache.Find("drawn"));
        cache.FreeUnusedSince(FrameClock.Now - 4, most: 1);
        Assert.Equal([false, true], Holds("older", "newer"));
        cache.FreeUnusedSince(FrameClock.Now - 4, most: 1);
        Assert.Equal([false, true, true], Holds("newer", "drawn", "ahead"));

        // Once shown, what was made ahead ages like the rest.
        Assert.NotNull(cache.Find("ahead"));
        AskForSeconds(5, "drawn");
        Assert.Equal([true, false, false], Holds("drawn", "hidden", "ahead"));
        // 8 by 8 pixels of 4 bytes make 256, so "drawn" alone is still counted.
        Assert.Equal(8 * 8 * 4, cache.Bytes);

        void AskForSeconds(double seconds, string key)
        {
            // Each turn asks for the key after the step and before the freeing, so that key is
            // never older than the cutoff when unused pictures go.
            for (var end = FrameClock.Now + seconds; FrameClock.Now < end; )
            {
                MainLoop.Step();
                Assert.NotNull(cache.Find(key));
                cache.FreeUnusedSince(FrameClock.Now - 4);
            }
        }

        // Contains must not count as a use. If it did, checking "newer" after the first pass would
        // save it from the second.
        bool[] Holds(params string[] keys) => [.. keys.Select(cache.Contains)];

        static SKImage Pixels() => Texture.Compose(8, 8, canvas => canvas.Clear(SKColors.Red));
    }

    [Fact]
    public void A_copy_out_of_sight_goes_and_one_that_stood_still_is_kept_when_drawn_again()
    {
        // Everything was last used before infinity, so this drops the copies other tests left and
        // makes the exact byte counts below possible.
        StampPainter.FreeUnusedSince(double.PositiveInfinity);
        var png = Texture
            .Generate(256, 256, (column, _) => column < 128 ? new(255, 0, 0) : new(0, 0, 255))
            .EncodePng();
        var shown = Box("Shown", null, 0, 0, 40, 40);
        var hidden = Box("Hidden", null, 100, 0, 30, 30);
        (shown.Sprite, hidden.Sprite) = (new(Texture.Decode(png)!), new(Texture.Decode(png)!));
        // Spot lies across both pictures and switches between alpha 0 and 0.001. That is too faint
        // to see but still a change, so the pictures beneath are drawn again in each frame.
        var spot = Box("Spot", null, 0, 0, 140, 40, new(1, 1, 1, 0));
        for (var frame = 0; frame < 4; frame++)
            Draw(() => spot.Alpha = frame % 2 / 1000f);
        // Each picture is copied at the size it is shown, not at its 256 by 256 source size: 1600
        // plus 900 pixels of 4 bytes are 10000 bytes.
        Assert.Equal((40 * 40 + 30 * 30) * 4, StampPainter.CopiedBytes);
        var before = _screen.GetPixel(5, 5);

        Draw(() => hidden.Widget.Active = false);
        // Nothing changes for these ten seconds, so Shown is not redrawn either. Its copy must
        // outlast the wait because it is still on screen, while Hidden's must not.
        _ui.Wait(10);
        // Alpha was 0.001 after the last of the four frames, so 0 is a change and has Shown drawn
        // again from its copy.
        Draw(() => spot.Alpha = 0);

        Assert.Equal(40 * 40 * 4, StampPainter.CopiedBytes);
        Assert.Equal(before, _screen.GetPixel(5, 5));
    }

    [Fact]
    public void The_copies_in_a_still_layer_stay_while_its_picture_shows_and_go_with_it_out_of_sight()
    {
        StampPainter.FreeUnusedSince(double.PositiveInfinity);
        var png = Texture.Generate(256, 256, (_, _) => new(255, 0, 0)).EncodePng();
        var rain = Box("Rain", null, 0, 0, Width, Height, new(0, 0, 0));
        var host = Box("Host", null, 0, 0, Width, Height, new(0, 0, 0, 0)).Widget;
        var kept = Box("Kept", host, 100, 0, 30, 30);
        kept.Sprite = new(Texture.Decode(png)!);
        // The run begins and ends with the same widget, so the layer holds just Kept.
        var still = host.Add(new StillLayer { Between = (kept.Widget, kept.Widget) });
        var cover = Box("Cover", null, 0, 0, Width, Height, new(0, 0, 0));
        cover.Widget.Active = false;

        // Moved at first, the picture in the still layer is drawn, and copied, before the layer keeps it.
        DrawForSeconds(0.1, frame => kept.Widget.X = 100 + frame % 2);
        // Moving under it, the rain has the whole screen drawn in every frame, the still layer from its picture.
        DrawForSeconds(5, frame => rain.Color = new(0, 0, frame % 2 / 100f));
        Assert.NotNull(still.Picture);
        // Kept itself has not been drawn for most of the five seconds. Its 3600 bytes stay because
        // the layer's picture, which was made from it, is still being shown.
        Assert.Equal(30 * 30 * 4, StampPainter.CopiedBytes);

        // Cover now hides the whole screen. It changes colour in each frame so that drawing goes
        // on while the layer stays unseen past the time allowed.
        cover.Widget.Active = true;
        DrawForSeconds(5, frame => cover.Color = new(0, 0, frame % 2 / 100f));
        Assert.Equal(0, StampPainter.CopiedBytes);

        void DrawForSeconds(double seconds, Action<int> change)
        {
            // The end is worked out once, before the first frame. The frame number passed to
            // change lets callers alternate between two values, so no frame is without a change.
            for (var (frame, end) = (0, FrameClock.Now + seconds); FrameClock.Now < end; frame++)
                Draw(() => change(frame));
        }
    }

    [Fact]
    public void A_still_layer_shows_its_run_as_drawing_it_would_to_a_level()
    {
        var rain = Box("Rain", null, 0, 0, Width, Height, new(0.1f, 0.2f, 0.3f));
        var host = Box("Host", null, 0, 0, Width, Height, new(0, 0, 0, 0)).Widget;
        var picture = Box("Picture", host, 20, 100, 120, 80);
        picture.Sprite = new(
            Texture.Decode(
                Texture
                    .Generate(300, 200, (x, y) => new((byte)(x * 255 / 300), (byte)(y * 255 / 200), 90))
                    .EncodePng()
            )!
        );
        var words = new Widget("Words", host) { Position = new(30, -300), Size = new(300, 40) };
        words.Anchor(Vector2.UnitY, Vector2.UnitY);
        words.Add(new Label { Text = "Still over the rain" });
        var veil = Box("Veil", host, 60, 140, 200, 300, new(0.2f, 0.4f, 1, 0.5f));
        // The run goes from Picture to Veil and takes in Words between them, so an image, text and
        // a translucent box are all flattened into one picture.
        var still = host.Add(new StillLayer { Between = (picture.Widget, veil.Widget) });
        // Only the rain beneath changes, which leaves the run still long enough for the layer to
        // keep its picture.
        for (var frame = 0; frame < 4; frame++)
            Draw(() => rain.Color = new(0.1f, 0.2f + frame % 2 / 100f, 0.3f));
        Assert.NotNull(still.Picture);
        // GetPixelSpan looks straight into the bitmap, so the pixels must be copied before the
        // next drawing overwrites them.
        var kept = _screen.GetPixelSpan().ToArray();

        // No frame is stepped in between, so the full redraw shows the same scene with the run
        // drawn piece by piece.
        still.Enabled = false;
        Renderer.Draw(_canvas, _screen.Info.Size);

        // Translucent parts laid on one another first, and then on the ground, may round a level apart.
        var worst = kept.Zip(_screen.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(worst, 0, 1);
    }

    /// <summary>
    /// The change comes first so that the frame takes it in before DrawChanges paints. Pixels
    /// outside the changed areas remain from earlier calls, which is why one bitmap serves the
    /// whole test.
    /// </summary>
    private void Draw(Action change)
    {
        change();
        _ui.Frames();
        Renderer.DrawChanges(_canvas, _screen.Info.Size);
    }
}
