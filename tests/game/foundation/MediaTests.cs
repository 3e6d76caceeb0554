/*
 * Checks how Media turns a name into a file, by way of packs, shipped files, an index, a map and
 * aliases. Tests lay files out with the fixture's Ship and Download and compare the paths or
 * contents they get. Misses are remembered, so a late pack counts only after Media.ForgetMisses.
 */
namespace Zelvo.Tests;

public sealed class MediaTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Each_extension_is_tried_in_the_packs_and_then_in_the_shipped_files()
    {
        _content.Ship("media/media_index.json", """["e02_x.png"]""");
        var shipped = _content.Ship("media/e02_x.png");
        _content.Download("media/e02_x.jpg");
        // The order of extensions outranks the place: a shipped .png beats a downloaded .jpg.
        Assert.Equal(shipped, Media.Resolve("e02_x", ".png", ".jpg"));
        Assert.Null(Media.ClipPath("e02_x"));

        var newer = _content.Download("media/e02_x.png", "newer");
        Assert.Equal(newer, Media.Resolve("e02_x", ".png", ".jpg"));
        // Even the shipped file's own path is answered with the pack's newer text.
        Assert.Equal("newer", Media.ReadText(shipped));
    }

    [Fact]
    public void The_map_and_aliases_come_first_but_do_not_end_the_search()
    {
        _content.Ship("media/media_index.json", """["a/1.png", "a/2.png", "stale.png"]""");
        // None of these pictures exists on disk; being in the index is enough. "gone.png" is not
        // in it, so the search goes on to "stale.png".
        _content.Ship(
            "media/media_map.json",
            """{"kept": "a/1.png", "moved": "a/1.png", "stale": "gone.png"}"""
        );

        Media.Alias("moved", "a/2.png");

        Assert.EndsWith("1.png", Media.Resolve("kept"));
        Assert.EndsWith("2.png", Media.Resolve("moved"));
        Assert.EndsWith("stale.png", Media.Resolve("stale", ".png"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("https://example.com/x")]
    public void No_name_leads_out_of_the_media_folder(string name)
    {
        // The alias hides the bad path behind a plain name, so its target must be checked too.
        Media.Alias("alias", name);

        Assert.Null(Media.Resolve("alias", ".png"));
        Assert.Null(Media.Resolve(name, ".png"));
    }

    [Fact]
    public void A_content_path_cannot_climb_out_but_the_players_own_files_are_read()
    {
        _content.Ship("media/x.png");
        var outside = Path.GetFullPath(_content.Ship("../photo.txt", "mine"));

        // Both paths lead to the same file; only the one that climbs from the media folder is
        // refused.
        Assert.Null(Media.ReadText(Path.Combine(Media.MediaDir, "../../photo.txt")));
        Assert.Equal("mine", Media.ReadText(outside));
    }

    [Fact]
    public void A_missing_picture_is_found_once_its_pack_has_arrived()
    {
        _content.Ship("media/media_index.json", "[broken");
        _content.Ship("media/media_map.json", "{broken");
        _content.Ship("media/damaged.png", "not a picture");
        Assert.Null(Media.Image("damaged"));
        Assert.Null(Media.Image("late"));

        _content.Download("media/late.png");
        Assert.Null(Media.Image("late"));
        Media.ForgetMisses();

        Assert.Equal(2, Media.Image("late")?.Width);
    }
}
