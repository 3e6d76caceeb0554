using System.Globalization;
using System.Text;

namespace Zelvo.Platform;

/// <summary>A text being edited, with its caret and selection. It never cuts through a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; at the caret when nothing is selected.</summary>
    private int Anchor { get; set; }
    public int Start => Math.Min(Caret, Anchor);
    public int End => Math.Max(Caret, Anchor);
    public string Selected => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection by as much of the acceptable input as keeps the text within the limit.</summary>
    public void Insert(string input, int limit, Func<Rune, bool> accepts)
    {
        var room = limit - (Text.Length - Selected.Length);
        var taken = string.Concat(
            input.EnumerateRunes().Where(accepts).TakeWhile(rune => (room -= rune.Utf16SequenceLength) >= 0)
        );
        if (taken.Length > 0)
            Replace(taken);
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and an index.</summary>
    public void Delete(int upTo)
    {
        if (Start == End)
            MoveTo(upTo, select: true);
        Replace("");
    }

    /// <summary>The index one character, or one word, before the caret.</summary>
    public int Previous(bool word)
    {
        var before = Text.AsSpan(0, Caret);
        return word
            ? before.TrimEnd().LastIndexOfAny(' ', '\n') + 1
            : StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();
    }

    public int Next(bool word)
    {
        if (!word)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        var rest = Text.AsSpan(Caret).TrimStart();
        return rest.IndexOfAny(' ', '\n') is >= 0 and var gap ? Text.Length - rest.Length + gap : Text.Length;
    }

    private void Replace(string text)
    {
        var start = Start;
        Text = Text[..start] + text + Text[End..];
        MoveTo(start + text.Length);
    }
}
