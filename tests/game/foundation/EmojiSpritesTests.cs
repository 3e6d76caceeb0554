/*
 * Follows the emoji atlas from its JSON map and PNG to pixels on the screen. The drawing tests
 * install a map with EmojiSprites.Install, add a centred label and expect the cell's red in the
 * middle. The current set and the sequences outlive a test, so the constructor clears the set and
 * Dispose clears both.
 */
using SkiaSharp;

namespace Zelvo.Tests;

public sealed class EmojiSpritesTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public EmojiSpritesTests() => EmojiSet.Current = null;

    public void Dispose()
    {
        EmojiSet.Current = null;
        EmojiText.SetSequences(new Dictionary<string, int>());
        _ui.Dispose();
    }

    [Fact]
    public void A_joined_spelling_is_drawn_from_its_cell_and_bad_entries_are_skipped()
    {
        var red = new Pixel(255, 0, 0);
        var atlas = Texture.Generate(16, 16, (x, y) => x >= 8 && y < 8 ? red : new(0, 255, 0));
        // The good glyph gives no y, so its cell is x 8 to 15, y 0 to 7, the red corner. The 7 is
        // no object, 55296 is a lone surrogate and "f" is no number; none may spoil the good
        // entries.
        EmojiSprites.Install(
            """{"cell": 8, "glyphs": [7, {"u": 983040, "x": 8}], "seq": {"a\u200db": 983040, "c\u200dd": 55296, "e": "f"}}""",
            atlas.EncodePng()
        );
        new Widget("Emoji").Add(
            new Label
            {
                Text = EmojiText.Fix("a\u200Db"),
                Align = TextAlign.Center,
                FontSize = 40,
            }
        );

        var screen = Renderer.Snapshot(1);
        Assert.Equal(red, screen.ReadPixels()[screen.Height / 2 * screen.Width + screen.Width / 2]);
    }

    [Fact]
    public void A_window_is_shown_an_emoji_once_decoded_elsewhere_and_never_without_it()
    {
        var red = new Pixel(255, 0, 0);
        EmojiSprites.Install(
            """{"cell": 8, "glyphs": [{"u": 983040, "x": 0}]}""",
            Texture.Generate(8, 8, (_, _) => red).EncodePng()
        );
        new Widget("Emoji").Add(
            new Label
            {
                Text = char.ConvertFromUtf32(983040),
                Align = TextAlign.Center,
                FontSize = 40,
            }
        );
        using var drawn = new SKBitmap(393, 852);
        using var canvas = new SKCanvas(drawn);

        // Without waiting for work, the first frame is drawn before the cell has been decoded.
        _ui.WaitsForWork = false;
        _ui.Frames();
        var first = Renderer.DrawChanges(canvas, drawn.Info.Size);
        _ui.WaitsForWork = true;
        _ui.Until(() => !Renderer.DrawChanges(canvas, drawn.Info.Size).IsEmpty);

        // The frame drawn without the cell was held back, and the one after it shows the cell.
        Assert.True(first.IsEmpty);
        // Half of 393 by 852 is the pixel at 196, 426.
        Assert.Equal(new SKColor(255, 0, 0), drawn.GetPixel(196, 426));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"cell\": ")]
    [InlineData("[]")]
    public void A_missing_or_broken_map_installs_nothing(string? map)
    {
        // The maps are absent, cut off, or an array where an object belongs, and none may throw.
        EmojiSprites.Install(map, []);

        Assert.Null(EmojiSprites.Asset);
    }
}
