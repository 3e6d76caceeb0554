/*
 * Strips tags from a text and yields the remaining characters with the style of each stretch.
 * Parse walks the tag matches in order, keeping a list of open tags; at each tag it closes the
 * stretch before it, folding the open tags over the label's flags through Apply. The spans are
 * non-empty, adjoin and together cover the plain text, whose positions they use.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>How a stretch of text differs from its label.</summary>
internal readonly record struct SpanStyle(FontStyles Flags, float Scale = 1, SKColor? Color = null);

internal readonly record struct StyledSpan(int Start, int End, SpanStyle Style);

/// <summary>Reads the colour, size, italic and bold tags out of a text. Anything else stays as it is written.</summary>
internal static partial class Markup
{
    public static (string Plain, List<StyledSpan> Spans) Parse(string text, FontStyles flags, bool rich)
    {
        var plain = new StringBuilder(text.Length);
        var spans = new List<StyledSpan>();
        var open = new List<(string Name, string Value)>();
        var from = 0;
        if (rich && text.Contains('<'))
        {
            foreach (Match tag in Tag().Matches(text))
            {
                // Must run before the open list changes, since the text before a tag takes the
                // style without it. "a<b>c</b>" gives "ac" with spans 0 to 1 plain and 1 to 2
                // bold.
                TakeUpTo(tag.Index);
                from += tag.Length;
                var name = tag.Groups["name"].Value;
                // A closing tag ends the latest open one of its name, so tags may overlap; with
                // none open it is dropped.
                if (tag.ValueSpan[1] != '/')
                    open.Add((name, tag.Groups["value"].Value));
                else if (open.FindLastIndex(opened => opened.Name == name) is >= 0 and var last)
                    open.RemoveAt(last);
            }
        }
        TakeUpTo(text.Length);
        return (plain.ToString(), spans);

        void TakeUpTo(int end)
        {
            var start = plain.Length;
            var part = text[from..end];
            from = end;
            plain.Append(flags.HasFlag(FontStyles.Upper) ? part.ToUpperInvariant() : part);
            if (part.Length > 0)
                spans.Add(new(start, plain.Length, open.Aggregate(new SpanStyle(flags), Apply)));
        }
    }

    /// <summary>
    /// Later tags win: a size inside another replaces its scale rather than multiplying it.
    /// </summary>
    private static SpanStyle Apply(SpanStyle style, (string Name, string Value) tag) =>
        tag.Name switch
        {
            "i" => style with { Flags = style.Flags | FontStyles.Italic },
            "b" => style with { Flags = style.Flags | FontStyles.Bold },
            "size" => style with { Scale = int.Parse(tag.Value, CultureInfo.InvariantCulture) / 100f },
            _ => style with { Color = ReadColor(tag.Value) },
        };

    private static SKColor ReadColor(string hex)
    {
        var bytes = Convert.FromHexString(hex);
        return new(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : byte.MaxValue);
    }

    /// <summary>
    /// The pattern admits just 3 or 4 hex pairs and sizes 1 to 999, so the parsing of values cannot
    /// fail.
    /// </summary>
    [GeneratedRegex(
        "<(?:(?<name>i|b)|/(?<name>i|b|color|size)"
            + "|(?<name>color)=#(?<value>(?:[0-9A-Fa-f]{2}){3,4})|(?<name>size)=(?<value>[1-9][0-9]{0,2})%)>"
    )]
    private static partial Regex Tag();
}
