/*
 * Checks that EmojiText.Fix turns a registered joined sequence into its single character and cuts
 * other sequences to their first emoji.
 */
namespace Zelvo.Core.Tests;

public sealed class EmojiTextTests
{
    [Theory]
    [InlineData("a 👩\u200D👧 b", "a \uE001 b")]
    [InlineData("👩\u200D👧\u200D👦", "\uE002")]
    [InlineData("🧑\u200D🚀!", "🧑!")]
    [InlineData("🤷\u200D♀\uFE0F ❤\uFE0F\u200D", "🤷 ❤")]
    public void Folds_known_sequences_and_keeps_the_first_emoji_of_others(string text, string folded)
    {
        // The first sequence begins the second, so the longer match must win.
        EmojiText.SetSequences(
            new Dictionary<string, int> { ["👩\u200D👧"] = 0xE001, ["👩\u200D👧\u200D👦"] = 0xE002 }
        );

        Assert.Equal(folded, EmojiText.Fix(text));
    }
}
