namespace Zelvo;

/// <summary>A piece of evidence that belongs at a time of the night, or else in a box.</summary>
internal sealed class TlCard(JsonObject data, int index, Episode season)
{
    public int Index => index;
    public string? Id { get; } = MiniJson.Str(data, "id");
    public string Who { get; } = season.T(MiniJson.Str(data, "who"));
    public string? Img { get; } = MiniJson.Str(data, "img");
    public string? Box { get; } = MiniJson.Str(data, "box");
    public string Verdict { get; } = MiniJson.Str(data, "verdict", "other");
    public int T { get; } = NightSpan.Mins(MiniJson.Str(data, "t"));
    public bool Placed { get; set; }

    public bool BelongsAt(int minutes, NightSpan night) =>
        Box is null && Math.Abs(minutes - T) <= night.Tolerance;

    /// <summary>Whether the two cards' markers would cover each other.</summary>
    public bool Crowds(TlCard other) => Box == other.Box && (Box is not null || Math.Abs(T - other.T) <= 2);
}
