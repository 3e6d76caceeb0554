/*
 * Checks MiniJson by parsing text and writing it back, by the messages for bad input, and through
 * the getters that read values from a parsed object.
 */
namespace Zelvo.Core.Tests;

public sealed class MiniJsonTests
{
    /// <summary>
    /// Reading is laxer than the JSON standard: a leading plus or zeros and a bare decimal point
    /// are accepted. Of duplicate keys the last value wins, in the place of the first.
    /// </summary>
    [Theory]
    [InlineData(" [ ] ", "[]")]
    [InlineData("""{"k":1, "k":2, "j":{}}""", """{"k":2,"j":{}}""")]
    [InlineData("[+1,.5,1.,-0,007,true,null]", "[1,0.5,1,0,7,true,null]")]
    [InlineData("[0.1,0.00001,1e15,123456789012345]", "[0.1,1E-05,1E+15,123456789012345]")]
    [InlineData("""["a\tb\/\"\\\b\u00E9\ud83d\ude00z"]""", """["a\tb/\"\\\u0008é😀z"]""")]
    [InlineData("""{"axb":1,"ayb":2,"":3,"a\nb":4}""", """{"axb":1,"ayb":2,"":3,"a\nb":4}""")]
    public void Reads_and_writes_back(string json, string written) =>
        Assert.Equal(written, MiniJson.Write(MiniJson.Parse(json)));

    /// <summary>
    /// A float is written as a float: widened to a double first, 0.1f would show its rounding
    /// error.
    /// </summary>
    [Fact]
    public void Writes_enough_digits_to_read_the_same_number_back() =>
        Assert.Equal(
            "[0.33333333333333331,0.1,0.333333343,-7]",
            MiniJson.Write(new object[] { 1 / 3.0, 0.1f, 1 / 3f, -7L })
        );

    /// <summary>
    /// Positions count from 0. For a bad escape it is the position after the escape's letter, and a
    /// number too large for a double is refused instead of becoming infinity.
    /// </summary>
    [Theory]
    [InlineData("", "unexpected end")]
    [InlineData("[1", "unexpected end")]
    [InlineData("[1,2,]", "unexpected ']' at 5")]
    [InlineData("[1 2]", "',' or ']' expected at 3")]
    [InlineData("""{"a":1,}""", "key expected at 7")]
    [InlineData("""{"a" 1}""", "':' expected at 5")]
    [InlineData("tru", "bad literal at 0")]
    [InlineData("1 x", "trailing characters at 2")]
    [InlineData("\"\\q\"", "bad escape at 3")]
    [InlineData("\"\\u12", "bad escape at 3")]
    [InlineData("\"abc\\", "unterminated string")]
    [InlineData("1-2", "bad number at 0")]
    [InlineData("1e999", "bad number at 0")]
    public void Bad_text_is_a_format_error(string json, string complaint) =>
        Assert.Equal(
            $"JSON: {complaint}",
            Assert.Throws<FormatException>(() => MiniJson.Parse(json)).Message
        );

    /// <summary>
    /// Deep nesting must end in an exception, as a stack overflow would kill the process.
    /// </summary>
    [Fact]
    public void Hostile_nesting_cannot_overflow_the_stack() =>
        Assert.Throws<FormatException>(() => MiniJson.Parse(new string('[', 1_000_000)));

    [Fact]
    public void Getters_round_to_even_and_fall_back_on_the_wrong_kind()
    {
        var d = (Dictionary<string, object?>?)MiniJson.Parse("""{"a":2.5,"b":3.5,"text":"4","list":[1]}""");

        // Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The text "4" is not
        // converted, and the fallback -1 is returned.
        Assert.Equal([2, 4, -1], new[] { "a", "b", "text" }.Select(key => MiniJson.Int(d, key, -1)));
        // In the other direction a number is converted to text.
        Assert.Equal("2.5", MiniJson.Str(d, "a"));
        Assert.Null(MiniJson.Obj(d, "list"));
        Assert.Empty(MiniJson.List(null, "list"));
    }
}
