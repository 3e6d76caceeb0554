namespace Zelvo;

/// <summary>A shot as it was aired, and where on the raw tape it came from, in seconds.</summary>
internal sealed class RtClip(JsonObject data, int index)
{
    private readonly float[] _window = ModeData.Numbers(data, "win", 0, 0);

    public int Index => index;
    public string Number => $"0{index + 1}";
    public string? Img { get; } = MiniJson.Str(data, "img");
    public float From { get; } = ModeData.F(data, "from");
    public float To { get; } = ModeData.F(data, "to");
    public float WinA => _window[0];
    public float WinB => _window[1];

    /// <summary>It is not on the raw tape at all.</summary>
    public bool Added { get; } = MiniJson.Bool(data, "added");

    /// <summary>Matched, or binned.</summary>
    public bool Done { get; set; }

    /// <summary>The key of the line that refuses a drop at this time of the tape; none when it matches.</summary>
    public string? Objection(float t) =>
        Added ? "ui.pz.not_booth"
        : t >= WinA && t <= WinB ? null
        : "ui.pz.no_match";
}
