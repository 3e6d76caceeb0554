/*
 * Checks how a Label breaks, measures, cuts and sizes its text. Make builds a label of a given
 * size, and Lines reads the laid-out glyphs back as strings, so the tests can compare whole lines.
 * The font has a fallback for Chinese, Japanese and Korean, and all tests share it.
 */
namespace Zelvo.Platform.Tests;

public sealed class LabelTests
{
    private static readonly Font Face = WithFallbacks();

    public LabelTests() => MainLoop.Reset();

    [Theory]
    [InlineData(
        "I saw her by the lift at 02:14, and <b>nobody</b> came <size=60%>back down</size>. Is it a lie?"
    )]
    [InlineData("Я видела её у лифта, и никто не спустился обратно")]
    [InlineData("엘리베이터 옆에서 그녀를 봤어요. 아무도 내려오지 않았어요")]
    [InlineData("我在电梯旁看到她，之后没有人再下来。Room 9 是空的。")]
    [InlineData("エレベーターの横で「彼女」を見た。誰も戻ってこなかった。")]
    public void Text_drawn_at_its_measured_width_breaks_as_measured(string text)
    {
        // For many widths the text is measured, laid out at the limit, and laid out again at the
        // measured width. The steps of 0.7 also try fractional widths, where rounding could move a
        // break.
        var label = Make(text, 0, 1000);
        label.CharacterSpacing = 2;
        for (var limit = 90f; limit < 400; limit += 0.7f)
        {
            var measured = label.Measure(text, limit);
            label.Widget.Width = limit;
            var lines = Lines(label);
            // One unit of slack keeps rounding from pushing the last word down, and is too little
            // to let another one in.
            label.Widget.Width = measured.X + 1;

            Assert.InRange(measured.X, 1, limit + 0.02f);
            Assert.Equal(lines, Lines(label));
            // The text size is 16, so three lines have to measure 48 times the font's line height.
            Assert.Equal(measured.Y, lines.Length * 16 * Face.LineHeight, 0.01f);
        }
    }

    /// <summary>
    /// Bars separate the expected lines. Empty lines count, and a word wider than the label is
    /// split between letters. At 82, five characters of 16 would fit, but "。" may not begin a line,
    /// so "た" moves down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", 66, "one two|three")]
    [InlineData("a\n\nb\n", 99, "a||b|")]
    [InlineData("a mmmmmmm", 60, "a|mmmm|mmm")]
    [InlineData("彼女を見た。誰も", 82, "彼女を見|た。誰も")]
    public void Lines_break_where_a_reader_expects(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), Lines(Make(text, width, 999)));

    /// <summary>
    /// The u tag is not known, and neither is a colour given by name, so both stay as text and are
    /// put in capitals with the rest.
    /// </summary>
    [Theory]
    [InlineData("<color=#4F7CFF>a<i>b</i></color>c", "ABC")]
    [InlineData("1 < 2 <u>x</u> <color=red>", "1 < 2 <U>X</U> <COLOR=RED>")]
    public void Only_known_tags_vanish_and_they_add_no_width(string text, string shown)
    {
        var label = Make(text, 999, 99);
        label.Style = FontStyles.Upper;

        Assert.Equal(shown, label.PlainText);
        Assert.Equal(label.Measure(shown).X, label.PreferredWidth, 0.5f);
    }

    /// <summary>
    /// A height of 5 is less than one line, yet the first line is still shown. At 45 there is room
    /// for two, and only Ellipsis marks that more was cut.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Ellipsis, false, 5, "one two…")]
    [InlineData(TextOverflow.Ellipsis, true, 45, "one two|three fo…")]
    [InlineData(TextOverflow.Truncate, true, 45, "one two|three four")]
    public void Overflowing_text_is_cut_but_keeps_its_first_line(
        TextOverflow overflow,
        bool wrap,
        float height,
        string lines
    )
    {
        var label = Make("one two three four five six", 75, height);
        (label.Overflow, label.Wrap) = (overflow, wrap);

        Assert.Equal(lines.Split('|'), Lines(label));
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_keeps_words_whole()
    {
        var label = Make("Investigation", 80, 200).AutoSize(8, 30);

        // A single line nearly 80 wide shows that the word was not split and that no much larger
        // size would fit.
        Assert.InRange(label.Layout.Lines.Single().Width, 78, 80);
        label.Widget.Width = 500;
        Assert.Equal(30, label.FittedSize);
        // Not even the smallest size fits a height of 2, so the lower bound of 8 is used and the
        // text overflows.
        label.Widget.Height = 2;
        Assert.Equal(8, label.FittedSize);
    }

    private static Font WithFallbacks()
    {
        var font = Font.Find("Inter-Regular")!;
        font.Fallbacks = [Font.Find("NotoSansCJK-Regular")!];
        return font;
    }

    private static Label Make(string text, float width, float height) =>
        new Widget("Label") { Size = new(width, height) }.Add(new Label { Font = Face, Text = text });

    /// <summary>
    /// The space at a break stays among the glyphs of its line, so it is trimmed to keep the
    /// expected strings readable.
    /// </summary>
    private static string[] Lines(Label label) =>
        [
            .. label.Layout.Lines.Select(line =>
                string.Concat(line.Glyphs.Select(glyph => glyph.Char)).TrimEnd()
            ),
        ];
}
