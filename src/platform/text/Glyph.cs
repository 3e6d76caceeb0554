namespace Zelvo.Platform;

/// <summary>One shaped glyph, in em of its label's size.</summary>
/// <param name="Face">Null for an emoji or a character that draws nothing.</param>
/// <param name="Id">The glyph in its face; for an emoji, its code point; otherwise 0.</param>
/// <param name="Index">Where its character begins in the text without tags.</param>
/// <param name="Char">That character's first code unit.</param>
internal readonly record struct Glyph(
    FontFile? Face,
    uint Id,
    int Index,
    char Char,
    float Advance,
    Vector2 Offset,
    SpanStyle Style
)
{
    public bool IsEmoji => Face is null && Id != 0;
    public bool IsSpace => Char is ' ' or '\t' or '\u3000' or '\u200B';
    public bool IsInk => !IsSpace && (Face is not null || IsEmoji);

    /// <summary>How far the pen moves. Marks and other glyphs without width take no tracking.</summary>
    public float Step(float tracking) => Advance > 0 ? Advance + tracking : 0;
}
