namespace Zelvo;

/// <summary>A short spelling of <see cref="Color.WithAlpha"/>, for builder chains.</summary>
internal static class ColorExt
{
    public static Color WithA(this Color c, float a) => c.WithAlpha(a);
}
