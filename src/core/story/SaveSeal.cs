using System.Buffers;
using System.Globalization;
using System.Text.Unicode;

namespace Zelvo.Core;

/// <summary>
/// A checksum at the end of a saved record, so that a value damaged on the disk is told from one that was written.
/// A reader that knows nothing of it sees one more field: <c>{..., "sum":"0123456789abcdef"}</c>.
/// </summary>
public static class SaveSeal
{
    private const string Opening = ",\"sum\":\"";
    private const string Closing = "\"}";
    private const int Digits = 16;
    private const int Length = 8 + Digits + 2;
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;
    private const int PieceBytes = 512;

    /// <summary>The record with its checksum; <paramref name="json"/> is an object's text.</summary>
    public static string Seal(string json) =>
        string.Concat(json.AsSpan(0, json.Length - 1), Opening, Sum(json), Closing);

    /// <summary>
    /// The record without its checksum; null when the checksum does not match. A record from before checksums
    /// comes back as it is, unless it names a checksum anywhere, which only damage can have moved.
    /// </summary>
    public static string? Open(string? text)
    {
        if (text is null)
            return null;
        if (!IsSealed(text))
            return text.Contains("\"sum\"", StringComparison.Ordinal) ? null : text;
        var json = text[..^Length] + "}";
        return string.Equals(Sum(json), text[^(Digits + 2)..^2], StringComparison.Ordinal) ? json : null;
    }

    /// <summary>Whether the text carries a checksum that matches it.</summary>
    public static bool IsIntact(string? text) => text is not null && IsSealed(text) && Open(text) is not null;

    private static bool IsSealed(string text) =>
        text.Length > Length
        && text.EndsWith(Closing, StringComparison.Ordinal)
        && string.CompareOrdinal(text, text.Length - Length, Opening, 0, Opening.Length) == 0;

    // FNV-1a over the UTF-8 bytes: each byte's step is a bijection, so no change of a single byte goes unseen.
    private static string Sum(string json)
    {
        // A save is written at every step of the story, so its bytes are taken a piece at a time.
        Span<byte> bytes = stackalloc byte[PieceBytes];
        var hash = OffsetBasis;
        for (var rest = json.AsSpan(); ; )
        {
            var status = Utf8.FromUtf16(rest, bytes, out var read, out var written);
            foreach (var b in bytes[..written])
                hash = (hash ^ b) * Prime;
            if (status != OperationStatus.DestinationTooSmall)
                return hash.ToString("x16", CultureInfo.InvariantCulture);
            rest = rest[read..];
        }
    }
}
