/*
 * Checks how the kit turns its token file, the stored theme and sprite pictures into colours,
 * sizes, curves and styles. InitWith ships kit/tokens.json into the fixture's folder and calls
 * Kit.Init, after which the results are read from Kit's static members. Files and the stored theme
 * must therefore be in place before Init. The last test calls MainLoop.Reset first, to read the
 * real content instead of the fixture's.
 */
namespace Zelvo.Tests;

public sealed class KitTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Well_formed_tokens_override_the_defaults_and_the_rest_are_ignored()
    {
        InitWith(
            """
            { "wordmark_dot_px": [1, "x", 3],
              "sprites": { "card": { "border": [1, 2, 3, 4], "pad": [3, 6, 9, 12] }, "junk": 1 },
              "kit_tokens": {
                "color": {
                  "surface": { "canvas": " rgba(255, 0, 51, 0.5) ", "line": "rgba(1, 2)" },
                  "text": { "ink": "0f0" },
                  "cast": { "nell": "#FFF", "ivo": 123 } },
                "space": { "screen_margin_pt": 99 },
                "motion": {
                  "curves": { "in_out": [0, 0, 1], "out_quint": [0, 0, 1, 1] },
                  "typing_indicator": { "dot_alpha": [0.2, 1], "hide_ms": "soon" },
                  "notification_arrive": { "max_visible": 3.7, "translate_y_pt": { "frm": -20 } } } } }
            """
        );

        // 51 / 255 is 0.2, and "0f0" is read as a short hex colour even without its #.
        Assert.Equal((new Color(1, 0, 0.2f, 0.5f), new Color(0, 1, 0)), (Kit.Canvas, Kit.Ink));
        Assert.Equal(["nell"], Kit.CastColors.Keys);
        // The unreadable "x" counts as 0 while its neighbours are kept.
        Assert.Equal(new(1, 0, 3), Kit.WordmarkDotPx);
        // 3.7 is cut to 3, and the offset of -20 becomes a drop of 20.
        Assert.Equal((3, 20, 0.2f), (Kit.NotifMax, Kit.NotifDropPt, Kit.DotAlphaLo));
        // The control points 0, 0, 1, 1 make a straight line, so 0.3 comes out unchanged.
        Assert.Equal(0.3, Kit.OutQuint.Ease(0.3f), 3);
        // The two lists differ in order: border runs left, bottom, right, top, but pad runs left,
        // top, right, bottom.
        Assert.Equal(new(Left: 1, Bottom: 2, Right: 3, Top: 4), Kit.Info("card")!.Border);
        Assert.Equal(new(Left: 1, Top: 2, Right: 3, Bottom: 4), Kit.Info("card")!.Pad);

        Assert.Equal(("#262C36", 16, 120), (Kit.Line.ToHex(), Kit.Margin, Kit.TypingHideMs));
        // Three numbers make no curve, so the slow-starting default stays; a straight line would
        // give 0.25.
        Assert.True(Kit.InOut.Ease(0.25f) < 0.1f);
        Assert.Null(Kit.Info("junk"));
    }

    [Fact]
    public void A_broken_token_file_leaves_the_dark_defaults()
    {
        InitWith("{ broken");

        Assert.Equal((false, "#0A0C10"), (Kit.Loaded, Kit.Canvas.ToHex()));
    }

    [Fact]
    public void A_theme_restored_behind_the_kits_back_changes_colours_styles_and_sprites()
    {
        _content.Ship("kit/appbar_bg.png");
        _content.Ship("kit/icon_back_72.png");
        (string Ink, string Style, int Surface, int Icon) Wear(string theme)
        {
            // This goes past Kit.SetSkin, so Init alone must replace the styles and sprites of the
            // last theme.
            Store.SetString("zv.theme.id", theme);
            InitWith("""{ "kit_tokens": {} }""");
            return (Kit.Ink.ToHex(), Kit.St("bubble").Color.ToHex(), Red("appbar_bg"), Red("icon_back_72"));
        }

        Assert.Equal(("#EDEFF3", "#EDEFF3", 0, 0), Wear("dark"));
        // The light skin turns the black bar to 249 but leaves the icon black.
        Assert.Equal(("#141A26", "#141A26", 249, 0), Wear("mint"));
        Assert.Equal(("#EDEFF3", "#EDEFF3", 0, 0), Wear("Daylight"));
    }

    [Fact]
    public void The_light_skin_inverts_greys_and_keeps_colours_and_alpha()
    {
        Assert.Equal(new(30, 30, 30, 7), Kit.Lighten(new(255, 255, 255, 7)));
        // 230 and 25 average 127.5, the middle lightness, so turning lightness over does not move
        // this red.
        Assert.Equal(new(230, 25, 25), Kit.Lighten(new(230, 25, 25)));
    }

    [Fact]
    public void A_capture_run_sets_its_skin_only_on_the_first_start()
    {
        Host.Variables = name => name == "ZV_CAP_SKIN" ? "light" : null;
        Kit.Init();
        Assert.True(Kit.Light);

        // The variable still answers "light", but a stored theme wins over it.
        Store.SetString("zv.theme.id", "dark");
        Kit.Init();
        Assert.False(Kit.Light);
    }

    [Fact]
    public void A_missing_sprite_shows_as_magenta_and_warns_once()
    {
        Ui.K(Scene.Root, "First", "nothing");

        // The tint passed here must not hide the magenta.
        Assert.Equal(new(1, 0, 1, 0.25f), Ui.K(Scene.Root, "Second", "nothing", Kit.Ink).Color);
        Assert.Single(_content.Logged, line => line.Text == "[ZV] kit sprite missing: nothing");
    }

    [Fact]
    public void Every_shipped_sprite_has_the_size_in_its_record_and_something_to_see()
    {
        MainLoop.Reset();
        Kit.Init();

        Assert.All(
            MiniJson.Obj(Kit.Tokens, "sprites")!.Keys,
            name =>
            {
                var sprite = Kit.S(name)!;
                Assert.Equal(Kit.Info(name)!.SizePt, sprite.Size / Kit.PxPerPt);
                // The borders must leave a middle that can stretch.
                Assert.True(sprite.Border.Left + sprite.Border.Right < sprite.Width);
                Assert.True(sprite.Border.Top + sprite.Border.Bottom < sprite.Height);
                Assert.True(sprite.Texture.ReadPixels().Distinct().Count() > 1);
            }
        );
    }

    /// <summary>
    /// The fixture's picture is one flat colour, so the first pixel speaks for them all.
    /// </summary>
    private static int Red(string sprite) => Kit.S(sprite)!.Texture.ReadPixels()[0].R;

    private void InitWith(string tokens)
    {
        _content.Ship("kit/tokens.json", tokens);
        Kit.Init();
    }
}
