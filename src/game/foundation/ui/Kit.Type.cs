/*
 * St builds a style from the token tree on first request and caches it, with its colour already
 * resolved by ColorWord for the current skin. SetSkin therefore empties the cache, and Init
 * replaces the tokens before calling it. Code that changes either the tokens or the skin must do
 * the same, or St goes on returning old colours.
 */
using System.Globalization;

namespace Zelvo;

// Text styles and the colours they name.
internal static partial class Kit
{
    private const float DefaultSize = 16;
    private const float DefaultLineFactor = 1.3f;

    private static readonly Dictionary<string, TypeStyle> _styles = [];

    /// <summary>The style of that name; one that the tokens lack gets every default.</summary>
    public static TypeStyle St(string name)
    {
        if (!_styles.TryGetValue(name, out var style))
            _styles[name] = style = ReadStyle(
                name,
                MiniJson.Obj(MiniJson.Obj(MiniJson.Obj(_tokens.Tree, "type"), "styles"), name)
            );
        return style;
    }

    /// <summary>A colour's name with an optional opacity, as in "ink / 60%".</summary>
    public static Color ColorWord(string? w)
    {
        // "mute / 60%" splits into "mute", "/" and "60%". The space before the number is needed:
        // "mute/60%" stays one part, matches no name and gives Ink at full opacity.
        var parts = (w ?? "").Split(' ');
        var color = parts[0].Trim().TrimEnd('/') switch
        {
            "body" => Body,
            "mute" => Mute,
            "faint" => Faint,
            "on_primary" => OnPrimary,
            "red" => Rec,
            "steel" => Steel,
            "cctv" => Cctv,
            "white" => Color.White,
            _ => Ink,
        };
        // The percentage scales the colour's own alpha instead of replacing it, and the last one
        // wins.
        var percent = parts.Select(Percent).LastOrDefault(value => value is not null) ?? 100;
        return color.WithA(color.A * percent / 100);
    }

    /// <summary>A cast member's colour: the tokens' choice before the episode's.</summary>
    public static Color Cast(Episode? ep, string? who) =>
        who is not null && CastColors.TryGetValue(who, out var color) ? color
        : ep?.P(who) is { } person ? Hex(person.Color)
        : Steel;

    internal static TypeStyle ReadStyle(string name, JsonObject? tokens)
    {
        // Read before the line height, whose default depends on it: a size of 20 without "line_pt"
        // gets 26.
        var size = (float)MiniJson.Num(tokens, "size_pt", DefaultSize);
        return new(
            name,
            FontFor(MiniJson.Str(tokens, "family", "Inter"), MiniJson.Int(tokens, "weight", 400)),
            size,
            Line: (float)MiniJson.Num(tokens, "line_pt", size * DefaultLineFactor),
            TrackingEm: (float)MiniJson.Num(tokens, "tracking_em"),
            Upper: MiniJson.Str(tokens, "case") == "upper",
            ColorWord(MiniJson.Str(tokens, "colour"))
        );
    }

    private static void ForgetStyles() => _styles.Clear();

    /// <summary>
    /// Null, not zero, for parts that are no percentage, so that ColorWord can skip them.
    /// </summary>
    private static float? Percent(string part) =>
        part.EndsWith('%')
        && float.TryParse(part[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
