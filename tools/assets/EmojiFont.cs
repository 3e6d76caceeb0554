/*
 * Finds the installed emoji font and answers, through HarfBuzz, which code points and spellings it
 * can draw. Singles only looks up the character map, while GlyphOf shapes the whole text, so
 * ligatures count. GlyphOf reuses one buffer, so calls must not overlap, and the object must
 * outlive any lazy sequence from Singles.
 */
using System.Globalization;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zelvo.Assets;

/// <summary>The installed colour emoji font: which spellings it has a picture for.</summary>
internal sealed class EmojiFont : IDisposable
{
    private const string FileName = "NotoColorEmoji.ttf";
    private static readonly string[] Folders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    private readonly Font _font;
    private readonly Buffer _buffer = new();

    private EmojiFont(string path)
    {
        Path = path;
        // HarfBuzz counts references, so the font keeps the face and its data alive after these
        // two are disposed.
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        _font = new Font(face);
    }

    public string Path { get; }

    public static EmojiFont Open() =>
        new(
            Folders
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, FileName, SearchOption.AllDirectories))
                .FirstOrDefault()
                ?? throw new InvalidDataException($"{FileName} is not installed (fonts-noto-color-emoji)")
        );

    /// <summary>The emoji of one code point within a range.</summary>
    public IEnumerable<int> Singles(int first, int last) =>
        Enumerable
            .Range(first, last - first + 1)
            .Where(codePoint =>
                CharUnicodeInfo.GetUnicodeCategory(codePoint)
                    is not (
                        UnicodeCategory.Format
                        or UnicodeCategory.EnclosingMark
                        or UnicodeCategory.ModifierSymbol
                    )
            )
            .Where(codePoint => _font.TryGetNominalGlyph(codePoint, out _));

    /// <summary>The one glyph that draws a spelling, or null when it falls apart.</summary>
    public ushort? GlyphOf(string spelling)
    {
        // Adding text appends to the buffer, so the last spelling must go first.
        _buffer.ClearContents();
        _buffer.AddUtf16(spelling);
        // Drops leftover joiners and selectors from the result, so that they don't count as glyphs
        // of their own.
        _buffer.Flags = BufferFlags.RemoveDefaultIgnorables;
        _buffer.GuessSegmentProperties();
        _font.Shape(_buffer);
        // After shaping, Codepoint holds a glyph index, and 0 means the font lacks the character.
        // A joined pair with a ligature leaves one glyph; without one it leaves two, and the
        // answer is null.
        return _buffer.GetGlyphInfoSpan() is [{ Codepoint: > 0 and var glyph }] ? (ushort)glyph : null;
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _font.Dispose();
    }
}
