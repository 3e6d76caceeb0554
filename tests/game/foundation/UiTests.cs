/*
 * Checks the Ui helpers that place, press, dress and animate widgets on a screen of 393 by 852
 * points. Frame gives a widget's place in points from the top left, so that expected numbers read
 * like a layout. Tests of presses and tweens let time pass through _screen, and the avatar test
 * ships its pictures before it dresses the disc.
 */
namespace Zelvo.Tests;

public sealed class UiTests : IDisposable
{
    private readonly ContentFixture _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Each_placement_overrides_the_one_before()
    {
        // One box takes every placement in turn, so anything left over from the last would shift
        // the next.
        var box = Ui.Rect(Scene.Root, "Box");

        Assert.Equal((16, 20, 100, 40), Frame(box.AtTopLeft(16, 20, 100, 40)));
        // The last two arguments are the side margins: 393 - 4 - 6 = 383.
        Assert.Equal((4, 10, 383, 30), Frame(box.Top(10, 30, 4, 6)));
        Assert.Equal((277, 20, 100, 40), Frame(box.AtTopRight(16, 20, 100, 40)));
        // Measured from the bottom edge: 852 - 10 - 34 = 808.
        Assert.Equal((0, 808, 393, 34), Frame(box.Bottom(10, 34)));
        Assert.Equal((40, 50, 20, 20), Frame(box.CentredFromTopLeft(50, 60, 20, 20)));
        Assert.Equal((1, 2, 389, 846), Frame(box.Fill(1, 2, 3, 4)));
        // Here a positive y goes up: 426 - 60 - 10 = 356, while x is (393 - 20) / 2 = 186.5.
        Assert.Equal((186.5f, 356, 20, 20), Frame(box.Center(0, 60, 20, 20)));
        Assert.Equal(25.6f, Ui.LineAt(box, "T", "Hi", "unstyled", 0, 0, 50).Widget.Height, 0.001f);
    }

    [Fact]
    public void A_button_dips_while_pressed_and_runs_every_action_on_release()
    {
        var done = "";
        // The second OnTap adds to the first, and both run in the order they were added.
        var button = Ui.Hit(Scene.Root, "Go").OnTap(() => done += "a").OnTap(() => done += "b");

        _screen.Press(UiDriver.At(50, 50));
        _screen.Wait(0.1);
        Assert.Equal(("", 0.97f, 0.8f), (done, button.Widget.Scale.X, Ui.Group(button).Alpha));

        _screen.Release();
        _screen.Wait(0.1);
        Assert.Equal(("ab", 1, 1), (done, button.Widget.Scale.X, Ui.Group(button).Alpha));
    }

    [Fact]
    public void A_reused_avatar_keeps_nothing_of_the_last_person()
    {
        _screen.Ship("media/av_nell.png");
        _screen.Ship("kit/avatar_glow_90.png");
        _screen.Ship("kit/avatar_unknown_120.png");
        var disc = Ui.Circle(Scene.Root, "Disc", Color.White, 30);
        var letter = Ui.Centered(disc, "I", "", "badge");
        (string, bool Photo, bool Glow) Dress(string kind, float size, string? initial, string? who)
        {
            Ui.Avatar(disc, letter, kind, size, Kit.Pin, initial, who);
            return (letter.Text, _screen.Has("Photo"), _screen.Has("Glow"));
        }

        Assert.Equal(("", true, true), Dress("cast", 30, "N", "nell"));
        // The kind decides: "unknown" shows no photo even though nell has one, and the old photo
        // and glow must go.
        Assert.Equal(("?", false, false), Dress("unknown", 40, null, "nell"));
        Assert.Equal("avatar_unknown_120", disc.Sprite?.Name);
        Assert.Equal(("G", false, true), Dress("group", 30, "G", null));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(260, 17)]
    public void A_tween_runs_from_exactly_0_to_exactly_1(float ms, int steps)
    {
        List<float> seen = [];
        Ui.Hit(Scene.Root, "Host").Run(Ui.Tween(ms, Kit.OutBackSoft, seen.Add));
        // The 0 arrives within Run itself, before any frame has passed.
        Assert.Equal([0], seen);

        _screen.Wait(1);

        // At 60 frames a second 260 ms is 15.6 frames, so 16 steps and the first 0 make 17. Even 0
        // ms gives both ends.
        Assert.Equal((steps, 1), (seen.Count, seen[^1]));
        // The curve goes past 1 on its way, so a tween's values may exceed 1 before the last.
        Assert.Equal(1.043, Kit.OutBackSoft.Ease(0.64f), 0.001);
    }

    /// <summary>
    /// The sides fit 8 times the radius rounded up, plus 4: 2.5 counts as 3 and gives 28.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 28)]
    [InlineData(1.5f, 20)]
    [InlineData(4, 36)]
    public void Rounded_boxes_are_cut_at_the_corner_and_outlines_are_hollow(float radius, int side)
    {
        static (int Corner, int Edge, int Centre) Alphas(Sprite sprite)
        {
            var (pixels, half) = (sprite.Texture.ReadPixels(), sprite.Width / 2);
            return (pixels[0].A, pixels[half].A, pixels[half * sprite.Width + half].A);
        }

        Assert.Equal(new(side), AppsShapes.RoundFill(radius).Size);
        Assert.Equal((0, 255, 255), Alphas(AppsShapes.RoundFill(radius)));
        Assert.Equal((0, 255, 0), Alphas(AppsShapes.RoundStroke(radius, 1)));
    }

    [Fact]
    public void The_safe_root_follows_an_override()
    {
        var box = Ui.Rect(Scene.Root, "Safe");
        box.Add<SafeRoot>();
        Assert.Equal((0, 59, 393, 759), Frame(box));

        // The override is a fraction of the screen, so the unit rectangle removes the insets of 59
        // above and 34 below.
        SafeRoot.Override = Rect.Unit;
        _screen.Frames();
        Assert.Equal((0, 0, 393, 852), Frame(box));
    }

    private static (float X, float Y, float W, float H) Frame(Widget box)
    {
        static float Points(float px) => MathF.Round(px / Display.Scale, 2);
        var rect = box.ScreenRect;
        // Screen y grows upwards, so the distance from the top is the height less the rectangle's
        // upper edge.
        return (Points(rect.X), Points(Display.Height - rect.Max.Y), Points(rect.Width), Points(rect.Height));
    }
}
