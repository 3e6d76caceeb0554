using System.Globalization;
using System.Text;

namespace Zelvo.Backend;

/// <summary>Text from outside made safe for a line of a log or of a command's output.</summary>
public static class LogText
{
    /// <summary>
    /// Each control character, each line or paragraph separator and each invisible format character given by its
    /// code, so that no value can end a line and forge the next one, nor turn what follows it around on screen as a
    /// right-to-left override does. Lone halves of surrogate pairs are given by their code too.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.AsSpan().ContainsAnyExcept(Plain))
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                var pair = char.ConvertToUtf32(c, text[++i]);
                escaped.Append(
                    CharUnicodeInfo.GetUnicodeCategory(pair) == UnicodeCategory.Format
                        ? $"\\u{pair:x4}"
                        : char.ConvertFromUtf32(pair)
                );
            }
            else if (
                char.IsControl(c)
                || char.IsSurrogate(c)
                || c is '\u2028' or '\u2029'
                || char.GetUnicodeCategory(c) == UnicodeCategory.Format
            )
                escaped.Append($"\\u{(int)c:x4}");
            else
                escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static readonly System.Buffers.SearchValues<char> Plain = System.Buffers.SearchValues.Create([
        .. Enumerable.Range(0x20, 0x7F - 0x20).Select(code => (char)code),
    ]);
}
