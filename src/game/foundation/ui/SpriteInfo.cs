namespace Zelvo;

/// <summary>What the token file says about a kit sprite.</summary>
internal sealed class SpriteInfo(JsonObject record)
{
    /// <summary>The part that does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = Sides(record, "border");

    /// <summary>How far a plate reaches beyond the box it backs, in points: left, top, right, bottom.</summary>
    public Vector4 Pad { get; } = Sides(record, "pad") / Kit.PxPerPt;

    public Vector4 TextPad { get; } = Sides(record, "text_pad") / Kit.PxPerPt;

    public Vector2 SizePt { get; } =
        DesignTokens.Floats(MiniJson.List(record, "size")) is [var w, var h] ? new Vector2(w, h) / Kit.PxPerPt : Vector2.Zero;

    public string Type { get; } = MiniJson.Str(record, "type", "Sliced");
    public string? Fixed { get; } = MiniJson.Str(record, "fixed");
    public bool Tint { get; } = MiniJson.Bool(record, "tint");

    public bool Tiled => Type == "Tiled";

    private static Vector4 Sides(JsonObject record, string key) => DesignTokens.Quad(MiniJson.List(record, key)) ?? Vector4.Zero;
}
