/*
 * Types, pastes and taps into a TextField and checks its text, caret and focus. The constructor
 * builds a box with a label inside and gives the field the focus, without which the keys would not
 * reach it. Type, Press and Tap each step one frame, so every input has been handled before the
 * next one or the assertion.
 */
using System.Numerics;
using System.Text;

namespace Zelvo.Platform.Tests;

public sealed class TextFieldTests
{
    private readonly Widget _box;
    private readonly Label _label;
    private readonly TextField _field;

    public TextFieldTests()
    {
        MainLoop.Reset();
        _box = new Widget("Field") { Size = new(120, 44) };
        // The box needs something that can be hit, or taps would not find the field.
        _box.Add<Image>().Hittable = true;
        _label = new Widget("Text", _box) { Size = _box.Size }.Add<Label>();
        _field = _box.Add(new TextField(_box, _label));
        _field.Focus();
    }

    [Fact]
    public void Pasted_text_is_filtered_and_cut_at_the_limit_between_characters()
    {
        (_field.Limit, _field.Filter) = (6, rune => !Rune.IsDigit(rune));
        Host.Current.Clipboard = "a1b\r\nc2d😀";
        Press(Key.Paste);

        // Without its digits and with the line break turned into one space, the text is "ab cd",
        // five long. The emoji takes two UTF-16 units and would make seven, so it is left out
        // whole rather than halved.
        Assert.Equal("ab cd", _field.Text);
    }

    [Fact]
    public void Keys_edit_whole_characters_words_and_selections()
    {
        Type("one <b>two e\u0301😀");
        // Typed tags are not markup: the label has to show them as they are.
        Assert.Equal(_field.Text, _label.PlainText);

        // The first Backspace removes the emoji, the second the "e" together with its accent. That
        // leaves "one <b>two ", of which the word selection takes "<b>two " to be cut and pasted
        // in front.
        Press(Key.Backspace);
        Press(Key.Backspace);
        Press(Key.Left, KeyModifiers.Word | KeyModifiers.Shift);
        Press(Key.Cut);
        Press(Key.Home);
        Press(Key.Paste);

        Assert.Equal("<b>two one ", _field.Text);
    }

    [Fact]
    public void Unfinished_input_shows_but_is_not_the_text_and_keeps_Enter()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;
        Keyboard.Compose("ni");
        // During composition Enter belongs to the input method. It must not submit, as the single
        // entry in submitted confirms later.
        Press(Key.Enter);
        Assert.Equal(("", "ni"), (_field.Text, _label.Text));

        Type("你");
        Press(Key.Enter);
        Assert.Equal(["你"], submitted);
        Assert.Null(Keyboard.Focus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_caret_stays_in_the_box(bool multiLine)
    {
        _field.MultiLine = multiLine;
        Type("a text that is far too long for so small a box as this");
        Assert.True(_box.Contains(_label.Widget.Find("Caret")!.ScreenRect.Center));

        Press(Key.SelectAll);
        // With everything selected, Left puts the caret at the start, so the label has to scroll
        // back to where it began.
        Press(Key.Left);
        Assert.Equal(Vector2.Zero, _label.Widget.Position);
    }

    [Fact]
    public void A_press_places_the_caret_and_one_elsewhere_ends_the_editing()
    {
        Type("bc");
        // The box is 120 wide, so -59 is just inside its left edge and puts the caret before "bc".
        Tap(_box.ToScreen(new(-59, 0)));
        Type("a");
        Tap(Vector2.One);
        // The tap outside took the focus away, so this letter must not arrive.
        Type("x");

        Assert.Equal("abc", _field.Text);
    }

    private static void Type(string text)
    {
        Keyboard.Type(text);
        MainLoop.Step();
    }

    private static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Keyboard.Press(key, modifiers);
        MainLoop.Step();
    }

    private static void Tap(Vector2 at)
    {
        Pointer.Press(at);
        Pointer.Release(at);
        MainLoop.Step();
    }
}
