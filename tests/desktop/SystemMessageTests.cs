namespace Zelvo.Desktop.Tests;

public sealed class SystemMessageTests
{
    [Theory]
    [InlineData(
        "ffmpeg and ffprobe could not be found, so clips and sounds will not play.",
        30,
        "ffmpeg and ffprobe could not\nbe found, so clips and sounds\nwill not play."
    )]
    // Its own breaks stay, and a word too long for a line stands on its own rather than being cut.
    [InlineData(
        "Zelvo cannot start:\n/home/someone/games/zelvo/data/episode.json is damaged",
        20,
        "Zelvo cannot start:\n/home/someone/games/zelvo/data/episode.json\nis damaged"
    )]
    [InlineData("short", 30, "short")]
    public void A_message_is_broken_into_lines_at_spaces(string text, int columns, string lines) =>
        Assert.Equal(lines, SystemMessage.Wrap(text, columns));

    [Theory]
    // Most of the screen, in characters of the box's size, but never too long to read nor too short to hold words.
    [InlineData(800, 1, 64)]
    [InlineData(800, 2, 32)]
    [InlineData(3840, 1, 72)]
    [InlineData(200, 1, 24)]
    public void Its_lines_fit_the_screen(float width, float scale, int columns) =>
        Assert.Equal(columns, SystemMessage.Columns(width, scale));
}
