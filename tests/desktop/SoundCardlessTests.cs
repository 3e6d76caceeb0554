/*
 * Checks HasCard against text as Linux lists its sound cards: null, empty text and the "no
 * soundcards" line mean none, a numbered entry means one.
 */
namespace Zelvo.Desktop.Tests;

public sealed class SoundCardlessTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData(
        " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n",
        true
    )]
    public void The_search_is_quieted_only_where_the_kernel_knows_of_no_card(string? cards, bool hasCard) =>
        Assert.Equal(hasCard, SoundCardless.HasCard(cards));
}
