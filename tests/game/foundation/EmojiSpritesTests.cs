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

    [Theory]
    [InlineData(null)]
    [InlineData("{\"cell\": ")]
    [InlineData("[]")]
    public void A_missing_or_broken_map_installs_nothing(string? map)
    {
        EmojiSprites.Install(map, []);

        Assert.Null(EmojiSprites.Asset);
    }
}
