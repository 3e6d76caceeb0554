namespace Zelvo;

/// <summary>Turns a text that is not worth showing into null, so that <c>??</c> can offer the next best.</summary>
internal static class TextFallbacks
{
    public static string? UnlessEmpty(this string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>Also for the "[key]" that a look-up gives when it has no text.</summary>
    public static string? UnlessMissing(this string? text) => text is ['[', ..] ? null : text.UnlessEmpty();
}
