using System.Globalization;

namespace Zelvo;

// The palette. Where the light skin has a colour of its own, the token file sets only the dark one.
internal static partial class Kit
{
    public static Color Canvas =>
        Light ? Color.Rgb(0xF3F5F9) : Paint("color.surface.canvas", Color.Rgb(0x0A0C10));
    public static Color CanvasDeep =>
        Light ? Color.Rgb(0xE7EBF2) : Paint("color.surface.canvas_deep", Color.Rgb(0x050608));
    public static Color Surface =>
        Light ? Color.Rgb(0xFFFFFF) : Paint("color.surface.surface", Color.Rgb(0x13161C));
    public static Color Raised =>
        Light ? Color.Rgb(0xFFFFFF) : Paint("color.surface.raised", Color.Rgb(0x1B2028));
    public static Color RaisedHi =>
        Light ? Color.Rgb(0xF4F6FA) : Paint("color.surface.raised_hi", Color.Rgb(0x232A35));
    public static Color Line =>
        Light ? Color.Rgb(0xD6DCE6) : Paint("color.surface.line", Color.Rgb(0x262C36));
    public static Color Hairline =>
        Light ? new(0, 0, 0, 0.07f) : Paint("color.surface.hairline", new(1, 1, 1, 0.06f));
    public static Color Scrim =>
        Light
            ? new(0.95f, 0.96f, 0.98f, 0.86f)
            : Paint("color.surface.scrim", new(0.02f, 0.024f, 0.03f, 0.8f));
    public static Color Dim =>
        Light
            ? new(0.07f, 0.09f, 0.14f, 0.38f)
            : Paint("color.surface.dim_overlay", new(0.02f, 0.024f, 0.03f, 0.62f));

    public static Color Ink => Light ? Color.Rgb(0x141A26) : Paint("color.text.ink", Color.Rgb(0xEDEFF3));
    public static Color Body => Light ? Color.Rgb(0x3B4558) : Paint("color.text.body", Color.Rgb(0xB6BDC9));
    public static Color Mute => Light ? Color.Rgb(0x555E70) : Paint("color.text.mute", Color.Rgb(0x8790A0));
    public static Color Faint => Light ? Color.Rgb(0xA4ACBB) : Paint("color.text.faint", Color.Rgb(0x4E5666));
    public static Color OnYou => Paint("color.text.on_you", Color.White);
    public static Color OnPrimary =>
        Light ? Color.White : Paint("color.text.on_primary", Color.Rgb(0x0A0C10));

    // The bubbles take their colours from their sprites, so these three are read by nothing; a bubble drawn
    // without a sprite would take them.
    public static Color BubbleGroupIn =>
        Light ? Color.Rgb(0xFFFFFF) : Paint("color.bubble.group_in", Color.Rgb(0x1A1E26));
    public static Color BubbleDmIn =>
        Light ? Color.Rgb(0xFAF6FF) : Paint("color.bubble.dm_in", Color.Rgb(0x201F27));
    public static Color BubbleOut => Paint("color.bubble.out", Color.Rgb(0x3466F0));

    public static Color You => Paint("color.action.you", Color.Rgb(0x3466F0));
    public static Color YouHi =>
        Light ? Color.Rgb(0x2F62E8) : Paint("color.action.you_hi", Color.Rgb(0x4F7CFF));
    public static Color Primary =>
        Light ? Color.Rgb(0x141A26) : Paint("color.action.primary_button", Color.Rgb(0xEDEFF3));

    public static Color Rec => Paint("color.reserved_red.rec", Color.Rgb(0xE5202B));

    // A soft wash and a line of the recording red; nothing paints with them yet, a recording frame would.
    public static Color RecSoft => Paint("color.reserved_red.rec_soft", new(0.898f, 0.125f, 0.169f, 0.14f));
    public static Color RecLine => Paint("color.reserved_red.rec_line", new(0.898f, 0.125f, 0.169f, 0.72f));

    public static Color Steel =>
        Light ? Color.Rgb(0x4C5F76) : Paint("color.production.steel", Color.Rgb(0x8DA2BC));
    public static Color SteelDark =>
        Light ? Color.Rgb(0xB7C1CF) : Paint("color.production.steel_dark", Color.Rgb(0x4D5B6E));
    public static Color Cctv => Light ? Color.Rgb(0x12A06C) : CctvOnArt;
    public static Color Pin =>
        Light ? Color.Rgb(0xC79500) : Paint("color.production.pin", Color.Rgb(0xF2C94C));

    // Nothing paints with this yet; a sheet of the show's production paper would.
    public static Color Paper => Paint("color.production.paper", Color.Rgb(0xF6F4EE));

    public static Color ShowA => Paint("color.show.a", Color.Rgb(0xFF2E7E));
    public static Color ShowB => Paint("color.show.b", Color.Rgb(0x7A3CFF));

    public static Color StanceTrust => Paint("color.stance.trust", Color.Rgb(0x4CC2FF));
    public static Color StanceSuspect => Paint("color.stance.suspect", Color.Rgb(0xF2994A));
    public static Color StanceProtect =>
        Light ? Color.Rgb(0x14A67A) : Paint("color.stance.protect", Color.Rgb(0x2EE6A8));
    public static Color StanceSilent =>
        Light ? Color.Rgb(0x5F7690) : Paint("color.stance.silent", Color.Rgb(0x8DA2BC));

    public static Color TypingDot =>
        Light ? Color.Rgb(0x6A7489) : Paint("motion.typing_indicator.dot_colour", Color.Rgb(0x8790A0));

    /// <summary>Text over artwork, which is dark in both skins.</summary>
    public static Color OnArt => new(0.929f, 0.937f, 0.953f, 1);

    /// <summary>The surveillance green over footage, which the light skin does not darken.</summary>
    public static Color CctvOnArt => Paint("color.production.cctv", Color.Rgb(0x86E3B4));

    /// <summary>Text on <see cref="Pin"/>, which is bright in both skins.</summary>
    public static Color OnPin => Color.Rgb(0x0A0C10);

    public static Color Glass => Light ? new(1, 1, 1, 0.94f) : new(0.071f, 0.094f, 0.149f, 0.93f);
    public static Color GlassEvidence =>
        Light ? new(1, 0.945f, 0.949f, 0.95f) : new(0.106f, 0.071f, 0.094f, 0.93f);
    public static Color GlassBubble => Light ? new(1, 1, 1, 0.96f) : new(0.106f, 0.129f, 0.188f, 0.95f);

    /// <summary>The cast colours that the token file sets, by cast id.</summary>
    public static IReadOnlyDictionary<string, Color> CastColors => _tokens.Cast;

    /// <summary>A colour of the palette as the dark skin has it, for a screen that is dark in both.</summary>
    public static Color InDarkSkin(Func<Color> read)
    {
        var light = Light;
        Light = false;
        var color = read();
        Light = light;
        return color;
    }

    /// <summary>A colour of 3, 4, 6 or 8 hex digits, with or without "#"; white when it is not one.</summary>
    public static Color Hex(string? h) => TryHex(h) ?? Color.White;

    /// <summary>A hex colour or "rgba(10, 12, 16, 0.8)"; null when it is neither.</summary>
    public static Color? Parse(string text)
    {
        text = text.Trim();
        if (!text.StartsWith("rgba", StringComparison.Ordinal))
            return TryHex(text);
        var parts = text[(text.IndexOf('(') + 1)..].TrimEnd(')').Split(',');
        return Array.ConvertAll(parts, Channel) is [{ } r, { } g, { } b, { } a, ..]
            ? new Color(r / 255, g / 255, b / 255, a)
            : null;

        static float? Channel(string part) =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : null;
    }

    private static Color? TryHex(string? h) => Color.Parse(h is ['#', ..] ? h : $"#{h}");

    private static Color Paint(string path, Color fallback) => _tokens.Color(path) ?? fallback;
}
