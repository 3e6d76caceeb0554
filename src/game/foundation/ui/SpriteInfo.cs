namespace Zelvo;

/// <summary>What the token file says about a kit sprite.</summary>
internal sealed class SpriteInfo(JsonObject record)
{
    /// <summary>The part that does not stretch, in pixels. The file lists it from the left edge by way of the bottom.</summary>
    public Insets Border { get; } =
        Floats(record, "border") is [var left, var bottom, var right, var top]
            ? new(left, top, right, bottom)
            : default;

    /// <summary>How far a plate reaches beyond the box it backs, in points.</summary>
    public Insets Pad { get; } = Points(record, "pad");

    public Insets TextPad { get; } = Points(record, "text_pad");

    public Vector2 SizePt { get; } =
        Floats(record, "size") is [var w, var h] ? new Vector2(w, h) / Kit.PxPerPt : Vector2.Zero;

    public string Type { get; } = MiniJson.Str(record, "type", "Sliced");
    public string? Fixed { get; } = MiniJson.Str(record, "fixed");
    public bool Tint { get; } = MiniJson.Bool(record, "tint");

    public bool Tiled => Type == "Tiled";

    private static float[] Floats(JsonObject record, string key) =>
        LenientJson.Floats(MiniJson.List(record, key));

    private static Insets Points(JsonObject record, string key) =>
        Array.ConvertAll(Floats(record, key), px => px / Kit.PxPerPt)
            is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : default;
}
