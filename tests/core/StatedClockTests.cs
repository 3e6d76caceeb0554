/*
 * Checks when the time that opens a line moves the story's clock on.
 */
namespace Zelvo.Core.Tests;

public sealed class StatedClockTests
{
    /// <summary>
    /// Midnight may be crossed, as 23:50 to 00:10 is twenty minutes on; 23:27 to 02:41 is too far
    /// ahead and counts as no move.
    /// </summary>
    [Theory]
    [InlineData("18:11", "18:13. Caspar has asked me where the toilets are.", "18:13")]
    [InlineData("23:50", "00:10. Still here.", "00:10")]
    [InlineData("19:52", "19:50. He nearly bought it.", "19:52")]
    [InlineData("23:27", "02:41. She opens the big mirror.", "23:27")]
    [InlineData("18:11", "18:11. Same minute.", "18:11")]
    [InlineData("18:11", "At 18:13 he left.", "18:11")]
    [InlineData("18:11", "18:13 was when he left.", "18:11")]
    [InlineData("18:11", null, "18:11")]
    public void A_line_that_opens_with_a_later_time_moves_the_clock_on(
        string clock,
        string? line,
        string after
    ) => Assert.Equal(after, StatedClock.After(clock, line));
}
