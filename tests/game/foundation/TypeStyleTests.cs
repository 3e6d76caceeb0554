/*
 * Checks how the kit picks a font face and line height from a style's JSON, an opacity from a
 * colour word and the order of fallback fonts, starting each case from MainLoop.Reset.
 */
namespace Zelvo.Tests;

public sealed class TypeStyleTests
{
    public TypeStyleTests() => MainLoop.Reset();

    /// <summary>
    /// Without line_pt the line is 1.3 times the size: 20 gives 26, and the default 16 gives 20.8.
    /// A weight with no face of its own takes an installed one, such as 601 Bold.
    /// </summary>
    [Theory]
    [InlineData("{}", "Inter-Regular", 20.8f)]
    [InlineData("""{"weight": 400.5, "size_pt": 20}""", "Inter-Regular", 26)]
    [InlineData("""{"weight": 601, "line_pt": 21}""", "Inter-Bold", 21)]
    [InlineData("""{"family": "JetBrains Mono", "weight": 300}""", "JetBrainsMono-Light", 20.8f)]
    [InlineData("""{"family": "Inter Display", "weight": 700}""", "InterDisplay-Black", 20.8f)]
    public void A_style_finds_its_installed_face_and_its_line(string json, string face, float line)
    {
        var style = Kit.ReadStyle("any", (Dictionary<string, object?>?)MiniJson.Parse(json));

        Assert.Equal(face, style.Font?.Name);
        Assert.Equal(line, style.Line, 0.001f);
    }

    /// <summary>
    /// "x%" cannot be read, so the 60% before it counts; no word at all means opaque.
    /// </summary>
    [Theory]
    [InlineData("ink 50% 80%", 0.8f)]
    [InlineData("ink/ 60% x%", 0.6f)]
    [InlineData("50%", 0.5f)]
    [InlineData(null, 1)]
    public void The_last_readable_percentage_is_a_colours_opacity(string? word, float alpha) =>
        Assert.Equal(Kit.Ink.WithA(alpha), Kit.ColorWord(word));

    [Fact]
    public void The_readers_own_CJK_face_comes_first() =>
        Assert.Equal(
            ["JetBrainsMono-Regular", "NotoSansKR-ZV", "NotoSansJP-ZV", "NotoSansSC-ZV"],
            Kit.FallbacksOf("Inter-Regular", "ko")
        );
}
