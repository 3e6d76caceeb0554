namespace Zelvo;

/// <summary>Everything about the phone's appearance that the player can choose, apart from the skin.</summary>
internal sealed record ThemeLook
{
    /// <summary>Text that lies on a light wallpaper or page.</summary>
    public static readonly Color DarkText = Kit.Hex("#1B2230");

    public Color Accent { get; init; } = new(0.204f, 0.4f, 0.941f, 1);
    public string BubbleStyle { get; init; } = "solid";
    public Sprite? Wallpaper { get; init; }
    public Sprite? ChatBg { get; init; }
    public Color ClockColor { get; init; } = new(0.929f, 0.937f, 0.953f, 1);
    public Font? ClockFont { get; init; }
    public string? FxId { get; init; }
    public bool LightWall { get; init; }
    public Color ChatDimColor { get; init; } = new(0.04f, 0.047f, 0.063f, 1);
    public float ChatDim { get; init; } = 0.62f;

    /// <summary>The colour of text that lies on the wallpaper.</summary>
    public Color OnWall => LightWall ? DarkText : Kit.OnArt;
}
