namespace Zelvo;

/// <summary>A named way of setting text. Sizes are in points.</summary>
internal sealed record TypeStyle(
    string Name,
    Font? Font,
    float Size,
    float Line,
    float TrackingEm,
    bool Upper,
    Color Color
)
{
    /// <summary>Half of what the line height adds to the font's own.</summary>
    public float HalfLeading => Font is null ? 0 : (Line - Size * Font.LineHeight) / 2;
}
