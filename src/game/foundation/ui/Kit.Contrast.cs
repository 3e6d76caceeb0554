namespace Zelvo;

// Keeps coloured text readable on the light skin.
internal static partial class Kit
{
    private const float LeastContrast = 4.5f;
    private const float DarkeningStep = 0.97f;

    /// <summary>An incoming bubble, the darkest thing that the light skin sets text on.</summary>
    private static readonly Color DarkestLightSurface = Color.Rgb(0xD9DDE5);

    /// <summary>
    /// An accent or a cast colour as text on the skin's own surfaces. They are made for a dark page, so the light
    /// skin darkens them as far as it must.
    /// </summary>
    public static Color AsText(Color color)
    {
        while (Light && Contrast(color, DarkestLightSurface) < LeastContrast)
            color *= new Color(DarkeningStep, DarkeningStep, DarkeningStep);
        return color;
    }

    /// <summary>From 1 for colours that are equally bright to 21 for black and white.</summary>
    public static float Contrast(Color a, Color b)
    {
        var ratio = (Luminance(a) + 0.05f) / (Luminance(b) + 0.05f);
        return Math.Max(ratio, 1 / ratio);
    }

    private static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
