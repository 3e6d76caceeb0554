using System.Text;

namespace Zelvo.Backend;

/// <summary>Text from outside made safe for a line of a log or of a command's output.</summary>
public static class LogText
{
    /// <summary>
    /// Each control character, and each line or paragraph separator, given by its code, so that no value can end
    /// a line and forge the next one. Lone halves of surrogate pairs are given by their code too.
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
                escaped.Append(c).Append(text[++i]);
            else if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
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
