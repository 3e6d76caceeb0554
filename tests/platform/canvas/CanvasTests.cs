/*
 * Checks widget layout, textures, clipping, fading and partial redraws by building small scenes
 * and reading pixels or rectangles back. Widgets made without a parent are drawn though no test
 * hands them to the renderer, so the scene is state shared by the whole process. Snapshots come
 * from Renderer.Snapshot, mostly through Drawn, while Renderer.Draw and Renderer.DrawChanges paint
 * onto a bitmap that the test keeps between frames. Where a picture is made over several frames,
 * the test steps the driver first and then draws. Texture pixels run row by row from the bottom,
 * but box positions, Drawn and SKBitmap.GetPixel count from the top.
 */
using SkiaSharp;
using static Zelvo.Platform.Tests.Boxes;

namespace Zelvo.Platform.Tests;

public sealed class CanvasTests : IDisposable
{
    private static readonly Pixel Red = new(255, 0, 0);
    private static readonly Pixel Blue = new(0, 0, 255);
    /// <summary>
    /// Also what a snapshot holds where nothing was drawn, as the clipping test expects at its bare
    /// points.
    /// </summary>
    private static readonly Pixel Black = new(0, 0, 0);
    private static readonly Pixel White = new(255, 255, 255);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// each case has its own driver, also where the test never names it.
    /// </summary>
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The parent is widened only after the child's offsets are set and while the child is
    /// inactive, so the sizes checked must come from following the parent. Width is 300 - 5 - 15 =
    /// 280 and height 100 - 10 - 30 = 60. The lower left corner lies at 10 + 5 = 15 across and 20 +
    /// 100 - 10 = 110 down. The screen size of 840 by 180 is three pixels to a point.
    /// </summary>
    [Fact]
    public void A_stretched_box_follows_its_parent_even_while_hidden()
    {
        var parent = Box("Parent", null, 10, 20, 200, 100).Widget;
        var child = new Widget("Child", parent) { Active = false };
        child.Anchor(Vector2.Zero, Vector2.One, new(0.5f));
        child.SetOffsets(new(5, 10), new(-15, -30));
        parent.Width = 300;

        Assert.Equal(new(280, 60), child.Size);
        Assert.Equal(new Rect(UiDriver.At(15, 110), new(840, 180)), child.ScreenRect);

        // Thirty screen pixels are ten points. With the child turned a quarter anticlockwise, a
        // step to the right on screen is a step down in its own axes, hence (0, -10).
        child.Rotation = 90;
        Assert.True(
            Vector2.Distance(new(0, -10), child.ToLocal(child.ScreenRect.Center + new Vector2(30, 0))) < 0.01
        );
    }

    /// <summary>
    /// Rows 0 to 3 are red, so red must come out as the lower half of the box, also after a trip
    /// through PNG.
    /// </summary>
    [Fact]
    public void Textures_count_rows_from_the_bottom_and_windows_crop_or_repeat()
    {
        var texture = Texture.Generate(8, 8, (_, row) => row < 4 ? Red : Blue);
        var box = Box("Box", null, 0, 0, 40, 40);
        var view = box.Widget.Add(new TextureView { Texture = Texture.Decode(texture.EncodePng()) });
        // Takes only the white image off. The widget stays, so the points read show the view
        // alone.
        box.Remove();
        Assert.Equal([Blue, Red], Drawn((20, 5), (20, 35)));

        // The window takes the lowest 0.4 of the texture, 3.2 of its 8 rows, all of them red.
        view.Uv = new(0, 0, 1, 0.4f);
        Assert.Equal([Red, Red], Drawn((20, 5), (20, 35)));

        view.Texture!.Repeats = true;
        // Runs from 0.5 to 2.5 up the texture. The point 5 down is 35/40 of the way up the box, so
        // it reads 0.5 + 0.875 × 2 = 2.25, which repeats as 0.25 and is red. The point 15 down
        // reads 1.75, which repeats as 0.75 and is blue.
        view.Uv = new(0, 0.5f, 1, 2);
        Assert.Equal([Red, Blue, Red, Blue], Drawn((20, 5), (20, 15), (20, 25), (20, 35)));
        // The last pixel is in the top row of the copy. The crop takes rows 0 to 2, which are red
        // from the bottom; counted from the top they would be blue.
        Assert.Equal(Red, texture.Crop(new(0, 0, 8, 3), 4, 4).ReadPixels()[^1]);
    }

    [Theory]
    [InlineData(ImageMode.Sliced)]
    [InlineData(ImageMode.Tiled)]
    public void Slices_keep_their_border_and_meet_without_a_seam_at_any_scale(ImageMode mode)
    {
        // A red frame 12 pixels wide round a blue middle of 12 by 12, matching the insets given to
        // the sprite below.
        var texture = Texture.Generate(
            36,
            36,
            (x, y) => Math.Min(x, y) < 12 || Math.Max(x, y) >= 24 ? Red : Blue
        );
        // The fractional position keeps the slice edges off whole pixels, where a seam would show.
        var image = Box("Box", null, 0.3f, 0.3f, 100, 50);
        (image.Sprite, image.Mode) = (new(texture, new(12)), mode);

        // Twelve texture pixels at three to a point make a border of 4 points, so red ends at 4.3
        // and begins again at 96.3. The points at 2, 6, 94 and 98 stand on either side of those
        // edges.
        Assert.Equal([Red, Blue, Blue, Red], Drawn((2, 25), (6, 25), (94, 25), (98, 25)));
        // At this scale the row read is about 21 points down, inside the box, and its 130 pixels
        // run from within the left border almost to the right one. Red blended with blue still
        // adds up to about 255, while a gap letting the black through would lower the sum.
        var shot = Renderer.Snapshot(1.37f);
        Assert.All(
            shot.ReadPixels().Skip((shot.Height - 30) * shot.Width + 2).Take(130),
            pixel => Assert.InRange(pixel.R + pixel.B, 250, 260)
        );
    }

    /// <summary>
    /// Both cases must clip alike, with the sprite's Shape set to a disc or left null so that the
    /// texture's own pixels decide.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shape_clips_its_children_as_a_path_or_by_its_pixels(bool tagged)
    {
        var disc = Texture.Generate(
            64,
            64,
            (x, y) => Vector2.Distance(new(x, y), new(31.5f)) < 32 ? White : default
        );
        var mask = Box("Mask", null, 0, 0, 40, 40);
        mask.Sprite = new(disc) { Shape = tagged ? SpriteShape.Disc : null };
        mask.Widget.Add<ShapeClip>();
        Box("Inside", mask, 0, 0, 100, 20, new(1, 0, 0));

        // The points are inside both disc and child, in the corner outside the disc, on the child
        // beyond the mask, and inside the disc below the child. The last is black, so the clipping
        // box does not paint its own white.
        Assert.Equal([Red, Black, Black, Black], Drawn((20, 10), (2, 2), (60, 10), (20, 30)));
    }

    [Fact]
    public void Fades_multiply_and_a_sort_order_lifts_a_widget_over_later_ones()
    {
        var outer = new Widget("Outer").Add(new Fade { Alpha = 0.5f });
        // Filling the screen puts the group's top left corner on the screen's, so its children's
        // positions are screen points.
        outer.Widget.Size = Display.SizeInPoints;
        // The two fades give 0.5 × 0.4 = 0.2, and white at 0.2 over black is 51.
        Box("Faded", outer, 0, 0, 10, 10).Widget.Add(new Fade { Alpha = 0.4f });
        Box("Hidden", outer, 40, 0, 10, 10, new(1, 0, 0));
        Box("Over it", outer, 40, 0, 10, 10, new(0, 0, 1));
        // Lifting changes the drawing order but not the fade: the red still comes out at half,
        // 128.
        Box("Lifted out of the fade", outer, 60, 0, 10, 10, new(1, 0, 0)).Widget.SortOrder = 1;
        Box("Lifted", null, 20, 0, 10, 10, new(1, 0, 0)).Widget.SortOrder = 1;
        Box("Later", null, 20, 0, 10, 10);

        // A faded group fades as one picture: what its top box hides does not show through.
        Assert.Equal(
            [new(51, 51, 51), Red, new(0, 0, 128), new(128, 0, 0)],
            Drawn((5, 5), (25, 5), (45, 5), (65, 5))
        );
        // Hit testing must follow the lifted order too. The later box covers the same points but
        // has no sort order of its own.
        Assert.Equal("Lifted", HitTest.At(UiDriver.At(25, 5))?.Name);
    }

    /// <summary>
    /// Two ways of compositing nested fades must agree exactly, not within a tolerance, so the
    /// alphas and colours are ones that need rounding.
    /// </summary>
    [Fact]
    public void A_faded_group_drawn_on_a_kept_layer_looks_as_on_one_made_for_it()
    {
        Box("Under", null, 0, 0, 393, 852, new(0.1f, 0.5f, 0.3f));
        var group = new Widget("Group").Add(new Fade { Alpha = 0.37f });
        group.Widget.Size = Display.SizeInPoints;
        Box("Back", group, 10, 10, 200, 300, new(0.9f, 0.2f, 0.1f, 0.8f));
        var inner = new Widget("Inner", group.Widget).Add(new Fade { Alpha = 0.6f });
        inner.Widget.Size = Display.SizeInPoints;
        Box("Over", inner, 50, 100, 200, 300, new(0.1f, 0.3f, 0.9f));
        Box("Over that", inner, 80, 150, 100, 100, new(1, 1, 1, 0.5f));
        using var kept = new SKBitmap(393, 852);
        using var made = new SKBitmap(393, 852);
        using (var canvas = new SKCanvas(kept))
            Renderer.Draw(canvas, kept.Info.Size);
        using (var canvas = new SKCanvas(made))
        {
            // Clipped to more than a rectangle, where the library's own layer is used.
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(393, 852), 4), antialias: false);
            Renderer.Draw(canvas, made.Info.Size);
        }

        // The rounded clip, of radius 4, cuts only the corners of the second canvas. Leaving out 8
        // rows at the top and at the bottom keeps them out of the comparison: 852 - 16 = 836.
        var area = SKRectI.Create(0, 8, 393, 836);
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
            Assert.True(
                kept.GetPixel(x, y) == made.GetPixel(x, y),
                $"({x}, {y}) {kept.GetPixel(x, y)} {made.GetPixel(x, y)}"
            );
    }

    /// <summary>
    /// Black at 0.5 in a group at 0.5 darkens white by a quarter, to about 191. The panel is opaque
    /// within the group, so at half over white its green and blue are about 128. Had the dimming
    /// shown through, they would be near 96.
    /// </summary>
    [Fact]
    public void A_sheet_fading_over_its_dimming_fades_as_one_picture()
    {
        Box("Under", null, 0, 0, 100, 100);
        // Drawn last before the sheet, so that the canvas is left placed for a box far from it.
        Box("Aside", null, 300, 700, 10, 10);
        var sheet = new Widget("Sheet").Add(new Fade { Alpha = 0.5f });
        sheet.Widget.Size = Display.SizeInPoints;
        Box("Dim", sheet, 0, 0, 100, 100, new(0, 0, 0, 0.5f));
        Box("Panel", sheet, 0, 50, 100, 50, new(1, 0, 0));

        // Dimmed alone at a quarter, and the panel at half over what is under the sheet, not over the dimming.
        var drawn = Drawn((5, 5), (5, 75), (50, 50), (50, 49));
        // The points at 49 and 50 down lie on either side of the panel's top edge, so an edge one
        // row out fails here.
        Assert.Equal(drawn[0], drawn[3]);
        Assert.Equal(drawn[1], drawn[2]);
        Assert.True(drawn[0] is { R: >= 190 and <= 192, G: >= 190 and <= 192 });
        Assert.True(drawn[1] is { R: 255, G: >= 125 and <= 129, B: >= 125 and <= 129 });
    }

    /// <summary>
    /// The cover string does more than name a case: the body tests it by equality, Contains and
    /// StartsWith to build the scene, so rewording one can change what is built. The point read
    /// lies where the cover should hide the red, or where it leaves the red bare, lets it through
    /// or is itself covered.
    /// </summary>
    [Theory]
    [InlineData("whole", 5, 5, false)]
    [InlineData("faded", 5, 5, true)]
    [InlineData("turned", 5, 800, true)]
    [InlineData("short", 5, 800, true)]
    [InlineData("clipping only", 5, 5, true)]
    [InlineData("over a lifted box", 25, 25, true)]
    [InlineData("held", 5, 5, false)]
    [InlineData("held in a short clip", 5, 800, true)]
    [InlineData("held over its holder's ground", 5, 5, false)]
    [InlineData("held faded over its holder's ground", 5, 5, true)]
    public void An_opaque_box_leaves_out_only_what_it_hides(string cover, int x, int y, bool redShows)
    {
        // In the "ground" cases the bottom box is black, so that red can come only from the
        // holder. In the others the holder loses its image, and red comes from this box or the
        // lifted one.
        var below = Box("Below", null, 0, 0, 393, 852, new(cover.Contains("ground") ? 0 : 1, 0, 0));
        var lifted = Box("Lifted", below.Widget, 20, 20, 10, 10, new(1, 0, 0)).Widget;
        (lifted.Active, lifted.SortOrder) = (cover == "over a lifted box", 1);
        // The short holder ends at 400, and the clip added below then cuts the full-height top box
        // there, leaving the point at 800 to the red beneath.
        var holder = Box(
            "Holder",
            null,
            0,
            0,
            393,
            cover == "held in a short clip" ? 400 : 852,
            new(1, 0, 0)
        );
        if (!cover.Contains("ground"))
            holder.Remove();
        if (cover == "held in a short clip")
            holder.Widget.Add(new RectClip());
        var top = Box(
            "Top",
            cover.StartsWith("held") ? holder.Widget : null,
            0,
            0,
            393,
            852,
            new(0, 0, 1)
        ).Widget;
        if (cover.Contains("faded"))
            top.Add(new Fade { Alpha = 0.5f });
        if (cover == "turned")
            top.Rotation = 90;
        if (cover == "short")
            top.Height = 400;
        // A box that only clips paints nothing, so although it is opaque and covers the screen,
        // what is below must still be drawn.
        if (cover == "clipping only")
            top.Add(new ShapeClip());

        // Hidden red reads 0, bare red 255 and red under a half fade about 128, so 100 parts
        // hidden from showing.
        Assert.Equal(redShows, Drawn((x, y))[0].R > 100);
    }

    /// <summary>
    /// The same tinted, faded sheet is drawn twice over blue, 100 points apart, with SteadyAlpha
    /// off and on. The two cases use a picture that is transparent in its right half, and one from
    /// a JPEG, which has no alpha.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_alpha_kept_in_the_copies_draws_as_the_same_fade(bool opaquePicture)
    {
        var texture = Texture.Generate(64, 64, (column, _) => column < 32 || opaquePicture ? White : default);
        var picture = opaquePicture ? Texture.Decode(texture.EncodeJpeg(95))! : texture;
        foreach (var (x, steady) in (ReadOnlySpan<(float, bool)>)[(0, false), (100, true)])
        {
            var box = Box("Ground", null, x, 0, 80, 80, new(0, 0, 1));
            var sheet = Box("Sheet", box.Widget, 0, 0, 80, 80, new(1, 0.5f, 0.5f, 0.4f));
            (sheet.Sprite, sheet.SteadyAlpha) = (new Sprite(picture), steady);
            sheet.Widget.Add(new Fade { Alpha = 0.5f });
        }
        // A plain fade may round a level apart once its copy is made, so only the kept picture is read.
        Renderer.Snapshot(1);
        var shot = Renderer.Snapshot(1).ReadPixels();
        // Reads 40 points down, at 10 and 70 in the first box and at the same places in the
        // second, 100 further on. The first two values are therefore the plain fade and the last
        // two the steady one.
        var drawn = ((int[])[10, 70, 110, 170]).Select(x => shot[(852 - 1 - 40) * 393 + x]).ToArray();
        foreach (var (fading, kept) in drawn[..2].Zip(drawn[2..]))
        {
            Assert.InRange(kept.R - fading.R, -2, 2);
            Assert.InRange(kept.G - fading.G, -2, 2);
            Assert.InRange(kept.B - fading.B, -2, 2);
        }
        // Shows that a sheet was drawn at all, as two bare grounds would agree as well. Its alpha
        // is 0.4 × 0.5 = 0.2, giving red of about 51 and blue of about 230.
        Assert.True(drawn[0] is { R: > 40, B: > 150 });
    }

    /// <summary>
    /// Only one of two textures from the same bytes is told to decode ahead. The second is left
    /// until it is drawn, and both must give equal pixels.
    /// </summary>
    [Fact]
    public void A_picture_decoded_ahead_shows_as_one_decoded_when_drawn()
    {
        var jpeg = Texture.Generate(256, 256, (_, row) => row < 128 ? Red : Blue).EncodeJpeg(95);
        var (ahead, late) = (Texture.Decode(jpeg)!, Texture.Decode(jpeg)!);
        ahead.DecodeAhead();
        _ui.Frames();

        foreach (var (texture, x) in (ReadOnlySpan<(Texture, float)>)[(ahead, 0), (late, 50)])
        {
            var box = Box("View", null, x, 0, 40, 40);
            box.Widget.Add(new TextureView { Texture = texture });
            box.Remove();
        }
        var drawn = Drawn((20, 5), (20, 35), (70, 5), (70, 35));
        Assert.Equal(drawn[2..], drawn[..2]);
        // The limits are loose because JPEG does not keep pure red and blue exactly.
        Assert.True(drawn is [{ B: > 200 }, { R: > 200 }, ..]);
    }

    /// <summary>
    /// No frame is stepped between giving the box its sprite and taking the snapshot, so the
    /// snapshot itself has to see that the picture is there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_picture_that_a_window_shows_when_ready_is_in_the_first_picture_taken(float scale)
    {
        var jpeg = Texture.Generate(1600, 900, (_, row) => row < 450 ? Red : Blue).EncodeJpeg(95);
        var texture = Texture.Decode(jpeg)!;
        texture.ShownWhenReady = true;
        Box("Poster", null, 0, 0, 360, 200).Sprite = new Sprite(texture);

        var shot = Renderer.Snapshot(scale);
        var pixels = shot.ReadPixels();
        // Takes points from the top left and scales them before turning the row over: at scale 2,
        // 20 points down is row height - 1 - 40.
        Pixel At(int x, int y) =>
            pixels[(shot.Height - 1 - (int)(y * scale)) * shot.Width + (int)(x * scale)];
        // Rows count from the bottom, so the red half is the lower one.
        Assert.True(At(180, 20) is { B: > 200, R: < 60 } && At(180, 180) is { R: > 200, B: < 60 });
    }

    [Fact]
    public void A_picture_made_ahead_at_its_size_shows_as_one_drawn_at_once()
    {
        var png = Texture.Generate(256, 256, (_, row) => row < 128 ? Red : White).EncodePng();
        foreach (
            var (tint, y) in (ReadOnlySpan<(Color, float)>)[(Color.White, 0), (new Color(0.5f, 1, 1), 50)]
        )
        {
            // Each box gets a texture of its own, so the direct one cannot profit from work done
            // for the one made ahead.
            var (ahead, direct) = (Texture.Decode(png)!, Texture.Decode(png)!);
            ahead.ShownWhenReady = true;
            Box("Ahead", null, 0, y, 40, 40, tint).Sprite = new Sprite(ahead);
            Box("Direct", null, 50, y, 40, 40, tint).Sprite = new Sprite(direct);
        }
        // Waits for the box made ahead to show; its top is white, so anything but black will do.
        _ui.Until(() => Drawn((20, 5))[0] != Black);

        // Four points on the boxes made ahead, then the same four on the direct ones 50 points to
        // the right, which is why the two halves of the array must match.
        var drawn = Drawn((20, 5), (20, 35), (20, 55), (20, 85), (70, 5), (70, 35), (70, 55), (70, 85));
        Assert.Equal(drawn[4..], drawn[..4]);
        Assert.True(drawn is [{ R: > 200, G: > 200 }, { G: < 50 }, { R: < 150, G: > 200 }, ..]);
    }

    /// <summary>
    /// The snapshot has the pictures at once and serves as the reference; the window path must hold
    /// its frame while they decode, then paint the same pixels.
    /// </summary>
    [Fact]
    public void Pictures_decode_off_the_frame_that_asks_for_them_and_then_show_as_drawn_at_once()
    {
        var jpeg = Texture
            .Generate(800, 450, (column, row) => new((byte)(column * 255 / 800), (byte)(row * 255 / 450), 90))
            .EncodeJpeg(95);
        // Halved, tinted, in slices and cropped from a sheet: each needs pixels that only the file can give.
        (
            string Name,
            float X,
            float Y,
            float Width,
            float Height,
            Color Tint,
            Func<Sprite> Sprite
        )[] pictures =
        [
            ("Halved", 0, 0, 200, 112, Color.White, () => new(Texture.Decode(jpeg)!)),
            ("Tinted", 0, 120, 100, 56, new(0.5f, 1, 1), () => new(Texture.Decode(jpeg)!)),
            ("Sliced", 110, 120, 150, 100, Color.White, () => new(Texture.Decode(jpeg)!, new Insets(40))),
            (
                "Cropped",
                0,
                240,
                100,
                100,
                Color.White,
                () => new(Texture.Decode(jpeg)!.Crop(new(0, 0, 400, 225), 100, 100))
            ),
        ];
        var boxes = pictures
            .Select(picture =>
                Box(picture.Name, null, picture.X, picture.Y, picture.Width, picture.Height, picture.Tint)
            )
            .ToArray();
        // Calling the factory decodes a new texture. The second round below does so again, so that
        // nothing decoded for the snapshot is at hand when the window is drawn.
        foreach (var (box, picture) in boxes.Zip(pictures))
            box.Sprite = picture.Sprite();
        var atOnce = Renderer.Snapshot(1).ReadPixels();

        // The same pictures again, decoded from their files afresh.
        foreach (var (box, picture) in boxes.Zip(pictures))
            box.Sprite = picture.Sprite();
        using var drawn = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(drawn);
        canvas.Clear(SKColors.Black);
        var held = 0;
        // The condition does the drawing: an empty result means the frame was held, and the first
        // that is not empty has been painted on the canvas.
        for (; Renderer.DrawChanges(canvas, drawn.Info.Size).IsEmpty; held++)
            _ui.Frames();

        // At least one held frame shows that the frame which asked did not decode the pictures
        // itself; more than three would be too slow.
        Assert.InRange(held, 1, 3);
        using var window = SKImage.FromBitmap(drawn);
        // Wrapping the bitmap as a texture gives its pixels in the same bottom-up order as the
        // snapshot.
        Assert.Equal(atOnce, Texture.Holding(window).ReadPixels());
    }

    /// <summary>
    /// Runs the same steps through a cropped TextureView and through an Image, with the show
    /// delegate hiding which one is used.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_given_another_picture_keeps_the_one_before_until_the_new_one_is_decoded(bool window)
    {
        var frame = new Widget("Frame") { Position = new(0, 0), Size = new(200, 112) };
        frame.Anchor(Vector2.UnitY, Vector2.UnitY);
        Action<byte[]> show;
        if (window)
        {
            var view = frame.Add(new TextureView { Uv = new(0.25f, 0.25f, 0.5f, 0.5f) });
            show = png => view.Texture = Texture.Decode(png);
        }
        else
        {
            var image = frame.Add(new Image { KeepAspect = true });
            show = png => image.Sprite = new(Texture.Decode(png)!);
        }
        show(Solid(Red));
        using var drawn = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(drawn);
        // Gives the red picture time to decode and reach the canvas before it is replaced.
        for (var step = 0; step < 3; step++)
        {
            _ui.Frames();
            Renderer.DrawChanges(canvas, drawn.Info.Size);
        }

        show(Solid(Blue));
        // Drawn with no frame stepped since the change, so the blue picture cannot be ready and
        // the red must remain. One step later it must have given way.
        Renderer.DrawChanges(canvas, drawn.Info.Size);
        Assert.Equal(new SKColor(255, 0, 0), drawn.GetPixel(100, 56));
        _ui.Frames();
        Renderer.DrawChanges(canvas, drawn.Info.Size);
        Assert.Equal(new SKColor(0, 0, 255), drawn.GetPixel(100, 56));

        static byte[] Solid(Pixel colour) => Texture.Generate(320, 180, (_, _) => colour).EncodePng();
    }

    /// <summary>
    /// Follows a window that is only ever given the area DrawChanges reports. It must go from the
    /// grey page to the new page with its picture, with no state between.
    /// </summary>
    [Fact]
    public void A_window_keeps_its_last_whole_frame_until_a_page_can_show_with_its_picture()
    {
        var grey = new SKColor(90, 90, 90);
        Box("Before", null, 0, 0, 393, 852, new(grey.Red / 255f, grey.Green / 255f, grey.Blue / 255f));
        using var drawn = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(drawn);
        using var window = new SKBitmap(393, 852);
        Renderer.Draw(canvas, drawn.Info.Size);
        drawn.CopyTo(window);

        // A page over it that opens with a large picture, which is made at its size on another thread.
        var page = Box("Page", null, 0, 0, 393, 852, new(0.2f, 0.2f, 0.25f)).Widget;
        var jpeg = Texture.Generate(800, 450, (_, row) => row < 225 ? Red : Blue).EncodeJpeg(95);
        var texture = Texture.Decode(jpeg)!;
        texture.ShownWhenReady = true;
        Box("Poster", page, 16, 100, 360, 202).Sprite = new Sprite(texture);

        // What the window shows of the page and of the picture, frame by frame, as a window is given them.
        var seen = new List<(SKColor Page, SKColor Picture)>();
        for (var frame = 0; frame < 4; frame++)
        {
            _ui.Frames();
            var shown = Renderer.DrawChanges(canvas, drawn.Info.Size);
            using (var onWindow = new SKCanvas(window))
            using (var frameImage = SKImage.FromBitmap(drawn))
            {
                // Copies only the reported area, as a wrong or missing area then shows as stale
                // pixels. For a held frame the area is empty and the window stays as it was.
                onWindow.ClipRect(shown);
                onWindow.DrawImage(frameImage, 0, 0, SKSamplingOptions.Default);
            }
            // The first point is on the bare page, the second in the upper half of the poster,
            // which is blue because rows count from the bottom.
            seen.Add((window.GetPixel(200, 600), window.GetPixel(200, 150)));
        }

        // The page shows once it shows whole: never with a black box where its picture goes.
        Assert.All(
            seen,
            frame => Assert.True(frame.Page == grey ? frame.Picture == grey : frame.Picture.Blue > 200)
        );
        // Without this, a window that stayed grey for all four frames would pass the check above.
        // Red 51 is the page's 0.2 of 255.
        Assert.True(seen[^1] is ({ Red: 51 }, { Blue: > 200 }), string.Join(", ", seen));

        // Resized, the window is drawn afresh, and the picture at its old size stands in until it is made anew.
        using var larger = new SKBitmap(786, 1704);
        using var largerCanvas = new SKCanvas(larger);
        Renderer.Draw(largerCanvas, larger.Info.Size);
        // The bitmap is twice as large, so this is the poster point (200, 150) again.
        Assert.True(
            larger.GetPixel(400, 300) is { Blue: > 200, Red: < 100 },
            larger.GetPixel(400, 300).ToString()
        );
    }

    /// <summary>
    /// HeldFrame answers with the area to show, or an empty one while it holds the frame back, and
    /// keeps its count between calls. The order of the calls here is therefore part of the test.
    /// </summary>
    [Fact]
    public void A_frame_is_held_back_a_moment_at_most_and_not_again_while_the_same_wait_lasts()
    {
        var (top, bottom) = (SKRectI.Create(0, 0, 10, 10), SKRectI.Create(0, 50, 10, 10));
        Assert.True(HeldFrame.Shown(top, waits: true).IsEmpty);
        _ui.Frames();
        // Once nothing waits, the area held back comes out joined with the new one, so no earlier
        // change is lost.
        Assert.Equal(SKRectI.Union(top, bottom), HeldFrame.Shown(bottom, waits: false));

        // A picture that is never made holds the window a quarter of a second, and then no more.
        var held = 0;
        for (; HeldFrame.Shown(top, waits: true).IsEmpty; held++)
            _ui.Frames();
        // A quarter of a second is about 15 frames at 60 a second, with one allowed either way.
        Assert.InRange(held, 14, 16);
        Assert.Equal(top, HeldFrame.Shown(top, waits: true));

        // A call that does not wait ends the spell, so the next wait may hold the window again.
        HeldFrame.Shown(SKRectI.Empty, waits: false);
        Assert.True(HeldFrame.Shown(top, waits: true).IsEmpty);
    }

    [Fact]
    public void Only_a_change_that_shows_asks_for_a_drawing()
    {
        var (shown, hidden) = (Box("Shown", null, 0, 0, 9, 9), Box("Hidden", null, 0, 0, 9, 9));
        hidden.Widget.Active = false;
        // Building the boxes and hiding one count as changes too, so the flag is cleared only
        // after them. What follows sets a colour to the value it already has and alters a box that
        // is hidden, neither of which shows.
        Scene.NeedsDraw = false;

        (shown.Color, hidden.Color, hidden.Widget.X) = (shown.Color, Color.Black, 5);
        _ui.Frames();
        Assert.False(Scene.NeedsDraw);

        shown.Alpha = 0.5f;
        Assert.True(Scene.NeedsDraw);
    }

    /// <summary>
    /// Applies random changes to one scene and compares two bitmaps byte for byte: one repainted
    /// only where DrawChanges finds a change, the other drawn whole in each frame. An area missed
    /// in one frame stays wrong in the kept bitmap.
    /// </summary>
    [Fact]
    public void Drawing_only_what_changed_leaves_the_same_picture_as_drawing_everything()
    {
        // The fixed seed repeats the same run of changes, so a failing frame number can be reached
        // again. Adding, removing or reordering changes alters the run.
        var random = new Random(7);
        var widgets = new List<Widget> { Box("Page", null, 0, 0, 393, 852, new(0, 0, 0.3f)) };
        // The first entry must remain the one that adds a box, since the loop calls it by index.
        // The label is wider than its widget on purpose: what it paints reaches beyond the
        // widget's bounds.
        Action<Widget>[] changes =
        [
            widget =>
                widgets.Add(
                    Box("Box", widget, Any(), Any(), Any(), Any(), new(Any() / 99, 0.5f, 0.5f, 0.6f))
                ),
            widget =>
                widgets.Add(
                    new Widget("Text", widget).Add(
                        new Label { Text = "Far wider than its box", Wrap = false }
                    )
                ),
            widget => widget.Position += new Vector2(Any() - 49, Any() - 49),
            widget => widget.Size = new(Any(), Any()),
            widget => widget.Active = !widget.Active,
            widget => widget.GetOrAdd<Fade>().Alpha = Any() / 99,
            widget => widget.GetOrAdd<RectClip>().Enabled = Any() < 50,
            widget => widget.Get<Label>()?.Text = "Short",
            widget => widget.SendToBack(),
            widget => widget.SetParent(widgets[0]),
            widget => widget.Children.LastOrDefault()?.Destroy(),
        ];
        using var kept = new SKBitmap(393, 852);
        using var fresh = new SKBitmap(393, 852);
        using var keptCanvas = new SKCanvas(kept);
        using var freshCanvas = new SKCanvas(fresh);

        for (var frame = 0; frame < 300; frame++)
        {
            // Adds a box to the page first, so that the list holds at least two widgets and the
            // pick from index 1 has something to choose. Index 0, the page, is never picked itself
            // and stays as the full background.
            changes[0](widgets[0]);
            foreach (var change in random.GetItems(changes, 3))
                change(widgets[random.Next(1, widgets.Count)]);
            Renderer.DrawChanges(keptCanvas, kept.Info.Size);
            Renderer.Draw(freshCanvas, fresh.Info.Size);
            Assert.True(kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"frame {frame}");
        }

        float Any() => random.Range(1, 99);
    }

    /// <summary>
    /// The run from First to Last is kept as a picture. Changes below and after it must show
    /// without spoiling it, and changes inside it must get into it.
    /// </summary>
    [Fact]
    public void A_still_layer_is_drawn_from_its_picture_until_something_in_it_changes()
    {
        var below = Box("Below", null, 0, 0, 393, 852, new(0, 0, 0));
        // Invisible, and changing in every frame like an animated wallpaper, so that every frame is drawn.
        var rain = Box("Rain", null, 0, 0, 393, 852, new(1, 1, 1, 0));
        var host = Box("Host", null, 0, 0, 393, 852, new(0, 0, 0, 0)).Widget;
        var first = Box("First", host, 0, 0, 40, 40, new(1, 0, 0));
        var inner = Box("Inner", first.Widget, 10, 10, 10, 10, new(0, 1, 0));
        var last = Box("Last", host, 50, 0, 40, 40, new(0, 0, 1, 0.5f));
        var after = Box("After", host, 100, 0, 40, 40, new(1, 1, 1));
        (int X, int Y)[] probes = [(5, 5), (15, 15), (55, 5), (105, 5)];
        var still = host.Add(new StillLayer { Between = (first.Widget, last.Widget) });
        using var screen = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(screen);
        // The rows build on one another: each change is made to the scene the earlier ones left,
        // so a row's colours hold only in this order.
        var changes = new (string Change, Action Make, SKColor[] Seen)[]
        {
            (
                "below",
                () => below.Color = new(0.2f, 0.2f, 0.2f),
                [SKColors.Red, SKColors.Lime, HalfBlue(51), SKColors.White]
            ),
            (
                "below again",
                () => below.Color = new(0, 0, 0),
                [SKColors.Red, SKColors.Lime, HalfBlue(0), SKColors.White]
            ),
            (
                "inside",
                () => inner.Color = new(1, 1, 0),
                [SKColors.Red, SKColors.Yellow, HalfBlue(0), SKColors.White]
            ),
            (
                "after the run",
                () => after.Color = new(0, 0, 0),
                [SKColors.Red, SKColors.Yellow, HalfBlue(0), SKColors.Black]
            ),
            (
                "taken out",
                () => inner.Widget.SetParent(below.Widget),
                [SKColors.Red, SKColors.Red, HalfBlue(0), SKColors.Black]
            ),
            (
                "hidden",
                () => inner.Widget.Active = false,
                [SKColors.Red, SKColors.Red, HalfBlue(0), SKColors.Black]
            ),
            ("faded", () => last.Alpha = 1, [SKColors.Red, SKColors.Red, SKColors.Blue, SKColors.Black]),
            (
                "moved out",
                () => first.Widget.SetParent(below.Widget),
                [SKColors.Red, SKColors.Red, SKColors.Blue, SKColors.Black]
            ),
        };

        foreach (var (change, make, seen) in changes)
        {
            make();
            // Three frames for each change, so that the colours are checked both when the change
            // is first drawn and when the layer is drawn again with nothing new in it.
            for (var frame = 0; frame < 3; frame++)
            {
                // Alternates between 0 and 0.001, which is about a quarter of one level and so
                // changes no pixel.
                rain.Alpha = frame % 2 / 1000f;
                MainLoop.Step();
                Renderer.DrawChanges(canvas, screen.Info.Size);
                SKColor[] drawn = [.. probes.Select(p => screen.GetPixel(p.X, p.Y))];
                Assert.True(seen.SequenceEqual(drawn), $"{change}: {string.Join(", ", drawn)}");
            }
            // The layer must really be in use, as drawing the boxes one by one would give the same
            // colours. Once First has left the host, the run has lost its starting widget and the
            // picture may be gone.
            Assert.True(still.Picture is not null || change == "moved out", change);
        }

        // Half blue over a grey level: over 51 it gives 25, 25 and 128 + 25 = 153.
        static SKColor HalfBlue(byte under) =>
            new((byte)(under / 2), (byte)(under / 2), (byte)(128 + under / 2));
    }

    /// <summary>
    /// The zoom moves the edges by less than a pixel in a frame, about 0.2 across and 0.6 down, so
    /// this covers in-between positions as well as whole ones.
    /// </summary>
    [Fact]
    public void A_slow_zoom_shows_the_picture_where_it_is_in_every_frame()
    {
        var (width, height) = (786, 1704);
        var picture = Texture.Decode(
            Texture
                .Generate(width, height, (x, y) => new((byte)(x * 255 / width), (byte)(y * 255 / height), 90))
                .EncodeJpeg(95)
        )!;
        var zoom = Box("Zoom", null, 0, 0, 393, 852);
        zoom.Sprite = new(picture);
        (zoom.Widget.Pivot, zoom.Widget.Position) = (new(0.38f, 0.5f), new(0.38f * 393, -0.5f * 852));
        using var screen = new SKBitmap(width, height);
        using var canvas = new SKCanvas(screen);
        using var exact = new SKBitmap(width, height);
        using var exactCanvas = new SKCanvas(exact);
        using var whole = SKImage.FromEncodedData(picture.EncodeJpeg(95));

        for (var frame = 0; frame < 40; frame++)
        {
            var scale = 1 + 0.0007f * frame;
            zoom.Widget.Scale = new(scale);
            _ui.Frames();
            // The whole picture moves, so every pixel must be drawn again, and what is not shows.
            canvas.Clear(SKColors.Magenta);
            Renderer.DrawChanges(canvas, screen.Info.Size);
            // Where the corner goes when the box grows about its pivot. In the last frame the
            // scale is 1.0273, which puts it about 8.2 pixels left of the screen and 23.3 above
            // it.
            var (left, top) = (-0.38f * width * (scale - 1), -0.5f * height * (scale - 1));
            exactCanvas.DrawImage(
                whole,
                SKRect.Create(left, top, width * scale, height * scale),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
            // Compares byte by byte, so the figure is the worst single channel. Twelve levels
            // leave room for JPEG and filtering, but a magenta pixel left undrawn would be about
            // 165 off in blue.
            var worst = screen
                .GetPixelSpan()
                .ToArray()
                .Zip(exact.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b))
                .Max();
            Assert.True(worst < 12, $"frame {frame}: a channel {worst} levels off");
        }
    }

    [Fact]
    public void A_live_texture_is_drawn_again_for_each_new_frame_and_not_between_them()
    {
        var texture = Texture.Live(2, 2);
        new Widget("Video").Add(new TextureView { Texture = texture });
        using var screen = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(screen);
        // Takes the first full drawing out of the way, so that what the next call draws is owed to
        // the new frame.
        Renderer.DrawChanges(canvas, screen.Info.Size);

        // Two by two pixels of four bytes make the 16 bytes, all at full value for opaque white.
        texture.Replace([.. Enumerable.Repeat(byte.MaxValue, 16)]);
        Renderer.DrawChanges(canvas, screen.Info.Size);

        Assert.Equal(SKColors.White, screen.GetPixel(196, 426));
        Assert.True(Renderer.DrawChanges(canvas, screen.Info.Size).IsEmpty);
    }

    /// <summary>
    /// The picture is 400 by 200, red on the left. Turned clockwise it is 200 by 400 with red on
    /// top, and a longest side of 100 brings it to 50 by 100. Pixels start at the bottom, so the
    /// first is blue and the last red.
    /// </summary>
    [Fact]
    public void An_import_is_turned_upright_and_shrunk_and_refuses_what_is_damaged()
    {
        var jpeg = Texture.Generate(400, 200, (x, _) => x < 200 ? Red : Blue).EncodeJpeg(95);
        byte[] turnClockwise =
        [
            0xFF,
            0xE1,
            0,
            34,
            .. "Exif\0\0MM\0*"u8,
            0,
            0,
            0,
            8,
            0,
            1,
            1,
            0x12,
            0,
            3,
            0,
            0,
            0,
            1,
            0,
            6,
            0,
            0,
            0,
            0,
            0,
            0,
        ];

        // The block goes in right after the first two bytes of the JPEG; the rest of the file
        // follows unchanged.
        var photo = Texture.Import([.. jpeg[..2], .. turnClockwise, .. jpeg[2..]], maxSide: 100)!;

        Assert.Equal(new(50, 100), photo.Size);
        Assert.True(photo.ReadPixels() is [{ B: > 200 }, .., { R: > 200 }]);
        // A file cut in half and bytes that are no picture must both give null, not an exception
        // or part of a picture.
        Assert.Null(Texture.Import(jpeg[..(jpeg.Length / 2)]));
        Assert.Null(Texture.Import([.. "no picture"u8]));
    }

    /// <summary>
    /// In the short forms each digit counts twice, so the 8 in #f008 is 88 in hex, or 136. Without
    /// an alpha the colour is opaque. A missing #, five digits or a letter beyond F give null,
    /// which the pattern does not match, so the comparison is with null.
    /// </summary>
    [Theory]
    [InlineData("#F00", "255 0 0 255")]
    [InlineData("#f008", "255 0 0 136")]
    [InlineData("#1B2230", "27 34 48 255")]
    [InlineData("#1B223080", "27 34 48 128")]
    [InlineData("1B2230", null)]
    [InlineData("#12345", null)]
    [InlineData("#GGG", null)]
    public void Colours_are_read_from_hex(string text, string? channels) =>
        Assert.Equal(channels, Color.Parse(text)?.ToPixel() is var (r, g, b, a) ? $"{r} {g} {b} {a}" : null);

    /// <summary>Pixels by points from the top left, which must not change once the scaled copies are in use.</summary>
    private static Pixel[] Drawn(params (int X, int Y)[] points)
    {
        var first = Read();
        // Drawing twice and comparing makes each caller a check on repeated drawing too.
        Assert.Equal(first, Read());
        return first;

        Pixel[] Read()
        {
            var shot = Renderer.Snapshot(1);
            var pixels = shot.ReadPixels();
            // Turns a point from the top into a row from the bottom: with a height of 852, 5 down
            // is row 846, and with a width of 393 the point (20, 5) is at index 846 × 393 + 20 =
            // 332498.
            return [.. points.Select(point => pixels[(shot.Height - 1 - point.Y) * shot.Width + point.X])];
        }
    }
}
