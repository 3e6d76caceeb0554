/*
 * Checks SaveSeal against a plain FNV-1a hash of the record's UTF-8 bytes, and that Open gives
 * back exactly the text that Seal took.
 */
using System.Globalization;
using System.Text;

namespace Zelvo.Core.Tests;

public sealed class SaveSealTests
{
    /// <summary>Records whose text crosses the checksum's reading pieces on every side of a character of four bytes.</summary>
    public static TheoryData<string> Records()
    {
        TheoryData<string> records = ["{}", "{\"a\":\"\uD83D\"}", "{\"a\":\"x\uDE00y\"}"];
        // Six characters come before the padding, so the emoji starts at each offset from 506 to
        // 521.
        foreach (var before in Enumerable.Range(500, 16))
            records.Add($"{{\"a\":\"{new string('x', before)}\U0001F600é\uD83D{new string('ö', before)}\"}}");
        return records;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void The_checksum_is_that_of_the_whole_record_in_UTF8_and_opens_again(string json)
    {
        // The multiplication wraps at 64 bits; lone surrogates are hashed as the bytes of U+FFFD.
        var hash = 14695981039346656037;
        foreach (var b in Encoding.UTF8.GetBytes(json))
            hash = (hash ^ b) * 1099511628211;

        var sealedJson = SaveSeal.Seal(json);

        Assert.EndsWith($",\"sum\":\"{hash.ToString("x16", CultureInfo.InvariantCulture)}\"}}", sealedJson);
        Assert.Equal(json, SaveSeal.Open(sealedJson));
    }
}
