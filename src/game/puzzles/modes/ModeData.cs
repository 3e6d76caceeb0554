namespace Zelvo;

/// <summary>Readers of a mode's data. What is missing or of the wrong type takes its default.</summary>
internal static class ModeData
{
    public static float F(JsonObject? d, string key, float def = 0) => (float)MiniJson.Num(d, key, def);

    /// <summary>A length that is divided by, and so must be above zero.</summary>
    public static float Positive(JsonObject? d, string key, float def) =>
        F(d, key) is > 0 and var value ? value : def;

    /// <summary>A list of numbers, filled up from the defaults where it is shorter than they are.</summary>
    public static float[] Numbers(JsonObject? d, string key, params ReadOnlySpan<float> defaults)
    {
        var given = LenientJson.Floats(MiniJson.List(d, key));
        return [.. given, .. defaults[Math.Min(given.Length, defaults.Length)..]];
    }

    /// <summary>The size of the picture, in whose pixels the data gives its places.</summary>
    public static Vector2 ImageSize(JsonObject? d) => new(Positive(d, "w", 1280), Positive(d, "h", 720));
}
