namespace Zelvo;

/// <summary>One of the intro's five cards: its picture, its words and the camera clock that runs over it.</summary>
internal readonly record struct IntroShot(int Index)
{
    public const int IntroCount = 5;
    public const int MostLines = 3;

    private const int FramesPerSecond = 25;
    private const int Vanishing = 2;

    // The hotel's cameras are numbered by room; the viewer at home is known by a panel number.
    private static readonly string[] IntroCamera = ["EXT 01", "CAM 03", "CAM 01", "VIEWER 83", "CAM 04"];

    private static readonly TimeOnly[] IntroTimecode =
    [
        new(21, 03, 11),
        new(23, 41, 09),
        new(03, 12, 44),
        new(23, 14, 00),
        new(23, 14, 02),
    ];

    public Sprite? Picture => Media.Image($"intro_bg_{Index + 1}");

    /// <summary>Has its picture decoded on another thread, so that the frame that shows it need not.</summary>
    public void DecodeAhead() => Picture?.Texture.DecodeAhead();

    public string[] Lines => [.. Loc.T($"ui.intro.{Index + 1}").Split('\n').Take(MostLines)];

    public Color Accent =>
        Index switch
        {
            1 => new(0.72f, 0.36f, 1),
            Vanishing => Kit.Rec,
            _ => Kit.Cctv,
        };

    /// <summary>How much snow lies over the picture between glitches.</summary>
    public float Snow => Index == Vanishing ? 0.12f : 0.05f;

    /// <summary>The signal is clean until the guest vanishes.</summary>
    public bool GlitchesAt(float t) => Index >= Vanishing && Maths.Noise(t * 2.6f, Index * 7.1f) > 0.8f;

    public string StampAt(float t) =>
        FormattableString.Invariant(
            $"{IntroCamera[Index]}   {IntroTimecode[Index].Add(TimeSpan.FromSeconds((int)t)):HH:mm:ss}:{(int)(t % 1 * FramesPerSecond):00}"
        );
}
